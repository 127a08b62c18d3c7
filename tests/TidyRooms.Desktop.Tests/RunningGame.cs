using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// The real game running on the test display, driven as a player would with xdotool (keys held for a
/// moment, mouse presses at points of the 1920 × 1080 reference), and watched through its log file.
/// </summary>
sealed class RunningGame : IDisposable
{
    readonly Process _process;
    readonly StringBuilder _output = new();
    readonly string _logPath;
    readonly int _runsBefore;
    readonly string _display;
    const string RunMarker = "===== Tidy Rooms started";

    RunningGame(string dataDir, float quitAfterSeconds, IReadOnlyDictionary<string, string> environment)
    {
        _logPath = Path.Combine(dataDir, "tidy-rooms.log");
        _runsBefore = CountRuns(ReadLogFile());
        var psi = GameProcess.NewStartInfo();
        _display = environment.GetValueOrDefault("DISPLAY") ?? Xvfb.Display();
        psi.Environment["DISPLAY"] = _display;
        psi.Environment["TIDY_ROOMS_DATA_DIR"] = dataDir;
        psi.Environment["TIDY_ROOMS_QUIT_AFTER"] = quitAfterSeconds.ToString(CultureInfo.InvariantCulture);
        foreach (var (k, v) in environment)
        {
            psi.Environment[k] = v;
        }
        _process = new Process { StartInfo = psi };
        _process.OutputDataReceived += (_, e) => { lock (_output) { _output.AppendLine(e.Data); } };
        _process.ErrorDataReceived += (_, e) => { lock (_output) { _output.AppendLine(e.Data); } };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static RunningGame Start(string dataDir, float quitAfterSeconds, IReadOnlyDictionary<string, string>? environment = null) =>
        new(dataDir, quitAfterSeconds, environment ?? new Dictionary<string, string>());

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>The log of this run so far (nothing until this run has written its first line).</summary>
    public string Log
    {
        get
        {
            var all = ReadLogFile();
            if (CountRuns(all) <= _runsBefore)
            {
                return "";
            }
            var start = all.LastIndexOf(RunMarker, StringComparison.Ordinal);
            return start < 0 ? all : all[start..];
        }
    }

    string ReadLogFile()
    {
        if (!File.Exists(_logPath))
        {
            return "";
        }
        using var stream = new FileStream(_logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    static int CountRuns(string log)
    {
        var n = 0;
        for (var i = log.IndexOf(RunMarker, StringComparison.Ordinal); i >= 0; i = log.IndexOf(RunMarker, i + 1, StringComparison.Ordinal))
        {
            n++;
        }
        return n;
    }

    /// <summary>Waits until the log has the line; false when it did not come in time.</summary>
    public bool WaitForLog(string text, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (Log.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
            if (_process.HasExited)
            {
                return Log.Contains(text, StringComparison.Ordinal);
            }
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>Holds a key down for a tenth of a second.</summary>
    public void PressKey(string key)
    {
        OnDisplay("keydown", key);
        Thread.Sleep(100);
        OnDisplay("keyup", key);
    }

    /// <summary>Presses and releases a key at once, as one burst (the game sees both in the same frame).</summary>
    public void TapKey(string key) => OnDisplay("key", "--delay", "0", key);

    /// <summary>
    /// Types keys one after the other a few milliseconds apart, faster than a frame (the window library takes a
    /// second press of a key in the same millisecond for an echo of the first and drops it).
    /// </summary>
    public void TypeQuickly(params string[] keys) => OnDisplay(["key", "--delay", "4", .. keys]);

    /// <summary>Gives the game's window the focus, as a player clicking its title bar would, and waits until it has it.</summary>
    public void FocusWindow() => OnWindow("windowfocus", "--sync", "%w");

    /// <summary>Gives the focus to the display's root window, as another window taking it would.</summary>
    public static void FocusElsewhere()
    {
        var root = Xdotool("search", "--maxdepth", "0", "--name", "").Trim();
        Xdotool("windowfocus", root);
    }

    /// <summary>Presses and releases the mouse at a point of the 1920 × 1080 reference, inside the game's letterboxed area.</summary>
    /// <param name="reference">The point, in the 1920 × 1080 reference.</param>
    /// <param name="hold">False: the press and the release go as one burst, as a touchpad's tap does.</param>
    public void Click(Vector2 reference, bool hold = true)
    {
        var (x, y, w, h) = WindowGeometry();
        var scale = Math.Min(w / 1920f, h / 1080f);
        var areaX = x + (w - 1920f * scale) / 2f;
        var areaY = y + (h - 1080f * scale) / 2f;
        var px = (int)Math.Round(areaX + reference.X * scale);
        var py = (int)Math.Round(areaY + reference.Y * scale);
        OnDisplay("mousemove", px.ToString(CultureInfo.InvariantCulture), py.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(150);
        if (!hold)
        {
            OnDisplay("click", "1");
            return;
        }
        OnDisplay("mousedown", "1");
        Thread.Sleep(100);
        OnDisplay("mouseup", "1");
    }

    /// <summary>The game window's position and size on the display.</summary>
    public (int X, int Y, int W, int H) WindowGeometry()
    {
        var id = OnDisplay("search", "--name", "Tidy Rooms").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
            ?? throw new InvalidOperationException("The game's window was not found.");
        var values = new Dictionary<string, int>();
        foreach (var line in OnDisplay("getwindowgeometry", "--shell", id).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('=');
            if (parts.Length == 2 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var v))
            {
                values[parts[0]] = v;
            }
        }
        return (values.GetValueOrDefault("X"), values.GetValueOrDefault("Y"), values.GetValueOrDefault("WIDTH", 1280), values.GetValueOrDefault("HEIGHT", 720));
    }

    /// <summary>Holds the keys down one after the other for a tenth of a second each, then lets them go in reverse.</summary>
    public void PressChord(params string[] keys)
    {
        foreach (var k in keys)
        {
            OnDisplay("keydown", k);
            Thread.Sleep(100);
        }
        foreach (var k in keys.Reverse())
        {
            OnDisplay("keyup", k);
            Thread.Sleep(50);
        }
    }

    /// <summary>Runs xdotool on the game's window (its id goes where "%w" stands), on the game's display.</summary>
    public string OnWindow(params string[] args)
    {
        var id = RunToolOn(_display, "xdotool", "search", "--name", "Tidy Rooms").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
            ?? throw new InvalidOperationException("The game's window was not found.");
        return RunToolOn(_display, "xdotool", [.. args.Select(a => a == "%w" ? id : a)]);
    }

    internal static string Xdotool(params string[] args) => RunTool("xdotool", args);

    /// <summary>Runs xdotool on the game's display.</summary>
    string OnDisplay(params string[] args) => RunToolOn(_display, "xdotool", args);

    /// <summary>Runs an X11 tool (xdotool, import) on the test display; its standard output.</summary>
    internal static string RunTool(string tool, params string[] args) => RunToolOn(Xvfb.Display(), tool, args);

    /// <summary>Runs an X11 tool on a display; its standard output.</summary>
    internal static string RunToolOn(string display, string tool, params string[] args)
    {
        var exe = Xvfb.FindOnPath(tool) ?? throw new InvalidOperationException(tool + " is not installed, and the window tests need it.");
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = display;
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output;
    }

    /// <summary>Sends the game a signal by name ("TERM", "INT", "HUP"), as <c>kill -s</c> does.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, _process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Waits for the game to quit by itself; its exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not quit within {timeout}.\n{Output}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
    }
}
