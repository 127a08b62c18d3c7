using TidyRooms.Game.Audio;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

/// <summary>How a room ends: the stars and records of a tidied room, and the words when the time runs out.</summary>
public sealed class RoomEndTests
{
    static string TextOf(RoomPlay play, string name) =>
        play.Game.FindAll(name).Single(g => g.activeInHierarchy).GetComponent<Text>()!.text;

    /// <summary>The stars that sit in their outlines in the open end pop-up, fully shown.</summary>
    static int StarsShown(RoomPlay play) =>
        Enumerable.Range(1, 3).Count(n => play.Game.FindAll("Star" + n).Any(s => s.activeInHierarchy
            && s.GetComponent<Image>() is { } img && img.color.a > 0.99f && Math.Abs(s.transform.localScale.X - 1f) < 0.01f));

    static LevelResultView View(RoomPlay play) =>
        play.Game.FindAll(MenuManager.activeMenu).Single().GetComponent<LevelResultView>()!;

    /// <summary>Tidies the room by pointer, the last task at exactly <paramref name="timeLeft"/> seconds left, and waits for its pop-up.</summary>
    static void TidyWith(RoomPlay play, int room, int timeLeft)
    {
        var solver = new RoomSolver(play);
        solver.Solve(ItemsData.RowsOf(room).Count - 1);
        Assert.True(play.Game.RunUntil(() => GameData.TimeLeft == timeLeft, 300f), $"the clock passes {timeLeft}");
        solver.Solve();
        Assert.True(play.Game.RunUntil(() => MenuManager.activeMenu != "", RoomCelebration.Seconds + 2f));
    }

