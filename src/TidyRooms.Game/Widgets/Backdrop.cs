using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content;

/// <summary>
/// A scene's background picture that keeps its proportions on every window: the 1920 × 1080 picture at the screen's
/// centre, and four bands drawn to go on from its edges ("{art}Left", "Right", "Top", "Bottom": more wall, floor,
/// sky or garden at the sides of wide windows, more ceiling and floor above and below narrow ones). The screen-space
/// canvas always holds the whole reference, so a window shows either side bands or top and bottom bands.
/// </summary>
public static class Backdrop
{
    /// <summary>How far the side bands reach (21:9) and the top and bottom bands (4:3), in reference pixels.</summary>
    public const float SideReach = 300f;
    public const float EndReach = 180f;

    /// <summary>How far each band reaches in under the picture, so no seam shows at its edge.</summary>
    public const float Overlap = 8f;

    /// <summary>Adds the picture "Background" and its bands to a screen-space canvas; returns the picture.</summary>
    public static Image Add(Transform canvas, string art)
    {
        var bands = Ui.Stretched(canvas, "BackgroundBands").AddComponent<BackdropBands>();
        Band(bands, art, "Left", new Vector2(-SideReach / 2f + Overlap / 2f, 540), new Vector2(SideReach + Overlap, 1080));
        Band(bands, art, "Right", new Vector2(1920 + SideReach / 2f - Overlap / 2f, 540), new Vector2(SideReach + Overlap, 1080));
        Band(bands, art, "Top", new Vector2(960, -EndReach / 2f + Overlap / 2f), new Vector2(1920, EndReach + Overlap));
        Band(bands, art, "Bottom", new Vector2(960, 1080 + EndReach / 2f - Overlap / 2f), new Vector2(1920, EndReach + Overlap));
        var picture = Ui.Image(canvas, "Background", Art.UI(art), new Vector2(960, 540), new Vector2(1920, 1080));
        bands.Fit();
        return picture;
    }

    static void Band(BackdropBands bands, string art, string side, Vector2 center, Vector2 size)
    {
        var image = Ui.Image(bands.transform, "Background" + side, null, center, size);
        bands.Add(image, Art.UI(art + side), side);
    }
}

/// <summary>Shows a backdrop's bands that the window has room for; a hidden band has no picture, so nothing rasterizes it.</summary>
public sealed class BackdropBands : Behaviour
{
    readonly List<(Image Image, Sprite Sprite, string Side)> _bands = [];
    Vector2 _fitted;

    public void Add(Image image, Sprite sprite, string side) => _bands.Add((image, sprite, side));

    protected override void LateUpdate()
    {
        if (Canvas.ScreenReferenceSize != _fitted)
        {
            Fit();
        }
    }

    public void Fit()
    {
        _fitted = Canvas.ScreenReferenceSize;
        var wide = _fitted.X > Ui.Reference.X + 0.5f;
        var tall = _fitted.Y > Ui.Reference.Y + 0.5f;
        foreach (var (image, sprite, side) in _bands)
        {
            var shown = side is "Left" or "Right" ? wide : tall;
            image.sprite = shown ? sprite : null;
            image.gameObject.SetActive(shown);
        }
    }
}
