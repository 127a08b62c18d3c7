using BenchmarkDotNet.Attributes;
using SkiaSharp;
using TidyRooms.Desktop.Rendering;
using TidyRooms.Game;

namespace TidyRooms.Benchmarks;

/// <summary>
/// Rasterizing one picture of a pop-up at the size a 1920 × 1080 window shows it: what opening a pop-up costs when
/// its art is made as it opens. The SVG is parsed once beforehand.
/// </summary>
public class PopUpArtBenchmark
{
    [Params("Panel:1000x680", "Panel:1500x830", "HelpTool:520x299", "HelpTap:520x299", "AdCard:1200x700", "DayGlow:330x330")]
    public string Art = "";

    SvgPictures? _pictures;
    SKPicture? _picture;
    int _width;
    int _height;

    [GlobalSetup]
    public void Parse()
    {
        var (name, size) = (Art.Split(':')[0], Art.Split(':')[1]);
        _width = int.Parse(size.Split('x')[0], System.Globalization.CultureInfo.InvariantCulture);
        _height = int.Parse(size.Split('x')[1], System.Globalization.CultureInfo.InvariantCulture);
        _pictures = new SvgPictures(typeof(GameSetup).Assembly);
        _picture = _pictures.Use($"Assets/UI/{name}.svg", p => p) ?? throw new InvalidOperationException($"No art {name}");
    }

    [GlobalCleanup]
    public void Dispose() => _pictures?.Dispose();

    [Benchmark]
    public long Rasterize()
    {
        using var bitmap = SvgRasterizer.Rasterize(_picture!, _width, _height);
        return bitmap.ByteCount;
    }
}
