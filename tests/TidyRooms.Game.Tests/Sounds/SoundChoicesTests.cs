using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.Sounds;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>The music and effects choices, and the all-sound button, last from one run to the next and always show what plays.</summary>
public sealed class SoundChoicesTests
{
    const string Settings = "PopUpSettings/AnimationHolder/Body/";

    public SoundChoicesTests() => SoundBank.MusicReady.Wait();

    /// <summary>The speaker button of each screen, and a button there that only clicks (and opens something harmless).</summary>
    static readonly Dictionary<string, (string Speaker, string Clicker)> Screens = new()
    {
        ["Home"] = ("ButtonSound", "ButtonHelp"),
        ["Map"] = ("ButtonSound", "ButtonMoreGames"),
        ["Room"] = ("btnSound", "btnMoreOptions"),
    };

    static GameHarness FirstRun()
    {
        var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunFrames(1);
        return game;
    }

    static void Settle(GameHarness game, string path)
    {
        game.Tap(game.Find(path) ?? throw new InvalidOperationException(path + " is not shown"));
        game.RunSeconds(0.5f);
    }

    static bool SwitchShowsOn(GameHarness game, string marker) => !game.FindAll(marker).Single().GetComponent<Image>()!.enabled;

    /// <summary>Flips the settings' switches until they show the wanted choices, and closes the settings.</summary>
    static void Choose(GameHarness game, bool effects, bool music)
    {
        Settle(game, "ButtonSettings");
        if (SwitchShowsOn(game, "SoundOnOff") != effects)
        {
            game.Tap(game.Find(Settings + "ContentHolder/RowSound/SwitchSound")!);
        }
        if (SwitchShowsOn(game, "MusicOnOff") != music)
        {
            game.Tap(game.Find(Settings + "ContentHolder/RowMusic/SwitchMusic")!);
        }
        Settle(game, Settings + "ButtonClose");
        game.RunSeconds(4f); // music switched off has faded out
    }

    /// <summary>What a player hears on this screen: a button's click, and the music.</summary>
    static (bool Effects, bool Music) Heard(GameHarness game, string scene)
    {
        var sound = SoundManager.Instance;
        sound.buttonClick!.Stop();
        game.Tap(game.Find(Screens[scene].Clicker)!);
        var effects = sound.buttonClick.isPlaying && !sound.buttonClick.mute;
        game.RunSeconds(0.5f);
        var music = sound.SceneMusic!;
        return (effects, music.isPlaying && !music.mute && music.volume > 0f);
    }

    static string Speaker(GameHarness game, string scene) => game.Find(Screens[scene].Speaker)!.GetComponent<Image>()!.sprite!.name;

    /// <summary>Checks every screen in turn, each in a new run on what the store saved; returns the last run.</summary>
    static GameHarness CheckEveryScreenAfterRestarts(GameHarness game, bool effects, bool music)
    {
        foreach (var scene in new[] { "Home", "Map", "Room" })
        {
            game = game.Restart(scene);
            game.RunFrames(1);
            Assert.Equal((effects, music), Heard(game, scene));
            Assert.Equal(effects || music ? "ButtonSoundOn" : "ButtonSoundOff", Speaker(game, scene));
        }
        game = game.Restart("Home");
        game.RunFrames(1);
        Settle(game, "ButtonSettings");
        Assert.Equal((effects, music), (SwitchShowsOn(game, "SoundOnOff"), SwitchShowsOn(game, "MusicOnOff")));
        Settle(game, Settings + "ButtonClose");
        return game;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Each_choice_of_effects_and_music_is_kept_on_its_own_across_restarts_and_the_speakers_show_what_plays(bool effects, bool music)
    {
        var game = FirstRun();
        Choose(game, effects, music);
        Assert.Equal(effects || music ? "ButtonSoundOn" : "ButtonSoundOff", Speaker(game, "Home"));
        game.Quit();

        game = CheckEveryScreenAfterRestarts(game, effects, music);
        game.Dispose();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_all_sound_button_silences_everything_across_a_restart_and_then_brings_back_just_what_played(bool effects, bool music)
    {
        var game = FirstRun();
        Choose(game, effects, music);

        game.Tap(game.Find("ButtonSound")!);
        Assert.Equal("ButtonSoundOff", Speaker(game, "Home"));
        game = CheckEveryScreenAfterRestarts(game, false, false); // each run ends as a kill does

        game.Tap(game.Find("ButtonSound")!);
        Assert.Equal((effects, music), Heard(game, "Home"));
        game = CheckEveryScreenAfterRestarts(game, effects, music);
        game.Dispose();
    }

    [Fact]
    public void With_everything_switched_off_in_the_settings_the_all_sound_button_brings_both_back()
    {
        var game = FirstRun();
        Choose(game, false, false);

        game.Tap(game.Find("ButtonSound")!);

        Assert.Equal("ButtonSoundOn", Speaker(game, "Home"));
        Assert.Equal((true, true), Heard(game, "Home"));
        game.Dispose();
    }
}
