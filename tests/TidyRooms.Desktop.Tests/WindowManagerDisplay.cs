using System.Diagnostics;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// An X server of the test's own with a window manager on it: twm (iconifies without taking the focus away, speaks
/// no desktop window protocol) or Openbox (a desktop window manager: full-screen state, active window, icons).
/// </summary>
sealed class WindowManagerDisplay : IDisposable
{
    /// <summary>Windows are placed where they ask: twm would otherwise wait for a click to place each new one, holding the whole server.</summary>
    const string TwmConfig = "RandomPlacement\nUsePPosition \"on\"\nNoGrabServer\n";

    readonly Process _server;
    readonly Process _manager;
    readonly string? _config;

    public string Display { get; }

    WindowManagerDisplay(string manager)
    {
        (_server, Display) = Xvfb.StartServer();
        var psi = new ProcessStartInfo(Xvfb.FindOnPath(manager) ?? throw new InvalidOperationException(manager + " is not installed."))
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (manager == "twm")
        {
            _config = Path.Combine(Path.GetTempPath(), $"tidy-rooms-twmrc-{System.Environment.ProcessId}-{Display.TrimStart(':')}");
            File.WriteAllText(_config, TwmConfig);
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add(_config);
        }
        psi.Environment["DISPLAY"] = Display;
        _manager = Process.Start(psi)!;
        _manager.ErrorDataReceived += (_, _) => { }; // twm's font warnings
        _manager.OutputDataReceived += (_, _) => { };
        _manager.BeginErrorReadLine();
        _manager.BeginOutputReadLine();
        Thread.Sleep(1000); // the manager takes over the root window
    }

    public static WindowManagerDisplay Twm() => new("twm");

    public static WindowManagerDisplay Openbox() => new("openbox");

    public static bool Installed(string manager) => Xvfb.Installed && Xvfb.FindOnPath(manager) is not null;

    public Dictionary<string, string> Environment(params (string Name, string Value)[] more)
    {
        var env = new Dictionary<string, string> { ["DISPLAY"] = Display };
        foreach (var (name, value) in more)
        {
            env[name] = value;
        }
        return env;
    }

    /// <summary>An X tool's output about the game's window ("%w" stands for its id).</summary>
    public string OnGameWindow(RunningGame game, string tool, params string[] args)
    {
        var id = game.OnWindow("search", "--name", "Tidy Rooms").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        return RunningGame.RunToolOn(Display, tool, [.. args.Select(a => a == "%w" ? id : a)]);
    }

    /// <summary>The map state xwininfo reports for the game's window ("IsViewable", "IsUnMapped").</summary>
    public string MapState(RunningGame game) =>
        OnGameWindow(game, "xwininfo", "-id", "%w").Split('\n').Select(l => l.Trim())
            .FirstOrDefault(l => l.StartsWith("Map State:", StringComparison.Ordinal))?["Map State:".Length..].Trim() ?? "";

    public void Dispose()
    {
        if (!_manager.HasExited)
        {
            _manager.Kill();
        }
        _manager.Dispose();
        Xvfb.Terminate(_server);
        _server.Dispose();
        if (_config is not null)
        {
            File.Delete(_config);
        }
    }
}

/// <summary>A test that needs its own X server with a window manager: skipped without them, but failed under CI (which installs them).</summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute(string manager)
    {
        var ci = string.Equals(System.Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (!WindowManagerDisplay.Installed(manager) && !ci)
        {
            Skip = $"No Xvfb or no {manager} on this machine (install the xvfb and {manager} packages).";
        }
    }
}
