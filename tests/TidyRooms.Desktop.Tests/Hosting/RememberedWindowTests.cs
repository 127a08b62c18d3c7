/*
 * Checks how saved window settings become the placement a window opens with. Each row of Cases is
 * written to disk, loaded through WindowSettingsFile and resolved against one or two monitor
 * rectangles, while a log sink watches for a warning that names the file. Two further tests cover
 * saving over a garbled file and a FIFO standing where the file should be. The monitors are plain
 * rectangles, so no window opens and no display is needed.
 */
using TidyRooms.Desktop.Hosting;
using TidyRooms.Desktop.Storage;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Tests;

/// <summary>The window opens as it was left: what the settings file holds, resolved against the monitors there are now.</summary>
public sealed class RememberedWindowTests() : DataFolderTests("tidy-rooms-window-")
{
    /// <summary>
    /// The two monitors stand side by side: Right starts at x = 2560, where Main ends, so a window
    /// at x = 3000 is on a monitor only when both are passed.
    /// </summary>
    static readonly ScreenRect Main = new(0, 0, 2560, 1440);
    static readonly ScreenRect Right = new(2560, 0, 1920, 1080);

    /// <summary>
    /// Centred positions are half the space left over: the default 1280×720 on 2560×1440 gives
    /// (2560 − 1280) / 2 = 640 and (1440 − 720) / 2 = 360, and 1000×600 gives 780,420. A window at
    /// x = 2500 shows only 60 of its 1000 pixels and is centred again, while one that is merely too
    /// small grows to 960×540 and keeps its position.
    /// </summary>
    public static TheoryData<string, string?, bool, string> Cases => new()
    {
        // case, file content (null: no file), second monitor present, expected "W×H@X,Y full|windowed"
        { "first run", null, false, "1280×720@640,360 windowed" },
        { "size and position", """{"width":1100,"height":700,"x":200,"y":150,"fullScreen":false}""", false, "1100×700@200,150 windowed" },
        { "full screen keeps the windowed shape", """{"width":1100,"height":700,"x":200,"y":150,"fullScreen":true}""", false, "1100×700@200,150 full" },
        { "on the second monitor", """{"width":1000,"height":600,"x":3000,"y":100,"fullScreen":false}""", true, "1000×600@3000,100 windowed" },
        { "second monitor unplugged", """{"width":1000,"height":600,"x":3000,"y":100,"fullScreen":false}""", false, "1000×600@780,420 windowed" },
        { "far off to the right", """{"width":1000,"height":600,"x":5000,"y":100,"fullScreen":false}""", false, "1000×600@780,420 windowed" },
        { "title bar above the screen", """{"width":1000,"height":600,"x":100,"y":-300,"fullScreen":false}""", false, "1000×600@780,420 windowed" },
        { "only a sliver on screen", """{"width":1000,"height":600,"x":2500,"y":100,"fullScreen":false}""", false, "1000×600@780,420 windowed" },
        { "below the minimum", """{"width":500,"height":300,"x":200,"y":150,"fullScreen":false}""", false, "960×540@200,150 windowed" },
        { "bigger than the monitor", """{"width":4000,"height":3000,"fullScreen":false}""", false, "2560×1440@0,0 windowed" },
        { "no position: centred", """{"width":1100,"height":700,"fullScreen":true}""", false, "1100×700@730,370 full" },
        { "garbled: cut off", """{"width":1100,"hei""", false, "1280×720@640,360 windowed" },
        { "garbled: binary", "\u0000\u00ff\u0001", false, "1280×720@640,360 windowed" },
        { "garbled: a word for a size", """{"width":"big","height":700}""", false, "1280×720@640,360 windowed" },
        { "garbled: negative size", """{"width":-5,"height":700,"x":0,"y":0}""", false, "1280×720@640,360 windowed" },
        { "garbled: not an object", "[1100,700]", false, "1280×720@640,360 windowed" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_as_it_was_left_or_centred_at_its_default(string @case, string? content, bool twoMonitors, string expected)
    {
        var file = new WindowSettingsFile(DataDir);
        if (content is not null)
        {
            File.WriteAllText(file.FilePath, content);
        }
        var log = new List<LogLine>();
        void Sink(LogLine l)
        {
            lock (log)
            {
                log.Add(l);
            }
        }
        Debug.AddSink(Sink);
        WindowPlacement? remembered;
        // The sink is registered on the static Debug class, so it has to go even when Load throws,
        // or it would keep collecting the lines of later tests.
        try
        {
            remembered = file.Load();
        }
        finally
        {
            Debug.RemoveSink(Sink);
        }

        var p = WindowPlacement.Resolve(remembered, twoMonitors ? [Main, Right] : [Main]);

        Assert.Equal(expected, $"{p.Width}×{p.Height}@{p.X},{p.Y} {(p.FullScreen ? "full" : "windowed")}");
        // Only warnings that name this test's own file count, which leaves out unrelated lines.
        // The case name matters here: a warning is required exactly when it starts with "garbled",
        // so a missing file or an off-screen position must stay silent.
        var warned = log.Any(l => l.Level == LogLevel.Warning && l.Text.Contains(file.FilePath, StringComparison.Ordinal));
        Assert.True(warned == @case.StartsWith("garbled", StringComparison.Ordinal), $"{@case}: warning logged = {warned}");
    }

    [Fact]
    public void A_saved_placement_reads_back_and_a_garbled_file_is_written_over()
    {
        var file = new WindowSettingsFile(DataDir);
        File.WriteAllText(file.FilePath, "{garbled");
        Assert.Null(file.Load());

        file.Save(new WindowPlacement(1500, 900, -1200, 40, true));

        // A new instance does the reading, so the values come from disk and not from the object
        // that saved them. The negative x, as on a monitor left of the main one, must come back
        // unchanged because Load does not fit it to the monitors.
        Assert.Equal(new WindowPlacement(1500, 900, -1200, 40, true), new WindowSettingsFile(DataDir).Load());
        Assert.Empty(Directory.GetFiles(DataDir, "*.tmp"));
    }

    [Fact]
    public async Task A_fifo_in_the_file_s_place_gives_the_default_window_without_waiting_for_a_writer()
    {
        var file = new WindowSettingsFile(DataDir);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", file.FilePath))
        {
            await mkfifo.WaitForExitAsync();
        }

        // Opening a FIFO for reading normally blocks until a writer appears, so Load runs in its
        // own task and races a five-second delay; a hang then becomes a failed assertion instead
        // of a stuck test run.
        var load = Task.Run(file.Load);
        var loaded = await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(5))) == load;
        if (!loaded)
        {
            await using var release = new FileStream(file.FilePath, FileMode.Open, FileAccess.Write); // lets the stuck read end
        }

        Assert.True(loaded, "reading the window settings waited on the FIFO");
        Assert.Null(await load);
        // Saving has to leave a regular file where the FIFO was, for the new instance below to
        // read the placement back.
        file.Save(new WindowPlacement(1100, 700, 10, 20, false));
        Assert.Equal(new WindowPlacement(1100, 700, 10, 20, false), new WindowSettingsFile(DataDir).Load());
    }
}
