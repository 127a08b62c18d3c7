/*
 * Describes the living room as data: one definition with its timing, materials, layout and
 * templates, and one method that adds the tasks to a dictionary supplied by the caller. Tasks fall
 * into runs by action: cleaning, turning in place, moving with a change of picture, plain moving
 * and throwing away. Each row points into the definition by name, through its key up to any star
 * and through its anchors, where a semicolon separates several start points. None of these names
 * is checked here, so an anchor or template must be renamed in both halves together.
 */
using System.Numerics;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rooms;

/// <summary>
/// The living room: crooked pictures and lamps to straighten, books for the shelf, a throw and a cushion for the sofa,
/// cactus pots and cups that may swap places.
/// </summary>
public static class Room4
{
    /// <summary>
    /// The initialiser stores AddRows without calling it, so creating the definition adds no tasks.
    /// Each handled thing has one entry in Materials under the template it starts with, and a new
    /// task needs one too. In Art, a thing that changes picture needs an _A and a _B entry, while a
    /// plain move, turn or disposal needs one. The bin at (1800, 905) has a radius of 90, and the
    /// nearest start point, A24, is about 172 away, so nothing begins inside it.
    /// </summary>
    public static readonly RoomDefinition Definition = new()
    {
        Number = 4,
        Name = "Living Room",
        Seconds = 240,
        Map = ItemsData.Room4,
        AddRows = AddRows,
        // What the things are made of: it chooses how each sounds when lifted, set down or closed.
        Materials = ItemMaterials.Of(
            wood: "Picture1 Picture2 WheelScrew_A",
            cloth: "Blanket_A Doily_A Cushion_A Curtain_A",
            paper: "BookBlue_A BookPink_A Paper CrumpledPaper1",
            ceramic: "CoffeeCup VaseAndFlowers",
            metal: "Lamp1 Lamp3 Chandelier Crown",
            plastic: "CandleBlue CandleWhite",
            plant: "Cactus Flowers_A AppleBad BananaBad",
            softToy: "TeddyBear Kitty"),
        // The living room: bookshelf with a toy cart, sofa with pictures and chandelier above, window with sill and
        // curtains, sideboard, side tables, coffee table on the rug, wicker bin.
        Layout = new RoomLayout
        {
            BackgroundOffset = 58,
            FloorTop = 800,
            Anchors = new Dictionary<string, Vector2>
            {
                // dust and dirt
                ["A1"] = new(385, 253),
                ["A2"] = new(1575, 253),
                ["A3"] = new(1680, 253),
                ["A4"] = new(845, 722),
                ["A5"] = new(1495, 630),
                ["A6"] = new(1505, 755),
                ["A37"] = new(840, 1035),
                ["A38"] = new(1400, 1035),
                ["A39"] = new(790, 905),
                // things to straighten where they are
                ["A7"] = new(620, 420),
                ["A8"] = new(880, 400),
                ["A9"] = new(1780, 602),
                ["A10"] = new(1620, 330),
                ["A11"] = new(750, 253),
                ["A12"] = new(190, 310),
                ["A13"] = new(410, 619),
                ["A17"] = new(1445, 385),
                // where the mess lies: floor, coffee table, side table, bookshelf
                ["A14"] = new(770, 962),
                ["A15"] = new(1190, 962),
                ["A16"] = new(1350, 878),
                ["A18"] = new(1610, 962),
                ["A19"] = new(1490, 878),
                ["A20"] = new(980, 1035),
                ["A21"] = new(1070, 878),
                ["A22"] = new(630, 962),
                ["A23"] = new(1330, 962),
                ["A24"] = new(1630, 878),
                ["A25"] = new(470, 850),
                ["A26"] = new(1210, 878),
                ["A27"] = new(1650, 615),
                ["A40"] = new(1120, 1035),
                ["A28"] = new(1470, 962),
                ["A36"] = new(1540, 1035),
                ["A29"] = new(1050, 962),
                ["A30"] = new(910, 962),
                ["A31"] = new(1260, 1035),
                ["A32"] = new(790, 800),
                ["A33"] = new(700, 1035),
                ["A34"] = new(90, 305),
                ["A35"] = new(1680, 1035),
                // sofa: the folded throw, the teddy, the cushion
                ["E1"] = new(610, 660),
                ["E13"] = new(760, 640),
                ["E8"] = new(900, 640),
                // bookshelf: two book gaps, the kitty's shelf, the toy cart's wheel
                ["E2"] = new(140, 452),
                ["E3"] = new(250, 452),
                ["E16"] = new(190, 613),
                ["E7"] = new(150, 760),
                // the curtain tied back beside the window
                ["E4"] = new(1445, 385),
                // side table under the vase
                ["E5"] = new(410, 682),
                // sideboard: two candle mats and the flower pot
                ["E11"] = new(1095, 603),
                ["E12"] = new(1195, 603),
                ["E6"] = new(1315, 589),
                // window sill saucers
                ["E9"] = new(1130, 487),
                ["E10"] = new(1290, 487),
                // coasters on the coffee table
                ["E14"] = new(700, 785),
                ["E15"] = new(880, 785),
            },
            Trash = new(1800, 905),
            TrashRadius = 90,
            TopLeftBorder = new(40, 150),
        },
        // The living room's templates. The flat doily lies under the vase.
        Art =
        [
            new("Cobweb", 3.2f, 3.2f),
            new("Stain", 3f, 3f, -1),
            new("Dirt", 3.2f, 2.4f, -1),
            new("Picture1", 5f, 5f),
            new("Picture2", 4.6f, 4.6f),
            new("Lamp1", 4.2f, 4.2f),
            new("Lamp3", 4f, 4f),
            new("Chandelier", 4.8f, 4.8f),
            new("Crown", 3.2f, 3.2f),
            new("VaseAndFlowers", 4f, 4f),
            new("Blanket_A", 5f, 5f),
            new("Blanket_B", 5f, 5f),
            new("BookBlue_A", 3.6f, 3.6f),
            new("BookBlue_B", 3.6f, 3.6f),
            new("BookPink_A", 3.6f, 3.6f),
            new("BookPink_B", 3.6f, 3.6f),
            new("Doily_A", 3.6f, 3.6f),
            new("Doily_B", 3.6f, 3.6f, -1),
            new("Flowers_A", 3.6f, 3.6f),
            new("Flowers_B", 3.6f, 3.6f),
            new("WheelScrew_A", 2.4f, 2.4f),
            new("WheelScrew_B", 2.4f, 2.4f),
            new("Cushion_A", 3.6f, 3.6f),
            new("Cushion_B", 3.6f, 3.6f),
            new("Curtain_A", 4.6f, 9.2f),
            new("Curtain_B", 4.6f, 9.2f),
            new("Cactus", 2.8f, 2.8f),
            new("CandleBlue", 3f, 3f),
            new("CandleWhite", 3f, 3f),
            new("TeddyBear", 3.6f, 3.6f),
            new("CoffeeCup", 2.6f, 2.6f),
            new("Kitty", 2.8f, 2.8f),
            new("AppleBad", 2.8f, 2.8f),
            new("Paper", 3.2f, 3.2f),
            new("CrumpledPaper1", 2.8f, 2.8f),
            new("BananaBad", 3.4f, 3.4f),
        ],
    };

