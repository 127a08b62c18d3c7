/*
 * Handles single items with the pointer and checks what becomes of them: snapping, gliding back,
 * binning, turning, and swapping for a counterpart. Each test starts its own RoomPlay, acts
 * through DragTo, Tap or raw pointer calls, and reads the error sound right after the drop. It
 * then calls Settle, or runs a set time, before checking where the item ended. Probe.Reports shows
 * how many tasks were reported, so a refused action must leave it unchanged.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

public sealed class ItemTests
{
    static bool ErrorSounding => SoundManager.Instance.error!.isPlaying;

    /// <summary>
    /// Allows for rounding after a glide; places that must not have moved at all are compared
    /// exactly instead.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not at {expected}");

    /// <summary>
    /// The two distances bracket the limit closely: 1.12 still snaps and 1.1301 no longer does. The
    /// offset is along X alone, so it equals the distance to the place.
    /// </summary>
    [Theory]
    [InlineData(1.12f, true)]
    [InlineData(1.1301f, false)]
    public void An_item_snaps_only_when_dropped_closer_than_its_snap_distance(float distance, bool snaps)
    {
        using var play = new RoomPlay(1);
        var candle = play.Item("Candle");
        var place = play.Anchor("E8");
        play.DragTo(candle.gameObject, place.transform.position + new Vector3(distance, 0, 0));
        Assert.Equal(!snaps, ErrorSounding);
        play.Settle();
        Assert.Equal(snaps ? 1 : 0, play.Probe.Reports.Count);
        // A refused candle stays a child of A24, the anchor it started under.
        Assert.Equal(snaps ? place.transform : play.Anchor("A24").transform, candle.transform.parent);
        Near(snaps ? place.transform.position : candle.StartPosition, candle.transform.position);
    }

    [Fact]
    public void A_refused_drop_glides_back_in_ten_steps()
    {
        using var play = new RoomPlay(1);
        var candle = play.Item("Candle");
        play.DragTo(candle.gameObject, play.Anchor("E15").transform.position);
        var seen = new List<Vector3> { candle.transform.position };
        while (candle.bMovingBack)
        {
            play.Game.RunFrames(1);
            // Only changes of position are noted, so frames in which the item stands still do not
            // count as steps.
            if (seen[^1] != candle.transform.position)
            {
                seen.Add(candle.transform.position);
            }
        }
        Assert.Equal(10, seen.Count - 1); // the drop point, where it shakes first, then ten steps
        Near(candle.StartPosition, seen[^1]);
        Assert.Equal("Default", candle.GetComponent<SpriteRenderer>()!.sortingLayerName);
    }

    [Fact]
    public void Twins_take_either_place_and_the_second_fits_only_the_other()
    {
        using var play = new RoomPlay(3);
        var cacti = play.Items().Where(i => i.gameObject.name == "Cactus").ToList();
        // The twin found second goes first, so success at E2 does not hang on the order in which
        // the two are listed.
        var (first, second) = (cacti[1], cacti[0]);
        play.DragTo(first.gameObject, play.Anchor("E2").transform.position);
        play.Settle();
        Assert.Equal(play.Anchor("E2").transform, first.transform.parent);

        // E2 is now taken, so the same drop that worked for the first twin is refused for the
        // second.
        play.DragTo(second.gameObject, play.Anchor("E2").transform.position);
        Assert.True(ErrorSounding);
        play.Settle();
        play.DragTo(second.gameObject, play.Anchor("E3").transform.position);
        play.Settle();
        Assert.Equal(play.Anchor("E3").transform, second.transform.parent);
        Assert.Equal(2, play.Probe.Reports.Count);
    }

    [Fact]
    public void An_item_whose_holder_is_gone_cannot_be_placed()
    {
        using var play = new RoomPlay(3);
        // The place E1 can still be looked up once the door is gone, yet the drop on it is
        // refused, and the cup goes back to its start.
        GameObject.Destroy(play.Item("Door_A").gameObject);
        play.Game.RunFrames(1);
        var cup = play.Item("Cup");
        play.DragTo(cup.gameObject, play.Anchor("E1").transform.position);
        Assert.True(ErrorSounding);
        play.Settle();
        Assert.Empty(play.Probe.Reports);
        Near(cup.StartPosition, cup.transform.position);
    }

    [Fact]
    public void A_dragged_item_stops_at_the_top_left_border_but_not_right_or_down()
    {
        using var play = new RoomPlay(1);
        var candle = play.Item("Candle").gameObject;
        var from = play.TouchPoint(candle);
        play.Game.PointerDown(from);
        play.Game.RunFrames(1);
        play.Game.PointerMove(from + new Vector2(20, 0));
        play.Game.RunFrames(1);
        // A point far beyond the top left corner of the screen, where screen Y grows downwards;
        // the item must stop exactly on both borders.
        play.Game.PointerMove(new Vector2(-500, -500));
        play.Game.RunFrames(1);
        Assert.Equal(new Vector2(Item.LeftBorder, Item.TopBorder), new Vector2(candle.transform.position.X, candle.transform.position.Y));
        var right = candle.transform.position.X + 3f;
        // The pointer aims one unit further than the checks ask for, which leaves room for an item
        // not held at its centre.
        play.Game.PointerMove(play.Game.ScreenPointOfWorld(new Vector3(right + 1f, -6f, 0)));
        play.Game.RunFrames(1);
        Assert.True(candle.transform.position.X > right && candle.transform.position.Y < -5f);
        play.Game.PointerUp(play.Game.ScreenPointOfWorld(candle.transform.position));
        play.Settle();
    }

    [Theory]
    [InlineData(0.45f, true)]
    [InlineData(0.6f, false)]
    public void Rubbish_fades_in_the_bin_only_when_its_circle_touches_it(float beyondRim, bool binned)
    {
        using var play = new RoomPlay(3);
        var bin = play.Game.Find("ImageBG/Room3/Trash")!;
        var rim = bin.GetComponent<CircleCollider2D>()!.WorldRadius;
        var apple = play.Items().First(i => i.gameObject.name == "AppleBad");
        // The drop is measured from the bin's rim, so what decides is how far the apple itself
        // reaches: more than 0.45 and less than 0.6.
        play.DragTo(apple.gameObject, bin.transform.position + new Vector3(rim + beyondRim, 0, 0));
        Assert.Equal(!binned, ErrorSounding);
        if (binned)
        {
            var held = apple.transform.position;
            // A binned apple can no longer be picked up: a second drag during the fade must leave
            // it exactly where it was.
            play.DragTo(apple.gameObject, held + new Vector3(-3, 0, 0));
            Assert.Equal(held, apple.transform.position);
            // The task is reported early in the fade, while the apple is destroyed only by the end
            // of the next 0.6 seconds.
            play.Game.RunSeconds(0.3f);
            Assert.Single(play.Probe.Reports);
            play.Game.RunSeconds(0.6f);
            Assert.True(apple.gameObject.IsDestroyed);
        }
        else
        {
            play.Settle();
            Near(apple.StartPosition, apple.transform.position);
            Assert.Empty(play.Probe.Reports);
        }
    }

    [Fact]
    public void Time_running_out_while_an_item_is_held_sends_it_back_and_the_release_does_nothing()
    {
        using var play = new RoomPlay(1);
        var candle = play.Item("Candle");
        var from = play.TouchPoint(candle.gameObject);
        var to = play.Game.ScreenPointOfWorld(play.Anchor("E8").transform.position);
        play.Game.PointerDown(from);
        play.Game.RunFrames(1);
        // The drag is made by hand in ten steps, one frame each, because the finger must still be
        // down when time runs out.
        for (var i = 1; i <= 10; i++)
        {
            play.Game.PointerMove(Vector2.Lerp(from, to, i / 10f));
            play.Game.RunFrames(1);
        }
        GameData.bOutOfTime = true;
        play.Game.RunFrames(1);
        Assert.True(candle.bMovingBack);
        // The release comes over E8, the candle's own place, where it would snap if the drag still
        // counted.
        play.Game.PointerUp(to);
        play.Settle();
        Near(candle.StartPosition, candle.transform.position);
        Assert.Empty(play.Probe.Reports);
    }

    [Fact]
    public void The_last_task_pauses_the_room_from_its_start()
    {
        using var play = new RoomPlay(1);
        // Makes the next completed task the last one without playing the whole room.
        GameData.TotalTasks = GameData.CompletedTasks + 1;
        play.Tap(play.Item("Picture1").gameObject);
        // The pause is checked before Settle, so it has to begin with the last task and not after
        // its animation. The tap on Picture2 then falls into the pause and does nothing.
        Assert.True(RoomScene.bPause);
        play.Tap(play.Item("Picture2").gameObject);
        play.Settle();
        Assert.False(play.Item("Picture2").bRotated);
        Assert.Single(play.Probe.Reports);
    }

    [Fact]
    public void A_door_closes_only_once_everything_is_in_and_lists_the_counterparts_by_their_names()
    {
        using var play = new RoomPlay(3);
        var door = play.Item("Door_A");
        play.Tap(door.gameObject);
        Assert.True(ErrorSounding);
        Assert.False(door.bTaskCompleted);

        // The door needs these three inside. Items ending in "_A" are swapped on landing, so the
        // list names Cup2_B and Plate_B, while Cup keeps its name.
        foreach (var (name, anchor) in new[] { ("Cup", "E1"), ("Cup2_A", "E8"), ("Plate_A", "E9") })
        {
            play.DragTo(play.Item(name).gameObject, play.Anchor(anchor).transform.position);
            play.Settle();
        }
        Assert.Equal("Cup;Cup2_B;Plate_B;", door.ContainingItemsList);
        var before = play.Probe.Reports.Count;

        play.Tap(door.gameObject);
        // The closing is reported and Door_B made at the tap itself; the count is checked again
        // after Settle to catch a second report when Door_A is destroyed.
        Assert.Equal(before + 1, play.Probe.Reports.Count);
        Assert.NotNull(play.Anchor("E6").transform.Find("Door_B"));
        play.Settle();
        Assert.True(door.gameObject.IsDestroyed);
        Assert.Equal(before + 1, play.Probe.Reports.Count);
    }

    [Fact]
    public void A_drawer_with_all_its_clothes_fades_out_with_them_in_about_a_second()
    {
        using var play = new RoomPlay(1);
        var drawer = play.Item("Drawer");
        foreach (var (name, anchor) in new[] { ("Sweater", "E1"), ("Benkica", "E4"), ("Sock2", "E10"), ("Sock1", "E11"), ("Shorts", "E3") })
        {
            play.DragTo(play.Item(name).gameObject, play.Anchor(anchor).transform.position);
            play.Settle();
        }
        // The placed clothes are children of the drawer, which is how they can fade along with it.
        Assert.Equal(5, drawer.transform.childCount);
        var reports = play.Probe.Reports.Count;
        play.Tap(drawer.gameObject);
        play.Game.RunSeconds(0.5f);
        var sock = drawer.transform.Find("Sock1")!.gameObject.GetComponent<SpriteRenderer>()!;
        // Halfway through, the sock must have exactly the drawer's alpha, and the range shows that
        // the fade is really under way.
        Assert.Equal(drawer.GetComponent<SpriteRenderer>()!.color.a, sock.color.a);
        Assert.InRange(sock.color.a, 0.3f, 0.7f);
        // The report is in by 1.1 seconds after the tap, and the drawer is gone by 1.7.
        play.Game.RunSeconds(0.6f);
        Assert.Equal(reports + 1, play.Probe.Reports.Count);
        play.Game.RunSeconds(0.6f);
        Assert.True(drawer.gameObject.IsDestroyed);
    }

    [Fact]
    public void A_counterpart_takes_the_square_of_the_factor_on_a_tap_and_the_factor_after_a_snap()
    {
        using var play = new RoomPlay(1);
        var blanket = play.Item("Blanket_A");
        // The factor is set before the tap because the counterpart is scaled when it is made. A
        // tap applies it twice, 35 * 0.5 * 0.5 = 8.75; the snap below applies it once, giving
        // 17.5.
        blanket.endScaleFactor = 0.5f;
        play.Tap(blanket.gameObject);
        var made = play.Anchor("E7").transform.Find("Blanket_B")!;
        Assert.Equal(35f * 0.25f, made.localScale.X, 4);

        var pillow = play.Item("Pillow_A");
        pillow.endScaleFactor = 0.5f;
        play.DragTo(pillow.gameObject, play.Anchor("E2").transform.position);
        play.Settle();
        Assert.Equal(35f * 0.5f, play.Anchor("E2").transform.Find("Pillow_B")!.localScale.X, 4);
    }

    [Fact]
    public void A_swap_on_an_alternative_place_uses_that_places_counterpart()
    {
        using var play = new RoomPlay(1);
        var pillow = play.Item("Pillow_A");
        var spare = play.Anchor("E14");
        // E14 is not a usual place for the pillow; listing it makes the drop valid, and the name
        // set next replaces Pillow_B as the counterpart made there.
        pillow.alternativeEndPositions = [spare];
        pillow.alternativePrefabsName = "Knob_B";
        play.DragTo(pillow.gameObject, spare.transform.position);
        play.Settle();
        Assert.NotNull(spare.transform.Find("Knob_B"));
        Assert.True(pillow.gameObject.IsDestroyed);
    }

    [Fact]
    public void A_picture_turns_upright_on_the_first_tap_only()
    {
        using var play = new RoomPlay(1);
        var picture = play.Item("Picture1");
        // A drag is no tap: the picture neither turns nor follows the pointer.
        play.DragTo(picture.gameObject, picture.transform.position + new Vector3(2, 0, 0));
        Assert.False(picture.bRotated);
        Assert.Equal(picture.StartPosition, picture.transform.position);

        play.Tap(picture.gameObject);
        // The second tap comes before the turn has settled; it must neither turn the picture
        // further nor report the task again.
        play.Tap(picture.gameObject);
        play.Settle();
        Assert.Equal(picture.endRotation, picture.transform.rotation);
        Assert.Single(play.Probe.Reports);
        Assert.False(picture.enabled);
    }
}
