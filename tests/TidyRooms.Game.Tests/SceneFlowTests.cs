/*
 * Drives the splash, home and map scenes with taps and the back key, and checks which scene
 * follows, how long it takes and what is stored. Boot writes the stored values first and runs one
 * frame before a test looks for objects. Time then moves on as a test asks for it, so many waits
 * are split to look just before and just after a delay. Progress and sound state are read from
 * static members such as GameData and SoundManager, which belong to the game booted last.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class SceneFlowTests
{
    /// <summary>
    /// Starts a game in the given scene with stored values already in place, since scenes read them
    /// on the way up. The caller owns the harness and disposes it.
    /// </summary>
    static GameHarness Boot(string scene, params (string Key, int Value)[] prefs)
    {
        var options = new HarnessOptions { StartScene = scene };
        foreach (var (key, value) in prefs)
        {
            options.Prefs[key] = value;
        }
        var game = GameHarness.Boot(options);
        game.RunFrames(1);
        return game;
    }

    /// <summary>
    /// Expects the card to exist, locked or not; a missing card throws instead of counting as
    /// closed.
    /// </summary>
    static bool IsOpen(GameHarness game, int room) => game.Find("ButtonPlayRoom" + room)!.GetComponent<Button>()!.interactable;

    /// <summary>
    /// BlockAll lies over the canvas and swallows touches while blocksRaycasts is on.
    /// </summary>
    static bool Blocked(GameHarness game) => game.Find("Canvas/BlockAll")!.GetComponent<CanvasGroup>()!.blocksRaycasts;

    /// <summary>Taps a button and waits for the pop-up it opens to finish its open animation.</summary>
    static void TapAndSettle(GameHarness game, string path)
    {
        game.Tap(game.Find(path)!);
        game.RunSeconds(0.5f);
    }

    [Theory]
    [InlineData(null, 1, false)]  // the very first start
    [InlineData(4, 5, false)]
    [InlineData(5, 0, true)]      // the sixth start asks for a rating and starts the count again
    public void Each_start_is_counted_on_the_way_home_and_the_sixth_opens_the_rate_prompt(int? startsBefore, int storedAtHome, bool ratePrompt)
    {
        // Null leaves the count out of the stored values altogether, which differs from a stored
        // zero.
        using var game = startsBefore is { } n ? Boot("Splash", ("appStartedNumber", n)) : Boot("Splash");

        Assert.True(game.RunUntil(() => game.SceneName == "Home", 2f));
        game.RunSeconds(0.5f);

        // The default of -1 tells a value that was never written from the stored 0 of the sixth
        // start.
        Assert.Equal(storedAtHome, game.Prefs.GetInt("appStartedNumber", -1));
        Assert.Equal(ratePrompt, game.Find("PopUpRate") is not null);
        Assert.False(Blocked(game));
    }

    [Fact]
    public void The_back_key_at_home_asks_for_an_interstitial_and_play_still_leads_to_the_map_after_three_tenths_of_a_second()
    {
        using var game = Boot("Splash");
        Assert.True(game.RunUntil(() => game.SceneName == "Home", 2f));
        game.RunSeconds(0.5f);

        game.Back();
        Assert.True(game.Ads.Showing);
        // The ad has to be gone before the play button is tried, and the short wait shows that
        // closing it does not change the scene.
        game.Ads.Close();
        game.RunSeconds(0.2f);
        Assert.Equal("Home", game.SceneName);

        game.Tap(game.Find("ButtonPlay")!);
        Assert.False(Blocked(game)); // the home screen leaves input open while it waits
        // The two waits stand on either side of the 0.3 second delay: 0.25 is still home, 0.35 is
        // the map.
        game.RunSeconds(0.25f);
        Assert.Equal("Home", game.SceneName);
        game.RunSeconds(0.1f);
        Assert.Equal("Map", game.SceneName);
    }

    [Fact]
    public void On_home_the_back_key_closes_the_interstitial_it_asked_for_once_its_close_button_shows_and_nothing_else()
    {
        using var game = Boot("Splash");
        Assert.True(game.RunUntil(() => game.SceneName == "Home", 2f));
        game.RunSeconds(0.5f);

        game.Back();
        Assert.True(game.Ads.Showing);
        game.RunSeconds(1f);
        game.Back(); // the close button is not there yet
        Assert.True(game.Ads.Showing);
        // By now 2.1 seconds have passed since the ad opened, enough for its close button, whereas
        // the press after one second came too early.
        game.RunSeconds(1.1f);
        game.Back();

        Assert.False(game.Ads.Showing);
        Assert.Equal(1, game.Log.Count(l => l == "HandleAdClosed event received"));
        // A further wait catches a late effect of the back key, such as a scene change or a second
        // ad.
        game.RunSeconds(2.5f);
        Assert.Equal("Home", game.SceneName);
        Assert.Single(game.Ads.Shows);
        Assert.False(Blocked(game));
    }

    /// <summary>The first room only, some, and every room.</summary>
    public static TheoryData<int> LastLevels => [1, 3, RoomNumbers.Last];

    [Theory]
    [MemberData(nameof(LastLevels))]
    public void The_map_opens_the_rooms_up_to_the_last_one_reached_and_a_locked_card_takes_no_press(int lastLevel)
    {
        using var game = Boot("Map", ("LastLevel", lastLevel));

        for (var room = 1; room <= GameData.RoomCount; room++)
        {
            // Button and lock must agree on both sides of the limit. With 3 stored, rooms 1 to 3
            // are open without a lock and room 4 onwards is closed with one.
            Assert.Equal(room <= lastLevel, IsOpen(game, room));
            Assert.Equal(room > lastLevel, game.Find($"ButtonPlayRoom{room}/Lock") is not null);
        }
        // When the last room is reached there is no locked card left to tap.
        if (lastLevel < GameData.RoomCount)
        {
            game.Tap(game.Find("ButtonPlayRoom" + (lastLevel + 1))!);
            game.RunSeconds(0.5f);
            Assert.Equal("Map", game.SceneName);
            Assert.False(IsOpen(game, lastLevel + 1));
        }
    }

    [Fact]
    public void A_room_card_sets_the_room_blocks_every_touch_and_loads_the_room_three_tenths_of_a_second_later()
    {
        using var game = Boot("Map", ("LastLevel", 3), ("TUTORIAL", 1));

        // TUTORIAL is stored as 1 above, and room 3 is within the stored LastLevel, so the press
        // counts.
        game.Tap(game.Find("ButtonPlayRoom3")!);

        Assert.Equal(3, GameData.CurrentLevel);
        Assert.Equal(3, RoomScene.selectedRoom);
        Assert.True(Blocked(game));
        game.Tap(game.Find("ButtonPlayRoom1")!); // blocked: changes nothing
        Assert.Equal(3, RoomScene.selectedRoom);
        // At 0.2 seconds the map is still there, and the next 0.1 completes the delay.
        game.RunSeconds(0.2f);
        Assert.Equal("Map", game.SceneName);
        game.RunSeconds(0.1f);
        Assert.Equal("Room", game.SceneName);
        Assert.Equal(3, GameData.CurrentLevel);
    }

    [Fact]
    public void Confirming_the_leave_question_goes_home_eight_tenths_of_a_second_later_and_every_open_room_stays_open()
    {
        using var game = Boot("Map", ("LastLevel", 3));

        TapAndSettle(game, "ButtonBack");
        Assert.NotNull(game.Find("PopUpAreYouSure"));
        game.Tap(game.Find("PopUpAreYouSure/AnimationHolder/Body/ContentHolder/ButtonYes")!);

        game.RunSeconds(0.5f); // the question has closed; the blocker stays on until the scene goes
        Assert.True(Blocked(game));
        // The tap on room 1 must be swallowed; if it got through, a room would load instead of
        // home.
        game.Tap(game.Find("ButtonPlayRoom1")!);
        Assert.Equal("Map", game.SceneName);
        // The 0.5 seconds already run plus at most 0.4 more leave room for the 0.8 second delay
        // and little else.
        Assert.True(game.RunUntil(() => game.SceneName == "Home", 0.4f));

        game.RunSeconds(0.5f);
        game.Tap(game.Find("ButtonPlay")!);
        Assert.True(game.RunUntil(() => game.SceneName == "Map", 1f));
        game.RunFrames(1);
        // Going home and back rebuilds the map, so this shows that leaving did not lower the
        // progress, on the cards or in the stored value.
        Assert.Equal([1, 2, 3], RoomNumbers.OpenOnTheMap(game));
        Assert.Equal(3, game.Prefs.GetInt("LastLevel", -1));
    }

    [Fact]
    public void Refusing_the_leave_question_closes_it_and_the_map_stays_as_it_was()
    {
        using var game = Boot("Map", ("LastLevel", 4));

        game.Back(); // the map's back command asks the question too
        game.RunSeconds(0.5f);
        // The open question has put its own close command on the back stack, so another back press
        // would be aimed at it and not at the map.
        Assert.Equal(["ClosePopUpMenuEsc*PopUpAreYouSure"], FixtureScenes.BackStack());
        game.Tap(game.Find("PopUpAreYouSure/AnimationHolder/Body/ContentHolder/ButtonNo")!);
        game.RunSeconds(1f);

        Assert.Null(game.Find("PopUpAreYouSure"));
        // Closing by button has to take the command off the stack as well, or a later back press
        // would try to close a pop-up that is gone.
        Assert.Empty(FixtureScenes.BackStack());
        Assert.Equal(4, GameData.LastLevel);
        Assert.False(Blocked(game));
        Assert.Equal("Map", game.SceneName);
    }

    [Theory]
    [InlineData("Home", 1)]
    [InlineData("Home", 0)]
    [InlineData("Map", 1)]
    [InlineData("Map", 0)]
    public void The_sound_button_switches_every_sound_and_clicks_only_when_sound_has_just_come_on(string scene, int soundBefore)
    {
        using var game = Boot(scene, ("SoundOn", soundBefore));
        var sound = SoundManager.Instance;
        var icon = game.Find("ButtonSound")!.GetComponent<Image>()!;
        Assert.Equal(soundBefore == 1 ? "ButtonSoundOn" : "ButtonSoundOff", icon.sprite!.name);
        // Silences the click first, so that isPlaying at the end can only come from the tap below.
        sound.buttonClick!.Stop();

        game.Tap(game.Find("ButtonSound")!);

        // The tap flips the stored state, so sound is on afterwards exactly when it was off
        // before.
        var on = soundBefore == 0;
        Assert.Equal(on ? 1 : 0, SoundManager.soundOn);
        Assert.Equal(on ? 1 : 0, game.Prefs.GetInt("SoundOn", -1));
        Assert.Equal(on ? "ButtonSoundOn" : "ButtonSoundOff", icon.sprite!.name);
        // Turning sound off mutes the music source too, not just the effects.
        Assert.Equal(!on, sound.gameplayMusic!.mute);
        Assert.Equal(on, sound.buttonClick.isPlaying);
    }
}
