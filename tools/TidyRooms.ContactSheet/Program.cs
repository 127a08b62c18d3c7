using SkiaSharp;
using Svg.Skia;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Tools.ContactSheet;

/// <summary>
/// Renders the art for review, with Skia and no window: for each room "room{n}-messy.png" (the room as a 16:9 screen
/// shows it, every item on its first start anchor at its scale and start rotation, the HUD's areas outlined),
/// "room{n}-tidy.png" (the room as its hint shows it: every item that gets a hint image, finished, on its hint
/// anchor) and "room{n}-items.png" (every template of the room with its name).
/// Usage: dotnet run --project tools/TidyRooms.ContactSheet -- OUT_DIR [room…]
/// </summary>
public static class Program
{
    static readonly System.Reflection.Assembly Game = typeof(ItemsData).Assembly;
    static readonly Dictionary<string, SKPicture?> Pictures = [];

    public static int Main(string[] args)
    {
        var outDir = args.Length > 0 ? args[0] : "contact-sheet";
        Directory.CreateDirectory(outDir);
        var rooms = args.Skip(1).Select(a => int.TryParse(a, out var r) ? r : 0).Where(r => r is >= 1 and <= 8).ToList();
        if (rooms.Count == 0)
        {
            rooms = [.. Enumerable.Range(1, 8)];
        }
        foreach (var room in rooms)
        {
            Write(RenderRoom(room, tidy: false), Path.Combine(outDir, $"room{room}-messy.png"));
            Write(RenderRoom(room, tidy: true), Path.Combine(outDir, $"room{room}-tidy.png"));
            Write(RenderItems(room), Path.Combine(outDir, $"room{room}-items.png"));
        }
        return 0;
    }

    static SKPicture? Load(string asset)
    {
        if (Pictures.TryGetValue(asset, out var cached))
        {
            return cached;
        }
        using var s = Game.GetManifestResourceStream(asset);
        SKPicture? pic = null;
        if (s is not null)
        {
            pic = new SKSvg().Load(s);
        }
        Pictures[asset] = pic;
        return pic;
    }

    static void Draw(SKCanvas canvas, SKPicture? pic, float cx, float cy, float w, float h, float degrees, SKPaint? paint = null)
    {
        if (pic is null)
        {
            using var miss = new SKPaint { Color = SKColors.Magenta.WithAlpha(160) };
            canvas.DrawRect(cx - w / 2, cy - h / 2, w, h, miss);
            return;
        }
        var box = pic.CullRect;
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(-degrees);
        canvas.Scale(w / box.Width, h / box.Height);
        canvas.Translate(-box.Left - box.Width / 2, -box.Top - box.Height / 2);
        canvas.DrawPicture(pic, paint);
        canvas.Restore();
    }

    /// <summary>The screen of a room: its frame, its picture at its offset, then the items as the game draws them.</summary>
    static SKSurface RenderRoom(int room, bool tidy)
    {
        var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x3B, 0x2C, 0x22));
        var layout = RoomLayouts.For(room)!;
        var picture = Load($"Assets/Rooms/Room{room}.svg");
        using (var dim = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0x7A, 0x70, 0x6A), SKBlendMode.Modulate) })
        {
            Draw(canvas, picture, 960, 540, 1920 * 1.3f, 1080 * 1.3f, 0, dim);
        }
        Draw(canvas, picture, 960, 540 - layout.BackgroundOffset, 1920, 1080, 0);
        var art = ItemArtCatalog.For(room).ToDictionary(a => a.Name);
        var placed = new List<(int Order, int Index, Action Paint)>();
        var index = 0;
        foreach (var (key, row) in ItemsData.RowsOf(room))
        {
            var name = key.Split('*')[0];
            var start = row.START_POS_ANCHORS.Split(';')[0];
            var endRot = row.END_ROT == -999f ? row.START_ROT : row.END_ROT;
            var hinted = row.ACTION is ItemActionType.rotate or ItemActionType.changeSprite
                || (row.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite && !row.DESTROY_WITH_I_H);
            (string Name, string Anchor, float Sx, float Sy, float Rot)? shown = tidy
                ? !hinted ? null
                    : row.ACTION == ItemActionType.rotate ? (name, start, row.SCALE.X, row.SCALE.Y, endRot)
                    : (name.Replace("_A", "_B"), row.END_POS_ANCHOR, row.SCALE.X * row.END_SCALE_FACTOR, row.SCALE.Y * row.END_SCALE_FACTOR, endRot)
                : (name, start, row.SCALE.X, row.SCALE.Y, row.START_ROT);
            if (shown is not { } s || !layout.Anchors.TryGetValue(s.Anchor, out var at) || !art.TryGetValue(s.Name, out var a))
            {
                continue;
            }
            var p = layout.OnScreen(at);
            var asset = RoomTemplates.ItemAsset(room, s.Name);
            placed.Add((a.SortingOrder, index++, () => Draw(canvas, Load(asset), p.X, p.Y, s.Sx * a.Width, s.Sy * a.Height, s.Rot)));
        }
        foreach (var (_, _, paint) in placed.OrderBy(x => x.Order).ThenBy(x => x.Index))
        {
            paint();
        }
        if (!tidy)
        {
            OutlineHud(canvas, layout);
        }
        return surface;
    }

    /// <summary>Faint outlines of where the HUD sits, and the bin's drop circle.</summary>
    static void OutlineHud(SKCanvas canvas, RoomLayout layout)
    {
        using var line = new SKPaint { Color = new SKColor(0x30, 0x60, 0xC0, 110), Style = SKPaintStyle.Stroke, StrokeWidth = 3, IsAntialias = true, PathEffect = SKPathEffect.CreateDash([14, 10], 0) };
        canvas.DrawRect(0, 0, 1920, 150, line);
        canvas.DrawRect(0, 900, 560, 180, line);
        canvas.DrawRect(1740, 220, 180, 220, line);
        var bin = layout.OnScreen(layout.Trash);
        canvas.DrawCircle(bin.X, bin.Y, layout.TrashRadius, line);
    }

    static SKSurface RenderItems(int room)
    {
        var art = ItemArtCatalog.For(room);
        const int cell = 220;
        const int cols = 8;
        var rows = Math.Max(1, (art.Count + cols - 1) / cols);
        var surface = SKSurface.Create(new SKImageInfo(cols * cell, rows * (cell + 30)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xF4, 0xEE, 0xE6));
        using var text = new SKPaint { Color = new SKColor(0x4A, 0x34, 0x26), IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 18);
        for (var i = 0; i < art.Count; i++)
        {
            var a = art[i];
            var x = i % cols * cell;
            var y = i / cols * (cell + 30);
            var k = (cell - 24) / Math.Max(a.Width, a.Height);
            Draw(canvas, Load(RoomTemplates.ItemAsset(room, a.Name)), x + cell / 2f, y + cell / 2f, a.Width * k, a.Height * k, 0);
            canvas.DrawText(a.Name, x + cell / 2f, y + cell + 20, SKTextAlign.Center, font, text);
        }
        return surface;
    }

    static void Write(SKSurface surface, string path)
    {
        using (surface)
        {
            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 90);
            using var f = File.Create(path);
            data.SaveTo(f);
        }
        Console.WriteLine(path);
    }
}
