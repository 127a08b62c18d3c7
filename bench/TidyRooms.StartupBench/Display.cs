using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace TidyRooms.StartupBench;

/// <summary>A private Xvfb screen of exactly the window's size, black, with its framebuffer in a file; and xdotool clicks on it.</summary>
public sealed class Display : IDisposable
{
    readonly Process _server;
    readonly string _folder;

    public Display(string name, int width, int height)
    {
        Name = name;
        _folder = Directory.CreateTempSubdirectory("tidy-rooms-screen-").FullName;
        var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { name, "-screen", "0", $"{width}x{height}x24", "-br", "-nolisten", "tcp", "-fbdir", _folder })
        {
            info.ArgumentList.Add(a);
        }
        _server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        var file = Path.Combine(_folder, "Xvfb_screen0");
        for (var i = 0; i < 200 && !(File.Exists(file) && new FileInfo(file).Length > 0 && Reachable()); i++)
        {
            Thread.Sleep(25);
        }
        if (!File.Exists(file))
        {
            throw new InvalidOperationException($"Xvfb {name} made no framebuffer file (is the display taken?): {_server.StandardError.ReadToEnd()}");
        }
        Screen = new Framebuffer(file);
        _input = X11.XOpenDisplay(name);
    }

    /// <summary>A connection of the benchmark's own for clicks, so that the moment a press reaches the server is known.</summary>
    readonly nint _input;

    /// <summary>Moves the pointer to a point and presses the button there; returns once the server has the press.</summary>
    public void Press(Vector2 p)
    {
        X11.XTestFakeMotionEvent(_input, 0, (int)p.X, (int)p.Y, 0);
        X11.XTestFakeButtonEvent(_input, 1, 1, 0);
        X11.XSync(_input, 0);
    }

    /// <summary>Lets go of the button.</summary>
    public void Release()
    {
        X11.XTestFakeButtonEvent(_input, 1, 0, 0);
        X11.XSync(_input, 0);
    }

    public string Name { get; }

    public Framebuffer Screen { get; }

    bool Reachable() => Run("xdotool", "getdisplaygeometry").Length > 0;

    /// <summary>Focuses the window of that title (under Xvfb without a window manager input reaches it only so).</summary>
    public void Focus(string title)
    {
        // xdotool prints one window id per line. The first is taken, and with no match nothing is
        // focused and no error is raised.
        var id = Run("xdotool", "search", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (id is not null)
        {
            Run("xdotool", "windowfocus", "--sync", id);
        }
    }

    /// <summary>A press and a release at a point, apart as a finger's tap.</summary>
    public void Click(Vector2 p)
    {
        Press(p);
        Thread.Sleep(60);
        Release();
    }

    string Run(params string[] args)
    {
        var info = new ProcessStartInfo(args[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args.Skip(1))
        {
            info.ArgumentList.Add(a);
        }
        // Set for the child only, so the input goes to the private screen and not to the desktop
        // the benchmark was started from.
        info.Environment["DISPLAY"] = Name;
        using var p = Process.Start(info)!;
        // Output is read to its end before the wait, because a child blocked on a full pipe would
        // not exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(5000);
        return output;
    }

    public void Dispose()
    {
        if (_input != 0)
        {
            X11.XCloseDisplay(_input);
        }
        Screen.Dispose();
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
