using BenchmarkDotNet.Attributes;
using SkiaSharp;
using TidyRooms.Desktop.Rendering;
using TidyRooms.Game;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;

namespace TidyRooms.Benchmarks;

/// <summary>
/// Rasterizing one room's art as a 1920 × 1080 window needs it: the background at full size and every template at
/// the size its row shows it, in parallel as the host does when the room loads. The SVGs are parsed once beforehand.
/// </summary>
public class RoomArtBenchmark
{
    [Params(1, 8)]
    public int Room;

    SvgPictures? _pictures;
    (SKPicture Picture, int W, int H)[] _jobs = [];

    [GlobalSetup]
    public void Parse()
    {
        _pictures = new SvgPictures(typeof(GameSetup).Assembly);
        var jobs = new List<(SKPicture, int, int)>();
        if (_pictures.Use($"Assets/Rooms/Room{Room}.svg", p => p) is { } bg)
        {
            jobs.Add((bg, 1920, 1080));
        }
        foreach (var art in ItemArtCatalog.For(Room))
        {
            if (_pictures.Use(RoomTemplates.ItemAsset(Room, art.Name), p => p) is { } pic)
            {
                // Rows show items at a SCALE of about 35–45 reference pixels per local unit.
                jobs.Add((pic, (int)(art.Width * 40), (int)(art.Height * 40)));
            }
        }
        _jobs = [.. jobs];
    }

    [GlobalCleanup]
    public void Dispose() => _pictures?.Dispose();

    [Benchmark]
    public long RasterizeRoom()
    {
        long bytes = 0;
        Parallel.ForEach(_jobs, job =>
        {
            using var bitmap = SvgRasterizer.Rasterize(job.Picture, job.W, job.H);
            Interlocked.Add(ref bytes, bitmap.ByteCount);
        });
        return bytes;
    }
}
