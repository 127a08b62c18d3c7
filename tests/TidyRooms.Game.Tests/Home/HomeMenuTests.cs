/*
 * Drives a booted game with taps and key presses to check that the buttons on the home and map
 * screens open and close their pop-ups, and that the sound and music switches agree with the
 * stored prefs, SoundManager and the home screen's sound button. The tests share one pattern:
 * start a scene, tap an object found by its path, let game time run, then read the screen. Sound
 * state is read through SoundManager's static members, and the constructor waits for the music
 * before a test starts a game.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Game.Content.Sounds;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class HomeMenuTests
{
    /// <summary>
    /// Must end with a slash, because the tests append row paths such as RowSound/SwitchSound
    /// directly.
    /// </summary>
    const string SettingsContent = "PopUpSettings/AnimationHolder/Body/ContentHolder/";

    /// <summary>
    /// xUnit creates the class anew for each test case, so this wait comes before every boot here;
    /// the fade test needs music that really plays.
    /// </summary>
    public HomeMenuTests() => SoundBank.MusicReady.Wait();

    static GameHarness Boot(string scene)
    {
        var game = GameHarness.Boot(new HarnessOptions { StartScene = scene });
        game.RunFrames(1);
        return game;
    }

    /// <summary>
    /// Fails with the path in its message when nothing is found, then runs half a second so that an
    /// opening or closing animation can end before the caller checks the screen.
    /// </summary>
    static void TapAndSettle(GameHarness game, string path)
    {
        game.Tap(game.Find(path) ?? throw new InvalidOperationException(path + " is not shown"));
        game.RunSeconds(0.5f);
    }

    /// <summary>
    /// The marker is the sign for off: its image is enabled while the sound or music is switched
    /// off, so false means on. Single fails the test if the name matches no object or several.
    /// </summary>
    static bool MarkerShown(GameHarness game, string marker) =>
        game.FindAll(marker).Single().GetComponent<Image>()!.enabled;

    [Theory]
    [InlineData("Home", "ButtonHelp", "PopUpHelp")]
    [InlineData("Home", "ButtonSettings", "PopUpSettings")]
    [InlineData("Home", "ButtonMoreGames", "PopUpCrossPromotion")]
    [InlineData("Map", "ButtonMoreGames", "PopUpCrossPromotion")]
    public void A_screen_button_opens_its_pop_up_and_the_pop_ups_close_button_closes_it(string scene, string button, string popUp)
    {
        using var game = Boot(scene);
        // Taken before the tap, so the same checks hold whatever entries the scene starts with:
        // the pop-up must add one on top, and its close must restore this list.
        var bottom = FixtureScenes.BackStack();

        TapAndSettle(game, button);
        Assert.NotNull(game.Find(popUp));
        Assert.Equal([.. bottom, "ClosePopUpMenuEsc*" + popUp], FixtureScenes.BackStack());

        TapAndSettle(game, popUp + "/AnimationHolder/Body/ButtonClose");
        Assert.Null(game.Find(popUp));
        Assert.Equal(bottom, FixtureScenes.BackStack());
    }

    [Fact]
    public void On_a_first_run_the_music_switch_shows_on_and_switching_it_fades_the_music_out_and_starts_it_again()
    {
        using var game = Boot("Home");
        var music = SoundManager.Instance.SceneMusic!;
        Assert.False(game.Prefs.HasKey("MusicOn"));

        // Opening the settings is enough to store the default: the key is absent before this tap
        // and holds 1 after it.
        TapAndSettle(game, "ButtonSettings");
        Assert.Equal(1, game.Prefs.GetInt("MusicOn", -1));
        Assert.Equal(1, SoundManager.musicOn);
        Assert.False(MarkerShown(game, "MusicOnOff"));
        Assert.False(MarkerShown(game, "SoundOnOff"));

        game.Tap(game.Find(SettingsContent + "RowMusic/SwitchMusic")!);
        Assert.True(MarkerShown(game, "MusicOnOff"));
        Assert.Equal(0, game.Prefs.GetInt("MusicOn", -1));
        Assert.True(music.isPlaying); // fading
        Assert.True(music.volume < 1f);

        game.RunSeconds(1f);
        game.Tap(game.Find(SettingsContent + "RowMusic/SwitchMusic")!); // back on while it still fades
        Assert.False(MarkerShown(game, "MusicOnOff"));
        // Two outcomes end the wait: the old fade has stopped the music, or the volume is back at
        // 1. The two frames after it leave room for a restart, so the last checks reject a fade
        // that ends in silence although the switch is on.
        Assert.True(game.RunUntil(() => !music.isPlaying || music.volume >= 1f, 4f));
        game.RunFrames(2);
        Assert.True(music.isPlaying);
        Assert.Equal(1f, music.volume);
    }

    [Fact]
    public void The_switches_follow_the_sound_button_and_effects_switched_on_after_the_button_silenced_everything_are_heard_alone()
    {
        using var game = Boot("Home");
        var sound = SoundManager.Instance;
        void OpenSettings() => TapAndSettle(game, "ButtonSettings");
        void CloseSettings() => TapAndSettle(game, "PopUpSettings/AnimationHolder/Body/ButtonClose");

        game.Tap(game.Find("ButtonSound")!); // off
        OpenSettings();
        Assert.True(MarkerShown(game, "SoundOnOff"));
        Assert.True(MarkerShown(game, "MusicOnOff")); // the button silenced the music too
        CloseSettings();
        game.Tap(game.Find("ButtonSound")!); // on again
        OpenSettings();
        Assert.False(MarkerShown(game, "SoundOnOff"));
        CloseSettings();

        game.Tap(game.Find("ButtonSound")!); // off
        OpenSettings();
        // Brings back the effects alone: SoundOn becomes 1 and the home button changes its sprite,
        // while the music marker stays shown.
        game.Tap(game.Find(SettingsContent + "RowSound/SwitchSound")!);

        Assert.False(MarkerShown(game, "SoundOnOff"));
        Assert.Equal(1, game.Prefs.GetInt("SoundOn", -1));
        Assert.False(sound.buttonClick!.mute);
        Assert.True(sound.buttonClick.isPlaying);
        Assert.Equal("ButtonSoundOn", game.Find("ButtonSound")!.GetComponent<Image>()!.sprite!.name);
        Assert.True(MarkerShown(game, "MusicOnOff"));
        Assert.True(sound.gameplayMusic!.mute); // the music keeps its own switch
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Room")]
    public void The_switches_follow_the_sound_key_pressed_while_the_settings_are_open(string scene)
    {
        // One of the two is null in either case; a using declaration skips null on disposal, so
        // game can refer to whichever was created.
        using var play = scene == "Room" ? new RoomPlay(2) : null;
        using var home = scene == "Home" ? Boot("Home") : null;
        var game = play?.Game ?? home!;
        if (play is not null)
        {
            game.RunSeconds(1f);
            play.Press("btnPause");
            game.RunSeconds(0.5f);
            play.Press("btnSettings");
        }
        else
        {
            game.Tap(game.Find("ButtonSettings")!);
        }
        game.RunSeconds(0.5f);
        Assert.False(MarkerShown(game, "SoundOnOff"));

        // The markers are already on screen when the key is pressed, so they must change in place
        // within a frame, not only when the settings open.
        game.Press(GameAction.Mute); // every sound off, the settings still open
        game.RunFrames(1);
        Assert.Equal(0, SoundManager.soundOn);
        Assert.True(MarkerShown(game, "SoundOnOff"));
        Assert.True(MarkerShown(game, "MusicOnOff"));

        game.Press(GameAction.Mute); // and back on
        game.RunFrames(1);
        Assert.False(MarkerShown(game, "SoundOnOff"));
        Assert.False(MarkerShown(game, "MusicOnOff"));
    }
}
