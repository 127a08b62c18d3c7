using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// Collects a frame's draw commands. World pass: visible sprites, world-space canvases' graphics and particles,
/// sorted by <see cref="DrawKey"/> (the order the touch is routed by too; a graphic draws with its nearest world-space
/// canvas). Screen pass: screen-space canvases back to front, each in hierarchy order, with the rectangles of their
/// RectMask2D ancestors as clips. The lists are kept and reused from frame to frame.
/// </summary>
public sealed class DrawListBuilder
{
    readonly Corners _corners = new();
    readonly ParticleCommands _particles;
    readonly GraphicCommands _graphics;

    public DrawListBuilder(GraphicCommands graphics)
    {
        _graphics = graphics;
        _particles = new ParticleCommands(graphics);
    }

    public List<SortedCommand> World { get; } = [];

    public List<DrawCommand> Screen { get; } = [];

    /// <summary>Clip rectangles in drawing-area pixels (x, y, width, height), indexed by <see cref="DrawCommand.Clip"/>.</summary>
    public List<(float X, float Y, float W, float H)> Clips { get; } = [];

    static readonly Comparison<SortedCommand> ByDrawOrder = SortedCommand.Compare;

    float _width, _height;

    /// <summary>How far the window reaches beyond the drawing area on each side, in pixels (the margins).</summary>
    float _marginX, _marginY;

    // Reused every frame: building the lists allocates nothing in steady play.
    readonly List<Canvas> _canvases = [];
    readonly List<Graphic> _graphicsOfCanvas = [];

    public void Build(Engine.World world, Camera? cam)
    {
        _width = world.Platform.ScreenWidth;
        _height = world.Platform.ScreenHeight;
        _marginX = Math.Max(0, world.Platform.WindowWidth - _width) / 2f;
        _marginY = Math.Max(0, world.Platform.WindowHeight - _height) / 2f;
        World.Clear();
        Screen.Clear();
        Clips.Clear();
        if (cam is not null)
        {
            var roots = world.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                Walk(roots[i], cam);
            }
            World.Sort(ByDrawOrder);
        }
        DrawOrder.ScreenCanvases(world, _canvases);
        foreach (var canvas in _canvases)
        {
            DrawOrder.GraphicsOf(canvas.gameObject, _graphicsOfCanvas);
            foreach (var g in _graphicsOfCanvas)
            {
                if (_graphics.TryMake(g, _corners.OfScreenRect(g.rectTransform), out var cmd))
                {
                    cmd.Clip = ClipOf(g);
                    cmd.ReachesWindow = (_marginX > 0 || _marginY > 0) && ReachesWindow(g);
                    Screen.Add(cmd);
                }
            }
        }
    }

    void Walk(GameObject go, Camera cam)
    {
        if (!go.activeSelf || go.IsDestroyed)
        {
            return;
        }
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer r:
                    AddSprite(r, cam);
                    break;
                case Canvas { renderMode: RenderMode.WorldSpace, enabled: true } canvas:
                    AddWorldCanvas(canvas, cam);
                    break;
                case var c:
                    _particles.TryAdd(c, cam, World);
                    break;
            }
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i].gameObject, cam);
        }
    }

    void AddSprite(SpriteRenderer r, Camera cam)
    {
        if (!r.enabled || r.IsDestroyed || r.sprite is null || r.color.a <= GraphicCommands.Invisible || !Corners.OfSprite(r, cam, out var quad) || IsOutsideWindow(quad))
        {
            return; // nothing to see: not drawn, and never rasterized while it stays off the window
        }
        var cmd = DrawCommand.Whole(DrawKind.Picture, quad, r.color);
        cmd.Asset = r.sprite.AssetPath;
        cmd.FlipX = r.flipX;
        cmd.FlipY = r.flipY;
        cmd.Clip = WorldClipOf(r, cam);
        World.Add(new SortedCommand { Key = DrawOrder.Key(r), Command = cmd });
    }

    void AddWorldCanvas(Canvas canvas, Camera cam)
    {
        DrawOrder.WorldGraphicsOf(canvas, _graphicsOfCanvas);
        for (var i = 0; i < _graphicsOfCanvas.Count; i++)
        {
            var g = _graphicsOfCanvas[i];
            if (_graphics.TryMake(g, _corners.OfWorldRect(g.rectTransform, cam), out var cmd))
            {
                World.Add(new SortedCommand { Key = DrawOrder.Key(canvas, i + 1), Command = cmd });
            }
        }
    }

    /// <summary>The clip rectangle (area pixels) of a <see cref="WorldClip"/> above the sprite, or -1.</summary>
    int WorldClipOf(SpriteRenderer r, Camera cam)
    {
        for (var t = r.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<WorldClip>() is { enabled: true } clip)
            {
                var a = Corners.ToScreen(cam, clip.world.min);
                var b = Corners.ToScreen(cam, clip.world.max);
                var rect = (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
                if (Clips.Count > 0 && Clips[^1] == rect)
                {
                    return Clips.Count - 1;
                }
                Clips.Add(rect);
                return Clips.Count - 1;
            }
        }
        return -1;
    }

    /// <summary>Outside the window: the drawing area and its margins, where the world goes on.</summary>
    bool IsOutsideWindow(Quad quad)
    {
        var (x, y, w, h) = quad.Bounds();
        return x >= _width + _marginX || y >= _height + _marginY || x + w <= -_marginX || y + h <= -_marginY;
    }

    static bool ReachesWindow(Graphic g)
    {
        for (var t = g.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<ReachesWindow>() is not null)
            {
                return true;
            }
        }
        return false;
    }

    int ClipOf(Graphic g)
    {
        var found = false;
        float x0 = float.MinValue, y0 = float.MinValue, x1 = float.MaxValue, y1 = float.MaxValue;
        for (var t = g.transform.parent; t is not null; t = t.parent)
        {
            if (t is RectTransform rt && t.gameObject.GetComponent<RectMask2D>() is { enabled: true })
            {
                var (x, y, w, h) = _corners.OfScreenRect(rt).Bounds();
                x0 = MathF.Max(x0, x);
                y0 = MathF.Max(y0, y);
                x1 = MathF.Min(x1, x + w);
                y1 = MathF.Min(y1, y + h);
                found = true;
            }
        }
        if (!found)
        {
            return -1;
        }
        var clip = (x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        if (Clips.Count > 0 && Clips[^1] == clip)
        {
            return Clips.Count - 1;
        }
        Clips.Add(clip);
        return Clips.Count - 1;
    }
}
