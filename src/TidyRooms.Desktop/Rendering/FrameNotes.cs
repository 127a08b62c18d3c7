using System.Numerics;
using TidyRooms.Desktop.Hosting;
using TidyRooms.Desktop.Rendering.Frames;
using TidyRooms.Desktop.Rendering.Labels;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>What the recorder asks of the renderer: the texture a picture draws with now, and the box a label paints.</summary>
public interface IFrameArt
{
    /// <summary>The texture the asset draws with at that size this frame, or null (not made yet, or missing).</summary>
    (uint Id, int Width, int Height, Coverage Covers)? Texture(string asset, Vector2 size);

    /// <summary>The box (window pixels) a label over <paramref name="quad"/> can paint.</summary>
    (float X, float Y, float W, float H) LabelBounds(Engine.Text label, Quad quad, Vector2 localSize, bool outlined);
}

/// <summary>
/// Writes down what a frame's draw commands paint (<see cref="Drawn"/>, in window pixels) for the comparison with
/// the picture shown, the first entry being the drawing area's plain background; and which of them are solid
/// pictures, square to the window, that hide what is drawn before them (a room's or a screen's backdrop).
/// </summary>
public sealed class FrameNotes(IFrameArt art)
{
    /// <summary>A solid picture: its entry and the pixels it surely covers.</summary>
    public readonly record struct Cover(int Index, PixelRect Pixels);

    public FrameChanges Changes { get; } = new();

    /// <summary>This frame's covers, in drawing order.</summary>
    public List<Cover> Covers { get; } = [];

    /// <summary>Entries whose picture has no pixel that lets what is under it show: drawn without blending.</summary>
    public List<bool> Opaque { get; } = [];

    /// <param name="window">The whole window (the area sits in it; the world and what reaches the window go on into its margins).</param>
    public void Record(DrawListBuilder lists, Engine.Color background, Letterbox area, PixelRect window = default)
    {
        Changes.Begin();
        Covers.Clear();
        Opaque.Clear();
        var areaRect = new PixelRect(area.X, area.Y, area.X + area.Width, area.Y + area.Height);
        // the window's margins show what goes on beyond the screen: the world, and backdrops that reach the window
        var wide = window.IsEmpty ? areaRect : window;
        var whole = Whole(wide);
        var plain = new Drawn { Kind = DrawKind.Plain, Quad = whole, Color = Bytes(background.WithAlpha(1f)), U1 = 1, V1 = 1, Scissor = wide };
        Changes.Add(plain, wide);
        Opaque.Add(false);
        var offset = new Vector2(area.X, area.Y);
        var areaQuad = Whole(areaRect);
        foreach (var s in lists.World)
        {
            Add(s.Command, s.Command.Clip < 0 ? wide : ClipRect(lists.Clips[s.Command.Clip], wide, offset), offset);
        }
        foreach (var c in lists.Screen)
        {
            var scissor = c.ReachesWindow ? wide : areaRect;
            Add(c, c.Clip < 0 ? scissor : ClipRect(lists.Clips[c.Clip], areaRect, offset), offset, c.ReachesWindow && wide != areaRect ? (areaQuad, whole) : null);
        }
    }

    static Quad Whole(PixelRect r) => new(new(r.X0, r.Y1), new(r.X0, r.Y0), new(r.X1, r.Y0), new(r.X1, r.Y1));

