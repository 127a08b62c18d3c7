/*
 * Checks how the log is written, rotated and given up, using files in the test's data folder.
 * While a LogSink is open, Debug.Log lines go to its log file; a file that reaches its limit
 * becomes the single older file, and a log that cannot be written goes to standard error with one
 * warning. Tests read the files or the captured output once the sink is disposed. FullDisk stands
 * in for a disk without space, and StandardError captures the fallback.
 */
using TidyRooms.Desktop.Logging;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Tests;

public sealed class LogSinkTests() : DataFolderTests("tidy-rooms-log-")
{
    string LogPath => Path.Combine(DataDir, LogSink.FileName);

    string OlderPath => Path.Combine(DataDir, LogSink.OlderFileName);

    [Fact]
    public void A_full_log_becomes_the_one_older_file_when_the_next_run_starts()
    {
        File.WriteAllText(OlderPath, "the run before last\n");
        // The filler alone is as long as the limit, so with the line before it the log is already
        // too big when the sink opens.
        File.WriteAllText(LogPath, "last run\n" + new string('x', (int)LogSink.RotateAtBytes));
        var full = File.ReadAllText(LogPath);

        using (LogSink.Open(DataDir))
        {
            Debug.Log("this run");
        }

        // The older file holds exactly the last run, which means that the text of the run before
        // last was replaced and not added to.
        Assert.Equal(full, File.ReadAllText(OlderPath));
        var log = File.ReadAllText(LogPath);
        Assert.StartsWith("===== Tidy Rooms started", log);
        Assert.EndsWith("[INFO] this run\n", log);
        Assert.Equal(2, Directory.GetFiles(DataDir).Length);
    }

    [Fact]
    public void A_line_another_copy_wrote_to_the_log_meanwhile_is_kept_and_the_next_line_follows_it()
    {
        using (LogSink.Open(DataDir))
        {
            Debug.Log("this copy starts");
            // This write moves the end of the file behind the open sink's back. The sink must
            // append at the real end; writing on from a position it remembers would overwrite this
            // line.
            File.AppendAllText(LogPath, "[INFO] Tidy Rooms is already running on this data folder\n"); // a second start, ending
            Debug.Log("this copy goes on");
        }

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(["[INFO] this copy starts", "[INFO] Tidy Rooms is already running on this data folder", "[INFO] this copy goes on"], lines[^3..]);
    }

    [Fact]
    public void A_long_run_goes_on_in_a_new_file_and_keeps_only_one_older_file()
    {
        var line = new string('y', 1000);
        using (LogSink.Open(DataDir))
        {
            for (var i = 0; i < 2500; i++) // about 2.5 MB
            {
                Debug.Log($"{i} {line}");
            }
        }

        Assert.Equal(2, Directory.GetFiles(DataDir).Length);
        foreach (var file in new[] { LogPath, OlderPath })
        {
            // A line here takes about 1,013 bytes, so the allowance of 2000 lets a file pass the
            // limit by a line or so but not by two.
            Assert.InRange(new FileInfo(file).Length, 1, LogSink.RotateAtBytes + 2000);
        }
        var log = File.ReadAllLines(LogPath);
        Assert.StartsWith("===== Tidy Rooms log continued", log[0]);
        Assert.StartsWith("[INFO] 2499 ", log[^1]);
        var older = File.ReadAllLines(OlderPath);
        Assert.Equal(int.Parse(log[1].Split(' ')[1]) - 1, int.Parse(older[^1].Split(' ')[1])); // no line lost between them
    }

