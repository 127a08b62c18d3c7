namespace TidyRooms.Game.Content.Rooms;

/// <summary>The eight room layouts; each room's data lives in its own file.</summary>
public static partial class RoomLayouts
{
    /// <summary>The layout of room 1…8, or null for any other number.</summary>
    public static RoomLayout? For(int room) => room switch
    {
        1 => Room1, 2 => Room2, 3 => Room3, 4 => Room4,
        5 => Room5, 6 => Room6, 7 => Room7, 8 => Room8,
        _ => null,
    };
}
