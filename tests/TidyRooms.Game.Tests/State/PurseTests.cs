using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.Content;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>Coins come into the purse from the calendar and from stars, and stay there across runs.</summary>
public sealed class PurseTests
{
    static int PurseShown(GameHarness game) =>
        game.FindAll(PurseBadge.Name).Single(p => p.activeInHierarchy).GetComponent<PurseView>()!.Shown;

    /// <summary>The home screen the day after the last visit, with the calendar's day reached as stored.</summary>
    static GameHarness HomeNextDay(int dayReached, int coins)
    {
        var today = new DateTime(2026, 5, 20, 9, 0, 0);
        var game = GameHarness.Boot(new HarnessOptions
        {
            StartScene = "Home",
            Now = today,
            Prefs =
            {
                ["TUTORIAL"] = 1, ["alreadyRated"] = 1, ["LevelReward"] = dayReached, ["Coins"] = coins,
                ["VremeQuit"] = today.AddDays(-1).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
            },
        });
        game.RunSeconds(0.8f);
        return game;
    }

    [Theory]
    [InlineData(3, 0, 400)] // day 4
    [InlineData(6, 25, 125)] // the calendar starts over: day 1
    [InlineData(5, 0, 1000)] // day 6 counts no coins on its label, yet its coins go into the purse
    public void The_calendars_coins_go_into_the_purse_once_and_stay_there_after_a_restart(int dayReached, int before, int after)
    {
        using var game = HomeNextDay(dayReached, before);
        Assert.Equal(before, PurseShown(game));

        game.Tap(game.Find("ButtonCollect")!);
        game.Back(); // the back key collects too, and must not pay again
        game.RunSeconds(2f);

        Assert.Equal(after, game.Prefs.Saved.TryGetValue("Coins", out var saved) ? Convert.ToInt32(saved, CultureInfo.InvariantCulture) : -1);
        Assert.Equal(after, PurseShown(game));

        using var next = game.Restart("Home"); // what a kill leaves; the calendar has been seen today
        next.RunSeconds(0.5f);
        Assert.Equal(after, PurseShown(next));
        Assert.Equal(after, Purse.Coins);
    }

    [Fact]
    public void A_tidied_rooms_stars_pay_ten_coins_each_shown_on_its_pop_up_and_beside_the_hint_button()
    {
        using var play = new RoomPlay(1, prepare: game => game.Prefs.SetInt("Coins", 50));
        Assert.Equal(50, PurseShown(play.Game));
        new RoomSolver(play).Solve();
        Assert.True(play.Game.RunUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", RoomCelebration.Seconds + 2f));

        Assert.Equal(3, RoomRecords.Last!.Value.Stars);
        Assert.Equal(80, Purse.Coins);
        play.Game.RunSeconds(3f); // the stars fly in, then the coins show
        var earned = play.Game.FindAll("TextCoins").Single(t => t.activeInHierarchy && t.transform.parent!.gameObject.name == "CoinsEarned");
        Assert.Equal("+30", earned.GetComponent<Text>()!.text);
        Assert.Equal(80, PurseShown(play.Game));
    }

    [Fact]
    public void A_purse_stored_below_nothing_reads_as_empty_with_a_line_in_the_log()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1, ["Coins"] = -40 } });
        game.RunFrames(2);
        Assert.Equal(0, PurseShown(game));
        Assert.Contains(game.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("Coins"));
    }
}
