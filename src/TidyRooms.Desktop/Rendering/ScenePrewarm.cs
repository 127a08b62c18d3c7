using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// When a scene has loaded, asks the texture cache for every picture in it, shown or hidden (pop-ups), at the size it
/// covers now, so they are all parsed and rasterized together on workers instead of one by one while playing: what
/// shows at once with the load, the hidden rest on background workers right after.
/// </summary>
public sealed class ScenePrewarm(TextureCache cache, SvgPictures pictures, GraphicCommands graphics)
{
    const float SmallestSide = 2f;

    readonly Corners _corners = new();
    readonly List<Component> _found = [];
    readonly HashSet<string> _assets = new(StringComparer.Ordinal);

    /// <summary>The assets the scene last queued uses.</summary>
    public IReadOnlySet<string> Assets => _assets;

    /// <summary>Queues the scene's pictures; the caller then runs <see cref="TextureCache.RasterizeQueued"/>.</summary>
    public int Queue(World world, Camera? cam)
    {
        _found.Clear();
        _assets.Clear();
        foreach (var go in world.AllObjects())
        {
            foreach (var c in go.Components)
            {
                var sprite = c switch
                {
                    SpriteRenderer r => r.sprite,
                    Image i => i.sprite,
                    _ => null,
                };
                if (sprite is not null)
                {
                    _found.Add(c);
                    _assets.Add(sprite.AssetPath);
                }
            }
        }
        Parallel.ForEach(_assets, pictures.Parse); // parse every SVG of the scene at once
        var count = 0;
        foreach (var c in _found)
        {
            // A sprite off the screen at the load is made when it first comes into view (mostly it never does).
            if (TryQuad(c, cam, out var asset, out var quad) && quad.Width >= SmallestSide && quad.Height >= SmallestSide
                && !(c is SpriteRenderer && quad.IsOutside(world.Platform.ScreenWidth, world.Platform.ScreenHeight)))
            {
                cache.Prewarm(asset, quad.Width, quad.Height, c.gameObject.activeInHierarchy ? null : Hosting.BackgroundWork.Scheduler);
                count++;
            }
        }
        return count;
    }

    bool TryQuad(Component c, Camera? cam, out string asset, out Quad quad)
    {
        asset = "";
        quad = default;
        switch (c)
        {
            case SpriteRenderer { sprite: { } s } r when cam is not null && Corners.OfSprite(r, cam, out quad):
                asset = s.AssetPath;
                return true;
            case Image { sprite: { } s } image:
                var canvas = image.Canvas;
                if (canvas is null || (canvas.renderMode == RenderMode.WorldSpace && cam is null))
                {
                    return false;
                }
                quad = canvas.renderMode == RenderMode.WorldSpace ? _corners.OfWorldRect(image.rectTransform, cam!) : _corners.OfScreenRect(image.rectTransform);
                if (image.preserveAspect)
                {
                    quad = GraphicCommands.Fit(quad, graphics.AspectOf(s));
                }
                asset = s.AssetPath;
                return true;
            default:
                return false;
        }
    }
}
