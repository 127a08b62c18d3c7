/*
 * Runs the whole game twice on one data folder and judges it by what it leaves there. The first
 * run must exit with 0, log the home scene, write a screenshot that is not blank and store a start
 * count of 1; the second must raise that count to 2. Helpers read the count from the JSON
 * preference file and measure how many colours the screenshot holds.
 */
using System.Text.Json;
using SkiaSharp;

namespace TidyRooms.Desktop.Tests;

public sealed class WindowTests() : DataFolderTests("tidy-rooms-window-")
{
    [DisplayFact]
    public void The_game_opens_shows_home_and_counts_each_start_in_its_preference_file()
    {
        var shot = Path.Combine(DataDir, "home.png");
        var (code, output) = GameProcess.Run(DataDir, quitAfterSeconds: 5f, shot, TimeSpan.FromSeconds(90));

        Assert.True(code == 0, $"exit code {code}\n{output}");
        var log = File.ReadAllText(Path.Combine(DataDir, "tidy-rooms.log"));
        Assert.Contains("Scene loaded: Home", log);
        Assert.True(File.Exists(shot), "no screenshot was written\n" + output);
        Assert.True(DistinctColours(shot) > 200, "the screenshot looks blank");
        Assert.Equal(1, StoredInt("appStartedNumber"));

        var (code2, output2) = GameProcess.Run(DataDir, quitAfterSeconds: 2.5f, null, TimeSpan.FromSeconds(90));
        Assert.True(code2 == 0, $"exit code {code2}\n{output2}");
        Assert.Equal(2, StoredInt("appStartedNumber"));
    }

    int StoredInt(string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "prefs.json")));
        return FindInt(doc.RootElement, key) ?? throw new Xunit.Sdk.XunitException($"'{key}' is not in prefs.json");
    }

    /// <summary>
    /// Searches nested objects depth first and returns the first number under the key, so the
    /// caller need not name the section: in {"ints":{"appStartedNumber":2}} it descends into ints
    /// and returns 2. Arrays are not entered.
    /// </summary>
    static int? FindInt(JsonElement e, string key)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        foreach (var p in e.EnumerateObject())
        {
            if (p.Name == key && p.Value.ValueKind == JsonValueKind.Number)
            {
                return p.Value.GetInt32();
            }
            var inner = FindInt(p.Value, key);
            if (inner is not null)
            {
                return inner;
            }
        }
        return null;
    }

    /// <summary>
    /// Looks at every third pixel each way, about a ninth of the picture; at 1280×720 that is 427 ×
    /// 240 = 102,480 samples. A blank picture would give a single colour.
    /// </summary>
    static int DistinctColours(string png)
    {
        using var bmp = SKBitmap.Decode(png);
        var seen = new HashSet<uint>();
        for (var y = 0; y < bmp.Height; y += 3)
        {
            for (var x = 0; x < bmp.Width; x += 3)
            {
                seen.Add((uint)bmp.GetPixel(x, y));
            }
        }
        return seen.Count;
    }
}
