/*
 * Plays a booted room through RoomPlay and checks how pausing, the option menus, leaving the room
 * and the rewarded-video offers act on pop-ups, the clock and the loaded scene. A test presses
 * buttons by object name, then advances game time by a measured wait before it asserts, so the
 * waits are themselves part of what is checked. Much of the state is static (RoomScene, GameData,
 * MenuManager), and several tests set it directly to reach a case quickly. With ads: true the run
 * starts at Splash so that ads are loaded before the room, while AdFill.Never leaves the room
 * without a video.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Room;

/// <summary>Pause, the more-options menu, leaving and going on, and the rewarded-video offers.</summary>
public sealed class RoomMenuTests
{
    /// <summary>
    /// Each label needs its own case in the switch of the test below. A label without one would
    /// leave the room in ordinary play, where the press opens the pop-up.
    /// </summary>
    public static TheoryData<string> PauseGuards => ["tutorial", "task effect", "all done", "paused"];

    [Theory]
    [MemberData(nameof(PauseGuards))]
    public void The_pause_button_does_nothing_when_it_must_not(string guard)
    {
        // The constructor has already played past the start pause, so the state set in the switch
        // is what has to hold the press back.
        using var play = new RoomPlay(1);
        switch (guard)
        {
            case "tutorial": Tutorial.bTutorial = true; break;
            case "task effect": RoomScene.bTaskAnim = true; break;
            case "all done": GameData.CompletedTasks = GameData.TotalTasks; break;
            case "paused": RoomScene.bPause = true; break;
        }
        play.Press("btnPause");
        // Half a second is what the other tests give this pop-up to open, so one opened by mistake
        // would be seen here.
        play.Game.RunSeconds(0.5f);
        Assert.False(play.IsOpen(play.Scene.PopUpPause));
    }

    [Fact]
    public void Resume_lets_the_room_run_after_a_moment_and_touches_through_after_three_seconds()
    {
        using var play = new RoomPlay(1);
        play.Press("btnPause");
        play.Game.RunSeconds(0.5f);
        Assert.True(play.IsOpen(play.Scene.PopUpPause));
        // Read with the pop-up open, so three seconds without a change show that the pause holds
        // the clock.
        var time = GameData.TimeLeft;
        play.Game.RunSeconds(3f);
        Assert.Equal(time, GameData.TimeLeft);
        play.Press("btnResume");
        play.Game.RunSeconds(0.6f);
        // The pause outlasts the press: it is still on after 0.6 s and gone by 0.8 s, while
        // BlockAll goes on catching touches.
        Assert.True(RoomScene.bPause);
        play.Game.RunSeconds(0.2f);
        Assert.False(RoomScene.bPause);
        Assert.True(play.Scene.BlockAll!.blocksRaycasts);
        // 0.6 + 0.2 + 2.3 makes 3.1 s since the press, just past the three seconds of blocking.
        play.Game.RunSeconds(2.3f);
        Assert.False(play.Scene.BlockAll!.blocksRaycasts);
    }

    /// <summary>The wait after resume: no second of the clock goes while the room refuses the player, and a refused press shows it.</summary>
    [Fact]
    public void After_resume_the_clock_waits_while_the_room_refuses_presses_and_a_refused_press_is_answered()
    {
        using var play = new RoomPlay(4);
        var picture = play.Item("Picture1");
        play.Press("btnPause");
        play.Game.RunSeconds(0.5f);
        play.Press("btnResume");
        var time = GameData.TimeLeft;

        // After 1.5 s the pause flag is already down but touches are still blocked, which is the
        // stretch where a press has to be refused.
        play.Game.RunSeconds(1.5f);
        play.Tap(picture.gameObject);
        // The pattern also fails when the item has no Shake component, so a missing component
        // counts as an unanswered press.
        Assert.True(picture.GetComponent<Shake>() is { IsShaking: true }, "the refused press was not answered");
        Assert.False(picture.bTaskCompleted);
        // 1.5 + 1.3 makes about 2.8 s since resume, still inside the three-second block, so the
        // clock may not have moved.
        play.Game.RunSeconds(1.3f);
        Assert.Equal(time, GameData.TimeLeft);

        // This brings the total to about 5 s, some two of them after the block ended. The range of
        // one to three seconds leaves room for the frames that the gestures take.
        play.Game.RunSeconds(2.2f);
        Assert.InRange(GameData.TimeLeft, time - 3, time - 1); // the clock runs again once presses are taken
        play.Tap(picture.gameObject);
        play.Settle();
        Assert.True(picture.bTaskCompleted);
    }

    [Fact]
    public void The_more_options_menu_folds_itself_after_five_seconds_of_play()
    {
        using var play = new RoomPlay(1);
        var background = play.Scene.BtnMenuBG!.transform;
        play.Press("btnMoreOptions");
        Assert.True(RoomScene.bMoreOptionsMenu);
        // The background is mirrored while the menu is unfolded: the X scale is -1 when open and 1
        // again once folded.
        Assert.Equal(-1f, background.localScale.X);
        play.Game.RunSeconds(2f);
        // Setting the flag directly pauses play without opening a pop-up, so the menu's own
        // countdown is tested alone.
        RoomScene.bPause = true;
        play.Game.RunSeconds(4f);
        RoomScene.bPause = false;
        // Unpaused play is now 2 + 2.4 = 4.4 s, under the five seconds. Had the four paused
        // seconds counted, the menu would have folded already.
        play.Game.RunSeconds(2.4f);
        Assert.True(RoomScene.bMoreOptionsMenu);
        // 4.4 + 1.2 = 5.6 s of unpaused play takes the countdown past its end.
        play.Game.RunSeconds(1.2f);
        Assert.False(RoomScene.bMoreOptionsMenu);
        Assert.Equal(1f, background.localScale.X);
        Assert.Contains("HIDE MORE OPTIONS", play.Game.Log);
    }

    [Fact]
    public void Next_room_from_room_three_loads_room_four()
    {
        using var play = new RoomPlay(3);
        // The pop-up is opened directly, so the way to the next room is tested without tidying
        // room three first.
        play.Scene.menuManager!.ShowPopUpMenu(play.Scene.PopUpLevelCompleted);
        play.Game.RunSeconds(0.5f);
        play.Press("btnNext");
        play.Game.RunFrames(2);
        Assert.Equal("Room", play.Game.SceneName);
        // Both numbers have to move together: selectedRoom and CurrentLevel are separate fields,
        // and the task total below is compared with the rows of the same room.
        Assert.Equal((4, 4), (RoomScene.selectedRoom, GameData.CurrentLevel));
        Assert.Equal(ItemsData.RowsOf(4).Count, GameData.TotalTasks);
    }

    [Fact]
    public void A_watched_time_video_gives_a_minute_once_per_room()
    {
        using var play = new RoomPlay(1, ads: true);
        // RunOutOfTime starts the clock at 4, so it passes the availability check at three seconds
        // on its way to zero.
        play.RunOutOfTime(afterwards: 0.4f);
        Assert.True(play.IsOpen(play.Scene.PopUpWatchVideoForTime));
        play.Press("btnWatchVideoTime");
        Assert.True(play.Game.Ads.Showing);
        // Finish ends the video as watched, which is what earns the minute.
        play.Game.Ads.Finish();
        play.Game.RunSeconds(1f);
        // One second after the video the full 60 is still there, and two seconds later the clock
        // reads 0:58, so the added time does get counted down.
        Assert.Equal(60, GameData.TimeLeft);
        Assert.False(RoomScene.bPause);
        play.Game.RunSeconds(2f);
        Assert.Equal("0:58", play.Timer.txtTimeLeft!.text);

        // The same room runs out again with ads still filling, so a failure pop-up here shows that
        // the offer was already spent.
        play.RunOutOfTime(afterwards: 0.4f);
        Assert.True(play.IsOpen(play.Scene.PopUpLevelFailed));
    }

    [Fact]
    public void No_video_for_time_closes_the_offer_shows_the_message_and_its_OK_fails_the_room()
    {
        using var play = new RoomPlay(1, ads: true, fill: AdFill.Never);
        // A video was ready when the clock checked, and is gone by the time the player accepts.
        play.Timer.bTestWatchVideo3Sec = true;
        // With AdFill.Never no video would be reported ready, so the flag is set by hand to make
        // the offer appear.
        GameData.bWatchVideoReady = true;
        play.RunOutOfTime(afterwards: 0.4f);
        Assert.True(play.IsOpen(play.Scene.PopUpWatchVideoForTime));
        play.Press("btnWatchVideoTime");
        play.Game.RunSeconds(0.4f);
        Assert.False(play.IsOpen(play.Scene.PopUpWatchVideoForTime));
        // The pop-ups follow one another with a gap: the offer is closed after 0.4 s and the
        // message is open by 0.9 s.
        play.Game.RunSeconds(0.5f);
        Assert.True(play.IsOpen(play.Scene.PopUpVideoNotAvailable));
        Assert.Equal(RoomScene.NoVideoMessage, play.Game.Find(MenuManager.MessageTextPath)!.GetComponent<Text>()!.text);
        play.Press("ButtonOk");
        play.Game.RunSeconds(0.4f);
        // The failure comes with the same kind of gap after OK, so it has to be absent at 0.4 s
        // and open by 0.9 s.
        Assert.False(play.IsOpen(play.Scene.PopUpLevelFailed));
        play.Game.RunSeconds(0.5f);
        Assert.True(play.IsOpen(play.Scene.PopUpLevelFailed));
    }

    [Fact]
    public void No_video_for_a_hint_shows_the_message_which_closes_itself()
    {
        using var play = new RoomPlay(1, ads: true, fill: AdFill.Never);
        // With no hints left the press asks for a video at once, without three hints being played
        // first.
        GameData.HintsLeft = 0;
        play.Press("btnHints");
        play.Game.RunSeconds(0.5f);
        Assert.True(play.IsOpen(play.Scene.PopUpVideoNotAvailable));
        Assert.True(RoomScene.bPause);
        play.Game.RunSeconds(2.2f);
        // This passes once either the object is inactive or another menu name is active, so a
        // message still on its way out is accepted.
        Assert.False(play.Scene.PopUpVideoNotAvailable!.activeInHierarchy && MenuManager.activeMenu == "PopUpMessage");
        play.Game.RunSeconds(0.8f);
        Assert.False(RoomScene.bPause);
    }

    /// <summary>
    /// The third value is the room expected afterwards; 0 marks a button that leaves for the map,
    /// where there is no counter to check.
    /// </summary>
    [Theory]
    [InlineData("btnNext", "Room", 2)]
    [InlineData("btnReplay", "Room", 1)]
    [InlineData("btnHome", "Map", 0)]
    public void Behind_the_interstitial_between_rooms_the_tidied_room_stays_whole_and_the_next_scene_is_built_after_it(string button, string next, int nextRoom)
    {
        using var play = new RoomPlay(1, ads: true);
        new RoomSolver(play).Solve();
        // The completed pop-up, whose buttons are pressed below, opens only after the celebration.
        play.Game.RunSeconds(RoomCelebration.Seconds);
        var clock = play.Timer.txtTimeLeft!.text;
        // The room is a parameter so that the same text can be read from the old scene and from
        // the newly built one.
        static string Counter(RoomScene room) => room.txtCompletedTasks!.text + "/" + room.txtAllTasks!.text;
        var tasks = Counter(play.Scene);
        Assert.Equal(ItemsData.RowsOf(1).Count + "/" + ItemsData.RowsOf(1).Count, tasks);

        play.Press(button);
        Assert.True(play.Game.Ads.Showing);
        // A second passes behind the ad so that a scene change or a reset made too early would
        // show in the checks below.
        play.Game.RunSeconds(1f);

        // what the player sees around the ad: the room that asked for it, as it was
        Assert.Equal("Room", play.Game.SceneName);
        Assert.NotNull(play.Game.Find("ImageBG/Room1"));
        Assert.Equal(clock, play.Timer.txtTimeLeft!.text);
        Assert.Equal(tasks, Counter(play.Scene));
        Assert.True(play.IsOpen(play.Scene.PopUpLevelCompleted));

        play.Game.Ads.Close();
        play.Game.RunFrames(2);
        Assert.Equal(next, play.Game.SceneName);
        if (nextRoom > 0)
        {
            // The path holds the room number, so replay has to build Room1 anew and next has to
            // build Room2, each with its count back at zero.
            Assert.NotNull(play.Game.Find($"ImageBG/Room{nextRoom}"));
            Assert.Equal("0/" + ItemsData.RowsOf(nextRoom).Count, Counter(play.Game.Find("Main Camera")!.GetComponent<RoomScene>()!));
        }
    }

    [Fact]
    public void The_back_key_closes_a_hint_video_once_its_close_button_shows_and_the_room_stays_unpaused()
    {
        using var play = new RoomPlay(1, ads: true);
        for (var hint = 1; hint <= 3; hint++)
        {
            play.Press("btnHints");
            // Three seconds outlast the hint and the touch block after it, so the next press is
            // not swallowed.
            play.Game.RunSeconds(3f);
        }
        play.Press("btnHints");
        Assert.True(play.Game.Ads.Showing);

        play.Game.RunSeconds(3f);
        play.Game.Back(); // during the countdown: nothing
        Assert.True(play.Game.Ads.Showing);
        // 3 + 2.2 makes 5.2 s of showing, by which time the close button is out and the back key
        // counts.
        play.Game.RunSeconds(2.2f);
        Assert.True(play.Game.Ads.Overlay!.CloseButton.activeSelf);
        play.Game.Back();

        Assert.False(play.Game.Ads.Showing);
        play.Game.RunFrames(2);
        Assert.True(play.Scene.bVideoBonusHintActivated); // the reward came, as with the close button
        play.Game.RunSeconds(1f);
        // The key that closed the video must not reach the room as well, where back would open the
        // pause.
        Assert.False(play.IsOpen(play.Scene.PopUpPause));
        Assert.False(RoomScene.bPause);
    }

    [Fact]
    public void A_hint_video_that_was_not_available_plays_when_asked_again_once_the_network_fills()
    {
        using var play = new RoomPlay(1, ads: true, fill: AdFill.Never);
        for (var hint = 1; hint <= 3; hint++)
        {
            play.Press("btnHints");
            play.Game.RunSeconds(3f);
        }

        play.Press("btnHints"); // no hints left: a video is asked for, and none has loaded
        play.Game.RunSeconds(0.5f);
        Assert.True(play.IsOpen(play.Scene.PopUpVideoNotAvailable));
        play.Game.RunSeconds(3f);
        Assert.False(RoomScene.bPause);

        play.Game.Ads.Fill = AdFill.Always;
        play.Press("btnHints"); // still nothing loaded, but the request starts a load
        Assert.False(play.Game.Ads.Showing);
        // The load started by the last press needs this time before a video can be shown.
        play.Game.RunSeconds(3.5f);

        play.Press("btnHints");
        Assert.True(play.Game.Ads.Showing);
        play.Game.Ads.Finish();
        play.Game.RunFrames(2);
        Assert.True(play.Scene.bVideoBonusHintActivated);
    }

    [Fact]
    public void The_second_watched_hint_video_spends_the_button_and_its_hint_shows_longer()
    {
        using var play = new RoomPlay(1, ads: true);
        GameData.HintsLeft = 0;
        for (var video = 1; video <= 2; video++)
        {
            play.Press("btnHints");
            Assert.True(play.Game.Ads.Showing);
            play.Game.Ads.Finish();
            play.Game.RunFrames(2);
            Assert.True(play.Scene.bVideoBonusHintActivated);
            // A hint earned by video stays for about five seconds (full at 4.9 s, gone by 5.2 s),
            // against two for a free one.
            play.Game.RunSeconds(4.9f);
            Assert.Equal(1f, play.Scene.HintBg!.alpha);
            play.Game.RunSeconds(0.3f);
            Assert.Equal(0f, play.Scene.HintBg!.alpha);
            play.Game.RunSeconds(2f);
        }
        Assert.False(play.Scene.btnHintsLeft!.interactable);
        Assert.Same(play.Scene.imgHintsLeftOff, ((Image)play.Scene.btnHintsLeft.targetGraphic!).sprite);
        // Comparing the number of shows proves that a press on the spent button starts no third
        // video.
        var shows = play.Game.Ads.Shows.Count;
        play.Press("btnHints");
        Assert.False(play.Scene.btnHintsLeft.interactable);
        Assert.Equal(shows, play.Game.Ads.Shows.Count);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("back")]
    public void Closing_more_apps_takes_its_back_entry_off_so_a_later_back_key_leaves_the_time_offer_alone(string closer)
    {
        using var play = new RoomPlay(1, ads: true);
        play.Press("btnMoreOptions");
        play.Game.RunSeconds(0.4f);
        play.Press("btnMoreApps");
        play.Game.RunSeconds(0.5f);
        Assert.True(play.IsOpen(play.Scene.PopUpCrossPromotion));
        if (closer == "button")
        {
            play.Press("ButtonClose");
        }
        else
        {
            play.Game.Back();
        }
        play.Game.RunSeconds(1f);
        Assert.False(RoomScene.bPause);
        // Only the entry for pausing is left on the stack. A leftover entry from the closed pop-up
        // would be run by the next back key.
        Assert.Equal(["btnPauseClick"], EscapeButtonManager.EscapeButonFunctionStack);

        // With the second before it this makes 3.5 s, past the wait that follows a resume, so the
        // clock can run again.
        play.Game.RunSeconds(2.5f);
        play.RunOutOfTime(afterwards: 0.4f);
        Assert.True(play.IsOpen(play.Scene.PopUpWatchVideoForTime));
        play.Game.Back();
        // Three seconds leave time for a wrongly triggered close, resume or failure to show
        // itself.
        play.Game.RunSeconds(3f);
        Assert.True(RoomScene.bPause);
        Assert.True(play.IsOpen(play.Scene.PopUpWatchVideoForTime));
        Assert.False(play.Scene.PopUpLevelFailed!.activeSelf);
    }

    /// <summary>
    /// "failed" and "none available" are arranged before the press and so have no case in the
    /// switch; "watched" and "skipped" act on a video that is already showing.
    /// </summary>
    public static TheoryData<string> EarlierHintVideos => ["watched", "skipped", "failed", "none available"];

    [Theory]
    [MemberData(nameof(EarlierHintVideos))]
    public void The_three_second_check_never_starts_a_video_by_itself(string earlier)
    {
        using var play = new RoomPlay(1, ads: true, fill: earlier == "none available" ? AdFill.Never : AdFill.Always);
        GameData.HintsLeft = 0;
        if (earlier == "failed")
        {
            play.Game.Ads.FailNextShow();
        }
        play.Press("btnHints");
        switch (earlier)
        {
            case "watched": play.Game.Ads.Finish(); break;
            case "skipped": play.Game.Ads.Skip(); play.Game.RunUntil(() => !play.Game.Ads.Showing, 3f); break;
        }
        // Waits until the pause, the hint and any pop-up are gone, since the clock has to run
        // freely for the check to be reached.
        play.Game.RunUntil(() => !RoomScene.bPause && !play.Scene.bHintActivated && MenuManager.activeMenu == "", 12f);
        var shows = play.Game.Ads.Shows.Count;
        // Counting from 5 down to 2 crosses the three-second mark without running out of time.
        GameData.TimeLeft = 5;
        play.Game.RunUntil(() => GameData.TimeLeft == 2, 5f);
        play.Game.RunFrames(2);
        Assert.Equal(shows, play.Game.Ads.Shows.Count);
        Assert.False(RoomScene.bPause);
        // Without this entry in the log, an unchanged number of shows could simply mean that the
        // check had not run.
        Assert.Contains("test10s", play.Game.Log);
    }
}
