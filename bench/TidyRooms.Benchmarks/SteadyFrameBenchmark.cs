using System.Numerics;
using BenchmarkDotNet.Attributes;
using TidyRooms.Desktop.Hosting;
using TidyRooms.Desktop.Rendering;
using TidyRooms.Desktop.Rendering.Frames;
using TidyRooms.Engine;
using TidyRooms.Game;
using TidyRooms.Testing;

namespace TidyRooms.Benchmarks;

/// <summary>
/// One frame of steady play in room 8 as the desktop host runs it, short of the GPU: the world's frame, the draw
/// lists the renderer builds from it, and the host's check of what changed since the picture shown (every texture
/// taken as made, every label's box as its rectangle). Steady play allocates nothing: the set-up checks that over
/// ten seconds of frames and fails the benchmark otherwise (the memory column then shows the same).
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmark
{
    const int CheckedFrames = 600;

    static readonly Letterbox Area = Letterbox.For(1920, 1080);
    static readonly PixelRect Window = new(0, 0, 1920, 1080);

    GameHarness? _game;
    SvgPictures? _pictures;
    DrawListBuilder? _lists;
    readonly FrameNotes _notes = new(new ArtAsMade());
    readonly DirtyRegion _changed = new();

    /// <summary>Every picture has its texture at the size asked, and a label paints within its rectangle.</summary>
    sealed class ArtAsMade : IFrameArt
    {
        public (uint Id, int Width, int Height, Coverage Covers)? Texture(string asset, Vector2 size) => (1, (int)size.X, (int)size.Y, default);

        public (float X, float Y, float W, float H) LabelBounds(Text label, Quad quad, Vector2 localSize, bool outlined) => quad.Bounds();
    }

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
        var cam = Camera.main;
        _lists!.Build(_game.World, cam);
        _notes.Record(_lists, cam?.backgroundColor ?? Color.black, Area, Window);
        _changed.Clear();
        _notes.Changes.Compare(_changed);
        _changed.Finish(Window);
    }

    [GlobalCleanup]
    public void Stop()
    {
        _game?.Dispose();
        _pictures?.Dispose();
    }
}
