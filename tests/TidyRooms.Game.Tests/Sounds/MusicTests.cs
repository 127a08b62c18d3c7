using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.Sounds;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>Which music plays where, how it changes between screens, and loops that never stop.</summary>
public sealed class MusicTests
{
    public MusicTests() => SoundBank.MusicReady.Wait();

    static GameHarness Boot(params (string Key, int Value)[] prefs)
    {
        var options = new HarnessOptions { StartScene = "Splash", Prefs = { ["TUTORIAL"] = 1 } };
        foreach (var (key, value) in prefs)
        {
            options.Prefs[key] = value;
        }
        var game = GameHarness.Boot(options);
        game.RunFrames(1);
        return game;
    }

    static void Until(GameHarness game, string scene) => Assert.True(game.RunUntil(() => game.SceneName == scene, 3f), $"reached {scene}");

    static void CloseAnyAd(GameHarness game)
    {
        if (game.Ads.Showing)
        {
            game.RunSeconds(2.2f);
            game.Ads.Close();
        }
    }

    [Fact]
    public void The_menu_loop_plays_from_loading_to_the_map_and_crossfades_with_the_rooms_loop_and_its_ambience_and_back()
    {
        using var game = Boot();
        var sound = SoundManager.Instance;
        var menu = sound.menuMusic!;
        var play = sound.gameplayMusic!;
        var ambience = SoundTable.Find(Ambience.RowName(1))!.SourceIn(sound)!; // the bedroom's
        var audio = new RecordingAudio();
        Assert.True(menu.isPlaying, "the loading screen plays the menu loop");
        Assert.False(play.isPlaying);
        game.World.Audio = audio; // from here on, every start is seen

        Until(game, "Home");
        game.Tap(game.Find("ButtonPlay")!);
        Until(game, "Map");
        Assert.True(menu.isPlaying);
        Assert.Equal(1f, menu.volume);
        Assert.DoesNotContain(audio.Played, p => p.Loop); // home and map go on with the same loop, never restarted

        game.Tap(game.Find("ButtonPlayRoom1")!);
        Until(game, "Room");
        game.RunSeconds(MusicDirector.CrossfadeSeconds / 2);
        Assert.True(menu.isPlaying && play.isPlaying, "halfway through the crossfade both loops sound");
        Assert.InRange(menu.volume, 0.2f, 0.8f);
        Assert.InRange(play.volume, 0.2f, 0.8f);
        Assert.Equal(1f, menu.volume + play.volume, 0.05f);
        game.RunSeconds(MusicDirector.CrossfadeSeconds);
        Assert.False(menu.isPlaying);
        Assert.Equal(1f, play.volume);
        Assert.True(ambience.isPlaying);
        Assert.Same(SoundBank.Clip(Ambience.RowName(1)), ambience.clip); // the clock, under the music
        Assert.Equal(1f, ambience.volume);

        game.Tap(game.Find("btnPause")!);
        game.RunSeconds(0.6f);
        game.Tap(game.Find("btnHome")!);
        CloseAnyAd(game);
        Until(game, "Map");
        game.RunSeconds(MusicDirector.CrossfadeSeconds + 0.1f);
        Assert.True(menu.isPlaying);
        Assert.Equal(1f, menu.volume);
        Assert.False(play.isPlaying);
        Assert.False(ambience.isPlaying);
        Assert.Null(ambience.clip); // a room's ambience is given back when the room is left
        var loopsPlayed = audio.Played.Select((p, i) => (p, Id: i + 1)).Where(x => x.p.Loop).Select(x => x.Id).ToList();
        Assert.Equal(3, loopsPlayed.Count); // the room's loop, its ambience, the menu loop again: each started once
        Assert.Equal(loopsPlayed.Take(2), audio.Stopped.Where(loopsPlayed.Contains)); // the room's two, once faded out
    }

    /// <summary>
    /// Back home after a room, the rooms' sounds let their clips go (the room's loop once it has faded out), while the
    /// home screen's still sound (a locked card's "not here"); on the map they come back, and the next room plays
    /// its loop again.
    /// </summary>
    [Fact]
    public void Back_home_the_rooms_sounds_are_given_back_and_come_again_on_the_way_to_a_room()
    {
        SoundBank.GivesBackRoomSounds = true; // as the window's host has it, where sounds are made as they are needed
        try
        {
            GoHomeAfterARoomAndBack();
        }
        finally
        {
            SoundBank.GivesBackRoomSounds = false;
        }
    }

