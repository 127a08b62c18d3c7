using Raylib_cs;
using SkiaSharp;
using TidyRooms.Desktop.Rendering;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// Art a scene hides when it loads (a closed pop-up's) costs only a small stand-in until it shows. The frame it
/// first shows draws the stand-in instead of waiting for the picture, the sharp texture at the size the scene planned
/// comes from a worker a few frames later, uploaded a band per frame, and the stand-in then goes. Made once, it is
/// kept for the scene.
/// </summary>
public sealed class HiddenArtTests : IDisposable
{
    const string Shown = "Assets/UI/ButtonPlay.svg";
    const string PopUpPanel = "Assets/UI/Panel.svg";

    readonly SvgPictures _pictures = new(typeof(Game.GameSetup).Assembly);
    readonly RecordingDevice _device = new();
    readonly TextureCache _cache;
    double _now;
    int _window = 1;

    public HiddenArtTests() => _cache = new TextureCache(_pictures, _device);

    [Fact]
    public void A_closed_pop_ups_panel_is_made_only_when_it_opens_without_holding_that_frame_and_is_sharp_soon_after()
    {
        LoadScene(shown: [(Shown, 236, 236)], hidden: [(PopUpPanel, 1500, 830)]);
        for (var i = 0; i < 30; i++)
        {
            Frame();
            Thread.Sleep(10); // time for any work left on workers
        }
        var standIn = $"{1500 / TextureCache.StandInDivisor}x{830 / TextureCache.StandInDivisor}";
        Assert.Equal(["236x236", standIn], _device.Held);

        // The pop-up opens at 0.8 of its size and fading in: its first frame makes nothing.
        var uploadsBefore = _device.Uploads;
        var first = Frame((PopUpPanel, 1200, 664));
        Assert.Equal(standIn, SizeOf(first));
        Assert.Equal(uploadsBefore, _device.Uploads);

        var sharp = FramesUntil(t => SizeOf(t) == "1500x830", (PopUpPanel, 1500, 830));
        Assert.Equal("1500x830", SizeOf(sharp));
        Assert.Equal(["1500x830", "236x236"], _device.Held);
        Assert.InRange(_device.MostInOneFrame, 1, TextureCache.UploadBytesPerFrame + (1500 * 4));

        // Closed and opened again in the same scene: drawn from the kept texture, nothing new made.
        for (var i = 0; i < 60 * 7; i++)
        {
            Frame(); // longer than a texture may go unused
        }
        var uploads = _device.Uploads;
        Assert.Equal("1500x830", SizeOf(Frame((PopUpPanel, 1200, 664))));
        Assert.Equal(uploads, _device.Uploads);
    }

    [Fact]
    public void Art_on_a_still_screen_is_kept_however_long_no_frame_comes()
    {
        const string later = "Assets/UI/ButtonHelp.svg"; // first shown after the load: not kept for it
        LoadScene(shown: [(Shown, 236, 236)], hidden: []);
        Frame((later, 140, 140));
        var uploads = _device.Uploads;

        _now += 30; // nothing moved: the next frame comes half a minute later
        Assert.Equal("140x140", SizeOf(Frame((later, 140, 140))));
        Assert.Equal(uploads, _device.Uploads);

        for (var i = 0; i < 60 * 7; i++)
        {
            Frame(); // it left the screen: it goes after a while, as before
        }
        Assert.Equal(["236x236"], _device.Held);
    }

    [Fact]
    public void The_next_scene_frees_the_pop_ups_texture_and_plans_of_the_scene_before_make_nothing()
    {
        LoadScene(shown: [(Shown, 236, 236)], hidden: [(PopUpPanel, 1500, 830)]);
        Frame((PopUpPanel, 1200, 664));
        FramesUntil(t => SizeOf(t) == "1500x830", (PopUpPanel, 1500, 830));

        LoadScene(shown: [(Shown, 236, 236)], hidden: []);
        Assert.Equal(["236x236"], _device.Held);

        // Shown in the new scene, which never planned it: made before it is drawn, at the size it is drawn.
        Assert.Equal("1000x553", SizeOf(Frame((PopUpPanel, 1000, 553))));
    }

    [Fact]
    public void A_pop_up_whose_art_the_scene_before_showed_still_opens_on_its_stand_in()
    {
        // home shows the panel big; the map hides it in a smaller pop-up, and the home's texture goes with home
        LoadScene(shown: [(Shown, 236, 236), (PopUpPanel, 1500, 830)], hidden: []);
        LoadScene(shown: [(Shown, 236, 236)], hidden: [(PopUpPanel, 800, 544)]);
        var standIn = $"{800 / TextureCache.StandInDivisor}x{544 / TextureCache.StandInDivisor}";
        Assert.Equal([standIn, "236x236"], _device.Held);

        var uploadsBefore = _device.Uploads;
        Assert.Equal(standIn, SizeOf(Frame((PopUpPanel, 640, 435))));
        Assert.Equal(uploadsBefore, _device.Uploads);
        Assert.Equal("800x544", SizeOf(FramesUntil(t => SizeOf(t) == "800x544", (PopUpPanel, 800, 544))));
    }

