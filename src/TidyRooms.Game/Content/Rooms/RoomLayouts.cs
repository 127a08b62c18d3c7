namespace TidyRooms.Game.Content.Rooms;

/// <summary>The eight room layouts; each room's data lives in its own file.</summary>
public static partial class RoomLayouts
{
    /// <summary>The layout of room 1…8, or null for any other number.</summary>
    public static RoomLayout? For(int room) =>
        room is >= 1 and <= 8 ? typeof(RoomLayouts).GetField("Room" + room)?.GetValue(null) as RoomLayout : null;
}
