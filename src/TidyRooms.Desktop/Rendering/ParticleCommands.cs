using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// Particles in the world pass: each live particle is a square of its size centred on its position, turned by its
/// rotation and tinted by its colour; with a sprite the picture fits the square keeping its aspect, without one it is
/// a soft round dot. They sort with the sprites by their renderer's layer and order, in the order they were emitted.
/// One raster size serves a whole system (its largest particle, rounded up to a power of two), so particles
/// growing or shrinking over their lives do not ask for new rasters.
/// </summary>
public sealed class ParticleCommands(GraphicCommands graphics)
{
    const int SmallestRaster = 8;
    const int LargestRaster = 512;

    /// <summary>Adds the live particles when <paramref name="component"/> is a particle renderer; false otherwise.</summary>
    public bool TryAdd(Component component, Camera cam, List<SortedCommand> into)
    {
        if (component is not ParticleRenderer { System: { } system } r)
        {
            return false;
        }
        if (!r.enabled || r.IsDestroyed || !system.enabled)
        {
            return true;
        }
        var live = system.Live;
        if (live.Length == 0)
        {
            return true;
        }
        var sprite = r.sprite;
        var aspect = sprite is null ? Vector2.One : graphics.AspectOf(sprite);
        var (hx, hy) = aspect.X >= aspect.Y ? (0.5f, 0.5f * aspect.Y / aspect.X) : (0.5f * aspect.X / aspect.Y, 0.5f);
        var first = into.Count;
        var largest = 0f;
        for (var i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            if (p.size <= 0f || p.color.a <= 0.002f)
            {
                continue;
            }
            var quad = QuadOf(p, hx, hy, cam);
            largest = MathF.Max(largest, MathF.Max(quad.Width, quad.Height));
            var cmd = DrawCommand.Whole(sprite is null ? DrawKind.Dot : DrawKind.Picture, quad, p.color);
            cmd.Asset = sprite?.AssetPath;
            into.Add(new SortedCommand { Key = DrawOrder.Key(r, i + 1), Command = cmd });
        }
        if (sprite is not null && largest > 0f)
        {
            var side = Math.Clamp((int)BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(largest)), SmallestRaster, LargestRaster);
            var raster = new Vector2(side * hx * 2f, side * hy * 2f);
            var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(into);
            for (var i = first; i < span.Length; i++)
            {
                span[i].Command.RasterSize = raster;
            }
        }
        return true;
    }

    static Quad QuadOf(in Particle p, float hx, float hy, Camera cam)
    {
        var centre = new Vector2(p.position.X, p.position.Y);
        var rad = p.rotation * (MathF.PI / 180f);
        var right = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * (p.size * hx);
        var up = new Vector2(-MathF.Sin(rad), MathF.Cos(rad)) * (p.size * hy);
        return new Quad(
            Corners.ToScreen(cam, centre - right - up),
            Corners.ToScreen(cam, centre - right + up),
            Corners.ToScreen(cam, centre + right + up),
            Corners.ToScreen(cam, centre + right - up));
    }
}
