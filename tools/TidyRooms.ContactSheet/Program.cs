using SkiaSharp;
using Svg.Skia;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Tools.ContactSheet;

/// <summary>
/// Renders the art for review, with Skia and no window: for each room "room{n}-messy.png" (the room as a 16:9 screen
/// shows it, with the surround the window shows around the picture, every item on its first start anchor at its scale
/// and start rotation, the HUD's areas outlined), "room{n}-tidy.png" (the room as its hint shows it: every item that gets
/// a hint image, finished, on its hint anchor) and "room{n}-items.png" (every template of the room with its name).
/// With "--shape W:H" (or "--shape all" for 4:3, 16:9 and 21:9) the rooms are drawn as a window of that shape shows
/// them, into "room{n}-messy-{W}x{H}.png" and "room{n}-tidy-{W}x{H}.png"; the option may be given more than once.
/// Usage: dotnet run --project tools/TidyRooms.ContactSheet -- OUT_DIR [--shape W:H|all]… [room…]
/// </summary>
public static class Program
{
    static readonly System.Reflection.Assembly Game = typeof(ItemsData).Assembly;
    static readonly Dictionary<string, SKPicture?> Pictures = [];

    public static int Main(string[] args)
    {
        var outDir = args.Length > 0 ? args[0] : "contact-sheet";
        Directory.CreateDirectory(outDir);
        var shapes = new List<(int W, int H)>();
        var rooms = new List<int>();
        for (var i = 1; i < args.Length; i++)
        {
            if (args[i] == "--shape" && i + 1 < args.Length)
            {
                var shape = args[++i];
                if (shape == "all")
                {
                    shapes.AddRange([(4, 3), (16, 9), (21, 9)]);
                }
                else if (ParseShape(shape) is { } parsed)
                {
                    shapes.Add(parsed);
                }
                else
                {
                    Console.Error.WriteLine($"--shape {shape}: give it as W:H (for example 21:9) or all");
                    return 2;
                }
            }
            else if (int.TryParse(args[i], out var r) && TidyRooms.Game.Rooms.RoomList.Find(r) is not null)
            {
                rooms.Add(r);
            }
        }
        if (rooms.Count == 0)
        {
            rooms = [.. TidyRooms.Game.Rooms.RoomList.All.Select(room => room.Number)];
        }
        foreach (var room in rooms)
        {
            if (shapes.Count == 0)
            {
                Write(RenderRoom(room, tidy: false, 16, 9), Path.Combine(outDir, $"room{room}-messy.png"));
                Write(RenderRoom(room, tidy: true, 16, 9), Path.Combine(outDir, $"room{room}-tidy.png"));
            }
            foreach (var (w, h) in shapes)
            {
                Write(RenderRoom(room, tidy: false, w, h), Path.Combine(outDir, $"room{room}-messy-{w}x{h}.png"));
                Write(RenderRoom(room, tidy: true, w, h), Path.Combine(outDir, $"room{room}-tidy-{w}x{h}.png"));
            }
            Write(RenderItems(room), Path.Combine(outDir, $"room{room}-items.png"));
        }
        return 0;
    }

