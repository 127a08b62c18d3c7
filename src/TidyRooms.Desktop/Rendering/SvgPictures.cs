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

    /// <summary>True once the asset is known to be missing (after a <see cref="Get"/>).</summary>
    public bool IsMissing(string assetPath) =>
        _parsed.TryGetValue(assetPath, out var lazy) && lazy.IsValueCreated && lazy.Value?.Picture is null;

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
