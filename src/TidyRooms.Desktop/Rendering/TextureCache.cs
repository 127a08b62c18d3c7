using System.Collections.Concurrent;
using Raylib_cs;
using SkiaSharp;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// GPU textures of the SVG art by (asset, pixel size). A picture is rasterized at the size it covers on screen and
/// drawn from that texture while its size stays within <see cref="Tolerance"/> (and the window keeps its size).
/// A picture never seen before is rasterized before it is drawn, all such pictures of a frame in parallel; a
/// picture whose size changed goes on drawing from its old texture, and once the new size has held for
/// <see cref="SettleSeconds"/> (a window drag has stopped) a worker rasterizes it; the texture of the old size is
/// then freed. A scene load frees what the new scene does not show; art it hides (closed pop-ups) is only planned
/// (<see cref="Plan"/>) and gets a small stand-in with the load; when it first shows, the stand-in is drawn and the
/// planned size is made on a worker, arriving a few frames later (a pop-up fades in over that time), so opening one
/// never holds a frame up and a pop-up never opened costs a sixteenth of its pixels. Textures are created and freed
/// on the main thread only; one unused for <see cref="UnusedSeconds"/> is freed, unless it was prewarmed for the
/// scene load in progress or made from its plan.
/// </summary>
public sealed class TextureCache : IDisposable
{
    public const float Tolerance = 0.08f;
    public const double UnusedSeconds = 5;
    public const double SettleSeconds = 0.15;

    /// <summary>
    /// At most about this much of the workers' pixels is uploaded in one frame: a large picture goes up in bands over
    /// several frames and is drawn once it is all there, so no frame is held up by one upload.
    /// </summary>
    public const long UploadBytesPerFrame = 1L << 20;

    /// <summary>The stand-in for planned art is this many times smaller each way (a sixteenth of the pixels).</summary>
    public const int StandInDivisor = 4;

    sealed class Entry
    {
        public Texture2D Texture;
        public int Width;
        public int Height;
        public int Generation;
        public double LastUsed;
        public int PinnedLoad = -1;
        public bool StandIn;
    }

    sealed class Asset
    {
        public readonly List<Entry> Entries = [];
        public readonly PlannedSizes Plans = new();
        public bool Missing;
        public bool Working;
        public bool Needed;
        public bool PinNeeded;
        public int WantedWidth;
        public int WantedHeight;
        public double WantedSince;
    }

    readonly record struct Need(string AssetPath, int Width, int Height, bool StandIn);

    /// <summary>Pixels made for a texture; <see cref="Load"/> is the scene load a pinned worker's result is kept for.</summary>
    readonly record struct Result(string AssetPath, int Width, int Height, int Generation, SKBitmap? Pixels, bool Pinned, bool StandIn = false, int Load = -1, Coverage? Covers = null);

    readonly SvgPictures _pictures;
    readonly ITextureDevice _device;
    readonly Dictionary<string, Asset> _assets = new(StringComparer.Ordinal);
    readonly List<Need> _needs = [];
    readonly ConcurrentQueue<Result> _finished = new();
    double _now;
    double _lastSweep;
    int _generation;

    public TextureCache(SvgPictures pictures, ITextureDevice? device = null)
    {
        _pictures = pictures;
        _device = device ?? new RaylibTextureDevice();
    }

    /// <summary>The scene load the host is in; prewarmed textures of the current load are kept while unused.</summary>
    public int SceneLoad { get; set; }

    /// <summary>Number of textures on the GPU.</summary>
    public int Count { get; private set; }

    /// <summary>Bytes of texture memory held.</summary>
    public long Bytes { get; private set; }

    /// <summary>Raised after textures have been freed (the host can give the memory back to the system).</summary>
    public event Action? Freed;

    /// <summary>Start of a frame: takes in the workers' results.</summary>
    public void BeginFrame(double now, int windowGeneration)
    {
        _now = now;
        _generation = windowGeneration;
        UploadSome();
    }

    /// <summary>
    /// Once the frame's pictures have been looked up: frees what went unused. Not at the frame's start, since frames
    /// may not come for a while when nothing moves, and what the screen shows must not count as unused then.
    /// </summary>
    public void FreeUnused()
    {
        if (_now - _lastSweep >= 0.5)
        {
            _lastSweep = _now;
            Sweep();
        }
    }

