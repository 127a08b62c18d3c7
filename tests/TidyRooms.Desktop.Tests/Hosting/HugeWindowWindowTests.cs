/*
 * Checks that the window never stays larger than the display, whether the size comes from
 * window.json at the start or from a resize while running. Each test measures the window while the
 * game is alive, lets the game quit by itself, and only then compares the measured size with the
 * one left in window.json.
 */
using System.Globalization;
using System.Text.Json;

namespace TidyRooms.Desktop.Tests;

/// <summary>A window size far past the screen, remembered or made while the game runs, is fitted to the screen and kept so.</summary>
public sealed class HugeWindowWindowTests() : DataFolderTests("tidy-rooms-huge-window-")
{
    string SettingsPath => Path.Combine(DataDir, "window.json");

    [DisplayTheory]
    [InlineData(16384)]
    [InlineData(32767)]
    [InlineData(65536)]
    [InlineData(2147483647)]
    public void A_remembered_size_past_the_screen_opens_fitted_to_it_and_the_fitted_size_is_kept(int side)
    {
        var (screenW, screenH) = DisplaySize();
        // With $$ the single braces are plain JSON and only {{side}} is filled in, giving
        // "width":16384 in the first case.
        File.WriteAllText(SettingsPath, $$"""{"width":{{side}},"height":{{side}},"x":0,"y":0,"fullScreen":false}""");

        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 4f);
        Assert.True(game.WaitForLog("First frame drawn", Wait), game.Output);
        Thread.Sleep(300);
        // Read before the wait for the exit, as there is no window to measure afterwards.
        var (_, _, w, h) = game.WindowGeometry();

        Assert.Equal(0, game.WaitForExit(Wait));
        Assert.True(w <= screenW && h <= screenH, $"opened at {w} × {h} on a {screenW} × {screenH} screen");
        // Compared with the measured size, not the screen's, so a window fitted somewhat smaller
        // than the screen passes as well.
        Assert.Equal((w, h), StoredSize());
    }

    [DisplayFact]
    public void A_running_window_made_larger_than_the_screen_is_held_within_it_and_the_game_plays_on()
    {
        var (screenW, screenH) = DisplaySize();
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 6f);
        Assert.True(game.WaitForLog("First frame drawn", Wait), game.Output);
        Thread.Sleep(300);

        // 32767 is the largest signed 16-bit number.
        game.OnWindow("windowsize", "%w", "32767", "32767");
        Thread.Sleep(1000);
        var (_, _, w, h) = game.WindowGeometry();

        Assert.Equal(0, game.WaitForExit(Wait));
        Assert.True(w <= screenW && h <= screenH, $"the window is {w} × {h} on a {screenW} × {screenH} screen");
        Assert.Contains("Goodbye.", game.Log);
        Assert.Equal((w, h), StoredSize());
    }

    (int W, int H) StoredSize()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        return (doc.RootElement.GetProperty("width").GetInt32(), doc.RootElement.GetProperty("height").GetInt32());
    }

    static (int W, int H) DisplaySize()
    {
        // The answer is two numbers with a space between, so "1280 720" becomes (1280, 720).
        var parts = RunningGame.Xdotool("getdisplaygeometry").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
