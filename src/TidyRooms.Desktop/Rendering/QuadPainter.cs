using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace TidyRooms.Desktop.Rendering;

/// <summary>Draws textured or plain quads and pie-shaped parts of them with Raylib's immediate-mode batch.</summary>
public static class QuadPainter
{
    /// <summary>
    /// Draws the part of <paramref name="quad"/> between local fractions (u from the left, v from the bottom),
    /// showing the same part of the texture; flips mirror the texture inside the quad.
    /// </summary>
    public static void Draw(uint textureId, Quad quad, float u0, float u1, float v0, float v1, bool flipX, bool flipY, RColor color)
    {
        Begin(DrawMode.Quads, textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(quad, u0, v1, flipX, flipY); // top left
        Vertex(quad, u0, v0, flipX, flipY); // bottom left
        Vertex(quad, u1, v0, flipX, flipY); // bottom right
        Vertex(quad, u1, v1, flipX, flipY); // top right
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Draws the pie of <paramref name="quad"/> that a radial fill of <paramref name="amount"/> shows: clockwise
    /// from the bottom (origin 0), left (1), top (2) or right (3). Exact: the square's corners are fan points.
    /// </summary>
    public static void DrawRadial(uint textureId, Quad quad, float amount, int origin, bool flipX, bool flipY, RColor color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }
        // Angles in the local square (v up), measured counter-clockwise from +u; clockwise sweep decreases them.
        var start = origin switch
        {
            1 => MathF.PI,
            2 => MathF.PI / 2f,
            3 => 0f,
            _ => -MathF.PI / 2f,
        };
        var end = start - amount * 2f * MathF.PI;
        Span<float> angles = stackalloc float[8];
        var n = 0;
        angles[n++] = start;
        // Square corners lie at 45° + k·90°; add those strictly inside the sweep.
        var k = MathF.Floor((start - MathF.PI / 4f) / (MathF.PI / 2f));
        for (var corner = MathF.PI / 4f + k * MathF.PI / 2f; corner > end && n < 7; corner -= MathF.PI / 2f)
        {
            if (corner < start - 1e-5f)
            {
                angles[n++] = corner;
            }
        }
        angles[n++] = end;

        Begin(DrawMode.Triangles, textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 1 < n; i++)
        {
            Vertex(quad, 0.5f, 0.5f, flipX, flipY);
            var (ua, va) = OnSquare(angles[i]);
            Vertex(quad, ua, va, flipX, flipY);
            var (ub, vb) = OnSquare(angles[i + 1]);
            Vertex(quad, ub, vb, flipX, flipY);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Starts a batch of vertices with a texture. Raylib's Begin resets the texture when the mode changes, and a
    /// texture change inside Begin opens a new draw of the old mode: set it before and again after.
    /// </summary>
    static void Begin(DrawMode mode, uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)mode);
        Rlgl.SetTexture(textureId);
    }

    /// <summary>Where a ray from the centre at an angle leaves the unit square, as local fractions.</summary>
    static (float U, float V) OnSquare(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return (0.5f + d.X * 0.5f / m, 0.5f + d.Y * 0.5f / m);
    }

    static void Vertex(Quad quad, float u, float v, bool flipX, bool flipY)
    {
        var s = flipX ? 1f - u : u;
        var t = flipY ? v : 1f - v; // texture rows run top to bottom
        Rlgl.TexCoord2f(s, t);
        var p = quad.At(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
