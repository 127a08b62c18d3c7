/*
 * Draws label text line by line over a quad that may be turned or scaled, and works out the pixel
 * box such drawing can touch. Draw and Bounds take a label's TextLayout from one shared table, so
 * whichever runs first does the wrapping and the other reuses it while its inputs stand. Layout
 * stays in canvas units, and the factor k, the quad's top edge in pixels over the canvas width,
 * turns it into pixels. Bounds repeats Draw's block height and outline offset, so a change to
 * either belongs in both.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using TidyRooms.Engine;
using RColor = Raylib_cs.Color;

namespace TidyRooms.Desktop.Rendering.Labels;

/// <summary>Draws a label in its (possibly turned or scaled) rectangle: aligned lines, an optional outline first.</summary>
public sealed class TextPainter(LabelFonts faces)
{
    const float LineAdvance = 1.1f;
    const float OutlineFraction = 0.03f;

    static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    /// <summary>
    /// Keyed weakly by the label object, so a layout lives as long as its label and needs no
    /// explicit removal.
    /// </summary>
    readonly ConditionalWeakTable<Engine.Text, TextLayout> _layouts = [];

    /// <summary>Draws <paramref name="text"/> over <paramref name="quad"/>, a rectangle of <paramref name="localSize"/> canvas units.</summary>
    public void Draw(Engine.Text text, Quad quad, Vector2 localSize, Engine.Color color, Engine.Color? outline)
    {
        if (string.IsNullOrEmpty(text.text) || localSize.X <= 0 || localSize.Y <= 0 || color.a <= 0.002f)
        {
            return;
        }
        var right = quad.TopRight - quad.TopLeft;
        var down = quad.BottomLeft - quad.TopLeft;
        var k = right.Length() / localSize.X; // pixels per canvas unit
        // A collapsed quad stops here, because normalizing a zero-length edge would give NaN
        // directions.
        if (k <= 0.0001f || down.LengthSquared() <= 0)
        {
            return;
        }
        var ux = Vector2.Normalize(right);
        var uy = Vector2.Normalize(down);
        var angle = MathF.Atan2(ux.Y, ux.X) * (180f / MathF.PI);
        var fonts = faces.For(text.face);
        var layout = _layouts.GetValue(text, static _ => new TextLayout());
        // Wrapping uses canvas width, not pixels, so a label that only scales keeps its lines; a
        // new font generation forces fresh measuring.
        layout.Update(text.text, text.fontSize, localSize.X, fonts, fonts.Generation);
        var size = text.fontSize * k;
        if (size < 1f)
        {
            return;
        }
        fonts.Ask(size);

        var lines = layout.Lines;
        // The first line counts one font size and each further one 1.1: three lines at size 20
        // take 20 * (1 + 2 * 1.1) = 64 units.
        var blockHeight = text.fontSize * (1 + (lines.Count - 1) * LineAdvance);
        // Anchors number row by row, so 4 gives row 1 and column 1, the centre. A block taller
        // than the rectangle gets a negative top when middle or lower aligned, and spills out
        // above.
        var top = Vertical(text.alignment) switch
        {
            0 => 0f,
            1 => (localSize.Y - blockHeight) / 2f,
            _ => localSize.Y - blockHeight,
        };
        var spacing = fonts.SpacingPerSize * size;
        var main = ToRaylib(color);
        // Multiplying the two alphas makes the outline fade with its text.
        var edge = outline is { } o ? ToRaylib(o.WithAlpha(o.a * color.a)) : default;
        // Three percent of the pixel size, but at least one pixel: size 20 gives 1, size 100 gives
        // 3.
        var outlineOffset = MathF.Max(1f, size * OutlineFraction);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // A blank line draws nothing but still uses up its index, so the lines after it keep
            // their place.
            if (line.Length == 0)
            {
                continue;
            }
            var x = Horizontal(text.alignment) switch
            {
                0 => 0f,
                1 => (localSize.X - layout.Widths[i]) / 2f,
                _ => localSize.X - layout.Widths[i],
            };
            var y = top + i * text.fontSize * LineAdvance;
            var at = quad.TopLeft + ux * (x * k) + uy * (y * k);
            if (outline is not null)
            {
                foreach (var d in OutlineDirections)
                {
                    DrawLine(fonts, line, at + (ux * d.X + uy * d.Y) * outlineOffset, angle, size, spacing, edge);
                }
            }
            DrawLine(fonts, line, at, angle, size, spacing, main);
        }
    }

    /// <summary>
    /// The box, in the quad's pixels, that <see cref="Draw"/> can paint: the rectangle and the lines laid out in it (a
    /// long word or more lines than fit reach out of it), with room for the letters' overhang and the outline.
    /// </summary>
    public (float X, float Y, float W, float H) Bounds(Engine.Text text, Quad quad, Vector2 localSize, bool outlined)
    {
        var box = quad.Bounds();
        var right = quad.TopRight - quad.TopLeft;
        var down = quad.BottomLeft - quad.TopLeft;
        if (string.IsNullOrEmpty(text.text) || localSize.X <= 0 || localSize.Y <= 0 || right.LengthSquared() <= 0 || down.LengthSquared() <= 0)
        {
            return box;
        }
        var k = right.Length() / localSize.X;
        var fonts = faces.For(text.face);
        var layout = _layouts.GetValue(text, static _ => new TextLayout());
        layout.Update(text.text, text.fontSize, localSize.X, fonts, fonts.Generation);
        var lines = layout.Lines.Count;
        var blockHeight = text.fontSize * (1 + (lines - 1) * LineAdvance);
        var widest = 0f;
        var widths = layout.Widths;
        for (var i = 0; i < widths.Count; i++) // every label, every frame: by index, no enumerator made
        {
            widest = MathF.Max(widest, widths[i]);
        }
        // in canvas units from the rectangle's top left, whatever the alignment
        var x0 = MathF.Min(0f, localSize.X - widest);
        // For a width of 100 and a widest line of 140 the span is -40 to 140, which holds left (0
        // to 140), centred (-20 to 120) and right (-40 to 100) alignment.
        var x1 = MathF.Max(localSize.X, widest);
        var y0 = MathF.Min(0f, localSize.Y - blockHeight);
        var y1 = MathF.Max(localSize.Y, blockHeight);
        var size = text.fontSize * k;
        // At size 20 with an outline this is 6 + 1 + 1 = 8 pixels on each side.
        var margin = size * 0.3f + (outlined ? MathF.Max(1f, size * OutlineFraction) : 0f) + 1f;
        var ux = Vector2.Normalize(right);
        var uy = Vector2.Normalize(down);
        Vector2 At(float x, float y) => quad.TopLeft + ux * (x * k) + uy * (y * k);
        var corners = new Quad(At(x0, y1), At(x0, y0), At(x1, y0), At(x1, y1)).Bounds();
        return (corners.X - margin, corners.Y - margin, corners.W + 2 * margin, corners.H + 2 * margin);
    }

    static unsafe void DrawLine(FontProvider fonts, int[] line, Vector2 at, float angle, float size, float spacing, RColor color)
    {
        fixed (int* cps = line)
        {
            if (MathF.Abs(angle) < 0.01f)
            {
                Raylib.DrawTextCodepoints(fonts.Font, cps, line.Length, at, size, spacing, color);
                return;
            }
            // The origin moves to the line's corner before turning, so drawing at zero pivots the
            // text about that corner.
            Rlgl.PushMatrix();
            Rlgl.Translatef(at.X, at.Y, 0);
            Rlgl.Rotatef(angle, 0, 0, 1);
            Raylib.DrawTextCodepoints(fonts.Font, cps, line.Length, Vector2.Zero, size, spacing, color);
            Rlgl.PopMatrix();
        }
    }

    /// <summary>0 upper, 1 middle, 2 lower.</summary>
    static int Vertical(TextAnchor a) => (int)a / 3;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    static int Horizontal(TextAnchor a) => (int)a % 3;

    /// <summary>A colour as the renderer hands it to Raylib: premultiplied by its alpha, as every texture is.</summary>
    public static RColor ToRaylib(Engine.Color c)
    {
        // Alpha is clamped before it scales the channels; those are clamped again because a
        // component may exceed 1.
        var a = Math.Clamp(c.a, 0f, 1f);
        return new(
            (byte)Math.Clamp((int)MathF.Round(c.r * a * 255f), 0, 255),
            (byte)Math.Clamp((int)MathF.Round(c.g * a * 255f), 0, 255),
            (byte)Math.Clamp((int)MathF.Round(c.b * a * 255f), 0, 255),
            (byte)MathF.Round(a * 255f));
    }
}
