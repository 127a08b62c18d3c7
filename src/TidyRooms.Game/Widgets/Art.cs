using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content;

/// <summary>Sprites of the game's embedded SVG art, by their path under Assets without the extension.</summary>
public static class Art
{
    /// <summary>A sprite of "Assets/{path}.svg" with the given size in local units (pivot at the centre).</summary>
    public static Sprite Sprite(string path, float width = 1f, float height = 1f) =>
        new(path[(path.LastIndexOf('/') + 1)..], $"Assets/{path}.svg", new Vector2(width, height));

    /// <summary>A user-interface sprite (its size comes from the image's rectangle).</summary>
    public static Sprite UI(string name) => Sprite("UI/" + name);

    /// <summary>True when the game carries that asset.</summary>
    public static bool Exists(string path) =>
        typeof(Art).Assembly.GetManifestResourceInfo($"Assets/{path}.svg") is not null;
}

/// <summary>The game's colours, from the art guide's palette.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#4A3426");
    public static readonly Color Cream = Color.FromHex("#FFF7EA");
    public static readonly Color Red = Color.FromHex("#E5534B");
    public static readonly Color Orange = Color.FromHex("#F29E4C");
    public static readonly Color Yellow = Color.FromHex("#F6D55C");
    public static readonly Color Green = Color.FromHex("#6CC070");
    public static readonly Color Teal = Color.FromHex("#3CAEA3");
    public static readonly Color Blue = Color.FromHex("#4A90D9");
    public static readonly Color Purple = Color.FromHex("#9B6BCE");
    public static readonly Color Pink = Color.FromHex("#F28DB2");
    public static readonly Color Grey = Color.FromHex("#9AA5B1");

    /// <summary>The words on a locked room's card: dimmed with the card, yet dark enough to read on its grey or lilac.</summary>
    public static readonly Color LockedText = Color.FromHex("#4E535C");

    /// <summary>The backdrop behind pop-ups: dark brown over the screen at a little over half strength (a plain quad, no art).</summary>
    public static readonly Color Dim = Color.FromHex("#24180F").WithAlpha(0.55f);
}
