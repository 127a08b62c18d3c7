using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>What one drawn thing is.</summary>
public enum DrawKind
{
    /// <summary>An SVG picture over a quad.</summary>
    Picture,

    /// <summary>A plain coloured quad.</summary>
    Plain,

    /// <summary>A text label.</summary>
    Label,

    /// <summary>A soft round dot (a particle without a picture).</summary>
    Dot,
}

/// <summary>One thing to draw this frame, in drawing-area pixels.</summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>The whole picture's quad (after keeping the aspect); fills draw a part of it.</summary>
    public Quad Quad;

    public string? Asset;

    /// <summary>The pixel size to rasterize the picture at; zero means the size of <see cref="Quad"/>.</summary>
    public Vector2 RasterSize;

    public Engine.Color Color;
    public bool FlipX;
    public bool FlipY;

    /// <summary>The shown part in local fractions (u from the left, v from the bottom).</summary>
    public float U0, U1, V0, V1;

    public bool Radial;
    public float RadialAmount;
    public int RadialOrigin;

    public Engine.Text? Text;
    public Vector2 LocalSize;

    /// <summary>Index of the clipping rectangle in the frame's list, or -1.</summary>
    public int Clip;

    /// <summary>A screen-canvas graphic that goes on into the window's margins (see <see cref="Engine.ReachesWindow"/>).</summary>
    public bool ReachesWindow;

    /// <summary>The pixel size the picture is rasterized at.</summary>
    public readonly Vector2 PictureSize => RasterSize.X > 0 ? RasterSize : new Vector2(Quad.Width, Quad.Height);

    public static DrawCommand Whole(DrawKind kind, Quad quad, Engine.Color color) => new()
    {
        Kind = kind, Quad = quad, Color = color, U0 = 0, U1 = 1, V0 = 0, V1 = 1, Clip = -1,
    };
}

/// <summary>A world-pass command with its place in the world's drawing order (the same order a touch is routed by).</summary>
public struct SortedCommand
{
    public DrawKey Key;
    public DrawCommand Command;

    public static int Compare(SortedCommand a, SortedCommand b) => a.Key.CompareTo(b.Key);
}
