using System.Diagnostics;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// An X server of the test's own with twm managing it: a window manager that iconifies without taking the focus
/// away and speaks no desktop window protocol. Windows are placed where they ask (twm would otherwise wait for a
/// click to place each new one, holding the whole server).
/// </summary>
sealed class TwmDisplay : IDisposable
{
    const string Config = "RandomPlacement\nUsePPosition \"on\"\nNoGrabServer\n";

    readonly Process _server;
    readonly Process _twm;
    readonly string _config;

    public string Display { get; }

    public TwmDisplay()
    {
        (_server, Display) = Xvfb.StartServer();
        _config = Path.Combine(Path.GetTempPath(), $"tidy-rooms-twmrc-{Environment.ProcessId}-{Display.TrimStart(':')}");
        File.WriteAllText(_config, Config);
        var psi = new ProcessStartInfo(Xvfb.FindOnPath("twm") ?? throw new InvalidOperationException("twm is not installed."))
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        psi.ArgumentList.Add("-f");
        psi.ArgumentList.Add(_config);
        psi.Environment["DISPLAY"] = Display;
        _twm = Process.Start(psi)!;
        _twm.ErrorDataReceived += (_, _) => { }; // its font warnings
        _twm.OutputDataReceived += (_, _) => { };
        _twm.BeginErrorReadLine();
        _twm.BeginOutputReadLine();
        Thread.Sleep(1000); // twm takes over the root window
    }

    public static bool Installed => Xvfb.Installed && Xvfb.FindOnPath("twm") is not null;

    /// <summary>The map state xwininfo reports for a window ("IsViewable", "IsUnMapped").</summary>
    public string MapState(RunningGame game)
    {
        var id = game.OnWindow("search", "--name", "Tidy Rooms").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        var info = RunningGame.RunToolOn(Display, "xwininfo", "-id", id);
        return info.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("Map State:", StringComparison.Ordinal))?["Map State:".Length..].Trim() ?? "";
    }

    public void Dispose()
    {
        if (!_twm.HasExited)
        {
            _twm.Kill();
        }
        _twm.Dispose();
        Xvfb.Terminate(_server);
        _server.Dispose();
        File.Delete(_config);
    }
}

/// <summary>A test that needs its own X server with twm: skipped without them, but failed under CI (which installs them).</summary>
public sealed class TwmFactAttribute : FactAttribute
{
    public TwmFactAttribute()
    {
        var ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (!TwmDisplay.Installed && !ci)
        {
            Skip = "No Xvfb or no twm on this machine (install the xvfb and twm packages).";
        }
    }
}
