/*
 * Describes the dressing room as data: a picture layout, the size and drawing order of each item
 * template, the materials behind the sounds, and 39 task rows. RoomList holds the definition in
 * eighth place, matching its Number, and AddRows is handed over as a delegate that fills
 * ItemsData.Room8 later. Strings tie the parts together: a row's key up to any '*' names its
 * template in Art, its anchor fields name keys in Layout.Anchors, and ITEM_HOLDER names another
 * row's key. RoomCheck follows those strings, and a name it can't resolve keeps the room off the
 * map.
 */
using System.Numerics;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rooms;

/// <summary>
/// The dressing room: nine hair and make-up things go onto the shelves of the open wardrobe before its doors close,
/// the jewellery into the open vanity drawer, perfumes, books and the shoe onto the wall shelves, brushes, eye shadow
/// and candles onto the vanity.
/// </summary>
public static class Room8
{
    /// <summary>
    /// Setting this field stores AddRows without running it, so no rows are added here. The anchors
    /// are written as indexer entries, where a repeated key silently replaces the earlier point,
    /// whereas a repeated row key throws in Add. Art has to list an "_A" and its "_B" separately,
    /// because RoomCheck wants a size for both; Materials can name just the "_A", since MaterialOf
    /// falls back to it from the "_B".
    /// </summary>
    public static readonly RoomDefinition Definition = new()
    {
        Number = 8,
        Name = "Dressing Room",
        Seconds = 180,
        Map = ItemsData.Room8,
        AddRows = AddRows,
        // What the things are made of: it chooses how each sounds when lifted, set down or closed.
        Materials = ItemMaterials.Of(
            wood: "Drawer Door_A Picture1 Picture2 HairBrushFlat Comb",
            cloth: "Wig1 Wig2",
            paper: "Poster_A GreenBook_A PinkBook_A",
            glass: "Perfume_A Perfume2 Chandelier",
            metal: "Lamp Bracelete Necklace Tiara HairStraightener",
            plastic: "Brush_A Brush2_A EyeShadow_A Powder CandlePink CandleWhite HairBrushRound HairCurlers HairDryer Shoe_A",
            plant: "Flower_A"),
        // The dressing room: the wardrobe on the left (open, with two wig stands and three shelves), the poster and a
        // wall lamp beside the vanity table with its mirror and jewellery drawer, the tall window, the two perfume
        // shelves under two pictures on the right, the bin far right.
        Layout = new RoomLayout
        {
            BackgroundOffset = 58,
            FloorTop = 805,
            Anchors = new Dictionary<string, Vector2>
            {
                // cobwebs, stains on the mirror and walls, dirt on the floor
                ["A1"] = new(570, 253),
                ["A2"] = new(1680, 253),
                ["A3"] = new(1262, 738),
                ["A4"] = new(1080, 420),
                ["A5"] = new(640, 560),
                ["A6"] = new(1560, 735),
                ["A7"] = new(790, 952),
                ["A8"] = new(1270, 952),
                ["A9"] = new(1760, 952),
                // the open jewellery drawer, the open wardrobe and the poster hanging off one pin
                ["A10"] = new(1020, 700),
                ["A11"] = new(275, 485),
                ["A13"] = new(625, 330),
                // the fallen vase on the vanity, the chandelier, the wall lamp and the pictures
                ["A18"] = new(1130, 562),
                ["A21"] = new(1020, 290),
                ["A22"] = new(800, 400),
                ["A23"] = new(1470, 255),
                ["A24"] = new(1650, 268),
                // mess on the floor
                ["A12"] = new(730, 872),
                ["A14"] = new(1450, 1036),
                ["A15"] = new(240, 874),
                ["A16"] = new(1690, 870),
                ["A17"] = new(970, 1044),
                ["A19"] = new(1210, 876),
                ["A20"] = new(480, 876),
                ["A25"] = new(1570, 848),
                ["A26"] = new(850, 1034),
                ["A27"] = new(1090, 852),
                ["A28"] = new(1690, 1042),
                ["A29"] = new(70, 848),
                ["A30"] = new(1330, 1048),
                ["A31"] = new(850, 846),
                ["A32"] = new(610, 893),
                ["A33"] = new(1450, 874),
                ["A34"] = new(1330, 854),
                ["A35"] = new(730, 1046),
                ["A36"] = new(360, 852),
                ["A37"] = new(970, 910),
                ["A38"] = new(1210, 1038),
                ["A39"] = new(610, 850),
                // the closed wardrobe, the poster pinned straight, the vase standing
                ["E1"] = new(275, 485),
                ["E3"] = new(625, 330),
                ["E8"] = new(1130, 543),
                // perfume shelves: top shelf, then bottom shelf
                ["E2"] = new(1432, 406),
                ["E14"] = new(1545, 404),
                ["E11"] = new(1660, 406),
                ["E4"] = new(1420, 581),
                ["E5"] = new(1515, 581),
                ["E6"] = new(1652, 597),
                // vanity top, left to right
                ["E12"] = new(770, 548),
                ["E7"] = new(870, 544),
                ["E9"] = new(1000, 571),
                ["E10"] = new(1250, 544),
                // inside the wardrobe: wig stands and comb on top, then the middle and bottom shelves
                ["E20"] = new(150, 285),
                ["E22"] = new(280, 374),
                ["E21"] = new(410, 285),
                ["E13"] = new(150, 546),
                ["E19"] = new(280, 535),
                ["E18"] = new(410, 552),
                ["E17"] = new(150, 730),
                ["E15"] = new(280, 725),
                ["E16"] = new(410, 725),
                // the jewellery drawer's three velvet trays
                ["E23"] = new(930, 670),
                ["E24"] = new(1020, 670),
                ["E25"] = new(1110, 670),
            },
            Trash = new(1840, 800),
            TrashRadius = 80,
            TopLeftBorder = new(40, 150),
        },
        // The dressing room's templates. What goes into the wardrobe or the jewellery drawer draws above the open
        // holder; the closed wardrobe draws above all of it.
        Art =
        [
            new("Cobweb", 3.2f, 3.2f),
            new("Stain", 3f, 3f, -1),
            new("Dirt", 3.2f, 2.4f, -1),
            new("Drawer", 9.1667f, 4.1667f),
            new("Door_A", 16f, 18.2857f),
            new("Door_B", 16f, 18.2857f, 3),
            new("Perfume_A", 3.4f, 3.4f),
            new("Perfume_B", 3.4f, 3.4f),
            new("Poster_A", 10.5f, 10.5f),
            new("Poster_B", 10.5f, 10.5f),
            new("GreenBook_A", 3.4f, 3.4f),
            new("GreenBook_B", 3.4f, 3.4f),
            new("PinkBook_A", 3.4f, 3.4f),
            new("PinkBook_B", 3.4f, 3.4f),
            new("Shoe_A", 3.4f, 3.4f),
            new("Shoe_B", 3.4f, 3.4f),
            new("Brush_A", 4f, 4f),
            new("Brush_B", 4f, 4f),
            new("Flower_A", 4.2f, 4.2f),
            new("Flower_B", 4.2f, 4.2f),
            new("EyeShadow_A", 3.4f, 3.4f),
            new("EyeShadow_B", 3.4f, 3.4f),
            new("Brush2_A", 4f, 4f),
            new("Brush2_B", 4f, 4f),
            new("Chandelier", 5.2f, 5.2f),
            new("Lamp", 4f, 4f),
            new("Picture1", 4.2f, 4.2f),
            new("Picture2", 4.9f, 4.9f),
            new("CandlePink", 3.4f, 3.4f),
            new("CandleWhite", 3.4f, 3.4f),
            new("Powder", 3.4f, 3.4f, 2),
            new("Perfume2", 3.4f, 3.4f),
            new("HairBrushRound", 4.2f, 4.2f, 2),
            new("HairBrushFlat", 4.2f, 4.2f, 2),
            new("HairDryer", 5f, 5f, 2),
            new("HairCurlers", 4f, 4f, 2),
            new("HairStraightener", 4.2f, 4.2f, 2),
            new("Wig1", 4.4f, 4.4f, 2),
            new("Wig2", 4.4f, 4.4f, 2),
            new("Comb", 4f, 4f, 2),
            new("Bracelete", 3.4f, 3.4f, 2),
            new("Necklace", 3.4f, 3.4f, 2),
            new("Tiara", 3.4f, 3.4f, 2),
        ],
    };

