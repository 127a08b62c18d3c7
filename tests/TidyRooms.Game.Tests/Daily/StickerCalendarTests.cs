/*
 * Drives the daily room's whole round through the interface: the card on the home screen opens the
 * month page, its button starts the day's room, and the tidy pop-up leads back to the page with
 * the new sticker. The date comes from the harness clock and the stickers from the DailyStickers
 * pref, so a test sets up any history as text through Home. A restart boots a new harness from
 * what was saved, which is how lasting results and a changed clock are tested. The helpers expect
 * an order: OpenMonthPage needs the home screen, and PlayToTheEnd needs the play button to have
 * been pressed.
 */
using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Content.Home;
using TidyRooms.Game.Daily;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Controls;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Daily;

/// <summary>"Today's tidy" from the home screen, its stickers on the month page, the streaks, and the clock set back or on.</summary>
public sealed class StickerCalendarTests
{
    /// <summary>
    /// Ten in the morning keeps the date well away from midnight, and the fixed format and culture
    /// make it read alike on each machine.
    /// </summary>
    static DateTime At(string day) => DateTime.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddHours(10);

    /// <summary>
    /// Stickers are entries parted by semicolons, each a date, an equals sign, the stars, a slash
    /// and the time left: "2026-03-13=2/100" is two stars with 100 seconds left. The caller owns
    /// the harness it gets.
    /// </summary>
    static GameHarness Home(DateTime now, string stickers = "", int lastLevel = 8) => GameHarness.Boot(new HarnessOptions
    {
        StartScene = "Home",
        Now = now,
        Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1, ["LastLevel"] = lastLevel, ["DailyStickers"] = stickers },
    });

    static GameObject Month(GameHarness game) => game.FindAll(MonthPage.Name).Single();

    /// <summary>
    /// Looks only below the month page, so a text of the same name elsewhere on the home screen is
    /// not taken; Single throws if the page has none or several.
    /// </summary>
    static string Text(GameHarness game, string name) =>
        game.FindAll(name).Single(t => t.transform.IsChildOf(Month(game).transform)).GetComponent<Text>()!.text;

    /// <summary>The picture on the month page's day <paramref name="day"/> of the month shown.</summary>
    static string? DayPicture(GameHarness game, int day)
    {
        // A day is found by the number written in its cell. Hidden cells are passed over, as their
        // old text could match too.
        var cell = Month(game).GetComponentsInChildren<Text>(true).Single(t => t.gameObject.name == "TextDay" && t.gameObject.activeInHierarchy && t.text == day.ToString(CultureInfo.InvariantCulture));
        var circle = cell.transform.parent!.Find("Circle")!.GetComponent<Image>()!;
        // Null stands for a day without a picture, which is a different answer from the missed
        // day's "StickerMissed".
        return circle.enabled ? circle.sprite?.name : null;
    }

    static void OpenMonthPage(GameHarness game)
    {
        game.Tap(game.Find(DailyCard.Name)!);
        // The tap only starts the opening, so the menu's name is awaited first, and then half a
        // second more lets the page settle before it is read or tapped.
        Assert.True(game.RunUntil(() => MenuManager.activeMenu == MonthPage.Name, 2f));
        game.RunSeconds(0.5f);
    }

    /// <summary>Plays the daily room the month page's play button started, by the given hands, to its tidy pop-up.</summary>
    static RoomPlay PlayToTheEnd(GameHarness game, Func<RoomPlay, IHands>? hands = null)
    {
        Assert.True(game.RunUntil(() => game.SceneName == "Room", 2f));
        // Wraps the game that is already running instead of booting one, so it must wait for the
        // room scene. The game still belongs to the caller.
        var play = new RoomPlay(game);
        // Without hands given, the solver uses its own; the function receives the play because
        // hands may need it.
        new RoomSolver(play, hands?.Invoke(play)).Solve();
        Assert.True(game.RunUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", RoomCelebration.Seconds + 2f));
        // Gives the pop-up time to come up fully before the caller presses one of its buttons.
        game.RunSeconds(0.6f);
        return play;
    }

    [Fact]
    public void Todays_tidy_is_played_from_the_home_screen_and_its_sticker_shows_on_the_month_page_also_after_a_restart()
    {
        var today = new DateOnly(2026, 3, 14);
        var game = Home(At("2026-03-14"), "2026-03-13=2/100");
        game.RunSeconds(0.5f);
        Assert.Equal(Twist.For(today).Name, game.Find(DailyCard.Name + "/TextTwist")!.GetComponent<Text>()!.text);

        OpenMonthPage(game);
        Assert.Equal("March 2026", Text(game, "TextMonth"));
        Assert.Equal("Not tidied yet today", Text(game, "TextBest"));
        // Yesterday's sticker keeps the streak alive while today is still open, so it reads 1 and
        // not 0.
        Assert.Equal("1 day in a row · best 1", Text(game, "TextStreak"));
        // Four kinds of day: tidied, past without a sticker, today still open, and yet to come.
        // The last two both show no picture.
        Assert.Equal("Sticker2", DayPicture(game, 13));
        Assert.Equal("StickerMissed", DayPicture(game, 12));
        Assert.Null(DayPicture(game, 14));
        Assert.Null(DayPicture(game, 15));

        game.Tap(game.FindAll("ButtonPlayDaily").Single());
        var play = PlayToTheEnd(game);
        // Checked while the pop-up is still up, because going home clears the current daily room.
        Assert.Equal(today, DailyRoom.Current!.Date);
        Assert.Equal(DailyRecords.RoomOn(today), RoomScene.selectedRoom);
        var stars = DailyRecords.On(today)!.Value.Stars;
        Assert.Equal(3, stars);

        play.Press("btnNext"); // the calendar on the tidy pop-up
        // The page must open by itself on the way back, without a tap on the card.
        Assert.True(game.RunUntil(() => game.SceneName == "Home" && MenuManager.activeMenu == MonthPage.Name, 3f));
        game.RunSeconds(0.5f);
        Assert.Equal("Sticker3", DayPicture(game, 14));
        Assert.Equal("2 days in a row · best 2", Text(game, "TextStreak"));
        Assert.StartsWith("Best today: 3 stars, ", Text(game, "TextBest"));
        Assert.Equal("Play again", game.FindAll("ButtonPlayDaily").Single().transform.Find("Text")!.GetComponent<Text>()!.text);
        Assert.True(game.Find(DailyCard.Name + "/Sticker")!.GetComponent<Image>()!.enabled);

        using var next = game.Restart("Home"); // what a kill leaves
        next.RunSeconds(0.5f);
        OpenMonthPage(next);
        Assert.Equal("Sticker3", DayPicture(next, 14));
        Assert.Equal("2 days in a row · best 2", Text(next, "TextStreak"));
        // The coins are saved together with the sticker, and the restart neither loses them nor
        // pays them again.
        Assert.Equal(60, Purse.Coins);
    }

    [Theory]
    [InlineData("2026-01-30;2026-01-31;2026-02-01", "2026-02-02", 3, 3)] // across a month's end, today not yet tidied
    [InlineData("2025-12-30;2025-12-31;2026-01-01", "2026-01-01", 3, 3)] // across a year's end, today tidied
    [InlineData("2028-02-28;2028-02-29;2028-03-01", "2028-03-01", 3, 3)] // through a leap day
    [InlineData("2027-02-28;2027-03-01", "2027-03-01", 2, 2)] // a common year: the 1st of March follows the 28th
    [InlineData("2028-02-28;2028-03-01", "2028-03-01", 1, 1)] // a leap year: the 29th was missed
    [InlineData("2026-03-01;2026-03-02;2026-03-03;2026-03-04;2026-03-10", "2026-03-12", 0, 4)] // two days missed: the streak is over
    [InlineData("", "2026-03-12", 0, 0)]
    public void The_streak_counts_the_days_in_a_row_and_the_best_streak_the_longest_ever(string days, string today, int streak, int best)
    {
        // Empty pieces are dropped, so the case without days gives an empty history and not one
        // entry with no date.
        var stickers = string.Join(";", days.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(d => d + "=2/90"));
        using var game = Home(At(today), stickers);
        game.RunSeconds(0.5f);
        OpenMonthPage(game);
        // Only 1 takes the singular, so a broken streak reads "0 days". A last sticker on the 10th
        // seen on the 12th gives 0, since the 11th has none, while the best keeps the earlier run
        // of 4.
        Assert.Equal($"{streak} {(streak == 1 ? "day" : "days")} in a row · best {best}", Text(game, "TextStreak"));
    }

    /// <summary>Once the day is tidied its sticker sits on the card without covering a letter of the card's words.</summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    public void The_cards_sticker_leaves_its_heading_and_twist_readable(int width, int height)
    {
        // The day's sticker is in the prefs from the start, so the card shows it without a room
        // being played.
        using var game = GameHarness.Boot(new HarnessOptions
        {
            StartScene = "Home",
            Now = At("2027-01-05"),
            ScreenWidth = width,
            ScreenHeight = height,
            Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1, ["LastLevel"] = 8, ["DailyStickers"] = "2027-01-05=3/190" },
        });
        game.RunSeconds(0.5f);
        // Throws when a part is not shown, since a missing text would otherwise pass as one that
        // is not covered.
        Rect Of(string part) => Content.ScreenRects.Of(game.Find(DailyCard.Name + "/" + part)) ?? throw new InvalidOperationException(part + " is not shown");

        Assert.True(game.Find(DailyCard.Name + "/Sticker")!.GetComponent<Image>()!.enabled);
        var sticker = Of("Sticker");
        foreach (var words in new[] { "TextHeader", "TextTwist" })
        {
            Assert.False(Content.ScreenRects.Overlap(sticker, Of(words)), $"at {width} × {height} the sticker {sticker} covers {words} {Of(words)}");
        }
        var card = Content.ScreenRects.Of(game.Find(DailyCard.Name)) ?? throw new InvalidOperationException("the card is not shown");
        // Without this check a sticker lying off the card would pass too. Only its centre has to
        // be on the card, so its edge may stick out.
        Assert.True(card.Contains(new System.Numerics.Vector2(sticker.center.X, sticker.center.Y)), $"the sticker {sticker} is off the card {card}");
    }

    [Fact]
    public void A_clock_set_back_and_on_again_never_counts_a_day_twice_nor_takes_a_sticker_away()
    {
        // the 15th tidied, then the clock is set back a day and the 14th tidied, then forward and the 15th again
        using var fifteenth = Home(At("2026-03-15"));
        fifteenth.RunSeconds(0.5f);
        OpenMonthPage(fifteenth);
        fifteenth.Tap(fifteenth.FindAll("ButtonPlayDaily").Single());
        PlayToTheEnd(fifteenth);

        // The clock is changed before the restart, so the new boot finds the earlier date from its
        // first frame.
        fifteenth.Clock.Now = At("2026-03-14");
        using var back = fifteenth.Restart("Home");
        back.RunSeconds(0.5f);
        OpenMonthPage(back);
        Assert.Equal("StickerMissed", DayPicture(back, 13));
        Assert.Equal("Sticker3", DayPicture(back, 15)); // a day to come by this clock, yet earned: its sticker stays
        back.Tap(back.FindAll("ButtonPlayDaily").Single());
        PlayToTheEnd(back);

        back.Clock.Now = At("2026-03-15");
        using var on = back.Restart("Home");
        on.RunSeconds(0.5f);
        OpenMonthPage(on);
        Assert.Equal("Sticker3", DayPicture(on, 14));
        Assert.Equal("Sticker3", DayPicture(on, 15));
        // Three rooms were started and two more finishes lie behind the 15th's sticker, yet only
        // dates count: the 14th and the 15th make 2.
        Assert.Equal("2 days in a row · best 2", Text(on, "TextStreak"));

        // the 15th once more, slowly: a worse result keeps the day's best, and the day is there once
        on.Tap(on.FindAll("ButtonPlayDaily").Single());
        Assert.True(on.RunUntil(() => on.SceneName == "Room", 2f));
        var play = new RoomPlay(on);
        var solver = new RoomSolver(play);
        // Stops one task short, so that the time left can be lowered while the room is still
        // running.
        solver.Solve(GameData.TotalTasks - 1);
        // With at most 5 seconds left the second result is sure to be worse than the first, which
        // had earned three stars.
        GameData.TimeLeft = 5;
        solver.Solve();
        Assert.True(on.RunUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", RoomCelebration.Seconds + 2f));
        Assert.Equal(3, DailyRecords.On(new DateOnly(2026, 3, 15))!.Value.Stars);
        var stored = (string)on.Prefs.Saved["DailyStickers"];
        // Two entries, the 14th and the 15th: playing a day again replaces or keeps its entry and
        // does not append another.
        Assert.Equal(2, stored.Split(';').Length);
        Assert.Single(stored.Split(';'), e => e.StartsWith("2026-03-15=", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_sticker_entry_is_named_in_the_log_and_the_others_still_count()
    {
        // Two entries are good and two bad. The 13th stands there twice, first with 9 for its
        // stars and then with 1, so skipping the bad one must not lose the good one for the same
        // day.
        using var game = Home(At("2026-03-14"), "2026-03-12=3/100;not a day;2026-03-13=9/1;2026-03-13=1/40");
        game.RunSeconds(0.5f);
        OpenMonthPage(game);
        Assert.Equal("Sticker3", DayPicture(game, 12));
        Assert.Equal("Sticker1", DayPicture(game, 13));
        // The 12th and 13th count although a bad entry stands between them, and today, the 14th,
        // is still open.
        Assert.Equal("2 days in a row · best 2", Text(game, "TextStreak"));
        // The warning must quote the entry itself, so that the log shows which part of the stored
        // text was left out.
        Assert.Contains(game.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("not a day"));
        Assert.Contains(game.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("2026-03-13=9/1"));
    }

    [Fact]
    public void The_days_room_stays_the_days_room_when_a_room_opens_that_day_and_the_map_marks_the_rooms_tidied_in_their_daily_form()
    {
        var day = new DateOnly(2026, 3, 14);
        using var game = Home(At("2026-03-14"), lastLevel: 1);
        game.RunSeconds(0.5f);
        // With only room 1 open the day's room can be no other. Opening rooms up to 8 afterwards
        // widens the choice, and the answer must not move.
        Assert.Equal(1, DailyRecords.RoomOn(day));
        GameData.LastLevel = 8;
        Assert.Equal(1, DailyRecords.RoomOn(day));

        OpenMonthPage(game);
        game.Tap(game.FindAll("ButtonPlayDaily").Single());
        var play = PlayToTheEnd(game);
        play.Press("btnHome");
        Assert.True(game.RunUntil(() => game.SceneName == "Map", 2f));
        game.RunFrames(2);
        // Only the room just tidied in its daily form bears the badge, though room 2 is open as
        // well.
        Assert.True(game.Find("ButtonPlayRoom1/DailyBadge")!.activeInHierarchy);
        Assert.Null(game.Find("ButtonPlayRoom2/DailyBadge"));
        Assert.Null(DailyRoom.Current);
    }

    [Fact]
    public void By_keys_alone_the_month_page_opens_plays_the_day_and_its_sticker_shows()
    {
        using var game = Home(At("2026-03-16"));
        game.RunSeconds(0.5f);
        // OpenMonthPage is not used here, because it taps the card and this test must do without a
        // pointer.
        game.Press(GameAction.Daily);
        Assert.True(game.RunUntil(() => MenuManager.activeMenu == MonthPage.Name, 2f));
        game.RunSeconds(0.5f);
        // The play button must have the focus on opening, since the next press goes to whatever is
        // focused.
        Assert.Equal("ButtonPlayDaily", game.Focused?.name);
        game.Press(GameAction.Finger);
        // The room is played by keys too, in place of the solver's own hands.
        PlayToTheEnd(game, play => new KeyHands(game, HandStyle.Keys));
        Assert.Equal("btnNext", game.Focused?.name);
        game.Press(GameAction.Finger);
        Assert.True(game.RunUntil(() => game.SceneName == "Home" && MenuManager.activeMenu == MonthPage.Name, 3f));
        game.RunSeconds(0.5f);
        Assert.Equal("Sticker3", DayPicture(game, 16));
        // The keyboard is still the last device at the end, so no tap or mouse movement ended the
        // round.
        Assert.Equal(InputDevice.Keyboard, game.World.Input.LastDevice);
    }
}
