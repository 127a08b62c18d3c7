using System.Diagnostics;
using System.Net.Sockets;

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
    /// Starts an X server of its own on the first display from :91 where one can start (for a test that stops it, as a
    /// lost display); the caller kills it. A lock file left by a killed run does not keep a display from being used: the
    /// server takes such a display over itself, and only a display held by a live server sends it on to the next one.
    /// Its screen is 1280 × 720 unless a test needs a larger one (a window is never larger than its screen).
    /// </summary>
    public static (Process Server, string Display) StartServer(string screen = "1280x720")
    {
        var exe = FindOnPath("Xvfb") ?? throw new InvalidOperationException("Xvfb is not installed, and CI needs it for the window tests.");
        for (var n = 91; n < 120; n++)
        {
            var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", screen + "x24", "-nolisten", "tcp" })
            {
                psi.ArgumentList.Add(a);
            }
            var p = Process.Start(psi)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            if (Serves(p, n, TimeSpan.FromSeconds(10)))
            {
                return (p, $":{n}");
            }
            if (!p.HasExited)
            {
                p.Kill();
            }
            p.Dispose();
        }
        throw new InvalidOperationException("Xvfb could not be started on any display :91…:119.");
    }

    /// <summary>
    /// True once the server holds display <paramref name="n"/> (its lock file names it) and takes connections there;
    /// false when it ended first (another live server holds the display) or did neither in time. A socket file left by a
    /// killed run refuses connections, so it is never taken for the new server.
    /// </summary>
    static bool Serves(Process server, int n, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline && !server.HasExited)
        {
            if (LockHolder(n) == server.Id && Accepts($"/tmp/.X11-unix/X{n}"))
            {
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    static int? LockHolder(int n)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    static bool Accepts(string socketPath)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    static void Stop()
    {
        if (_server is not null)
        {
            Terminate(_server);
        }
    }

    /// <summary>
    /// Ends a server as a logout would (SIGTERM), so that it takes its lock file with it and no later run finds the
    /// display taken; killed outright only when it does not end within two seconds.
    /// </summary>
    public static void Terminate(Process server)
    {
        try
        {
            if (server.HasExited)
            {
                return;
            }
            using (var term = Process.Start("kill", ["-s", "TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                term.WaitForExit();
            }
            if (!server.WaitForExit(2000))
            {
                server.Kill();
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