    [Fact]
    public async Task A_fifo_named_like_the_log_is_not_opened()
    {
        var mkfifo = System.Diagnostics.Process.Start("mkfifo", LogPath);
        await mkfifo.WaitForExitAsync();

        // Opening a FIFO for writing normally blocks until a reader appears, so the open runs in
        // its own task against a five-second delay.
        var open = Task.Run(() => LogSink.Open(DataDir));
        var opened = await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(5))) == open;
        if (!opened)
        {
            await using var release = new FileStream(LogPath, FileMode.Open, FileAccess.Read); // lets the stuck open end
        }
        (await open).Dispose();

        // Asserted last, so that the sink is disposed even when the test fails.
        Assert.True(opened, "opening the log waited on the FIFO");
    }

    /// <summary>A log file's stream on a disk that fills up: writes fail once <paramref name="room"/> bytes are in, and so does closing it.</summary>
    sealed class FullDisk(long room) : MemoryStream
    {
        /// <summary>
        /// Both Write overloads apply the same limit, so it holds whichever one the writer calls.
        /// The check comes before the write: a write that does not fit leaves nothing behind, and a
        /// room of 0 refuses even the first byte.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Length + count > room)
            {
                throw new IOException("No space left on device");
            }
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Length + buffer.Length > room)
            {
                throw new IOException("No space left on device");
            }
            base.Write(buffer);
        }

        /// <summary>
        /// Closing fails as well, so the sink must also get through an exception while it lets go
        /// of the broken stream.
        /// </summary>
        protected override void Dispose(bool disposing) => throw new IOException("No space left on device");
    }

    /// <summary>What the log wrote to standard error while <paramref name="run"/> ran.</summary>
    static string[] StandardError(Action run)
    {
        // Console.Error belongs to the whole process, so the former writer is put back even when
        // the run throws. Callers open and dispose their sink inside the run, which keeps all of
        // its output within the capture.
        var before = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            run();
        }
        finally
        {
            Console.SetError(before);
        }
        return captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Theory]
    [InlineData(0, "No space left on device")] // not even the run's first line fits
    [InlineData(200, "No space left on device")] // the disk fills during the run
    public void A_full_disk_leaves_the_log_on_standard_error_with_one_line_that_says_why(long room, string why)
    {
        var lines = StandardError(() =>
        {
            using var sink = LogSink.Open(DataDir, _ => new FullDisk(room));
            // Each line takes 25 bytes with its line break, 250 for all ten, so a room of 200 is
            // certain to run out before the loop ends.
            for (var i = 0; i < 10; i++)
            {
                Debug.Log($"line {i} of the run");
            }
        });

        // All ten lines are expected, so the one whose write failed must not be lost, nor those
        // the file had already taken.
        Assert.Equal(10, lines.Count(l => l.StartsWith("[INFO] line ", StringComparison.Ordinal)));
        var warning = Assert.Single(lines, l => l.StartsWith("[WARNING]", StringComparison.Ordinal));
        Assert.Contains(why, warning);
        Assert.Contains("standard error", warning);
    }

    [Theory]
    [InlineData("the log is a folder", FileNameCase.LogIsFolder)]
    [InlineData("the older log is a folder, at the start", FileNameCase.OlderIsFolderAtStart)]
    [InlineData("the older log is a folder, during the run", FileNameCase.OlderIsFolderDuringRun)]
    [InlineData("the data folder is a file", FileNameCase.FolderIsFile)]
    public void A_folder_or_file_in_the_wrong_place_leaves_the_log_on_standard_error_with_one_line_that_says_why(string @case, FileNameCase what)
    {
        var folder = DataDir;
        switch (what)
        {
            case FileNameCase.LogIsFolder:
                Directory.CreateDirectory(LogPath);
                break;
            case FileNameCase.OlderIsFolderAtStart:
                Directory.CreateDirectory(OlderPath);
                // The log is exactly at the limit, so opening the sink has to rotate it, and a
                // folder holds the name it would move to.
                File.WriteAllText(LogPath, new string('x', (int)LogSink.RotateAtBytes));
                break;
            case FileNameCase.OlderIsFolderDuringRun:
                Directory.CreateDirectory(OlderPath);
                // Starting 100 bytes under the limit lets the sink open normally; the ten lines,
                // 250 bytes together, then force the rotation during the run.
                File.WriteAllText(LogPath, new string('x', (int)LogSink.RotateAtBytes - 100));
                break;
            case FileNameCase.FolderIsFile:
                // The path handed to the sink is itself a file, so no log can be created beneath
                // it.
                folder = Path.Combine(DataDir, "data");
                File.WriteAllText(folder, "");
                break;
        }

        var lines = StandardError(() =>
        {
            using var sink = LogSink.Open(folder);
            for (var i = 0; i < 10; i++)
            {
                Debug.Log($"line {i} of the run");
            }
        });

        Assert.True(10 == lines.Count(l => l.StartsWith("[INFO] line ", StringComparison.Ordinal)), @case);
        // Exactly one warning may appear although ten lines are logged, so the sink must report
        // the failure once and not for each line.
        var warning = Assert.Single(lines, l => l.StartsWith("[WARNING]", StringComparison.Ordinal));
        Assert.Contains("standard error", warning);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, and C# requires such a type to
    /// be at least as accessible as the method.
    /// </summary>
    public enum FileNameCase
    {
        LogIsFolder,
        OlderIsFolderAtStart,
        OlderIsFolderDuringRun,
        FolderIsFile,
    }
}
