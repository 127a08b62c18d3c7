/*
 * Checks the game's static progress state: a room's time and hints, the highest open room, and the
 * tutorial flag. Each test boots a headless game, because booting resets the run state and reads
 * the stored preferences, and only then overwrites the static fields. It calls one GameData
 * method, or relies on the boot alone, and compares the fields in memory with what the preference
 * store holds. The order matters, as values set before the boot could be replaced by it.
 */
using TidyRooms.Game.Room;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class GameStateTests
{
    /// <summary>
    /// The limit drops 15 seconds per room from a base of 300, so room 3 gets 300 - 3 × 15 = 255
    /// and room 0 gets the full 300.
    /// </summary>
    [Theory]
    [InlineData(1, 285)]
    [InlineData(2, 270)]
    [InlineData(3, 255)]
    [InlineData(4, 240)]
    [InlineData(5, 225)]
    [InlineData(6, 210)]
    [InlineData(7, 195)]
    [InlineData(8, 180)]
    [InlineData(0, 300)]
    public void Each_room_gets_its_time_limit_and_fresh_hints(int room, int seconds)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home" });
        GameData.CurrentLevel = room;
        // These start values all differ from the expected ones, so a field that SetNewLevel left
        // alone would fail the test.
        GameData.bOutOfTime = true;
        GameData.HintsLeft = 0;
        GameData.VideoHints = 0;
        GameData.CompletedTasks = 9;

        GameData.SetNewLevel();

        Assert.Equal(seconds, GameData.TimeLeft);
        Assert.False(GameData.bOutOfTime);
        Assert.Equal((3, 2, 0), (GameData.HintsLeft, GameData.VideoHints, GameData.CompletedTasks));
    }

    /// <summary>Current, last before, stored before → last after, stored after (the room before the last opens the last; the last opens nothing).</summary>
    public static TheoryData<int, int, int, int, int> Unlocks
    {
        get
        {
            // Taken from the room table so that the two end rows still test the boundary if the
            // number of rooms changes.
            var last = RoomNumbers.Last;
            return new()
            {
                { 3, 3, 1, 4, 4 },
                { 2, 4, 4, 4, 4 },
                { last - 1, last - 1, last - 1, last, last },
                { last, last, last, last, last },
                { 4, 4, 6, 5, 6 },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Clearing_a_room_unlocks_the_next_only_from_the_highest_and_the_stored_value_never_drops(
        int current, int lastBefore, int storedBefore, int lastAfter, int storedAfter)
    {
        // The boot takes its highest room from the stored value, so LastLevel is set afterwards to
        // make memory and store disagree. In the row 4, 4, 6 the run moves on to 5 while the store
        // keeps 6.
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["LastLevel"] = storedBefore } });
        GameData.CurrentLevel = current;
        GameData.LastLevel = lastBefore;

        GameData.UnlockLevel();

        Assert.Equal(lastAfter, GameData.LastLevel);
        Assert.Equal(storedAfter, game.Prefs.GetInt("LastLevel"));
    }

    /// <summary>Stored → the run's highest room: nothing stored is the first room, past the last is the last.</summary>
    public static TheoryData<int?, int> StoredHighest => new()
    {
        { null, 1 },
        { 6, 6 },
        { 42, RoomNumbers.Last },
        { -3, 1 },
    };

    [Theory]
    [MemberData(nameof(StoredHighest))]
    public void A_new_run_starts_from_the_stored_highest_room(int? stored, int expected)
    {
        var options = new HarnessOptions();
        // For null the key is left out altogether, which is how a first run looks.
        if (stored is not null)
        {
            options.Prefs["LastLevel"] = stored.Value;
        }
        using var game = GameHarness.Boot(options);
        Assert.Equal(expected, GameData.LastLevel);
    }

    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(1, 1, false)]
    public void Init_reads_the_tutorial_flag_and_arms_the_tutorial_on_a_first_run(int? stored, int shown, bool armed)
    {
        var options = new HarnessOptions { StartScene = "Home" };
        if (stored is not null)
        {
            options.Prefs["TUTORIAL"] = stored.Value;
        }
        using var game = GameHarness.Boot(options);
        // A phase and a time-out left over from earlier play, which Init has to clear whether or
        // not the tutorial was shown.
        Tutorial.TutorialPhase = 5;
        GameData.bOutOfTime = true;

        GameData.Init();

        Assert.Equal(shown, GameData.TutorialShown);
        Assert.Equal(armed, Tutorial.bTutorial);
        Assert.Equal(0, Tutorial.TutorialPhase);
        Assert.False(GameData.bOutOfTime);

        // Ending the tutorial has to reach the store as well as memory, or the next run would arm
        // it again.
        GameData.TuturialOver();
        Assert.Equal(1, GameData.TutorialShown);
        Assert.Equal(1, game.Prefs.GetInt("TUTORIAL"));
    }

    [Fact]
    public void The_global_variables_object_holds_the_identifier_and_outlives_scene_loads()
    {
        using var game = GameHarness.Boot();
        Assert.Equal("com.Brivelloq.Games", GlobalVariables.applicationID);
        Assert.False(GlobalVariables.firstTimeMainScene);
        game.RunUntil(() => game.SceneName == "Home", 3);
        game.RunFrames(2);
        // FindAll counts inactive objects too, so this fails both when the object was lost and
        // when a second one was made.
        Assert.Single(game.FindAll("GlobalVariables"));
    }
}
