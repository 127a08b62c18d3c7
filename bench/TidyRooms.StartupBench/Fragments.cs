using System.Globalization;

namespace TidyRooms.StartupBench;

/// <summary>
/// Fragments shaded per screen pixel, counted by the driver (Mesa's GALLIUM_HUD pipeline statistics, dumped once a
/// second): the game in room 8 with every frame drawn whole, the game in room 8 as it plays (left alone), and the bare
/// window. The game swaps its frames for this (the driver counts at a swap). NaN where the driver counts nothing.
/// </summary>
public static class Fragments
{
    /// <summary>Per pixel of one frame, and per pixel and second.</summary>
    public readonly record struct Count(double PerFrame, double PerSecond);

    public static Count Game(string path, Display display, int width, int height, bool whole)
    {
        var data = Directory.CreateTempSubdirectory("tidy-rooms-bench-data-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"ints\":{\"LastLevel\":8,\"TUTORIAL\":1},\"strings\":{}}");
            File.WriteAllText(Path.Combine(data, "window.json"), $"{{\"width\":{width},\"height\":{height},\"x\":0,\"y\":0,\"fullScreen\":false}}");
            var env = new Dictionary<string, string>
            {
                ["TIDY_ROOMS_DATA_DIR"] = data,
                ["TIDY_ROOMS_ADS"] = "none",
                ["TIDY_ROOMS_START_ROOM"] = "8",
                ["TIDY_ROOMS_PRESENT"] = "swap",
            };
            if (whole)
            {
                env["TIDY_ROOMS_DRAW_WHOLE"] = "1";
            }
            return Counted(path, [], env, display, width, height);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    public static Count Bare(string path, Display display, int width, int height) =>
        Counted(path, [width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)], new Dictionary<string, string>(), display, width, height);

    static Count Counted(string path, string[] args, Dictionary<string, string> env, Display display, int width, int height)
    {
        var dump = Directory.CreateTempSubdirectory("tidy-rooms-hud-").FullName;
        try
        {
            env["DISPLAY"] = display.Name;
            env["GALLIUM_HUD"] = "ps-invocations,fps";
            env["GALLIUM_HUD_VISIBLE"] = "false";
            env["GALLIUM_HUD_PERIOD"] = "1";
            env["GALLIUM_HUD_DUMP_DIR"] = dump;
            using (Measured.Start(path, args, env))
            {
                Thread.Sleep(9000);
            }
            var shaded = Last(Path.Combine(dump, "ps_invocations"));
            var fps = Last(Path.Combine(dump, "fps"));
            var pixels = (double)width * height;
            return new Count(shaded / pixels, shaded * fps / pixels);
        }
        finally
        {
            Directory.Delete(dump, recursive: true);
        }
    }

    /// <summary>The median of the last few values the driver dumped (the first seconds hold the start).</summary>
    static double Last(string file)
    {
        if (!File.Exists(file))
        {
            return double.NaN;
        }
        var values = File.ReadAllLines(file).Select(l => double.TryParse(l, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : double.NaN)
            .Where(v => !double.IsNaN(v)).TakeLast(4).Order().ToArray();
        return values.Length == 0 ? double.NaN : values[values.Length / 2];
    }
}
