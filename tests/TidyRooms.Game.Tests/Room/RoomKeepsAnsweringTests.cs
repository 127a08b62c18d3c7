/*
 * Checks that a room still takes input after an interruption, and that a gesture in progress is
 * handled whole. The first theory opens a pop-up, closes it one way, waits out the blockers and
 * hands over to AssertRoomAnswers, which does one real tap and one real drag. The other two
 * interrupt a drag or a tool stroke with the back key or the clock. Pause, clock and tool state
 * are static in RoomScene, GameData and CleaningTool, so the order of presses and waits decides
 * what each check sees.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Room;

/// <summary>Whatever the player opens and closes in a room, and however, the room takes taps and drags again.</summary>
public sealed class RoomKeepsAnsweringTests
{
    /// <summary>Uses the three free hints, each to its end.</summary>
    static void SpendFreeHints(RoomPlay play)
    {
        // Each press must lower HintsLeft, or the loop would not end. Waiting for bHintActivated
        // to clear keeps the next press out of a hint that is still showing.
        while (GameData.HintsLeft > 0)
        {
            play.Press("btnHints");
            Assert.True(play.Game.RunUntil(() => !play.Scene.bHintActivated, 4f));
        }
    }

    /// <summary>What a player checks: a crooked picture turns when tapped, and the candle can be carried to its place.</summary>
    internal static void AssertRoomAnswers(RoomPlay play, string after)
    {
        // The room needs at least one crooked picture left and the candle away from E8 when this
        // is called; pictures already turned are passed over.
        var picture = play.Items().First(i => i.itemActionType == ItemActionType.rotate && !i.bTaskCompleted);
        var before = picture.transform.rotation;
        play.Tap(picture.gameObject);
        play.Game.RunSeconds(0.5f);
        Assert.True(picture.bRotated, $"{after}: a tap on {picture.gameObject.name} did nothing");
        Assert.NotEqual(before, picture.transform.rotation);

        var candle = play.Item("Candle");
        var place = play.Anchor("E8");
        play.DragTo(candle.gameObject, place.transform.position);
        play.Settle();
        // Placing an item makes it a child of its anchor, so the parent is compared: a candle
        // merely dropped near E8 does not pass.
        Assert.True(candle.transform.parent == place.transform, $"{after}: the candle was not carried to its place");
    }

    /// <summary>
    /// The first value picks the case in the switch. The second matters where a pop-up has two ways
    /// out: one is tested by name, and the other takes the else branch.
    /// </summary>
    public static TheoryData<string, string> PopUpsAndClosers => new()
    {
        { "pause", "button" },
        { "more-options", "button" },
        { "more-options", "back" },
        { "more-apps", "button" },
        { "more-apps", "back" },
        { "time offer", "button" },
        { "hint video", "button" },
        { "hint video", "skip" },
        { "no-video message", "button" },
        { "no-video message", "itself" },
        { "time's up", "button" },
    };

    [Theory]
    [MemberData(nameof(PopUpsAndClosers))]
    public void After_any_pop_up_closes_the_room_takes_a_tap_and_a_drag(string popUp, string closer)
    {
        // The fill decides which pop-up comes. With Never, a spent hint button gives the no-video
        // message, and a clock that runs out opens PopUpLevelFailed at once; with Always, the same
        // steps lead to a hint video and to the time offer.
        var fill = popUp is "no-video message" or "time's up" ? AdFill.Never : AdFill.Always;
        using var play = new RoomPlay(1, ads: true, fill: fill);
        var scene = play.Scene;
        switch (popUp)
        {
            case "pause":
                play.Press("btnPause");
                play.Game.RunSeconds(0.5f);
                Assert.True(play.IsOpen(scene.PopUpPause));
                play.Press("btnResume");
                break;
            case "more-options":
                play.Press("btnMoreOptions");
                play.Game.RunSeconds(0.5f);
                Assert.True(RoomScene.bMoreOptionsMenu);
                if (closer == "button")
                {
                    play.Press("btnMoreOptions");
                }
                else
                {
                    // The back key pauses the room, which folds the menu; the player resumes.
                    play.Game.Back();
                    play.Game.RunSeconds(0.5f);
                    Assert.False(RoomScene.bMoreOptionsMenu);
                    Assert.True(play.IsOpen(scene.PopUpPause));
                    play.Press("btnResume");
                }
                break;
            case "more-apps":
                play.Press("btnMoreOptions");
                play.Game.RunSeconds(0.5f);
                play.Press("btnMoreApps");
                play.Game.RunSeconds(0.5f);
                Assert.True(play.IsOpen(scene.PopUpCrossPromotion));
                if (closer == "button")
                {
                    play.Press("ButtonClose");
                }
                else
                {
                    play.Game.Back();
                }
                break;
            case "time offer":
                play.RunOutOfTime(afterwards: 0.6f);
                Assert.True(play.IsOpen(scene.PopUpWatchVideoForTime));
                play.Press("btnWatchVideoTime");
                play.Game.Ads.Finish();
                break;
            case "hint video":
                SpendFreeHints(play);
                play.Press("btnHints");
                Assert.True(play.Game.Ads.Showing);
                if (closer == "skip")
                {
                    play.Game.Ads.Skip();
                    // A skipped video may take a moment to go away, unlike a finished one, so the
                    // test waits up to three seconds for it.
                    Assert.True(play.Game.RunUntil(() => !play.Game.Ads.Showing, 3f));
                }
                else
                {
                    play.Game.Ads.Finish();
                }
                break;
            case "no-video message":
                SpendFreeHints(play);
                play.Press("btnHints");
                play.Game.RunSeconds(0.5f);
                Assert.True(play.IsOpen(scene.PopUpVideoNotAvailable));
                if (closer == "button")
                {
                    play.Press("ButtonOk");
                }
                else
                {
                    // No input here: the message has to close by itself in this time.
                    play.Game.RunSeconds(2.5f);
                }
                break;
            case "time's up":
                play.RunOutOfTime(afterwards: 0.6f);
                Assert.True(play.IsOpen(scene.PopUpLevelFailed));
                play.Press("btnReplay");
                play.Game.RunFrames(2);
                // Replay may put an interstitial in front of the new room; it has to be closed
                // before the room can be touched.
                if (play.Game.Ads.Showing)
                {
                    play.Game.Ads.Close();
                }
                break;
        }
        // Long enough for every blocker and pause a closing sets (3 s after resume, a video hint's 5.5 s).
        play.Game.RunSeconds(6f);
        Assert.Equal("Room", play.Game.SceneName);
        Assert.True(string.IsNullOrEmpty(MenuManager.activeMenu), $"still open: {MenuManager.activeMenu}");
        // The items are looked up afresh inside, which matters after a replay, where the room has
        // been built again and the old objects are gone.
        AssertRoomAnswers(play, $"{popUp} closed by {closer}");
    }

    [Theory]
    [InlineData("item")]
    [InlineData("tool")]
    public void Back_in_the_middle_of_a_drag_pauses_and_the_drop_places_and_cleans_nothing(string carried)
    {
        using var play = new RoomPlay(1);
        var cobweb = play.Items().First(i => i.gameObject.name == "Cobweb");
        var candle = play.Item("Candle");
        var duster = play.Tool(1);
        // Both things and the cobweb are fetched in either case, because the checks below cover
        // the one that was not dragged as well.
        var (thing, target) = carried == "item"
            ? (candle.gameObject, play.Anchor("E8").transform.position)
            : (duster, cobweb.transform.position);
        var home = thing.transform.position;

        // Back is pressed after the fifth of ten moves, with the pointer still down. The other
        // five moves, the half-second hold and the drop all happen under the pause.
        play.DragTo(thing, target, holdSeconds: 0.5f, halfway: play.Game.Back);
        Assert.True(play.IsOpen(play.Scene.PopUpPause));
        play.Settle(2f);
        Assert.Empty(play.Probe.Reports);
        Assert.True(Vector3.Distance(home, thing.transform.position) < 1e-3f, $"the {carried} did not glide back");
        // A24 is the candle's starting anchor, so this holds whether the candle or the duster was
        // carried.
        Assert.Equal(play.Anchor("A24").transform, candle.transform.parent);
        Assert.True(cobweb.GetComponent<Collider2D>()!.enabled, "the cobweb was cleaned under the pause");
        // Still 2 actions and no active tool: the drop under the pause used nothing up.
        Assert.Equal(2, RoomScene.ToolActionsLeft[0]);
        Assert.Equal(0, CleaningTool.activeToolNo);

        play.Press("btnResume");
        // Touches stay blocked for three seconds after resume, so the test waits 3.5. The same
        // gesture must then give exactly one report, which shows that the pause, not the aim, had
        // stopped the first one.
        play.Game.RunSeconds(3.5f);
        play.DragTo(thing, target);
        play.Settle(3f);
        Assert.Single(play.Probe.Reports);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("time-out")]
    public void A_refused_grab_of_another_tool_does_not_end_the_strokes_hold_on_pause_and_time_out(string what)
    {
        using var play = new RoomPlay(1);
        var cobweb = play.Items().First(i => i.gameObject.name == "Cobweb");
        var duster = play.Tool(1);
        // Start right after a tick of the clock, so that the clock reaches 0 a second later, in the stroke.
        var left = GameData.TimeLeft;
        // A tick comes once a second, so 1.1 seconds is enough to catch the next one.
        Assert.True(play.Game.RunUntil(() => GameData.TimeLeft < left, 1.1f));
        if (what == "time-out")
        {
            GameData.TimeLeft = 1;
        }
        // A crooked picture turned just before: its routine ends in the middle of the stroke.
        play.Tap(play.Item("Picture1").gameObject);
        // DragTo returns one frame after the release, without settling, so the duster's stroke is
        // still running when the brush is grabbed below.
        play.DragTo(duster, cobweb.transform.position);
        var brush = play.Tool(2);
        var on = play.TouchPoint(brush);
        play.Game.DragBetween(on, on + new Vector2(0, -200), steps: 3); // refused: the duster is in use

        if (what == "pause")
        {
            play.Game.RunSeconds(0.95f); // the picture's trail has landed; the duster is still out, on its way home
            // A nonzero number means a tool is still in use. Without this check the test could
            // press back after the stroke had ended and prove nothing.
            Assert.NotEqual(0, CleaningTool.activeToolNo);
            play.Game.Back();
            play.Game.RunSeconds(0.3f);
            Assert.False(play.Scene.PopUpPause!.activeSelf, "the room paused in the middle of a stroke");
        }
        else
        {
            // The clock had one second left, yet time may run out only once the stroke is over: by
            // then the tool is put away and both tasks are counted.
            Assert.True(play.Game.RunUntil(() => GameData.bOutOfTime, 4f));
            Assert.Equal(0, CleaningTool.activeToolNo);
            Assert.Equal(2, GameData.CompletedTasks); // the picture and the cobweb count before time is up
        }
    }
}
