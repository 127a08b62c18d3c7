using Raylib_cs;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// The window's full-screen state. Where a window manager offers its own (_NET_WM_STATE_FULLSCREEN), that one, so
/// that the taskbar, other windows and the manager treat the game as any full-screen game; elsewhere (no manager, or
/// one that speaks no desktop window protocol, such as twm) the windowing library's borderless window at the
/// monitor's size.
/// </summary>
sealed class FullScreenState(X11Window? x11)
{
    readonly X11Window? _managed = x11 is not null && x11.ManagerOffersFullScreen() ? x11 : null;
    bool _on;
    bool _managerSaid;

    /// <summary>How full screen is made here, for the log.</summary>
    public string How => _managed is not null ? "the window manager's full-screen state" : "a borderless window the monitor's size";

    /// <summary>On as last asked; under a window manager, as it says once it has changed the state itself (its own keys).</summary>
    public bool On => _managed is not null ? _on : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Once a frame: hears a change the window manager made.</summary>
    public void Refresh()
    {
        if (_managed is null)
        {
            return;
        }
        var said = _managed.InFullScreenState;
        if (said != _managerSaid)
        {
            _managerSaid = said;
            _on = said;
        }
    }

    public void Toggle()
    {
        if (_managed is null)
        {
            Raylib.ToggleBorderlessWindowed();
            return;
        }
        _on = !_on;
        _managed.RequestFullScreenState(_on);
    }
}
