/*
 * Takes each room's dirt rows and collects the start anchors that lie above the top of the floor
 * in that room's layout; one such anchor fails the test.
 */
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Layout;

/// <summary>Where a room's mess starts matches its picture.</summary>
public sealed class RoomPlacesTests
{
    [Theory]
    [MemberData(nameof(RoomNumbers.All), MemberType = typeof(RoomNumbers))]
    public void Dirt_lies_on_the_floor(int room)
    {
        var layout = RoomLayouts.For(room)!;
        // Keys are compared up to any '*'; Y grows downward here.
        var floating = ItemsData.RowsOf(room)
            .Where(r => r.Key.Split('*')[0] == "Dirt")
            .SelectMany(r => r.Value.START_POS_ANCHORS.Split(';', StringSplitOptions.RemoveEmptyEntries))
            .Where(a => layout.Anchors[a].Y < layout.FloorTop)
            .ToList();
        Assert.True(floating.Count == 0, $"dirt on the wall at {string.Join(", ", floating)}");
    }
}
