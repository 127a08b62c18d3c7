/*
 * Checks the daily reward calendar on the home screen: which day it shows for a stored last visit
 * and today's date, what it pays, and when the visit is written back. Most tests boot a game
 * through Home with a fixed clock and preset prefs, read the lit day with ShownDay, then collect,
 * leave or reload and look at the prefs again. VremeQuit holds the last visit and LevelReward the
 * day reached, and both carry the calendar from one run to the next. One test skips the game and
 * calls the date parser directly under a changed process locale.
 */
using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.Content;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class DailyRewardsTests
{
    const string PopUp = "DailyReward";
    const string CoinLabel = "DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text";

    /// <summary>A moment as the game writes it: ISO 8601 local time, whatever the locale.</summary>
    static string Stored(DateTime moment) => moment.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>A moment as earlier builds wrote it: the locale's general date-and-time form.</summary>
    static string StoredByEarlierBuilds(DateTime moment) => moment.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>
    /// The hour matters where a test must tell two moments of one day apart; the date is parsed
    /// culture-free so the rows mean the same on any machine.
    /// </summary>
    static DateTime Day(string date, int hour = 10) =>
        DateTime.ParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddHours(hour);

    /// <summary>The home screen on <paramref name="today"/>, with the last visit and the day reached as stored.</summary>
    static GameHarness Home(DateTime today, string? lastVisit, int? dayReached)
    {
        // alreadyRated keeps the rate prompt out of the way, since a prompt that is due holds the
        // calendar back until it is answered.
        var options = new HarnessOptions { StartScene = "Home", Now = today, Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } };
        // A null leaves the key out of the prefs altogether, which is how a first run looks, as
        // opposed to a key with unreadable text.
        if (lastVisit is not null)
        {
            options.Prefs["VremeQuit"] = lastVisit;
        }
        if (dayReached is not null)
        {
            options.Prefs["LevelReward"] = dayReached.Value;
        }
        var game = GameHarness.Boot(options);
        game.RunFrames(2);
        return game;
    }

    /// <summary>The day the calendar lit and animates, or null when the calendar did not arrive.</summary>
    static int? ShownDay(GameHarness game)
    {
        // The calendar object exists even when it is not due, so its animator state, not its
        // presence, tells whether it arrived.
        if (game.Find(PopUp)!.GetComponent<Animator>()!.GetCurrentStateName() != "DailyRewardArrival")
        {
            return null;
        }
        var days = Enumerable.Range(1, 6)
            .Where(d => game.Find("Day" + d)!.GetComponent<Animator>()!.GetCurrentStateName() == "DailyRewardDay")
            .ToArray();
        // Fails when no day or more than one day is animating, so a returned number also proves
        // that the other five are still.
        var day = Assert.Single(days);
        Assert.Equal(Color.white, game.Find($"Day{day}/Image")!.GetComponent<Image>()!.color);
        return day;
    }

    static string Coins(GameHarness game) => game.Find(CoinLabel)!.GetComponent<Text>()!.text;

    static void Collect(GameHarness game) => game.Tap(game.Find("ButtonCollect")!);

    [Theory]
    [InlineData("2024-03-14", "2024-03-15", 3, 4, "400")] // next day
    [InlineData("2024-03-14", "2024-03-15", 6, 1, "100")] // after day 6 the calendar starts over
    [InlineData("2024-03-14", "2024-03-17", 3, 1, "100")] // days missed
    [InlineData("2024-04-30", "2024-05-01", 2, 3, "300")] // the 30th closes April
    [InlineData("2024-04-29", "2024-05-01", 2, 1, "100")]
    [InlineData("2023-02-28", "2023-03-01", 1, 2, "200")] // the 28th closes February in a common year
    [InlineData("2024-02-28", "2024-03-01", 1, 1, "100")] // but not in a leap year: the 29th was missed
    [InlineData("2024-02-29", "2024-03-01", 1, 2, "200")]
    [InlineData("2024-01-31", "2024-03-01", 4, 1, "100")] // a whole month missed
    [InlineData("2024-03-31", "2024-05-01", 4, 1, "100")]
    [InlineData("2023-12-31", "2024-01-01", 5, 6, "0")] // day 6 counts no coins
    [InlineData("2023-12-30", "2024-01-01", 5, 1, "100")]
    [InlineData("2023-03-14", "2024-03-15", 3, 1, "100")] // a year and a day
    [InlineData("2024-03-15", "2024-03-15", 3, null, "0")] // same day
    [InlineData("2024-03-16", "2024-03-15", 3, null, "0")] // the clock set back a day
    [InlineData("2025-03-14", "2024-03-15", 3, null, "0")] // the clock set back a year
    public void The_calendar_moves_on_only_on_the_calendar_day_after_the_last_visit_and_pays_the_days_coins(string lastVisit, string today, int dayReached, int? shown, string coins)
    {
        // The visit is at 18:00 and today's start at 9:00, so neighbouring days lie just 15 hours
        // apart. A count of full 24-hour spans would miss them; the calendar has to compare dates.
        var stored = Stored(Day(lastVisit, 18));
        using var game = Home(Day(today, 9), stored, dayReached);

        Assert.Equal(shown, ShownDay(game));
        // The day reached is stored as soon as the calendar shows, before anything is collected: 3
        // becomes 4 here, and 6 wraps to 1. When nothing is shown it keeps its old value.
        Assert.Equal(shown ?? dayReached, game.Prefs.GetInt("LevelReward"));
        if (shown is null)
        {
            // A start on the same day, or with the clock set back, leaves the stored visit as it
            // was, even when that visit lies in the future.
            Assert.Equal(stored, game.Prefs.GetString("VremeQuit"));
            Assert.Equal("Hidden", game.Find(PopUp)!.GetComponent<Animator>()!.GetCurrentStateName());
            Assert.False(game.Find(PopUp)!.GetComponent<CanvasGroup>()!.blocksRaycasts);
            return;
        }

        game.RunSeconds(0.6f);
        Collect(game);
        // Long enough for the coins to finish counting and the departure to begin. On day 6 the
        // label stays at 0, yet the calendar departs in the same way.
        game.RunSeconds(1.5f);
        Assert.Equal(coins, Coins(game));
        Assert.Equal("DailyRewardDeparting", game.Find(PopUp)!.GetComponent<Animator>()!.GetCurrentStateName());
    }

    [Theory]
    [InlineData("2024-03-14", "2024-03-15", 4)]
    [InlineData("2024-03-12", "2024-03-15", 1)]
    [InlineData("2024-03-15", "2024-03-15", null)]
    public void A_visit_stored_in_the_old_locale_form_is_still_read_and_the_next_one_is_written_culture_free(string lastVisit, string today, int? shown)
    {
        // The old form is made with the culture of the machine running the test, so the row is
        // read back under that same culture.
        using var game = Home(Day(today, 9), StoredByEarlierBuilds(Day(lastVisit, 18)), 3);

        Assert.Equal(shown, ShownDay(game));
        // Quitting rewrites the visit, so a value in the old form is replaced by the ISO form
        // after one run.
        game.Quit();
        Assert.Equal(Stored(Day(today, 9)), game.Prefs.GetString("VremeQuit"));
    }

    /// <summary>
    /// The game runs without culture data, so a visit an earlier build wrote in the player's locale is read by its shape,
    /// in the order that locale writes dates (en_GB's 03/04 is the 3rd of April, en_US's the 4th of March).
    /// </summary>
    [Theory]
    [InlineData("12/23/2026 9:20:00 PM", "en_US.UTF-8", "2026-12-23 21:20")]
    [InlineData("12/23/2026 9:20:00\u202FPM", "en_US.UTF-8", "2026-12-23 21:20")]
    [InlineData("23.12.2026 21:20:00", "de_DE.UTF-8", "2026-12-23 21:20")]
    [InlineData("23/12/2026 21:20:00", "fr_FR.UTF-8", "2026-12-23 21:20")]
    [InlineData("03/04/2026 21:20:00", "en_GB.UTF-8", "2026-04-03 21:20")]
    [InlineData("3/4/2026 9:20:00 PM", "en_US.UTF-8", "2026-03-04 21:20")]
    [InlineData("2026/12/23 21:20:00", "ja_JP.UTF-8", "2026-12-23 21:20")]
    [InlineData("2026-12-23 21:20:00", "sv_SE.UTF-8", "2026-12-23 21:20")]
    [InlineData("23. 12. 2026 21:20:00", "cs_CZ.UTF-8", "2026-12-23 21:20")]
    [InlineData("12/23/2026 21:20:00", null, "2026-12-23 21:20")]
    [InlineData("23.12.2026 21:20:00", "en_US.UTF-8", "2026-12-23 21:20")]
    [InlineData("the day before yesterday", "en_US.UTF-8", null)]
    public void A_visit_stored_by_an_earlier_build_in_its_locale_is_read_without_culture_data(string stored, string? locale, string? expected)
    {
        var culture = CultureInfo.CurrentCulture;
        var lang = Environment.GetEnvironmentVariable("LANG");
        // Culture and environment variables outlive the test, so the old values are kept here and
        // put back in the finally block even when an assertion fails.
        var saved = new[] { "LC_ALL", "LC_TIME" }.ToDictionary(n => n, Environment.GetEnvironmentVariable);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture; // as the shipped game runs
            // LC_ALL and LC_TIME take precedence over LANG, so both are removed to let the row's
            // locale decide. Passing null deletes a variable, which is also how the row without a
            // locale runs.
            Environment.SetEnvironmentVariable("LC_ALL", null);
            Environment.SetEnvironmentVariable("LC_TIME", null);
            Environment.SetEnvironmentVariable("LANG", locale);

            var read = Rewards.VisitDate.TryParse(stored, out var moment);

            // For unreadable text the parser must return false rather than throw; the moment is
            // compared only after a successful read.
            Assert.Equal(expected is not null, read);
            if (expected is not null)
            {
                Assert.Equal(DateTime.ParseExact(expected, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), moment);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            Environment.SetEnvironmentVariable("LANG", lang);
            foreach (var (name, value) in saved)
            {
                Environment.SetEnvironmentVariable(name, value);
            }
        }
    }

    [Theory]
    [InlineData(3, 4, "400", false)]
    [InlineData(3, 4, "400", true)]
    [InlineData(5, 6, "0", false)]
    [InlineData(5, 6, "0", true)]
    public void The_back_key_on_the_calendar_does_what_its_collect_button_does_and_leaves_the_home_screens_back_action(
        int dayReached, int shown, string coins, bool byBackKey)
    {
        using var game = Home(Day("2024-03-15", 9), Stored(Day("2024-03-14", 18)), dayReached);
        Assert.Equal(shown, ShownDay(game));
        game.RunSeconds(0.6f);
        // The stack runs from bottom to top: the home screen's own action waits beneath the
        // calendar's, so the back key reaches the collect action first.
        Assert.Equal(["ExitGame", "btnCollectRewardClick"], FixtureScenes.BackStack());

        if (byBackKey)
        {
            game.Back();
        }
        else
        {
            Collect(game);
        }
        game.RunSeconds(1.5f);

        Assert.Equal(coins, Coins(game));
        Assert.Equal("DailyRewardDeparting", game.Find(PopUp)!.GetComponent<Animator>()!.GetCurrentStateName());
        // Either way of collecting must remove exactly the calendar's entry. One left behind would
        // swallow the next back press, and one too many removed would take the home screen's exit
        // with it.
        Assert.Equal(["ExitGame"], FixtureScenes.BackStack());
    }

    [Theory]
    [InlineData("star")]
    [InlineData("refusal")]
    [InlineData("back key")]
    public void When_the_rate_prompt_and_the_calendar_are_due_on_the_same_start_the_prompt_comes_first_and_the_calendar_after_it(string answer)
    {
        // Both are due here: alreadyRated is left out with six starts counted, and the last visit
        // was yesterday with day 2 reached, so day 3 should follow.
        using var game = GameHarness.Boot(new HarnessOptions
        {
            StartScene = "Home",
            Now = Day("2024-03-15", 9),
            Prefs = { ["TUTORIAL"] = 1, ["appStartedNumber"] = 6, ["VremeQuit"] = Stored(Day("2024-03-14", 18)), ["LevelReward"] = 2 },
        });
        game.RunSeconds(0.5f);
        var rate = game.Find("PopUpRate")!;
        Assert.Null(ShownDay(game));
        // The waiting calendar must not block raycasts, or it could catch the taps meant for the
        // prompt.
        Assert.False(game.Find(PopUp)!.GetComponent<CanvasGroup>()!.blocksRaycasts);

        switch (answer)
        {
            case "star":
                // The path leads to an object inside the star's button, so the tap goes to its
                // parent.
                game.Tap(rate.transform.Find(Rewards.Rate.StarPath(3))!.parent!.gameObject);
                break;
            case "refusal":
                game.Tap(rate.GetComponentsInChildren<Button>().Single(b => b.name == "ButtonNoThanks").gameObject);
                break;
            default:
                game.Back();
                break;
        }
        // The calendar follows the prompt's closing, so the test waits until the prompt is
        // inactive and then gives the calendar one frame to start.
        Assert.True(game.RunUntil(() => !rate.activeSelf, 2f));
        game.RunFrames(1);

        Assert.Equal(3, ShownDay(game));
        Assert.Equal(["ExitGame", "btnCollectRewardClick"], FixtureScenes.BackStack());
    }

    [Fact]
    public void A_first_run_shows_nothing_and_the_next_day_after_leaving_shows_day_1()
    {
        var firstDay = Day("2024-03-14", 20);
        string lastVisit;
        // The first game is disposed before the next one boots, so the visit is copied out into a
        // variable declared outside the block.
        using (var first = Home(firstDay, null, null))
        {
            Assert.Null(ShownDay(first));
            Assert.Equal(0, first.Prefs.GetInt("LevelReward"));
            Assert.False(first.Prefs.HasKey("VremeQuit"));
            // The first start flushes the prefs even though it stores no visit yet; the visit is
            // written on leaving.
            Assert.True(first.Prefs.SaveCount >= 1);

            first.World.SendApplicationPause(true);
            lastVisit = first.Prefs.GetString("VremeQuit");
        }

        // Day 0 with a visit yesterday moves on to day 1, by the same step that takes 3 to 4.
        using var next = Home(Day("2024-03-15", 8), lastVisit, 0);
        Assert.Equal(1, ShownDay(next));
    }

    [Theory]
    [InlineData("Home", true)]
    [InlineData("Map", true)]
    [InlineData("Room", true)]
    [InlineData("Map", false)]
    [InlineData("Room", false)]
    public void A_first_run_left_from_any_screen_by_quitting_or_by_going_to_the_background_brings_day_1_the_next_day(string scene, bool quit)
    {
        var firstDay = Day("2024-03-14", 20);
        var first = GameHarness.Boot(new HarnessOptions { StartScene = scene, Now = firstDay, Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        first.RunSeconds(1f);
        // Moving the clock after the start shows that the stored moment is that of leaving, 20:05,
        // and not that of starting, 20:00.
        first.Clock.Now = firstDay.AddMinutes(5);
        if (quit)
        {
            first.Quit();
        }
        else
        {
            first.World.SendApplicationPause(true); // the window minimised; then the game is killed
        }
        // Looks in Saved rather than at the live value, because a game killed in the background
        // gets no later chance to flush.
        Assert.Equal(Stored(firstDay.AddMinutes(5)), first.Prefs.Saved["VremeQuit"]);

        first.Clock.Now = Day("2024-03-15", 8);
        // Restart is given just the scene, so day 1 can come only from what the first run left in
        // its prefs.
        using var next = first.Restart("Home");
        next.RunFrames(2);
        Assert.Equal(1, ShownDay(next));
    }

    [Theory]
    [InlineData("next Tuesday, probably", 1)]
    [InlineData("2024-03-14 ", 500_000)] // 5.5 million characters: the log quotes 200 of them
    public void A_stored_time_that_cannot_be_read_back_counts_as_a_first_run(string text, int repeats)
    {
        var stored = string.Concat(Enumerable.Repeat(text, repeats));
        var today = Day("2024-03-15", 9);
        using var game = Home(today, stored, 4);

        Assert.Null(ShownDay(game));
        // The day reached falls from 4 to 0 and today's start replaces the unreadable text at
        // once, so the next start finds a date it can parse.
        Assert.Equal(0, game.Prefs.GetInt("LevelReward"));
        Assert.Equal(Stored(today), game.Prefs.GetString("VremeQuit"));
        // The warning must quote the start of the text. Math.Min keeps the slice within bounds for
        // the short row, which is quoted whole.
        Assert.Contains(game.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains(stored[..Math.Min(stored.Length, LogText.MaxQuoted)]));
        // With 200 characters quoted at most, the bound is 500 for a line, so the huge value
        // cannot flood the log by any route.
        Assert.All(game.Log, line => Assert.True(line.Length < 2 * LogText.MaxQuoted + 100, $"a log line of {line.Length} characters"));
    }

    [Fact]
    public void Collecting_twice_counts_the_coins_up_once_in_ten_steps_and_then_records_the_visit()
    {
        using var game = Home(Day("2024-03-15", 9), Stored(Day("2024-03-14", 18)), 3);
        game.RunSeconds(0.6f);
        // One minute past the start, so the visit recorded after collecting can be told from one
        // written at 9:00.
        game.Clock.Now = Day("2024-03-15", 9).AddMinutes(1);

        var shownValues = new List<string> { Coins(game) };
        Collect(game);
        Collect(game);
        // 120 frames are two seconds at 60 fps. The label is read before each frame and kept only
        // when it changes, so a second count-up from the other tap would add entries to the list.
        for (var frame = 0; frame < 120; frame++)
        {
            if (Coins(game) != shownValues[^1])
            {
                shownValues.Add(Coins(game));
            }
            game.RunFrames(1);
        }

        // Day 4 pays 400 in ten steps of 40, after the 0 shown at first.
        Assert.Equal(new[] { "0", "40", "80", "120", "160", "200", "240", "280", "320", "360", "400" }, shownValues);
        Assert.Equal(Stored(game.Clock.Now), game.Prefs.GetString("VremeQuit"));
    }

    [Fact]
    public void Leaving_the_calendar_open_and_coming_back_on_the_same_day_shows_it_no_more()
    {
        using var game = Home(Day("2024-03-15", 9), Stored(Day("2024-03-14", 18)), 3);
        Assert.Equal(4, ShownDay(game));

        // to the map without collecting, and back to the home screen an hour later
        game.Clock.Now = Day("2024-03-15", 10);
        if (!game.World.Scenes.Has("Map"))
        {
            game.World.Scenes.Register("Map", _ => SceneKit.MainCamera()); // until the map is built
        }
        game.World.Scenes.Load("Map");
        // Frames must run after each load for the new scene to take over and its objects to start.
        game.RunFrames(2);
        game.World.Scenes.Load("Home");
        game.RunFrames(2);

        Assert.Equal("Home", game.SceneName);
        Assert.Null(ShownDay(game));
        // Coming back does not move the day on: it stays at 4 although the reward was never
        // collected.
        Assert.Equal(4, game.Prefs.GetInt("LevelReward"));

        game.Clock.Now = Day("2024-03-16", 9);
        game.World.Scenes.Load("Home");
        game.RunFrames(2);
        // Day 5 shows that the visit of the 15th was stored without collecting. Had the 14th
        // remained, the 16th would count as a missed day and bring back day 1.
        Assert.Equal(5, ShownDay(game));
    }

    [Fact]
    public void The_moment_of_leaving_is_written_and_flushed_when_the_game_goes_to_the_background_and_when_it_quits()
    {
        // An earlier visit on the same day keeps the calendar away and the start from rewriting
        // the time, so any change seen below comes from the pause or the quit.
        var stored = Stored(Day("2024-03-15", 8));
        using var game = Home(Day("2024-03-15", 9), stored, 2);
        var saves = game.Prefs.SaveCount;

        game.Clock.Now = Day("2024-03-15", 11);
        // False means returning to the foreground, which must not count as leaving.
        game.World.SendApplicationPause(false);
        Assert.Equal(stored, game.Prefs.GetString("VremeQuit"));

        game.World.SendApplicationPause(true);
        Assert.Equal(Stored(Day("2024-03-15", 11)), game.Prefs.GetString("VremeQuit"));
        Assert.True(game.Prefs.SaveCount > saves);

        // The pause has already raised the count, so a new baseline is needed to prove that
        // quitting flushes by itself.
        saves = game.Prefs.SaveCount;
        game.Clock.Now = Day("2024-03-15", 23);
        game.World.SendApplicationQuit();
        Assert.Equal(Stored(Day("2024-03-15", 23)), game.Prefs.GetString("VremeQuit"));
        Assert.True(game.Prefs.SaveCount > saves);
    }
}
