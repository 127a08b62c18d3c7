using TidyRooms.Game.Rooms;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>The rooms' layouts; each lives in its room's file.</summary>
public static class RoomLayouts
{
    /// <summary>The layout of that room, or null for a number that is no room.</summary>
    public static RoomLayout? For(int room) => RoomList.Find(room)?.Layout;
}
