/*
 * Holds the item catalogue to written-down keys, counts and values, and to rules that apply to
 * every room. Rows loads a room through ItemsData.Init and hands back the active table, which the
 * tests then check against the layouts, the art lists and the pictures. Tests over RecordedRooms
 * use the numbers written here, while those over Rooms take all room numbers and so cover a room
 * added later. Init changes shared static state, so a test must load the room it wants before
 * reading it.
 */
using TidyRooms.Game.Content;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.Room;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests;

public sealed class CatalogueTests
{
    /// <summary>
    /// The order counts, as it is compared too. A suffix such as *1 tells apart rows that share a
    /// template, and _A marks an item with a second look, _B, once it is placed.
    /// </summary>
    static readonly Dictionary<int, string[]> Keys = new()
    {
        [1] = ["Cobweb*1", "Cobweb*2", "Stain*1", "Stain*2", "Dirt*1", "Dirt*2", "Pillow_A", "Knob_A", "Blanket_A", "LampShade_A", "Drawer", "Candle", "Sweater", "Benkica", "Sock2", "Sock1", "Shorts", "Picture1", "Picture2", "Picture3", "Rocket", "PalmTree", "BabyMonitor", "PictureFrame"],
        [2] = ["Cobweb*1", "Cobweb*2", "Stain*1", "Stain*2", "Dirt*1", "Dirt*2", "Door", "HairCurlers", "HairBrushRound", "HairGel", "HairDryer", "HairBrushFlat", "DoorWashingMachine_A", "Shorts", "Sweater", "Benkica", "Sock1", "Sock2", "Apple1", "Apple2", "ShampooPurple", "Sponge", "SoapBotle", "Towel_A", "HeartBottle_A", "ToothBrush_A", "ToothPaste_A"],
        [3] = ["Cobweb*1", "Cobweb*2", "Dirt*1", "Dirt*2", "Stain*1", "Stain*2", "Stain*3", "AppleBad*1", "AppleBad*2", "CrumpledPaper*1", "CrumpledPaper*2", "BrokenPlate", "BananaBad", "Cup", "Cactus*1", "Cactus*2", "Vinegar", "Bread", "Door_A", "BreadBoxLid_A", "Cup2_A", "Plate_A", "Salt_A", "Heart_A", "CuttingBoard_A", "Fork_A", "Spoon_A", "Knife_A", "Glowe_A", "TeaTowel_A"],
        [4] = ["Cobweb*1", "Cobweb*2", "Stain*1", "Stain*2", "Dirt*1", "Dirt*2", "Picture1", "Picture2", "Lamp1", "Lamp3", "Chandelier", "Crown", "VaseAndFlowers", "Blanket_A", "BookBlue_A", "BookPink_A", "Doily_A", "Flowers_A", "WheelScrew_A", "Cushion_A", "Curtain_A", "Cactus*1", "Cactus*2", "CandleBlue", "CandleWhite", "TeddyBear", "CoffeeCup*1", "CoffeeCup*2", "Kitty", "AppleBad*1", "AppleBad*2", "Paper", "CrumpledPaper1*1", "CrumpledPaper1*2", "BananaBad"],
        [5] = ["Cobweb*1", "Cobweb*2", "Cobweb*3", "Stain*1", "Stain*2", "Stain*3", "Dirt*1", "Dirt*2", "Dirt*3", "Scissors_A", "Pen_A", "Pencil_A", "PinkBook_A", "GreenBook_A", "BlueBook_A", "BrownBook_A", "LampSpring_A", "Vase_A", "Box", "Quill", "PinkCandle", "PalmTree", "BlueCandle", "CoffeeCup", "Paper", "BrokenPlate", "CrumpledPaper1*1", "CrumpledPaper1*2", "Apple", "Banana", "Painting3", "Painting2", "Chandelier", "Clock", "Curtain"],
        [6] = ["Cobweb*1", "Cobweb*2", "Cobweb*3", "Stain*1", "Stain*2", "Dirt*1", "Dirt*2", "Apple*1", "Apple*2", "Banana", "CrumpledPaper*1", "CrumpledPaper*2", "BrokenPlate", "Poster", "MushrumShade", "O", "Note", "Painting", "TeaPot", "LavaLamp", "FlowerPot1", "FlowerPot2", "Lego1", "Lego2", "Puppy", "Kitty", "TeddyBear", "TeaCup1", "TeaCup2", "LetterBricks", "Ball", "RubberDucky", "Airplane", "Car", "Elephant", "Octopuss", "ToyChestLid_A", "Book_A", "Book2_A"],
        [7] = ["Cobweb*1", "Cobweb*2", "Cobweb*3", "Stain*1", "Stain*2", "Stain*3", "Dirt*1", "Dirt*2", "Dirt*3", "Drawer", "Picture1", "Picture2", "Picture3", "BrokenPlate", "CrumpledPaper*1", "CrumpledPaper*2", "CrumpledPaper*3", "AppleBad*1", "AppleBad*2", "BananaBad", "Shoes1", "Shoe2", "Shoe3", "Shoe4", "Shoe5", "Stool_A", "Vase_A", "Knob_A", "Vest_A", "Sweater_A", "Benka_A", "Jacket_A", "Shirt_A", "Shorts", "Sock1", "Sock2", "Sock3", "Sock4"],
        [8] = ["Cobweb*1", "Cobweb*2", "Cobweb*3", "Stain*1", "Stain*2", "Stain*3", "Dirt*1", "Dirt*2", "Dirt*3", "Drawer", "Door_A", "Perfume_A", "Poster_A", "GreenBook_A", "PinkBook_A", "Shoe_A", "Brush_A", "Flower_A", "EyeShadow_A", "Brush2_A", "Chandelier", "Lamp", "Picture1", "Picture2", "CandlePink", "CandleWhite", "Powder", "Perfume2", "HairBrushRound", "HairBrushFlat", "HairDryer", "HairCurlers", "HairStraightener", "Wig1", "Wig2", "Comb", "Bracelete", "Necklace", "Tiara"],
    };

