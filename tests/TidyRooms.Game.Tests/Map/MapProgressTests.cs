using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>What the map shows of the rooms done: stars and a tick, the next room glowing, locked rooms with their padlock.</summary>
public sealed class MapProgressTests
{
    /// <summary>What card n shows: its filled stars (-1 when the stars are hidden), the tick, the glow and the padlock.</summary>
    static (int Stars, bool Tick, bool Glow, bool Lock) Card(GameHarness game, int n)
    {
        var card = "ButtonPlayRoom" + n;
        var row = game.Find(card + "/Stars");
        var stars = row is null ? -1 : Enumerable.Range(1, 3).Count(i => game.Find($"{card}/Stars/Star{i}")!.GetComponent<Image>()!.sprite!.AssetPath.EndsWith("/Star.svg"));
        return (stars, game.Find(card + "/Tick") is not null, game.Find(card + "/NextGlow") is not null, game.Find(card + "/Lock") is not null);
    }

    /// <summary>From the finished room's pop-up home to the map, then a new start on the map with the same store.</summary>
    static GameHarness LeaveForTheMapAndStartAgain(RoomPlay play)
    {
        play.Press("btnHome");
        Assert.True(play.Game.RunUntil(() => play.Game.SceneName == "Map", 2f));
        play.Game.RunFrames(2);
        var next = play.Game.Restart("Map");
        next.RunFrames(2);
        return next;
    }

    [Fact]
    public void A_tidied_room_shows_its_best_stars_and_a_tick_and_the_next_room_glows_in_this_run_and_the_next()
    {
        using var play = new RoomPlay(1);
        new RoomSolver(play).Solve();
        play.Game.RunUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", RoomCelebration.Seconds + 2f);
        play.Game.RunSeconds(1f);
        var stars = play.Game.Prefs.GetInt("BestStars1");
        Assert.InRange(stars, 1, 3);
        using var next = LeaveForTheMapAndStartAgain(play);
        foreach (var game in new[] { play.Game, next })
        {
            Assert.Equal((stars, true, false, false), Card(game, 1));
            Assert.Equal((-1, false, true, false), Card(game, 2));
            for (var n = 3; n <= RoomNumbers.Last; n++)
            {
                Assert.Equal((-1, false, false, true), Card(game, n));
            }
        }
    }

    [Fact]
    public void A_room_tidied_at_its_own_pace_carries_a_tick_and_no_stars_and_the_next_room_glows()
    {
        using var play = new RoomPlay(1, prepare: game => game.Prefs.SetInt("Relaxed", 1));
        new RoomSolver(play).Solve();
        Assert.True(play.Game.RunUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", RoomCelebration.Seconds + 2f));
        play.Game.RunSeconds(1f);
        using var next = LeaveForTheMapAndStartAgain(play);
        foreach (var game in new[] { play.Game, next })
        {
            Assert.Equal((-1, true, false, false), Card(game, 1));
            Assert.Equal((-1, false, true, false), Card(game, 2));
        }
        Assert.False(next.Prefs.HasKey("BestStars1"));
    }

    [Fact]
    public void A_kill_during_the_celebration_keeps_the_rooms_stars_and_the_room_it_opened()
    {
        using var play = new RoomPlay(1);
        new RoomSolver(play).Solve();
        Assert.True(play.Scene.celebration!.bPlayed);
        Assert.Equal("", MenuManager.activeMenu); // the pop-up is still to come

        using var next = play.Game.Restart("Map"); // killed while the confetti flies
        next.RunFrames(2);
        Assert.True(Card(next, 1).Stars > 0 && Card(next, 1).Tick);
        Assert.Equal((-1, false, true, false), Card(next, 2));
    }

    [Theory]
    [InlineData(3, new[] { 3, 2, 0 }, 3)]        // the newest open room is next
    [InlineData(3, new[] { 3, 0, 1 }, 2)]        // all open tidied but one: that one is next
    [InlineData(2, new[] { 1, 2 }, 0)]            // every open room tidied: none glows
    public void The_next_room_to_tidy_is_the_newest_open_room_not_yet_tidied(int lastLevel, int[] best, int glowing)
    {
        var prefs = new Dictionary<string, object> { ["LastLevel"] = lastLevel };
        for (var i = 0; i < best.Length; i++)
        {
            if (best[i] > 0)
            {
                prefs["BestStars" + (i + 1)] = best[i];
                prefs["BestTimeLeft" + (i + 1)] = 100;
            }
        }
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Map", Prefs = prefs });
        game.RunFrames(2);
        for (var n = 1; n <= lastLevel; n++)
        {
            var tidied = best[n - 1] > 0;
            Assert.Equal((tidied ? best[n - 1] : -1, tidied, n == glowing, false), Card(game, n));
        }
    }
}
