using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Testing;

namespace TidyRooms.StartupBench;

/// <summary>
/// Where the tour clicks, found by walking the same path in the headless game at the window's size: so the points
/// follow the layouts instead of being copied into the benchmark.
/// </summary>
public sealed record TourPlan(Vector2 HomePlay, HomePopUp[] HomePopUps, Vector2[] RoomCards, Vector2 RoomPause, Vector2 PauseHome, Vector2 MapBack, Vector2 LeaveYes)
{
    /// <summary>The side of the square around a clicked button whose pixels show it pressed (the smallest button's size at 1080 lines).</summary>
    public int ButtonSide { get; init; } = 100;

    /// <summary>The home screen's buttons whose pop-ups the tour opens and closes again before it plays.</summary>
    static readonly (string Name, string Button)[] PopUpButtons = [("help", "ButtonHelp"), ("settings", "ButtonSettings"), ("more games", "ButtonMoreGames")];

    /// <summary>The preferences every measured run starts from: every room open, the tutorial done.</summary>
    public static readonly Dictionary<string, int> Prefs = new() { ["LastLevel"] = TidyRooms.Game.Rooms.RoomList.Count, ["TUTORIAL"] = 1 };

    public static TourPlan For(int width, int height)
    {
        var prefs = Prefs.ToDictionary(p => p.Key, p => (object)p.Value);
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = prefs, AdFill = AdFill.Never, ScreenWidth = width, ScreenHeight = height });
        game.RunSeconds(1);
        var popUps = new List<HomePopUp>();
        foreach (var (name, button) in PopUpButtons)
        {
            var open = PointOf(game, button);
            game.TapAt(open);
            game.RunSeconds(1.5f);
            var close = PointOf(game, "ButtonClose");
            game.TapAt(close);
            game.RunSeconds(1);
            popUps.Add(new HomePopUp(name, open, close));
        }
        var play = PointOf(game, "ButtonPlay");
        game.TapAt(play);
        game.RunUntil(() => game.SceneName == "Map", 5);
        game.RunSeconds(1);
        var cards = TidyRooms.Game.Rooms.RoomList.All.Select(r => r.Number).Select(n => PointOf(game, "ButtonPlayRoom" + n)).ToArray();
        var back = PointOf(game, "ButtonBack");
        game.TapAt(cards[0]);
        game.RunUntil(() => game.SceneName == "Room", 5);
        game.RunSeconds(3);
        var pause = PointOf(game, "btnPause");
        game.TapAt(pause);
        game.RunSeconds(1.5f);
        var home = PointOf(game, "btnHome");
        game.TapAt(home);
        game.RunUntil(() => game.SceneName == "Map", 5);
        game.RunSeconds(1);
        game.TapAt(back);
        game.RunSeconds(1.5f);
        var yes = PointOf(game, "ButtonYes");
        game.TapAt(yes);
        if (!game.RunUntil(() => game.SceneName == "Home", 5))
        {
            throw new InvalidOperationException("The headless tour did not come back home; the plan is out of date.");
        }
        return new TourPlan(play, [.. popUps], cards, pause, home, back, yes) { ButtonSide = Math.Max(20, 100 * height / 1080) };
    }

    static Vector2 PointOf(GameHarness game, string name)
    {
        var found = game.FindAll(name).FirstOrDefault(g => g.activeInHierarchy && g.GetComponent<Button>() is { interactable: true })
            ?? throw new InvalidOperationException($"No active button {name} in {game.SceneName}.");
        return game.ScreenPointOf(found);
    }
}

/// <summary>A pop-up of the home screen: the button that opens it and its close button.</summary>
public sealed record HomePopUp(string Name, Vector2 Open, Vector2 Close);
