/*
 * Checks from two sides that the game's console output stays free of foreign lines: one test runs
 * the whole game as a process and sorts what it printed by prefix, the other feeds frame
 * statistics in-process and looks at where their summary lands.
 */
using TidyRooms.Desktop.Hosting;
using TidyRooms.Desktop.Logging;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// Started from the desktop's menu, whatever the game prints goes to the system journal: only the game's own lines
/// go there, never the native libraries' nor the frame times (those stay in the log file).
/// </summary>
public sealed class QuietOutputTests() : DataFolderTests("tidy-rooms-quiet-")
{
    [DisplayFact]
    public void Standard_output_and_error_carry_only_the_games_own_lines()
    {
        var (code, output) = GameProcess.Run(DataDir, quitAfterSeconds: 4f, null, TimeSpan.FromSeconds(90));

        Assert.Equal(0, code);
        // Blank lines are dropped and the rest trimmed before the prefix check, so an indented
        // line of the game's own still counts as its own.
        var foreign = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => !l.StartsWith("[INFO] ", StringComparison.Ordinal) && !l.StartsWith("[WARNING] ", StringComparison.Ordinal) && !l.StartsWith("[ERROR] ", StringComparison.Ordinal))
            .ToList();
        Assert.True(foreign.Count == 0, "lines not of the game's own:\n" + string.Join('\n', foreign));
        var log = File.ReadAllText(Path.Combine(DataDir, LogSink.FileName));
        // Depends on the machine: where the log reports no audio device, exactly one output line
        // must say so, neither none nor a repeat.
        if (log.Contains("No audio device", StringComparison.Ordinal))
        {
            Assert.Single(output.Split('\n'), l => l.Contains("the game runs silently", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_frame_times_go_to_the_log_file_and_not_to_standard_error()
    {
        var before = Console.Error;
        var stderr = new StringWriter();
        // Console.Error is shared by the whole process, so the writer goes in before the sink
        // opens and the finally block puts the old one back even when the loop throws.
        Console.SetError(stderr);
        try
        {
            using var sink = LogSink.Open(DataDir);
            var stats = new FrameStats();
            // Runs 661 frames with times from 0 to 660 / 60.0 = 11 seconds, by which point a
            // summary for Home must have been written.
            for (var frame = 0; frame <= 11 * 60; frame++)
            {
                stats.BeginFrame();
                stats.EndFrame(frame / 60.0, "Home");
            }
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.DoesNotContain("Frame time", stderr.ToString());
        // Read after the try block has ended, when the sink is already disposed and the log file
        // complete.
        Assert.Contains("[INFO] Frame time in Home: median", File.ReadAllText(Path.Combine(DataDir, LogSink.FileName)));
    }
}
