/*
 * Checks how LogSink keeps its files bounded, using real files in the test's data folder. Lines
 * are written through the shared Debug.Log while an opened sink is alive, and the files are read
 * only after the sink is disposed. Full logs must move to a single older file, both at the start
 * of a run and in the middle of one, and a FIFO under the log's name must not block the start.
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
        // The nine characters of the first line put the file nine bytes over RotateAtBytes, so the
        // next Open has to rotate it.
        File.WriteAllText(LogPath, "last run\n" + new string('x', (int)LogSink.RotateAtBytes));
        var full = File.ReadAllText(LogPath);

        using (LogSink.Open(DataDir))
        {
            Debug.Log("this run");
        }

        // An exact match shows that the last run's log replaced the older file that was there, and
        // was not added to it.
        Assert.Equal(full, File.ReadAllText(OlderPath));
        var log = File.ReadAllText(LogPath);
        Assert.StartsWith("===== Tidy Rooms started", log);
        Assert.EndsWith("[INFO] this run\n", log);
        Assert.Equal(2, Directory.GetFiles(DataDir).Length);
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
            // The margin of 2000 bytes lets a file pass the limit by the line that fills it; one
            // line here is about 1013 bytes.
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

        // Opening a FIFO can block until its other end is opened, so Open runs on another thread
        // and gets five seconds.
        var open = Task.Run(() => LogSink.Open(DataDir));
        var opened = await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(5))) == open;
        if (!opened)
        {
            await using var release = new FileStream(LogPath, FileMode.Open, FileAccess.Read); // lets the stuck open end
        }
        (await open).Dispose();

        // Asserted only after the stuck open was released and disposed, so a failure is reported
        // and the test does not hang.
        Assert.True(opened, "opening the log waited on the FIFO");
    }
}
