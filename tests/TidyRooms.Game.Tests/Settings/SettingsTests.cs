/*
 * Works the settings pop-up through real taps, drags and key presses, and checks both the
 * immediate effect and what a restarted game reads back. Helpers open the pop-up, wait out its
 * animation and turn a slider fraction into a window point. Tests of lasting settings boot, change
 * a value and call Restart, with or without Quit before it, then look at the new game. The room
 * tests go through RoomPlay, where settings open above pause. Sound and play state is static, so
 * it must be read again after a restart.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Content.Sounds;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>The settings pop-up from home and from the room's pause: volumes, full screen, press to pick up, relaxed rooms.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// The path down to the pop-up's rows; the close button sits beside ContentHolder, so it cannot
    /// be reached through this prefix.
    /// </summary>
    const string Rows = "PopUpSettings/AnimationHolder/Body/ContentHolder/";

    /// <summary>
    /// Blocks until the music is ready, so that tests asking for music sources do not depend on how
    /// quickly it loads.
    /// </summary>
    public SettingsTests() => SoundBank.MusicReady.Wait();

    static GameHarness BootHome()
    {
        var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1 } });
        game.RunFrames(1);
        return game;
    }

    /// <summary>
    /// Fails with the path in the message when the object is absent, then runs long enough for
    /// pop-up animations; scene changes pass a longer wait.
    /// </summary>
    static void TapAndSettle(GameHarness game, string path, float seconds = 0.5f)
    {
        game.Tap(game.Find(path) ?? throw new InvalidOperationException(path + " is not shown"));
        game.RunSeconds(seconds);
    }

    /// <summary>The window point at a fraction of a slider's track, from its left end to its right.</summary>
    static Vector2 OnTrack(GameObject track, float fraction)
    {
        // The corners run from bottom left to top left, top right and bottom right. Entries 0 and
        // 1 therefore give the middle height, and entries 0 and 3 the two ends.
        var corners = new Vector3[4];
        ((RectTransform)track.transform).GetWorldCorners(corners);
        var midY = (corners[0].Y + corners[1].Y) / 2f;
        var left = Canvas.CanvasToScreen(new Vector2(corners[0].X, midY));
        var right = Canvas.CanvasToScreen(new Vector2(corners[3].X, midY));
        // The ends are converted to window points first, so the fraction is taken in the units a
        // drag uses. A fraction of 0.5 lands midway between them.
        return Vector2.Lerp(left, right, fraction);
    }

    /// <summary>Drags a slider's knob to a fraction of its track and lets go.</summary>
    static void SlideTo(GameHarness game, string slider, float fraction)
    {
        var track = game.Find(Rows + slider) ?? throw new InvalidOperationException(slider + " is not shown");
        // The drag starts on the knob where it stands now, so a second slide works from wherever
        // the first one ended.
        game.DragBetween(game.ScreenPointOf(track.transform.Find("Knob")!.gameObject), OnTrack(track, fraction));
    }

    static float SliderValue(GameHarness game, string slider) => game.Find(Rows + slider)!.GetComponent<Slider>()!.value;

    [Theory]
    [InlineData(0.3f, 0.6f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Volumes_set_with_the_sliders_play_at_once_and_survive_a_restart(float effects, float music)
    {
        var game = BootHome();
        TapAndSettle(game, "ButtonSettings");
        SlideTo(game, "RowSound/SliderEffects", effects);
        SlideTo(game, "RowMusic/SliderMusic", music);

        void AssertHeard(GameHarness g)
        {
            // Fetched inside the helper because the second call has to look at the restarted
            // game's manager.
            var sound = SoundManager.Instance;
            foreach (var row in SoundTable.Rows)
            {
                // every sound at its kind's volume (a room's ambience has its source only in that room)
                var source = row.SourceIn(sound);
                // A missing source is accepted only for a row without a Field, so a sound that
                // ought to be there cannot slip through unchecked.
                Assert.True(source is not null || row.Field is null, $"{row.Name} has no source");
                if (source is not null)
                {
                    Assert.Equal(row.IsMusic ? music : effects, source.gain, 3);
                }
            }
            Assert.Equal(1, SoundManager.soundOn); // the switches keep their own meaning
            Assert.Equal(1, SoundManager.musicOn);
        }
        AssertHeard(game);
        // Volumes are stored as whole percents: 0.3 becomes 30. The default of 100 is what an
        // unwritten volume would give.
        Assert.Equal((int)(effects * 100), game.Prefs.GetInt("EffectsVolume", 100));
        Assert.Equal((int)(music * 100), game.Prefs.GetInt("MusicVolume", 100));

        // This is the orderly way out; the next test leaves it out to show that saving does not
        // depend on it.
        game.Quit();
        using var next = game.Restart("Home");
        next.RunFrames(1);
        AssertHeard(next);
        TapAndSettle(next, "ButtonSettings");
        Assert.Equal(effects, SliderValue(next, "RowSound/SliderEffects"), 3);
        Assert.Equal(music, SliderValue(next, "RowMusic/SliderMusic"), 3);
    }

    [Fact]
    public void A_volume_is_saved_when_the_slider_is_let_go_so_a_kill_keeps_it()
    {
        var game = BootHome();
        TapAndSettle(game, "ButtonSettings");
        SlideTo(game, "RowMusic/SliderMusic", 0.4f);
        using var next = game.Restart("Home"); // no quit: what a kill leaves
        next.RunFrames(1);
        Assert.Equal(0.4f, SoundManager.Instance.gameplayMusic!.gain, 3);
    }

    [Fact]
    public void With_the_keys_alone_the_focused_volume_slider_moves_a_step_per_arrow_and_keeps_it()
    {
        var game = BootHome();
        TapAndSettle(game, "ButtonSettings");
        var slider = game.Find(Rows + "RowSound/SliderEffects")!.GetComponent<Slider>()!;
        // Down moves the focus off its starting point and Right then steps along. The limit of six
        // presses ends the search if the slider is never reached, and the assertion after the loop
        // reports it.
        for (var i = 0; i < 6 && game.World.Input.Navigation.Focused != slider; i++)
        {
            game.Press(i == 0 ? GameAction.Down : GameAction.Right);
            game.RunFrames(2);
        }
        Assert.Same(slider, game.World.Input.Navigation.Focused);

        game.Press(GameAction.Left);
        game.Press(GameAction.Left);
        game.Press(GameAction.Left);
        Assert.Same(slider, game.World.Input.Navigation.Focused); // left and right were the slider's, not the focus's
        // Three presses of 0.1 each take the volume from full to 0.7.
        Assert.Equal(0.7f, SoundManager.Instance.buttonClick!.gain, 3);

        using var next = game.Restart("Home"); // no quit: each step was kept
        next.RunFrames(1);
        Assert.Equal(0.7f, SoundManager.Instance.buttonClick!.gain, 3);
    }

    [Theory]
    [InlineData(250, -4, 1f, 0f)]
    [InlineData(-1, 101, 0f, 1f)]
    public void Stored_volumes_outside_the_range_are_held_to_it_with_a_warning(int effects, int music, float effectsGain, float musicGain)
    {
        // The values go in as stored numbers, past the sliders, which could not produce them. 250
        // is held to a gain of 1 and -4 to 0.
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["EffectsVolume"] = effects, ["MusicVolume"] = music } });
        game.RunFrames(1);
        Assert.Equal(effectsGain, SoundManager.Instance.buttonClick!.gain);
        Assert.Equal(musicGain, SoundManager.Instance.gameplayMusic!.gain);
        // Each key needs its own warning, so the two are looked for by name.
        Assert.Contains(game.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("EffectsVolume", StringComparison.Ordinal));
        Assert.Contains(game.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("MusicVolume", StringComparison.Ordinal));
    }

    [Fact]
    public void The_full_screen_switch_and_the_pick_up_choice_show_what_they_set_and_the_choice_lasts()
    {
        var game = BootHome();
        TapAndSettle(game, "ButtonSettings");
        Assert.True(game.FindAll("FullScreenOff").Single().GetComponent<Image>()!.enabled);
        // With nothing chosen yet, press to pick up depends on the device: on for a gamepad, off
        // otherwise.
        Assert.True(PlaySettings.PressToPickUp(gamepad: true));
        Assert.False(PlaySettings.PressToPickUp(gamepad: false));

        TapAndSettle(game, Rows + "RowFullScreen/SwitchFullScreen");
        Assert.True(game.Platform.FullScreen);
        Assert.False(game.FindAll("FullScreenOff").Single().GetComponent<Image>()!.enabled);

        TapAndSettle(game, Rows + "RowPickUp/PickUpAlways");
        // Each choice is asked about the device whose answer it changes: Always turns on the one
        // without a gamepad, Off turns off the gamepad.
        Assert.True(PlaySettings.PressToPickUp(gamepad: false));
        TapAndSettle(game, Rows + "RowPickUp/PickUpOff");
        Assert.False(PlaySettings.PressToPickUp(gamepad: true));

        using var next = game.Restart("Home");
        next.RunFrames(1);
        Assert.False(PlaySettings.PressToPickUp(gamepad: true));
        TapAndSettle(next, "ButtonSettings");
        // The pop-up marks the stored choice in yellow and leaves the gamepad choice white, so the
        // restart is checked on screen as well as in PlaySettings.
        Assert.Equal(Content.Palette.Yellow, next.Find(Rows + "RowPickUp/PickUpOff")!.GetComponent<Image>()!.color);
        Assert.Equal(Color.white, next.Find(Rows + "RowPickUp/PickUpGamepad")!.GetComponent<Image>()!.color);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("back")]
    public void In_a_room_the_settings_open_over_pause_and_close_back_to_it(string close)
    {
        using var play = new RoomPlay(1);
        play.Press("btnPause");
        play.Game.RunSeconds(0.5f);
        play.Press("btnSettings");
        play.Game.RunSeconds(0.5f);
        Assert.True(play.IsOpen(play.Scene.PopUpSettings));
        // The settings' command lies above the pause's, so a back press closes the settings first
        // and leaves pause open.
        Assert.Equal(["btnPauseClick", "btnCloseSettingsClick"], FixtureScenes.BackStack());

        if (close == "button")
        {
            play.Press("ButtonClose");
        }
        else
        {
            play.Game.Back();
        }
        play.Game.RunSeconds(0.5f);
        Assert.False(play.Scene.PopUpSettings!.activeInHierarchy);
        Assert.True(play.IsOpen(play.Scene.PopUpPause));
        // One close, by button or key, may remove just the top command; losing the pause's too
        // would leave the back key with nothing to close.
        Assert.Equal(["btnPauseClick"], FixtureScenes.BackStack());

        // the room runs again and its back key pauses it as before
        play.Press("btnResume");
        // Resuming is not immediate: bPause is checked after 3.5 seconds, when the room has
        // started to run again.
        play.Game.RunSeconds(3.5f);
        Assert.False(RoomScene.bPause);
        play.Game.Back();
        play.Game.RunSeconds(0.5f);
        Assert.True(play.IsOpen(play.Scene.PopUpPause));
    }

    [Theory]
    [InlineData("home")]
    [InlineData("pause")]
    public void A_relaxed_room_never_runs_out_shows_the_infinity_sign_and_ends_with_no_record(string from)
    {
        using var play = from == "home" ? RoomThroughHomeRelaxed() : RoomRelaxedFromPause();
        // Taken after the room is relaxed. From home it is the full time, from pause what the
        // clock had left, and it must stand still in both cases.
        var time = GameData.TimeLeft;

        // Runs 30 seconds past the time left, so a clock that still ran would have reached zero.
        play.Game.RunSeconds(time + 30);

        Assert.False(GameData.bOutOfTime);
        Assert.Equal(time, GameData.TimeLeft);
        Assert.False(play.IsOpen(play.Scene.PopUpWatchVideoForTime));
        Assert.False(play.IsOpen(play.Scene.PopUpLevelFailed));
        Assert.Equal("", play.Game.Find("txtTime")!.GetComponent<Text>()!.text);
        Assert.True(play.Game.Find("imgRelaxed")!.GetComponent<Image>()!.enabled);
        Assert.False(SoundManager.Instance.timeCountdown!.isPlaying);

        // The room is solved in full to reach the completed pop-up, which has its own wording when
        // there is no time to report.
        new RoomSolver(play).Solve();
        Assert.True(play.Game.RunUntil(() => play.IsOpen(play.Scene.PopUpLevelCompleted), 10f));
        Assert.Equal("Tidied at your own pace", play.Game.Find("TextTimeLeft")!.GetComponent<Text>()!.text);
        Assert.Null(play.Game.Find("StarSlot1")); // no stars to earn without a clock
        // HasKey is asked, and not a value, because a stored zero would already be a record.
        Assert.False(play.Game.Prefs.HasKey("BestStars1"));
        Assert.False(play.Game.Prefs.HasKey("BestTimeLeft1"));
    }

    /// <summary>Relaxed rooms switched on in the home screen's settings, then room 1 by the play button and the map.</summary>
    static RoomPlay RoomThroughHomeRelaxed()
    {
        var game = BootHome();
        TapAndSettle(game, "ButtonSettings");
        TapAndSettle(game, Rows + "RowRelaxed/SwitchRelaxed");
        TapAndSettle(game, "PopUpSettings/AnimationHolder/Body/ButtonClose");
        // The longer wait covers the delay before the map loads and a little of the map itself;
        // the tap on the room card below needs the same.
        TapAndSettle(game, "ButtonPlay", 1f);
        Assert.Equal("Map", game.SceneName);
        TapAndSettle(game, "ButtonPlayRoom1", 1f);
        Assert.Equal("Room", game.SceneName);
        // Wraps the game already running, so the room keeps the setting made at home, and hands it
        // to the caller to dispose.
        return new RoomPlay(game);
    }

    /// <summary>Room 1 running on its clock, then relaxed rooms switched on from its pause pop-up's settings.</summary>
    static RoomPlay RoomRelaxedFromPause()
    {
        var play = new RoomPlay(1);
        play.Game.RunSeconds(3f);
        // Room 1 starts with 285 seconds; less than that proves the clock was running before the
        // switch, so stopping it is a real change.
        Assert.True(GameData.TimeLeft < 285); // the clock ran
        play.Press("btnPause");
        play.Game.RunSeconds(0.5f);
        play.Press("btnSettings");
        play.Game.RunSeconds(0.5f);
        play.Press("SwitchRelaxed");
        play.Press("ButtonClose");
        play.Game.RunSeconds(0.5f);
        play.Press("btnResume");
        // Waits out the resume, so the caller gets a room that is running and not one still
        // paused.
        play.Game.RunSeconds(3.5f);
        return play;
    }
}
