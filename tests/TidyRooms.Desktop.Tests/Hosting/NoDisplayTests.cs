/*
 * Starts the real game as a child process that can reach no display and checks how it ends. The
 * test seeds the data folder with a preference file and a window file, takes the display variables
 * out of the child's environment, waits for the exit, and then compares exit code, standard error,
 * log and folder content with what a refusal to start should leave.
 */
using System.Diagnostics;

namespace TidyRooms.Desktop.Tests;

/// <summary>Started where no window can open, the game says why and ends with exit code 1, leaving its files as they were.</summary>
public sealed class NoDisplayTests() : DataFolderTests("tidy-rooms-no-display-")
{
    const string Message = "Tidy Rooms needs a graphical desktop: no display could be opened";

    [Theory]
    [InlineData(null, "(DISPLAY is not set")]
    [InlineData(":1987", "(DISPLAY=:1987)")] // a display nobody serves
    public async Task Without_a_display_the_game_says_so_and_ends_with_exit_code_one(string? display, string shown)
    {
        Assert.False(File.Exists("/tmp/.X11-unix/X1987"), "a server holds the test's unserved display");
        var prefs = Path.Combine(DataDir, "prefs.json");
        var window = Path.Combine(DataDir, "window.json");
        File.WriteAllText(prefs, """{"ints":{"LastLevel":3}}""");
        File.WriteAllText(window, """{"width":1100,"height":700,"fullScreen":false}""");

        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(GameProcess.ExecutablePath);
        // The child inherits this process's environment, so both variables go first; otherwise the
        // desktop session that runs the tests would lend the game its display.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
        {
            psi.Environment["DISPLAY"] = display;
        }
        psi.Environment["TIDY_ROOMS_DATA_DIR"] = DataDir;
        using var game = Process.Start(psi)!;
        // Both pipes are drained while the game runs: a child that fills an unread pipe blocks on
        // its write and would not exit within the 30 seconds.
        var stderrRead = game.StandardError.ReadToEndAsync();
        var stdoutRead = game.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await game.WaitForExitAsync(timeout.Token);
        var (stderr, stdout) = (await stderrRead, await stdoutRead);

        Assert.Equal(1, game.ExitCode);
        Assert.Contains($"{Message} {shown}", stderr);
        Assert.Contains($"{Message} {shown}", File.ReadAllText(Path.Combine(DataDir, "tidy-rooms.log")));
        Assert.Equal("""{"ints":{"LastLevel":3}}""", File.ReadAllText(prefs));
        Assert.Equal("""{"width":1100,"height":700,"fullScreen":false}""", File.ReadAllText(window));
        // The exact list also shows that no lock or temporary file stays behind. GetFiles promises
        // no order, hence the sort.
        Assert.Equal(["prefs.json", "tidy-rooms.log", "window.json"], Directory.GetFiles(DataDir).Select(Path.GetFileName).Order());
        Assert.DoesNotContain("Tidy Rooms stopped", stdout + stderr);
    }
}
