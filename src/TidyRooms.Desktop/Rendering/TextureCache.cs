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
/// then freed. A scene load frees what the new scene does not show. Textures are created and freed on the main
/// thread only; one unused for <see cref="UnusedSeconds"/> is freed, unless it was prewarmed for the scene load in
/// progress.
/// </summary>
public sealed class TextureCache : IDisposable
{
    public const float Tolerance = 0.08f;
    public const double UnusedSeconds = 5;
    public const double SettleSeconds = 0.15;

    /// <summary>At most this much of the workers' pixels is uploaded in one frame.</summary>
    const long UploadBytesPerFrame = 3L << 20;

    sealed class Entry
    {
        public Texture2D Texture;
        public int Width;
        public int Height;
        public int Generation;
        public double LastUsed;
        public int PinnedLoad = -1;
    }

    sealed class Asset
    {
        public readonly List<Entry> Entries = [];
        public bool Missing;
        public bool Working;
        public bool Needed;
        public bool PinNeeded;
        public int WantedWidth;
        public int WantedHeight;
        public double WantedSince;
    }

    readonly record struct Need(string AssetPath, int Width, int Height);

    readonly record struct Result(string AssetPath, int Width, int Height, int Generation, SKBitmap? Pixels, bool Pinned);

    readonly SvgPictures _pictures;
    readonly Dictionary<string, Asset> _assets = new(StringComparer.Ordinal);
    readonly List<Need> _needs = [];
    readonly ConcurrentQueue<Result> _finished = new();
    double _now;
    double _lastSweep;
    int _generation;

    public TextureCache(SvgPictures pictures) => _pictures = pictures;

    /// <summary>The scene load the host is in; prewarmed textures of the current load are kept while unused.</summary>
    public int SceneLoad { get; set; }

    /// <summary>Number of textures on the GPU.</summary>
    public int Count { get; private set; }

    /// <summary>Bytes of texture memory held.</summary>
    public long Bytes { get; private set; }

    /// <summary>Raised after textures have been freed (the host can give the memory back to the system).</summary>
    public event Action? Freed;

    /// <summary>Start of a frame: takes in the workers' results and frees what went unused.</summary>
    public void BeginFrame(double now, int windowGeneration)
    {
        _now = now;
        _generation = windowGeneration;
        // Pictures made on workers go up a few at a time, so a batch finishing together does not hold a frame up.
        long uploaded = 0;
        while (uploaded < UploadBytesPerFrame && _finished.TryDequeue(out var r))
        {
            uploaded += r.Pixels?.ByteCount ?? 0;
            Take(r);
        }
        if (now - _lastSweep >= 0.5)
        {
            _lastSweep = now;
            Sweep();
        }
    }

    /// <summary>Pixel size of a picture covering <paramref name="width"/> × <paramref name="height"/> screen pixels.</summary>
    public static (int Width, int Height) PixelSize(float width, float height) =>
        (Math.Clamp((int)MathF.Ceiling(width - 0.01f), 1, SvgRasterizer.MaxSide), Math.Clamp((int)MathF.Ceiling(height - 0.01f), 1, SvgRasterizer.MaxSide));

