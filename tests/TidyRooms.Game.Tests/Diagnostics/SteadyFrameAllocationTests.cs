using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Daily;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>
/// A frame of steady play allocates nothing, so the collector never pauses a game left running or played for long.
/// Each case plays its screen for a few seconds first (every list at its size, every first-time path taken), then
/// counts what this thread allocates over the next seconds of the same play.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    const int WarmFrames = 300;
    const int CheckedFrames = 300;

    /// <summary>A screen brought to steady play, and what the player does in each frame of it (nothing, for null).</summary>
    sealed record Play(Func<GameHarness> Start, Action<GameHarness, int>? EachFrame = null);

    static GameHarness Room(int room, DateOnly? daily = null) =>
        GameHarness.Boot(new HarnessOptions { StartScene = "Room", Room = room, DailyDate = daily, Prefs = { ["TUTORIAL"] = 1 } });

    static GameHarness Started(GameHarness game, Action<GameHarness> then)
    {
        game.RunSeconds(2.1f); // the room's start pause
        then(game);
        return game;
    }

    /// <summary>Round and round the middle of the window, a full turn in five seconds.</summary>
    static Vector2 Circling(int frame) =>
        new Vector2(960, 540) + 250 * new Vector2(MathF.Cos(frame * MathF.Tau / 300), MathF.Sin(frame * MathF.Tau / 300));

    static DateOnly LightsOutDay()
    {
        var day = new DateOnly(2026, 3, 1);
        while (Twist.For(day).Kind != TwistKind.LightsOut)
        {
            day = day.AddDays(1);
        }
        return day;
    }

    // the moves' keys, looked up once: a frame's own presses must not allocate what the check counts
    static readonly KeyCode RightKey = ActionPresses.KeyOf(GameAction.Right).Key;
    static readonly KeyCode LeftKey = ActionPresses.KeyOf(GameAction.Left).Key;

    static readonly Dictionary<string, Play> Plays = new()
    {
        ["room 8 left alone"] = new(() => Room(8)),
        ["home with the daily reward shown"] = new(() => GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1 } })),
        ["home reached from the loading screen, the ads manager and its network running"] = new(() =>
        {
            var game = GameHarness.Boot(new HarnessOptions { Prefs = { ["TUTORIAL"] = 1 } });
            Assert.True(game.RunUntil(() => game.SceneName == "Home", 5f));
            Assert.NotNull(game.Find("AdNetwork"));
            return game;
        }),
        ["room 8, the pointer steered by the arrow keys and resting"] = new(() => Room(8), (game, frame) =>
        {
            // right for a second, a second's rest (the pointer is drawn to what is near), left for a second, a rest
            switch (frame % 240)
            {
                case 0: game.KeyDown(RightKey); break;
                case 60: game.KeyUp(RightKey); break;
                case 120: game.KeyDown(LeftKey); break;
                case 180: game.KeyUp(LeftKey); break;
            }
        }),
        ["room 8, an item carried round by the mouse"] = new(() => Started(Room(8), game =>
        {
            var item = game.World.AllObjects().Select(o => o.GetComponent<Item>())
                .First(i => i is { IsPointerTarget: true, IsCarried: true, isActiveAndEnabled: true })!;
            var at = game.ScreenPointOf(item.gameObject);
            game.PointerDown(at);
            game.RunFrames(1);
            game.PointerMove(at + new Vector2(40, 0));
            game.RunFrames(1);
            Assert.True(game.World.Input.PointerHeld);
        }), (game, frame) => game.PointerMove(Circling(frame))),
        ["room 8 paused, keys in use"] = new(() => Started(Room(8), game =>
        {
            game.Press(GameAction.Pause);
            game.RunSeconds(1f);
            Assert.Equal(ControlShortcutsPausePopUp, MenuManager.activeMenu);
            Assert.Equal(NavigationMode.Focus, game.Navigation.Mode);
        })),
        ["the map, keys in use"] = new(() =>
        {
            var game = GameHarness.Boot(new HarnessOptions { StartScene = "Map", Prefs = { ["TUTORIAL"] = 1 } });
            game.Press(GameAction.Right);
            return game;
        }),
        ["room 8 with the frame-rate label shown"] = new(() => Started(Room(8), game => game.Press(GameAction.FrameRateLabel))),
        ["the daily room in lights out, the lamp following the mouse"] = new(
            () => Room(DailyRoom.RoomFor(LightsOutDay(), RoomNumbers.Last), LightsOutDay()), (game, frame) => game.PointerMove(Circling(frame))),
    };

    const string ControlShortcutsPausePopUp = Content.Controls.ControlShortcuts.PausePopUp;

    public static TheoryData<string> Screens => [.. Plays.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_steady_frame_allocates_nothing(string screen)
    {
        var play = Plays[screen];
        using var game = play.Start();
        if (screen.Contains("daily reward"))
        {
            Assert.NotNull(game.Find("DailyReward"));
        }
        var frame = 0;
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                play.EachFrame?.Invoke(game, frame++);
                game.RunFrames(1);
            }
        }
        Frames(WarmFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(CheckedFrames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)CheckedFrames;

        Assert.True(perFrame == 0, $"{screen}: {perFrame:F1} bytes allocated per frame");
    }
}
