/*
 * Checks what a room does over time: the clock and its last-seconds warning, the hint with its
 * countdown ring, and the celebration that leads to the closing pop-up. The tests set GameData
 * directly to start just before the moment of interest, then step the game and read the HUD. Many
 * assertions come in pairs, one shortly before a change is due and one shortly after, so altering
 * a duration in the game moves their limits.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Room;

/// <summary>The clock, the task count, the hint and the end of a room.</summary>
public sealed class RoomProgressTests
{
    [Fact]
    public void A_hint_shows_the_tidy_room_in_a_frame_named_so_whose_ring_counts_its_seconds_down()
    {
        using var play = new RoomPlay(1);
        var frame = play.Scene.hintFrame!;
        Assert.False(frame.frame!.activeInHierarchy);
        play.Press("btnHints");
        Assert.True(frame.frame.activeInHierarchy && play.Scene.HintBg!.alpha == 1f);
        Assert.Equal(HintFrame.Title, frame.frame.transform.Find("Ribbon/Title")!.GetComponent<Text>()!.text);
        Assert.Equal("2", frame.seconds!.text); // two seconds to come
        var fills = new List<float>();
        var numbers = new List<string>();
        // The cap of 400 frames, about 6.7 s, makes a hint that does not end fail the checks below
        // instead of looping forever.
        while (play.Scene.HintBg.alpha == 1f && fills.Count < 400)
        {
            Assert.True(frame.frame.activeInHierarchy);
            fills.Add(frame.ring!.fillAmount);
            // Only changes are recorded, so the list ends up as the sequence of numbers shown, not
            // one entry per frame.
            if (numbers.Count == 0 || numbers[^1] != frame.seconds.text)
            {
                numbers.Add(frame.seconds.text);
            }
            play.Game.RunFrames(1);
        }
        Assert.False(frame.frame.activeInHierarchy); // gone with the tidy room
        // RoomPlay steps 1/60 s per frame by default, so frames divided by 60 give the seconds the
        // hint was up.
        Assert.InRange(fills.Count / 60f, 2f, 2.1f);
        // Pairing each fill with the next one demands a strict fall on every frame; a ring that
        // paused for a single frame would fail.
        Assert.True(fills[0] > 0.98f && fills[^1] < 0.03f && fills.Zip(fills.Skip(1)).All(f => f.Second < f.First), "the ring does not empty steadily");
        Assert.Equal(["2", "1"], numbers);
    }

    static string Clock(RoomPlay play) => play.Timer.txtTimeLeft!.text;

    /// <summary>
    /// Reads the flag given to the animator, not the drawn picture.
    /// </summary>
    static bool Blinking(RoomPlay play) => play.Timer.animTimeLeft!.GetBool("bTimerBlink");

    [Fact]
    public void The_clock_stands_at_the_rooms_time_through_the_start_pause_then_counts()
    {
        using var play = new RoomPlay(1, skipStartPause: false);
        Assert.Equal("4:45", Clock(play));
        // The start pause is not skipped here: 2.5 s in, the clock is untouched, and by 3.5 s one
        // second has gone.
        play.Game.RunSeconds(2.5f);
        Assert.Equal("4:45", Clock(play));
        play.Game.RunSeconds(1f);
        Assert.Equal("4:44", Clock(play));
    }

    [Fact]
    public void The_last_ten_seconds_blink_and_tick_and_zero_stops_both()
    {
        using var play = new RoomPlay(1);
        GameData.TimeLeft = 12;
        // Eleven is the last value without the warning; blinking and ticking have to be on when
        // the clock reaches ten.
        play.Game.RunUntil(() => GameData.TimeLeft == 11, 2f);
        Assert.False(Blinking(play));
        play.Game.RunUntil(() => GameData.TimeLeft == 10, 2f);
        Assert.Equal("0:10", Clock(play));
        Assert.True(Blinking(play));
        Assert.True(SoundManager.Instance.timeCountdown!.isPlaying);
        play.Game.RunUntil(() => GameData.TimeLeft == 0, 12f);
        Assert.Equal("0:00", Clock(play));
        Assert.False(Blinking(play));
        Assert.False(SoundManager.Instance.timeCountdown!.isPlaying);
    }

    [Fact]
    public void The_time_out_waits_while_an_item_routine_runs()
    {
        using var play = new RoomPlay(1);
        GameData.TimeLeft = 1;
        // This static flag stands in for a running item routine. While it is up the clock may
        // reach zero, but the room is not yet declared out of time.
        Item.bCleaning = true;
        play.Game.RunSeconds(2f);
        Assert.Equal(0, GameData.TimeLeft);
        Assert.False(GameData.bOutOfTime);
        Item.bCleaning = false;
        play.Game.RunSeconds(1.5f);
        Assert.True(GameData.bOutOfTime);
        Assert.True(play.IsOpen(play.Scene.PopUpLevelFailed));
    }

    [Fact]
    public void Stopping_the_clock_at_seven_seconds_leaves_it_quiet()
    {
        using var play = new RoomPlay(1);
        GameData.TimeLeft = 8;
        // One second takes the clock from 8 to 7, inside the last ten, so blinking and ticking
        // would go on if stopping did not end them.
        play.Game.RunSeconds(1f);
        play.Timer.StopTimer();
        play.Game.RunSeconds(3f);
        Assert.Equal("0:07", Clock(play));
        Assert.False(Blinking(play));
        Assert.False(SoundManager.Instance.timeCountdown!.isPlaying);
    }

    /// <summary>The first room opens the next; the last room of the list ends the game with the win.</summary>
    public static TheoryData<int, string, int> RoomEnds => new()
    {
        { 1, "PopUpLevelCompleted", 2 },
        { RoomNumbers.Last, "PopUpWIN", 1 },
    };

    [Theory]
    [MemberData(nameof(RoomEnds))]
    public void The_last_report_celebrates_the_tidy_room_then_opens_the_rooms_end(int room, string popUp, int lastLevel)
    {
        using var play = new RoomPlay(room);
        // Starting from 1 shows whether this ending raised LastLevel: it becomes 2 after room one
        // and stays 1 after the last room.
        GameData.LastLevel = 1;
        GameData.CurrentLevel = room;
        // With the count one short, a single tap on a rotating item ends the room although the
        // other items are still untidied.
        GameData.CompletedTasks = GameData.TotalTasks - 1;
        var picture = play.Items().First(i => i.itemActionType == ItemActionType.rotate);
        play.Tap(picture.gameObject);
        play.Game.RunUntil(() => GameData.CompletedTasks == GameData.TotalTasks, 1f);

        play.Game.RunSeconds(1f);
        Assert.Equal(GameData.TotalTasks.ToString(), play.Scene.txtCompletedTasks!.text); // once its trail has landed
        // first the room's change is shown, then the confetti flies
        play.Game.RunSeconds(RoomCelebration.BeforeChange + RoomChange.Seconds);
        var celebration = play.Scene.celebration!;
        Assert.True(celebration.confetti.All(c => c.particleCount > 0), "confetti flies over the tidy room");
        Assert.True(SoundManager.Instance.levelCleared!.isPlaying, "the chord rises");
        Assert.Equal("", MenuManager.activeMenu);
        // With the second already waited after the report, this stops 0.1 s short of the whole
        // celebration, and the 0.2 s that follow end 0.1 s past it.
        play.Game.RunSeconds(RoomCelebration.AfterChange - 1.1f);
        Assert.Equal("", MenuManager.activeMenu);
        play.Game.RunSeconds(0.2f);
        Assert.Equal(popUp, MenuManager.activeMenu);
        Assert.Equal(lastLevel, GameData.LastLevel);
    }

    [Fact]
    public void The_hint_button_does_nothing_with_less_than_three_seconds_left()
    {
        using var play = new RoomPlay(1);
        GameData.TimeLeft = 2;
        play.Press("btnHints");
        // The full three hints and the silent click sound show that the press was turned down
        // before it had any effect.
        Assert.Equal(3, GameData.HintsLeft);
        Assert.False(SoundManager.Instance.buttonClick!.isPlaying);
        Assert.False(play.Scene.bHintActivated);
    }

    [Fact]
    public void Three_free_hints_count_down_then_the_button_offers_a_video()
    {
        using var play = new RoomPlay(1);
        var scene = play.Scene;
        foreach (var left in new[] { "2", "1" })
        {
            play.Press("btnHints");
            Assert.True(play.Game.Find("HelpImageBG") is not null);
            Assert.Equal(left, scene.txtHintsLeft!.text);
            // A second press while the hint is up must not spend another one, so the number stays
            // as it was.
            play.Press("btnHints");
            Assert.Equal(left, scene.txtHintsLeft!.text);
            // 2.6 s outlast the two seconds of the hint and the half second of blocked touches
            // after it.
            play.Game.RunSeconds(2.6f);
            Assert.Null(play.Game.Find("HelpImageBG"));
        }
        play.Press("btnHints");
        Assert.Equal(0, GameData.HintsLeft);
        Assert.False(scene.imgHintsLeft!.enabled);
        // With none left, the number is hidden and the button's own picture changes to the first
        // sprite of the list.
        Assert.Same(scene.hintsLeft[0], ((Image)scene.btnHintsLeft!.targetGraphic!).sprite);
    }

    [Fact]
    public void A_hint_shows_for_two_seconds_and_blocks_touches_half_a_second_longer()
    {
        using var play = new RoomPlay(1);
        play.Press("btnHints");
        Assert.All(play.Scene.HintRenderers, r => Assert.Equal(1f, r.color.a));
        // The hint is still full at 2 s and gone at 2.1 s with touches blocked, and by 2.6 s the
        // block is lifted too.
        play.Game.RunSeconds(2f);
        Assert.Equal(1f, play.Scene.HintBg!.alpha);
        play.Game.RunSeconds(0.1f);
        Assert.Equal(0f, play.Scene.HintBg!.alpha);
        Assert.True(play.Scene.BlockAll!.blocksRaycasts);
        play.Game.RunSeconds(0.5f);
        Assert.False(play.Scene.BlockAll!.blocksRaycasts);
    }
}
