/*
 * Plays room 1 through the game harness as a first-run player and checks the tutorial's phases,
 * replays, ignored gestures, free last hint, stored result and spotlight. FirstRoom boots the
 * room, clears the stored tutorial key and loads the scene again; its AdvanceTo then does the
 * steps by real input, waiting at each phase with Reach. A PhaseProbe on the main camera records
 * the phase changes, from which tests read the order of phases and the time between them. The
 * phase, the clock, the task count and the active tool are read from static members, so each test
 * keeps one FirstRoom at a time and disposes it.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Room;

/// <summary>Notes every change of the tutorial's phase with the game time it was seen at.</summary>
public sealed class PhaseProbe : Behaviour
{
    /// <summary>
    /// Grows only when the phase differs from the last entry, so a phase stands here twice only
    /// when it was left and entered again, as in 1, 2, 1 after a replay.
    /// </summary>
    public readonly List<(int Phase, float Time)> Changes = [];

    /// <summary>
    /// Samples the phase once per update, so the recorded time is that of the update that noticed
    /// the change. The first update adds an entry whatever the phase is, which is why tests skip
    /// leading zeros.
    /// </summary>
    protected override void Update()
    {
        if (Changes.Count == 0 || Changes[^1].Phase != Tutorial.TutorialPhase)
        {
            Changes.Add((Tutorial.TutorialPhase, Time.time));
        }
    }

    /// <summary>
    /// Takes the latest entry, so after 1, 2, 1 it gives the time of the replay and not of the
    /// first showing. Throws when the phase was never seen.
    /// </summary>
    public float EnteredAt(int phase) => Changes.Last(c => c.Phase == phase).Time;
}

/// <summary>Room 1 for a player who has never finished the tutorial, with the steps done as that player would.</summary>
public sealed class FirstRoom : IDisposable
{
    /// <summary>
    /// The order matters: the stored values have to be in place before the scene is loaded, because
    /// the tutorial of that scene is the one under test. Pass the values of an earlier run to play
    /// a returning player; null gives an empty store.
    /// </summary>
    public FirstRoom(IReadOnlyDictionary<string, object>? prefs = null, int width = 1920, int height = 1080)
    {
        // The room fixture boots with the tutorial seen; the room is started again on a store without it.
        Play = new RoomPlay(1, skipStartPause: false, width: width, height: height);
        Game.Prefs.DeleteKey(PrefKeys.Tutorial);
        // loading also makes these values what the store has on disk, as a first-run player's store has
        Game.Prefs.Load(prefs ?? new Dictionary<string, object>());
        Game.World.Scenes.LoadNow("Room");
        // Attached after the load, since it has to sit on the camera of the scene just loaded and
        // not on that of the room booted first.
        Probe = Game.Find("Main Camera")!.AddComponent<PhaseProbe>();
        Game.RunFrames(1);
        // Read after one frame of the new scene, as the value the clock must still show when the
        // tutorial ends.
        StartTime = GameData.TimeLeft;
    }

    public RoomPlay Play { get; }

    public GameHarness Game => Play.Game;

    public PhaseProbe Probe { get; }

    public int StartTime { get; }

    /// <summary>
    /// Searched for at each use, so null means that there is no overlay at that moment.
    /// </summary>
    public GameObject? Overlay => Game.Find("TutorialOverlay");

    public GameObject Tool1 => Play.Tool(1);

    /// <summary>
    /// Like the blanket and the candle below, found at each use as the first child of its start
    /// anchor. Read it while the thing still lies there, and keep it in a local if it is needed
    /// after it has moved.
    /// </summary>
    public GameObject Cobweb => Play.Anchor("A2").transform.GetChild(0).gameObject;

    public GameObject Blanket => Play.Anchor("A23").transform.GetChild(0).gameObject;

    public GameObject Candle => Play.Anchor("A24").transform.GetChild(0).gameObject;

    /// <summary>Runs until the phase is reached (and one frame more, so that the probe has seen it).</summary>
    public bool RunUntilPhase(int phase, float maxSeconds)
    {
        // Running out of time gives false instead of failing, so that callers can word their own
        // message.
        var reached = Game.RunUntil(() => Tutorial.TutorialPhase == phase, maxSeconds);
        Game.RunFrames(1);
        return reached;
    }

    public void Reach(int phase)
    {
        // Twelve seconds leave room for the hand's showing that comes before a wait.
        Assert.True(RunUntilPhase(phase, 12f), $"phase {phase} not reached; at {Tutorial.TutorialPhase}");
        // This time already counts towards the five idle seconds of the phase reached, so about
        // 4.4 s remain before a step is shown again.
        Game.RunSeconds(0.6f); // the tool the hand carried is back in its slot
    }

    /// <summary>Does every step of the tutorial up to the wait in <paramref name="phase"/> (2, 4, 7 or 9).</summary>
    public void AdvanceTo(int phase)
    {
        // Starts from the first showing, so call it once and on a fresh room. For 7 the path is:
        // wait for 2, drag the duster, wait for 4, tap the blanket, wait for 7.
        Reach(2);
        if (phase == 2)
        {
            return;
        }
        // The drag moves the tutorial to 3, and it goes on to 4 by itself.
        Play.DragTo(Tool1, Cobweb.transform.position);
        Reach(4);
        if (phase == 4)
        {
            return;
        }
        // The tap leads through 5 and the candle's showing in 6 before the tutorial waits again in
        // 7.
        Play.Tap(Blanket);
        Reach(7);
        if (phase == 7)
        {
            return;
        }
        Play.DragTo(Candle, Play.Anchor("E8").transform.position);
        Reach(9);
    }

    public void PressHint() => Game.Tap(Game.Find("btnHints")!);

    public void Dispose() => Play.Dispose();
}

/// <summary>
/// In phases 1 and 6 the hand shows a step, and 2, 4, 7 and 9 wait for the player. Phases 3, 8 and
/// 10 are entered when a step has been done, and 100 is the end.
/// </summary>
public class TutorialTests
{
    [Fact]
    public void The_whole_tutorial_is_done_by_input_in_phase_order_and_stored_without_the_clock_moving()
    {
        using var room = new FirstRoom();
        Assert.True(Tutorial.bTutorial);
        Assert.NotNull(room.Overlay);

        room.AdvanceTo(9);
        room.PressHint();
        Assert.True(room.Game.RunUntil(() => Tutorial.TutorialPhase == 100, 6f));
        room.Game.RunFrames(1);

        // Leading zeros come from updates before the first showing. Every step is done before its
        // five idle seconds are over, so no phase repeats; a replay would put a second 1 or 6 in
        // the list.
        var phases = room.Probe.Changes.Select(c => c.Phase).SkipWhile(p => p == 0).ToArray();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 100], phases);
        Assert.Equal(1, room.Game.Prefs.GetInt(PrefKeys.Tutorial));
        Assert.False(Tutorial.bTutorial);
        Assert.Equal(room.StartTime, GameData.TimeLeft);
        // The cobweb, the blanket and the candle count as tasks; pressing the hint button does
        // not.
        Assert.Equal(3, GameData.CompletedTasks);
        // The blanket changes its look when placed, so Blanket_B is what lies at the end anchor,
        // while the candle keeps its name.
        Assert.Equal("Blanket_B", room.Play.Anchor("E7").transform.GetChild(0).gameObject.name);
        Assert.Equal("Candle", room.Play.Anchor("E8").transform.GetChild(0).gameObject.name);

        // The time left is a whole number, so the clock gets a few seconds to show a lower one.
        room.Game.RunSeconds(3f);
        Assert.True(GameData.TimeLeft < room.StartTime, "the clock runs once the tutorial is over");
    }

    /// <summary>
    /// Each row pairs a waiting phase with the showing it falls back to.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(7, 6)]
    public void A_step_left_undone_for_five_seconds_is_shown_again(int waiting, int replay)
    {
        using var room = new FirstRoom();
        room.AdvanceTo(waiting);
        Assert.True(room.RunUntilPhase(replay, 6f));
        // Both times come from the probe, so the 0.6 s that Reach runs on does not distort the
        // result. With 1, 2, 1 recorded, it is the time of the last 1 minus that of the 2.
        var idle = room.Probe.EnteredAt(replay) - room.Probe.EnteredAt(waiting);
        Assert.InRange(idle, 4.95f, 5.1f);

        Assert.True(room.Game.RunUntil(() => Tutorial.TutorialPhase == waiting, 9f), "the demonstration plays again and waits again");
    }

    /// <summary>
    /// The holds lie on both sides of the five-second idle limit: 3 s ends before it, 5.5 s and 7 s
    /// run past it while the candle is still in the hand.
    /// </summary>
    [Theory]
    [InlineData(3f)]
    [InlineData(5.5f)]
    [InlineData(7f)]
    public void However_long_the_candle_is_held_its_drop_reaches_the_next_step_and_the_room_can_be_finished(float hold)
    {
        using var room = new FirstRoom();
        room.AdvanceTo(7);
        room.Play.DragTo(room.Candle, room.Play.Anchor("E8").transform.position, holdSeconds: hold);
        Assert.True(room.RunUntilPhase(9, 6f), $"after a {hold} s hold the tutorial is at {Tutorial.TutorialPhase}");
        Assert.Equal("Candle", room.Play.Anchor("E8").transform.GetChild(0).gameObject.name);

        // The rest of the room can be solved only once the tutorial is over, so its last step is
        // done first.
        room.PressHint();
        Assert.True(room.RunUntilPhase(100, 6f));
        room.Game.RunSeconds(0.6f);
        new RoomSolver(room.Play).Solve();
        // The popup for the finished level is looked for only after the celebration has had its
        // full time.
        room.Game.RunSeconds(RoomCelebration.Seconds);
        Assert.Equal(GameData.TotalTasks, GameData.CompletedTasks);
        Assert.Equal("PopUpLevelCompleted", MenuManager.activeMenu);
    }

    /// <summary>
    /// Also pins that the idle time is counted anew from the release and not from the moment the
    /// phase began.
    /// </summary>
    [Fact]
    public void Holding_the_first_tool_keeps_the_tool_step_from_being_shown_again()
    {
        using var room = new FirstRoom();
        room.AdvanceTo(2);
        var duster = room.Tool1;
        var tool = room.Play.TouchPoint(duster);
        room.Game.PointerDown(tool);
        room.Game.RunFrames(1);
        // The pointer has to move for the press to become a drag; the six seconds after it are
        // longer than the idle limit.
        room.Game.PointerMove(tool + new Vector2(40, -40));
        room.Game.RunSeconds(6f);
        Assert.Equal(2, Tutorial.TutorialPhase);

        room.Game.PointerUp(tool + new Vector2(40, -40));
        var released = Time.time;
        Assert.True(room.RunUntilPhase(1, 6f));
        // A count that went on during the hold would already have run out, and the replay would
        // follow the release almost at once instead of about five seconds later.
        Assert.InRange(room.Probe.EnteredAt(1) - released, 4.9f, 5.2f);
        Assert.True(room.Game.RunUntil(() => duster.transform.parent?.gameObject.name == "Pointer", 3f), "the hand takes the tool again");
    }

    /// <summary>
    /// The hand shows the step with the real duster or candle: a drag begun on it at any moment of the showing takes it
    /// from the hand, ends the showing at once and counts as the player's (times are from the start of the showing).
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f)] // the duster still in its slot, the hand coming to it
    [InlineData(1, 2.0f)] // the duster carried by the hand
    [InlineData(6, 1.0f)] // the hand pointing at the candle
    [InlineData(6, 4.5f)] // the candle carried by the hand
    public void A_drag_on_the_thing_the_hand_is_showing_takes_it_and_ends_the_showing(int showing, float after)
    {
        using var room = new FirstRoom();
        // AdvanceTo(7) would run past the candle's showing, so the room is brought to 4 and the
        // blanket tapped here, which leaves phase 6 still to come.
        if (showing == 6)
        {
            room.AdvanceTo(4);
            room.Play.Tap(room.Blanket);
        }
        Assert.True(room.RunUntilPhase(showing, 8f));
        // The thing is looked up before time runs on, because the candle is found through its
        // start anchor and the hand may have carried it off by then. For the duster the step waits
        // in 2 and is done in 3, so the test ends in 4; for the candle the numbers are 7, 8 and 9.
        var (thing, target, waiting, done) = showing == 1
            ? (room.Tool1, room.Cobweb.transform.position, 2, 3)
            : (room.Candle, room.Play.Anchor("E8").transform.position, 7, 8);
        room.Game.RunSeconds(after);

        // The callback runs in the middle of the drag, the only moment at which the waiting phase
        // can be seen before the drop moves the tutorial on.
        room.Play.DragTo(thing, target, halfway: () =>
        {
            Assert.Equal(waiting, Tutorial.TutorialPhase); // the showing is over: the step is the player's
            Assert.NotEqual("Pointer", thing.transform.parent?.gameObject.name);
        });

        Assert.True(room.RunUntilPhase(done + 1, 6f), $"the step was not taken: at {Tutorial.TutorialPhase}");
        Assert.Equal(done + 1, Tutorial.TutorialPhase);
        // One task after the duster's step; three after the candle's, since the cobweb and the
        // blanket came before it.
        Assert.Equal(showing == 1 ? 1 : 3, GameData.CompletedTasks);
    }

    /// <summary>
    /// Unlike a drag, a tap does not do the step: the phase becomes 2, and the duster must be back
    /// under its slot's mask before the player drags it.
    /// </summary>
    [Fact]
    public void A_tap_on_the_duster_in_the_hand_ends_the_showing_and_the_duster_goes_home_for_the_player()
    {
        using var room = new FirstRoom();
        Assert.True(room.RunUntilPhase(1, 8f));
        var duster = room.Tool1;
        room.Game.RunSeconds(2f);
        Assert.Equal("Pointer", duster.transform.parent?.gameObject.name);

        room.Play.Tap(duster);
        Assert.Equal(2, Tutorial.TutorialPhase);
        Assert.True(room.Game.RunUntil(() => duster.transform.parent?.gameObject.name == "Tool01Mask", 2f), "the duster did not go home");
        room.Play.DragTo(duster, room.Cobweb.transform.position);
        Assert.True(room.RunUntilPhase(4, 6f), $"at {Tutorial.TutorialPhase}");
    }

    [Fact]
    public void Catching_the_tool_on_its_way_back_from_the_demonstration_leaves_it_usable()
    {
        using var room = new FirstRoom();
        var duster = room.Tool1.GetComponent<CleaningTool>()!;
        // Reach is not used here, as its extra 0.6 s would let the tool finish its flight home
        // before it could be caught.
        Assert.True(room.RunUntilPhase(2, 6f));
        var at = room.Play.TouchPoint(duster.gameObject);
        room.Game.PointerDown(at);
        room.Game.RunFrames(1);
        room.Game.PointerMove(at + new Vector2(0, -30));
        room.Game.RunSeconds(0.6f); // held past the end of the tool's flight home
        room.Game.PointerMove(room.Game.ScreenPointOfWorld(room.Cobweb.transform.position));
        room.Game.RunFrames(1);
        room.Game.PointerUp(room.Game.ScreenPointOfWorld(room.Cobweb.transform.position));
        room.Game.RunSeconds(0.6f);
        // After the release no drag and no active tool may be left over. The plain drag that
        // follows proves it by completing the step.
        Assert.False(duster.bDrag);
        Assert.Equal(0, CleaningTool.activeToolNo);

        room.Play.DragTo(duster.gameObject, room.Cobweb.transform.position);
        Assert.Equal(3, Tutorial.TutorialPhase);
    }

    /// <summary>
    /// Each gesture would be a valid move or button press in normal play, so a refusal can only
    /// come from the tutorial. Gestures that are the step itself, or whose item is already placed,
    /// are left out for the phase in question.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(9)]
    public void Gestures_other_than_the_one_a_step_asks_for_are_ignored(int phase)
    {
        using var room = new FirstRoom();
        room.AdvanceTo(phase);
        var play = room.Play;
        var done = GameData.CompletedTasks;
        // Collects each item before it is tried, so that all of them can be checked at the end for
        // not being completed.
        var untouched = new List<Item>();

        void TryDrag(Item item, Vector3 to)
        {
            untouched.Add(item);
            play.DragTo(item.gameObject, to);
        }

        var dirt = play.Items().First(i => i.itemActionType == ItemActionType.clean && i.gameObject.name == "Dirt");
        untouched.Add(dirt);
        play.DragTo(play.Tool(2), dirt.transform.position);
        // In phase 2 the duster on a cobweb is what the step asks for.
        if (phase != 2)
        {
            var cobweb = play.Items().First(i => i.itemActionType == ItemActionType.clean && i.gameObject.name == "Cobweb");
            untouched.Add(cobweb);
            play.DragTo(room.Tool1, cobweb.transform.position);
        }
        var lamp = play.Item("LampShade_A");
        untouched.Add(lamp);
        play.Tap(lamp.gameObject);
        var picture = play.Items().First(i => i.itemActionType == ItemActionType.rotate);
        untouched.Add(picture);
        play.Tap(picture.gameObject);
        var other = play.Items().First(i => i.itemActionType == ItemActionType.move && i.gameObject.name != "Candle");
        TryDrag(other, other.EndPosition!.transform.position);
        // The blanket is the step in phase 4 and already placed in 7 and 9.
        if (phase == 2)
        {
            var blanket = play.Item("Blanket_A");
            untouched.Add(blanket);
            play.Tap(blanket.gameObject);
        }
        // The candle is the step in phase 7 and already placed in 9.
        if (phase is 2 or 4)
        {
            TryDrag(play.Item("Candle"), play.Anchor("E8").transform.position);
        }
        // In phase 9 the hint button is the step.
        if (phase != 9)
        {
            room.PressHint();
        }
        play.Press("btnPause");
        room.Game.RunSeconds(0.4f);

        // The phase and the task count catch a gesture that was accepted; the checks after them
        // catch side effects, such as a spent hint, a pause or a tool left active.
        Assert.Equal(phase, Tutorial.TutorialPhase);
        Assert.Equal(done, GameData.CompletedTasks);
        Assert.All(untouched, i => Assert.False(i.bTaskCompleted, i.gameObject.name));
        Assert.Equal(3, GameData.HintsLeft);
        Assert.False(play.Scene.bHintActivated);
        Assert.False(RoomScene.bPause);
        Assert.True(string.IsNullOrEmpty(MenuManager.activeMenu));
        Assert.Equal(0, CleaningTool.activeToolNo);
    }

    [Fact]
    public void The_hint_of_the_last_step_is_free_shows_for_four_seconds_and_only_then_ends_the_tutorial()
    {
        using var room = new FirstRoom();
        var hint = room.Play.Scene.HintBg!;
        room.AdvanceTo(9);
        room.PressHint();
        var pressed = Time.time;
        Assert.Equal(10, Tutorial.TutorialPhase);
        Assert.Equal(3, GameData.HintsLeft);
        Assert.Equal(1f, hint.alpha);

        Assert.True(room.Game.RunUntil(() => hint.alpha == 0f, 6f));
        // Counted from the press and read in the frame in which the glow is first gone, hence the
        // narrow range.
        Assert.InRange(Time.time - pressed, 4.0f, 4.06f);
        // The end of the glow and the end of the tutorial are separate moments: nothing is stored
        // yet, and phase 100 follows within a second.
        Assert.False(room.Game.Prefs.HasKey(PrefKeys.Tutorial));
        Assert.True(Tutorial.bTutorial);

        Assert.True(room.Game.RunUntil(() => Tutorial.TutorialPhase == 100, 1f));
        Assert.Equal(1, room.Game.Prefs.GetInt(PrefKeys.Tutorial));
        Assert.Equal(3, GameData.HintsLeft);
    }

    [Fact]
    public void After_the_tutorial_the_next_start_of_the_room_has_no_overlay_and_a_running_clock()
    {
        using var room = new FirstRoom();
        room.AdvanceTo(9);
        room.PressHint();
        Assert.True(room.Game.RunUntil(() => Tutorial.TutorialPhase == 100, 6f));

        room.Play.Press("btnPause");
        room.Game.RunSeconds(GameData.AnimationInactiveTime + 0.2f);
        room.Play.Press("btnReplay");
        room.Game.RunFrames(2);
        // A replay may bring up an ad; it is closed if there is one, so that the restart can go
        // on.
        if (room.Game.Ads.Showing)
        {
            room.Game.Ads.Close();
        }
        // Three tasks were done in the tutorial, so a count of zero shows that the room has
        // started again, and the disabled Tutorial component shows that it has decided not to run.
        Assert.True(room.Game.RunUntil(() => GameData.CompletedTasks == 0 && room.Game.Find("Main Camera")?.GetComponent<Tutorial>() is { enabled: false }, 3f));
        room.Game.RunFrames(1);

        Assert.Null(room.Overlay);
        Assert.False(Tutorial.bTutorial);
        var start = GameData.TimeLeft;
        room.Game.RunSeconds(4.5f);
        Assert.True(GameData.TimeLeft < start);
        Assert.True(room.Game.Find("btnHints")!.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void Leaving_the_first_room_before_the_end_runs_the_tutorial_again_next_time()
    {
        Dictionary<string, object> stored;
        using (var first = new FirstRoom())
        {
            first.AdvanceTo(7);
            // Copied while the first room is still alive, then given to the next one as its stored
            // values.
            stored = new Dictionary<string, object>(first.Game.Prefs.Snapshot());
        }
        Assert.False(stored.ContainsKey(PrefKeys.Tutorial));

        using var next = new FirstRoom(stored);
        Assert.True(Tutorial.bTutorial);
        Assert.NotNull(next.Overlay);
        next.Reach(2);
        // Starting at 1 shows that nothing of the progress up to 7 is carried over.
        Assert.Equal([1, 2], next.Probe.Changes.Select(c => c.Phase).SkipWhile(p => p == 0).ToArray());
    }
}

/// <summary>The tutorial veils the room and lights the thing to touch, going with the hand while it shows the step.</summary>
public sealed class TutorialSpotlightTests
{
    static TutorialSpotlight Spotlight(FirstRoom room) => room.Game.Find("TutorialOverlay/Spotlight")!.GetComponent<TutorialSpotlight>()!;

    /// <summary>
    /// Compares only x and y, within a quarter of a world unit, and checks the veil's strength to
    /// three decimals. Throws when there is no light at all.
    /// </summary>
    static void LitOn(FirstRoom room, Vector3 world, string what)
    {
        var light = Spotlight(room).Light ?? throw new InvalidOperationException("no light");
        Assert.True(Vector2.Distance(light.Centre, new Vector2(world.X, world.Y)) < 0.25f, $"the light is at {light.Centre}, not on {what} at {world}");
        Assert.Equal(TutorialSpotlight.VeilAlpha, Spotlight(room).group!.alpha, 3);
    }

    /// <summary>
    /// The button lies on the canvas while the light is measured in the world, so its position goes
    /// from canvas to screen and from screen to world.
    /// </summary>
    static Vector3 HintButton(FirstRoom room)
    {
        var rt = room.Game.Find("btnHints")!.transform;
        var screen = Canvas.CanvasToScreen(new Vector2(rt.position.X, rt.position.Y));
        return Camera.main!.ScreenToWorldPoint(new Vector3(screen, 0f));
    }

    [Fact]
    public void Each_step_lights_the_thing_to_touch_and_the_light_goes_with_the_hand_while_it_shows_the_step()
    {
        using var room = new FirstRoom();
        var pointer = room.Game.Find("TutorialOverlay/Pointer")!;
        Assert.True(room.Game.RunUntil(() => Tutorial.TutorialPhase == 1 && pointer.activeInHierarchy, 3f));
        room.Game.RunSeconds(1.6f); // the hand carries the duster across the room
        var light = Spotlight(room).Light!.Value.Centre;
        // Looser than the 0.25 of LitOn, because hand and light are both moving here.
        Assert.True(Vector2.Distance(light, new Vector2(pointer.transform.position.X, pointer.transform.position.Y)) < 0.6f, "the light does not go with the hand");

        room.Reach(2);
        LitOn(room, room.Tool1.transform.position, "the duster");
        room.Play.DragTo(room.Tool1, room.Cobweb.transform.position);
        room.Reach(4);
        LitOn(room, room.Blanket.transform.position, "the blanket");
        room.Play.Tap(room.Blanket);
        room.Reach(7);
        LitOn(room, room.Candle.transform.position, "the candle");
        room.Play.DragTo(room.Candle, room.Play.Anchor("E8").transform.position);
        room.Reach(9);
        LitOn(room, HintButton(room), "the hint button");

        room.PressHint();
        // Once the last step is taken the veil has to fade out completely, so this waits slightly
        // longer than the fade.
        room.Game.RunSeconds(TutorialSpotlight.FadeSeconds + 0.1f);
        Assert.Equal(0f, Spotlight(room).group!.alpha);
    }

    [Fact]
    public void The_light_is_a_clear_middle_in_a_veil_that_covers_the_rest_of_the_view()
    {
        using var room = new FirstRoom(width: 1440, height: 1080);
        room.Reach(2);
        var spot = Spotlight(room);
        var (centre, side) = spot.Light!.Value;
        // Half the view's size: the width is the half height times 1440/1080, or 1.333. The grid
        // below runs from minus to plus these values.
        var view = new Vector2(Camera.main!.orthographicSize * 1440f / 1080f, Camera.main.orthographicSize);
        // every point of the view is under the light's square or one of the four rectangles around it
        var parts = new[] { spot.light! }.Concat(spot.sides).Select(rt => rt.GetComponent<Image>()!).ToList();
        // The small offsets keep the samples off round coordinates, where a point on an edge
        // shared by two parts could count twice.
        for (var x = -view.X + 0.013f; x <= view.X; x += 0.5f)
        {
            for (var y = -view.Y + 0.017f; y <= view.Y; y += 0.5f)
            {
                // Exactly one part is right: none would be a gap in the veil, and two would darken
                // that spot twice.
                var covering = parts.Count(p => p.rectTransform.ContainsWorldPoint(new Vector2(x, y)));
                Assert.True(covering == 1, $"({x}, {y}) is under {covering} parts of the veil");
            }
        }
        Assert.InRange(side, TutorialSpotlight.SmallestLight, 6f);
        Assert.NotNull(spot.light!.GetComponent<Image>()!.sprite);
        Assert.True(Vector2.Distance(centre, new Vector2(room.Tool1.transform.position.X, room.Tool1.transform.position.Y)) < 0.25f);
    }
}
