/*
 * Puts static state of the room, its items, tools and lift back to fixed starting values, because
 * statics outlive the objects that used them.
 */
namespace TidyRooms.Game.Room;

/// <summary>The room's class-wide flags as they are when the game starts.</summary>
static class RoomStatics
{
    internal static void ResetForNewRun()
    {
        RoomScene.bTaskAnim = false;
        RoomScene.bPause = true;
        RoomScene.bMoreOptionsMenu = false;
        RoomScene.selectedRoom = 1;
        // A new array drops the old counts; slot n uses index n - 1.
        RoomScene.ToolActionsLeft = new int[3];
        Item.bCleaning = false;
        Item.TopBorder = 0f;
        Item.LeftBorder = 0f;
        CleaningTool.activeToolNo = 0;
        ItemLift.FloorY = float.NegativeInfinity;
        ItemLift.Puff = null;
        ItemLift.ShadowSprite = null;
    }
}
