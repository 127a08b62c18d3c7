using System.Globalization;

namespace TidyRooms.StartupBench;

/// <summary>What one run of the bare window showed from outside.</summary>
public sealed record BareRun(double FirstMs, double CpuMs, int Threads, double ResidentMiB, double FrameMs, double Load, double IdleCores = double.NaN);

/// <summary>What one run of the game showed from outside.</summary>
public sealed record GameRun(
    double FirstMs, double CpuMs, int Threads, double HomeMiB, double TouredMiB,
    double[] RoomLoadMs, double[] RoomClickMs, double WorstTourFrameMs, double TourFrameP99Ms, double FrameMs, double Load,
    string SlowFrames = "", PopUpOpening[]? PopUpOpenings = null, Idle? Idle = null, double[]? ClickToFrameMs = null,
    double SceneChangePeakMiB = double.NaN, double PeakMiB = double.NaN, double OwnLongestFrameMs = double.NaN);

/// <summary>
/// The longest frame while a pop-up's opening animation plays (from the first frame after the click for
/// <see cref="Runs.OpeningMs"/>), and the time from the press to the first frame that shows the button pressed.
/// </summary>
public sealed record PopUpOpening(string Name, double LongestFrameMs, double ClickToFrameMs = double.NaN);

/// <summary>Processor cores used, on average, left alone on each screen.</summary>
public sealed record Idle(double Home, double Map, double Room);

/// <summary>Starts the two programs on the watched display and times them.</summary>
/// <param name="keep">A folder where each run leaves the processes' memory maps (smaps) at the moments measured and the game's log, or null.</param>
public sealed class Runs(Display display, ScreenWatcher watcher, TourPlan? plan, int width, int height, double idleSeconds = 30, string? keep = null)
{
    /// <summary>The wait the map's room buttons and the home's play button make before the next scene loads (leaving the map waits 0.8 s).</summary>
    const double ButtonWaitMs = 300;

    /// <summary>
    /// How long from the first frame after the click a pop-up's opening is watched: its animation's 0.3 s, during which
    /// every frame changes the picture, so no gap between two frames is the game resting.
    /// </summary>
    public const double OpeningMs = 300;

    /// <summary>
    /// The game presents a frame only when its picture changed: a gap longer than this between two frames is the game
    /// resting, not a frame (the tour's frames are the gaps shorter than it).
    /// </summary>
    public const double RestMs = 100;

    /// <summary>A frame that changes at least this share of the screen is a new scene.</summary>
    const double NewScene = 0.4;