    [Fact]
    public void After_the_window_changed_size_a_pop_up_opening_gets_its_sharp_art_while_it_is_still_moving()
    {
        LoadScene(shown: [(Shown, 236, 236)], hidden: [(PopUpPanel, 1500, 830)]);
        _window = 2; // the window is smaller now: the plan was for the size before

        // the opening animation: the size changes every frame, so it never settles
        var sharp = FramesUntil(t => SizeOf(t) == "1125x623", [(PopUpPanel, 1125, 623), (PopUpPanel, 1000, 553)]);

        Assert.Equal("1125x623", SizeOf(sharp));
    }

    void LoadScene((string Asset, int W, int H)[] shown, (string Asset, int W, int H)[] hidden)
    {
        _cache.BeginFrame(_now, 1);
        _cache.SceneLoad++;
        foreach (var (asset, w, h) in shown)
        {
            _cache.Prewarm(asset, w, h);
        }
        foreach (var (asset, w, h) in hidden)
        {
            _cache.Plan(asset, w, h);
        }
        _cache.RasterizeQueued();
        _cache.FreeAllButThisLoad();
    }

    /// <summary>One frame as the renderer runs it: ask for what it draws, make what is missing, then draw.</summary>
    Texture2D? Frame(params (string Asset, int W, int H)[] drawn)
    {
        _device.NextFrame();
        _now += 1 / 60.0;
        _cache.BeginFrame(_now, _window);
        foreach (var (asset, w, h) in drawn.Prepend((Shown, 236, 236)))
        {
            _cache.FindOrQueue(asset, w, h);
        }
        _cache.FreeUnused();
        _cache.RasterizeQueued();
        Texture2D? last = null;
        foreach (var (asset, w, h) in drawn.Prepend((Shown, 236, 236)))
        {
            last = _cache.FindOrQueue(asset, w, h);
        }
        return last;
    }

    Texture2D? FramesUntil(Func<Texture2D?, bool> done, (string Asset, int W, int H) drawn) => FramesUntil(done, [drawn]);

    /// <summary>Frames drawing the sizes in turn, one a frame, until one of them draws what is wanted (10 s at most).</summary>
    Texture2D? FramesUntil(Func<Texture2D?, bool> done, (string Asset, int W, int H)[] sizes)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        Texture2D? t;
        var i = 0;
        do
        {
            t = Frame(sizes[i++ % sizes.Length]);
            Thread.Sleep(5);
        }
        while (!done(t) && DateTime.UtcNow < until);
        return t;
    }

    static string? SizeOf(Texture2D? t) => t is { } x ? $"{x.Width}x{x.Height}" : null;

    public void Dispose()
    {
        _cache.Dispose();
        _pictures.Dispose();
    }

    /// <summary>Keeps the sizes of the textures that would be on the GPU.</summary>
    sealed class RecordingDevice : ITextureDevice
    {
        readonly Dictionary<uint, string> _held = [];
        uint _next;

        long _thisFrame;

        public int Uploads { get; private set; }

        /// <summary>The most bytes that went up in one frame of the frames that drew art (a pop-up's sync stand-ins aside).</summary>
        public long MostInOneFrame { get; private set; }

        public void NextFrame() => _thisFrame = 0;

        public string[] Held
        {
            get
            {
                lock (_held)
                {
                    return [.. _held.Values.Order(StringComparer.Ordinal)];
                }
            }
        }

        public Texture2D Upload(SKBitmap pixels)
        {
            lock (_held)
            {
                Uploads++;
                var t = new Texture2D { Id = ++_next, Width = pixels.Width, Height = pixels.Height };
                _held[t.Id] = $"{t.Width}x{t.Height}";
                return t;
            }
        }

        public Texture2D Create(int width, int height)
        {
            lock (_held)
            {
                Uploads++;
                var t = new Texture2D { Id = ++_next, Width = width, Height = height };
                _held[t.Id] = $"{width}x{height}";
                return t;
            }
        }

        public void Write(Texture2D texture, SKBitmap pixels, int top, int rows)
        {
            Assert.InRange(top + rows, 1, texture.Height);
            _thisFrame += (long)rows * pixels.RowBytes;
            MostInOneFrame = Math.Max(MostInOneFrame, _thisFrame);
        }

        public void Free(Texture2D texture)
        {
            lock (_held)
            {
                Assert.True(_held.Remove(texture.Id), $"texture {texture.Id} freed twice");
            }
        }
    }
}
