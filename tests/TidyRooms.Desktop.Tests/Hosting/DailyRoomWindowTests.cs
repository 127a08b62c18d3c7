using System.Globalization;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Daily;
using TidyRooms.Game.Tests.Controls;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// The daily room in the real window, played to its end as a player would, by the mouse or by keys alone: "Today's
/// tidy", the month page's play button, then every task. The daily room's mess comes from the date alone, so the room
/// is first played headless at the window's size, and what that player sent (the pointer's points, or the keys) is
/// sent to the window at the same pace; then its tidy pop-up's calendar leads to the month page, and the store keeps
/// the day's sticker.
/// </summary>
public sealed class DailyRoomWindowTests() : DataFolderTests("tidy-rooms-daily-")
{
    const int Width = 1280;
    const int Height = 720;

    /// <summary>"Today's tidy" on the home screen and the month page's play button, in the 1920 × 1080 reference.</summary>
    static readonly Vector2 DailyCard = new(1375, 640);
    static readonly Vector2 PlayDaily = new(1262, 800);

    /// <summary>The tidy pop-up's third button (its calendar after the daily room).</summary>
    static readonly Vector2 NextButton = new(960 + 210, 540 + 52 + 160);

    /// <summary>
    /// What the headless player sent while tidying the daily room of <paramref name="day"/> in room <paramref name="room"/>;
    /// by keys, a player who Tabs to a thing, holds the finger's key, Tabs it to its place and lets go.
    /// </summary>
    static List<RecordedInput> Learn(DateOnly day, int room, bool byKeys = false)
    {
        // a keys player comes into the room by keys, so the room starts with the keys' pointer in its middle, and
        // Tab goes on from there, as in the window
        using var play = new RoomPlay(room, width: Width, height: Height, daily: day,
            prepare: byKeys ? g => g.World.Input.PushKey(KeyCode.LeftShift) : null);
        play.Game.Recording = [];
        new RoomSolver(play, byKeys ? new KeyHands(play.Game, HandStyle.Tabs) : null).Solve();
        Assert.True(play.Game.RunUntil(() => Game.Scenes.MenuManager.activeMenu == "PopUpLevelCompleted", 8f), "the headless player did not tidy the room");
        return play.Game.Recording;
    }

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_daily_room_is_played_to_its_end_in_the_window_by_the_mouse_and_its_sticker_kept(int daysOn)
    {
        var day = DateOnly.FromDateTime(DateTime.Today).AddDays(daysOn);
        var room = DailyRoom.RoomFor(day, 8);
        var sent = Learn(day, room);

        var date = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        using var game = StartAtHome(date);
        game.Click(DailyCard);
        Thread.Sleep(1000);
        game.Click(PlayDaily);
        Assert.True(game.WaitForLog($"Daily room of {date}: room {room}", TimeSpan.FromSeconds(10)), game.Log);
        var (x, y, _, _) = game.WindowGeometry();
        // the headless player's pointer starts at the window's top left corner
        RunningGame.Xdotool("mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(2600); // the room's start pause, and the headless player's own wait before its first move

        Replay(sent, x, y);
        // the tidy pop-up's calendar button: the advertisement between rooms (closed by the back key once it can be),
        // then home, with the month page and the day's sticker
        ToTheMonthPageWithItsSticker(game, date, room, () => game.Click(NextButton), "");
    }

    /// <summary>
    /// By keys alone, the mouse never touched: T opens the month page with the focus on its play button, Enter plays the
    /// day, Tab, Space and Enter tidy the room, and Enter on the tidy pop-up's calendar goes back to the month page.
    /// </summary>
    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_daily_room_is_played_to_its_end_in_the_window_by_keys_alone_and_its_sticker_kept(int daysOn)
    {
        var day = DateOnly.FromDateTime(DateTime.Today).AddDays(daysOn);
        var room = DailyRoom.RoomFor(day, 8);
        var sent = Learn(day, room, byKeys: true);

        var date = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        using var game = StartAtHome(date);
        game.PressKey("t");
        Thread.Sleep(1000);
        game.PressKey("Return");
        Assert.True(game.WaitForLog($"Daily room of {date}: room {room}", TimeSpan.FromSeconds(10)), game.Log);
        // the room's start pause: the things can be taken once it is over, and the headless player began then
        Thread.Sleep(3500);

        ReplayKeys(sent);
        // the focus starts on the tidy pop-up's calendar; the advertisement between rooms goes with the back key
        ToTheMonthPageWithItsSticker(game, date, room, () => game.PressKey("Return"), " by keys");
    }

    /// <summary>The game started on <paramref name="date"/> by a player with every room open, at home with its window focused.</summary>
    RunningGame StartAtHome(string date)
    {
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), "{\"ints\":{\"TUTORIAL\":1,\"alreadyRated\":1,\"LastLevel\":8}}");
        var game = RunningGame.Start(DataDir, quitAfterSeconds: 240f, new Dictionary<string, string> { ["TIDY_ROOMS_TODAY"] = date });
        try
        {
            Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
        }
        catch
        {
            game.Dispose();
            throw;
        }
        game.FocusWindow();
        Thread.Sleep(1000);
        return game;
    }

    /// <summary>
    /// Once the day's room is tidied: the tidy pop-up's calendar (<paramref name="pressCalendar"/>), the advertisement
    /// between rooms closed by the back key, the month page at home, then a quit, after which the store holds the day's
    /// sticker and the room's daily tidy. <paramref name="how"/> goes into the kept screenshots' names.
    /// </summary>
    void ToTheMonthPageWithItsSticker(RunningGame game, string date, int room, Action pressCalendar, string how)
    {
        var tidied = game.WaitForLog($"in the daily room of {date}", TimeSpan.FromSeconds(15));
        if (!tidied)
        {
            Keep(Shot("untidied.png"), $"daily {date}{how} not tidied.png");
        }
        Assert.True(tidied, game.Log);

        Thread.Sleep(RoomCelebrationWait);
        pressCalendar();
        Thread.Sleep(2600);
        game.PressKey("Escape");
        Assert.True(game.WaitForLog("Scene loaded: Home", TimeSpan.FromSeconds(10)), game.Log);
        Thread.Sleep(1500);
        Keep(Shot("month.png"), $"daily {date}{how}.png");
        game.Signal("TERM");
        game.WaitForExit(TimeSpan.FromSeconds(20));
        var prefs = File.ReadAllText(Path.Combine(DataDir, "prefs.json"));
        Assert.Contains(date + "=", prefs, StringComparison.Ordinal);
        Assert.Contains($"\"DailyTidied{room}\": 1", prefs.Replace("\":1", "\": 1", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    /// <summary>Sends the recorded keys to the window at the recorded pace: presses a frame apart stay so, longer waits grow as the pointer's do.</summary>
    static void ReplayKeys(List<RecordedInput> sent)
    {
        for (var i = 0; i < sent.Count; i++)
        {
            var e = sent[i];
            var key = XKey(e.Key);
            RunningGame.Xdotool(e.What switch
            {
                RecordedInput.Kind.Key => ["key", "--delay", "0", key],
                RecordedInput.Kind.KeyDown => ["keydown", key],
                RecordedInput.Kind.KeyUp => ["keyup", key],
                _ => throw new InvalidOperationException($"a keys player sent {e.What}"),
            });
            if (i + 1 < sent.Count)
            {
                var pause = Math.Max(0f, sent[i + 1].Time - e.Time);
                Thread.Sleep(TimeSpan.FromSeconds(pause < 0.1f ? pause : Math.Max(pause * 1.5f, pause + 0.3f)));
            }
        }
    }

    /// <summary>The name xdotool gives a key the keys player uses.</summary>
    static string XKey(KeyCode key) => key switch
    {
        KeyCode.Tab => "Tab",
        KeyCode.Space => "space",
        KeyCode.Return => "Return",
        KeyCode.LeftShift => "shift",
        _ => throw new InvalidOperationException($"a keys player pressed {key}"),
    };

    string Shot(string name)
    {
        var path = Path.Combine(DataDir, name);
        RunningGame.RunTool("import", "-window", "root", path);
        return path;
    }

    /// <summary>Keeps a screenshot in TIDY_ROOMS_TOUR_SHOTS when that names a folder.</summary>
    static void Keep(string shot, string name)
    {
        var keep = Environment.GetEnvironmentVariable("TIDY_ROOMS_TOUR_SHOTS");
        if (!string.IsNullOrEmpty(keep) && File.Exists(shot))
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, name), overwrite: true);
        }
    }

    /// <summary>
    /// Sends the recorded events to the window: each press with its moves and its release as one xdotool command that
    /// keeps the recorded pace between them, and between two gestures the recorded pause and half as long again (a late
    /// gesture pushes the next ones later, so the room has always had its time to answer).
    /// </summary>
    static void Replay(List<RecordedInput> sent, int x, int y)
    {
        string Px(Vector2 p) => ((int)MathF.Round(x + p.X)).ToString(CultureInfo.InvariantCulture);
        string Py(Vector2 p) => ((int)MathF.Round(y + p.Y)).ToString(CultureInfo.InvariantCulture);
        string Gap(float seconds) => Math.Max(0f, seconds).ToString("F3", CultureInfo.InvariantCulture);
        var i = 0;
        while (i < sent.Count)
        {
            var e = sent[i];
            var args = new List<string>();
            if (e.What == RecordedInput.Kind.Down)
            {
                args.AddRange(["mousemove", Px(e.Point), Py(e.Point), "mousedown", "1"]);
                for (i++; i < sent.Count && sent[i].What != RecordedInput.Kind.Down && sent[i - 1].What != RecordedInput.Kind.Up; i++)
                {
                    // each move in a frame of its own, as the headless player's were, so that the drag begins where its did
                    var m = sent[i];
                    var up = m.What == RecordedInput.Kind.Up;
                    args.AddRange(["sleep", Gap(Math.Max(m.Time - sent[i - 1].Time, up ? 0.12f : 0.05f)), "mousemove", Px(m.Point), Py(m.Point)]);
                    if (up)
                    {
                        args.AddRange(["mouseup", "1"]);
                    }
                }
            }
            else
            {
                if (e.What == RecordedInput.Kind.Move)
                {
                    args.AddRange(["mousemove", Px(e.Point), Py(e.Point)]);
                }
                i++;
            }
            if (args.Count > 0)
            {
                RunningGame.Xdotool([.. args]);
            }
            if (i < sent.Count)
            {
                // a busy machine draws fewer frames and its routines end later: the room gets half as long again, and more
                var pause = Math.Max(0f, sent[i].Time - sent[i - 1].Time);
                Thread.Sleep(TimeSpan.FromSeconds(pause < 0.1f ? pause : Math.Max(pause * 1.5f, pause + 0.3f)));
            }
        }
    }

    /// <summary>The tidy room's celebration, then its pop-up growing in.</summary>
    static readonly TimeSpan RoomCelebrationWait = TimeSpan.FromSeconds(Game.Room.RoomCelebration.Seconds + 1.5);
}
