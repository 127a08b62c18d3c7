/*
 * Adds the second room's tasks to the caller's ordered map, in the sequence written here. Some
 * keys, such as Cobweb*1 and Sweater, also occur in the first room with other values, so one map
 * cannot take both rooms: the second Add of such a key would throw. Two rows are holders, Door and
 * DoorWashingMachine_A, each tied to five items by key in both directions. Anchor names repeat
 * between rooms too, so a name like A1 has meaning only within its own room.
 */
using System.Numerics;

namespace TidyRooms.Game.State;

public partial class ItemsData
{
    /// <summary>Room 2, the bathroom with its laundry corner.</summary>
    static partial void AddRoom2(OrderedDictionary<string, ItemData> map)
    {
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(36, 36), TOOL = ToolType.duster });
        // Several start anchors are written in one string, separated by semicolons. Within this
        // room no start anchor is used by two rows; keep it so when adding one, or two items may
        // claim the same spot.
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2;A3", SCALE = new Vector2(30, 30), START_ROT = 65, TOOL = ToolType.duster });
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A5", SCALE = new Vector2(45, 45), TOOL = ToolType.sponge });
        // The scale is not square here, 30 by 25, so the order of the two numbers matters.
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4;A6", SCALE = new Vector2(30, 25), START_ROT = 148, TOOL = ToolType.sponge });
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A8;A9", SCALE = new Vector2(35, 35), TOOL = ToolType.brush });
        // The wall cabinet stands open; the hair things go onto its shelves and it is then wiped shut.
        map.Add("Door", new ItemData { ACTION = ItemActionType.eraseSprite, START_POS_ANCHORS = "A10", SCALE = new Vector2(36, 35), ITEMS_LIST = "HairCurlers;HairBrushRound;HairGel;HairDryer;HairBrushFlat" });
        // The five hair rows share an end scale factor of 0.001, far below the default of 1, and
        // set DESTROY_WITH_I_H. Their ITEM_HOLDER must stay equal to the key Door, and their own
        // keys must stay in its ITEMS_LIST.
        map.Add("HairCurlers", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A22;A36", END_POS_ANCHOR = "E12", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        map.Add("HairBrushRound", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E13", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        // This is the only hair item with a start turn; END_ROT is left at its default of -999, as
        // in the other four.
        map.Add("HairGel", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E15", SCALE = new Vector2(36, 36), START_ROT = 90, END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        // End anchors do not follow row order: the dryer goes to E14 and the gel above it to E15.
        // Moving a row therefore calls for no change of anchor.
        map.Add("HairDryer", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E14", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        map.Add("HairBrushFlat", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A27", END_POS_ANCHOR = "E16", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        // The washing machine's door stands open until its five clothes are in the drum.
        map.Add("DoorWashingMachine_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A34", END_POS_ANCHOR = "E11", SCALE = new Vector2(40, 40), END_ROT = 90, ITEMS_LIST = "Shorts;Sweater;Benkica;Sock1;Sock2" });
        // The clothes differ from the hair items in two ways: the end scale factor is 0.701, and
        // DESTROY_WITH_I_H is left out, so it stays false. The same garments in the first room
        // belong to Drawer and do set it, so a row copied from there needs more than new anchors.
        map.Add("Shorts", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A11", END_POS_ANCHOR = "E1", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        map.Add("Sweater", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A12", END_POS_ANCHOR = "E2", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        map.Add("Benkica", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E3", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        map.Add("Sock1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E4", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        map.Add("Sock2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E5", SCALE = new Vector2(36, 36), END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        // From here to the end the items have no holder, so no other row has to change with them.
        // This group sets no END_SCALE_FACTOR and keeps the default of 1.
        map.Add("Apple1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A16;A17", END_POS_ANCHOR = "E6", SCALE = new Vector2(36, 36) });
        map.Add("Apple2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E7", SCALE = new Vector2(36, 36) });
        map.Add("ShampooPurple", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A19", END_POS_ANCHOR = "E8", SCALE = new Vector2(36, 36) });
        map.Add("Sponge", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E9", SCALE = new Vector2(36, 36) });
        map.Add("SoapBotle", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A21", END_POS_ANCHOR = "E10", SCALE = new Vector2(36, 36) });
        map.Add("Towel_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E17", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        map.Add("HeartBottle_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A30", END_POS_ANCHOR = "E18", SCALE = new Vector2(42, 42), END_ROT = 0.01f });
        map.Add("ToothBrush_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A31", END_POS_ANCHOR = "E19", SCALE = new Vector2(36, 36), END_ROT = 0.01f });
        // The only one of these four sprite-changing items with a start turn: it begins at 90 and
        // ends at 0.01, while the others begin at the default 0.
        map.Add("ToothPaste_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A32", END_POS_ANCHOR = "E20", SCALE = new Vector2(36, 36), START_ROT = 90, END_ROT = 0.01f });
    }
}
