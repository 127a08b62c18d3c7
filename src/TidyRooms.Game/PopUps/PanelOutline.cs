using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content.PopUps;

/// <summary>
/// Marks a pop-up's panel picture ("Panel", drawn 1000 × 680 with its brown outline 11 px in from the sides and
/// 7 px from the top, and its drop shadow under it), so that what is drawn for a control on it, the focus ring's key
/// picture, can be kept on the panel.
/// </summary>
public sealed class PanelOutline : Component
{
    /// <summary>The outline's outer edge as fractions of the picture, from its bottom left (y up).</summary>
    static readonly Vector2 Low = new(11f / 1000f, 25f / 680f);
    static readonly Vector2 High = new(989f / 1000f, 673f / 680f);

    /// <summary>The panel's visible edge in window pixels (y down), or null when it is not laid out.</summary>
    public (Vector2 Min, Vector2 Max)? ScreenEdge()
    {
        if (Navigation.ScreenBox(this) is not var (min, max))
        {
            return null;
        }
        var size = max - min;
        // window pixels run down: the picture's bottom is the box's larger y
        return (new Vector2(min.X + size.X * Low.X, max.Y - size.Y * High.Y), new Vector2(min.X + size.X * High.X, max.Y - size.Y * Low.Y));
    }
}
