using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rooms;

/// <summary>
/// Everything one room is, in its own source file: its number and name, its time, its catalogue rows (made by
/// code into <see cref="Map"/>, the design's <c>ItemsData.Room1</c> … <c>Room8</c>), where things are in its
/// picture, and how each of its item templates looks. <see cref="RoomList"/> registers it.
/// </summary>
public sealed class RoomDefinition
{
    /// <summary>The room number: its place in <see cref="RoomList"/>, 1 for the first.</summary>
    public required int Number { get; init; }

    /// <summary>What the player reads on the room's cards ("Bedroom").</summary>
    public required string Name { get; init; }

    /// <summary>The time limit, in seconds.</summary>
    public required int Seconds { get; init; }

    /// <summary>Adds the room's rows, in order, to an empty map; run once per process, the first time the room is needed.</summary>
    public required Action<OrderedDictionary<string, ItemData>> AddRows { get; init; }

    /// <summary>The map the rows go into (for rooms 1 to 8 the design's <c>ItemsData.Room{n}</c>).</summary>
    public OrderedDictionary<string, ItemData> Map { get; init; } = new();

    /// <summary>Anchors, bin, floor line, the picture's offset and the tutorial's places, in the picture's pixels.</summary>
    public required RoomLayout Layout { get; init; }

    /// <summary>Every item template of the room (each "_A" with its "_B"): its size and drawing order.</summary>
    public required IReadOnlyList<ItemArt> Art { get; init; }

    /// <summary>
    /// What each item template is made of, by template name (a counterpart "_B" is made of what its "_A" is): it
    /// chooses the item's sounds. Cleaned things (cobwebs, stains, dirt) need none: their tool sounds.
    /// </summary>
    public IReadOnlyDictionary<string, ItemMaterial> Materials { get; init; } = new Dictionary<string, ItemMaterial>();

    /// <summary>The material of a template (or its "_A" for a "_B"), or null when the room's file names none.</summary>
    public ItemMaterial? MaterialOf(string template)
    {
        if (Materials.TryGetValue(template, out var m))
        {
            return m;
        }
        return template.EndsWith("_B", StringComparison.Ordinal) && Materials.TryGetValue(template[..^2] + "_A", out var a) ? a : null;
    }

    /// <summary>The room's picture under Assets (its four surround bands are this path + "Left", "Right", "Top", "Bottom").</summary>
    public string Picture
    {
        get => _picture ?? "Rooms/Room" + Number;
        init => _picture = value;
    }

    string? _picture;

    public override string ToString() => $"room {Number} ({Name})";
}
