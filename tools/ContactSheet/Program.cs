/*
 * Turns the SVG art embedded in the game's assembly into PNG files through Skia. Main draws each
 * chosen room twice and then one sheet of the assembly's SVGs; RenderRoom and RenderSheet both
 * read art with Load, paint it with Draw and finish in Save. Missing room or item art does not
 * stop a run: Load gives null and Draw paints a magenta box in its place. RenderRoom goes through
 * the static ItemsData.ActiveRoom, which Init selects, so rooms have to be drawn one after
 * another.
 */
using SkiaSharp;
using Svg.Skia;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Tools.ContactSheet;

/// <summary>
/// Renders the art for review: every room with its items at their start anchors ("start") and as the
/// tidied room at their end anchors ("end"), plus a sheet of every SVG. Usage: ContactSheet [outDir] [room…]
/// </summary>
public static class Program
{
    static readonly System.Reflection.Assembly Game = typeof(ItemsData).Assembly;
    static readonly SKFont LabelFont = new(SKTypeface.Default, 18);

    public static int Main(string[] args)
    {
        var outDir = args.Length > 0 ? args[0] : "contact-sheet";
        Directory.CreateDirectory(outDir);
        // With no room arguments DefaultIfEmpty yields a single 0, which the filter drops, so the
        // list stays empty and rooms 1 to 8 are drawn. An argument that is not a number makes
        // int.Parse throw.
        var rooms = args.Skip(1).Select(int.Parse).DefaultIfEmpty().Where(r => r != 0).ToList();
        if (rooms.Count == 0)
        {
            rooms = [.. Enumerable.Range(1, 8)];
        }
        foreach (var room in rooms)
        {
            foreach (var tidy in new[] { false, true })
            {
                var path = Path.Combine(outDir, $"room{room}-{(tidy ? "end" : "start")}.png");
                RenderRoom(room, tidy, path);
                Console.WriteLine(path);
            }
        }
        var sheet = Path.Combine(outDir, "all-art.png");
        RenderSheet(sheet);
        Console.WriteLine(sheet);
        return 0;
    }

    static SKPicture? Load(string asset)
    {
        using var s = Game.GetManifestResourceStream(asset);
        if (s is null)
        {
            return null;
        }
        var svg = new SKSvg();
        return svg.Load(s);
    }

    static string ItemAsset(int room, string name)
    {
        // A room's own drawing wins over the shared one of the same name. The shared path is
        // returned unchecked, so a name with neither drawing ends as a magenta box.
        var own = $"Assets/Items/Room{room}/{name}.svg";
        return Game.GetManifestResourceInfo(own) is not null ? own : $"Assets/Items/{name}.svg";
    }

    static void Draw(SKCanvas canvas, SKPicture? pic, float cx, float cy, float w, float h, float degrees)
    {
        if (pic is null)
        {
            using var miss = new SKPaint { Color = SKColors.Magenta.WithAlpha(160) };
            canvas.DrawRect(cx - w / 2, cy - h / 2, w, h, miss);
            return;
        }
        // Canvas transforms apply to the picture in reverse order: its centre moves to the origin,
        // it is scaled to w by h, turned, then moved to (cx, cy). The angle is negated because
        // Skia turns clockwise for positive degrees, so positive degrees here turn
        // counterclockwise.
        var box = pic.CullRect;
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(-degrees);
        canvas.Scale(w / box.Width, h / box.Height);
        canvas.Translate(-box.Left - box.Width / 2, -box.Top - box.Height / 2);
        canvas.DrawPicture(pic);
        canvas.Restore();
    }