    /// <summary>True while art is being made or uploaded that a coming frame will show.</summary>
    public bool Busy => _needs.Count > 0 || _planned.Count > 0 || _uploading is not null || !_finished.IsEmpty || _working > 0;

    /// <summary>A worker's picture being uploaded a band at a time, and how many of its rows are up.</summary>
    (Result Result, Texture2D Texture, int Rows)? _uploading;

    /// <summary>Uploads about <see cref="UploadBytesPerFrame"/> of what the workers made, finishing pictures in order.</summary>
    void UploadSome()
    {
        long budget = UploadBytesPerFrame;
        while (budget > 0)
        {
            if (_uploading is not { } up)
            {
                if (!_finished.TryDequeue(out var next))
                {
                    return;
                }
                if (next.Pixels is null)
                {
                    Take(next);
                    continue;
                }
                up = (next, _device.Create(next.Width, next.Height), 0);
            }
            var rowBytes = (long)up.Result.Width * 4;
            var rows = (int)Math.Clamp(budget / rowBytes, 1, up.Result.Height - up.Rows);
            _device.Write(up.Texture, up.Result.Pixels!, up.Rows, rows);
            budget -= rows * rowBytes;
            up.Rows += rows;
            if (up.Rows < up.Result.Height)
            {
                _uploading = up;
                return;
            }
            _uploading = null;
            Take(up.Result, up.Texture);
        }
    }

    /// <summary>Pixel size of a picture covering <paramref name="width"/> × <paramref name="height"/> screen pixels.</summary>
    public static (int Width, int Height) PixelSize(float width, float height) =>
        (Math.Clamp((int)MathF.Ceiling(width - 0.01f), 1, SvgRasterizer.MaxSide), Math.Clamp((int)MathF.Ceiling(height - 0.01f), 1, SvgRasterizer.MaxSide));

    /// <summary>
    /// The texture to draw an asset with at a covered size, or null (missing art, or not rasterized yet: it is
    /// then queued for <see cref="RasterizeQueued"/>).
    /// </summary>
    public Texture2D? FindOrQueue(string assetPath, float width, float height)
    {
        var (w, h) = PixelSize(width, height);
        var asset = AssetOf(assetPath);
        if (asset.Missing)
        {
            return null;
        }
        var best = Best(asset, w, h, out var bestDistance);
        if ((best is null || !Fits(best, w, h)) && !asset.Plans.IsEmpty && !asset.Needed && !asset.Working
            && asset.Plans.TryTake(w, h, SceneLoad, _generation, best is null ? null : bestDistance, out var plannedWidth, out var plannedHeight))
        {
            // hidden art shown for the first time (a pop-up opening): made on a worker at the size its scene planned
            // for it, not the size early in its opening animation; a small stand-in draws until it is there
            asset.Working = true;
            _planned.Add(new Need(assetPath, plannedWidth, plannedHeight, StandIn: false));
        }
        if (best is null)
        {
            if (asset.Working)
            {
                // a worker is making it already (planned art whose stand-in went): a stand-in until it comes
                QueueStandIn(asset, assetPath, w, h, pin: false);
                return null;
            }
            Queue(asset, assetPath, w, h, pin: false);
            return null;
        }
        best.LastUsed = _now;
        if (!Fits(best, w, h))
        {
            if (best.Width == w && best.Height == h)
            {
                best.Generation = _generation; // the window changed but this picture's size did not
            }
            else if (best.StandIn && !asset.Working && !asset.Needed)
            {
                // planned for a window size that is gone: made now at the size it is drawn, not after the size settles
                asset.Working = true;
                _planned.Add(new Need(assetPath, w, h, StandIn: false));
            }
            else if (Settled(asset, w, h))
            {
                RasterizeLater(asset, assetPath, w, h);
            }
        }
        return best.Texture;
    }

