using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>Puts the game into a world: its layers, resources and scene builders. Hosts call it once at start.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = "Splash";

    /// <summary>Registers everything the game needs in the world.</summary>
    public static void Install(World world)
    {
        Content.GameContent.Install(world);
    }
}
