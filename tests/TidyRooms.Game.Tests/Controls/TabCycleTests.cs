using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Controls;

/// <summary>Tab and the shoulder buttons go round every thing a task still needs.</summary>
public sealed class TabCycleTests
{
    /// <summary>Every room with every key and pad button of the next and of the previous.</summary>
    public static TheoryData<int, GameAction, string> RoomsAndKeys()
    {
        var data = new TheoryData<int, GameAction, string>();
        for (var room = 1; room <= GameData.RoomCount; room++)
        {
            foreach (var way in new[] { GameAction.Next, GameAction.Previous })
            {
                foreach (var key in ActionPresses.Inputs(way))
                {
                    data.Add(room, way, key);
                }
            }
        }
        return data;
    }

    /// <summary>
    /// From the room's start: every item a task still needs done by hand, and every tool with dirt left for it, that a
    /// press can reach somewhere on it (a thing wholly under another waits until that one is moved), is among the
    /// things the pointer jumps to.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoomsAndKeys))]
    public void Every_thing_a_task_needs_is_reached_by_tab_and_by_the_shoulder_buttons(int room, GameAction way, string key)
    {
        using var play = new RoomPlay(room, width: 1280, height: 720);
        var dirtFor = ItemsData.RowsOf(room).Values.Where(r => r.ACTION == ItemActionType.clean).Select(r => RoomPlay.SlotOf(r.TOOL)).Distinct();
        var things = play.Items()
            .Where(i => !i.bTaskCompleted && i.itemActionType != ItemActionType.clean && i.GetComponent<Collider2D>()!.isActive)
            .Select(i => i.gameObject)
            .Concat(dirtFor.Select(play.Tool))
            .Where(t => PressReaches(play, t))
            .ToList();

        var reached = new HashSet<GameObject>();
        for (var i = 0; i < 150 && !things.All(reached.Contains); i++)
        {
            play.Game.Press(way, key);
            for (var t = play.Game.World.Input.Raycast(play.Game.Navigation.PointerPosition)?.transform; t is not null; t = t.parent)
            {
                reached.Add(t.gameObject);
            }
        }

        var missed = things.Where(t => !reached.Contains(t)).Select(t => t.name).ToList();
        Assert.True(missed.Count == 0, $"room {room}, {key} never reaches: {string.Join(", ", missed)}");
    }

    /// <summary>A press somewhere on the thing's shape would go to it.</summary>
    static bool PressReaches(RoomPlay play, GameObject thing)
    {
        var box = thing.GetComponent<BoxCollider2D>()!;
        for (var x = -0.45f; x <= 0.45f; x += 0.05f)
        {
            for (var y = -0.45f; y <= 0.45f; y += 0.05f)
            {
                var world = thing.transform.TransformPoint(new Vector3(box.offset + box.size * new Vector2(x, y), 0));
                var hit = play.Game.World.Input.Raycast(play.Game.ScreenPointOfWorld(world));
                if (hit is not null && hit.transform.IsChildOf(thing.transform))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Tab goes on from the thing the pointer is on, wherever on it the pointer is: nudged off the thing's middle by
    /// an arrow and pressed at once (before the pointer is drawn back to the middle), Tab goes where it goes from the
    /// middle, not to the same thing again.
    /// </summary>
    [Theory]
    [InlineData(GameAction.Next, GameAction.Left)]
    [InlineData(GameAction.Previous, GameAction.Right)]
    public void Tab_goes_on_from_the_thing_the_pointer_is_on_also_off_its_middle(GameAction way, GameAction nudge)
    {
        using var play = new RoomPlay(4, width: 1280, height: 720);
        var game = play.Game;
        var back = way == GameAction.Next ? GameAction.Previous : GameAction.Next;
        for (var i = 0; i < 6; i++)
        {
            game.Press(way);
        }
        game.RunSeconds(1f);
        var thing = Under(game);
        var middle = game.Navigation.PointerPosition;
        game.Press(way);
        var after = Under(game);
        game.Press(back);
        Assert.Equal(thing, Under(game));

        game.Press(nudge);
        Assert.Equal(thing, Under(game));
        Assert.NotEqual(middle, game.Navigation.PointerPosition);
        game.Press(way);

        Assert.Equal(after, Under(game));
    }

    static string? Under(GameHarness game) => game.World.Input.Raycast(game.Navigation.PointerPosition)?.name;
}