    /// <summary>True once a picture has wanted about the same new size for <see cref="SettleSeconds"/>.</summary>
    bool Settled(Asset asset, int w, int h)
    {
        if (MathF.Abs(asset.WantedWidth - w) > Tolerance * w || MathF.Abs(asset.WantedHeight - h) > Tolerance * h)
        {
            asset.WantedWidth = w;
            asset.WantedHeight = h;
            asset.WantedSince = _now;
            return false;
        }
        return _now - asset.WantedSince >= SettleSeconds;
    }

    /// <summary>
    /// Makes sure an asset shown at a scene load has a texture near a size, made with the load and kept for it.
    /// </summary>
    public void Prewarm(string assetPath, float width, float height)
    {
        var (w, h) = PixelSize(width, height);
        var asset = AssetOf(assetPath);
        if (asset.Missing)
        {
            return;
        }
        var best = Best(asset, w, h);
        if (best is not null && Fits(best, w, h))
        {
            best.PinnedLoad = SceneLoad;
            best.LastUsed = _now;
            return;
        }
        Queue(asset, assetPath, w, h, pin: true);
    }

    /// <summary>
    /// Plans a size for art the scene load hides (a closed pop-up's) and queues its small stand-in, made with the load
    /// and kept for it: the planned size itself is made only once the art is drawn. Freed with the load's plans at the
    /// next scene load.
    /// </summary>
    public void Plan(string assetPath, float width, float height)
    {
        var (w, h) = PixelSize(width, height);
        var asset = AssetOf(assetPath);
        if (asset.Missing)
        {
            return;
        }
        asset.Plans.Add(w, h, SceneLoad, _generation, Tolerance);
        // the old scene's textures of it go once this load is done: only one kept for this load makes a stand-in needless
        if (!asset.Entries.Exists(e => e.PinnedLoad == SceneLoad))
        {
            QueueStandIn(asset, assetPath, w, h, pin: true);
        }
    }

    /// <summary>Planned art that began to show this frame, started on a worker once the frame's own pictures are made.</summary>
    readonly List<Need> _planned = [];

    /// <summary>Workers making art; their results are enqueued before they count off, so none falls between.</summary>
    int _working;

    /// <summary>
    /// Rasterizes every queued picture in parallel on workers, then uploads them here; then starts the planned art
    /// that began to show, so that its workers do not hold up this frame's stand-ins.
    /// </summary>
    public void RasterizeQueued()
    {
        RasterizeQueuedPixels();
        UploadRasterized();
        foreach (var n in _planned)
        {
            MakeOnWorker(AssetOf(n.AssetPath), n.AssetPath, n.Width, n.Height, pinned: true);
        }
        _planned.Clear();
    }

    Result[] _rasterized = [];

    /// <summary>
    /// The CPU half of <see cref="RasterizeQueued"/>: rasterizes the queued pictures in parallel and keeps the pixels
    /// for <see cref="UploadRasterized"/>. Needs no GPU, so the first scene's art can be made while the window opens.
    /// </summary>
    public void RasterizeQueuedPixels()
    {
        if (_needs.Count > 0)
        {
            RasterizeNeeds(); // apart, so that a frame with nothing queued does not make the workers' closure
        }
    }

    void RasterizeNeeds()
    {
        var needs = _needs.ToArray();
        _needs.Clear();
        var results = new Result[needs.Length];
        // Largest first, so the background of a room does not start last and hold the frame up alone.
        Array.Sort(needs, (a, b) => ((long)b.Width * b.Height).CompareTo((long)a.Width * a.Height));
        Parallel.For(0, needs.Length, i => results[i] = Rasterize(needs[i].AssetPath, needs[i].Width, needs[i].Height, _generation, false) with { StandIn = needs[i].StandIn });
        _rasterized = [.. _rasterized, .. results];
    }

    /// <summary>Main thread: uploads what <see cref="RasterizeQueuedPixels"/> made.</summary>
    public void UploadRasterized()
    {
        foreach (var r in _rasterized)
        {
            var asset = AssetOf(r.AssetPath);
            Take(r with { Pinned = asset.PinNeeded });
            asset.Needed = false;
            asset.PinNeeded = false;
        }
        _rasterized = [];
    }

