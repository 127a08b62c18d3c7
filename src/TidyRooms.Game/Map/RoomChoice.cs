using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Scenes;

/// <summary>A room chosen to play (on the map, or on a more-rooms card at home), before the button's wait and the room's load.</summary>
static class RoomChoice
{
    /// <summary>
    /// Checks the number, makes it the room the room scene builds, and has the room's art read during the button's
    /// wait. False, with a warning, for a room that does not exist or is left out of the map: the screen named stays.
    /// </summary>
    public static bool Choose(int roomNo, string screen)
    {
        if (!RoomList.IsPlayable(roomNo))
        {
            Debug.LogWarning($"There is no room {roomNo} to play; the {screen} stays.");
            return false;
        }
        GameData.CurrentLevel = roomNo;
        RoomScene.selectedRoom = roomNo;
        Daily.DailyRoom.Current = null; // a room chosen is played in its own form
        World.Current?.Scenes.ExpectArt(Content.Rooms.RoomTemplates.ArtOf(roomNo));
        return true;
    }
}
