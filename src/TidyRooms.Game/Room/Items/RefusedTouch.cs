using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Room;

/// <summary>
/// On the room's foreground blocker: while the room refuses the player for a moment (around its pause pop-up), a
/// touch on a thing that could be acted on gets that thing's "not yet" wiggle and tick, so it is not lost in silence.
/// </summary>
public sealed class RefusedTouch : Behaviour, IPointerDownHandler
{
    public RoomScene? room;

    public void OnPointerDown(PointerEventData e)
    {
        if (room is not { RefusesPlayer: true } || !string.IsNullOrEmpty(MenuManager.activeMenu) || Camera.main is not { } cam)
        {
            return;
        }
        var world = cam.ScreenToWorldPoint(new Vector3(e.position, 0));
        for (var t = gameObject.World.Physics.TopmostAt(new Vector2(world.X, world.Y))?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponents<IPointerTarget>().Any(p => p.IsPointerTarget))
            {
                Shake.Busy(t.gameObject);
                return;
            }
        }
    }
}
