using TidyRooms.Engine;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>The room's user-interface root "Canvas": the pop-up manager, "PopUps" and the input blocker "Canvas/BlockAll".</summary>
public static class RoomCanvas
{
    public static SceneUi Build(RoomScene scene)
    {
        var ui = SceneCanvas.Build(sortingOrder: 100);
        scene.menuManager = ui.Menus;
        return ui;
    }
}
