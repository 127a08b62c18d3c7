/*
 * Describes the bathroom purely as data: where things start and end, how they are drawn, what they
 * are made of and which task each one sets. The definition is built once, when the class is first
 * used, and carries the row method as a delegate, so the rows are added only when that delegate is
 * called with a map. The parts are tied together by strings alone: a row's anchors must exist in
 * the layout, and its name must match the art and material lists. The compiler checks none of
 * these links, so a rename has to be made everywhere at once.
 */
using System.Numerics;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rooms;

/// <summary>
/// Room 2, the bathroom with its laundry corner.
/// </summary>
public static class Room2
{
    /// <summary>
    /// The material list is built while this field initializes, so a name given twice there throws
    /// on first use of the class and leaves the room unusable. It names the 21 things that are
    /// handled and leaves out cobwebs, stains and dirt. For things with two pictures it holds only
    /// the _A name, the one used as the row's key, while the art needs both _A and _B. No tutorial
    /// anchors are set here, unlike in Room1. Anchor coordinates grow downwards: the cobwebs sit
    /// near 212, the floor begins at 790 and things on it reach 980.
    /// </summary>
    public static readonly RoomDefinition Definition = new()
    {
        Number = 2,
        Name = "Bathroom",
        Seconds = 270,
        Map = ItemsData.Room2,
        AddRows = AddRows,
        // What the things are made of: it chooses how each sounds when lifted, set down or closed.
        Materials = ItemMaterials.Of(
            wood: "Door HairBrushFlat",
            cloth: "Towel_A Shorts Sweater Benkica Sock1 Sock2",
            glass: "HeartBottle_A",
            plastic: "DoorWashingMachine_A HairCurlers HairBrushRound HairGel HairDryer ShampooPurple SoapBotle ToothBrush_A ToothPaste_A",
            plant: "Apple1 Apple2",
            softToy: "Sponge"),
        // The bathroom: bath under a small window with the towel rail on the left, the sink and mirror shelf in the
        // middle, the laundry corner on the right (wall cabinet above the washing machine).
        Layout = new RoomLayout
        {
            BackgroundOffset = -20,
            FloorTop = 790,
            Anchors = new Dictionary<string, Vector2>
            {
                // Cobwebs in the ceiling corners, stains on the mirror, floor and tiles, dirt on mat and floor.
                ["A1"] = new(112, 212),
                ["A2"] = new(700, 212),
                ["A3"] = new(1110, 210),
                ["A4"] = new(690, 872),
                ["A5"] = new(910, 270),
                ["A6"] = new(1180, 585),
                ["A7"] = new(740, 980),
                ["A8"] = new(270, 815),
                ["A9"] = new(1100, 980),
                // The open cabinet and the open washing-machine door.
                ["A10"] = new(1445, 315),
                ["A34"] = new(1303, 760),
                // Things lying about.
                ["A11"] = new(1220, 980),
                ["A12"] = new(1160, 728),
                ["A13"] = new(410, 815),
                ["A14"] = new(1760, 880),
                ["A15"] = new(410, 500),
                ["A16"] = new(990, 880),
                ["A17"] = new(1700, 980),
                ["A18"] = new(620, 980),
                ["A19"] = new(860, 980),
                ["A20"] = new(590, 505),
                ["A21"] = new(1830, 980),
                ["A22"] = new(800, 515),
                ["A23"] = new(980, 980),
                ["A25"] = new(300, 316),
                ["A26"] = new(1340, 980),
                ["A27"] = new(550, 815),
                ["A28"] = new(135, 797),
                ["A30"] = new(1580, 980),
                ["A31"] = new(800, 630),
                ["A32"] = new(830, 880),
                ["A36"] = new(1410, 502),
                // In the washing machine's drum.
                ["E1"] = new(1520, 682),
                ["E2"] = new(1446, 736),
                ["E3"] = new(1594, 736),
                ["E4"] = new(1474, 823),
                ["E5"] = new(1566, 823),
                // Fruit bowl on the machine, bath rim, sink rim.
                ["E6"] = new(1580, 498),
                ["E7"] = new(1672, 498),
                ["E8"] = new(180, 489),
                ["E9"] = new(290, 506),
                ["E10"] = new(1025, 512),
                // The machine's closed door over the drum.
                ["E11"] = new(1520, 760),
                // Shelves inside the open wall cabinet.
                ["E12"] = new(1408, 262),
                ["E13"] = new(1515, 262),
                ["E14"] = new(1622, 262),
                ["E15"] = new(1458, 378),
                ["E16"] = new(1598, 378),
                // Towel rail and the shelf under the mirror.
                ["E17"] = new(535, 410),
                ["E18"] = new(820, 420),
                ["E19"] = new(920, 417),
                ["E20"] = new(1010, 417),
            },
            Trash = new(1805, 850),
            TrashRadius = 80,
            TopLeftBorder = new(40, 150),
        },
        // The bathroom. Hair things draw above the open cabinet and clothes above the open washing-machine door; the
        // closed machine door draws over the clothes in the drum. Stains and dirt lie under everything.
        Art =
        [
            new("Cobweb", 4.0f, 4.0f),
            new("Stain", 3.4f, 3.4f, -1),
            new("Dirt", 3.2f, 3.2f, -1),
            new("Door", 14.8f, 8.33f),
            new("HairCurlers", 2.8f, 2.8f, 2),
            new("HairBrushRound", 3.4f, 3.4f, 2),
            new("HairGel", 3.0f, 3.0f, 2),
            new("HairDryer", 3.6f, 3.6f, 2),
            new("HairBrushFlat", 3.4f, 3.4f, 2),
            new("DoorWashingMachine_A", 8.0f, 8.0f),
            new("DoorWashingMachine_B", 8.0f, 8.0f, 3),
            new("Shorts", 3.6f, 3.6f, 2),
            new("Sweater", 4.0f, 4.0f, 2),
            new("Benkica", 3.4f, 3.4f, 2),
            new("Sock1", 2.6f, 2.6f, 2),
            new("Sock2", 3.0f, 3.0f, 2),
            new("Apple1", 2.8f, 2.8f),
            new("Apple2", 2.8f, 2.8f),
            new("ShampooPurple", 3.4f, 3.4f),
            new("Sponge", 2.8f, 2.8f),
            new("SoapBotle", 3.2f, 3.2f),
            new("Towel_A", 4.4f, 4.4f),
            new("Towel_B", 4.4f, 4.4f),
            new("HeartBottle_A", 2.8f, 2.8f),
            new("HeartBottle_B", 2.8f, 2.8f),
            new("ToothBrush_A", 3.2f, 3.2f),
            new("ToothBrush_B", 3.2f, 3.2f),
            new("ToothPaste_A", 3.2f, 3.2f),
            new("ToothPaste_B", 3.2f, 3.2f),
        ],
    };