    static double Load() => double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);

    public BareRun Bare(string path)
    {
        var load = Load();
        var from = watcher.Count;
        var start = watcher.Now;
        using var p = Measured.Start(path, [width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        var first = watcher.WaitFor(from, f => !f.Flat, 30_000);
        if (first < 0)
        {
            throw new InvalidOperationException("The bare window showed no picture: " + p.Output);
        }
        var cpu = p.CpuMs();
        var threads = p.Threads();
        Thread.Sleep(2500);
        var rss = p.ResidentMiB();
        Keep(p, $"bare{++_bareRuns}.smaps");
        var frames = watcher.FramesFrom(first);
        var idle = idleSeconds > 0 ? p.CoresOver(idleSeconds) : double.NaN;
        return new BareRun(frames[0].Ms - start, cpu, threads, rss, MedianInterval(frames, frames[0].Ms + 500), load, idle);
    }

    public GameRun Game(string path)
    {
        var load = Load();
        var data = Directory.CreateTempSubdirectory("tidy-rooms-bench-data-").FullName;
        var ints = string.Join(",", TourPlan.Prefs.Select(p => $"\"{p.Key}\":{p.Value}"));
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"ints\":{" + ints + "},\"strings\":{}}");
        // The window opens as the player left it: here, filling the benchmark's screen.
        File.WriteAllText(Path.Combine(data, "window.json"), $"{{\"width\":{width},\"height\":{height},\"x\":0,\"y\":0,\"fullScreen\":false}}");
        try
        {
            var env = new Dictionary<string, string>
            {
                ["DISPLAY"] = display.Name,
                ["TIDY_ROOMS_DATA_DIR"] = data,
                ["TIDY_ROOMS_ADS"] = "none",
            };
            var from = watcher.Count;
            var start = watcher.Now;
            using var p = Measured.Start(path, [], env);
            var first = watcher.WaitFor(from, f => !f.Flat, 30_000);
            if (first < 0)
            {
                throw new InvalidOperationException("The game showed no picture: " + p.Output);
            }
            var cpu = p.CpuMs();
            var threads = p.Threads();
            var firstMs = watcher[first].Ms - start;
            if (!p.WaitForOutput("Scene loaded: Home", TimeSpan.FromSeconds(20)))
            {
                throw new InvalidOperationException("The game did not reach Home: " + p.Output);
            }
            var homeAt = watcher.Count;
            Thread.Sleep(2500);
            var homeMiB = p.ResidentMiB();
            if (plan is null)
            {
                return new GameRun(firstMs, cpu, threads, homeMiB, double.NaN, [], [], double.NaN, double.NaN, MedianInterval(watcher.FramesFrom(homeAt), 0), load);
            }

            display.Focus("Tidy Rooms");
            var idleHome = double.NaN;
            if (idleSeconds > 0)
            {
                // left alone at Home; the sounds made on workers after Home shows are all made by its end
                idleHome = p.CoresOver(idleSeconds);
                homeMiB = p.ResidentMiB();
            }
            var run = ++_gameRuns;
            Keep(p, $"game{run}-home.smaps");
            using var memory = p.SampleMemory(() => watcher.Now);
            _events.Clear();
            var openings = new List<(string Name, double Ms, double ClickMs)>();
            foreach (var popUp in plan.HomePopUps)
            {
                _events.Add((watcher.Now, "open " + popUp.Name));
                var (at, shown) = TimedClick(popUp.Open, plan.ButtonSide);
                openings.Add((popUp.Name, at, shown));
                Thread.Sleep(1500);
                _events.Add((watcher.Now, "close " + popUp.Name));
                display.Click(popUp.Close);
                Thread.Sleep(1000);
            }
            var loadFrames = new HashSet<int>();
            var sceneClicks = new List<double>();
            sceneClicks.Add(watcher.Now);
            SceneChange(plan.HomePlay, loadFrames, "Map", ButtonWaitMs);
            Thread.Sleep(1000);
            var idleMap = idleSeconds > 0 ? p.CoresOver(idleSeconds) : double.NaN;
            var idleRoom = double.NaN;
            var loads = new double[plan.RoomCards.Length];
            var clicks = new double[plan.RoomCards.Length];
            for (var n = 0; n < plan.RoomCards.Length; n++)
            {
                var clicked = watcher.Now;
                sceneClicks.Add(clicked);
                var room = SceneChange(plan.RoomCards[n], loadFrames, $"Room {n + 1}", ButtonWaitMs);
                loads[n] = watcher[room].Ms - watcher[room - 1].Ms;
                clicks[n] = watcher[room].Ms - clicked - ButtonWaitMs;
                Thread.Sleep(3000);
                if (n == 0 && idleSeconds > 0)
                {
                    idleRoom = p.CoresOver(idleSeconds);
                }
                _events.Add((watcher.Now, "pause"));
                var (at, shown) = TimedClick(plan.RoomPause, plan.ButtonSide);
                openings.Add(($"pause {n + 1}", at, shown));
                Thread.Sleep(1200);
                sceneClicks.Add(watcher.Now);
                SceneChange(plan.PauseHome, loadFrames, "Map", 0);
                Thread.Sleep(1000);
            }
            _events.Add((watcher.Now, "map back"));
            display.Click(plan.MapBack);
            Thread.Sleep(1200);
            sceneClicks.Add(watcher.Now);
            SceneChange(plan.LeaveYes, loadFrames, "Home", 800);
            Thread.Sleep(2500);
            var touredMiB = p.ResidentMiB();
            Keep(p, $"game{run}-toured.smaps");
            KeepText(GameLog(data), $"game{run}.log");
            var sceneChangePeak = sceneClicks.Select(c => memory.PeakBetween(c, c + 2500)).Max();

            var tour = new List<double>();
            for (var i = homeAt + 1; i < watcher.Count; i++)
            {
                var gap = watcher[i].Ms - watcher[i - 1].Ms;
                if (!loadFrames.Contains(i) && gap < RestMs)
                {
                    tour.Add(gap);
                }
            }
            var slow = SlowFrames(homeAt, loadFrames, 25.0);
            tour.Sort();
            var opened = openings.Select(o => new PopUpOpening(o.Name, LongestOpeningFrame(homeAt, o.Ms), o.ClickMs)).ToArray();
            var ownLongest = OwnLongestFrame(p.Output + GameLog(data)); // the frame times go to the log file only
            return new GameRun(firstMs, cpu, threads, homeMiB, touredMiB, loads, clicks, tour[^1], tour[(int)(tour.Count * 0.99)], tour[tour.Count / 2], load, slow, opened,
                new Idle(idleHome, idleMap, idleRoom), [.. openings.Select(o => o.ClickMs)], sceneChangePeak, p.PeakMiB(), ownLongest);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    readonly List<(double Ms, string What)> _events = [];
    int _bareRuns;
    int _gameRuns;

    /// <summary>Copies the process's memory maps into the kept folder, when there is one.</summary>
    void Keep(Measured p, string name) => KeepText(p.MemoryMaps(), name);

    void KeepText(string text, string name)
    {
        if (keep is not null)
        {
            Directory.CreateDirectory(keep);
            File.WriteAllText(Path.Combine(keep, name), text);
        }
    }

    /// <summary>The game's log file in its data folder so far, or nothing.</summary>
    static string GameLog(string dataFolder)
    {
        try
        {
            using var file = new FileStream(Path.Combine(dataFolder, "tidy-rooms.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(file);
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>
    /// The longest whole frame the game itself logged after the loading screen ("Frame time in …: … longest N ms"),
    /// the scene loads' frames among them.
    /// </summary>
    static double OwnLongestFrame(string output)
    {
        var longest = double.NaN;
        foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(output, @"Frame time in (\w+): median [\d.]+ ms, longest ([\d.]+) ms"))
        {
            if (m.Groups[1].Value != "Splash")
            {
                var v = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                longest = double.IsNaN(longest) ? v : Math.Max(longest, v);
            }
        }
        return longest;
    }

    /// <summary>
    /// The longest interval between frames of a pop-up's opening: from the first frame after the click (the button's
    /// release) at <paramref name="clickMs"/> for <see cref="OpeningMs"/>.
    /// </summary>
    double LongestOpeningFrame(int from, double clickMs)
    {
        var first = -1;
        for (var i = from; i < watcher.Count && first < 0; i++)
        {
            first = watcher[i].Ms > clickMs ? i : -1;
        }
        var longest = 0.0;
        for (var i = first + 1; first >= 0 && i < watcher.Count && watcher[i].Ms <= watcher[first].Ms + OpeningMs; i++)
        {
            longest = Math.Max(longest, watcher[i].Ms - watcher[i - 1].Ms);
        }
        return longest;
    }

    /// <summary>
    /// Clicks a button, watching a square of <paramref name="side"/> pixels around it: returns when the press reached
    /// the display and how long after it the first frame came that changed the button (it shrinks when pressed).
    /// </summary>
    (double ReleasedMs, double ShownMs) TimedClick(System.Numerics.Vector2 button, int side)
    {
        watcher.WatchRect((int)button.X - side / 2, (int)button.Y - side / 2, side, side);
        var before = watcher.WatchedNow();
        var from = watcher.Count;
        display.Press(button);
        var pressed = watcher.Now;
        var seen = watcher.WaitFor(from, f => f.Ms >= pressed - 1 && f.Watched != before, 1000);
        Thread.Sleep((int)Math.Max(0, 60 - (watcher.Now - pressed)));
        display.Release(); // the click: a pop-up opens now
        return (watcher.Now, seen < 0 ? double.NaN : Math.Max(0, watcher[seen].Ms - pressed));
    }

    /// <summary>Where the tour's frames longer than <paramref name="limitMs"/> fell: after which step, and how long after it.</summary>
    string SlowFrames(int from, HashSet<int> loadFrames, double limitMs)
    {
        var found = new List<string>();
        for (var i = from + 1; i < watcher.Count; i++)
        {
            var gap = watcher[i].Ms - watcher[i - 1].Ms;
            if (loadFrames.Contains(i) || gap <= limitMs || gap >= RestMs)
            {
                continue;
            }
            var before = _events.LastOrDefault(e => e.Ms <= watcher[i].Ms);
            found.Add(before.What is null ? $"{gap:F0}" : $"{gap:F0} ms {watcher[i].Ms - before.Ms:F0} ms after {before.What}");
        }
        return found.Count == 0 ? "none" : string.Join("; ", found.Take(12)) + (found.Count > 12 ? $"; … ({found.Count} in all)" : "");
    }

    /// <summary>Clicks a button that loads a scene and returns the index of the first frame that shows it.</summary>
    int SceneChange(System.Numerics.Vector2 button, HashSet<int> loadFrames, string what, double waitMs)
    {
        watcher.KeepReference();
        var from = watcher.Count;
        var clicked = watcher.Now;
        _events.Add((clicked, "click for " + what));
        display.Click(button);
        // the new scene crossfades in: the frame that shows it is the one after the load, the longest gap before the
        // screen has become mostly another
        var seen = watcher.WaitFor(from, f => f.Ms >= clicked + waitMs - 50 && f.SinceReference >= NewScene, 15_000);
        if (seen < 1)
        {
            throw new InvalidOperationException($"No frame showed {what} after the click.");
        }
        var load = seen;
        for (var i = seen; i > from && watcher[i - 1].Ms >= clicked + waitMs - 50; i--)
        {
            if (watcher[i - 1].Ms - watcher[i - 2].Ms > watcher[load].Ms - watcher[load - 1].Ms)
            {
                load = i - 1;
            }
        }
        loadFrames.Add(load);
        return load;
    }

    static double MedianInterval(Frame[] frames, double fromMs)
    {
        var gaps = new List<double>();
        for (var i = 1; i < frames.Length; i++)
        {
            if (frames[i - 1].Ms >= fromMs)
            {
                gaps.Add(frames[i].Ms - frames[i - 1].Ms);
            }
        }
        gaps.Sort();
        return gaps.Count == 0 ? double.NaN : gaps[gaps.Count / 2];
    }
}
