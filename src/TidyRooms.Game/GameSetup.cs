using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>Puts the game into a world: its layers, resources and scene builders. Hosts call it once at start.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = "Splash";

    /// <summary>
    /// The scene a run starts in: the loading scene, or for developers (the room number in
    /// TIDY_ROOMS_START_ROOM) straight into that room. Anything else is ignored with a log line.
    /// </summary>
    public static string StartScene(string? startRoom)
    {
        if (string.IsNullOrWhiteSpace(startRoom))
        {
            return FirstScene;
        }
        if (int.TryParse(startRoom, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var room)
            && Rooms.RoomList.IsPlayable(room))
        {
            Room.RoomScene.selectedRoom = room;
            return Content.Rooms.RoomBuilder.Name;
        }
        Debug.LogWarning($"TIDY_ROOMS_START_ROOM='{startRoom}' is not the number of a room to play (1…{State.GameData.RoomCount}); starting normally.");
        return FirstScene;
    }

    /// <summary>
    /// Background work a host starts once its first picture is shown (the synthesized sounds, the loading and home
    /// screens' first), on the scheduler it gives; until a sound is made its source stays quiet.
    /// </summary>
    public static void Prepare(TaskScheduler background) => Content.Sounds.SoundBank.Prepare(background);

    /// <summary>Registers everything the game needs in the world.</summary>
    public static void Install(World world)
    {
        Content.GameContent.Install(world);
        world.Input.Navigation.Bindings = Content.Controls.ControlTable.Navigation();
        world.Input.Navigation.PressToPickUp = device => State.PlaySettings.PressToPickUp(gamepad: device == InputDevice.Gamepad);
    }
}