    /// <summary>One row per task, in the order the room makes them.</summary>
    static void AddRows(OrderedDictionary<string, ItemData> map)
    {
        // The number after the star keeps the keys apart, since Add throws on a key already
        // present; both cobweb rows share the single "Cobweb" picture in the art list. Cleaning
        // rows have a tool but no end anchor, because the thing is removed where it lies.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(36, 36), TOOL = ToolType.duster });
        // Several start anchors are written in one string, split by semicolons without spaces.
        // Each must be a key of the layout's anchors.
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2;A3", SCALE = new Vector2(30, 30), START_ROT = 65, TOOL = ToolType.duster });
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A5", SCALE = new Vector2(45, 45), TOOL = ToolType.sponge });
        // Its two anchors lie on different surfaces, A4 on the floor at 872 and A6 on the tiles at
        // 585, so the one size and turn given here must suit both.
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4;A6", SCALE = new Vector2(30, 25), START_ROT = 148, TOOL = ToolType.sponge });
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        // The six cleaning rows end here. Each kind keeps to one tool: duster for cobwebs, sponge
        // for stains, brush for dirt.
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A8;A9", SCALE = new Vector2(35, 35), TOOL = ToolType.brush });
        // The wall cabinet stands open; the hair things go onto its shelves and it is then wiped shut.
        map.Add("Door", new ItemData { ACTION = ItemActionType.eraseSprite, START_POS_ANCHORS = "A10", SCALE = new Vector2(36, 35), ITEMS_LIST = "HairCurlers;HairBrushRound;HairGel;HairDryer;HairBrushFlat" });
        // The link to the cabinet is written twice: ITEM_HOLDER here and ITEMS_LIST in the "Door"
        // row. Adding, renaming or removing a hair thing means changing both. The five hair rows
        // also set DESTROY_WITH_I_H, tying them to a holder that is wiped away, and use an end
        // factor of 0.001 where the washing uses 0.701.
        map.Add("HairCurlers", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A22;A36", END_POS_ANCHOR = "E12", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        map.Add("HairBrushRound", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E13", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        // Goes to the lower shelf at 378, which holds two things, E15 and E16; the upper one at
        // 262 holds three, E12 to E14, spaced 107 apart.
        map.Add("HairGel", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E15", SCALE = new Vector2(36, 36), START_ROT = 90, END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        map.Add("HairDryer", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E14", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        map.Add("HairBrushFlat", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A27", END_POS_ANCHOR = "E16", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        // The washing machine's door stands open until its five clothes are in the drum.
        map.Add("DoorWashingMachine_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A34", END_POS_ANCHOR = "E11", SCALE = new Vector2(40, 40), END_ROT = 90, ITEMS_LIST = "Shorts;Sweater;Benkica;Sock1;Sock2" });
        // The clothes name the machine's door as holder by its full row key, with the _A, and must
        // match that row's ITEMS_LIST. They don't set DESTROY_WITH_I_H as the hair things do: this
        // holder changes its picture instead of being erased, and the closed door, at art order 3,
        // covers the clothes at 2.
        map.Add("Shorts", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A11", END_POS_ANCHOR = "E1", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        map.Add("Sweater", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A12", END_POS_ANCHOR = "E2", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        // The drum places E1 to E5 form a ring about 78 from E11, the closed door's centre at
        // (1520, 760). E3 is 74 right and 24 up, which gives 77.8; E1 is straight up by 78. If the
        // door's place moves, move all five with it, or the clothes will show beside it.
        map.Add("Benkica", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E3", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        map.Add("Sock1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E4", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        map.Add("Sock2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E5", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        // From here on no row has a holder, so each thing stands by itself. The two apples end 92
        // apart at the same height, 498, in the bowl on the machine.
        map.Add("Apple1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A16;A17", END_POS_ANCHOR = "E6", SCALE = new Vector2(36, 36) });
        map.Add("Apple2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E7", SCALE = new Vector2(36, 36) });
        map.Add("ShampooPurple", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A19", END_POS_ANCHOR = "E8", SCALE = new Vector2(36, 36) });
        // Starts at almost the height of its place, 505 against 506, so it is carried nearly
        // straight left, by 300, to the bath rim.
        map.Add("Sponge", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E9", SCALE = new Vector2(36, 36) });
        map.Add("SoapBotle", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A21", END_POS_ANCHOR = "E10", SCALE = new Vector2(36, 36) });
        // The last four rows both move and change picture, so each needs an _A and a _B entry in
        // the art list, while the row, like the material list, uses the _A name. They also give an
        // end turn of 0.01 rather than a plain 0, as Room1 does for its own things of this kind.
        map.Add("Towel_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E17", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        map.Add("HeartBottle_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A30", END_POS_ANCHOR = "E18", SCALE = new Vector2(42, 42), END_ROT = 0.01f });
        map.Add("ToothBrush_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A31", END_POS_ANCHOR = "E19", SCALE = new Vector2(36, 36), END_ROT = 0.01f });
        // Starts lying on its side, turned by 90, and ends all but upright at E20, level with the
        // toothbrush at E19 and 90 to its right.
        map.Add("ToothPaste_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A32", END_POS_ANCHOR = "E20", SCALE = new Vector2(36, 36), START_ROT = 90, END_ROT = 0.01f });
    }
}
