using System.Security.Cryptography;
using SkiaSharp;
using TidyRooms.Desktop.Rendering;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// Art read from its SVG once is kept on disk for the next start of the same build, which reads it back instead of
/// parsing and draws the same pixels; a kept file that is damaged is read from the SVG again and replaced; the
/// folders of other builds go.
/// </summary>
public sealed class KeptArtTests : IDisposable
{
    const string Asset = "Assets/UI/ButtonPlay.svg";
    const string OtherAsset = "Assets/UI/ButtonPause.svg";
    readonly string _root = Directory.CreateTempSubdirectory("tidy-rooms-kept-art-").FullName;
    string Folder => Path.Combine(_root, "art-this-build");

    [Fact]
    public void The_next_start_reads_the_kept_recording_and_draws_the_same_pixels()
    {
        var first = Pixels(new ParsedArtCache(Folder), out var firstReads);
        var again = new ParsedArtCache(Folder);
        var second = Pixels(again, out var secondReads);

        Assert.Equal(0, firstReads);
        Assert.Equal(1, secondReads);
        Assert.True(again.IsWarm);
        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData("not a recording")]
    [InlineData("")]
    public void A_damaged_kept_file_is_read_from_the_svg_again_and_replaced(string damage)
    {
        var good = Pixels(new ParsedArtCache(Folder), out _);
        var file = Assert.Single(Directory.GetFiles(Folder));
        File.WriteAllText(file, damage);

        var fromSvg = Pixels(new ParsedArtCache(Folder), out var reads);
        var afterRepair = Pixels(new ParsedArtCache(Folder), out var readsAfter);

        Assert.Equal(0, reads);
        Assert.Equal(good, fromSvg);
        Assert.Equal(1, readsAfter);
        Assert.Equal(good, afterRepair);
    }

    /// <summary>
    /// Damage the reader still accepts: a colour of the recording changed (the green of the middle ring, #62A962,
    /// stored as the float 169/255: AA A9 29 3F), another asset's whole recording in the file, the file cut off, a
    /// whole file of the layout before (its checksums SHA-256), made from this very asset.
    /// </summary>
    [Theory]
    [InlineData("a changed colour byte")]
    [InlineData("the layout before")]
    [InlineData("another asset's recording")]
    [InlineData("cut off")]
    public void A_kept_recording_not_made_from_this_very_asset_is_never_drawn_and_is_replaced(string damage)
    {
        var good = Pixels(new ParsedArtCache(Folder), out _);
        var file = Assert.Single(Directory.GetFiles(Folder));
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "a changed colour byte":
                var at = bytes.AsSpan().IndexOf(new byte[] { 0xAA, 0xA9, 0x29, 0x3F });
                Assert.True(at >= 0, "the ring's colour is not in the recording");
                bytes[at + 3] = 0x3E; // a quarter of the green
                break;
            case "another asset's recording":
                Pixels(new ParsedArtCache(Folder), out _, OtherAsset);
                bytes = File.ReadAllBytes(Assert.Single(Directory.GetFiles(Folder), f => f != file));
                break;
            case "cut off":
                bytes = bytes[..(bytes.Length * 2 / 3)];
                break;
            case "the layout before":
                bytes = InTheLayoutBefore();
                break;
        }
        File.WriteAllBytes(file, bytes);

        var log = new List<LogLine>();
        void Sink(LogLine l)
        {
            lock (log)
            {
                log.Add(l);
            }
        }
        Debug.AddSink(Sink);
        byte[] fromSvg;
        int reads;
        try
        {
            fromSvg = Pixels(new ParsedArtCache(Folder), out reads);
        }
        finally
        {
            Debug.RemoveSink(Sink);
        }
        var afterRepair = Pixels(new ParsedArtCache(Folder), out var readsAfter);

        Assert.Equal(0, reads);
        Assert.Equal(good, fromSvg);
        Assert.Single(log, l => l.Level == LogLevel.Warning && l.Text.Contains(Asset, StringComparison.Ordinal));
        Assert.Equal(1, readsAfter);
        Assert.Equal(good, afterRepair);
    }

    [Fact]
    public void This_build_and_the_one_used_last_before_it_keep_their_art_and_nothing_else_in_the_cache_is_touched()
    {
        Pixels(new ParsedArtCache(Folder), out _);
        var older = Directory.CreateDirectory(Path.Combine(_root, "art-older-build")).FullName;
        var last = Directory.CreateDirectory(Path.Combine(_root, "art-installed-build")).FullName;
        foreach (var (folder, age) in new[] { (older, 2), (last, 1) })
        {
            File.WriteAllText(Path.Combine(folder, "x.art"), "old");
            Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow.AddDays(-age));
        }
        var notOurs = Directory.CreateDirectory(Path.Combine(_root, "screenshots")).FullName;

        ParsedArtCache.RemoveOtherBuilds(_root, Folder);

        Assert.False(Directory.Exists(older));
        Assert.True(File.Exists(Path.Combine(last, "x.art")));
        Assert.True(Directory.Exists(notOurs));
        Assert.Single(Directory.GetFiles(Folder));
    }

    [Fact]
    public void Two_builds_started_in_turn_keep_each_others_art()
    {
        var installed = Path.Combine(_root, "art-installed");
        var fromSources = Path.Combine(_root, "art-from-sources");
        Pixels(new ParsedArtCache(installed), out _);
        Pixels(new ParsedArtCache(fromSources), out _);

        for (var start = 0; start < 3; start++)
        {
            foreach (var build in new[] { installed, fromSources })
            {
                ParsedArtCache.RemoveOtherBuilds(_root, build);
            }
        }

        Assert.Single(Directory.GetFiles(installed));
        Assert.Single(Directory.GetFiles(fromSources));
    }

    /// <summary>
    /// A whole kept file of the asset in the layout before: "TRKA", version 1, the name, the asset's size and SHA-256,
    /// the recording's length and SHA-256, the recording.
    /// </summary>
    static byte[] InTheLayoutBefore()
    {
        var assets = typeof(Game.GameSetup).Assembly;
        using var pictures = new SvgPictures(assets);
        var recording = pictures.Use(Asset, p => p!.Serialize().ToArray());
        using var asset = assets.GetManifestResourceStream(Asset)!;
        var name = System.Text.Encoding.UTF8.GetBytes(Asset);
        var old = new MemoryStream();
        old.Write("TRKA"u8);
        old.WriteByte(1);
        old.Write(BitConverter.GetBytes((ushort)name.Length));
        old.Write(name);
        old.Write(BitConverter.GetBytes(asset.Length));
        old.Write(SHA256.HashData(asset));
        old.Write(BitConverter.GetBytes((long)recording.Length));
        old.Write(SHA256.HashData(recording));
        old.Write(recording);
        return old.ToArray();
    }

    /// <summary>The asset rasterized through a fresh set of pictures using the cache, as a new start of the game would.</summary>
    static byte[] Pixels(ParsedArtCache cache, out int reads, string asset = Asset)
    {
        using var pictures = new SvgPictures(typeof(Game.GameSetup).Assembly, cache);
        var pixels = pictures.Use(asset, p =>
        {
            Assert.NotNull(p);
            using var bitmap = SvgRasterizer.Rasterize(p!, 64, 64);
            return bitmap.Bytes;
        });
        reads = cache.Reads;
        return pixels;
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
