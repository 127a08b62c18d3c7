/*
 * Describes the kitchen as data: a definition holding the time, materials, anchor points and
 * templates, and a method that fills a task table row by row. The two halves meet only through
 * strings. A row's key, up to any star, has to match a name in Art, and its anchors have to match
 * keys in Layout.Anchors, so a misspelt name still compiles. The definition keeps the row method
 * as a delegate without running it, and rows appear only when that delegate is called with a
 * dictionary. Cupboard and bread-box tasks also refer to one another by template name.
 */
using System.Numerics;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rooms;

/// <summary>
/// The kitchen: a wall cupboard for the cups and the plate, a bread box, hooks and rails for the cutlery and cloths.
/// </summary>
public static class Room3
{
    /// <summary>
    /// Built once, when the class is initialised, so Map is whatever ItemsData.Room3 gives at that
    /// moment. Materials lists things by their starting template, such as Plate_A and not Plate_B,
    /// and leaves out Cobweb, Dirt and Stain, which are cleaned and not handled. Anchors is filled
    /// through the indexer, so writing a name twice would silently keep the later point. Y grows
    /// downwards: the upper shelf is near 285 and the plate below it at 434. The start point
    /// nearest the bin is A31, about 160 from Trash and so outside the radius of 90.
    /// </summary>
    public static readonly RoomDefinition Definition = new()
    {
        Number = 3,
        Name = "Kitchen",
        Seconds = 255,
        Map = ItemsData.Room3,
        AddRows = AddRows,
        // What the things are made of: it chooses how each sounds when lifted, set down or closed.
        Materials = ItemMaterials.Of(
            wood: "Door_A BreadBoxLid_A CuttingBoard_A",
            cloth: "Bread Glowe_A TeaTowel_A",
            paper: "CrumpledPaper",
            ceramic: "BrokenPlate Cup Cup2_A Plate_A Salt_A Heart_A",
            glass: "Vinegar",
            metal: "Fork_A Spoon_A Knife_A",
            plant: "Cactus AppleBad BananaBad"),
        // The kitchen: fridge, wall cupboard, window sill, spice shelf and utensil rail, counter with sink and oven, a
        // small table, the pedal bin.
        Layout = new RoomLayout
        {
            BackgroundOffset = -30,
            FloorTop = 870,
            Anchors = new Dictionary<string, Vector2>
            {
                // dust and dirt
                ["A1"] = new(100, 200),
                ["A2"] = new(1585, 200),
                ["A3"] = new(770, 935),
                ["A4"] = new(965, 970),
                ["A5"] = new(155, 700),
                ["A6"] = new(1500, 760),
                ["A32"] = new(700, 770),
                // where the mess lies: counter, sink, table and floor
                ["A7"] = new(350, 586),
                ["A8"] = new(1160, 935),
                ["A9"] = new(705, 970),
                ["A10"] = new(1810, 935),
                ["A11"] = new(900, 935),
                ["A12"] = new(1745, 968),
                ["A13"] = new(1275, 590),
                ["A14"] = new(640, 935),
                ["A15"] = new(1700, 658),
                ["A16"] = new(1290, 935),
                ["A18"] = new(1150, 588),
                ["A19"] = new(505, 340),
                ["A20"] = new(1520, 569),
                ["A21"] = new(1385, 601),
                ["A22"] = new(950, 622),
                ["A23"] = new(480, 591),
                ["A24"] = new(1030, 935),
                ["A25"] = new(1095, 966),
                ["A26"] = new(835, 946),
                ["A28"] = new(1225, 938),
                ["A29"] = new(1830, 684),
                ["A30"] = new(1680, 935),
                ["A31"] = new(1355, 966),
                // inside the open cupboard: two cups on the upper shelf, the plate below
                ["E1"] = new(400, 285),
                ["E8"] = new(530, 286),
                ["E9"] = new(468, 434),
                ["E6"] = new(505, 340),
                // saucers on the window sill
                ["E2"] = new(880, 408),
                ["E3"] = new(1020, 408),
                // spice shelf
                ["E4"] = new(1200, 264),
                ["E10"] = new(1320, 287),
                // bread box on the counter
                ["E5"] = new(1520, 581),
                ["E7"] = new(1520, 569),
                // fridge door, dish rack, utensil rail hooks, oven glove hook, oven door bar
                ["E11"] = new(150, 480),
                ["E12"] = new(700, 572),
                ["E13"] = new(1190, 498),
                ["E14"] = new(1290, 500),
                ["E15"] = new(1390, 499),
                ["E16"] = new(742, 338),
                ["E17"] = new(1240, 746),
            },
            Trash = new(1512, 935),
            TrashRadius = 90,
            TopLeftBorder = new(40, 150),
        },
        // The kitchen's templates. Cupboard and bread-box contents draw above their holder; the closed door and lid
        // above the contents.
        Art =
        [
            new("Cobweb", 3.2f, 3.2f),
            new("Dirt", 3.2f, 2.4f, -1),
            new("Stain", 3f, 3f, -1),
            new("AppleBad", 2.8f, 2.8f),
            new("CrumpledPaper", 2.8f, 2.8f),
            new("BrokenPlate", 3.4f, 3.4f),
            new("BananaBad", 3.4f, 3.4f),
            new("Cup", 3f, 3f, 2),
            new("Cactus", 2.8f, 2.8f),
            new("Vinegar", 3.6f, 3.6f),
            new("Bread", 3.4f, 3.4f, 2),
            new("Door_A", 11.4f, 11.4f),
            new("Door_B", 11.4f, 11.4f, 3),
            new("BreadBoxLid_A", 6.4f, 5.12f),
            new("BreadBoxLid_B", 6.4f, 5.12f, 3),
            new("Cup2_A", 3f, 3f, 2),
            new("Cup2_B", 3f, 3f, 2),
            new("Plate_A", 3.6f, 3.6f, 2),
            new("Plate_B", 3.6f, 3.6f, 2),
            new("Salt_A", 2.6f, 2.6f),
            new("Salt_B", 2.6f, 2.6f),
            new("Heart_A", 2.6f, 2.6f),
            new("Heart_B", 2.6f, 2.6f),
            new("CuttingBoard_A", 3.8f, 3.8f),
            new("CuttingBoard_B", 3.8f, 3.8f),
            new("Fork_A", 3.6f, 3.6f),
            new("Fork_B", 3.6f, 3.6f),
            new("Spoon_A", 3.6f, 3.6f),
            new("Spoon_B", 3.6f, 3.6f),
            new("Knife_A", 3.6f, 3.6f),
            new("Knife_B", 3.6f, 3.6f),
            new("Glowe_A", 3.4f, 3.4f),
            new("Glowe_B", 3.4f, 3.4f),
            new("TeaTowel_A", 3.6f, 3.6f),
            new("TeaTowel_B", 3.6f, 3.6f),
        ],
    };

