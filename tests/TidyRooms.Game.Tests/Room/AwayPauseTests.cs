/*
 * Sends the game's window away while a room is played and checks whether the pause pop-up is open
 * when the player returns. Each test starts a RoomPlay, leaves by LoseFocus or Minimise, lets time
 * run, and returns by ComeBack. The static flags of Tutorial and RoomScene decide whether the
 * pause comes at once, later or not at all.
 */
using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

/// <summary>The window going to the background pauses the room as the pause button does.</summary>
public sealed class AwayPauseTests
{
    [Theory]
    [InlineData("focus lost")]
    [InlineData("minimised")]
    public void The_player_comes_back_to_the_open_pause_pop_up_with_the_clock_stopped_and_sound_back(string away)
    {
        using var play = new RoomPlay(1);
        play.Game.RunSeconds(1.5f);
        var time = GameData.TimeLeft;

        if (away == "minimised")
        {
            play.Game.Minimise();
        }
        else
        {
            play.Game.LoseFocus();
        }
        play.Game.RunSeconds(20f);
        // Only minimising mutes the game; losing focus alone leaves the sound on.
        Assert.Equal(away == "minimised", play.Game.Muted);
        // Twenty seconds away must not cost the player any room time.
        Assert.Equal(time, GameData.TimeLeft);

        play.Game.ComeBack();
        Assert.False(play.Game.Muted);
        Assert.True(play.IsOpen(play.Scene.PopUpPause));
        Assert.Contains("Menu opened", play.Game.Log); // fully open already, not opening now
        play.Game.RunSeconds(5f);
        Assert.Equal(time, GameData.TimeLeft);

        play.Press("btnResume");
        play.Game.RunSeconds(2.5f);
        Assert.False(RoomScene.bPause);
        play.Game.RunSeconds(2f); // the clock waits out the moment the room still refuses touches
        Assert.True(GameData.TimeLeft < time);
    }

    [Fact]
    public void Away_during_the_tutorial_nothing_pauses_as_the_pause_button_would_not()
    {
        using var play = new RoomPlay(1);
        // The flag alone stands for a running tutorial; no tutorial step is played.
        Tutorial.bTutorial = true;
        play.Game.LoseFocus();
        play.Game.RunSeconds(2f);
        play.Game.ComeBack();
        play.Game.RunSeconds(1f);
        Assert.False(play.IsOpen(play.Scene.PopUpPause));
    }

    [Fact]
    public void Away_while_a_task_effect_plays_the_pause_comes_when_the_effect_ends()
    {
        using var play = new RoomPlay(1);
        // Set by hand to hold the room in a task effect for as long as the test needs.
        RoomScene.bTaskAnim = true;
        play.Game.LoseFocus();
        play.Game.RunSeconds(0.2f);
        Assert.False(play.IsOpen(play.Scene.PopUpPause));
        RoomScene.bTaskAnim = false; // the trail landed
        // The window is still away here, so the delayed pause must open without waiting for the
        // return.
        play.Game.RunSeconds(0.5f);
        play.Game.ComeBack();
        Assert.True(play.IsOpen(play.Scene.PopUpPause));
    }
}