    /// <param name="stretch">For a graphic that reaches the window: the area's quad and the window's; one over the whole area covers the window.</param>
    void Add(in DrawCommand c, PixelRect scissor, Vector2 offset, (Quad Area, Quad Window)? stretch = null)
    {
        var quad = c.Quad.Offset(offset);
        if (stretch is { } s && c.Kind == DrawKind.Plain && CoversWhole(quad, s.Area))
        {
            quad = s.Window;
        }
        var d = new Drawn
        {
            Kind = c.Kind, Quad = quad, Color = Bytes(c.Color), FlipX = c.FlipX, FlipY = c.FlipY,
            U0 = c.U0, U1 = c.U1, V0 = c.V0, V1 = c.V1, Radial = c.Radial, RadialAmount = c.RadialAmount, RadialOrigin = c.RadialOrigin,
            Scissor = scissor,
        };
        var (x, y, w, h) = quad.Bounds();
        var solid = Solidity.None;
        switch (c.Kind)
        {
            case DrawKind.Picture when c.Asset is not null:
                var size = c.PictureSize;
                if (art.Texture(c.Asset, size) is { } tex)
                {
                    d = d with { Texture = tex.Id, TextureWidth = tex.Width, TextureHeight = tex.Height };
                    solid = tex.Covers.Solid;
                }
                break;
            case DrawKind.Label when c.Text is not null:
                d = d with
                {
                    Text = c.Text.text, FontSize = c.Text.fontSize, Alignment = c.Text.alignment, LocalSize = c.LocalSize,
                    Outline = c.Text.outline is { } o ? Bytes(o.WithAlpha(o.a * c.Color.a)) : 0,
                };
                (x, y, w, h) = art.LabelBounds(c.Text, quad, c.LocalSize, c.Text.outline is not null);
                break;
            case DrawKind.Dot:
                var r = MathF.Max(0.5f, quad.Width * 0.5f);
                var centre = quad.At(0.5f, 0.5f);
                (x, y, w, h) = (centre.X - r, centre.Y - r, 2 * r, 2 * r);
                break;
        }
        var bounds = PixelRect.Around(x, y, w, h).Grow(1).Intersect(scissor);
        var index = Changes.Count;
        Changes.Add(d, bounds);
        var squareOn = solid != Solidity.None && d.Color >> 24 == 0xFF && !d.Radial && IsUpright(quad)
            && d is { U0: 0, U1: 1, V0: 0, V1: 1 };
        Opaque.Add(squareOn && solid == Solidity.Whole);
        if (squareOn)
        {
            // inside the smoothed ring of pixels at its edge, and whole pixels only
            var inset = Opacity.Border + 1;
            var covered = new PixelRect((int)MathF.Ceiling(x) + inset, (int)MathF.Ceiling(y) + inset, (int)MathF.Floor(x + w) - inset, (int)MathF.Floor(y + h) - inset).Intersect(scissor);
            if (!covered.IsEmpty)
            {
                Covers.Add(new Cover(index, covered));
            }
        }
    }

    /// <summary>True when the quad covers the whole of <paramref name="area"/> (within a pixel).</summary>
    static bool CoversWhole(Quad q, Quad area)
    {
        var (x, y, w, h) = q.Bounds();
        var (ax, ay, aw, ah) = area.Bounds();
        return x <= ax + 1 && y <= ay + 1 && x + w >= ax + aw - 1 && y + h >= ay + ah - 1;
    }

    /// <summary>True when the quad is a rectangle square to the window (mirrored or not).</summary>
    static bool IsUpright(Quad q) =>
        MathF.Abs(q.BottomLeft.X - q.TopLeft.X) < 0.01f && MathF.Abs(q.BottomRight.X - q.TopRight.X) < 0.01f
        && MathF.Abs(q.TopLeft.Y - q.TopRight.Y) < 0.01f && MathF.Abs(q.BottomLeft.Y - q.BottomRight.Y) < 0.01f;

    /// <summary>Once compared: true when a later cover hides every pixel of entry <paramref name="index"/> within <paramref name="region"/>.</summary>
    public bool Hidden(int index, PixelRect region)
    {
        var visible = Changes.ShownBounds[index].Intersect(region);
        foreach (var cover in Covers)
        {
            if (cover.Index > index && cover.Pixels.Contains(visible))
            {
                return true;
            }
        }
        return false;
    }

    static PixelRect ClipRect((float X, float Y, float W, float H) clip, PixelRect area, Vector2 offset)
    {
        var x0 = (int)MathF.Floor(MathF.Max(area.X0, offset.X + clip.X));
        var y0 = (int)MathF.Floor(MathF.Max(area.Y0, offset.Y + clip.Y));
        var x1 = (int)MathF.Ceiling(MathF.Min(area.X1, offset.X + clip.X + clip.W));
        var y1 = (int)MathF.Ceiling(MathF.Min(area.Y1, offset.Y + clip.Y + clip.H));
        return new PixelRect(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    /// <summary>A colour as the premultiplied bytes it is drawn with, in one number.</summary>
    static uint Bytes(Engine.Color c)
    {
        var r = TextPainter.ToRaylib(c);
        return (uint)r.R | ((uint)r.G << 8) | ((uint)r.B << 16) | ((uint)r.A << 24);
    }
}
