/*
 * Drives the three cleaning tools by pointer input and checks their whole trip: the drag, the drop
 * on dirt, the stroke and the flight back to the slot. A drop that finds dirt spends actions from
 * RoomScene.ToolActionsLeft, and CleaningTool.activeToolNo holds the tool's number until the
 * stroke is over, which blocks other tools and items meanwhile. Tests that look at the middle of a
 * trip step frames or wait for a position, while Settle lets the running routines finish. Each
 * test plays room 1, whose two cobwebs are the duster's dirt.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

public sealed class ToolTests
{
    static List<Item> Cobwebs(RoomPlay play) => play.Items().Where(i => i.gameObject.name == "Cobweb").ToList();

    /// <summary>
    /// Flights end close to their goal but not bit for bit on it, so arrivals are compared within a
    /// thousandth of a unit. Tests that a tool never moved use exact equality instead.
    /// </summary>
    static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    [Fact]
    public void One_duster_drop_over_two_cobwebs_cleans_both_and_flies_to_the_second()
    {
        using var play = new RoomPlay(1);
        var webs = Cobwebs(play);
        // The first cobweb's anchor is moved to 0.3 right of the second's, keeping its own depth.
        // The drop at 0.15 then lies midway between the two, within reach of both.
        var near = webs[1].transform.parent!.position + new Vector3(0.3f, 0, 0);
        webs[0].transform.parent!.position = new Vector3(near.X, near.Y, webs[0].transform.parent!.position.Z);
        var duster = play.Tool(1);
        play.DragTo(duster, webs[1].transform.position + new Vector3(0.15f, 0, 0));

        // Both actions are spent and both colliders switched off at the drop itself, before the
        // stroke has run, so the same dirt cannot be caught again. The reports and the destruction
        // follow only after Settle.
        Assert.Equal(0, RoomScene.ToolActionsLeft[0]);
        Assert.All(webs, w => Assert.False(w.GetComponent<Collider2D>()!.enabled));
        // A tool cleans from 0.2 left of the dirt's centre, so this point and not the cobweb
        // itself is the goal of the flight.
        var target = webs[1].transform.position + new Vector3(-0.2f, 0, 0);
        Assert.True(play.Game.RunUntil(() => Near(duster.transform.position, target), 1f), "the duster does not reach the second cobweb");
        play.Settle(3f);
        Assert.Equal(2, play.Probe.Reports.Count);
        Assert.All(webs, w => Assert.True(w.gameObject.IsDestroyed));
    }

    [Fact]
    public void A_used_up_duster_stays_under_its_cover()
    {
        using var play = new RoomPlay(1);
        var duster = play.Tool(1);
        foreach (var web in Cobwebs(play))
        {
            // Checked before each drop: with two actions to start with, the duster must still be
            // usable after the first cobweb.
            Assert.False(duster.GetComponent<CleaningTool>()!.bIskoriscen);
            play.DragTo(duster, web.transform.position);
            play.Settle();
        }
        var cover = play.Game.Find("Tool01/toolInactive")!.GetComponent<Image>()!;
        Assert.True(cover.enabled);
        var home = duster.transform.position;
        play.DragTo(duster, home + new Vector3(4, 3, 0));
        Assert.Equal(home, duster.transform.position);
        Assert.Equal(0, CleaningTool.activeToolNo);
    }

    [Fact]
    public void A_tool_over_another_tools_dirt_finds_nothing_and_flies_back()
    {
        using var play = new RoomPlay(1);
        var brush = play.Tool(2);
        var home = brush.transform.position;
        play.DragTo(brush, Cobwebs(play)[1].transform.position);
        // The sound is checked before Settle, since it may have ended by the time the tool is
        // home.
        Assert.True(SoundManager.Instance.error!.isPlaying);
        play.Settle();
        // A drop that finds no dirt of its own spends nothing.
        Assert.Equal(new[] { 2, 2, 2 }, RoomScene.ToolActionsLeft);
        Assert.True(Near(home, brush.transform.position));
        Assert.Equal(0, CleaningTool.activeToolNo);
    }

    [Fact]
    public void The_tool_reaches_the_dirt_in_six_steps_and_its_slot_in_ten()
    {
        using var play = new RoomPlay(1);
        var duster = play.Tool(1);
        var web = Cobwebs(play)[1];
        var moves = new List<Vector3>();
        var target = web.transform.position + new Vector3(-0.2f, 0, 0);
        // The drop is a little off the dirt, so the duster has a way to go and its steps can be
        // told apart.
        play.DragTo(duster, web.transform.position + new Vector3(0.1f, 0.1f, 0));
        var last = duster.transform.position;
        for (var frame = 0; frame < 240; frame++)
        {
            // Only changes of position are recorded, so the frames in which the tool stands still
            // add nothing and the list counts steps, not frames.
            if (Vector3.Distance(duster.transform.position, last) > 1e-6f)
            {
                moves.Add(duster.transform.position);
                last = duster.transform.position;
            }
            play.Game.RunFrames(1);
        }
        // The drop frame already takes the first step of the approach; its last steps differ by less than a pixel.
        var arrived = moves.FindIndex(p => Near(p, target));
        // The index counts from 0 and the step taken in the drop frame is not in the list, so 2 is
        // added: an index of 4 means six steps, and 3 is allowed because the fifth step may
        // already pass as near.
        Assert.InRange(arrived + 2, 5, 6);
        // What follows the last position at the dirt is the way home: with 15 moves and the last
        // such index 4, 15 − 1 − 4 = 10.
        var back = moves.Count - 1 - moves.FindLastIndex(p => Near(p, target));
        Assert.Equal(10, back);
    }

    [Fact]
    public void While_a_tool_is_in_use_no_other_tool_or_item_moves()
    {
        using var play = new RoomPlay(1);
        play.DragTo(play.Tool(1), Cobwebs(play)[1].transform.position);
        // No Settle before the next gestures: they have to fall within the stroke, while the
        // duster still holds the room.
        Assert.Equal(1, CleaningTool.activeToolNo);

        var brush = play.Tool(2);
        var home = brush.transform.position;
        play.DragTo(brush, home + new Vector3(3, 3, 0));
        Assert.Equal(home, brush.transform.position);
        var picture = play.Item("Picture1");
        play.Tap(picture.gameObject);
        Assert.False(picture.bRotated);
        var candle = play.Item("Candle");
        play.DragTo(candle.gameObject, play.Anchor("E8").transform.position);
        Assert.False(candle.bTaskCompleted);
    }

    /// <summary>Presses on the thing and moves the finger as for a drag (or only taps it); the finger stays down after a drag.</summary>
    static Vector2 Grab(RoomPlay play, GameObject thing, bool tap)
    {
        var at = play.TouchPoint(thing);
        if (tap)
        {
            play.Game.PointerDown(at);
            play.Game.RunFrames(1);
            play.Game.PointerUp(at);
        }
        else
        {
            play.Game.PointerDown(at);
            play.Game.RunFrames(1);
            play.Game.PointerMove(at + new Vector2(60, -60));
        }
        play.Game.RunFrames(1);
        // The caller must lift the finger at this point after a drag, or the next gesture would
        // begin with the pointer still down.
        return at + new Vector2(60, -60);
    }

    [Fact]
    public void While_a_tool_cleans_what_the_player_reaches_for_wiggles_where_it_is_with_the_busy_tick()
    {
        using var play = new RoomPlay(1);
        var crooked = play.Item("Picture1").transform.localRotation;
        play.DragTo(play.Tool(1), Cobwebs(play)[1].transform.position);
        Assert.Equal(1, CleaningTool.activeToolNo);

        // Each round takes 13 frames (2 in Grab, 10 watched, 1 after the release), so the stroke
        // has to outlast 39 frames; the check of activeToolNo after the loop confirms that it did.
        foreach (var (thing, tap) in new[] { (play.Item("Candle").gameObject, false), (play.Item("Picture1").gameObject, true), (play.Tool(2), false) })
        {
            var (rest, at) = (thing.transform.localRotation, thing.transform.position);
            var up = Grab(play, thing, tap);
            Assert.True(SoundManager.Instance.busy!.isPlaying, $"{thing.name}: no busy tick");
            var widest = 0f;
            for (var frame = 0; frame < 10; frame++)
            {
                widest = Math.Max(widest, Math.Abs(thing.transform.localRotation - rest));
                Assert.True(Near(at, thing.transform.position), $"{thing.name} moved");
                play.Game.RunFrames(1);
            }
            // The swing must be wide enough to be seen and still small, and the turn afterwards
            // must come back to the resting angle.
            Assert.InRange(widest, 1.5f, 6f);
            play.Game.PointerUp(up);
            play.Game.RunFrames(1);
        }
        Assert.Equal(1, CleaningTool.activeToolNo);
        play.Settle();
        Assert.False(play.Item("Picture1").bRotated);
        Assert.Equal(crooked, play.Item("Picture1").transform.localRotation);
    }

    [Fact]
    public void The_room_answers_again_when_the_stroke_has_cleaned_while_the_tool_flies_home_over_its_slot()
    {
        using var play = new RoomPlay(1);
        var duster = play.Tool(1);
        var home = duster.transform.position;
        var tile = play.Game.Find("Tool01Mask")!.GetComponent<Image>()!;
        var web = Cobwebs(play)[1];
        var onDirt = web.transform.position + new Vector3(-0.2f, 0, 0);
        play.DragTo(duster, web.transform.position);
        // The order of the two waits matters: "not near the dirt" is already true before the
        // duster arrives, so the arrival has to be awaited first.
        Assert.True(play.Game.RunUntil(() => Near(duster.transform.position, onDirt), 1f), "the duster does not reach the dirt");
        Assert.Equal(1, CleaningTool.activeToolNo); // while it cleans, the room waits
        Assert.True(play.Game.RunUntil(() => !Near(duster.transform.position, onDirt), 2f), "the duster does not fly home");

        // on its first step home the stroke is over: an item can be placed while the duster is still flying
        Assert.Equal(0, CleaningTool.activeToolNo);
        var candle = play.Item("Candle");
        var (flying, tileShown) = (false, true);
        // The halfway callback samples the duster and its tile in the middle of the candle's drag,
        // which proves that both were under way at once.
        play.DragTo(candle.gameObject, play.Anchor("E8").transform.position, halfway: () =>
        {
            flying = !Near(duster.transform.position, home);
            tileShown &= tile.enabled;
        });
        Assert.True(flying, "the duster was home before the candle was taken");
        Assert.True(tileShown, "the slot's tile went away while its tool flew home");
        play.Settle();
        Assert.Equal(play.Anchor("E8").transform, candle.transform.parent);
        Assert.True(Near(home, duster.transform.position));

        // the second stroke: the brush is taken while the duster flies home, and the duster's arrival leaves it in use
        web = Cobwebs(play)[0];
        onDirt = web.transform.position + new Vector3(-0.2f, 0, 0);
        play.DragTo(duster, web.transform.position);
        Assert.True(play.Game.RunUntil(() => Near(duster.transform.position, onDirt), 1f));
        Assert.True(play.Game.RunUntil(() => !Near(duster.transform.position, onDirt), 2f));
        var caught = Grab(play, duster, tap: false);
        Assert.False(duster.GetComponent<CleaningTool>()!.bDrag, "the duster was caught on its way home");
        // The finger is lifted before the brush is taken, so that the brush gets a press of its
        // own.
        play.Game.PointerUp(caught);
        play.Game.RunFrames(1);
        var brush = play.Tool(2).GetComponent<CleaningTool>()!;
        var held = Grab(play, brush.gameObject, tap: false);
        Assert.True(brush.bDrag);
        Assert.True(play.Game.RunUntil(() => Near(home, duster.transform.position), 1f));
        play.Game.RunFrames(2);
        // The duster's arrival must not clear the number, which by now belongs to the brush; a
        // plain reset to 0 on landing would fail here.
        Assert.Equal(2, CleaningTool.activeToolNo);
        Assert.True(tile.enabled);
        play.Game.PointerUp(held);
        play.Settle();
        Assert.Equal(0, CleaningTool.activeToolNo);
    }

    [Fact]
    public void A_tool_held_when_time_runs_out_flies_back()
    {
        using var play = new RoomPlay(1);
        var duster = play.Tool(1);
        var tool = duster.GetComponent<CleaningTool>()!;
        var from = play.TouchPoint(duster);
        play.Game.PointerDown(from);
        play.Game.RunFrames(1);
        play.Game.PointerMove(from + new Vector2(300, -300));
        play.Game.RunFrames(2);
        Assert.True(tool.bDrag);
        GameData.bOutOfTime = true;
        // The finger is still down, so it is the flag alone that ends the drag, within one frame.
        // The release comes after the checks for the same reason.
        play.Game.RunFrames(1);
        Assert.False(tool.bDrag);
        play.Settle(1f);
        Assert.True(Near(tool.StartPosition, duster.transform.position));
        Assert.Equal(0, CleaningTool.activeToolNo);
        play.Game.PointerUp(from + new Vector2(300, -300));
        play.Game.RunFrames(1);
    }

    [Theory]
    [InlineData("nothing", 2560, 1080)]
    [InlineData("nothing", 1440, 1080)]
    [InlineData("dirt", 2560, 1080)]
    public void After_the_window_changes_shape_a_tool_flies_back_to_where_its_slot_is_now(string dropOn, int width, int height)
    {
        using var play = new RoomPlay(1);
        var slot = (int tool) => play.Game.Find($"Tool0{tool}Mask")!.transform;
        // The two kinds of drop send the tool home by different ways: the duster after a stroke on
        // a cobweb, the brush straight from an empty spot.
        var (number, target) = dropOn == "dirt"
            ? (1, Cobwebs(play)[1].transform.position)
            : (2, new Vector3(0, 0, 0));
        var tool = play.Tool(number);
        // The place within the slot is compared, not the place in the world, because the slot
        // itself moves with the window.
        var inSlot = tool.transform.position - slot(number).position;
        var slotBefore = slot(number).position;

        play.Game.Platform.ScreenWidth = width;
        play.Game.Platform.ScreenHeight = height;
        play.Game.RunFrames(2);
        // Without this check a tool flying back to its old place would pass whenever the slot had
        // stayed put.
        Assert.False(Near(slotBefore, slot(number).position), "the slot did not move with the window");
        play.DragTo(tool, target);
        play.Settle();

        Assert.Equal(0, CleaningTool.activeToolNo);
        Assert.True(Near(inSlot, tool.transform.position - slot(number).position),
            $"the tool is {tool.transform.position - slot(number).position - inSlot} away from its place in the slot");
    }
}
