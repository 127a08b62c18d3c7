using System.Collections.Concurrent;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// GPU textures of the SVG art by (asset, pixel size). A picture is rasterized at the size it covers on screen and
/// drawn from that texture while its size stays within <see cref="Tolerance"/> (and the window keeps its size).
/// A picture never seen before is rasterized before it is drawn, all such pictures of a frame in parallel; a
/// picture that changed size goes on drawing from its old texture while a worker rasterizes the new size.
/// Textures are created and freed on the main thread only; one unused for <see cref="UnusedSeconds"/> is freed.
/// </summary>
public sealed class TextureCache : IDisposable
{
    public const float Tolerance = 0.08f;
    public const double UnusedSeconds = 5;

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
    }

    readonly record struct Need(string AssetPath, int Width, int Height);

    readonly record struct Result(string AssetPath, int Width, int Height, int Generation, byte[]? Pixels, bool Pinned);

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

    /// <summary>Start of a frame: takes in the workers' results and frees what went unused.</summary>
    public void BeginFrame(double now, int windowGeneration)
    {
        _now = now;
        _generation = windowGeneration;
        while (_finished.TryDequeue(out var r))
        {
            Take(r);
        }
        if (now - _lastSweep >= 1.0)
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
            else
            {
                RasterizeLater(asset, assetPath, w, h);
            }
        }
        return best.Texture;
    }

    /// <summary>Makes sure an asset has a texture near a size, kept for this scene load (scene prewarming).</summary>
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

    /// <summary>Rasterizes every queued picture in parallel on workers, then uploads them here.</summary>
    public void RasterizeQueued()
    {
        if (_needs.Count == 0)
        {
            return;
        }
        var needs = _needs.ToArray();
        _needs.Clear();
        var results = new Result[needs.Length];
        Parallel.For(0, needs.Length, i => results[i] = Rasterize(needs[i].AssetPath, needs[i].Width, needs[i].Height, _generation, false));
        foreach (var r in results)
        {
            var asset = AssetOf(r.AssetPath);
            Take(r with { Pinned = asset.PinNeeded });
            asset.Needed = false;
            asset.PinNeeded = false;
        }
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
            var picture = _pictures.Get(assetPath);
            var pixels = picture is null ? null : SvgRasterizer.Rasterize(picture, w, h);
            return new Result(assetPath, w, h, generation, pixels, pinned);
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Art {assetPath} couldn't be rasterized at {w}×{h} ({e.Message}).");
            return new Result(assetPath, w, h, generation, null, pinned);
        }
    }

    /// <summary>Main thread: uploads a rasterized picture (or records it as missing).</summary>
    unsafe void Take(Result r)
    {
        var asset = AssetOf(r.AssetPath);
        asset.Working = false;
        if (r.Pixels is null)
        {
            asset.Missing = asset.Missing || _pictures.IsMissing(r.AssetPath) || asset.Entries.Count == 0;
            return;
        }
        Texture2D texture;
        fixed (byte* p = r.Pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = r.Width, Height = r.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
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
        foreach (var asset in _assets.Values)
        {
            for (var i = asset.Entries.Count - 1; i >= 0; i--)
            {
                var e = asset.Entries[i];
                if (e.PinnedLoad != SceneLoad && _now - e.LastUsed > UnusedSeconds)
                {
                    Raylib.UnloadTexture(e.Texture);
                    asset.Entries.RemoveAt(i);
                    Count--;
                }
            }
        }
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
    }
}
