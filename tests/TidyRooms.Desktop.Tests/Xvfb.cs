using System.Diagnostics;

namespace TidyRooms.Desktop.Tests;

/// <summary>Gives the window tests a display: the one in DISPLAY, or a private Xvfb started on first use.</summary>
static class Xvfb
{
    static readonly Lock Gate = new();
    static Process? _server;
    static string? _display;

    public static bool DisplayAvailable => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool Installed => FindOnPath("Xvfb") is not null;

    /// <summary>The display to run the game on; starts Xvfb when none is set.</summary>
    public static string Display()
    {
        lock (Gate)
        {
            if (_display is not null)
            {
                return _display;
            }
            var env = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(env))
            {
                return _display = env;
            }
            var (server, display) = StartServer();
            _server = server;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            return _display = display;
        }
    }

    /// <summary>
    /// Starts an X server of its own on the first free display from :91 (for a test that stops it, as a lost display);
    /// the caller kills it.
    /// </summary>
    public static (Process Server, string Display) StartServer()
    {
        var exe = FindOnPath("Xvfb") ?? throw new InvalidOperationException("Xvfb is not installed, and CI needs it for the window tests.");
        for (var n = 91; n < 120; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock"))
            {
                continue;
            }
            var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            {
                psi.ArgumentList.Add(a);
            }
            var p = Process.Start(psi)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                Thread.Sleep(50);
            }
            if (!p.HasExited)
            {
                return (p, $":{n}");
            }
        }
        throw new InvalidOperationException("Xvfb could not be started on any display :91…:119.");
    }

    static void Stop()
    {
        try
        {
            if (_server is { HasExited: false })
            {
                _server.Kill();
            }
        }
        catch (InvalidOperationException)
        {
        }
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = Path.Combine(dir, name);
            if (File.Exists(f))
            {
                return f;
            }
        }
        return null;
    }
}
