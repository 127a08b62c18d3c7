/*
 * Checks each room's data against what the game can load and lay out. The first two tests run once
 * per room number and walk the item rows of that room: one asks a booted game for the templates
 * and pictures behind the rows, the other measures distances between laid-out anchors without
 * booting a game. Both gather their misses in a list, so one failure names them all. The last test
 * ties room 1's tutorial anchors to the rows that use them.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>What a room needs to be playable: its templates registered, its anchors laid out where a player can reach them.</summary>
public sealed class ContentTests
{
    public static TheoryData<int> Rooms => RoomNumbers.All;

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_template_and_counterpart_a_room_names_is_registered(int room)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home" });
        var missing = new List<string>();
        foreach (var (key, row) in ItemsData.RowsOf(room))
        {
            // A key may carry a suffix after a star to keep it unique, so Cobweb*1 and Cobweb*2
            // both need the template Cobweb.
            var name = key.Split('*')[0];
            var needed = new List<string> { name };
            // A name with _A is one half of a pair, and its _B half has to be registered too.
            if (name.Contains("_A"))
            {
                needed.Add(name.Replace("_A", "_B"));
            }
            // PREFAB2 can list several names split by semicolons; dropping empty entries means an
            // empty cell asks for nothing.
            needed.AddRange(row.PREFAB2.Split(';', StringSplitOptions.RemoveEmptyEntries));
            foreach (var n in needed)
            {
                var template = game.World.Resources.Load<Template>($"Items/Room{room}/{n}");
                if (template is null)
                {
                    missing.Add(n);
                }
            }
        }
        Assert.True(missing.Count == 0, $"room {room}: no template for {string.Join(", ", missing)}");
        Assert.NotNull(game.World.Resources.Load<Sprite>($"BGCompressed/Room{room}"));
        foreach (var tool in new[] { "Duster", "Brush", "Sponge" })
        {
            Assert.NotNull(game.World.Resources.Load<Template>("Prefabs/Tools/" + tool));
        }
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_item_that_is_carried_starts_well_away_from_its_place(int room)
    {
        var layout = RoomLayouts.For(room)!;
        var tooClose = new List<string>();
        foreach (var (key, row) in ItemsData.RowsOf(room))
        {
            // Cleaned and tapped items are skipped, because the distance rule is about a start and
            // an end.
            if (row.ACTION is not (ItemActionType.move or ItemActionType.moveAndChangeSprite))
            {
                continue;
            }
            var end = layout.Anchors[row.END_POS_ANCHOR];
            // A row may offer several starts, and each one has to keep the distance from the
            // single end.
            foreach (var start in row.START_POS_ANCHORS.Split(';'))
            {
                // Two world units of 108 reference pixels.
                if (Vector2.Distance(layout.Anchors[start], end) < 216f)
                {
                    tooClose.Add($"{key} {start}→{row.END_POS_ANCHOR}");
                }
            }
        }
        Assert.True(tooClose.Count == 0, $"room {room}: starts too close to their places: {string.Join(", ", tooClose)}");
    }

    [Fact]
    public void The_first_rooms_tutorial_places_hold_what_the_tutorial_shows()
    {
        var layout = RoomLayouts.For(1)!;
        var rows = ItemsData.RowsOf(1);
        var places = layout.TutorialAnchors;
        // Single also proves that exactly one row starts at the anchor; none or two would throw.
        var cobweb = rows.Single(r => r.Value.START_POS_ANCHORS == places["F1End"]).Value;
        Assert.Equal((ItemActionType.clean, ToolType.duster), (cobweb.ACTION, cobweb.TOOL));
        var tapped = rows.Single(r => r.Value.START_POS_ANCHORS == places["F2Start"]).Value;
        Assert.Equal(ItemActionType.changeSprite, tapped.ACTION);
        var carried = rows.Single(r => r.Value.START_POS_ANCHORS == places["F3Start"]).Value;
        Assert.Equal((ItemActionType.move, places["F3End"]), (carried.ACTION, carried.END_POS_ANCHOR));
        Assert.Equal(ToolType.duster, CleaningTool.ReturnRoomTools(1)[0]);
    }
}