    [Fact]
    public void The_tidied_room_first_shows_its_change_a_wipe_from_the_room_as_it_began_then_each_star_lands_with_its_burst_and_bell()
    {
        using var play = new RoomPlay(1);
        // the room asked for a picture of itself as it began, at its first frame (a host takes it then)
        Assert.Contains(RoomChange.BeforeName, play.Game.World.Pictures.TakeAsked());
        var change = play.Scene.celebration!.change!;
        var before = change.before!;
        Assert.False(before.gameObject.activeInHierarchy);

        GameData.CompletedTasks = GameData.TotalTasks - 1; // the last task: a picture turned upright
        play.Tap(play.Items().First(i => i.itemActionType == ItemActionType.rotate).gameObject);
        Assert.True(play.Game.RunUntil(() => change.IsWiping, RoomCelebration.BeforeChange + 1f), "no wipe");
        Assert.True(SoundManager.Instance.wipe!.isPlaying, "the wipe is silent");
        Assert.Equal(WorldPictures.SpriteOf(RoomChange.BeforeName).AssetPath, before.sprite!.AssetPath);
        var fills = new List<float>();
        while (change.IsWiping)
        {
            Assert.True(before.gameObject.activeInHierarchy);
            Assert.Equal("", MenuManager.activeMenu); // the stars come after the room's change
            fills.Add(before.fillAmount);
            play.Game.RunFrames(1);
        }
        Assert.InRange(fills.Count / 60f, RoomChange.Seconds - 0.05f, RoomChange.Seconds + 0.05f);
        Assert.True(fills[0] > 0.98f && fills[^1] < 0.02f && fills.Zip(fills.Skip(1)).All(f => f.Second <= f.First), "the room as it began is not wiped away steadily");
        Assert.False(before.gameObject.activeInHierarchy);
        Assert.Contains(RoomChange.BeforeName, play.Game.World.Pictures.TakeReleased());

        Assert.True(play.Game.RunUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", RoomCelebration.AfterChange + 0.5f));
        var view = View(play);
        var bells = new List<AudioClip?>();
        for (var frame = 0; frame < 200 && view.Landed < 3; frame++)
        {
            var landed = view.Landed;
            play.Game.RunFrames(1);
            if (view.Landed > landed)
            {
                var star = view.stars[view.Landed - 1]!;
                Assert.True(star.transform.parent!.gameObject.GetComponent<StarBurst>()!.IsBursting, $"star {view.Landed} lands without a burst");
                bells.Add(SoundManager.Instance.starLanded!.clip);
            }
        }
        Assert.Equal(3, bells.Count);
        Assert.Equal(3, bells.Distinct().Count()); // each star its own bell
    }

    /// <summary>Room 1 has 285 seconds and room 8 180: three stars from half the time left, two from a quarter, one below.</summary>
    [Theory]
    [InlineData(1, 143, 3)]
    [InlineData(1, 142, 2)]
    [InlineData(1, 72, 2)]
    [InlineData(1, 71, 1)]
    [InlineData(8, 90, 3)]
    [InlineData(8, 89, 2)]
    [InlineData(8, 45, 2)]
    [InlineData(8, 44, 1)]
    public void The_stars_count_the_time_left_and_fly_in_one_by_one(int room, int timeLeft, int stars)
    {
        using var play = new RoomPlay(room);
        TidyWith(play, room, timeLeft);
        Assert.Equal(timeLeft, GameData.TimeLeft);

        Assert.Equal(0, StarsShown(play));
        var landings = new List<int> { 0 };
        for (var i = 0; i < 150; i++)
        {
            play.Game.RunFrames(1);
            if (View(play).Landed != landings[^1])
            {
                landings.Add(View(play).Landed);
            }
        }
        Assert.Equal(Enumerable.Range(0, stars + 1), landings); // one by one, never two in one frame
        Assert.Equal(stars, StarsShown(play));
        Assert.Equal($"Time left: {GameTimer.Format(timeLeft)}", TextOf(play, "TextTimeLeft"));
        Assert.Equal(stars, play.Game.Prefs.GetInt("BestStars" + room));
        Assert.Equal(timeLeft, play.Game.Prefs.GetInt("BestTimeLeft" + room));
    }

    [Fact]
    public void A_rooms_best_is_kept_across_runs_and_the_pop_up_says_when_it_is_beaten()
    {
        var play = new RoomPlay(2);
        try
        {
            TidyWith(play, 2, 150);
            play.Game.RunSeconds(2f);
            Assert.Equal("", TextOf(play, "TextRecord")); // a first tidy has no record to beat

            foreach (var (timeLeft, record, best) in new[] { (120, "", 150), (150, "", 150), (200, "New record! Best was 2:30 left.", 200) })
            {
                var next = play.Restart(); // what a kill leaves: the record must already be on disk
                play = next;
                TidyWith(play, 2, timeLeft);
                play.Game.RunSeconds(2f);
                Assert.Equal(record, TextOf(play, "TextRecord"));
                Assert.Equal(best, play.Game.Prefs.Saved["BestTimeLeft2"]);
                Assert.Equal(3, play.Game.Prefs.Saved["BestStars2"]);
            }
        }
        finally
        {
            play.Dispose();
        }
    }

    /// <summary>Room 1 has 24 tasks: "So close!" needs 20 of them (four fifths), 19 is only "Out of time".</summary>
    [Theory]
    [InlineData(0, "Out of time")]
    [InlineData(19, "Out of time")]
    [InlineData(20, "So close! Try the room again.")]
    [InlineData(23, "So close! Try the room again.")]
    public void The_time_up_words_say_so_close_only_from_four_fifths_done(int done, string words)
    {
        using var play = new RoomPlay(1);
        new RoomSolver(play).Solve(done);
        play.Game.RunSeconds(1f);
        Assert.Equal(done, GameData.CompletedTasks);

        Assert.True(play.Game.RunUntil(() => play.IsOpen(play.Scene.PopUpLevelFailed), 300f));
        Assert.Equal(words, TextOf(play, "TextFailed"));
        Assert.Equal($"You tidied {done} of 24.", TextOf(play, "TextTasksDone"));
    }
}
