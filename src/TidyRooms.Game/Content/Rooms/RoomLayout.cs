using System.Numerics;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// Where things are in one room's picture. All points are in the background picture's own pixels
/// (1920 × 1080, x to the right, y downwards), the same coordinates as the room's SVG.
/// </summary>
public sealed class RoomLayout
{
    /// <summary>Room number 1…8.</summary>
    public required int Room { get; init; }

    /// <summary>Every start ("A…") and end ("E…") anchor that the room's catalogue rows name.</summary>
    public required IReadOnlyDictionary<string, Vector2> Anchors { get; init; }

    /// <summary>Centre of the drawn rubbish bin; the drop test for rubbish uses a circle collider there.</summary>
    public required Vector2 Trash { get; init; }

    /// <summary>Radius of the bin's collider, in picture pixels.</summary>
    public float TrashRadius { get; init; } = 90f;

    /// <summary>Top-left corner of the area a dragged item may reach.</summary>
    public Vector2 TopLeftBorder { get; init; } = new(40f, 150f);
}
