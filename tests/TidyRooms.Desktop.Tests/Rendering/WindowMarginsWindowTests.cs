using System.Globalization;
using SkiaSharp;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// A window of a shape beyond the game's (square, or 32:9) shows no black bars: the room's surround and the screens'
/// backdrops go on to its edges; nor do the widest "21:9" monitors, which the game's screen itself now spans.
/// </summary>
public sealed class WindowMarginsWindowTests(WindowMarginsWindowTests.LargeScreen screen)
    : DataFolderTests("tidy-rooms-margins-"), IClassFixture<WindowMarginsWindowTests.LargeScreen>
{
    /// <summary>
    /// A display of 1920 × 1080 of the tests' own: the window is fitted to its screen, and the shared test display's
    /// 1280 × 720 holds no square or 32:9 window of the game's smallest size (960 × 540).
    /// </summary>
    public sealed class LargeScreen : IDisposable
    {
        readonly System.Diagnostics.Process _server;

        public string Display { get; }

        public LargeScreen() => (_server, Display) = Xvfb.StartServer("1920x1080");

        public void Dispose() => Xvfb.Terminate(_server);
    }

    [DisplayTheory]
    [InlineData(1080, 1080, "Home")]
    [InlineData(1080, 1080, "Room")]
    [InlineData(1920, 540, "Home")]
    [InlineData(1920, 540, "Room")]
    [InlineData(1920, 810, "Home")] // a "21:9" monitor of 2.37:1
    [InlineData(1920, 810, "Room")]
    public void The_surround_fills_the_window_with_no_black_column_or_row(int width, int height, string scene)
    {
        File.WriteAllText(Path.Combine(DataDir, "window.json"),
            string.Create(CultureInfo.InvariantCulture, $$"""{"width":{{width}},"height":{{height}},"x":0,"y":0,"fullScreen":false}"""));
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), """{"ints":{"TUTORIAL":1}}""");
        var shot = Path.Combine(DataDir, "shot.png");
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = screen.Display,
            ["TIDY_ROOMS_SCREENSHOT"] = shot,
            ["TIDY_ROOMS_SCREENSHOT_SCENE"] = scene,
        };
        if (scene == "Room")
        {
            environment["TIDY_ROOMS_START_ROOM"] = "2";
        }
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 20f, environment);
        Assert.True(game.WaitForLog("Screenshot saved", Wait), game.Log);

        using var bmp = SKBitmap.Decode(shot);
        Assert.Equal((width, height), (bmp.Width, bmp.Height));
        static bool Black(SKColor c) => c.Red < 12 && c.Green < 12 && c.Blue < 12;
        var blackColumns = Enumerable.Range(0, bmp.Width).Where(x => Enumerable.Range(0, bmp.Height).All(y => Black(bmp.GetPixel(x, y)))).ToList();
        var blackRows = Enumerable.Range(0, bmp.Height).Where(y => Enumerable.Range(0, bmp.Width).All(x => Black(bmp.GetPixel(x, y)))).ToList();
        Assert.True(blackColumns.Count == 0, $"{scene} at {width}×{height}: {blackColumns.Count} black columns from x = {blackColumns.FirstOrDefault()}");
        Assert.True(blackRows.Count == 0, $"{scene} at {width}×{height}: {blackRows.Count} black rows from y = {blackRows.FirstOrDefault()}");
    }
}
