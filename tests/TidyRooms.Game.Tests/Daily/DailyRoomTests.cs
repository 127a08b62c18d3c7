/*
 * Plays daily rooms in a booted game and checks what a twist does to the live scene and what
 * finishing one records. Each test picks a date by its twist with DayOf, starts a RoomPlay with
 * that date, and then acts by presses, taps or the RoomSolver before reading the scene and the
 * static game state. DailyRoom.Current is set while such a room is played and cleared on the way
 * back home. A finished daily room writes to DailyRecords, and the ordinary RoomRecords and
 * LastLevel must stay untouched.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.Daily;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Daily;

/// <summary>The daily room as it plays: the day's mess whatever the run's random numbers, its twist, and what its end keeps.</summary>
public sealed class DailyRoomTests
{
    /// <summary>The first day from 1 March 2026 with that twist.</summary>
    static DateOnly DayOf(TwistKind twist)
    {
        // The search starts from a fixed day, so a test plays the same date in each run; the loop
        // ends only because the twist does come up.
        var day = new DateOnly(2026, 3, 1);
        while (Twist.For(day).Kind != twist)
        {
            day = day.AddDays(1);
        }
        return day;
    }

    /// <summary>
    /// The key is the thing's name with its parent's, which tells where it lies. Grouping first
    /// merges equal pairs, on which ToDictionary would otherwise throw.
    /// </summary>
    static Dictionary<string, string> Places(RoomPlay play) =>
        play.Items().GroupBy(i => i.gameObject.name + "@" + i.transform.parent!.gameObject.name).ToDictionary(g => g.Key, g => g.Key);

    [Fact]
    public void The_days_mess_is_the_same_in_every_run_whatever_its_random_numbers()
    {
        var day = DayOf(TwistKind.NoPeeking);
        List<string> first;
        // The block closes the first play before the second one boots, since both use the same
        // static game state. The names are copied to a list while the first play still exists.
        using (var one = new RoomPlay(3, seed: 1, daily: day))
        {
            first = Places(one).Keys.Order().ToList();
        }
        using var two = new RoomPlay(3, seed: 987654, daily: day);
        // Both lists are sorted, so only the places count and not the order in which the things
        // were made.
        Assert.Equal(first, Places(two).Keys.Order().ToList());
        Assert.Equal(DailyRoom.For(day, 3).Rows.Count, GameData.TotalTasks);
        Assert.Null(two.Game.Find("TutorialOverlay"));
    }

    [Fact]
    public void Against_the_clock_gives_two_thirds_of_the_time_and_a_star_more_for_the_same_time_left()
    {
        var day = DayOf(TwistKind.AgainstTheClock);
        using var play = new RoomPlay(8, daily: day);
        Assert.Equal(120, GameData.TimeLeft); // two thirds of room 8's 180 s (the clock waits for the start pause)
        var solver = new RoomSolver(play);
        // One task is left undone so that the room stays open while the clock runs down to 60.
        solver.Solve(GameData.TotalTasks - 1);
        Assert.True(play.Game.RunUntil(() => GameData.TimeLeft == 60, 120f));
        solver.Solve();
        Assert.True(play.Game.RunUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", RoomCelebration.Seconds + 2f));
        // 60 s left of room 8's 180 is two stars in its own form; one more against the clock
        Assert.Equal(3, RoomRecords.Last!.Value.Stars);
    }

    [Fact]
    public void Without_peeking_there_is_no_hint_to_have_neither_free_nor_bought()
    {
        // With 500 coins in the purse, a refused purchase cannot be put down to a lack of money.
        using var play = new RoomPlay(1, daily: DayOf(TwistKind.NoPeeking), prepare: game => game.Prefs.SetInt("Coins", 500));
        Assert.False(play.Scene.btnHintsLeft!.interactable);
        // The keys are tried as well as the buttons, since a shortcut must not get past a disabled
        // button.
        play.Game.Press(GameAction.Hint);
        play.Game.Press(GameAction.Purse);
        play.Game.RunSeconds(1f);
        Assert.False(play.Scene.bHintActivated);
        Assert.Equal("", MenuManager.activeMenu);
        Assert.False(play.Scene.btnBuyHint!.interactable);
        Assert.Equal(500, Purse.Coins);
    }

    [Fact]
    public void A_dust_storm_has_only_dirt_twice_as_much_as_far_as_there_are_places()
    {
        var day = DayOf(TwistKind.DustStorm);
        using var play = new RoomPlay(5, daily: day);
        var dirt = ItemsData.RowsOf(5).Values.Count(r => r.ACTION == ItemActionType.clean);
        Assert.All(play.Items(), i => Assert.Equal(ItemActionType.clean, i.itemActionType));
        // At least one more than the room's own dirt and at most double: a room with 6 would get 7
        // to 12, depending on how many places are free.
        Assert.InRange(play.Items().Count, dirt + 1, 2 * dirt);
        // The tools' remaining actions must add up to the number of things, or the room could not
        // be finished.
        Assert.Equal(play.Items().Count, RoomScene.ToolActionsLeft.Sum());
    }

    [Fact]
    public void Topsy_turvy_hangs_every_picture_and_lamp_far_askew_and_a_tap_still_sets_it_straight()
    {
        using var play = new RoomPlay(4, daily: DayOf(TwistKind.TopsyTurvy));
        var turned = play.Items().Where(i => i.itemActionType == ItemActionType.rotate).ToList();
        // The twist turns the room's own pictures and lamps further; it must neither add nor drop
        // one.
        Assert.Equal(ItemsData.RowsOf(4).Values.Count(r => r.ACTION == ItemActionType.rotate), turned.Count);
        // The 35 degrees are the limit that the generator's own test uses, checked here on the
        // live items after the scene has set them up.
        Assert.All(turned, i => Assert.True(MathF.Abs(i.startRotation - i.endRotation) >= 35f, $"{i.gameObject.name} {i.startRotation} → {i.endRotation}"));
        play.Tap(turned[0].gameObject);
        play.Settle();
        Assert.True(turned[0].bTaskCompleted);
    }

    [Fact]
    public void Lights_out_keeps_the_room_dark_but_for_the_lamp_round_the_pointer_and_the_keys_pointer_carries_it_too()
    {
        using var play = new RoomPlay(2, daily: DayOf(TwistKind.LightsOut));
        var lamp = play.Game.Find(DailyRoomLook.LightsOutName)!.GetComponent<LampAtPointer>()!;
        Assert.Equal(Vector2.Zero, lamp.Centre); // the room's middle before the pointer has moved

        play.Game.PointerMove(new Vector2(1500, 300));
        play.Game.RunFrames(1);
        // (1500, 300) of a 1920 × 1080 window is 540 reference pixels right of the middle and 240 up
        Assert.True(Vector2.Distance(new Vector2(540, 240), lamp.Centre) < 1f, $"the lamp is at {lamp.Centre}");

        // Holding the key must carry the lamp from 540 to below 500, more than 40 reference pixels
        // to the left.
        play.Game.HoldFor(GameAction.Left, 0.5f);
        Assert.True(lamp.Centre.X < 500f, $"the lamp stayed at {lamp.Centre}");
        // Turns the lamp's centre back into window pixels, where Y runs down from the top: a lamp
        // at (540, 240) belongs to the pointer at (1500, 300).
        Assert.True(Vector2.Distance(play.Game.World.Input.PointerPosition, new Vector2(960 + lamp.Centre.X, 540 - lamp.Centre.Y)) < 1f);
    }

    [Fact]
    public void A_tidied_daily_room_keeps_its_sticker_pays_double_and_opens_no_room_and_keeps_no_room_record()
    {
        var day = DayOf(TwistKind.NoPeeking);
        using var play = new RoomPlay(1, daily: day);
        new RoomSolver(play).Solve();
        Assert.True(play.Game.RunUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", RoomCelebration.Seconds + 2f));

        var sticker = DailyRecords.On(day)!.Value;
        Assert.Equal(3, sticker.Stars);
        Assert.Equal(GameData.TimeLeft, sticker.TimeLeft);
        Assert.Equal(60, Purse.Coins);
        Assert.True(DailyRecords.TidiedDaily(1));
        Assert.Equal(1, GameData.LastLevel);
        // Zero best stars shows that the result went to the sticker alone, though the room was
        // played to its end.
        Assert.Equal(0, RoomRecords.BestStars(1));
        // The live value must equal the saved one already, so the sticker would survive the game
        // being killed while the pop-up is up.
        Assert.Equal(play.Game.Prefs.GetString("DailyStickers"), play.Game.Prefs.Saved["DailyStickers"]);

        play.Game.RunSeconds(3f);
        var popUp = play.Scene.PopUpLevelCompleted!;
        Assert.Equal(DailyEndWording.Title, Content.PopUps.PopUpKit.Title(popUp)!.text);
        // Several objects may bear this name, so only one that is shown counts.
        Assert.Contains(play.Game.FindAll("TextRecord"), t => t.activeInHierarchy && t.GetComponent<Text>()!.text.StartsWith("A sticker for ", StringComparison.Ordinal));
        play.Press("btnNext"); // the calendar: to the month page
        Assert.True(play.Game.RunUntil(() => play.Game.SceneName == "Home", 2f));
        // Were the daily room still current, the next room opened from the map would be taken for
        // it.
        Assert.Null(DailyRoom.Current);
    }

    [Fact]
    public void The_daily_room_runs_its_clock_also_with_relaxed_rooms_on()
    {
        using var play = new RoomPlay(1, daily: DayOf(TwistKind.LightsOut), prepare: game => game.Prefs.SetInt("Relaxed", 1));
        var before = GameData.TimeLeft;
        play.Game.RunSeconds(3f);
        // Three seconds are run but only two asked for, which leaves room for the clock's start.
        Assert.True(GameData.TimeLeft <= before - 2);
        Assert.False(PlaySettings.RoomIsRelaxed);
    }
}
