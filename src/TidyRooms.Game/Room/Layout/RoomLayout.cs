using System.Numerics;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// Where things are in one room's picture. All points are in the background picture's own pixels
/// (1920 × 1080, x to the right, y downwards), the same coordinates as the room's SVG. Each room's is in its file.
/// </summary>
public sealed class RoomLayout
{
    /// <summary>Every start ("A…") and end ("E…") anchor that the room's catalogue rows name.</summary>
    public required IReadOnlyDictionary<string, Vector2> Anchors { get; init; }

    /// <summary>Centre of the drawn rubbish bin; the drop test for rubbish uses a circle collider there.</summary>
    public required Vector2 Trash { get; init; }

    /// <summary>Radius of the bin's collider, in picture pixels.</summary>
    public float TrashRadius { get; init; } = 90f;

    /// <summary>Where the floor meets the back wall in the picture (y, picture pixels): dirt lies below it.</summary>
    public required float FloorTop { get; init; }

    /// <summary>Top-left corner of the area a dragged item may reach.</summary>
    public Vector2 TopLeftBorder { get; init; } = new(40f, 150f);

    /// <summary>
    /// How far the room's picture is raised (positive) or lowered (negative) on screen, in reference pixels.
    /// The anchors move with it, so they stay on the places drawn for them.
    /// </summary>
    public required float BackgroundOffset { get; init; }

    /// <summary>Where a picture point shows on a 16:9 screen, in reference pixels (y down).</summary>
    public Vector2 OnScreen(Vector2 picture) => new(picture.X, picture.Y - BackgroundOffset);

    /// <summary>A picture point in the background container's own units (origin at the centre, y up).</summary>
    public Vector2 InContainer(Vector2 picture) => new(picture.X - 960f, 540f - picture.Y + BackgroundOffset);

    /// <summary>Room 1 only: the anchors the first-room tutorial points at, by the tutorial's place names.</summary>
    public IReadOnlyDictionary<string, string> TutorialAnchors { get; init; } = new Dictionary<string, string>();
}
