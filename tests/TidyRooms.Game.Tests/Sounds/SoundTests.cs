/*
 * Runs the game in a harness and checks what SoundManager does with its sounds: which clips start,
 * how often, after what delay, and what is stored in the preferences. BootHome hands a test the
 * game, the manager and a RecordingAudio, whose log of starts and stops is compared with the state
 * of the manager's sources. SoundTable drives the theories and the loops over rows, so a new row
 * is tested without a new case here. SoundManager.Instance is static, so a test boots its own game
 * before using it and disposes it at the end.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.Sounds;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class SoundTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each waits here until the music is ready;
    /// tests that expect a loop in the first frames depend on it.
    /// </summary>
    public SoundTests() => SoundBank.MusicReady.Wait();

    static (GameHarness Game, SoundManager Sound, RecordingAudio Audio) BootHome(int? soundOn = null, string scene = "Home")
    {
        var options = new HarnessOptions { StartScene = scene, Prefs = { ["TUTORIAL"] = 1 } };
        // With null the key stays unset, as on a first run; a number is stored before the game
        // boots and can read it.
        if (soundOn is not null)
        {
            options.Prefs["SoundOn"] = soundOn.Value;
        }
        var game = GameHarness.Boot(options);
        var audio = new RecordingAudio();
        // Swapped in after boot but before the first frame, so the music that starts in that frame
        // is recorded and ids count from 1.
        game.World.Audio = audio;
        game.RunFrames(1);
        return (game, SoundManager.Instance, audio);
    }

    [Fact]
    public void The_first_run_stores_sound_on_starts_the_menu_music_and_keeps_the_screen_awake()
    {
        var (game, sound, _) = BootHome();
        // A deconstructed tuple can't be declared with using, so this second name is what disposes
        // the game when the test ends.
        using var _g = game;

        // The −1 fallback tells a stored value from a missing one.
        Assert.Equal(1, game.Prefs.GetInt("SoundOn", -1));
        Assert.Equal(1, SoundManager.soundOn);
        Assert.True(sound.menuMusic!.isPlaying); // the home screen's music: the calm loop
        Assert.False(sound.menuMusic.mute);
        Assert.False(sound.gameplayMusic!.isPlaying);
        Assert.Equal(SleepTimeout.NeverSleep, game.Platform.SleepTimeout);
    }

    [Fact]
    public void With_sound_stored_off_by_the_old_all_sound_switch_no_effect_starts_and_no_music_is_heard()
    {
        var (game, sound, audio) = BootHome(soundOn: 0);
        using var _g = game;

        foreach (var row in Effects)
        {
            PlayThrough(sound, row);
        }
        game.RunFrames(2);

        // a store from before music had its own key: "SoundOn" alone switched everything
        Assert.Equal(0, SoundManager.soundOn);
        Assert.Equal(0, SoundManager.musicOn);
        Assert.Empty(audio.Played);
        Assert.False(sound.gameplayMusic!.isPlaying);
    }

    /// <summary>Every sound of the table that is not a loop: each has its <c>Play_…</c> method.</summary>
    static IEnumerable<SoundRow> Effects => SoundTable.Rows.Where(r => !r.IsMusic);

    public static TheoryData<string> EffectNames => [.. Effects.Select(r => r.Name)];

    /// <summary>Calls the row's <c>Play_…</c> method, with the first material, tool or star where it asks for one, and no delay.</summary>
    static void PlayThrough(SoundManager sound, SoundRow row)
    {
        var play = typeof(SoundManager).GetMethod("Play_" + row.Name) ?? throw new InvalidOperationException($"the sound {row.Name} has no Play_{row.Name}");
        // Each argument is its type's default, such as an enum's zero value or a delay of 0; a
        // method without parameters gets an empty array.
        play.Invoke(sound, [.. play.GetParameters().Select(p => Activator.CreateInstance(p.ParameterType))]);
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Each_sounds_play_method_plays_that_sounds_own_clip(string name)
    {
        var (game, sound, audio) = BootHome(scene: "Map"); // the rooms' sounds are made once the map opens
        using var _g = game;
        Assert.True(game.RunUntil(() => SoundTable.Find(name)!.SourceIn(sound)?.clip is not null, 10f), $"{name} has no clip");

        var before = audio.Played.Count; // the map's music
        PlayThrough(sound, SoundTable.Find(name)!);
        game.RunFrames(2);

        // Whatever follows a '#' in a clip's name is cut off, so any take counts as its row;
        // Distinct allows for more than one start.
        Assert.Equal([name], audio.Played.Skip(before).Select(p => p.Clip.name.Split('#')[0]).Distinct());
    }

    [Fact]
    public void The_tool_click_waits_for_itself_while_the_button_click_plays_again_beside_itself()
    {
        var (game, sound, audio) = BootHome();
        using var _g = game;

        sound.Play_ToolClick();
        sound.Play_ToolClick();
        sound.Play_ButtonClick();
        sound.Play_ButtonClick();

        Assert.Equal(1, audio.Plays(sound.toolClick!));
        Assert.Equal(2, audio.Plays(sound.buttonClick!));
        // An id is the index in Played plus one, so index 2 means voice 3. Finding it in Stopped
        // would mean the second click had cut off the first.
        var firstClick = audio.Played.FindIndex(p => p.Clip == sound.buttonClick!.clip) + 1;
        Assert.DoesNotContain(firstClick, audio.Stopped);
        Assert.Equal(2, sound.buttonClick!.voiceCount);

        // Once the clip's length has passed the source is free again, so the next call starts a
        // second voice.
        game.RunSeconds(sound.toolClick!.clip!.length + 0.05f);
        sound.Play_ToolClick();
        Assert.Equal(2, audio.Plays(sound.toolClick));
    }

    [Fact]
    public void A_sound_played_again_while_it_sounds_plays_beside_itself_and_only_the_oldest_of_too_many_is_faded()
    {
        var (game, sound, audio) = BootHome();
        using var _g = game;
        var chime = sound.taskCompleted!;

        // tasks finished a tenth of a second apart, more of them than the chime has voices
        var plays = chime.maxVoices + 2;
        for (var i = 0; i < plays; i++)
        {
            sound.Play_TaskCompleted();
            game.RunSeconds(0.1f);
        }

        // The log holds other sounds too, so the chime's voices are picked by clip name after
        // numbering, which keeps their ids true to the whole log.
        var voices = audio.Played.Select((p, i) => (p, Id: i + 1)).Where(x => x.p.Clip.name.StartsWith("TaskCompleted", StringComparison.Ordinal)).Select(x => x.Id).ToList();
        Assert.Equal(plays, voices.Count);
        // Two plays over the limit push out two voices: with a limit of 4, six plays would stop
        // the first and second, in that order, and leave four.
        Assert.Equal(voices.Take(2), audio.Stopped.Where(voices.Contains));
        Assert.Equal(chime.maxVoices, chime.voiceCount);
        Assert.True(chime.isPlaying);
    }

    [Fact]
    public void The_pop_up_sound_plays_after_its_delay()
    {
        var (game, sound, audio) = BootHome();
        using var _g = game;

        sound.Play_PopUp(0.4f);
        // 0.35 s stops just short of the 0.4 s delay, and the next 0.07 s brings the total to 0.42
        // s, just past it.
        game.RunSeconds(0.35f);
        Assert.Equal(0, audio.Plays(sound.popup!));
        game.RunSeconds(0.07f);
        Assert.Equal(1, audio.Plays(sound.popup!));
        Assert.True(sound.popup!.isPlaying);
    }

    [Fact]
    public void Switching_music_off_in_the_settings_marks_it_and_stores_it_but_leaves_the_music_playing()
    {
        var (game, sound, _) = BootHome();
        using var _g = game;
        var canvas = GameObject.CreateUI("SettingsCanvas");
        var soundMarker = GameObject.CreateUI("SoundOnOff", canvas.transform).AddComponent<Image>();
        var musicMarker = GameObject.CreateUI("MusicOnOff", canvas.transform).AddComponent<Image>();
        // An enabled marker means its choice is off, so both start disabled to match sound and
        // music being on.
        soundMarker.enabled = false;
        musicMarker.enabled = false;
        var settings = canvas.AddComponent<SoundSettings>();
        var saves = game.Prefs.SaveCount;

        settings.MusicOnOff();

        // No frame has run since the switch, so this holds for the moment of the call; what later
        // frames do to the music is not checked here.
        Assert.True(sound.SceneMusic!.isPlaying);
        Assert.False(sound.SceneMusic.mute);
        Assert.True(musicMarker.enabled);
        Assert.False(soundMarker.enabled);
        Assert.Equal(0, game.Prefs.GetInt("MusicOn", -1));
        Assert.Equal(1, game.Prefs.GetInt("SoundOn", -1));
        // Compared with the count taken just before the switch, so saves made during boot don't
        // matter.
        Assert.Equal(saves + 1, game.Prefs.SaveCount);

        settings.MusicOnOff();
        Assert.False(musicMarker.enabled);
        Assert.Equal(1, game.Prefs.GetInt("MusicOn", -1));
    }

    [Fact]
    public void Stopping_the_gameplay_music_fades_it_over_two_hundred_frames_and_restores_its_volume()
    {
        var (game, sound, _) = BootHome(scene: "Room"); // where the gameplay music plays
        using var _g = game;
        var music = sound.gameplayMusic!;

        sound.Stop_GameplayMusic();
        game.RunFrames(100);
        Assert.True(music.isPlaying);
        // Each frame takes 1/200 of the volume, so 100 frames leave half, and the range allows two
        // frames either way.
        Assert.InRange(music.volume, 0.49f, 0.51f);

        var frames = 100;
        // The cap of 300 ends the loop if the fade never finishes; the range check below then
        // fails instead of the test hanging.
        while (music.isPlaying && frames < 300)
        {
            game.RunFrames(1);
            frames++;
        }
        Assert.InRange(frames, 199, 201);
        Assert.False(music.isPlaying);
        // The volume is back at full once the source has stopped, so a later start is not silent.
        Assert.Equal(1f, music.volume);
    }

    [Fact]
    public void One_sound_manager_serves_the_run_across_scene_loads()
    {
        var (game, sound, audio) = BootHome();
        using var _g = game;

        // Loads the scene afresh in the same run: a second manager would show in the object count
        // below, and a restarted loop in the number of plays.
        game.World.Scenes.LoadNow("Home");
        game.RunFrames(3);

        Assert.Single(game.FindAll("SoundManager"));
        Assert.Same(sound, SoundManager.Instance);
        Assert.True(sound.menuMusic!.isPlaying);
        Assert.Equal(1, audio.Plays(sound.menuMusic)); // the new home screen goes on with the same loop
    }

    [Fact]
    public void Every_rows_source_gets_its_clips_when_they_are_made_after_the_first_frame()
    {
        var (game, sound, _) = BootHome();
        using var _g = game;
        // as in the window, where the sounds are made only after the first picture: no source has its clip at start
        foreach (var row in SoundTable.Rows)
        {
            var source = row.SourceIn(sound)!;
            // Stopped as well as emptied, so menu music found playing later must have been started
            // again after its clip arrived.
            source.Stop();
            source.clip = null;
        }

        foreach (var row in SoundTable.Rows.Where(r => r.Need == SoundNeed.OwnRoom))
        {
            // The home screen opens no room, so these rows have to be asked for by hand before the
            // sources are checked.
            SoundBank.StartWhenNeeded(row.Name); // as its room does when it opens
            _ = SoundBank.Takes(row.Name); // made, after the first frame
        }
        // Must come after the clips are cleared, since it is the empty sources that wait for one;
        // by the test's last check the component is gone again.
        ClipHandOver.AttachIfWaiting(sound);
        game.RunFrames(2);

        foreach (var row in SoundTable.Rows)
        {
            var source = row.SourceIn(sound);
            Assert.NotNull(source);
            Assert.Equal(row.Name, source.gameObject.name);
            Assert.Same(SoundBank.Clip(row.Name), source.clip);
            Assert.Equal(row.IsMusic, sound.IsMusic(source));
        }
        Assert.True(sound.menuMusic!.isPlaying, "the home screen's music starts when its loop arrives");
        Assert.False(sound.gameplayMusic!.isPlaying);
        Assert.Null(sound.GetComponent<ClipHandOver>());
    }

    /// <summary>Every sound but the ambiences, which are quiet by design (their loudness is held by the level tests).</summary>
    public static TheoryData<string> Clips => [.. SoundTable.Rows.Where(r => r.Kind != SoundKind.Ambience).Select(r => r.Name)];

    static AudioClip ClipNamed(string name) => SoundBank.Clip(name);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_below_full_scale_and_starts_and_ends_at_silence(string name)
    {
        var clip = ClipNamed(name);
        var s = clip.Samples;
        double sum = 0, squares = 0;
        int peak = 0;
        foreach (var v in s)
        {
            sum += v;
            squares += (double)v * v;
            // Widened to int first, because Math.Abs throws on a short of −32768.
            peak = Math.Max(peak, Math.Abs((int)v));
        }

        // The limits are fractions of full scale: in sample values an RMS of at least about 655, a
        // peak between about 6553 and 29490, and a mean within about 65 of zero.
        Assert.InRange(Math.Sqrt(squares / s.Length) / 32767, 0.02, 1);
        Assert.InRange(peak / 32767.0, 0.2, 0.9);
        Assert.InRange(sum / s.Length / 32767, -0.002, 0.002);
        if (!SoundTable.Find(name)!.IsMusic) // a loop's ends join each other instead (see MusicTests)
        {
            // A first or last sample away from zero would be a sudden jump, heard as a click.
            Assert.Equal(0, s[0]);
            Assert.Equal(0, s[^1]);
        }
    }
}
