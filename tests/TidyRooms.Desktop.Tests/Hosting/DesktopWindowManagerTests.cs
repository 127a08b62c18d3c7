/*
 * Starts the real game under Openbox and reads its window from outside with xprop, so the checks
 * rest on what the window manager sees as well as on the game's log. Each F11 press is followed by
 * a wait for the game's log line and then a pause before the state is read. Most readings are
 * gathered first and compared at the end.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace TidyRooms.Desktop.Tests;

/// <summary>Under a desktop window manager (Openbox) the game's window is as any desktop game's: its icon at every size, full screen by the manager's own state.</summary>
public sealed partial class DesktopWindowManagerTests() : DataFolderTests("tidy-rooms-desktop-wm-")
{
    [WindowManagerFact("openbox")]
    public void The_window_shows_its_icon_at_every_size_and_F11_uses_the_window_managers_full_screen_state()
    {
        using var openbox = WindowManagerDisplay.Openbox();
        // Has to be there before the start. 1000 × 600 differs from the 1280 × 720 screen, so the
        // last size check can tell a restored window from a full-screen one.
        File.WriteAllText(Path.Combine(DataDir, "window.json"), """{"width":1000,"height":600,"x":60,"y":40,"fullScreen":false}""");
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 30f, openbox.Environment());
        Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
        Thread.Sleep(500);
        // The large -len keeps xprop from cutting the icon data short.
        var icons = IconSizes().Matches(openbox.OnGameWindow(game, "xprop", "-len", "100000000", "-id", "%w", "_NET_WM_ICON"))
            .Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        game.FocusWindow();

        game.PressKey("F11");
        Assert.True(game.WaitForLog("Full screen on.", TimeSpan.FromSeconds(5)), game.Log);
        Thread.Sleep(800);
        var fullState = openbox.OnGameWindow(game, "xprop", "-id", "%w", "_NET_WM_STATE");
        var fullSize = game.WindowGeometry();
        game.PressKey("F11");
        Assert.True(game.WaitForLog("Full screen off.", TimeSpan.FromSeconds(5)), game.Log);
        Thread.Sleep(800);
        var windowedState = openbox.OnGameWindow(game, "xprop", "-id", "%w", "_NET_WM_STATE");

        Assert.Contains("_NET_WM_STATE_FULLSCREEN", fullState);
        Assert.Equal((0, 0, 1280, 720), fullSize); // the test's screen
        Assert.DoesNotContain("_NET_WM_STATE_FULLSCREEN", windowedState);
        Assert.Equal((1000, 600), (game.WindowGeometry().W, game.WindowGeometry().H));
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], icons);
    }

    /// <summary>
    /// The \1 repeats the captured width, so only square icons match: "Icon (48 x 48)" gives 48.
    /// </summary>
    [GeneratedRegex(@"Icon \((\d+) x \1\)")]
    private static partial Regex IconSizes();
}