    /// <summary>One row per task, in the order the room makes them.</summary>
    static void AddRows(OrderedDictionary<string, ItemData> map)
    {
        // No SCALE is given, so the size comes from ItemData's own default, as in the other rows
        // that omit it. Changing that default would resize those rows and leave the ones with an
        // explicit SCALE alone.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", START_ROT = -25, TOOL = ToolType.duster });
        // Two start points are listed, A2 at x 1575 and A3 at x 1680, both at height 253. The
        // angle and size belong to the row, so they have to look right at either point.
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2;A3", SCALE = new Vector2(35, 35), START_ROT = -90, TOOL = ToolType.duster });
        // The two points lie on different surfaces, (845, 722) and (1495, 630), yet share one
        // angle of 65. Any point added to the list gets that same angle.
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4;A5", SCALE = new Vector2(35, 35), START_ROT = 65, TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(25, 35), TOOL = ToolType.sponge });
        // Both choices, A37 and A38, are on the floor at y 1035, well below FloorTop at 800, so
        // the flattened 40 by 30 shape suits either.
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A37;A38", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A39", SCALE = new Vector2(35, 30), TOOL = ToolType.brush });
        // Rotate rows have one anchor and no end anchor, because the thing stays where it hangs
        // and only its angle changes. This one finishes at 8, not near zero, so the tidy angle has
        // to be read from the row and not assumed to be upright.
        map.Add("Picture1", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A7", SCALE = new Vector2(30, 32), END_ROT = 8 });
        map.Add("Picture2", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A8", SCALE = new Vector2(40, 40), START_ROT = 12, END_ROT = 0.01f });
        // The largest finishing angle among the turned things, -33. Only END_ROT is written, so
        // the starting angle is ItemData's default.
        map.Add("Lamp1", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A9", SCALE = new Vector2(36, 36), END_ROT = -33 });
        map.Add("Lamp3", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A10", SCALE = new Vector2(36, 36), START_ROT = -20, END_ROT = 0.01f });
        // Start and finish lie on opposite sides of zero: from 5 to -2 is a turn of 7. The crown
        // in the next row does the same the other way, from -15 to 10, a turn of 25. The size of
        // START_ROT alone therefore does not tell how far a thing is off.
        map.Add("Chandelier", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A11", SCALE = new Vector2(36, 36), START_ROT = 5, END_ROT = -2 });
        map.Add("Crown", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A12", SCALE = new Vector2(36, 36), START_ROT = -15, END_ROT = 10 });
        // The vase is only turned, at (410, 619), and never leaves the side table. The doily's end
        // point is set to fit beneath it, so moving A13 means moving E5 as well.
        map.Add("VaseAndFlowers", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A13", SCALE = new Vector2(36, 36), START_ROT = 18, END_ROT = 0.01f });
        // The folded throw shares the sofa with the teddy and the cushion. Their end points are at
        // x 610, 760 and 900, so each has its own place along the seat.
        map.Add("Blanket_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E1", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        // Each book has its own gap, E2 at x 140 and E3 at x 250, with no second end anchor. Blue
        // and pink are therefore not interchangeable, although the gaps are at the same height.
        map.Add("BookBlue_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E2", SCALE = new Vector2(40, 40), START_ROT = -10, END_ROT = 0.01f });
        map.Add("BookPink_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A16", END_POS_ANCHOR = "E3", SCALE = new Vector2(40, 40), START_ROT = 8, END_ROT = 0.01f });
        // E5 is at (410, 682), straight below the vase's centre and 63 lower. Only Doily_B has the
        // draw order of -1, so the doily lies under the vase once it is spread, while the crumpled
        // Doily_A on the floor is drawn in the ordinary order.
        map.Add("Doily_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E5", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        map.Add("Flowers_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A19", END_POS_ANCHOR = "E6", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        map.Add("WheelScrew_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E7", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        map.Add("Cushion_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A21", END_POS_ANCHOR = "E8", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        // A17 and E4 are both (1445, 385): the curtain changes its picture without moving. Shift
        // the two together, or tying it back would also make it jump.
        map.Add("Curtain_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A17", END_POS_ANCHOR = "E4" });
        // The pots may go on either saucer, E9 at x 1130 or E10 at x 1290. This row prefers E9 and
        // the next prefers E10, each with the other as its second choice, so together they cover
        // both saucers.
        map.Add("Cactus*1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A22", END_POS_ANCHOR = "E9", END_POS_ANCHOR2 = "E10", PREFAB2 = "Cactus" });
        map.Add("Cactus*2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E10", END_POS_ANCHOR2 = "E9", PREFAB2 = "Cactus" });
        // The candles differ in colour and each has one mat, blue at x 1095 and white at x 1195.
        // Letting them swap would take END_POS_ANCHOR2 and PREFAB2 in both rows, as the cacti
        // have.
        map.Add("CandleBlue", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E11", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
        map.Add("CandleWhite", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E12", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
        map.Add("TeddyBear", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E13", SCALE = new Vector2(40, 40), START_ROT = -20, END_ROT = 0.01f });
        // Combines both kinds of choice: two start points and two end points. A27 is up on a side
        // table at y 615, A40 on the floor at y 1035. The other cup lists A28 and A36, so the two
        // lists share no point and the cups cannot start on top of each other. Keep them separate
        // when adding points.
        map.Add("CoffeeCup*1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A27;A40", END_POS_ANCHOR = "E14", END_POS_ANCHOR2 = "E15", PREFAB2 = "CoffeeCup" });
        // The mirror of the row above, with E15 first and E14 second. The coasters are 180 apart
        // at the same height.
        map.Add("CoffeeCup*2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A28;A36", END_POS_ANCHOR = "E15", END_POS_ANCHOR2 = "E14", PREFAB2 = "CoffeeCup" });
        map.Add("Kitty", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E16", SCALE = new Vector2(40, 40) });
        map.Add("AppleBad*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A30" });
        map.Add("AppleBad*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A31", SCALE = new Vector2(40, 40) });
        // A32 is at x 790, midway between the coasters at 700 and 880 and only 15 lower, so the
        // paper starts between the two places where the cups belong.
        map.Add("Paper", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A32", SCALE = new Vector2(38, 38) });
        // The first 1 is part of the template name CrumpledPaper1; only the number after the star
        // tells the copies apart. Dropping it would name a template this room does not have.
        map.Add("CrumpledPaper1*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A33", SCALE = new Vector2(40, 40) });
        // Unlike the other rubbish, this piece starts high up at the left, at (90, 305), close to
        // the crown at (190, 310). Its SCALE is a little smaller, 36 against 40 for the first
        // copy.
        map.Add("CrumpledPaper1*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A34", SCALE = new Vector2(36, 36) });
        map.Add("BananaBad", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A35", SCALE = new Vector2(40, 40) });
    }
}