    static void GoHomeAfterARoomAndBack()
    {
        using var game = Boot();
        var sound = SoundManager.Instance;
        var roomRows = SoundTable.Rows.Where(r => r.Need == SoundNeed.Room).ToList();
        Until(game, "Home");
        game.Tap(game.Find("ButtonPlay")!);
        Until(game, "Map");
        roomRows.ForEach(r => SoundBank.Takes(r.Name)); // made on a worker once the map opens
        game.Tap(game.Find("ButtonPlayRoom1")!);
        Until(game, "Room");
        game.RunSeconds(MusicDirector.CrossfadeSeconds + 0.5f);
        Assert.All(roomRows, r => Assert.NotNull(r.SourceIn(sound)!.clip));
        game.Tap(game.Find("btnPause")!);
        game.RunSeconds(0.6f);
        game.Tap(game.Find("btnHome")!);
        CloseAnyAd(game);
        Until(game, "Map");
        game.RunSeconds(1f);
        game.Tap(game.Find("ButtonBack")!);
        game.RunSeconds(1f);
        game.Tap(game.Find("ButtonYes")!);
        Until(game, "Home");
        game.RunSeconds(MusicDirector.CrossfadeSeconds + 0.2f);

        Assert.All(roomRows, r => Assert.Null(r.SourceIn(sound)!.clip));
        Assert.All(roomRows, r => Assert.Null(SoundBank.Started(r.Name)));
        game.Tap(game.Find("ButtonMoreGames")!);
        game.RunSeconds(0.6f);
        game.Tap(game.Find("PopUpCrossPromotion/AnimationHolder/Body/ContentHolder/MoreGamesList/Content/Room2")!);
        Assert.True(sound.error!.isPlaying, "a locked card's not-here sounds at home");
        game.Tap(game.Find("PopUpCrossPromotion/AnimationHolder/Body/ButtonClose")!);
        game.RunSeconds(0.6f);

        game.Tap(game.Find("ButtonPlay")!);
        Until(game, "Map");
        roomRows.ForEach(r => SoundBank.Takes(r.Name)); // made again
        game.RunFrames(2);
        Assert.All(roomRows, r => Assert.Same(SoundBank.Clip(r.Name), r.SourceIn(sound)!.clip));
        game.Tap(game.Find("ButtonPlayRoom1")!);
        Until(game, "Room");
        game.RunSeconds(MusicDirector.CrossfadeSeconds);
        Assert.True(sound.gameplayMusic!.isPlaying);
    }

    [Fact]
    public void With_music_switched_off_no_loop_and_no_ambience_is_heard_in_a_room()
    {
        using var game = Boot(("SoundOn", 1), ("MusicOn", 0));
        Until(game, "Home");
        game.Tap(game.Find("ButtonPlay")!);
        Until(game, "Map");
        game.Tap(game.Find("ButtonPlayRoom1")!);
        Until(game, "Room");
        game.RunSeconds(MusicDirector.CrossfadeSeconds + 0.5f);

        var sound = SoundManager.Instance;
        foreach (var source in SoundTable.Rows.Where(r => r.IsMusic).Select(r => r.SourceIn(sound)!))
        {
            Assert.False(source.isPlaying && !source.mute, $"{source.gameObject.name} is heard");
        }
    }

    public static TheoryData<string> Loops => [.. SoundTable.Rows.Where(r => r.IsMusic).SelectMany(r => SoundBank.Takes(r.Name)).Select(c => c.name)];

    static AudioClip Take(string name)
    {
        var row = name.Split('#')[0];
        return SoundBank.Takes(row).Single(c => c.name == name);
    }

    /// <summary>Loudness of the 400 ms starting at <paramref name="at"/>, wrapping round the loop's end.</summary>
    static double Momentary(short[] s, int at, int rate)
    {
        var block = new short[(int)(0.4 * rate)];
        for (var i = 0; i < block.Length; i++)
        {
            block[i] = s[(at + i) % s.Length];
        }
        return Loudness.Integrated(block, rate);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_runs_through_its_seam_without_a_gap_or_a_click(string name)
    {
        var clip = Take(name);
        var s = clip.Samples;
        var rate = clip.SampleRate;
        var step = rate / 10;
        var inside = new List<double>();
        for (var at = rate; at + (int)(1.4 * rate) < s.Length; at += step)
        {
            inside.Add(Momentary(s, at, rate));
        }
        var quietestInside = inside.Min();

        // every 400 ms from a second before the loop point to a second after it, wrapped round
        for (var at = s.Length - rate; at < s.Length + (int)(0.6 * rate); at += step / 2)
        {
            Assert.True(Momentary(s, at, rate) > quietestInside - 3, $"{name} dips at {(at % s.Length) / (float)rate:F2} s");
        }
        var largestStep = s.Zip(s.Skip(1), (a, b) => Math.Abs(a - b)).Max();
        Assert.True(Math.Abs(s[0] - s[^1]) <= largestStep, "the end runs into the start with no jump");
        Assert.True(clip.length >= (name.StartsWith("Ambience", StringComparison.Ordinal) ? Ambience.Seconds : 30f), $"{name} lasts {clip.length} s");
    }
}
