using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using TidyRooms.Desktop.Hosting;
using TidyRooms.Desktop.Rendering.Frames;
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
public sealed class WorldRenderer : IDisposable, IFrameArt
{
    readonly SvgPictures _pictures;
    readonly TextureCache _cache;
    readonly ScenePrewarm _prewarm;
    readonly DrawListBuilder _lists;
    readonly LabelFonts _fonts;
    readonly TextPainter _text;
    readonly FrameNotes _notes;
    readonly SceneCrossfade _crossfade = new();
    readonly Stopwatch _clock = Stopwatch.StartNew();
    Letterbox _area;
    int _windowGeneration;
    bool _sceneLoaded = true;

    public WorldRenderer(World world, SvgPictures pictures)
    {
        _pictures = pictures;
        _cache = new TextureCache(_pictures);
        var graphics = new GraphicCommands(_pictures);
        _lists = new DrawListBuilder(graphics);
        _prewarm = new ScenePrewarm(_cache, _pictures, graphics);
        _fonts = new LabelFonts();
        _text = new TextPainter(_fonts);
        _notes = new FrameNotes(this);
        world.Scenes.SceneLoaded += (_, _) => _sceneLoaded = true;
        _cache.Freed += Platform.SystemMemory.GiveBackFreed;
        world.Scenes.ArtExpected += paths => _pictures.WarmUp(paths, Hosting.BackgroundWork.Scheduler);
    }

    /// <summary>The art every screen shares (buttons, pop-ups), kept parsed across scene loads.</summary>
    const string SharedArt = "Assets/UI/";

