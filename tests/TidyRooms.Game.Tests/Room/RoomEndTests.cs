using System.Numerics;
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

    /// <summary>A screen filling the window, and a 12:5 screen in a 32:9 window (the room's surround in its margins).</summary>
    [Theory]
    [InlineData(1920, 1080, 1920)]
    [InlineData(1296, 540, 1920)]
    public void The_tidied_room_first_shows_its_change_a_wipe_from_the_room_as_it_began_then_each_star_lands_with_its_burst_and_bell(int width, int height, int windowWidth)
    {
        using var play = new RoomPlay(1, width: width, height: height);
        play.Game.Platform.WindowWidth = windowWidth;
        var change = play.Scene.celebration!.change!;
        var picture = play.Items().First(i => i.itemActionType == ItemActionType.rotate);
        var crooked = picture.transform.rotation;
        // the room as it began is kept, hidden: a copy of every thing as it lay, the crooked picture among them
        var before = change.before!;
        Assert.False(before.activeSelf);
        static bool Same(float a, float b) => Math.Abs(Glide.DeltaAngle(a, b)) < 0.01f;
        var copyOfPicture = before.GetComponentsInChildren<SpriteRenderer>(true).Single(r => r.sprite == picture.GetComponent<SpriteRenderer>()!.sprite);
        Assert.True(Same(crooked, copyOfPicture.transform.rotation));

        GameData.CompletedTasks = GameData.TotalTasks - 1; // the last task: that picture turned upright
        play.Tap(picture.gameObject);
        Assert.True(play.Game.RunUntil(() => change.IsWiping, RoomCelebration.BeforeChange + 1f), "no wipe");
        Assert.True(SoundManager.Instance.wipe!.isPlaying, "the wipe is silent");
        Assert.True(before.activeInHierarchy);
        Assert.False(Same(crooked, picture.transform.rotation)); // the real one is upright, the copy still crooked
        Assert.True(Same(crooked, copyOfPicture.transform.rotation));
        // the room as it began shows right of the bright edge, to the window's right edge, wherever the edge is
        var clip = before.GetComponent<WorldClip>()!;
        var cam = Camera.main!;
        var windowRight = cam.ScreenToWorldPoint(new Vector3((width + windowWidth) / 2f, 0f, 0f)).X;
        var corners = new Vector3[4];
        var edges = new List<float>();
        while (change.IsWiping)
        {
            Assert.Equal("", MenuManager.activeMenu); // the stars come after the room's change
            var clipAt = cam.WorldToScreenPoint(new Vector3(clip.world.xMin, 0f, 0f)).X;
            change.edge!.GetWorldCorners(corners);
            var edgeAt = Canvas.CanvasToScreen(new Vector2((corners[0].X + corners[2].X) / 2f, 0f)).X;
            Assert.True(Math.Abs(clipAt - edgeAt) < 1.5f, $"the room as it began is cut at {clipAt} px, its edge shows at {edgeAt} px");
            Assert.True(clip.world.xMax >= windowRight, "the room as it began stops short of the window's right edge");
            edges.Add(clipAt);
            play.Game.RunFrames(1);
        }
        Assert.InRange(edges.Count / 60f, RoomChange.Seconds - 0.05f, RoomChange.Seconds + 0.05f);
        Assert.True(edges[0] < 0.02f * width && edges[^1] > 0.98f * width, $"the edge runs from {edges[0]} to {edges[^1]} px, not across the screen of {width} px");
        Assert.True(edges.Zip(edges.Skip(1)).All(e => e.Second >= e.First), "the room as it began is not wiped away steadily");
        Assert.True(before.IsDestroyed || !before.activeInHierarchy);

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
