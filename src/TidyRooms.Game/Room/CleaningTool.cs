using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>A cleaning tool of the room's toolbar.</summary>
public partial class CleaningTool : Behaviour
{
    /// <summary>The tools of a room in slot order: duster, brush and sponge for every room; three empty slots otherwise.</summary>
    public static ToolType[] ReturnRoomTools(int room)
    {
        var tools = new[] { ToolType.none, ToolType.none, ToolType.none };
        if (room is >= 1 and <= 8)
        {
            tools[0] = ToolType.duster;
            tools[1] = ToolType.brush;
            tools[2] = ToolType.sponge;
        }
        return tools;
    }
}