    /// <summary>One row per task, in the order the room makes them.</summary>
    static void AddRows(OrderedDictionary<string, ItemData> map)
    {
        // The star and number keep keys unique while both rows share the Cobweb template. Add
        // throws on a key that is already present, so a copied row needs a new number, and running
        // this method twice on the same dictionary fails at this first row. Clean rows name a tool
        // and have no end anchor, because the thing goes nowhere.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(40, 40), TOOL = ToolType.duster });
        // The quarter turn lets the same template serve the other side of the room: A1 is at x
        // 100, A2 at x 1585.
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(35, 35), START_ROT = -90, TOOL = ToolType.duster });
        // SCALE has separate width and height, here 40 by 30, the same four-to-three shape as the
        // template's 3.2 by 2.4. Art gives Dirt and Stain a draw order of -1, which keeps them
        // beneath things lying on the same spot.
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A3", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A5", SCALE = new Vector2(35, 35), START_ROT = 28, TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(30, 25), TOOL = ToolType.sponge });
        // Anchor numbers are only names and need not follow the row order. A17 and A27 do not
        // exist in this layout, so look a name up before using it.
        map.Add("Stain*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A32", SCALE = new Vector2(36, 36), TOOL = ToolType.sponge });
        // Dispose rows have no end anchor either. The bin belongs to the room, as Layout.Trash, so
        // moving it there serves all of these rows at once.
        map.Add("AppleBad*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A7", SCALE = new Vector2(42, 42) });
        map.Add("AppleBad*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A8", SCALE = new Vector2(40, 40) });
        map.Add("CrumpledPaper*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A9", SCALE = new Vector2(40, 40) });
        map.Add("CrumpledPaper*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A10", SCALE = new Vector2(38, 38) });
        map.Add("BrokenPlate", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A11", SCALE = new Vector2(40, 40) });
        map.Add("BananaBad", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A12", SCALE = new Vector2(40, 40) });
        // Tied to the cupboard from both sides: this row names Door_A as its holder, and the
        // Door_A row lists Cup among its items. Change both together. Door_A is added further
        // down, which is fine because the name is only stored here, not looked up.
        map.Add("Cup", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E1", SCALE = new Vector2(36, 36), ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        // The two cacti are interchangeable, so each row gives the other's saucer as its second
        // end point: E2 then E3 here, E3 then E2 in the next row. PREFAB2 names the template they
        // share. Keep the pair mirrored, or one saucer would be offered to only one cactus.
        map.Add("Cactus*1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E2", SCALE = new Vector2(36, 36), END_POS_ANCHOR2 = "E3", PREFAB2 = "Cactus" });
        map.Add("Cactus*2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E3", SCALE = new Vector2(36, 36), END_POS_ANCHOR2 = "E2", PREFAB2 = "Cactus" });
        map.Add("Vinegar", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A16", END_POS_ANCHOR = "E4", SCALE = new Vector2(36, 36) });
        // Same two-way link as the cup, with the lid as holder. E5 is at 581 and the lid's E7 at
        // 569, so the loaf rests 12 lower than the lid's own point. Its draw order of 2 puts it
        // above the open box and below the closed lid, which has 3.
        map.Add("Bread", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E5", SCALE = new Vector2(42, 42), ITEM_HOLDER = "BreadBoxLid_A", DESTROY_WITH_I_H = true });
        // The door changes in place: A19 and E6 are both (505, 340), so move them together.
        // ITEMS_LIST holds the names the contents have once put away. Cup keeps its only template,
        // while the other two have changed by then, hence Cup2_B and Plate_B and not the _A names
        // used as row keys.
        map.Add("Door_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A19", END_POS_ANCHOR = "E6", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = 0.01f, ITEMS_LIST = "Cup;Cup2_B;Plate_B" });
        // A20 and E7 are the same point, (1520, 569), and no rotation is given, so only the
        // picture changes. Bread is a plain move with one template, so its listed name equals its
        // key.
        map.Add("BreadBoxLid_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E7", SCALE = new Vector2(35, 35), ITEMS_LIST = "Bread" });
        // This needs both Cup2_A and Cup2_B in Art, as the picture changes on arrival. E8 is 130
        // to the right of the other cup's E1 on the same shelf. The holder link matches Cup2_B in
        // the door's list.
        map.Add("Cup2_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A21", END_POS_ANCHOR = "E8", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = -1, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("Plate_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A22", END_POS_ANCHOR = "E9", SCALE = new Vector2(35, 35), ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("Salt_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E10", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
        map.Add("Heart_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E11", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
        map.Add("CuttingBoard_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E12", SCALE = new Vector2(36, 36), END_ROT = 0.01f });
        // Fork, spoon and knife go to three hooks 100 apart, at x 1190, 1290 and 1390. Each row
        // has a single end anchor, so unlike the cacti they cannot trade places. Their start
        // angles differ, 70, 25 and 90, but they share one end angle.
        map.Add("Fork_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E13", SCALE = new Vector2(40, 40), START_ROT = 70, END_ROT = 0.01f });
        map.Add("Spoon_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E14", SCALE = new Vector2(42, 42), START_ROT = 25, END_ROT = 0.01f });
        map.Add("Knife_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E15", SCALE = new Vector2(40, 40), START_ROT = 90, END_ROT = 0.01f });
        // The spelling Glowe_A is repeated in Materials and Art, with Glowe_B beside it there, so
        // a rename has to reach all of them.
        map.Add("Glowe_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A30", END_POS_ANCHOR = "E16", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
        map.Add("TeaTowel_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A31", END_POS_ANCHOR = "E17", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
    }
}