    static (int W, int H)? ParseShape(string text)
    {
        var parts = text.Split(':', 'x');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0
            && w / (float)h is >= 1.3f and <= 2.4f
            ? (w, h)
            : null;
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
        canvas.ClipRect(box); // a picture may draw past its view box; the game's textures end at it too
        canvas.DrawPicture(pic, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The screen of a room at a window shape, in reference pixels (the whole 1920 × 1080 reference and what the shape
    /// adds around it): the surround the window shows, the picture fitted and offset as the game fits it, then the items.
    /// </summary>
    static SKSurface RenderRoom(int room, bool tidy, int shapeW, int shapeH)
    {
        var aspect = shapeW / (float)shapeH;
        var view = new System.Numerics.Vector2(MathF.Max(1920f, 1080f * aspect), MathF.Max(1080f, 1920f / aspect));
        var surface = SKSurface.Create(new SKImageInfo((int)MathF.Round(view.X), (int)MathF.Round(view.Y)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x3B, 0x2C, 0x22));
        var layout = RoomLayouts.For(room)!;
        var scale = TidyRooms.Game.Room.RoomScene.ScreenFitFactor(view.X, view.Y);
        var offset = layout.BackgroundOffset;

        // picture space: the room picture's own pixels, placed as the game places them
        canvas.Save();
        canvas.Translate(view.X / 2f, view.Y / 2f);
        canvas.Scale(scale);
        canvas.Translate(-960f, -540f - offset);
        var shown = RoomSurround.VisiblePart(view, scale, offset);
        foreach (var (name, x, y, w, h) in RoomSurround.Bands)
        {
            var visible = name switch
            {
                "Left" => shown.X < -0.5f,
                "Right" => shown.X + shown.Width > 1920.5f,
                "Top" => shown.Y < -0.5f,
                _ => shown.Y + shown.Height > 1080.5f,
            };
            if (visible)
            {
                Draw(canvas, Load($"Assets/Rooms/Room{room}{name}.svg"), x + w / 2f, y + h / 2f, w, h, 0);
            }
        }
        Draw(canvas, Load($"Assets/Rooms/Room{room}.svg"), 960, 540, 1920, 1080, 0);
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
            (string Name, string Anchor, float Sx, float Sy, float Rot)? item = tidy
                ? !hinted ? null
                    : row.ACTION == ItemActionType.rotate ? (name, start, row.SCALE.X, row.SCALE.Y, endRot)
                    : (name.Replace("_A", "_B"), row.END_POS_ANCHOR, row.SCALE.X * row.END_SCALE_FACTOR, row.SCALE.Y * row.END_SCALE_FACTOR, endRot)
                : (name, start, row.SCALE.X, row.SCALE.Y, row.START_ROT);
            if (item is not { } s || !layout.Anchors.TryGetValue(s.Anchor, out var at) || !art.TryGetValue(s.Name, out var a))
            {
                continue;
            }
            var asset = RoomTemplates.ItemAsset(room, s.Name);
            placed.Add((a.SortingOrder, index++, () => Draw(canvas, Load(asset), at.X, at.Y, s.Sx * a.Width, s.Sy * a.Height, s.Rot)));
        }
        foreach (var (_, _, paint) in placed.OrderBy(x => x.Order).ThenBy(x => x.Index))
        {
            paint();
        }
        if (!tidy)
        {
            using var line = HudLine();
            canvas.DrawCircle(layout.Trash.X, layout.Trash.Y, layout.TrashRadius, line);
        }
        canvas.Restore();
        if (!tidy)
        {
            OutlineHud(canvas, view);
        }
        return surface;
    }

    static SKPaint HudLine() => new() { Color = new SKColor(0x30, 0x60, 0xC0, 150), Style = SKPaintStyle.Stroke, StrokeWidth = 3, IsAntialias = true, PathEffect = SKPathEffect.CreateDash([14, 10], 0) };

    /// <summary>Outlines of where the HUD's pieces and the toolbar's slots sit on a screen of that size.</summary>
    static void OutlineHud(SKCanvas canvas, System.Numerics.Vector2 view)
    {
        using var line = HudLine();
        var areas = RoomHud.Areas.Select(a => (a.Center, a.Size, a.Pin))
            .Concat(RoomToolbar.SlotCenters.Select(c => (c, new System.Numerics.Vector2(RoomToolbar.SlotSize), TidyRooms.Game.Content.Pin.BottomLeft)));
        foreach (var (center, size, pin) in areas)
        {
            var c = TidyRooms.Game.Content.Ui.CenterOn(view, center, pin);
            canvas.DrawRect(c.X - size.X / 2f, c.Y - size.Y / 2f, size.X, size.Y, line);
        }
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
