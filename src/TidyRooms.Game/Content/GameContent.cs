using TidyRooms.Engine;

namespace TidyRooms.Game.Content;

/// <summary>The game's scenes and resources.</summary>
public static class GameContent
{
    public static void Install(World world)
    {
    }
}
