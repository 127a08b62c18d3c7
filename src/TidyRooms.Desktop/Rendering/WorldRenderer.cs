using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using TidyRooms.Desktop.Hosting;
using TidyRooms.Desktop.Rendering.Labels;
using TidyRooms.Engine;
using Debug = TidyRooms.Engine.Debug;
using RColor = Raylib_cs.Color;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// Draws the world as it stands at the render step of a frame: the camera's background, the world pass (sprites,
/// world-space canvases, particles, by drawing order) and the screen pass (screen-space canvases), inside the
/// letterboxed drawing area.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    readonly SvgPictures _pictures;
    readonly TextureCache _cache;
    readonly ScenePrewarm _prewarm;
    readonly DrawListBuilder _lists;
    readonly FontProvider _fonts;
    readonly TextPainter _text;
    readonly Stopwatch _clock = Stopwatch.StartNew();
    Letterbox _area;
    int _windowGeneration;
    bool _sceneLoaded = true;
    int _currentClip = -2;

    public WorldRenderer(World world, SvgPictures pictures)
    {
        _pictures = pictures;
        _cache = new TextureCache(_pictures);
        var graphics = new GraphicCommands(_pictures);
        _lists = new DrawListBuilder(graphics);
        _prewarm = new ScenePrewarm(_cache, _pictures, graphics);
        _fonts = new FontProvider();
        _text = new TextPainter(_fonts);
        world.Scenes.SceneLoaded += (_, _) => _sceneLoaded = true;
        _cache.Freed += Platform.SystemMemory.GiveBackFreed;
        world.Scenes.ArtExpected += paths => _pictures.WarmUp(paths, Hosting.BackgroundWork.Scheduler);
    }

    /// <summary>The art every screen shares (buttons, pop-ups), kept parsed across scene loads.</summary>
    const string SharedArt = "Assets/UI/";

    /// <summary>The host tells the renderer where the drawing area is before each frame.</summary>
    public void SetArea(Letterbox area)
    {
        if (area != _area)
        {
            _area = area;
            _windowGeneration++;
        }
    }

    /// <summary>
    /// Before the window exists (any thread, the world not yet ticking): parses and rasterizes the loaded scene's
    /// art, leaving only the upload for the first frame.
    /// </summary>
    public void PrepareLoadedScene(World world)
    {
        _cache.BeginFrame(_clock.Elapsed.TotalSeconds, _windowGeneration);
        _prepare = Stopwatch.StartNew();
        _cache.SceneLoad++;
        _prepareBefore = _cache.Count;
        _prepareAsked = _prewarm.Queue(world, Camera.main);
        _prepareParsedMs = _prepare.ElapsedMilliseconds;
        _cache.RasterizeQueuedPixels();
        _sceneLoaded = false;
        _lists.Build(world, Camera.main); // the draw lists' code runs once here, off the first frame's path
    }

    Stopwatch? _prepare;
    int _prepareBefore;
    int _prepareAsked;
    long _prepareParsedMs;

    /// <summary>The world's render step.</summary>
    public void Draw(World world)
    {
        _cache.BeginFrame(_clock.Elapsed.TotalSeconds, _windowGeneration);
        var cam = Camera.main;
        if (_prepare is { } prepared)
        {
            _prepare = null;
            _cache.UploadRasterized();
            SceneArtReady(prepared, _prepareBefore, _prepareAsked, _prepareParsedMs);
        }
        if (_sceneLoaded)
        {
            _sceneLoaded = false;
            Prewarm(world, cam);
        }
        _lists.Build(world, cam);
        foreach (var s in _lists.World)
        {
            Touch(s.Command);
        }
        foreach (var c in _lists.Screen)
        {
            Touch(c);
        }
        _cache.RasterizeQueued();

        Raylib.ClearBackground(RColor.Black);
        // Every texture is premultiplied (SVG pixels as Skia draws them, the font's atlas converted once), and so is
        // every colour handed to Raylib (see TextPainter.ToRaylib).
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var background = cam is null ? RColor.Black : TextPainter.ToRaylib(cam.backgroundColor.WithAlpha(1f));
        Raylib.DrawRectangle(_area.X, _area.Y, _area.Width, _area.Height, background);
        Rlgl.DisableBackfaceCulling(); // mirrored sprites turn their quads around
        _currentClip = -2;
        SetClip(-1);
        foreach (var s in _lists.World)
        {
            Paint(s.Command, -1);
        }
        foreach (var c in _lists.Screen)
        {
            Paint(c, c.Clip);
        }
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        _fonts.AfterFrame();
    }

    void Prewarm(World world, Camera? cam)
    {
        var sw = Stopwatch.StartNew();
        _cache.SceneLoad++;
        var before = _cache.Count;
        var asked = _prewarm.Queue(world, cam);
        var parsed = sw.ElapsedMilliseconds;
        _cache.RasterizeQueued();
        SceneArtReady(sw, before, asked, parsed);
    }

    void SceneArtReady(Stopwatch sw, int before, int asked, long parsed)
    {
        var ready = sw.ElapsedMilliseconds;
        var rasterized = _cache.Count - before;
        // What the new scene does not show goes: the old scene's textures, and parsed art beyond the shared set.
        _cache.FreeAllButThisLoad();
        var scene = _prewarm.Assets;
        var dropped = _pictures.Retain(p => p.StartsWith(SharedArt, StringComparison.Ordinal) || scene.Contains(p));
        // The old scene's objects are garbage now: collect them while the player waits for the load anyway, and let
        // the collector give the memory back instead of keeping it for later. The first scene has no scene before it,
        // and its first frame is the first picture the player waits for.
        var gc = Stopwatch.GetTimestamp();
        if (_cache.SceneLoad > 1)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        var gcMs = Stopwatch.GetElapsedTime(gc).TotalMilliseconds;
        Debug.Log($"Scene art ready: {asked} pictures, {rasterized} ready in {ready} ms (parsed by {parsed} ms); {_cache.Count} textures ({_cache.Bytes >> 20} MiB), {_pictures.Count} parsed ({dropped} given back); managed heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MiB (collected in {gcMs:F0} ms).");
    }

    void Touch(in DrawCommand c)
    {
        if (c.Kind == DrawKind.Picture && c.Asset is not null)
        {
            var size = c.PictureSize;
            _cache.FindOrQueue(c.Asset, size.X, size.Y);
        }
    }

    void Paint(in DrawCommand c, int clip)
    {
        SetClip(clip);
        var quad = c.Quad.Offset(new Vector2(_area.X, _area.Y));
        var color = TextPainter.ToRaylib(c.Color);
        switch (c.Kind)
        {
            case DrawKind.Picture when c.Asset is not null:
                if (_cache.FindOrQueue(c.Asset, c.PictureSize.X, c.PictureSize.Y) is { } tex)
                {
                    PaintQuad(tex.Id, quad, c, color);
                }
                break;
            case DrawKind.Plain:
                PaintQuad(Rlgl.GetTextureIdDefault(), quad, c, color);
                break;
            case DrawKind.Label when c.Text is not null:
                _text.Draw(c.Text, quad, c.LocalSize, c.Color, c.Text.outline);
                break;
            case DrawKind.Dot:
                var centre = quad.At(0.5f, 0.5f);
                var radius = MathF.Max(0.5f, quad.Width * 0.5f);
                Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, radius, color, default);
                break;
        }
    }

    static void PaintQuad(uint texture, Quad quad, in DrawCommand c, RColor color)
    {
        if (c.Radial)
        {
            QuadPainter.DrawRadial(texture, quad, c.RadialAmount, c.RadialOrigin, c.FlipX, c.FlipY, color);
        }
        else
        {
            QuadPainter.Draw(texture, quad, c.U0, c.U1, c.V0, c.V1, c.FlipX, c.FlipY, color);
        }
    }

    /// <summary>Scissors to the drawing area, narrowed by a mask's rectangle when there is one.</summary>
    void SetClip(int clip)
    {
        if (clip == _currentClip)
        {
            return;
        }
        _currentClip = clip;
        float x0 = _area.X, y0 = _area.Y, x1 = _area.X + _area.Width, y1 = _area.Y + _area.Height;
        if (clip >= 0)
        {
            var (x, y, w, h) = _lists.Clips[clip];
            x0 = MathF.Max(x0, _area.X + x);
            y0 = MathF.Max(y0, _area.Y + y);
            x1 = MathF.Min(x1, _area.X + x + w);
            y1 = MathF.Min(y1, _area.Y + y + h);
        }
        var ix = (int)MathF.Floor(x0);
        var iy = (int)MathF.Floor(y0);
        Raylib.BeginScissorMode(ix, iy, Math.Max(0, (int)MathF.Ceiling(x1) - ix), Math.Max(0, (int)MathF.Ceiling(y1) - iy));
    }

    public void Dispose()
    {
        _cache.Dispose();
        _fonts.Dispose();
    }
}