    // rows per action: rotate, move, moveAndChangeSprite, dispose, clean, changeSprite, eraseSprite
    static readonly Dictionary<int, int[]> Actions = new()
    {
        [1] = [3, 10, 2, 0, 6, 2, 1],
        [2] = [0, 15, 4, 0, 6, 1, 1],
        [3] = [0, 5, 10, 6, 7, 2, 0],
        [4] = [7, 8, 7, 6, 6, 1, 0],
        [5] = [4, 6, 7, 6, 9, 2, 1],
        [6] = [5, 18, 2, 6, 7, 1, 0],
        [7] = [3, 10, 6, 7, 9, 2, 1],
        [8] = [4, 15, 7, 0, 9, 3, 1],
    };

    /// <summary>
    /// Init leaves the active room as it is for a number out of range, so a wrong number here would
    /// return the rows of whichever room was loaded before.
    /// </summary>
    static OrderedDictionary<string, ItemData> Rows(int room)
    {
        ItemsData.Init(room);
        return ItemsData.ActiveRoom;
    }

    public static TheoryData<int> Rooms => RoomNumbers.All;

    /// <summary>The rooms whose keys and counts are written down above (a room added later is held by its file alone).</summary>
    public static TheoryData<int> RecordedRooms => [.. Keys.Keys];

