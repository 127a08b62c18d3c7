/*
 * Each test makes progress in one run, restarts the harness without quitting, and reads the
 * outcome in the new run: the first from the map's room buttons, the second from the tutorial's
 * flag and overlay.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Tests.Room;

/// <summary>Progress reaches the disk the moment it is made: a run that ends without a clean quit keeps it.</summary>
public sealed class LastingProgressTests
{
    /// <summary>
    /// Index 0 stands for room 1, so a tidied room 1 must give true at indexes 0 and 1 and false at
    /// the other six.
    /// </summary>
    static bool[] OpenRooms(Testing.GameHarness game) =>
        Enumerable.Range(1, 8).Select(r => game.Find("ButtonPlayRoom" + r)!.GetComponent<Button>()!.interactable).ToArray();

    [Fact]
    public void A_room_just_opened_is_still_open_on_the_map_after_the_game_is_killed()
    {
        using var play = new RoomPlay(1);
        new RoomSolver(play).Solve();
        play.Game.RunUntil(() => MenuManager.activeMenu != "", RoomCelebration.Seconds + 2f);
        Assert.Equal("PopUpLevelCompleted", MenuManager.activeMenu);

        using var next = play.Game.Restart("Map"); // no quit: what a kill leaves
        next.RunFrames(1);

        Assert.Equal([true, true, false, false, false, false, false, false], OpenRooms(next));
    }

    [Fact]
    public void A_finished_tutorial_does_not_come_back_after_the_game_is_killed()
    {
        using var room = new FirstRoom();
        room.AdvanceTo(9);
        room.PressHint();
        // The restart must come after phase 100 is reached, or the new run would rightly start the
        // tutorial again.
        Assert.True(room.Game.RunUntil(() => Tutorial.TutorialPhase == 100, 6f));

        using var next = room.Game.Restart("Room");
        next.RunFrames(1);

        Assert.False(Tutorial.bTutorial);
        Assert.Null(next.Find("TutorialOverlay"));
    }
}
