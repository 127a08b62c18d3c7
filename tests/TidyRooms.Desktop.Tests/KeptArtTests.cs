using SkiaSharp;
using TidyRooms.Desktop.Rendering;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// Art read from its SVG once is kept on disk for the next start of the same build, which reads it back instead of
/// parsing and draws the same pixels; a kept file that is damaged is read from the SVG again and replaced; the
/// folders of other builds go.
/// </summary>
public sealed class KeptArtTests : IDisposable
{
    const string Asset = "Assets/UI/ButtonPlay.svg";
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

    [Fact]
    public void Only_this_builds_folder_stays_and_nothing_else_in_the_cache_is_touched()
    {
        Pixels(new ParsedArtCache(Folder), out _);
        var oldBuild = Directory.CreateDirectory(Path.Combine(_root, "art-old-build")).FullName;
        File.WriteAllText(Path.Combine(oldBuild, "x.skp"), "old");
        var notOurs = Directory.CreateDirectory(Path.Combine(_root, "screenshots")).FullName;

        ParsedArtCache.RemoveOtherBuilds(_root, Folder);

        Assert.False(Directory.Exists(oldBuild));
        Assert.True(Directory.Exists(notOurs));
        Assert.Single(Directory.GetFiles(Folder));
    }

    /// <summary>The asset rasterized through a fresh set of pictures using the cache, as a new start of the game would.</summary>
    static byte[] Pixels(ParsedArtCache cache, out int reads)
    {
        using var pictures = new SvgPictures(typeof(Game.GameSetup).Assembly, cache);
        var pixels = pictures.Use(Asset, p =>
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
