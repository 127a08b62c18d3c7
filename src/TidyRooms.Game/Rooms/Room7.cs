/*
 * Sets out one room as data: where things lie, how large they are drawn, what they are made of,
 * and the task each one gives the player. The definition holds the fixed parts and a reference to
 * the method that adds the task rows to a map passed in. Rows reach the layout through anchor
 * names and the art through their key, so a misspelt string compiles without complaint. The drawer
 * and its five pieces of clothing also refer to one another by key, and have to be changed as a
 * group.
 */
using System.Numerics;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rooms;

/// <summary>
/// The hallway: clothes go onto the coat hooks, shoes onto the shoe rack, the shorts and socks into the open drawer
/// (which then closes with them), rubbish into the bin.
/// </summary>
public static class Room7
{
    /// <summary>
    /// A single shared instance, created when the class is initialised; the rows are not added at
    /// that moment, because AddRows is only passed along as a reference. Each start and end anchor
    /// in the layout is used by exactly one row, so moving a point affects one item. A row's key
    /// without its "*n" must be spelt as in Art and, for things that are handled, in the materials:
    /// "Shoes1" has an s that "Shoe2" to "Shoe5" lack, and that holds in all three places.
    /// </summary>
    public static readonly RoomDefinition Definition = new()
    {
        Number = 7,
        Name = "Hallway",
        Seconds = 195,
        Map = ItemsData.Room7,
        AddRows = AddRows,
        // What the things are made of: it chooses how each sounds when lifted, set down or closed.
        Materials = ItemMaterials.Of(
            wood: "Drawer Knob_A Picture1 Picture2 Picture3 Stool_A",
            cloth: "Benka_A Jacket_A Shirt_A Sweater_A Vest_A Shorts Sock1 Sock2 Sock3 Sock4",
            paper: "CrumpledPaper",
            ceramic: "BrokenPlate Vase_A",
            plastic: "Shoes1 Shoe2 Shoe3 Shoe4 Shoe5",
            plant: "AppleBad BananaBad"),
        // The hallway: chest of drawers under the window on the left (its bottom drawer stands open, its top drawer
        // has lost its knob), the coat rack with five hooks in the middle, three pictures above the two-shelf shoe
        // rack on the right, the bin beside the rack.
        Layout = new RoomLayout
        {
            BackgroundOffset = -40,
            FloorTop = 805,
            Anchors = new Dictionary<string, Vector2>
            {
                // cobwebs under the ceiling, stains and scuffs on the walls and chest, dirt on the floor (one pile under the shoe rack)
                ["A1"] = new(80, 195),
                ["A2"] = new(1680, 185),
                ["A3"] = new(1180, 190),
                ["A4"] = new(905, 530),
                ["A5"] = new(1385, 450),
                ["A6"] = new(190, 640),
                ["A7"] = new(1620, 850),
                ["A8"] = new(700, 828),
                ["A9"] = new(1410, 960),
                // the open bottom drawer and the crooked pictures
                ["A10"] = new(310, 770),
                ["A11"] = new(1470, 270),
                ["A12"] = new(1640, 300),
                ["A13"] = new(1555, 520),
                // mess on the floor, the chest top and the top of the shoe rack
                ["A14"] = new(860, 854),
                ["A15"] = new(1160, 952),
                ["A16"] = new(300, 455),
                ["A17"] = new(1580, 960),
                ["A18"] = new(680, 950),
                ["A19"] = new(1545, 650),
                ["A20"] = new(980, 960),
                ["A21"] = new(620, 960),
                ["A22"] = new(1280, 947),
                ["A23"] = new(770, 884),
                ["A24"] = new(1340, 950),
                ["A25"] = new(920, 950),
                ["A26"] = new(1820, 946),
                ["A27"] = new(1100, 960),
                ["A28"] = new(1120, 790),
                ["A29"] = new(440, 442),
                ["A30"] = new(1040, 949),
                ["A31"] = new(980, 872),
                ["A32"] = new(1430, 650),
                ["A33"] = new(800, 940),
                ["A34"] = new(160, 455),
                ["A35"] = new(1700, 946),
                ["A36"] = new(860, 940),
                ["A37"] = new(1220, 940),
                ["A38"] = new(620, 852),
                ["A39"] = new(1660, 650),
                ["A40"] = new(1460, 960),
                ["A41"] = new(1775, 650),
                ["A42"] = new(740, 960),
                // shoe rack: three places on the top shelf, two on the bottom shelf
                ["E1"] = new(1540, 868),
                ["E2"] = new(1470, 728),
                ["E3"] = new(1620, 728),
                ["E4"] = new(1770, 728),
                ["E6"] = new(1700, 868),
                // the stool stands by the wall, the vase on the chest, the knob on the top drawer
                ["E5"] = new(1120, 779),
                ["E7"] = new(440, 426),
                ["E8"] = new(310, 558),
                // coat hooks, left to right
                ["E9"] = new(690, 415),
                ["E10"] = new(835, 415),
                ["E11"] = new(980, 409),
                ["E12"] = new(1125, 415),
                ["E13"] = new(1270, 415),
                // inside the open drawer
                ["E14"] = new(130, 720),
                ["E15"] = new(220, 720),
                ["E16"] = new(310, 745),
                ["E17"] = new(400, 745),
                ["E18"] = new(490, 745),
            },
            Trash = new(1300, 808),
            TrashRadius = 85,
            TopLeftBorder = new(40, 150),
        },
        // The hallway's templates. The drawer's clothes draw above the open drawer.
        Art =
        [
            new("Cobweb", 3.2f, 3.2f),
            new("Stain", 3f, 3f, -1),
            new("Dirt", 3.2f, 2.4f, -1),
            new("Drawer", 13.714f, 6f),
            new("Picture1", 3.4f, 3.4f),
            new("Picture2", 3.4f, 3.4f),
            new("Picture3", 3.4f, 3.4f),
            new("BrokenPlate", 3f, 3f),
            new("CrumpledPaper", 2.8f, 2.8f),
            new("AppleBad", 2.8f, 2.8f),
            new("BananaBad", 3.2f, 3.2f),
            new("Shoes1", 3.4f, 3.4f),
            new("Shoe2", 3.4f, 3.4f),
            new("Shoe3", 3.4f, 3.4f),
            new("Shoe4", 3.4f, 3.4f),
            new("Shoe5", 3.4f, 3.4f),
            new("Stool_A", 5.4f, 5.4f),
            new("Stool_B", 5.4f, 5.4f),
            new("Vase_A", 3.2f, 3.2f),
            new("Vase_B", 3.2f, 3.2f),
            new("Knob_A", 2.4f, 2.4f),
            new("Knob_B", 2.4f, 2.4f),
            new("Vest_A", 5f, 5f),
            new("Vest_B", 5f, 5f),
            new("Sweater_A", 5f, 5f),
            new("Sweater_B", 5f, 5f),
            new("Benka_A", 5f, 5f),
            new("Benka_B", 5f, 5f),
            new("Jacket_A", 5f, 5f),
            new("Jacket_B", 5f, 5f),
            new("Shirt_A", 5f, 5f),
            new("Shirt_B", 5f, 5f),
            new("Shorts", 3.4f, 3.4f, 2),
            new("Sock1", 2.8f, 2.8f, 2),
            new("Sock2", 2.8f, 2.8f, 2),
            new("Sock3", 2.8f, 2.8f, 2),
            new("Sock4", 2.8f, 2.8f, 2),
        ],
    };

