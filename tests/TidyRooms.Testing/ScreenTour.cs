using TidyRooms.Engine;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.Room;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Testing;

/// <summary>
/// Brings games in a window of one size through everything a player can see: the loading scene, home, the map and
/// every room (room 1 also with its tutorial), each of their pop-ups opened in turn (the help pop-up page by page),
/// a locked room card's answer, and the ad overlays. At each stop the visitor is called with the game and the stop's
/// name. Pop-ups are opened through their scene's pop-up manager: what is checked is how they look, not how they are reached.
/// </summary>
public static class ScreenTour
{
    /// <summary>Pop-ups a player never sees (only looked up).</summary>
    static readonly HashSet<string> NeverShown = ["PopUpInterstitial"];

    public static void Run(int width, int height, Action<GameHarness, string> visit)
    {
        using (var game = Boot("Splash", width, height))
        {
            game.RunSeconds(0.3f);
            visit(game, "Splash");
            game.RunUntil(() => game.SceneName == "Home", 5f);
            game.RunSeconds(1f);
            visit(game, "Home");
            EveryPopUp(game, "Home", visit);
            Interstitial(game, visit);
            Rewarded(game, visit);

            game.World.Scenes.LoadNow("Map");
            game.RunSeconds(1f);
            visit(game, "Map");
            EveryPopUp(game, "Map", visit);
            game.Tap(game.Find("ButtonPlayRoom2")!); // locked: the map answers
            game.RunSeconds(0.3f);
            visit(game, "Map, a locked card tapped");
        }

        using (var tutorial = Boot("Room", width, height, room: 1, tutorialDone: false))
        {
            tutorial.RunSeconds(3f);
            visit(tutorial, "Room 1, tutorial");
        }

        // the daily room: its twist's banner while the room waits to start, the lamp of a lights-out day
        using (var daily = Boot("Room", width, height, room: 2, daily: LightsOutDay()))
        {
            daily.RunSeconds(1f);
            visit(daily, "Daily room 2, lights out, its start");
        }

        foreach (var room in RoomList.All.Select(r => r.Number))
        {
            using var game = Boot("Room", width, height, room);
            game.RunSeconds(2.5f);
            visit(game, $"Room {room}");
            if (room == 1 || room == RoomList.Count) // the first room's pop-ups and the last's (its own end)
            {
                EveryPopUp(game, $"Room {room}", visit);
            }
        }
    }

    /// <summary>The first day from 1 March 2026 whose twist is "Lights out".</summary>
    static DateOnly LightsOutDay()
    {
        var day = new DateOnly(2026, 3, 1);
        while (Game.Daily.Twist.For(day).Kind != Game.Daily.TwistKind.LightsOut)
        {
            day = day.AddDays(1);
        }
        return day;
    }

    static GameHarness Boot(string scene, int width, int height, int room = 1, bool tutorialDone = true, DateOnly? daily = null)
    {
        var options = new HarnessOptions { StartScene = scene, Room = room, ScreenWidth = width, ScreenHeight = height, DailyDate = daily };
        if (tutorialDone)
        {
            options.Prefs["TUTORIAL"] = 1;
        }
        var game = GameHarness.Boot(options);
        game.RunFrames(1);
        return game;
    }

    /// <summary>Opens each pop-up of the scene in turn, as its pop-up manager opens it, and closes it again.</summary>
    static void EveryPopUp(GameHarness game, string scene, Action<GameHarness, string> visit)
    {
        var canvas = game.Find("Canvas")!;
        var menus = canvas.GetComponent<MenuManager>()!;
        var popUps = canvas.transform.Find("PopUps")!.Children.Select(c => c.gameObject)
            .Where(p => p.GetComponent<Menu>() is not null && !NeverShown.Contains(p.name)).ToList();
        foreach (var popUp in popUps)
        {
            if (popUp.name == "PopUpMessage")
            {
                menus.ShowPopUpMessage("", RoomScene.NoVideoMessage);
            }
            else
            {
                menus.ShowPopUpMenu(popUp);
            }
            game.RunSeconds(2.5f); // opened, and any stars or counters have come in
            visit(game, $"{scene}: {popUp.name}");
            // a pop-up of pages (help) is looked at page by page
            var content = popUp.transform.Find("AnimationHolder/Body/ContentHolder");
            if (content?.Find("ButtonNext") is { } next && content.Find("Pages/Content") is { } pages)
            {
                for (var page = 2; page <= pages.Children.Count; page++)
                {
                    game.Tap(next.gameObject);
                    game.RunSeconds(0.8f);
                    visit(game, $"{scene}: {popUp.name}, page {page}");
                }
            }
            menus.ClosePopUpMenu(popUp);
            game.RunSeconds(0.6f);
        }
    }

    /// <summary>The interstitial the back key asks for on home: while it counts down, and once it can be closed.</summary>
    static void Interstitial(GameHarness game, Action<GameHarness, string> visit)
    {
        AdsManager.Instance?.ShowInterstitial();
        game.RunSeconds(0.8f);
        if (!game.Ads.Showing)
        {
            return;
        }
        visit(game, "Interstitial, counting down");
        game.RunSeconds(2f);
        visit(game, "Interstitial, can be closed");
        game.Ads.Close();
        game.RunSeconds(0.5f);
    }

    /// <summary>A rewarded video: playing, and its reward banner at the end.</summary>
    static void Rewarded(GameHarness game, Action<GameHarness, string> visit)
    {
        AdsManager.Instance?.ShowVideoReward(0);
        game.RunSeconds(1f);
        if (!game.Ads.Showing)
        {
            return;
        }
        visit(game, "Rewarded video, playing");
        game.RunSeconds(5f);
        visit(game, "Rewarded video, reward earned");
        game.Ads.Close();
        game.RunSeconds(0.5f);
    }
}
