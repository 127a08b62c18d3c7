using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>
/// A frame of steady play allocates nothing, so the collector never pauses a game left running. Each case plays its
/// screen for a few seconds first (every list at its size, every first-time path taken), then counts what this thread
/// allocates over the next seconds of the same play.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    const int WarmFrames = 300;
    const int CheckedFrames = 300;

    public static TheoryData<string> Screens => ["room 8 left alone", "home with the daily reward shown"];

    static GameHarness Boot(string screen) => screen switch
    {
        "room 8 left alone" => GameHarness.Boot(new HarnessOptions { StartScene = "Room", Room = 8, Prefs = { ["TUTORIAL"] = 1 } }),
        "home with the daily reward shown" => GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1 } }),
        _ => throw new ArgumentOutOfRangeException(nameof(screen), screen, null),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_steady_frame_allocates_nothing(string screen)
    {
        using var game = Boot(screen);
        if (screen.Contains("daily reward"))
        {
            Assert.NotNull(game.Find("DailyReward"));
        }
        game.RunFrames(WarmFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(CheckedFrames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)CheckedFrames;

        Assert.True(perFrame == 0, $"{screen}: {perFrame:F1} bytes allocated per frame");
    }
}
