using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

public sealed class RoomPlaythroughTests
{
    public static TheoryData<int> Rooms => [1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_room_can_be_tidied_by_pointer_alone(int room)
    {
        using var play = new RoomPlay(room);
        new RoomSolver(play).Solve();
        play.Game.RunSeconds(2f);

        var rows = ItemsData.RowsOf(room);
        var left = play.Items().Where(i => i.enabled && !i.bTaskCompleted).Select(i => i.gameObject.name).ToList();
        Assert.True(left.Count == 0, $"room {room}: not done: {string.Join(", ", left)}");
        Assert.Equal(rows.Count, play.Probe.Reports.Count);
        Assert.Equal(new int[3], RoomScene.ToolActionsLeft);
    }
}
