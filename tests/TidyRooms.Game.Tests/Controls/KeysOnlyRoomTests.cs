/*
 * Plays whole rooms through KeyHands, which turns a hand style into key or gamepad input, while
 * RoomSolver decides what to move where. One test covers each pairing of room and style, with room
 * 1 going through its tutorial first. Another checks carrying with the next key under two pick-up
 * settings. The last records a solved daily room and replays its key events into a new run with
 * longer waits, so both runs must start from the same day, room and window size.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Daily;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Controls;

/// <summary>Every room tidied without the mouse: with the keys alone, and with a gamepad alone (press to pick up on and off).</summary>
public sealed class KeysOnlyRoomTests
{
    /// <summary>
    /// Pairs each hand style with rooms 1 to GameData.RoomCount. The styles are read from the enum,
    /// so a new one is played in all these rooms without a change here.
    /// </summary>
    public static TheoryData<int, HandStyle> RoomsAndHands()
    {
        var data = new TheoryData<int, HandStyle>();
        foreach (var style in Enum.GetValues<HandStyle>())
        {
            for (var room = 1; room <= GameData.RoomCount; room++)
            {
                data.Add(room, style);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RoomsAndHands))]
    public void Every_room_is_tidied_without_the_mouse_the_first_one_with_its_tutorial(int room, HandStyle style)
    {
        var pickUp = style == HandStyle.PadPickUp ? PlaySettings.PickUpGamepad : PlaySettings.PickUpOff;
        // Exactly one of first and other is set, and using accepts the null one. Room 1 starts
        // through FirstRoom, which takes the pick-up setting as it is made.
        using var first = room == 1 ? new FirstRoom(new Dictionary<string, object> { [PrefKeys.PressToPickUp] = pickUp }) : null;
        using var other = room == 1 ? null : new RoomPlay(room);
        var play = first?.Play ?? other!;
        // A RoomPlay made from a number alone was not given the setting, so it is written here
        // before any hands act.
        play.Game.Prefs.SetInt(PrefKeys.PressToPickUp, pickUp);
        var hands = new KeyHands(play.Game, style);

        if (first is not null)
        {
            DoTheTutorial(first, hands, style);
        }
        new RoomSolver(play, hands).Solve();
        // The closing pop-up is checked below only after the celebration has had its time.
        play.Game.RunSeconds(RoomCelebration.Seconds);

        // Disabled items are not counted as left over. The names go into the failure message, so
        // it tells which tasks the hands missed.
        var left = play.Items().Where(i => i.enabled && !i.bTaskCompleted).Select(i => i.gameObject.name).ToList();
        Assert.True(left.Count == 0, $"room {room} by {style}: not done: {string.Join(", ", left)}");
        Assert.Equal(ItemsData.RowsOf(room).Count, GameData.CompletedTasks);
        // The last room ends the game with a different pop-up from the others.
        Assert.Equal(room < RoomNumbers.Last ? "PopUpLevelCompleted" : "PopUpWIN", Scenes.MenuManager.activeMenu);
        // The latest input must still come from the device of the style, which fails if the
        // solving ended on another one.
        Assert.Equal(style is HandStyle.Keys or HandStyle.Tabs ? InputDevice.Keyboard : InputDevice.Gamepad, play.Game.World.Input.LastDevice);
    }

    [Theory]
    [InlineData(PlaySettings.PickUpAlways)]
    [InlineData(PlaySettings.PickUpOff)]
    public void Tab_takes_a_carried_item_or_tool_from_one_place_it_can_go_to_the_next(int pickUp)
    {
        using var play = new RoomPlay(1);
        play.Game.Prefs.SetInt(PrefKeys.PressToPickUp, pickUp);
        var hands = new KeyHands(play.Game, HandStyle.Keys);
        var candle = play.Items().First(i => i.gameObject.name == "Candle").gameObject;
        var cobweb = play.Items().First(i => i.itemActionType == ItemActionType.clean && i.gameObject.name == "Cobweb");
        var shelf = play.Anchor("E8");

        // The condition is passed as a function because the candle moves: its position has to be
        // read again after each press.
        Carry(hands, play, candle, () => Near(play, candle.transform.position, shelf.transform.position));
        var duster = play.Tool(1);
        Carry(hands, play, duster, () => Near(play, duster.transform.position, cobweb.transform.position));

        Assert.Equal("Candle", shelf.transform.GetChild(0).gameObject.name);
        // A finished cobweb may already have been destroyed, so either state counts as cleaned.
        Assert.True(cobweb.bTaskCompleted || cobweb.gameObject.IsDestroyed);
        Assert.Equal(2, play.Probe.Reports.Count);

        // Points at the thing, takes it, presses next until it is there and drops it. It reads
        // pickUp from the enclosing test, which decides how taking and dropping work.
        void Carry(KeyHands hands, RoomPlay play, GameObject thing, Func<bool> there)
        {
            hands.PointAt(thing);
            play.Game.Hold(GameAction.Finger, KeyHands.HeldFinger);
            play.Game.RunFrames(1);
            // With press to pick up the finger key is released at once and the thing stays in
            // hand; without it the key stays down for the whole carry.
            if (pickUp == PlaySettings.PickUpAlways)
            {
                play.Game.LetGo(GameAction.Finger, KeyHands.HeldFinger);
                play.Game.RunFrames(1);
            }
            // Stops at the first press that brings the thing there, and gives up after 40 so that
            // a place never reached fails the assertion below instead of looping on.
            for (var i = 0; i < 40 && !there(); i++)
            {
                play.Game.Press(GameAction.Next);
            }
            Assert.True(there(), $"the next key never took {thing.name} to its place");
            // Picked up by a press, the thing needs a second press to drop; held by the key, it
            // drops on release.
            if (pickUp == PlaySettings.PickUpAlways)
            {
                play.Game.Press(GameAction.Finger, KeyHands.HeldFinger);
            }
            else
            {
                play.Game.LetGo(GameAction.Finger, KeyHands.HeldFinger);
                play.Game.RunFrames(1);
            }
            play.Game.RunSeconds(2.5f);
        }
    }

    /// <summary>
    /// A keys player's presses go to the same things however long they wait between them: a daily room tidied by
    /// Tab and Enter alone is tidied again in a new run by the same presses sent with longer waits, so that after
    /// each drop the resting pointer has been drawn to a thing near it (or is on its way there) when the next Tab comes.
    /// </summary>
    [Theory]
    [InlineData("2027-01-05", 1.5f)] // lights out
    [InlineData("2027-01-06", 1.5f)] // topsy-turvy
    [InlineData("2027-01-06", 3f)]
    public void The_same_tab_and_enter_presses_sent_more_slowly_tidy_the_daily_room_again(string date, float slower)
    {
        var day = DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture);
        var room = DailyRoom.RoomFor(day, RoomNumbers.Last);
        List<RecordedInput> presses;
        float start;
        using (var quick = new RoomPlay(room, width: 1280, height: 720, daily: day))
        {
            // The clock is read before the solver acts, so the first recorded event also has a
            // wait that can be stretched.
            start = quick.Game.World.UnscaledTime;
            quick.Game.Recording = [];
            new RoomSolver(quick, new KeyHands(quick.Game, HandStyle.Tabs)).Solve();
            Assert.True(quick.Game.RunUntil(() => Scenes.MenuManager.activeMenu == "PopUpLevelCompleted", 8f), "the quick player did not tidy the room");
            presses = quick.Game.Recording;
        }

        using var slow = new RoomPlay(room, width: 1280, height: 720, daily: day);
        var input = slow.Game.World.Input;
        var last = start;
        foreach (var e in presses)
        {
            // presses a frame apart stay so (a player's quick taps); every longer wait grows
            var wait = e.Time - last;
            // Keeps the recorded time, not the slowed one, so each wait is measured within the
            // quick run and the added delays do not pile up in it.
            last = e.Time;
            // With slower at 1.5, a wait of 0.05 seconds stays, 0.2 becomes 0.5 because the added
            // 0.3 is more than half as much again, and 1 becomes 1.5.
            slow.Game.RunSeconds(wait < 0.1f ? wait : Math.Max(wait * slower, wait + 0.3f));
            switch (e.What)
            {
                case RecordedInput.Kind.Key:
                    input.PushKey(e.Key);
                    break;
                case RecordedInput.Kind.KeyDown:
                    input.PushKeyDown(e.Key);
                    break;
                case RecordedInput.Kind.KeyUp:
                    input.PushKeyUp(e.Key);
                    break;
                // The Tabs style should record key events only; anything else stops the replay
                // rather than being skipped.
                default:
                    throw new InvalidOperationException($"a Tab player sent {e.What}");
            }
            // A frame after each event keeps a press and its release in separate frames even when
            // they were recorded at the same time.
            slow.Game.RunFrames(1);
        }

        // On failure the message gives the number of reported tasks against the day's rows, which
        // shows how far the replay got.
        Assert.True(slow.Game.RunUntil(() => Scenes.MenuManager.activeMenu == "PopUpLevelCompleted", 8f),
            $"{date}: the slower presses did {slow.Probe.Reports.Count} of the room's {DailyRoom.Current!.Rows.Count} tasks");
    }

    /// <summary>
    /// Compares window positions, not world ones, so depth does not matter; less than 2 pixels
    /// apart counts as there.
    /// </summary>
    static bool Near(RoomPlay play, System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        System.Numerics.Vector2.Distance(play.Game.ScreenPointOfWorld(a), play.Game.ScreenPointOfWorld(b)) < 2f;

    /// <summary>The tutorial's four steps as a keys or pad player does them: the duster, the blanket, the candle, the hint key.</summary>
    static void DoTheTutorial(FirstRoom room, KeyHands hands, HandStyle style)
    {
        // Each gesture waits for its own tutorial step, 2, 4, 7 and then 9, so the order of the
        // Reach calls and gestures must stay as it is.
        room.Reach(2);
        hands.DragTo(room.Tool1, room.Cobweb.transform.position);
        room.Reach(4);
        hands.Tap(room.Blanket);
        room.Reach(7);
        hands.DragTo(room.Candle, room.Play.Anchor("E8").transform.position);
        room.Reach(9);
        if (style is HandStyle.Keys or HandStyle.Tabs)
        {
            room.Game.Press(GameAction.Hint);
        }
        else
        {
            room.Game.PressPad(GameAction.Hint);
        }
        // Phase 100 ends the tutorial, and the preference checked next must then be stored as 1.
        Assert.True(room.Game.RunUntil(() => Tutorial.TutorialPhase == 100, 8f), $"the tutorial stopped at {Tutorial.TutorialPhase}");
        Assert.Equal(1, room.Game.Prefs.GetInt(PrefKeys.Tutorial));
        room.Game.RunSeconds(0.5f);
    }
}
