using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;
using Svg.Skia;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// The game's embedded SVG art, parsed once per asset into a Skia picture (safe to use from worker threads).
/// A missing or unreadable asset is logged once and stays missing.
/// </summary>
public sealed class SvgPictures : IDisposable
{
    readonly Assembly _assets;
    readonly ConcurrentDictionary<string, Lazy<SKSvg?>> _parsed = new(StringComparer.Ordinal);

    public SvgPictures(Assembly assets) => _assets = assets;

    /// <summary>The picture of an asset, or null when there is none.</summary>
    public SKPicture? Get(string assetPath) =>
        _parsed.GetOrAdd(assetPath, p => new Lazy<SKSvg?>(() => Parse(p), LazyThreadSafetyMode.ExecutionAndPublication)).Value?.Picture;

    /// <summary>The picture's own size (its view box), the shape "keep the aspect" keeps; null when there is none.</summary>
    public System.Numerics.Vector2? NaturalSize(string assetPath)
    {
        var picture = Get(assetPath);
        if (picture is null)
        {
            return null;
        }
        var r = picture.CullRect;
        return r.Width > 0 && r.Height > 0 ? new System.Numerics.Vector2(r.Width, r.Height) : null;
    }

    /// <summary>True once the asset is known to be missing (after a <see cref="Get"/>).</summary>
    public bool IsMissing(string assetPath) =>
        _parsed.TryGetValue(assetPath, out var lazy) && lazy.IsValueCreated && lazy.Value?.Picture is null;

    /// <summary>
    /// Parses, on workers, every asset whose path starts with <paramref name="prefix"/> and rasterizes one tiny copy,
    /// so the parser and Skia are warm (and the menus' art parsed) by the time the first scene is drawn.
    /// </summary>
    public Task WarmUp(string prefix) => Task.Run(() =>
    {
        var paths = _assets.GetManifestResourceNames().Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && n.EndsWith(".svg", StringComparison.Ordinal)).ToArray();
        Parallel.ForEach(paths, p => Get(p));
        var first = paths.Select(Get).FirstOrDefault(p => p is not null);
        if (first is not null)
        {
            SvgRasterizer.Rasterize(first, 8, 8);
        }
    });

    SKSvg? Parse(string assetPath)
    {
        using var stream = _assets.GetManifestResourceStream(assetPath);
        if (stream is null)
        {
            Debug.LogWarning($"Missing art: {assetPath} (drawn as nothing).");
            return null;
        }
        try
        {
            var svg = new SKSvg();
            if (svg.Load(stream) is null || svg.Picture is null)
            {
                Debug.LogWarning($"Art {assetPath} couldn't be read as SVG (drawn as nothing).");
                svg.Dispose();
                return null;
            }
            return svg;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Art {assetPath} couldn't be read as SVG ({e.Message}); drawn as nothing.");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var lazy in _parsed.Values)
        {
            if (lazy.IsValueCreated)
            {
                lazy.Value?.Dispose();
            }
        }
        _parsed.Clear();
    }
}
