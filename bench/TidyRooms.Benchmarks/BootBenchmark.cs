using BenchmarkDotNet.Attributes;
using TidyRooms.Testing;

namespace TidyRooms.Benchmarks;

/// <summary>From nothing to the first frame of the loading scene, headless.</summary>
[MemoryDiagnoser]
public class BootBenchmark
{
    [Benchmark]
    public void BootToFirstFrame()
    {
        using var game = GameHarness.Boot();
        game.RunFrames(1);
    }
}
