using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>A known key kept as the wrong kind of value (a preference file's number under its texts, or the reverse).</summary>
public sealed class MisplacedKeyTests
{
    [Fact]
    public void Progress_kept_as_text_is_read_back_on_the_map()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Map", Prefs = { ["LastLevel"] = "6", ["BestStars2"] = "3" } });
        game.RunFrames(2);

        Assert.Equal([1, 2, 3, 4, 5, 6], RoomNumbers.OpenOnTheMap(game));
        Assert.Equal(3, Enumerable.Range(1, 3).Count(i => game.Find($"ButtonPlayRoom2/Stars/Star{i}")!.GetComponent<Image>()!.sprite!.AssetPath.EndsWith("/Star.svg")));
        Assert.Contains(game.Log, l => l.Contains("'LastLevel'") && l.Contains("reading it as 6"));
        Assert.Contains(game.Log, l => l.Contains("'BestStars2'") && l.Contains("reading it as 3"));
    }

    /// <summary>What each misplaced value is read as (null: its default), in this run and in the file for the next.</summary>
    [Theory]
    [InlineData("LastLevel", " 4 ", 4)]
    [InlineData("LastLevel", "six", null)]
    [InlineData("TUTORIAL", "1", 1)]
    [InlineData("SoundOn", "0", 0)]
    [InlineData("SoundOn", "", null)]
    [InlineData("Tidied8", "99999999999", null)]
    [InlineData("VremeQuit", 20260313, null)]
    public void A_known_key_of_the_wrong_kind_is_named_and_read_when_its_text_is_good(string key, object stored, object? read)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { [key] = stored } });
        game.RunFrames(2);

        var line = Assert.Single(game.LogLines, l => l.Text.Contains($"'{key}' is kept as"));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal(read, game.Prefs.Saved.GetValueOrDefault(key));
        if (key == "SoundOn")
        {
            Assert.Equal(read ?? 1, SoundManager.soundOn); // the default for a key that is not there: sound on
        }

        using var next = game.Restart();
        next.RunFrames(2);
        Assert.DoesNotContain(next.Log, l => l.Contains($"'{key}' is kept as")); // the file now holds it as its kind
    }
}