    static void RenderRoom(int room, bool tidy, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        Draw(canvas, Load($"Assets/Rooms/Room{room}.svg"), 960, 540, 1920, 1080, 0);
        var layout = RoomLayouts.For(room);
        var art = ItemArtCatalog.For(room).ToDictionary(a => a.Name);
        ItemsData.Init(room);
        // Compares references: unless Init made this room's own map the active one, only the
        // background is saved.
        if (layout is null || ItemsData.ActiveRoom != RoomMap(room))
        {
            Save(surface, path);
            return;
        }
        using var label = new SKPaint { Color = SKColors.Red, IsAntialias = true };
        foreach (var (key, row) in ItemsData.ActiveRoom)
        {
            // The part of a key after '*' only keeps rows apart: "Cup*2" draws the art named
            // "Cup".
            var name = key.Split('*')[0];
            var startAnchor = row.START_POS_ANCHORS.Split(';')[0];
            // An END_ROT of -999 means the item keeps its start rotation.
            var endRot = row.END_ROT == -999f ? row.START_ROT : row.END_ROT;
            if (!tidy)
            {
                Place(canvas, room, art, layout, name, startAnchor, row.SCALE.X, row.SCALE.Y, row.START_ROT, label);
                continue;
            }
            switch (row.ACTION)
            {
                case ItemActionType.rotate:
                    Place(canvas, room, art, layout, name, startAnchor, row.SCALE.X, row.SCALE.Y, endRot, label);
                    break;
                // The guard covers all three actions, so an item with DESTROY_WITH_I_H set is left
                // out of the end picture, as is any action not listed here.
                case ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.changeSprite when !row.DESTROY_WITH_I_H:
                    var shown = name.Replace("_A", "_B");
                    var f = row.END_SCALE_FACTOR;
                    Place(canvas, room, art, layout, shown, row.END_POS_ANCHOR, row.SCALE.X * f, row.SCALE.Y * f, endRot, label);
                    break;
            }
        }
        Save(surface, path);
    }

    static OrderedDictionary<string, ItemData> RoomMap(int room) => room switch
    {
        1 => ItemsData.Room1, 2 => ItemsData.Room2, 3 => ItemsData.Room3, 4 => ItemsData.Room4,
        5 => ItemsData.Room5, 6 => ItemsData.Room6, 7 => ItemsData.Room7, _ => ItemsData.Room8,
    };

    static void Place(SKCanvas canvas, int room, Dictionary<string, ItemArt> art, RoomLayout layout, string name, string anchor, float sx, float sy, float rot, SKPaint label)
    {
        if (!layout.Anchors.TryGetValue(anchor, out var at))
        {
            // The mask keeps the offset within 0 to 1023, so the message lands between y 40 and
            // 1063 on the 1080 high picture. String hashes differ between runs, and so does the
            // position.
            canvas.DrawText($"{name}: no {anchor}", 20, 40 + (name.GetHashCode() & 0x3FF), SKTextAlign.Left, LabelFont, label);
            return;
        }
        // An item missing from the catalog is sized as 3 by 3 before scaling.
        var size = art.TryGetValue(name, out var a) ? (a.Width, a.Height) : (3f, 3f);
        Draw(canvas, Load(ItemAsset(room, name)), at.X, at.Y, sx * size.Item1, sy * size.Item2, rot);
    }

    static void RenderSheet(string path)
    {
        var assets = Game.GetManifestResourceNames().Where(n => n.EndsWith(".svg", StringComparison.Ordinal)).Order().ToArray();
        const int cell = 160;
        const int cols = 12;
        // Rounds up, so 25 drawings take (25 + 11) / 12 = 3 rows.
        var rows = (assets.Length + cols - 1) / cols;
        using var surface = SKSurface.Create(new SKImageInfo(cols * cell, Math.Max(1, rows) * (cell + 20)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xEE, 0xEE, 0xEE));
        using var text = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var small = new SKFont(SKTypeface.Default, 11);
        for (var i = 0; i < assets.Length; i++)
        {
            var x = i % cols * cell;
            var y = i / cols * (cell + 20);
            var pic = Load(assets[i]);
            if (pic is not null)
            {
                var box = pic.CullRect;
                // Fits the drawing into 144 pixels with its proportions kept: a 200 by 100 box
                // gets k = 0.72 and is drawn 144 by 72.
                var k = Math.Min((cell - 16) / box.Width, (cell - 16) / box.Height);
                Draw(canvas, pic, x + cell / 2f, y + cell / 2f, box.Width * k, box.Height * k, 0);
            }
            canvas.DrawText(assets[i].Replace("Assets/", ""), x + 4, y + cell + 14, SKTextAlign.Left, small, text);
        }
        Save(surface, path);
    }

    static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var f = File.Create(path);
        data.SaveTo(f);
    }
}