    [Theory]
    [MemberData(nameof(RecordedRooms))]
    public void Each_room_has_its_keys_in_order_and_its_action_counts(int room)
    {
        var rows = Rows(room);
        Assert.Equal(Keys[room], rows.Keys);
        // The order of actions has to match that of the columns above. For room 1 they add up to 3
        // + 10 + 2 + 0 + 6 + 2 + 1 = 24, its number of keys.
        var counts = new[] { ItemActionType.rotate, ItemActionType.move, ItemActionType.moveAndChangeSprite, ItemActionType.dispose, ItemActionType.clean, ItemActionType.changeSprite, ItemActionType.eraseSprite }
            .Select(a => rows.Values.Count(r => r.ACTION == a));
        Assert.Equal(Actions[room], counts);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Each_room_keeps_the_catalogue_invariants(int room)
    {
        var rows = Rows(room);
        // A row may list several start anchors: "A27;A28;A33" gives three. No anchor may be listed
        // twice in a room, neither within a row nor by two rows.
        var starts = rows.Values.SelectMany(r => r.START_POS_ANCHORS.Split(';')).ToList();
        Assert.Equal(starts.Count, starts.Distinct().Count());
        Assert.All(starts, a => Assert.Matches("^A[0-9]+$", a));
        // A row without an end anchor has an empty text, which is left out so that such rows do
        // not count as duplicates of each other.
        var ends = rows.Values.Select(r => r.END_POS_ANCHOR).Where(e => e != "").ToList();
        Assert.Equal(ends.Count, ends.Distinct().Count());
        Assert.All(ends, a => Assert.Matches("^E[0-9]+$", a));

        foreach (var (key, row) in rows)
        {
            // Only rows to be cleaned have a tool, chosen by the start of the key: Cobweb takes
            // the duster, Stain the sponge, and the rest, such as Dirt*1, the brush.
            var expectedTool = row.ACTION != ItemActionType.clean ? ToolType.none
                : key.StartsWith("Cobweb") ? ToolType.duster : key.StartsWith("Stain") ? ToolType.sponge : ToolType.brush;
            Assert.True(expectedTool == row.TOOL, $"room {room} {key}: tool {row.TOOL}");
            // These two actions show another picture at the end, and the _B name is derived from
            // the _A name, so the key must end that way.
            if (row.ACTION is ItemActionType.moveAndChangeSprite or ItemActionType.changeSprite)
            {
                Assert.EndsWith("_A", key);
            }
            if (row.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.changeSprite)
            {
                Assert.True(row.END_POS_ANCHOR != "", $"room {room} {key} has no end anchor");
            }
            // The link between a holder and its items is stored on both sides. Here the item names
            // its holder, and the holder's list must contain the item under the name it bears once
            // placed: a moveAndChangeSprite item is listed with _B, the others under their key.
            if (row.ITEM_HOLDER != "")
            {
                var listed = rows[row.ITEM_HOLDER].ITEMS_LIST.Split(';');
                var placedName = row.ACTION == ItemActionType.moveAndChangeSprite ? key.Replace("_A", "_B") : key;
                Assert.Contains(placedName, listed);
            }
            // The same link from the holder's side. Empty entries are removed because splitting an
            // empty list would otherwise give one empty name.
            foreach (var held in row.ITEMS_LIST.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                // A listed name may be a key itself or the placed form of one, in which case _B is
                // turned back into _A to find the row.
                var heldKey = rows.ContainsKey(held) ? held : held.Replace("_B", "_A");
                Assert.Equal(key, rows[heldKey].ITEM_HOLDER);
            }
            // Two items that may trade places name each other's end anchor as their second one.
            // Single fails when no row, or more than one, has that anchor as its own end.
            if (row.END_POS_ANCHOR2 != "")
            {
                var twin = rows.Values.Single(r => r != row && r.END_POS_ANCHOR == row.END_POS_ANCHOR2);
                Assert.Equal(row.END_POS_ANCHOR, twin.END_POS_ANCHOR2);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_anchor_a_row_names_is_laid_out_clear_of_the_HUD(int room)
    {
        var layout = RoomLayouts.For(room);
        Assert.NotNull(layout);
        // Gathers the start, end and second end anchors of all rows, each once and without the
        // empty texts.
        var named = Rows(room).Values.SelectMany(r => r.START_POS_ANCHORS.Split(';')
            .Append(r.END_POS_ANCHOR).Concat(r.END_POS_ANCHOR2.Split(';'))).Where(a => a != "").Distinct();
        // Anchors in bad places are collected, so that one failure lists them all; an anchor
        // missing from the layout stops the test at once.
        var wrong = new List<string>();
        foreach (var a in named)
        {
            Assert.True(layout!.Anchors.TryGetValue(a, out var picture), $"room {room}: anchor {a} is not laid out");
            var p = layout.OnScreen(picture);
            // The HUD's areas grown by about half an item, so that no item lies under a button.
            var inHud = (p.X < 620 && p.Y > 840) || p.Y < 190 || (p.X > 1690 && p.Y > 190 && p.Y < 470);
            // For example, (600, 850) falls into the first HUD area and (1700, 300) into the
            // third, while (700, 850) is clear. The outer limits keep items away from the edges of
            // the screen.
            if (inHud || p.X < 60 || p.X > 1860 || p.Y > 1030)
            {
                wrong.Add($"{a} at {p}");
            }
        }
        Assert.True(wrong.Count == 0, $"room {room}: anchors under the HUD or off screen: {string.Join(", ", wrong)}");
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_template_of_a_room_has_art(int room)
    {
        // Building the dictionary throws when a name appears twice in a room's art list, so this
        // also proves the names unique.
        var art = ItemArtCatalog.For(room).ToDictionary(a => a.Name);
        Assert.True(Art.Exists(RoomList.Find(room)!.Picture), $"no background for room {room}");
        foreach (var key in Rows(room).Keys)
        {
            // Rows that differ only in their number share a template: both Cobweb*1 and Cobweb*2
            // look for Cobweb.
            var name = key.Split('*')[0];
            // An item with two looks needs art for both: Towel_A asks for Towel_A and Towel_B.
            var names = name.EndsWith("_A") ? new[] { name, name[..^2] + "_B" } : [name];
            foreach (var n in names)
            {
                Assert.True(art.TryGetValue(n, out var a), $"room {room}: {n} has no size");
                Assert.True(a!.Width > 0 && a.Height > 0);
                // The picture may lie in the room's own folder or in the one shared by the rooms;
                // one of them is enough.
                Assert.True(Art.Exists($"Items/Room{room}/{n}") || Art.Exists($"Items/{n}"), $"room {room}: {n} has no SVG");
            }
        }
    }

    /// <summary>
    /// Samples rows with unusual values, such as several start anchors, a holder, or a start turn
    /// that differs from the end turn, and pins them exactly.
    /// </summary>
    [Fact]
    public void Room_one_keeps_its_exact_rows()
    {
        var rows = Rows(1);
        Assert.Equal(new(45, 45), rows["Sock1"].SCALE);
        Assert.Equal(("A27;A28;A33", "E11", 0.7f, "Drawer", true), (rows["Sock1"].START_POS_ANCHORS, rows["Sock1"].END_POS_ANCHOR, rows["Sock1"].END_SCALE_FACTOR, rows["Sock1"].ITEM_HOLDER, rows["Sock1"].DESTROY_WITH_I_H));
        Assert.Equal("Benkica;Sweater;Sock2;Sock1;Shorts", rows["Drawer"].ITEMS_LIST);
        Assert.Equal((90, 90f, new System.Numerics.Vector2(37, 35)), (rows["Drawer"].START_ROT, rows["Drawer"].END_ROT, rows["Drawer"].SCALE));
        Assert.Equal((-45, -999f, ToolType.duster), (rows["Cobweb*1"].START_ROT, rows["Cobweb*1"].END_ROT, rows["Cobweb*1"].TOOL));
        Assert.Equal((-90f, "E9"), (rows["LampShade_A"].END_ROT, rows["LampShade_A"].END_POS_ANCHOR));
        Assert.Equal((-25, 0.01f), (rows["Picture1"].START_ROT, rows["Picture1"].END_ROT));
    }

    /// <summary>
    /// Pins single values that the general rules would let through if they were changed or rounded,
    /// such as 0.701 or an end turn of 91.
    /// </summary>
    [Fact]
    public void The_values_to_keep_exactly_are_kept()
    {
        Assert.All(Rows(2).Values.Where(r => r.ITEM_HOLDER == "DoorWashingMachine_A"), r => Assert.Equal(0.701f, r.END_SCALE_FACTOR));
        Assert.Equal(90, Rows(2)["HairGel"].START_ROT);
        Assert.Equal(-999f, Rows(2)["HairGel"].END_ROT);
        Assert.Equal(91f, Rows(5)["Scissors_A"].END_ROT);
        Assert.Equal(new(45, 45), Rows(5)["Scissors_A"].SCALE);
        Assert.Equal(new(110, 110), Rows(5)["Curtain"].SCALE);
        Assert.Equal(-1f, Rows(3)["Cup2_A"].END_ROT);
        Assert.Equal(0f, Rows(6)["Book_A"].END_ROT);
        Assert.Equal(new(45, 45), Rows(4)["Cobweb*1"].SCALE);
        Assert.Equal(("E3", "Cactus"), (Rows(3)["Cactus*1"].END_POS_ANCHOR2, Rows(3)["Cactus*1"].PREFAB2));
        Assert.Equal(("E3", "FlowerPot1", -90, -90f), (Rows(6)["FlowerPot2"].END_POS_ANCHOR2, Rows(6)["FlowerPot2"].PREFAB2, Rows(6)["FlowerPot2"].START_ROT, Rows(6)["FlowerPot2"].END_ROT));
        // The sum over the recorded rooms: 24 + 27 + 30 + 35 + 35 + 39 + 38 + 39.
        Assert.Equal(267, Keys.Keys.Sum(r => Rows(r).Count));
    }

    [Fact]
    public void Init_fills_a_room_once_and_ignores_rooms_out_of_range()
    {
        ItemsData.Init(3);
        var three = ItemsData.ActiveRoom;
        // One past the last room must leave room 3 active, as must the -1 and 0 below.
        ItemsData.Init(RoomNumbers.Last + 1);
        Assert.Same(three, ItemsData.ActiveRoom);
        ItemsData.Init(-1);
        ItemsData.Init(0);
        Assert.Same(ItemsData.Room3, ItemsData.ActiveRoom);
        // Called twice on purpose: a second fill would either add rows beyond the 24 or fail on a
        // key already present.
        ItemsData.Init(1);
        ItemsData.Init(1);
        Assert.Same(ItemsData.Room1, ItemsData.ActiveRoom);
        Assert.Equal(24, ItemsData.Room1.Count);
        // The first and last rows show that the order of entry is kept, too.
        Assert.Equal("Cobweb*1", ItemsData.Room1.GetAt(0).Key);
        Assert.Equal("PictureFrame", ItemsData.Room1.GetAt(23).Key);
    }

    /// <summary>A room, and the numbers either side of the list's rooms (none's tools).</summary>
    public static TheoryData<int, ToolType[]> ToolsOfRooms => new()
    {
        { 5, [ToolType.duster, ToolType.brush, ToolType.sponge] },
        { 0, [ToolType.none, ToolType.none, ToolType.none] },
        { RoomNumbers.Last + 1, [ToolType.none, ToolType.none, ToolType.none] },
    };

    [Theory]
    [MemberData(nameof(ToolsOfRooms))]
    public void Every_room_has_duster_brush_and_sponge(int room, ToolType[] expected)
    {
        // The order is part of the result: the duster is first, the brush second and the sponge
        // third. Numbers outside the list get three times none instead of an error.
        Assert.Equal(expected, CleaningTool.ReturnRoomTools(room));
        // Each call has to give a new array, so that a caller changing its copy cannot alter the
        // tools another caller gets.
        Assert.NotSame(CleaningTool.ReturnRoomTools(room), CleaningTool.ReturnRoomTools(room));
    }
}
