using System.Diagnostics;
using System.Numerics;
using SkiaSharp;

namespace TidyRooms.Desktop.Tests;

public sealed class SceneFlowWindowTests() : DataFolderTests("tidy-rooms-flow-")
{
    /// <summary>The home screen's play button and the map's card of room 1, in the 1920 × 1080 reference.</summary>
    static readonly Vector2 PlayButton = new(960, 640);
    static readonly Vector2 RoomOneCard = new(330, 420);

    [DisplayFact]
    public void A_first_start_goes_from_the_loading_bar_home_then_to_the_map_and_into_room_one()
    {
        var shot = Path.Combine(DataDir, "room.png");
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 45f, new Dictionary<string, string>
        {
            ["TIDY_ROOMS_SCREENSHOT"] = shot,
            ["TIDY_ROOMS_SCREENSHOT_SCENE"] = "Room",
        });
        Assert.True(game.WaitForLog("Scene loaded: Splash", Wait), game.Output);
        Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Log);
        Thread.Sleep(800);

        game.Click(PlayButton);
        Assert.True(game.WaitForLog("Scene loaded: Map", TimeSpan.FromSeconds(10)), game.Log);
        Thread.Sleep(800);

        game.Click(RoomOneCard);
        Assert.True(game.WaitForLog("Scene loaded: Room", TimeSpan.FromSeconds(10)), game.Log);
        Assert.True(game.WaitForLog("Screenshot saved", TimeSpan.FromSeconds(15)), game.Log);

        using (var bmp = SKBitmap.Decode(shot))
        {
            // room 1 is the lilac bedroom: its striped wall left and right of the window, under the tutorial's veil (half dark)
            // away from the light on the thing to touch
            foreach (var point in new[] { new Vector2(450, 300), new Vector2(1350, 375) })
            {
                var c = bmp.GetPixel((int)(point.X / 1920 * bmp.Width), (int)(point.Y / 1080 * bmp.Height));
                Assert.True(c.Blue > c.Green && c.Green > 100 && c.Red - c.Green is > 5 and < 40,
                    $"at {point} the screenshot shows {c}, not room 1's lilac wall");
            }
        }

        // the tutorial's hand, a white glove drawn undimmed over the dimmed room, comes and goes as it demonstrates
        var least = WhitePixels(shot);
        var most = least;
        for (var i = 0; i < 30 && most - least < HandPixels; i++)
        {
            Thread.Sleep(200);
            var grab = Path.Combine(DataDir, $"grab{i}.png");
            if (Grab(grab))
            {
                var white = WhitePixels(grab);
                least = Math.Min(least, white);
                most = Math.Max(most, white);
            }
        }
        Assert.True(most - least >= HandPixels, $"no hand appeared: between {least} and {most} white pixels");
    }

    /// <summary>White pixels the hand adds at least, counted at 1280 × 720 (its glove covers about 1500 there, partly hidden by the toolbar).</summary>
    const int HandPixels = 1000;

    /// <summary>Saves what the game's window shows now (ImageMagick's import); false when it could not.</summary>
    static bool Grab(string png)
    {
        var id = Run("xdotool", "search", "--name", "Tidy Rooms").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (id is null)
        {
            return false;
        }
        Run("import", "-window", id, png);
        return File.Exists(png);
    }

    static string Run(string tool, params string[] args) => RunningGame.RunTool(tool, args);

    static int WhitePixels(string png)
    {
        using var bmp = SKBitmap.Decode(png);
        var n = 0;
        for (var y = 0; y < bmp.Height; y++)
        {
            for (var x = 0; x < bmp.Width; x++)
            {
                var c = bmp.GetPixel(x, y);
                if (c.Red >= 250 && c.Green >= 250 && c.Blue >= 250)
                {
                    n++;
                }
            }
        }
        return (int)(n * (1280L * 720) / ((long)bmp.Width * bmp.Height));
    }
}
