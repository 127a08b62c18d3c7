/*
 * Checks that handling things in a room sounds like their material. One test reads the item tables
 * of all rooms for missing materials; the other lets RoomSolver play a whole room while a
 * RecordingAudio keeps each clip played. The expected sounds are worked out from the same item
 * rows the room is built on and compared with the record. Clip names carry both row and take, and
 * a take divided by Impacts.Takes gives its group: material and size for landings, tool for
 * strokes.
 */
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.Sounds;
using TidyRooms.Game.Room;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

/// <summary>Each thing handled in a room answers with the sound of what it is made of.</summary>
public sealed class HandlingSoundTests
{
    /// <summary>
    /// Items with the clean action are left out, because their strokes sound by tool and not by
    /// material. Keys are cut at the '*', so several rows of one template are reported once.
    /// </summary>
    [Fact]
    public void Every_thing_a_player_handles_in_every_room_has_a_material_in_its_rooms_file()
    {
        foreach (var room in RoomList.All)
        {
            var missing = ItemsData.RowsOf(room.Number)
                .Where(r => r.Value.ACTION != ItemActionType.clean)
                .Select(r => r.Key.Split('*')[0])
                .Distinct()
                .Where(t => room.MaterialOf(t) is null)
                .ToList();
            Assert.True(missing.Count == 0, $"{room} gives no material to {string.Join(", ", missing)}");
            foreach (var a in room.Materials.Keys.Where(k => k.EndsWith("_A", StringComparison.Ordinal)))
            {
                Assert.Equal(room.Materials[a], room.MaterialOf(a[..^2] + "_B")); // a "_B" is made of its "_A"
            }
        }
    }

    /// <summary>The take's place in its row ("Land#5" is the fifth, at 4).</summary>
    static int Index(string clip) => clip.Contains('#') ? int.Parse(clip[(clip.IndexOf('#') + 1)..]) - 1 : 0;

    /// <summary>
    /// The part before the '#', or the whole name without one; Index then gives 0, so a lone clip
    /// counts as the first take.
    /// </summary>
    static string Row(string clip) => clip.Split('#')[0];

    [Theory]
    [InlineData(3)] // the kitchen: cups, cutlery, a tea towel, doors and lids, rubbish
    [InlineData(4)] // the living room: pictures and lamps to turn, books, cushions, soft toys
    public void A_room_played_through_answers_each_move_with_its_materials_sound_and_never_the_same_take_twice_in_a_row(int room)
    {
        using var play = new RoomPlay(room);
        var audio = new RecordingAudio();
        // The recorder has to be in place before the solver's first move, or the counts below
        // would come out short.
        play.Game.World.Audio = audio;

        new RoomSolver(play).Solve();
        // The last tasks may still be finishing when the solver returns, so the count gets up to
        // 30 seconds to fill.
        Assert.True(play.Game.RunUntil(() => GameData.CompletedTasks == GameData.TotalTasks, 30f));

        var played = audio.Played.Select(p => (Row: Row(p.Clip.name), Take: Index(p.Clip.name), p.Pitch, p.Volume)).ToList();
        int Count(string row) => played.Count(p => p.Row == row);
        var definition = RoomList.Find(room)!;
        var rows = ItemsData.RowsOf(room).Select(r => (Template: r.Key.Split('*')[0], Row: r.Value)).ToList();
        ItemMaterial MaterialOf(string t) => definition.MaterialOf(t)!.Value;
        bool Large(string t) => definition.Art.First(a => a.Name == t) is var art && art.Width * art.Height >= ItemSounds.LargeArea;

        var carried = rows.Where(r => r.Row.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite).ToList();
        // Whole-number division turns a take into its group. A large thing whose material has the
        // value 3 belongs to group 3 * 2 + 1 = 7, with takes from 7 * Takes up to 8 * Takes - 1.
        var landed = played.Where(p => p.Row == "Land").Select(p => p.Take / Impacts.Takes).ToHashSet();
        foreach (var (template, _) in carried)
        {
            Assert.Contains((int)MaterialOf(template) * 2 + (Large(template) ? 1 : 0), landed); // a cup clinks, a towel pats
        }
        Assert.Equal(carried.Count, Count("Fit")); // each settles into its place with a click
        // A lower bound only, unlike the exact counts around it.
        Assert.True(Count("Lift") >= carried.Count + rows.Count(r => r.Row.ACTION == ItemActionType.dispose));
        Assert.Equal(rows.Count(r => r.Row.ACTION == ItemActionType.dispose), Count("Bin"));
        Assert.Equal(rows.Count(r => r.Row.ACTION == ItemActionType.rotate), Count("Tick"));
        // Each "or" belongs to its own pattern, so this reads as (either action) and (either
        // material).
        Assert.Equal(rows.Count(r => r.Row.ACTION is ItemActionType.changeSprite or ItemActionType.eraseSprite && MaterialOf(r.Template) is ItemMaterial.Wood or ItemMaterial.Plastic), Count("Thud"));
        var strokes = played.Where(p => p.Row == "Stroke").Select(p => p.Take / Impacts.Takes).ToHashSet();
        var tools = rows.Where(r => r.Row.ACTION == ItemActionType.clean).Select(r => r.Row.TOOL switch { ToolType.duster => 0, ToolType.brush => 1, _ => 2 }).ToHashSet();
        Assert.Equal(tools, strokes); // the duster swishes, the brush scrubs, the sponge squelches

        foreach (var row in SoundTable.Rows.Where(r => r.Varied).Select(r => r.Name)) // the sounds of handling things
        {
            var takes = played.Where(p => p.Row == row).ToList();
            // These rows hold several groups of takes, so a repeat is looked for within one group;
            // the other rows are compared as a whole.
            var group = row is "Lift" or "Land" or "Stroke";
            for (var i = 1; i < takes.Count; i++)
            {
                // The latest earlier play of the same group. With none, the default tuple has a
                // null Row, which marks the first play and skips the comparison.
                var same = takes.Take(i).LastOrDefault(p => !group || p.Take / Impacts.Takes == takes[i].Take / Impacts.Takes);
                Assert.False(same.Row is not null && same.Take == takes[i].Take && same.Pitch == takes[i].Pitch, $"{row} sounded the same twice in a row");
                if (same.Row is not null)
                {
                    // A changed pitch is not enough; the take itself has to differ.
                    Assert.NotEqual(same.Take, takes[i].Take);
                }
            }
            Assert.All(takes, p => Assert.InRange(p.Pitch, 0.96f, 1.04f));
        }
        Assert.True(played.Where(p => p.Row == "Land").Select(p => p.Pitch).Distinct().Count() > 3, "each play a few percent higher or lower");
    }
}
