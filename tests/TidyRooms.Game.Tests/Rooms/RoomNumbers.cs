using TidyRooms.Engine;
using TidyRooms.Game.Rooms;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>The rooms of the list, for the tests that run once per room or need the first or the last.</summary>
public static class RoomNumbers
{
    public static TheoryData<int> All => [.. RoomList.All.Select(r => r.Number)];

    /// <summary>The last room: the one that ends the game, and the highest a player's progress can reach.</summary>
    public static int Last => RoomList.Count;

    /// <summary>The rooms whose card on the map takes a press, in order.</summary>
    public static int[] OpenOnTheMap(GameHarness game) =>
        [.. RoomList.All.Select(r => r.Number).Where(n => game.Find("ButtonPlayRoom" + n)!.GetComponent<Button>()!.interactable)];
}
