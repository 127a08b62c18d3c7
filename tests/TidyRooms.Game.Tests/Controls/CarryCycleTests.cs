using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Controls;

/// <summary>Carrying by keys: Tab takes the carried thing from place to place, starting at the one nearest the pointer.</summary>
public sealed class CarryCycleTests
{
    /// <summary>The room's places a carried item can be let go at (its end places and the bin), by name.</summary>
    static List<GameObject> Places(RoomPlay play, int room)
    {
        var anchors = play.Game.Find($"ImageBG/Room{room}")!.transform;
        return Enumerable.Range(0, anchors.childCount).Select(anchors.GetChild)
            .Where(a => a.gameObject.name.StartsWith('E') || a.gameObject.name == "Trash").Select(a => a.gameObject).ToList();
    }

    static string? PlaceUnder(RoomPlay play, List<GameObject> places, GameObject thing) =>
        places.FirstOrDefault(p => Vector2.Distance(play.Game.ScreenPointOfWorld(p.transform.position), play.Game.ScreenPointOfWorld(thing.transform.position)) < 2f)?.name;

    static void PickUp(RoomPlay play, GameObject thing)
    {
        new KeyHands(play.Game, HandStyle.Keys).PointAt(thing);
        play.Game.Hold(GameAction.Finger, KeyHands.HeldFinger);
        play.Game.RunFrames(1);
    }

    /// <summary>Room 1's drawer slots and room 2's cabinet shelves: what is put in them moves into the drawer or cabinet.</summary>
    [Theory]
    [InlineData(1, "Sweater", "Sock2")]
    [InlineData(2, "HairCurlers", "HairGel")]
    public void A_place_already_filled_leaves_the_cycle(int room, string putAway, string carried)
    {
        using var play = new RoomPlay(room);
        var filled = ItemsData.RowsOf(room)[putAway].END_POS_ANCHOR;
        play.DragTo(play.Item(putAway).gameObject, play.Anchor(filled).transform.position);
        play.Settle();
        Assert.Single(play.Probe.Reports);
        var places = Places(play, room);
        var thing = play.Item(carried).gameObject;

        PickUp(play, thing);
        var visited = new List<string?>();
        for (var i = 0; i < 2 * places.Count; i++)
        {
            play.Game.Press(GameAction.Next);
            visited.Add(PlaceUnder(play, places, thing));
        }

        Assert.DoesNotContain(filled, visited);
        Assert.Contains(ItemsData.RowsOf(room)[carried].END_POS_ANCHOR, visited);
        Assert.DoesNotContain(null, visited); // every jump lands on a place
    }

    [Theory]
    [InlineData(GameAction.Next)]
    [InlineData(GameAction.Previous)]
    public void The_first_jump_goes_to_the_free_place_nearest_the_pointer(GameAction way)
    {
        using var play = new RoomPlay(1);
        var places = Places(play, 1);
        var thing = play.Item("Candle").gameObject;
        PickUp(play, thing);
        var pointer = play.Game.Navigation.PointerPosition;
        var nearest = places.MinBy(p => Vector2.Distance(play.Game.ScreenPointOfWorld(p.transform.position), pointer))!.name;

        play.Game.Press(way);

        Assert.Equal(nearest, PlaceUnder(play, places, thing));
    }
}
