/*
 * Tidies rooms with RoomSolver acting through RoomPlay, then checks that the game's counters, the
 * reports caught by the probe and the closing pop-up agree. A second test goes on from room one
 * through the ad into a fresh room two.
 */
using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

public sealed class RoomPlaythroughTests
{
    public static TheoryData<int> Rooms => RoomNumbers.All;

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_room_can_be_tidied_by_pointer_alone(int room)
    {
        using var play = new RoomPlay(room);
        new RoomSolver(play).Solve();
        // The result is ignored because the assertion on activeMenu below fails if no pop-up came.
        play.Game.RunUntil(() => Scenes.MenuManager.activeMenu != "", RoomCelebration.Seconds + 2f);

        var rows = ItemsData.RowsOf(room);
        var left = play.Items().Where(i => i.enabled && !i.bTaskCompleted).Select(i => i.gameObject.name).ToList();
        Assert.True(left.Count == 0, $"room {room}: not done: {string.Join(", ", left)}");
        // The probe counts reports apart from the game's own counter, so a task reported twice or
        // not at all shows up.
        Assert.Equal(rows.Count, play.Probe.Reports.Count);
        Assert.Equal(rows.Count, GameData.CompletedTasks);
        Assert.Equal(room < RoomNumbers.Last ? "PopUpLevelCompleted" : "PopUpWIN", Scenes.MenuManager.activeMenu);
        Assert.True(GameData.TimeLeft > 0);
        // All three tool counters have to end at zero, so no tool action is left over.
        Assert.Equal(new int[3], RoomScene.ToolActionsLeft);
    }

    [Fact]
    public void A_tidied_first_room_leads_on_to_the_second_through_an_advertisement()
    {
        using var play = new RoomPlay(1, ads: true);
        new RoomSolver(play).Solve();
        play.Game.RunUntil(() => Scenes.MenuManager.activeMenu != "", RoomCelebration.Seconds + 2f);
        play.Game.RunSeconds(0.5f); // the pop-up grows in
        Assert.Equal(2, GameData.LastLevel);
        play.Press("btnNext");
        Assert.True(play.Game.Ads.Showing);
        play.Game.Ads.Close();
        // On a timeout the last 15 log lines become the failure message.
        Assert.True(play.Game.RunUntil(() => GameData.TotalTasks == ItemsData.RowsOf(2).Count, 3f), string.Join("\n", play.Game.Log.TakeLast(15)));
        Assert.Equal("Room", play.Game.SceneName);
        Assert.Equal(2, RoomScene.selectedRoom);
        Assert.Equal(ItemsData.RowsOf(2).Count, GameData.TotalTasks);
        Assert.Equal(0, GameData.CompletedTasks);
    }
}
