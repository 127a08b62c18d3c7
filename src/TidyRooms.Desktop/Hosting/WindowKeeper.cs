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
public sealed class WindowKeeper(WindowSettingsFile file, DesktopPlatform platform)
{
    const double SettleSeconds = 1.0;

    WindowPlacement _current = WindowPlacement.Default;
    WindowPlacement? _saved;
    double _changedAt = -1;

    /// <summary>Call right after the (hidden) window opens: places it as remembered (read from the file before), then shows it.</summary>
    public void Open(WindowPlacement? remembered)
    {
        _saved = remembered;
        var placement = WindowPlacement.Resolve(remembered, Monitors());
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X ?? 0, placement.Y ?? 0);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _current = placement with { FullScreen = false };
        if (placement.FullScreen)
        {
            ToggleFullScreen();
        }
        platform.ReportFullScreen(IsFullScreen);
        Debug.Log($"Window opened at {placement.Width} × {placement.Height}, ({placement.X}, {placement.Y}){(placement.FullScreen ? ", full screen" : "")}.");
    }

    static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Once per frame, before input: the full-screen keys and requests, and the window's current shape.</summary>
    /// <param name="now">Seconds since the start.</param>
    /// <param name="keysPressed">The keys pressed this frame, however briefly.</param>
    public void Update(double now, IReadOnlyList<KeyboardKey> keysPressed)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var keys = keysPressed.Contains(KeyboardKey.F11) || (alt && (keysPressed.Contains(KeyboardKey.Enter) || keysPressed.Contains(KeyboardKey.KpEnter)));
        var asked = platform.TakeFullScreenRequest();
        if (keys || (asked is { } want && want != IsFullScreen))
        {
            ToggleFullScreen();
        }
        platform.ReportFullScreen(IsFullScreen);

        var next = _current with { FullScreen = IsFullScreen };
        if (!next.FullScreen && !Raylib.IsWindowMinimized())
        {
            var (w, h) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (w < WindowPlacement.MinWidth || h < WindowPlacement.MinHeight)
            {
                // the minimum is only a hint to a window manager; without one the window is held to it here
                (w, h) = (Math.Max(w, WindowPlacement.MinWidth), Math.Max(h, WindowPlacement.MinHeight));
                Raylib.SetWindowSize(w, h);
            }
            var at = Raylib.GetWindowPosition();
            next = next with { Width = w, Height = h, X = (int)at.X, Y = (int)at.Y };
        }
        if (next != _current)
        {
            _current = next;
            _changedAt = now;
        }
        if (_changedAt >= 0 && now - _changedAt >= SettleSeconds)
        {
            Save();
        }
    }

    /// <summary>At quit: the last shape is written.</summary>
    public void Save()
    {
        _changedAt = -1;
        if (_current != _saved)
        {
            file.Save(_current);
            _saved = _current;
        }
    }

    void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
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
