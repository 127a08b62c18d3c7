using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Svg.Skia;
using SkiaSharp;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// The game's embedded SVG art, parsed on demand into Skia pictures (safe to use from worker threads through
/// <see cref="Use{T}"/>). Parsed art the screens no longer need is given back with <see cref="Retain"/>; the
/// pictures' own sizes are remembered for good (they are tiny). A missing or unreadable asset is logged once and
/// stays missing. With a <see cref="ParsedArtCache"/>, recordings made by an earlier run of this build are read back
/// instead of parsing the SVG, and new ones are kept for the next run.
/// </summary>
public sealed class SvgPictures : IDisposable
{
    readonly Assembly _assets;
    readonly ConcurrentDictionary<string, Lazy<SKPicture?>> _parsed = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Vector2?> _sizes = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, bool> _missing = new(StringComparer.Ordinal);
    readonly ReaderWriterLockSlim _gate = new(LockRecursionPolicy.SupportsRecursion);
    readonly ParsedArtCache? _kept;

    public SvgPictures(Assembly assets, ParsedArtCache? kept = null)
    {
        _assets = assets;
        _kept = kept;
    }

    /// <summary>Parsed assets held now.</summary>
    public int Count => _parsed.Count;

    /// <summary>Parses an asset now unless it is held already (any thread).</summary>
    public void Parse(string assetPath) => Use(assetPath, static _ => 0);

    /// <summary>Runs <paramref name="use"/> on the asset's picture (null when there is none) while it cannot be given back.</summary>
    public T Use<T>(string assetPath, Func<SKPicture?, T> use)
    {
        _gate.EnterReadLock();
        try
        {
            var picture = _parsed.GetOrAdd(assetPath, p => new Lazy<SKPicture?>(() => Load(p), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
            return use(picture);
        }
        finally
        {
            _gate.ExitReadLock();
        }
    }

    /// <summary>The picture's own size (its view box), the shape "keep the aspect" keeps; null when there is none.</summary>
    public Vector2? NaturalSize(string assetPath)
    {
        if (_sizes.TryGetValue(assetPath, out var size))
        {
            return size;
        }
        Parse(assetPath);
        return _sizes.GetValueOrDefault(assetPath);
    }

    /// <summary>True once the asset is known to be missing or unreadable.</summary>
    public bool IsMissing(string assetPath) => _missing.ContainsKey(assetPath);

    /// <summary>
    /// Parses every asset whose path starts with <paramref name="prefix"/> on <paramref name="scheduler"/>, so the
    /// menus' art is ready by the time the next scene wants it.
    /// </summary>
    public Task WarmUp(string prefix, TaskScheduler scheduler) =>
        WarmUp(_assets.GetManifestResourceNames().Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && n.EndsWith(".svg", StringComparison.Ordinal)), scheduler);

    /// <summary>Parses these assets on <paramref name="scheduler"/> (the art of a scene about to load).</summary>
    public Task WarmUp(IEnumerable<string> paths, TaskScheduler scheduler) =>
        Task.WhenAll(paths.Select(p => Task.Factory.StartNew(() => Parse(p), CancellationToken.None, TaskCreationOptions.None, scheduler)));

    /// <summary>
    /// Starts the SVG reader's one-time set-up (its element tables, the CSS parser, Skia's picture recorder: some
    /// 100 ms the first time) on a worker, so that the first real parse finds it done.
    /// </summary>
    public static Task WarmUpReader() => Task.Run(() =>
    {
        const string Sample =
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><defs><linearGradient id='g'><stop offset='0' stop-color='#fff'/>" +
            "<stop offset='1' stop-color='#000' stop-opacity='.5'/></linearGradient><radialGradient id='r'><stop offset='0' stop-color='red'/></radialGradient></defs>" +
            "<g opacity='.9' transform='translate(1 1)'><rect width='4' height='4' rx='1' fill='url(#g)' stroke='#333' stroke-width='.5'/>" +
            "<circle cx='4' cy='4' r='2' fill='url(#r)'/><ellipse cx='2' cy='2' rx='1' ry='.5'/><path d='M0 0L8 8C4 4 2 2 0 8Z' fill='none' stroke='blue'/>" +
            "<polygon points='0,0 2,0 1,2'/><line x1='0' y1='0' x2='8' y2='8' stroke='#000'/></g></svg>";
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Sample));
        svg.Load(stream);
        if (svg.Picture is { } picture)
        {
            using var bitmap = SvgRasterizer.Rasterize(picture, 8, 8);
        }
    });

    /// <summary>Gives back every parsed asset <paramref name="keep"/> says no to (waits for pictures in use).</summary>
    public int Retain(Func<string, bool> keep)
    {
        _gate.EnterWriteLock();
        try
        {
            var dropped = 0;
            foreach (var (path, lazy) in _parsed)
            {
                if (keep(path) || !lazy.IsValueCreated)
                {
                    continue;
                }
                _parsed.TryRemove(path, out _);
                lazy.Value?.Dispose();
                dropped++;
            }
            return dropped;
        }
        finally
        {
            _gate.ExitWriteLock();
        }
    }

    /// <summary>
    /// Reads an asset and keeps only Skia's recording of it: the SVG document and the reader's model of it are
    /// let go at once (they are several times the recording's size and nothing draws from them).
    /// </summary>
    SKPicture? Load(string assetPath)
    {
        var source = _kept is null ? null : SourceOf(assetPath);
        if (source is not null && _kept?.TryRead(source) is { } kept)
        {
            RememberSize(assetPath, kept.CullRect);
            return kept;
        }
        var parsed = ReadSvg(assetPath);
        if (parsed is not null && source is not null)
        {
            _kept?.Write(source, parsed);
        }
        return parsed;
    }

    /// <summary>What a kept recording of the asset must have been made from; null when there is no such asset.</summary>
    ArtSource? SourceOf(string assetPath)
    {
        using var stream = _assets.GetManifestResourceStream(assetPath);
        return stream is null ? null : ArtSource.Of(assetPath, stream);
    }

    SKPicture? ReadSvg(string assetPath)
    {
        using var stream = _assets.GetManifestResourceStream(assetPath);
        if (stream is null)
        {
            Missing(assetPath, $"Missing art: {assetPath} (drawn as nothing).");
            return null;
        }
        try
        {
            using var svg = new SKSvg();
            if (svg.Load(stream) is null || svg.Picture is not { } read)
            {
                Missing(assetPath, $"Art {assetPath} couldn't be read as SVG (drawn as nothing).");
                return null;
            }
            var r = read.CullRect;
            RememberSize(assetPath, r);
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(r);
            canvas.DrawPicture(read);
            return recorder.EndRecording();
        }
        catch (Exception e)
        {
            Missing(assetPath, $"Art {assetPath} couldn't be read as SVG ({e.Message}); drawn as nothing.");
            return null;
        }
    }

    /// <summary>Keeps a picture's own size (its view box); none when it is empty.</summary>
    void RememberSize(string assetPath, SKRect bounds) =>
        _sizes[assetPath] = bounds.Width > 0 && bounds.Height > 0 ? new Vector2(bounds.Width, bounds.Height) : null;

    void Missing(string assetPath, string message)
    {
        _sizes[assetPath] = null;
        if (_missing.TryAdd(assetPath, true))
        {
            Debug.LogWarning(message);
        }
    }

    public void Dispose()
    {
        Retain(_ => false);
        _gate.Dispose();
    }
}
