using SkiaSharp;
using Svg.Skia;
using TidyRooms.Desktop.Rendering;

// Renders an SVG to square PNGs with the game's own rasterizer (the packages' icons):
// TidyRooms.IconExport ICON.svg OUT_DIR SIZE… writes OUT_DIR/SIZE.png for each size.
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: TidyRooms.IconExport ICON.svg OUT_DIR SIZE...");
    return 2;
}
using var svg = new SKSvg();
if (svg.Load(args[0]) is null || svg.Picture is not { } picture)
{
    Console.Error.WriteLine($"{args[0]} couldn't be read as SVG.");
    return 1;
}
Directory.CreateDirectory(args[1]);
foreach (var text in args.Skip(2))
{
    if (!int.TryParse(text, out var size) || size is < 16 or > SvgRasterizer.MaxSide)
    {
        Console.Error.WriteLine($"'{text}' is not a size from 16 to {SvgRasterizer.MaxSide}.");
        return 2;
    }
    using var bitmap = SvgRasterizer.Rasterize(picture, size, size);
    using var image = SKImage.FromBitmap(bitmap);
    using var png = image.Encode(SKEncodedImageFormat.Png, 100);
    var path = Path.Combine(args[1], $"{size}.png");
    using (var file = File.Create(path))
    {
        png.SaveTo(file);
    }
    Console.WriteLine(path);
}
return 0;
