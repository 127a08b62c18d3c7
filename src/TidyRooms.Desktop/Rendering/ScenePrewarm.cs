using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// When a scene has loaded, parses every picture in it, shown or hidden (pop-ups), and asks the texture cache for
/// what shows, at the size it covers now, so that all of it is rasterized together on workers with the load instead
/// of one by one while playing. Hidden art (a closed pop-up, the calendar before it arrives) is only planned at its
/// size: it is made when it first shows, so a pop-up the player never opens costs no memory.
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
                if (IsShown(c))
                {
                    cache.Prewarm(asset, quad.Width, quad.Height);
                }
                else
                {
                    cache.Plan(asset, quad.Width, quad.Height);
                }
                count++;
            }
        }
        return count;
    }

    /// <summary>True when the frame draws the picture now: active, enabled, and not faded out (by itself or its groups).</summary>
    static bool IsShown(Component c) => c.gameObject.activeInHierarchy && c switch
    {
        SpriteRenderer r => r.enabled && r.color.a > GraphicCommands.Invisible,
        Image i => i.enabled && GraphicCommands.ShownAlpha(i) > GraphicCommands.Invisible,
        _ => false,
    };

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
