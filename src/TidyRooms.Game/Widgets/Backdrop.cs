using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content;

/// <summary>
/// A scene's background picture that keeps its proportions on every window: the 1920 × 1080 picture at the screen's
/// centre, and four bands drawn to go on from its edges ("{art}Left", "Right", "Top", "Bottom": more wall, floor,
/// sky or garden at the sides of wide windows, more ceiling and floor above and below narrow ones). The bands reach
/// the window's edges, also into its margins beyond the game's screen (a 32:9 or a square window). Beyond a side
/// band, out to a wider window's edge, its wall and floor (or sky and garden) go on in tiles ("{art}LeftFar",
/// "RightFar") that repeat, each drawn at its own proportions; the top and bottom bands are stretched beyond their reach.
/// </summary>
public static class Backdrop
{
    /// <summary>How far the side bands are drawn (12:5, the widest screen) and the top and bottom bands (4:3), in reference pixels.</summary>
    public const float SideReach = 350f;
    public const float EndReach = 180f;

    /// <summary>How far each band reaches in under the picture, so no seam shows at its edge.</summary>
    public const float Overlap = 8f;

    /// <summary>How wide a tile beyond a side band is drawn (its art is <see cref="Overlap"/> wider, on its inner side).</summary>
    public const float FarTile = 360f;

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
        bands.AddFar("Left", Art.UI(art + "LeftFar"));
        bands.AddFar("Right", Art.UI(art + "RightFar"));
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
        var sideReach = SideReach; // the tiles go on from there
        var endReach = Reaches(EndReach, (window.Y - Ui.Reference.Y) / 2f);
        return side switch
        {
            "Left" => (new Vector2(-sideReach / 2f + Overlap / 2f, 540), new Vector2(sideReach + Overlap, 1080)),
            "Right" => (new Vector2(1920 + sideReach / 2f - Overlap / 2f, 540), new Vector2(sideReach + Overlap, 1080)),
            "Top" => (new Vector2(960, -endReach / 2f + Overlap / 2f), new Vector2(1920, endReach + Overlap)),
            _ => (new Vector2(960, 1080 + endReach / 2f - Overlap / 2f), new Vector2(1920, endReach + Overlap)),
        };
    }

    /// <summary>How many tiles go on beyond each side band to reach the window's edge.</summary>
    public static int FarTiles(Vector2 window) =>
        Math.Clamp((int)MathF.Ceiling(((window.X - Ui.Reference.X) / 2f - SideReach) / FarTile), 0, 64);

    /// <summary>Where the <paramref name="n"/>th tile beyond a side band lies (0 next to the band), reference pixels, y down.</summary>
    public static (Vector2 Center, Vector2 Size) FarRect(string side, int n)
    {
        var inner = SideReach + n * FarTile; // from the picture's edge to the tile's inner side
        var x = side == "Left" ? -inner - FarTile / 2f + Overlap / 2f : Ui.Reference.X + inner + FarTile / 2f - Overlap / 2f;
        return (new Vector2(x, 540), new Vector2(FarTile + Overlap, 1080));
    }

    /// <summary>As far as the band is drawn, or (a little past) the window's edge where that is further: it is then stretched.</summary>
    static float Reaches(float drawn, float needed) => needed > drawn ? needed + 1f : drawn;
}

/// <summary>Shows a backdrop's bands that the window has room for, out to its edges; a hidden band has no picture, so nothing rasterizes it.</summary>
public sealed class BackdropBands : Behaviour
{
    readonly List<(Image Image, Sprite Sprite, string Side)> _bands = [];
    readonly List<(string Side, Sprite Sprite, List<Image> Tiles)> _far = [];
    Vector2 _fitted;

    public void Add(Image image, Sprite sprite, string side) => _bands.Add((image, sprite, side));

    /// <summary>The tile that repeats beyond a side band; its images are made as a window needs them.</summary>
    public void AddFar(string side, Sprite sprite) => _far.Add((side, sprite, []));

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
        var count = wide ? Backdrop.FarTiles(_fitted) : 0;
        foreach (var (side, sprite, tiles) in _far)
        {
            while (tiles.Count < count)
            {
                tiles.Add(Ui.Image(transform, $"Background{side}Far{tiles.Count + 1}", null, new Vector2(960, 540), Vector2.One));
            }
            for (var n = 0; n < tiles.Count; n++)
            {
                var shown = n < count;
                tiles[n].sprite = shown ? sprite : null;
                tiles[n].gameObject.SetActive(shown);
                if (shown)
                {
                    var (center, size) = Backdrop.FarRect(side, n);
                    Ui.Place(tiles[n].rectTransform, center, size);
                }
            }
        }
    }
}
