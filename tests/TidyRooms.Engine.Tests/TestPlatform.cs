/*
 * Stands in for the real machine without touching it: addresses to open are recorded in a list,
 * quitting does nothing, and the clock moves when a test sets it.
 */
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

/// <summary>A machine for engine tests: a fixed 1920 × 1080 screen, a settable clock, seeded random numbers.</summary>
public sealed class TestPlatform : IPlatform
{
    /// <summary>
    /// The constant seed gives each new instance the same sequence.
    /// </summary>
    readonly System.Random _random = new(1234);

    public DateTime Now { get; set; } = new(2026, 1, 1, 12, 0, 0);
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
    public int SleepTimeout { get; set; }
    public bool MultiTouchEnabled { get; set; } = true;
    public bool FullScreen { get; set; }
    public List<string> Opened { get; } = [];

    public void OpenUrl(string url) => Opened.Add(url);
    public void Quit() { }
    /// <summary>
    /// The upper bound is exclusive, and an empty or reversed range yields min: (5, 3) gives 5.
    /// </summary>
    public int RandomRange(int min, int max) => max <= min ? min : _random.Next(min, max);
    public float RandomRange(float min, float max) => max <= min ? min : min + (float)_random.NextDouble() * (max - min);
}
