using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content;

/// <summary>
/// A scene's background picture that keeps its proportions on every window: the 1920 × 1080 picture at the screen's
/// centre, and four bands drawn to go on from its edges ("{art}Left", "Right", "Top", "Bottom": more wall, floor,
/// sky or garden at the sides of wide windows, more ceiling and floor above and below narrow ones). The bands reach
/// the window's edges, also into its margins beyond the game's screen (a 32:9 or a square window): as far as they are
/// drawn, and stretched beyond that.
/// </summary>
public static class Backdrop
{
    /// <summary>How far the side bands are drawn (12:5, the widest screen) and the top and bottom bands (4:3), in reference pixels.</summary>
    public const float SideReach = 350f;
    public const float EndReach = 180f;

    /// <summary>How far each band reaches in under the picture, so no seam shows at its edge.</summary>
    public const float Overlap = 8f;

    /// <summary>Adds the picture "Background" and its bands to a screen-space canvas; returns the picture.</summary>
    public static Image Add(Transform canvas, string art)
    {
        var node = Ui.Stretched(canvas, "BackgroundBands");
        node.AddComponent<ReachesWindow>();
        var bands = node.AddComponent<BackdropBands>();
        foreach (var side in new[] { "Left", "Right", "Top", "Bottom" })
        {
            var image = Ui.Image(bands.transform, "Background" + side, null, new Vector2(960, 540), new Vector2(1, 1));
            bands.Add(image, Art.UI(art + side), side);
        }
        var picture = Ui.Image(canvas, "Background", Art.UI(art), new Vector2(960, 540), new Vector2(1920, 1080));
        bands.Fit();
        return picture;
    }

    /// <summary>
    /// Where a band lies (centre and size, reference pixels, y down) for a window of <paramref name="window"/> canvas
    /// units: from under the picture's edge out to the window's edge, at least as far as it is drawn.
    /// </summary>
    public static (Vector2 Center, Vector2 Size) BandRect(string side, Vector2 window)
    {
        var sideReach = Reaches(SideReach, (window.X - Ui.Reference.X) / 2f);
        var endReach = Reaches(EndReach, (window.Y - Ui.Reference.Y) / 2f);
        return side switch
        {
            "Left" => (new Vector2(-sideReach / 2f + Overlap / 2f, 540), new Vector2(sideReach + Overlap, 1080)),
            "Right" => (new Vector2(1920 + sideReach / 2f - Overlap / 2f, 540), new Vector2(sideReach + Overlap, 1080)),
            "Top" => (new Vector2(960, -endReach / 2f + Overlap / 2f), new Vector2(1920, endReach + Overlap)),
            _ => (new Vector2(960, 1080 + endReach / 2f - Overlap / 2f), new Vector2(1920, endReach + Overlap)),
        };
    }

    /// <summary>As far as the band is drawn, or (a little past) the window's edge where that is further: it is then stretched.</summary>
    static float Reaches(float drawn, float needed) => needed > drawn ? needed + 1f : drawn;
}

/// <summary>Shows a backdrop's bands that the window has room for, out to its edges; a hidden band has no picture, so nothing rasterizes it.</summary>
public sealed class BackdropBands : Behaviour
{
    readonly List<(Image Image, Sprite Sprite, string Side)> _bands = [];
    Vector2 _fitted;

    public void Add(Image image, Sprite sprite, string side) => _bands.Add((image, sprite, side));

    protected override void LateUpdate()
    {
        if (Canvas.WindowReferenceSize != _fitted)
        {
            Fit();
        }
    }

    public void Fit()
    {
        _fitted = Canvas.WindowReferenceSize;
        var wide = _fitted.X > Ui.Reference.X + 0.5f;
        var tall = _fitted.Y > Ui.Reference.Y + 0.5f;
        foreach (var (image, sprite, side) in _bands)
        {
            var shown = side is "Left" or "Right" ? wide : tall;
            image.sprite = shown ? sprite : null;
            image.gameObject.SetActive(shown);
            if (shown)
            {
                var (center, size) = Backdrop.BandRect(side, _fitted);
                Ui.Place(image.rectTransform, center, size);
            }
        }
    }
}
