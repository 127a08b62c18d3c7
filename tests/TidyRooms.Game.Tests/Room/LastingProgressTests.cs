using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

/// <summary>Progress reaches the disk the moment it is made: a run that ends without a clean quit keeps it.</summary>
public sealed class LastingProgressTests
{
    [Fact]
    public void A_room_just_opened_is_still_open_on_the_map_after_the_game_is_killed()
    {
        using var play = new RoomPlay(1);
        new RoomSolver(play).Solve();
        play.Game.RunUntil(() => MenuManager.activeMenu != "", RoomCelebration.Seconds + 2f);
        Assert.Equal("PopUpLevelCompleted", MenuManager.activeMenu);

        using var next = play.Game.Restart("Map"); // no quit: what a kill leaves
        next.RunFrames(1);

        Assert.Equal([1, 2], RoomNumbers.OpenOnTheMap(next));
    }

    /// <summary>
    /// The room's end is killed right after the first save it makes: whatever that save holds, the stars or the tick
    /// never come back without the next room's unlock.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_right_after_the_room_ends_first_save_keeps_its_result_and_the_next_room_together(bool relaxed)
    {
        using var play = new RoomPlay(1, prepare: game => game.Prefs.SetInt(PrefKeys.Relaxed, relaxed ? 1 : 0));
        var solver = new RoomSolver(play);
        solver.Solve(ItemsData.RowsOf(1).Count - 1);
        play.Game.Prefs.KillAfterSaves(1);
        solver.Solve();
        play.Game.RunUntil(() => MenuManager.activeMenu != "", RoomCelebration.Seconds + 2f);

        using var next = play.Game.Restart("Map");
        next.RunFrames(1);

        Assert.Equal([1, 2], RoomNumbers.OpenOnTheMap(next));
        Assert.True(next.Find("ButtonPlayRoom1/Tick")?.activeSelf, "room 1 carries its tick");
        Assert.Equal(relaxed ? 0 : 3, next.Prefs.GetInt(PrefKeys.BestStars + 1));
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