    void Queue(Asset asset, string assetPath, int w, int h, bool pin, bool standIn = false)
    {
        asset.PinNeeded |= pin;
        if (asset.Needed)
        {
            // art the load shows as well as hides is made at the size it shows, not as a stand-in
            var i = standIn ? -1 : _needs.FindIndex(n => n.StandIn && n.AssetPath == assetPath);
            if (i >= 0)
            {
                _needs[i] = new Need(assetPath, w, h, StandIn: false);
            }
            return;
        }
        asset.Needed = true;
        _needs.Add(new Need(assetPath, w, h, standIn));
    }

    /// <summary>Queues the small stand-in of a picture meant for <paramref name="w"/> × <paramref name="h"/>.</summary>
    void QueueStandIn(Asset asset, string assetPath, int w, int h, bool pin) =>
        Queue(asset, assetPath, Math.Max(1, w / StandInDivisor), Math.Max(1, h / StandInDivisor), pin, standIn: true);

    void RasterizeLater(Asset asset, string assetPath, int w, int h)
    {
        if (asset.Working || asset.Needed)
        {
            return;
        }
        MakeOnWorker(asset, assetPath, w, h, pinned: false);
    }

    /// <summary>
    /// Rasterizes on one background worker, in one piece, so the frames drawn meanwhile keep the other cores; the
    /// result is taken in at a later frame's start. Pinned: kept for this scene load.
    /// </summary>
    void MakeOnWorker(Asset asset, string assetPath, int w, int h, bool pinned)
    {
        asset.Working = true;
        var generation = _generation;
        var load = SceneLoad;
        Interlocked.Increment(ref _working);
        Task.Factory.StartNew(
            () =>
            {
                _finished.Enqueue(Rasterize(assetPath, w, h, generation, pinned, inBands: false) with { Load = load });
                Interlocked.Decrement(ref _working);
            },
            CancellationToken.None, TaskCreationOptions.None, Hosting.BackgroundWork.Scheduler);
    }

    Result Rasterize(string assetPath, int w, int h, int generation, bool pinned, bool inBands = true)
    {
        try
        {
            var pixels = _pictures.Use(assetPath, picture => picture is null ? null : SvgRasterizer.Rasterize(picture, w, h, inBands));
            return new Result(assetPath, w, h, generation, pixels, pinned, Covers: pixels is null ? null : Opacity.Of(pixels));
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Art {assetPath} couldn't be rasterized at {w}×{h} ({e.Message}).");
            return new Result(assetPath, w, h, generation, null, pinned);
        }
    }

    /// <summary>
    /// Main thread: uploads a rasterized picture, unless <paramref name="uploaded"/> holds it already, or records it as
    /// missing; frees its pixels.
    /// </summary>
    void Take(Result r, Texture2D? uploaded = null)
    {
        var asset = AssetOf(r.AssetPath);
        asset.Working = false;
        if (r.Pixels is not { } pixels)
        {
            asset.Missing = asset.Missing || _pictures.IsMissing(r.AssetPath) || asset.Entries.Count == 0;
            return;
        }
        Texture2D texture;
        using (pixels)
        {
            texture = uploaded ?? _device.Upload(pixels);
        }
        if (!r.StandIn)
        {
            FreeStandIns(asset);
        }
        var entry = asset.Entries.Find(e => e.Width == r.Width && e.Height == r.Height);
        if (entry is null)
        {
            entry = new Entry { Width = r.Width, Height = r.Height };
            asset.Entries.Add(entry);
            Count++;
            Bytes += (long)r.Width * r.Height * 4;
        }
        else
        {
            FreeTexture(entry.Texture);
        }
        entry.Texture = texture;
        if (r.Covers is { } covers && (covers.Solid != Solidity.None || covers.HasMargins))
        {
            _coverage[texture.Id] = covers;
        }
        entry.Generation = r.Generation;
        entry.LastUsed = _now;
        entry.StandIn = r.StandIn;
        if (r.Pinned && (r.Load < 0 || r.Load == SceneLoad))
        {
            entry.PinnedLoad = SceneLoad;
        }
        if (r.Generation == _generation && !r.Pinned)
        {
            FreeOtherSizes(asset, entry);
        }
    }

