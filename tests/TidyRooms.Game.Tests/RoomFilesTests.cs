/*
 * Compares what each room's entry in RoomList holds with the per-room tables: item rows, layout,
 * art, time and name. The tests fetch both versions by room number and compare them value by
 * value, so a change on one side alone fails. One test boots the Home scene, because the names are
 * read from the cards shown there.
 */
using System.Reflection;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.Room;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>Each room's file says exactly what the per-room tables said: every row field for field, every anchor, every template's look.</summary>
public sealed class RoomFilesTests
{
    public static TheoryData<int> Rooms => [1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>
    /// Found by reflection, so a field added to ItemData is compared without a change here; the
    /// count test below then asks for its number to be updated.
    /// </summary>
    static readonly FieldInfo[] RowFields = typeof(ItemData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_rooms_file_has_the_rows_the_tables_had_field_for_field(int room)
    {
        var before = ItemsData.RowsAsTheyWere(room);
        var now = new OrderedDictionary<string, ItemData>();
        RoomList.Find(room)!.AddRows(now);

        // Compares the keys with their order, not only which ones there are.
        Assert.Equal(before.Keys, now.Keys);
        foreach (var (key, row) in before)
        {
            foreach (var field in RowFields)
            {
                // The values come boxed, so the static Equals is used: it compares by value and
                // accepts null on either side.
                Assert.True(Equals(field.GetValue(row), field.GetValue(now[key])),
                    $"room {room} row {key}: {field.Name} was {field.GetValue(row)}, is {field.GetValue(now[key])}");
            }
        }
    }

    [Fact]
    public void All_267_rows_of_the_eight_rooms_are_compared()
    {
        // Pins the amounts, since the comparison above would also pass if both sides had lost the
        // same rows.
        Assert.Equal(13, RowFields.Length);
        Assert.Equal(267, Enumerable.Range(1, 8).Sum(r => ItemsData.RowsAsTheyWere(r).Count));
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_rooms_file_has_the_layout_the_tables_had(int room)
    {
        // The last arm takes every number not named, so a ninth room would be compared with room
        // 8's layout until it gets its own arm.
        var before = room switch
        {
            1 => RoomLayouts.Room1, 2 => RoomLayouts.Room2, 3 => RoomLayouts.Room3, 4 => RoomLayouts.Room4,
            5 => RoomLayouts.Room5, 6 => RoomLayouts.Room6, 7 => RoomLayouts.Room7, _ => RoomLayouts.Room8,
        };
        var now = RoomList.Find(room)!.Layout;

        // Sorted by key on both sides, so that only the content counts and not the order of entry.
        Assert.Equal(before.Anchors.OrderBy(a => a.Key), now.Anchors.OrderBy(a => a.Key));
        Assert.Equal(before.TutorialAnchors.OrderBy(a => a.Key), now.TutorialAnchors.OrderBy(a => a.Key));
        Assert.Equal((before.Trash, before.TrashRadius, before.FloorTop, before.TopLeftBorder),
            (now.Trash, now.TrashRadius, now.FloorTop, now.TopLeftBorder));
        Assert.Equal(RoomScene.BackgroundOffset(room), now.BackgroundOffset);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_rooms_file_has_the_art_table_the_tables_had(int room)
    {
        IReadOnlyList<ItemArt> before = room switch
        {
            1 => ItemArtCatalog.Room1, 2 => ItemArtCatalog.Room2, 3 => ItemArtCatalog.Room3, 4 => ItemArtCatalog.Room4,
            5 => ItemArtCatalog.Room5, 6 => ItemArtCatalog.Room6, 7 => ItemArtCatalog.Room7, _ => ItemArtCatalog.Room8,
        };
        Assert.Equal(before, RoomList.Find(room)!.Art);
    }

    [Fact]
    public void A_rooms_file_has_the_time_the_formula_gave_and_the_name_its_more_rooms_card_showed()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home" });
        game.RunFrames(1);
        foreach (var room in RoomList.All)
        {
            GameData.CurrentLevel = room.Number;
            GameData.SetNewLevel();
            // Room 1 gives 285 seconds and room 8 gives 180.
            Assert.Equal(300 - 15 * room.Number, room.Seconds);
            // Several objects may bear the room's name; the card is the one with a Name child, and
            // there must be exactly one.
            var card = game.FindAll("Room" + room.Number).Single(c => c.transform.Find("Name") is not null);
            Assert.Equal(card.transform.Find("Name")!.GetComponent<Text>()!.text, room.Name);
        }
    }
}