    /// <summary>One row per task, in the order the room makes them.</summary>
    static void AddRows(OrderedDictionary<string, ItemData> map)
    {
        // Keys must be unique, as Add throws on a repeat, so the three cobwebs are numbered after
        // a star while Art has a single Cobweb entry. Rows stay in the order added, and inserting
        // one in the middle shifts the position of those after it.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(40, 40), TOOL = ToolType.duster });
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(35, 35), START_ROT = -90, TOOL = ToolType.duster });
        map.Add("Cobweb*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A3", SCALE = new Vector2(30, 30), START_ROT = 15, TOOL = ToolType.duster });
        // Stains take the sponge, cobwebs the duster and dirt the brush. None of these rows has an
        // end anchor or end angle: START_ROT only varies how a repeated picture looks.
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4", SCALE = new Vector2(35, 35), TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A5", SCALE = new Vector2(30, 30), START_ROT = 65, TOOL = ToolType.sponge });
        map.Add("Stain*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(35, 35), START_ROT = 148, TOOL = ToolType.sponge });
        // The first dirt pile lies under the shoe rack at (1620, 850), within the area of the
        // lower shelf places E1 and E6 at y 868. The -1 in its Art entry is lower than the order
        // of the shoes, which keeps the dirt behind them.
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A8", SCALE = new Vector2(30, 25), TOOL = ToolType.brush });
        map.Add("Dirt*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A9", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        // The drawer has no end anchor and, unlike the stool or vase, no _B picture in Art: its
        // action erases the picture instead of swapping it. ITEMS_LIST names five keys that are
        // not in the map yet, since their rows are added last, so these names can be looked up
        // only after the whole method has run. The list must agree with the rows whose ITEM_HOLDER
        // is "Drawer".
        map.Add("Drawer", new ItemData { ACTION = ItemActionType.eraseSprite, START_POS_ANCHORS = "A10", SCALE = new Vector2(35, 35), ITEMS_LIST = "Shorts;Sock1;Sock2;Sock3;Sock4" });
        // The pictures are straightened where they hang, so only the angle changes, here from -20
        // to 0.01, a turn of 20.01. None of the three sets SCALE, which leaves ItemData's starting
        // value in force.
        map.Add("Picture1", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A11", START_ROT = -20, END_ROT = 0.01f });
        map.Add("Picture2", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A12", START_ROT = 15, END_ROT = 0.01f });
        map.Add("Picture3", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A13", START_ROT = -12, END_ROT = 0.01f });
        // Rubbish has no end anchor because the bin is described once, by Trash and TrashRadius.
        // The starts lie outside its circle: the closest, A22 at (1280, 947), is 20 across and 139
        // down from (1300, 808), about 140 away against a radius of 85.
        map.Add("BrokenPlate", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A14", SCALE = new Vector2(40, 40) });
        // Two start anchors split by a semicolon: A15 is on the floor and A16 on top of the chest.
        // Both must exist in the layout, and both are kept free of other rows.
        map.Add("CrumpledPaper*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A15;A16", SCALE = new Vector2(35, 35) });
        map.Add("CrumpledPaper*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A17", SCALE = new Vector2(35, 35) });
        map.Add("CrumpledPaper*3", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A18", SCALE = new Vector2(40, 40) });
        // A19 is one of four points along the top of the shoe rack at y 650, spaced 115 apart: A32
        // at 1430, A19 at 1545, A39 at 1660 and A41 at 1775. They serve different items, so moving
        // one narrows the gap to its neighbour.
        map.Add("AppleBad*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A19;A20", SCALE = new Vector2(40, 40) });
        map.Add("AppleBad*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A21", SCALE = new Vector2(42, 42) });
        map.Add("BananaBad", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A22", SCALE = new Vector2(40, 40) });
        // Shoes have one fixed place each, with no PREFAB2 to pair them. Shoes1 and Shoe5 go to
        // the bottom shelf, E1 and E6 at y 868; Shoe2, Shoe3 and Shoe4 go to the top shelf at y
        // 728. The numbering skips E5, which is the stool's.
        map.Add("Shoes1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E1", SCALE = new Vector2(35, 35) });
        map.Add("Shoe2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E2", SCALE = new Vector2(35, 35), START_ROT = 20, END_ROT = 0.01f });
        map.Add("Shoe3", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E3", SCALE = new Vector2(35, 35) });
        map.Add("Shoe4", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E4", SCALE = new Vector2(35, 35), START_ROT = -25, END_ROT = 0.01f });
        map.Add("Shoe5", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A27", END_POS_ANCHOR = "E6", SCALE = new Vector2(35, 35) });
        // The stool changes picture almost on the spot: E5 is 11 higher than A28 at the same x of
        // 1120. The final angle of -90 belongs with Stool_B, so replacing that picture means
        // checking both the angle and the offset.
        map.Add("Stool_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E5", SCALE = new Vector2(35, 35), END_ROT = -90 });
        // Works like the stool but also turns, from 90 to 0.01, with E7 16 higher than A29. Both
        // points share x 440, so they should be moved together if the chest moves.
        map.Add("Vase_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E7", SCALE = new Vector2(40, 40), START_ROT = 90, END_ROT = 0.01f });
        // The knob shrinks as well as moving and changing picture: 35 times the factor of 0.7
        // gives 24.5. It goes to the top drawer at E8 and has no ITEM_HOLDER, so it is not tied to
        // the open bottom drawer's row.
        map.Add("Knob_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A30", END_POS_ANCHOR = "E8", SCALE = new Vector2(35, 35), END_ROT = 0.01f, END_SCALE_FACTOR = 0.7f });
        // The five hooks are 145 apart, from E9 at x 690 to E13 at x 1270, and each garment names
        // just one of them. The picture changes on arrival, so each needs both an _A and a _B
        // entry in Art. This one may start from the floor at A31 or the rack top at A32.
        map.Add("Vest_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A31;A32", END_POS_ANCHOR = "E9", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Sweater_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A33", END_POS_ANCHOR = "E10", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        // The middle hook E11 is at y 409 where the other four are at 415, and SCALE is 32 instead
        // of 35. Both values are particular to this garment, so giving it another hook means
        // moving that 6-unit offset too.
        map.Add("Benka_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A34;A35", END_POS_ANCHOR = "E11", SCALE = new Vector2(32, 32), END_ROT = 0.01f });
        map.Add("Jacket_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A36", END_POS_ANCHOR = "E12", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        // Ends at 90 while the other four garments end at 0.01. The angle goes with Shirt_B, so
        // copying this row for another garment would hang it sideways unless its picture is drawn
        // the same way.
        map.Add("Shirt_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A37", END_POS_ANCHOR = "E13", SCALE = new Vector2(35, 35), END_ROT = 90 });
        // First of the five rows that point back at the drawer. DESTROY_WITH_I_H links their
        // removal to that of their holder; without it, nothing in the row would tie the clothes to
        // the drawer's disappearance. The 0.001 end factor brings 35 down to 0.035, practically
        // nothing.
        map.Add("Shorts", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A38", END_POS_ANCHOR = "E14", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        // The places inside the drawer are 90 apart, from x 130 to 490, centred on the drawer's
        // own x of 310. The shorts and this sock sit at y 720 and the other three socks at 745, so
        // moving the drawer means shifting E14 to E18 along with A10.
        map.Add("Sock1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A39", END_POS_ANCHOR = "E15", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Sock2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A40", END_POS_ANCHOR = "E16", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Sock3", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A41", END_POS_ANCHOR = "E17", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        // Each sock has its own place and no PREFAB2, so the four are not paired with one another.
        // A further sock would need a new anchor, an Art entry with order 2, a cloth material and
        // its key added to the drawer's ITEMS_LIST.
        map.Add("Sock4", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A42", END_POS_ANCHOR = "E18", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
    }
}