    /// <summary>The host tells the renderer where the drawing area is before each frame.</summary>
    public void SetArea(Letterbox area, int windowWidth, int windowHeight)
    {
        if (area != _area)
        {
            _area = area;
            _windowGeneration++;
        }
        var window = new PixelRect(0, 0, windowWidth, windowHeight);
        if (window != _window)
        {
            _window = window;
            _drawWhole = true;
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

    /// <summary>
    /// True when the last render step drew: something on the screen differed from the picture shown. It drew
    /// <see cref="Region"/>, the rest of the picture being as it was.
    /// </summary>
    public bool Drew { get; private set; }

    /// <summary>What the last render step drew: the whole window, or rectangles of it (window pixels, y down).</summary>
    public DirtyRegion Region { get; } = new();

    /// <summary>True while art is on its way that a coming frame will show (the frames must keep coming for it).</summary>
    public bool Busy => _cache.Busy;

    /// <summary>The next frame draws the whole window (its picture was lost, or every frame is to be drawn whole).</summary>
    public void DrawWholeNext() => _drawWhole = true;

    /// <summary>
    /// After a drawn frame is on the screen: a face whose labels were drawn much bigger than its letters is made again
    /// larger for the next frame (which is then drawn whole). Done after the frame is shown rather than before, so the
    /// first picture, whose big titles ask for it, is not held back by making the letters.
    /// </summary>
    public void AfterShown() => _fonts.AfterFrame();

    /// <summary>Draws every frame whole, changed or not (to measure what a whole frame costs).</summary>
    public bool AlwaysWhole { get; set; }

    bool _drawWhole = true;
    int _shownFontGeneration = -1;
    PixelRect _window;

    /// <summary>The world's render step: draws what changed since the picture shown, or nothing.</summary>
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
        _cache.FreeUnused();
        _cache.RasterizeQueued();

        _notes.Record(_lists, cam?.backgroundColor ?? Engine.Color.black, _area, _window);
        Region.Clear();
        if (_drawWhole || AlwaysWhole || _fonts.Generation != _shownFontGeneration || _crossfade.DrawsWhole(world))
        {
            Region.MarkFull();
        }
        _notes.Changes.Compare(Region);
        Region.Finish(_window);
        Drew = !Region.IsEmpty;
        if (!Drew)
        {
            return;
        }
        _drawWhole = false;
        _shownFontGeneration = _fonts.Generation;

        // Every texture is premultiplied (SVG pixels as Skia draws them, the font's atlas converted once), and so is
        // every colour handed to Raylib (see TextPainter.ToRaylib).
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling(); // mirrored sprites turn their quads around
        _currentScissor = default;
        if (Region.Full)
        {
            SetScissor(_window);
            Raylib.ClearBackground(RColor.Black); // the bars beside a letterboxed area
            PaintRegion(_window);
            Raylib.EndScissorMode();
            _currentScissor = default;
            _crossfade.AfterFrame(world);
            _currentScissor = default;
        }
        else
        {
            var rects = Region.Rects;
            for (var i = 0; i < rects.Count; i++) // by index: a foreach over the list's interface makes an enumerator each frame
            {
                PaintRegion(rects[i]);
            }
        }
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    /// <summary>Paints every entry that shows within <paramref name="region"/>, from the background up, over whatever was there.</summary>
    void PaintRegion(PixelRect region)
    {
        var drawn = _notes.Changes.Shown;
        var bounds = _notes.Changes.ShownBounds;
        PaintBackground(drawn[0], region);
        var i = 1;
        foreach (var s in _lists.World)
        {
            PaintEntry(s.Command, drawn[i], bounds[i], i++, region);
        }
        foreach (var c in _lists.Screen)
        {
            PaintEntry(c, drawn[i], bounds[i], i++, region);
        }
    }

    /// <summary>The plain background, only where no solid picture will cover it.</summary>
    void PaintBackground(in Drawn plain, PixelRect region)
    {
        _fill.Clear();
        _fill.Add(region.Intersect(plain.Scissor));
        foreach (var cover in _notes.Covers)
        {
            _cut.Clear();
            foreach (var part in _fill)
            {
                part.Subtract(cover.Pixels, _cut);
            }
            (_fill, _cut) = (_cut, _fill);
        }
        var color = ToColor(plain.Color);
        foreach (var part in _fill)
        {
            if (!part.IsEmpty)
            {
                SetScissor(part);
                Raylib.DrawRectangle(part.X0, part.Y0, part.Width, part.Height, color);
            }
        }
    }

    List<PixelRect> _fill = [];
    List<PixelRect> _cut = [];

    void PaintEntry(in DrawCommand c, in Drawn d, PixelRect bounds, int index, PixelRect region)
    {
        if (!bounds.Overlaps(region) || _notes.Hidden(index, region))
        {
            return;
        }
        SetScissor(region.Intersect(d.Scissor));
        var color = ToColor(d.Color);
        switch (c.Kind)
        {
            case DrawKind.Picture when d.Texture != 0:
                if (_notes.Opaque[index])
                {
                    // nothing under it shows through: replacing the pixels costs less than blending them
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableColorBlend();
                    PaintQuad(d.Texture, d.Quad, c, color);
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableColorBlend();
                }
                else if (!c.Radial && _cache.CoverageOf(d.Texture) is { HasMargins: true } covers)
                {
                    PaintPainted(d, covers, color); // its clear margins are not shaded
                }
                else
                {
                    PaintQuad(d.Texture, d.Quad, c, color);
                }
                break;
            case DrawKind.Plain:
                PaintQuad(Rlgl.GetTextureIdDefault(), d.Quad, c, color);
                break;
            case DrawKind.Label when c.Text is not null:
                _text.Draw(c.Text, d.Quad, c.LocalSize, c.Color, c.Text.outline);
                break;
            case DrawKind.Dot:
                var centre = d.Quad.At(0.5f, 0.5f);
                var radius = MathF.Max(0.5f, d.Quad.Width * 0.5f);
                Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, radius, color, default);
                break;
        }
    }

    (uint Id, int Width, int Height, Coverage Covers)? IFrameArt.Texture(string asset, Vector2 size) =>
        _cache.FindOrQueue(asset, size.X, size.Y) is { } t ? (t.Id, t.Width, t.Height, _cache.CoverageOf(t.Id)) : null;

    (float X, float Y, float W, float H) IFrameArt.LabelBounds(Engine.Text label, Quad quad, Vector2 localSize, bool outlined) =>
        _text.Bounds(label, quad, localSize, outlined);

    /// <summary>Draws only the part of a picture's quad where its texture paints anything.</summary>
    static void PaintPainted(in Drawn d, Coverage covers, RColor color)
    {
        // the texture's columns run as u does unless mirrored; its rows run top down, against v, unless flipped
        var (s0, s1) = d.FlipX ? (1 - covers.Right, 1 - covers.Left) : (covers.Left, covers.Right);
        var (t0, t1) = d.FlipY ? (covers.Top, covers.Bottom) : (1 - covers.Bottom, 1 - covers.Top);
        var u0 = MathF.Max(d.U0, s0);
        var u1 = MathF.Min(d.U1, s1);
        var v0 = MathF.Max(d.V0, t0);
        var v1 = MathF.Min(d.V1, t1);
        if (u1 > u0 && v1 > v0)
        {
            QuadPainter.Draw(d.Texture, d.Quad, u0, u1, v0, v1, d.FlipX, d.FlipY, color);
        }
    }

    static RColor ToColor(uint bytes) => new((byte)bytes, (byte)(bytes >> 8), (byte)(bytes >> 16), (byte)(bytes >> 24));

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

    /// <summary>Scissors to a rectangle of the window (a region to draw, narrowed by a mask's rectangle).</summary>
    void SetScissor(PixelRect r)
    {
        if (r == _currentScissor)
        {
            return;
        }
        _currentScissor = r;
        Raylib.BeginScissorMode(r.X0, r.Y0, Math.Max(0, r.Width), Math.Max(0, r.Height));
    }

    PixelRect _currentScissor;

    public void Dispose()
    {
        _crossfade.Dispose();
        _cache.Dispose();
        _fonts.Dispose();
    }
}
