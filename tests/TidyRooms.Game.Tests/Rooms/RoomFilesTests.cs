/*
 * Covers the path from a room definition in RoomList to its cards, its clock and its play.
 * ExtraRoom builds a small definition past the end of the list, sound by default and broken
 * through its two arguments. Tests register it before booting the game, so that the map is built
 * with it in the list, and dispose the registration at the end. The remaining tests read the
 * listed rooms and compare their names and times with what the cards and GameData show.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.Room;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Layout;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>A room is one file in one list: every room's file holds together, and a new one is on the map with nothing else edited.</summary>
public sealed class RoomFilesTests
{
    public static TheoryData<int> Rooms => RoomNumbers.All;

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_rooms_file_holds_together_and_sits_at_its_number_in_the_list(int room)
    {
        var definition = RoomList.Find(room)!;
        // Find goes by number, and the number in the file has to agree with it.
        Assert.Equal(room, definition.Number);
        Assert.Empty(RoomCheck.Problems(definition));
        Assert.False(string.IsNullOrWhiteSpace(definition.Name));
    }

    /// <summary>A throwaway room after the last: two cobwebs and an apple for the bin's place, on room 1's picture.</summary>
    static RoomDefinition ExtraRoom(string anchorOfTheApple = "E1", string artOfTheApple = "Apple") => new()
    {
        Number = RoomList.Count + 1,
        Name = "Attic",
        Seconds = 100,
        Picture = "Rooms/Room1",
        AddRows = map =>
        {
            // Keys need their star suffix here because two rows share the template Cobweb; the
            // three rows give the room its three tasks.
            map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(35, 35), TOOL = ToolType.duster });
            map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(30, 30), TOOL = ToolType.duster });
            map.Add("Apple", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A3", END_POS_ANCHOR = anchorOfTheApple, SCALE = new Vector2(35, 35) });
        },
        Layout = new RoomLayout
        {
            BackgroundOffset = 0,
            FloorTop = 800,
            Anchors = new Dictionary<string, Vector2>
            {
                ["A1"] = new(400, 260), ["A2"] = new(1500, 260), ["A3"] = new(700, 900), ["E1"] = new(1300, 600),
            },
            Trash = new(1830, 850),
        },
        Art = [new("Cobweb", 3.2f, 3.2f), new(artOfTheApple, 3f, 3f)],
    };

    [Fact]
    public void A_ninth_room_is_one_file_in_the_list_and_the_map_shows_it_and_plays_it()
    {
        // ToList takes the numbers before the extra room is registered, so the list stays at the
        // old rooms and its count plus one is the new number.
        var others = RoomList.All.Select(r => r.Number).ToList();
        var number = others.Count + 1;
        // Using variables are disposed in reverse order, so the game ends before the room is taken
        // off the list.
        using var ninth = RoomList.Register(ExtraRoom());
        // LastLevel is set to the new room, otherwise its card would be locked and take no press.
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Map", Prefs = { ["TUTORIAL"] = 1, ["LastLevel"] = number } });
        game.RunFrames(2);

        var card = game.Find("ButtonPlayRoom" + number);
        Assert.NotNull(card);
        Assert.Equal("Attic", card!.transform.Find("Name")!.GetComponent<Text>()!.text);
        Assert.True(card.GetComponent<Button>()!.interactable);
        Assert.All(others, n => Assert.NotNull(game.Find("ButtonPlayRoom" + n))); // the other rooms keep their cards
        game.RunSeconds(1f); // the cards' own animations have settled
        var boxes = RoomList.All.Select(r => (r.Number, Box: ScreenBoxes.Of((RectTransform)game.Find("ButtonPlayRoom" + r.Number)!.transform))).ToList();
        // Asking for b's number to be above a's checks each pair once and keeps a card from being
        // compared with itself.
        var overlapping = boxes.SelectMany(a => boxes.Where(b => b.Number > a.Number && a.Box.Overlaps(b.Box, 0.5f)).Select(b => $"{a.Number} and {b.Number}")).ToList();
        Assert.True(overlapping.Count == 0, $"the cards of rooms {string.Join(", ", overlapping)} overlap (a third floor makes every card smaller)");

        game.Tap(card);
        Assert.True(game.RunUntil(() => game.SceneName == "Room", 2f));
        game.RunFrames(2);
        // Three tasks come from the three rows and 100 seconds from the definition. The time is
        // still whole because just two frames have run since the room loaded.
        Assert.Equal((number, 3, 100), (RoomScene.selectedRoom, GameData.TotalTasks, GameData.TimeLeft));
        Assert.Same(ItemsData.RowsOf(number), ItemsData.ActiveRoom);
        Assert.DoesNotContain(game.LogLines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Each case breaks one link. E9 is missing from the anchors, which end at E1; NoSuchThing
    /// takes the apple's place in Art, so the row Apple finds no size for its template.
    /// </summary>
    [Theory]
    [InlineData("E9", "Apple", "row Apple names anchor E9, which is not laid out")]
    [InlineData("E1", "NoSuchThing", "row Apple needs template Apple, which has no size")]
    public void A_room_whose_file_does_not_hold_together_is_reported_logged_and_left_out_of_the_map(string anchor, string art, string problem)
    {
        var broken = ExtraRoom(anchor, art);
        var number = broken.Number;
        using var ninth = RoomList.Register(broken);
        // The check reports the problem directly, and the same text has to turn up in the log once
        // the map is built.
        Assert.Contains(problem, RoomCheck.Problems(broken));

        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Map", Prefs = { ["TUTORIAL"] = 1, ["LastLevel"] = number } });
        game.RunFrames(2);
        Assert.Contains(game.Log, l => l.Contains($"room {number} (Attic) is left out of the map") && l.Contains(problem));
        Assert.Null(game.Find("ButtonPlayRoom" + number));
        // The room before the broken one keeps its card, so one bad definition does not take its
        // neighbours off the map.
        Assert.NotNull(game.Find("ButtonPlayRoom" + (number - 1)));
        Assert.False(RoomList.IsPlayable(number));
        Assert.Equal("Map", game.SceneName);
    }

    [Fact]
    public void The_map_card_and_the_more_rooms_card_of_a_room_say_its_name_from_its_file()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1 } });
        game.RunFrames(1);
        string NameOn(GameObject card) => card.transform.Find("Name")!.GetComponent<Text>()!.text;
        // More than one object can bear the name Room plus a number, so the card is picked as the
        // single one with a Name child.
        var moreRooms = RoomList.All.Select(r => NameOn(game.FindAll("Room" + r.Number).Single(c => c.transform.Find("Name") is not null))).ToList();

        game.World.Scenes.Load("Map");
        game.RunFrames(2);
        var map = RoomList.All.Select(r => NameOn(game.Find("ButtonPlayRoom" + r.Number)!)).ToList();

        // The expected names come first from the definitions, then the two screens are compared
        // with each other, order included.
        Assert.Equal(RoomList.All.Select(r => r.Name), moreRooms);
        Assert.Equal(moreRooms, map);
        Assert.Equal("Bedroom", map[0]);
    }

    [Fact]
    public void A_rooms_time_comes_from_its_file_and_a_number_that_is_no_room_keeps_the_old_rule()
    {
        foreach (var room in RoomList.All)
        {
            // SetNewLevel reads CurrentLevel, so the number has to be set before the call.
            GameData.CurrentLevel = room.Number;
            GameData.SetNewLevel();
            Assert.Equal(room.Seconds, GameData.TimeLeft);
        }
        // Zero matches no room in the list, so the time cannot come from a definition. The
        // expected 300 is one step of 15 above room 1's 285.
        GameData.CurrentLevel = 0;
        GameData.SetNewLevel();
        Assert.Equal(300, GameData.TimeLeft);
        // the eight rooms the game first had keep their times (a room added after them has its own)
        Assert.Equal([285, 270, 255, 240, 225, 210, 195, 180], RoomList.All.Take(8).Select(r => r.Seconds));
    }
}
