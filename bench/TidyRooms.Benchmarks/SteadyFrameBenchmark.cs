using BenchmarkDotNet.Attributes;
using TidyRooms.Desktop.Rendering;
using TidyRooms.Engine;
using TidyRooms.Game;
using TidyRooms.Testing;

namespace TidyRooms.Benchmarks;

/// <summary>
/// One frame of steady play in room 8 as the desktop host runs it, short of the GPU: the world's frame and the draw
/// lists the renderer builds from it. Steady play allocates nothing: the set-up checks that over ten seconds of
/// frames and fails the benchmark otherwise (the memory column then shows the same).
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmark
{
    const int CheckedFrames = 600;

    GameHarness? _game;
    SvgPictures? _pictures;
    DrawListBuilder? _lists;

    [GlobalSetup]
    public void StartPlaying()
    {
        _game = GameHarness.Boot(new HarnessOptions { StartScene = "Room", Room = 8, Prefs = { ["TUTORIAL"] = 1 }, AdFill = AdFill.Always });
        _pictures = new SvgPictures(typeof(GameSetup).Assembly);
        _lists = new DrawListBuilder(new GraphicCommands(_pictures));
        for (var i = 0; i < 300; i++)
        {
            Frame(); // the start sequence, and every list at its size
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < CheckedFrames; i++)
        {
            Frame();
        }
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)CheckedFrames;
        if (perFrame > 0)
        {
            throw new InvalidOperationException($"Steady play allocates {perFrame:F1} bytes per frame; it should allocate none.");
        }
        Console.WriteLine($"// Steady play in room 8: 0 bytes allocated per frame over {CheckedFrames} frames.");
    }

    [Benchmark]
    public void Frame()
    {
        _game!.World.Tick(1f / 60);
        _lists!.Build(_game.World, Camera.main);
    }

    [GlobalCleanup]
    public void Stop()
    {
        _game?.Dispose();
        _pictures?.Dispose();
    }
}
