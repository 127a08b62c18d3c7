using SkiaSharp;
using TidyRooms.Desktop.Rendering;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Tests;

/// <summary>What was drawn behind one label, and whether it is hidden: clipped away by a mask, or covered by something drawn after it.</summary>
sealed record LabelBackdrop(Text Label, Engine.Color Color, Quad Quad, SKBitmap Behind, bool Hidden);

/// <summary>
/// Paints a world's frame with Skia the way the window's renderer lays it out (the same draw lists, the same SVG art),
/// without a window: the camera's colour, the world pass, then the screen pass. Labels are not painted; for each one
/// the picture behind it is kept, and whether what is painted after it changes what shows there (a pop-up over it).
/// </summary>
sealed class SoftwareFrame : IDisposable
{
    readonly SvgPictures _pictures = new(typeof(Game.GameSetup).Assembly);
    readonly DrawListBuilder _lists;

    public SoftwareFrame() => _lists = new DrawListBuilder(new GraphicCommands(_pictures));

    /// <summary>Paints the frame as it stands; the finished picture and every label's backdrop.</summary>
    public (SKBitmap Frame, List<LabelBackdrop> Labels) Paint(World world, int width, int height)
    {
        var cam = Camera.main;
        _lists.Build(world, cam);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var background = cam?.backgroundColor.WithAlpha(1f) ?? Engine.Color.black;
        canvas.Clear(ToSkia(background));
        var labels = new List<(DrawCommand Command, SKBitmap Behind)>();
        foreach (var s in _lists.World)
        {
            Paint(canvas, s.Command, s.Command.Clip, bitmap, labels);
        }
        foreach (var c in _lists.Screen)
        {
            Paint(canvas, c, c.Clip, bitmap, labels);
        }
        canvas.Flush();
        var result = labels.Select(l => new LabelBackdrop(l.Command.Text!, l.Command.Color, l.Command.Quad, l.Behind,
            ClippedAway(l.Command) || Changed(l.Behind, bitmap, l.Command.Quad))).ToList();
        return (bitmap, result);
    }

    void Paint(SKCanvas canvas, in DrawCommand c, int clip, SKBitmap target, List<(DrawCommand, SKBitmap)> labels)
    {
        if (c.Kind == DrawKind.Label)
        {
            if (c.Text is not null)
            {
                canvas.Flush();
                labels.Add((c, target.Copy()));
            }
            return;
        }
        canvas.Save();
        if (clip >= 0)
        {
            var (x, y, w, h) = _lists.Clips[clip];
            canvas.ClipRect(new SKRect(x, y, x + w, y + h));
        }
        using var shown = Polygon(c.Quad.Part(c.U0, c.U1, c.V0, c.V1));
        canvas.ClipPath(shown, antialias: true);
        switch (c.Kind)
        {
            case DrawKind.Picture when c.Asset is not null:
                var command = c;
                _pictures.Use(c.Asset, picture =>
                {
                    if (picture is not null)
                    {
                        PaintPicture(canvas, picture, command);
                    }
                    return 0;
                });
                break;
            case DrawKind.Plain:
                using (var paint = new SKPaint { Color = ToSkia(c.Color), IsAntialias = true })
                {
                    canvas.DrawPath(shown, paint);
                }
                break;
        }
        canvas.Restore();
    }

    /// <summary>The picture stretched over the quad (mirrored by the flips) and tinted by the colour.</summary>
    static void PaintPicture(SKCanvas canvas, SKPicture picture, in DrawCommand c)
    {
        var q = c.Quad;
        var (tl, tr, bl) = (q.TopLeft, q.TopRight, q.BottomLeft);
        if (c.FlipX)
        {
            (tl, tr, bl) = (q.TopRight, q.TopLeft, q.BottomRight);
        }
        if (c.FlipY)
        {
            (tl, tr, bl) = (c.FlipX ? q.BottomRight : q.BottomLeft, c.FlipX ? q.BottomLeft : q.BottomRight, c.FlipX ? q.TopRight : q.TopLeft);
        }
        var cull = picture.CullRect;
        if (cull.Width <= 0 || cull.Height <= 0)
        {
            return;
        }
        var m = new SKMatrix(
            (tr.X - tl.X) / cull.Width, (bl.X - tl.X) / cull.Height, tl.X,
            (tr.Y - tl.Y) / cull.Width, (bl.Y - tl.Y) / cull.Height, tl.Y,
            0, 0, 1);
        m = m.PreConcat(SKMatrix.CreateTranslation(-cull.Left, -cull.Top));
        var k = c.Color;
        using var tint = SKColorFilter.CreateColorMatrix([k.r, 0, 0, 0, 0, 0, k.g, 0, 0, 0, 0, 0, k.b, 0, 0, 0, 0, 0, k.a, 0]);
        using var paint = new SKPaint { ColorFilter = tint };
        canvas.DrawPicture(picture, in m, paint);
    }

    static SKPath Polygon(Quad q)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(q.TopLeft.X, q.TopLeft.Y);
        b.LineTo(q.TopRight.X, q.TopRight.Y);
        b.LineTo(q.BottomRight.X, q.BottomRight.Y);
        b.LineTo(q.BottomLeft.X, q.BottomLeft.Y);
        b.Close();
        return b.Detach();
    }

    /// <summary>True when the label's middle lies outside the rectangle of the mask it is drawn in (a page scrolled away).</summary>
    bool ClippedAway(in DrawCommand c)
    {
        if (c.Clip < 0)
        {
            return false;
        }
        var (x, y, w, h) = _lists.Clips[c.Clip];
        var m = c.Quad.At(0.5f, 0.5f);
        return m.X < x || m.X > x + w || m.Y < y || m.Y > y + h;
    }

    /// <summary>True when the finished frame differs clearly from what was behind the label, over its rectangle.</summary>
    static bool Changed(SKBitmap behind, SKBitmap final, Quad quad)
    {
        var (x, y, w, h) = quad.Bounds();
        var differ = 0;
        var total = 0;
        for (var j = 1; j < 8; j++)
        {
            for (var i = 1; i < 16; i++)
            {
                var px = (int)(x + w * i / 16f);
                var py = (int)(y + h * j / 8f);
                if (px < 0 || py < 0 || px >= final.Width || py >= final.Height)
                {
                    continue;
                }
                total++;
                var a = behind.GetPixel(px, py);
                var b = final.GetPixel(px, py);
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 60)
                {
                    differ++;
                }
            }
        }
        return total > 0 && differ * 2 > total;
    }

    public static SKColor ToSkia(Engine.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    public void Dispose() => _pictures.Dispose();
}