    /// <summary>The real texture of planned art has come: its stand-in goes.</summary>
    void FreeStandIns(Asset asset)
    {
        var freed = false;
        for (var i = asset.Entries.Count - 1; i >= 0; i--)
        {
            if (asset.Entries[i].StandIn)
            {
                Free(asset, i);
                freed = true;
            }
        }
        if (freed)
        {
            Freed?.Invoke();
        }
    }

    /// <summary>A picture redrawn for a new size: the textures of sizes this window no longer shows go.</summary>
    void FreeOtherSizes(Asset asset, Entry kept)
    {
        var freed = false;
        for (var i = asset.Entries.Count - 1; i >= 0; i--)
        {
            var e = asset.Entries[i];
            if (e != kept && e.Generation != _generation && e.PinnedLoad != SceneLoad)
            {
                Free(asset, i);
                freed = true;
            }
        }
        if (freed)
        {
            Freed?.Invoke();
        }
    }

    Asset AssetOf(string assetPath)
    {
        if (!_assets.TryGetValue(assetPath, out var a))
        {
            a = new Asset();
            _assets[assetPath] = a;
        }
        return a;
    }

    bool Fits(Entry e, int w, int h) =>
        e.Generation == _generation && MathF.Abs(e.Width - w) <= Tolerance * w && MathF.Abs(e.Height - h) <= Tolerance * h;

    static Entry? Best(Asset asset, int w, int h) => Best(asset, w, h, out _);

    static Entry? Best(Asset asset, int w, int h, out float distance)
    {
        Entry? best = null;
        distance = float.MaxValue;
        foreach (var e in asset.Entries)
        {
            var d = PlannedSizes.Distance(e.Width, e.Height, w, h);
            if (d < distance)
            {
                distance = d;
                best = e;
            }
        }
        return best;
    }

    void Sweep()
    {
        var freed = false;
        foreach (var asset in _assets.Values)
        {
            for (var i = asset.Entries.Count - 1; i >= 0; i--)
            {
                var e = asset.Entries[i];
                if (e.PinnedLoad != SceneLoad && _now - e.LastUsed > UnusedSeconds)
                {
                    Free(asset, i);
                    freed = true;
                }
            }
        }
        if (freed)
        {
            Freed?.Invoke();
        }
    }

    /// <summary>
    /// After a scene load's prewarm: frees every texture the new scene did not ask for (the old scene's art) and
    /// forgets the old scene's plans.
    /// </summary>
    public void FreeAllButThisLoad()
    {
        var freed = false;
        foreach (var asset in _assets.Values)
        {
            asset.Plans.KeepOnly(SceneLoad);
            for (var i = asset.Entries.Count - 1; i >= 0; i--)
            {
                if (asset.Entries[i].PinnedLoad != SceneLoad)
                {
                    Free(asset, i);
                    freed = true;
                }
            }
        }
        if (freed)
        {
            Freed?.Invoke();
        }
    }

    void Free(Asset asset, int index)
    {
        var e = asset.Entries[index];
        FreeTexture(e.Texture);
        asset.Entries.RemoveAt(index);
        Count--;
        Bytes -= (long)e.Width * e.Height * 4;
    }

    void FreeTexture(Texture2D texture)
    {
        _coverage.Remove(texture.Id);
        _device.Free(texture);
    }

    /// <summary>The textures with clear margins, or that hide what is under them.</summary>
    readonly Dictionary<uint, Coverage> _coverage = [];

    /// <summary>What the texture's pixels cover: where it paints anything, and whether it hides what is under it.</summary>
    public Coverage CoverageOf(uint textureId) => _coverage.GetValueOrDefault(textureId, Coverage.Everything);

    public void Dispose()
    {
        _coverage.Clear();
        foreach (var asset in _assets.Values)
        {
            foreach (var e in asset.Entries)
            {
                _device.Free(e.Texture);
            }
            asset.Entries.Clear();
        }
        Count = 0;
        Bytes = 0;
        if (_uploading is { } up)
        {
            _device.Free(up.Texture);
            up.Result.Pixels?.Dispose();
            _uploading = null;
        }
        while (_finished.TryDequeue(out var r))
        {
            r.Pixels?.Dispose();
        }
        foreach (var r in _rasterized)
        {
            r.Pixels?.Dispose();
        }
        _rasterized = [];
    }
}