    /// <summary>
    /// The texture to draw an asset with at a covered size, or null (missing art, or not rasterized yet: it is
    /// then queued for <see cref="RasterizeQueued"/>).
    /// </summary>
    public Texture2D? Find(string assetPath, float width, float height)
    {
        var (w, h) = PixelSize(width, height);
        var asset = AssetOf(assetPath);
        if (asset.Missing)
        {
            return null;
        }
        var best = Best(asset, w, h);
        if (best is null)
        {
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
    /// Makes sure an asset has a texture near a size, kept for this scene load (scene prewarming). Art shown at the
    /// load is made with the load; hidden art (closed pop-ups) is made afterwards on <paramref name="later"/> and
    /// arrives within a few frames, before a player can open anything.
    /// </summary>
    public void Prewarm(string assetPath, float width, float height, TaskScheduler? later = null)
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
        if (later is null)
        {
            Queue(asset, assetPath, w, h, pin: true);
            return;
        }
        if (asset.Working || asset.Needed)
        {
            return;
        }
        asset.Working = true;
        var generation = _generation;
        Task.Factory.StartNew(() => _finished.Enqueue(Rasterize(assetPath, w, h, generation, pinned: true)), CancellationToken.None, TaskCreationOptions.None, later);
    }

    /// <summary>Rasterizes every queued picture in parallel on workers, then uploads them here.</summary>
    public void RasterizeQueued()
    {
        RasterizeQueuedPixels();
        UploadRasterized();
    }

    Result[] _rasterized = [];

    /// <summary>
    /// The CPU half of <see cref="RasterizeQueued"/>: rasterizes the queued pictures in parallel and keeps the pixels
    /// for <see cref="UploadRasterized"/>. Needs no GPU, so the first scene's art can be made while the window opens.
    /// </summary>
    public void RasterizeQueuedPixels()
    {
        if (_needs.Count == 0)
        {
            return;
        }
        var needs = _needs.ToArray();
        _needs.Clear();
        var results = new Result[needs.Length];
        // Largest first, so the background of a room does not start last and hold the frame up alone.
        Array.Sort(needs, (a, b) => ((long)b.Width * b.Height).CompareTo((long)a.Width * a.Height));
        Parallel.For(0, needs.Length, i => results[i] = Rasterize(needs[i].AssetPath, needs[i].Width, needs[i].Height, _generation, false));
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

    void Queue(Asset asset, string assetPath, int w, int h, bool pin)
    {
        asset.PinNeeded |= pin;
        if (asset.Needed)
        {
            return;
        }
        asset.Needed = true;
        _needs.Add(new Need(assetPath, w, h));
    }

    void RasterizeLater(Asset asset, string assetPath, int w, int h)
    {
        if (asset.Working || asset.Needed)
        {
            return;
        }
        asset.Working = true;
        var generation = _generation;
        Task.Run(() => _finished.Enqueue(Rasterize(assetPath, w, h, generation, false)));
    }

    Result Rasterize(string assetPath, int w, int h, int generation, bool pinned)
    {
        try
        {
            var pixels = _pictures.Use(assetPath, picture => picture is null ? null : SvgRasterizer.Rasterize(picture, w, h));
            return new Result(assetPath, w, h, generation, pixels, pinned);
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Art {assetPath} couldn't be rasterized at {w}×{h} ({e.Message}).");
            return new Result(assetPath, w, h, generation, null, pinned);
        }
    }

    /// <summary>Main thread: uploads a rasterized picture (or records it as missing) and frees its pixels.</summary>
    unsafe void Take(Result r)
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
            // Premultiplied, as Skia drew it: the renderer blends premultiplied, so the pixels go up unconverted.
            var image = new Raylib_cs.Image { Data = (void*)pixels.GetPixels(), Width = r.Width, Height = r.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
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
            Raylib.UnloadTexture(entry.Texture);
        }
        entry.Texture = texture;
        entry.Generation = r.Generation;
        entry.LastUsed = _now;
        if (r.Pinned)
        {
            entry.PinnedLoad = SceneLoad;
        }
        if (r.Generation == _generation && !r.Pinned)
        {
            FreeOtherSizes(asset, entry);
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

    static Entry? Best(Asset asset, int w, int h)
    {
        Entry? best = null;
        var bestScore = float.MaxValue;
        foreach (var e in asset.Entries)
        {
            var score = MathF.Abs(MathF.Log(e.Width / (float)w)) + MathF.Abs(MathF.Log(e.Height / (float)h));
            if (score < bestScore)
            {
                bestScore = score;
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

    /// <summary>After a scene load's prewarm: frees every texture the new scene did not ask for (the old scene's art).</summary>
    public void FreeAllButThisLoad()
    {
        var freed = false;
        foreach (var asset in _assets.Values)
        {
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
        Raylib.UnloadTexture(e.Texture);
        asset.Entries.RemoveAt(index);
        Count--;
        Bytes -= (long)e.Width * e.Height * 4;
    }

    public void Dispose()
    {
        foreach (var asset in _assets.Values)
        {
            foreach (var e in asset.Entries)
            {
                Raylib.UnloadTexture(e.Texture);
            }
            asset.Entries.Clear();
        }
        Count = 0;
        Bytes = 0;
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
