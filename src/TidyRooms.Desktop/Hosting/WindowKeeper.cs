using System.Numerics;
using Raylib_cs;
using TidyRooms.Desktop.Platform;
using TidyRooms.Desktop.Storage;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// The window's size, position and full-screen state across runs, and the full-screen keys (F11, Alt+Enter) and
/// requests (the settings' switch). Opens the window as it was left, notes each change while windowed, and writes
/// the settings file once a change has settled for a second, and at quit.
/// </summary>
public sealed class WindowKeeper : IDisposable
{
    readonly WindowSettingsFile _file;
    readonly DesktopPlatform _platform;
    readonly X11Window? _x11 = X11Window.TryOpen();
    readonly FullScreenState _fullScreen;

    /// <summary>Call once the window exists (hidden).</summary>
    public WindowKeeper(WindowSettingsFile file, DesktopPlatform platform)
    {
        _file = file;
        _platform = platform;
        _fullScreen = new FullScreenState(_x11);
    }

    const double SettleSeconds = 1.0;

    WindowPlacement _current = WindowPlacement.Default;
    WindowPlacement? _saved;
    double _changedAt = -1;

    /// <summary>The size the window is kept within (known once it is open): the monitors' span, never past the largest side.</summary>
    public (int Width, int Height) LargestSize { get; private set; } = (WindowPlacement.MaxSide, WindowPlacement.MaxSide);

    /// <summary>Call right after the (hidden) window opens: places it as remembered (read from the file before), then shows it.</summary>
    public void Open(WindowPlacement? remembered)
    {
        _saved = remembered;
        var monitors = Monitors();
        LargestSize = WindowPlacement.LargestSize(monitors);
        var placement = WindowPlacement.Resolve(remembered, monitors);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X ?? 0, placement.Y ?? 0);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _current = placement with { FullScreen = false };
        if (remembered is not null && (remembered.Width, remembered.Height) != (placement.Width, placement.Height))
        {
            _changedAt = 0; // a remembered size this screen can't take is replaced by the fitted one soon, not only at quit
        }
        if (placement.FullScreen)
        {
            ToggleFullScreen();
        }
        _platform.ReportFullScreen(IsFullScreen);
        Debug.Log($"Window opened at {placement.Width} × {placement.Height}, ({placement.X}, {placement.Y}){(placement.FullScreen ? ", full screen" : "")}; full screen is {_fullScreen.How}.");
    }

    bool IsFullScreen => _fullScreen.On;

    /// <summary>The window's X id, or 0 where there is no X display.</summary>
    public nuint X11Id => _x11?.Id ?? 0;

    /// <summary>Once per frame, before input: the full-screen keys and requests, and the window's current shape.</summary>
    /// <param name="now">Seconds since the start.</param>
    /// <param name="keysPressed">The keys pressed this frame, however briefly.</param>
    public void Update(double now, IReadOnlyList<KeyboardKey> keysPressed)
    {
        var keys = FullScreenChord.Pressed(keysPressed, FullScreenChord.AltDown);
        _fullScreen.Refresh();
        var asked = _platform.TakeFullScreenRequest();
        if (keys || (asked is { } want && want != IsFullScreen))
        {
            ToggleFullScreen();
        }
        _platform.ReportFullScreen(IsFullScreen);

        HoldWithinLargest();
        // looked at every frame: the shape as plain numbers, a new placement only when it changed
        var fullScreen = IsFullScreen;
        var (width, height, x, y) = (_current.Width, _current.Height, _current.X, _current.Y);
        if (!fullScreen && !Minimised)
        {
            var (w, h) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var (maxW, maxH) = LargestSize;
            if (w < WindowPlacement.MinWidth || h < WindowPlacement.MinHeight || w > maxW || h > maxH)
            {
                // the minimum is only a hint to a window manager, and nothing stops a program from asking for a window
                // larger than any screen: the window is held between the two here
                (w, h) = (Math.Clamp(w, WindowPlacement.MinWidth, maxW), Math.Clamp(h, WindowPlacement.MinHeight, maxH));
                Raylib.SetWindowSize(w, h);
            }
            var at = Raylib.GetWindowPosition();
            (width, height, x, y) = (w, h, (int)at.X, (int)at.Y);
        }
        if (WindowLoss.Lost)
        {
            return; // a window destroyed by another program has no shape to read: what was read of it is garbage
        }
        if ((width, height, x, y, fullScreen) != (_current.Width, _current.Height, _current.X, _current.Y, _current.FullScreen))
        {
            _current = new WindowPlacement(width, height, x, y, fullScreen);
            _changedAt = now;
        }
        if (_changedAt >= 0 && now - _changedAt >= SettleSeconds)
        {
            Save();
        }
    }

    /// <summary>
    /// Before anything is drawn: a window made larger than the screen by another program (no window manager stops
    /// that) is brought back at once, as the X server has it now, before the graphics driver makes a frame that size.
    /// </summary>
    void HoldWithinLargest()
    {
        if (_x11 is null)
        {
            return;
        }
        var (w, h) = _x11.Size();
        var (maxW, maxH) = LargestSize;
        if (w > maxW || h > maxH)
        {
            _x11.Resize(Math.Min(w, maxW), Math.Min(h, maxH));
        }
    }

    /// <summary>
    /// True while the window is minimised, as the windowing library says or, where it can't tell (a window manager that
    /// iconifies it without taking the focus away), as the window's own state on the X server says.
    /// </summary>
    public bool Minimised => Raylib.IsWindowMinimized();

    /// <summary>Another start asked for this window: restored when minimised, then raised and given the focus.</summary>
    public void ShowAndRaise()
    {
        var minimised = Minimised;
        if (minimised)
        {
            Raylib.RestoreWindow();
        }
        Raylib.SetWindowFocused();
        Debug.Log(minimised ? "Window restored and raised, as another start asked." : "Window raised, as another start asked.");
    }

    public void Dispose() => _x11?.Dispose();

    /// <summary>At quit: the last shape is written.</summary>
    public void Save()
    {
        _changedAt = -1;
        if (_current != _saved)
        {
            _file.Save(_current);
            _saved = _current;
        }
    }

    void ToggleFullScreen()
    {
        _fullScreen.Toggle();
        Debug.Log(IsFullScreen ? "Full screen on." : "Full screen off.");
    }

    static ScreenRect[] Monitors()
    {
        var n = Raylib.GetMonitorCount();
        var list = new ScreenRect[n];
        for (var i = 0; i < n; i++)
        {
            Vector2 p = Raylib.GetMonitorPosition(i);
            list[i] = new ScreenRect((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return list;
    }
}