    /// <summary>One row per task, in the order the room makes them.</summary>
    static void AddRows(OrderedDictionary<string, ItemData> map)
    {
        // The "*1" keeps the keys unique, as Add throws on a duplicate, while RoomCheck cuts the
        // key at the '*', so the three cobweb rows share one "Cobweb" template in Art. Rows use
        // the start anchors in number order, one each, from A1 here to A39 for the tiara. A clean
        // row has no end anchor, and RoomCheck reads only its start.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(40, 40), TOOL = ToolType.duster });
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(35, 35), START_ROT = -90, TOOL = ToolType.duster });
        map.Add("Cobweb*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A3", SCALE = new Vector2(30, 30), TOOL = ToolType.duster });
        // TOOL is set on the row, not on the template, so another stain row has to name the sponge
        // again, just as cobwebs name the duster and dirt the brush. Stains and dirt carry order
        // -1 in Art; cobwebs give no order.
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4", SCALE = new Vector2(35, 35), TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A5", SCALE = new Vector2(35, 35), START_ROT = 28, TOOL = ToolType.sponge });
        map.Add("Stain*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(30, 40), TOOL = ToolType.sponge });
        // SCALE is set per axis, so patches of one template can differ in shape: 40 by 30 here is
        // a ratio of about 1.33, while 30 by 25 for the next patch is 1.2.
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A8", SCALE = new Vector2(30, 25), TOOL = ToolType.brush });
        map.Add("Dirt*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A9", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        // Holder of the three jewellery rows. ITEMS_LIST gives their keys, and each of them names
        // "Drawer" back in ITEM_HOLDER, so adding or renaming a piece means changing both sides;
        // RoomCheck looks up ITEM_HOLDER but does not read ITEMS_LIST. The key has no "_A" ending,
        // so no "_B" template is needed, and the row names no end anchor.
        map.Add("Drawer", new ItemData { ACTION = ItemActionType.eraseSprite, START_POS_ANCHORS = "A10", SCALE = new Vector2(36, 36), ITEMS_LIST = "Bracelete;Necklace;Tiara" });
        // The wardrobe closes in place: A11 and E1 are the same point, (275, 485), so moving one
        // means moving the other. Its nine listed keys must match the rows whose ITEM_HOLDER is
        // "Door_A". Door_B has order 3 in Art against 2 for those nine things, which is what lets
        // the closed doors cover them.
        map.Add("Door_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A11", END_POS_ANCHOR = "E1", SCALE = new Vector2(34, 35), END_ROT = 0.01f, ITEMS_LIST = "Comb;Wig2;Wig1;HairStraightener;HairCurlers;HairDryer;HairBrushFlat;HairBrushRound;Powder" });
        // This kind needs both a distant end anchor and a second template: the bottle goes from
        // the floor at A12 (730, 872) to the top perfume shelf at E2 (1432, 406), and the "_A" in
        // the key makes RoomCheck require "Perfume_B" as well.
        map.Add("Perfume_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A12", END_POS_ANCHOR = "E2", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        // Like the wardrobe, the poster changes where it hangs, so A13 and E3 share the point
        // (625, 330). RoomCheck still demands the end anchor for changeSprite, so it can't be
        // dropped because it equals the start.
        map.Add("Poster_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E3", SCALE = new Vector2(21, 22), END_ROT = 0.01f });
        map.Add("GreenBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E4", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        map.Add("PinkBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E5", SCALE = new Vector2(40, 40), START_ROT = 20, END_ROT = 0.01f });
        map.Add("Shoe_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A16", END_POS_ANCHOR = "E6", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Brush_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A17", END_POS_ANCHOR = "E7", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        // Start and end differ slightly although the vase is not carried: A18 is at y 562 and E8
        // at y 543. As y grows downward, the standing vase is centred 19 pixels higher than the
        // fallen one.
        map.Add("Flower_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E8", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("EyeShadow_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A19", END_POS_ANCHOR = "E9", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Brush2_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E10", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        // Rotate rows stay at their start anchor and name no end; RoomCheck asks for none. The
        // target angle is the row's own, not always near zero: the chandelier goes from 5 to -2, a
        // turn of 7 degrees.
        map.Add("Chandelier", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A21", SCALE = new Vector2(40, 40), START_ROT = 5, END_ROT = -2 });
        map.Add("Lamp", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A22", SCALE = new Vector2(36, 36), START_ROT = -20, END_ROT = 0.01f });
        map.Add("Picture1", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A23", SCALE = new Vector2(35, 35), START_ROT = 12, END_ROT = 0.01f });
        // The second row with a clearly tilted target: from -18 to -3 the picture turns 15
        // degrees, while the lamp and Picture1 end at 0.01.
        map.Add("Picture2", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A24", SCALE = new Vector2(30, 30), START_ROT = -18, END_ROT = -3 });
        // The two candles part ways: the pink one ends at E11 (1660, 406) on the top perfume
        // shelf, the white one at E12 (770, 548) on the vanity. They also start turned to opposite
        // sides, 90 and -90, and both end at 0.01.
        map.Add("CandlePink", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E11", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = 0.01f });
        map.Add("CandleWhite", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E12", SCALE = new Vector2(35, 35), START_ROT = -90, END_ROT = 0.01f });
        // First of the nine wardrobe rows. Each sets ITEM_HOLDER to the full key "Door_A",
        // including the suffix, because RoomCheck looks it up among the row keys; "Door" would be
        // reported as no row. They also share DESTROY_WITH_I_H and an END_SCALE_FACTOR below 1,
        // and their templates have order 2 in Art.
        map.Add("Powder", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A27", END_POS_ANCHOR = "E13", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("Perfume2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E14", SCALE = new Vector2(35, 35), START_ROT = 30, END_ROT = 0.01f });
        map.Add("HairBrushRound", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E15", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("HairBrushFlat", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A30", END_POS_ANCHOR = "E16", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        // The dryer has the largest art size of the wardrobe things, 5 by 5, and is given both the
        // smallest SCALE, 28, and the smallest factor, 0.6. Its slot is no wider than the others:
        // the shelf anchors stand 130 pixels apart, at x 150, 280 and 410.
        map.Add("HairDryer", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A31", END_POS_ANCHOR = "E17", SCALE = new Vector2(28, 28), END_SCALE_FACTOR = 0.6f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("HairCurlers", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A32", END_POS_ANCHOR = "E18", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("HairStraightener", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A33", END_POS_ANCHOR = "E19", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        // The wigs end on the two stands, E20 and E21, at y 285 on either side of the comb's E22
        // at y 374. The anchor numbers follow the row order here, not the order from left to
        // right.
        map.Add("Wig1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A34", END_POS_ANCHOR = "E20", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("Wig2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A35", END_POS_ANCHOR = "E21", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("Comb", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A36", END_POS_ANCHOR = "E22", SCALE = new Vector2(30, 30), END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        // The jewellery uses a factor of 0.45, lower than the wardrobe's 0.6 to 0.8, and its trays
        // are closer together: E23, E24 and E25 lie 90 pixels apart at x 930, 1020 and 1110. The
        // spelling "Bracelete" is a key shared with the drawer's ITEMS_LIST, Art and Materials, so
        // it has to change in all of them or none.
        map.Add("Bracelete", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A37", END_POS_ANCHOR = "E23", SCALE = new Vector2(33, 33), END_SCALE_FACTOR = 0.45f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Necklace", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A38", END_POS_ANCHOR = "E24", SCALE = new Vector2(33, 33), END_SCALE_FACTOR = 0.45f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Tiara", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A39", END_POS_ANCHOR = "E25", SCALE = new Vector2(33, 33), END_SCALE_FACTOR = 0.45f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
    }
}
