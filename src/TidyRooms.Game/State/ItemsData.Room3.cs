/*
 * Fills the given map with the items of one room, one Add per item: the key names the item and the
 * ItemData gives its action, its start anchor and, depending on the action, a tool, a target
 * anchor or a final rotation. Nothing is computed or looked up here. Entries refer to one another
 * only by text, through ITEM_HOLDER, ITEMS_LIST and PREFAB2, so a renamed key must be changed in
 * those strings too. The map keeps the order of the calls, and Add throws ArgumentException when a
 * key is already present.
 */
using System.Numerics;

namespace TidyRooms.Game.State;

public partial class ItemsData
{
    /// <summary>The kitchen: a wall cupboard for the cups and the plate, a bread box, hooks and rails for the cutlery and cloths.</summary>
    static partial void AddRoom3(OrderedDictionary<string, ItemData> map)
    {
        // The number after the asterisk keeps the keys of repeated items apart; two plain "Cobweb"
        // keys would make Add throw. Clean entries carry a TOOL and no end anchor: cobwebs take
        // the duster, dirt the brush and stains the sponge.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(40, 40), TOOL = ToolType.duster });
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(35, 35), START_ROT = -90, TOOL = ToolType.duster });
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A3", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A5", SCALE = new Vector2(35, 35), START_ROT = 28, TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(30, 25), TOOL = ToolType.sponge });
        map.Add("Stain*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A32", SCALE = new Vector2(36, 36), TOOL = ToolType.sponge });
        // Dispose entries set neither TOOL nor END_POS_ANCHOR, so the data gives no target anchor
        // for them.
        map.Add("AppleBad*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A7", SCALE = new Vector2(42, 42) });
        map.Add("AppleBad*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A8", SCALE = new Vector2(40, 40) });
        map.Add("CrumpledPaper*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A9", SCALE = new Vector2(40, 40) });
        map.Add("CrumpledPaper*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A10", SCALE = new Vector2(38, 38) });
        map.Add("BrokenPlate", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A11", SCALE = new Vector2(40, 40) });
        map.Add("BananaBad", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A12", SCALE = new Vector2(40, 40) });
        // ITEM_HOLDER must match the key "Door_A" letter for letter. The link is written twice,
        // here and in that entry's ITEMS_LIST, so moving the cup to another holder means editing
        // both.
        map.Add("Cup", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E1", SCALE = new Vector2(36, 36), ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        // The two cacti mirror each other: this one has E2 as its target and E3 as its second, the
        // next has E3 and then E2. PREFAB2 is the shared name without the "*1" or "*2" suffix.
        map.Add("Cactus*1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E2", SCALE = new Vector2(36, 36), END_POS_ANCHOR2 = "E3", PREFAB2 = "Cactus" });
        map.Add("Cactus*2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E3", SCALE = new Vector2(36, 36), END_POS_ANCHOR2 = "E2", PREFAB2 = "Cactus" });
        map.Add("Vinegar", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A16", END_POS_ANCHOR = "E4", SCALE = new Vector2(36, 36) });
        map.Add("Bread", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E5", SCALE = new Vector2(42, 42), ITEM_HOLDER = "BreadBoxLid_A", DESTROY_WITH_I_H = true });
        // The list is separated by semicolons. Cup only moves and is listed under its own key,
        // while Cup2_A and Plate_A also change sprite and are listed with the ending _B, which is
        // not a key in this map.
        map.Add("Door_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A19", END_POS_ANCHOR = "E6", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = 0.01f, ITEMS_LIST = "Cup;Cup2_B;Plate_B" });
        map.Add("BreadBoxLid_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E7", SCALE = new Vector2(35, 35), ITEMS_LIST = "Bread" });
        // This entry comes after its holder, whereas Cup comes before it. Either order works for
        // these calls, since the holder is stored as plain text.
        map.Add("Cup2_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A21", END_POS_ANCHOR = "E8", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = -1, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("Plate_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A22", END_POS_ANCHOR = "E9", SCALE = new Vector2(35, 35), ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("Salt_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E10", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
        map.Add("Heart_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E11", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
        map.Add("CuttingBoard_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E12", SCALE = new Vector2(36, 36), END_ROT = 0.01f });
        map.Add("Fork_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E13", SCALE = new Vector2(40, 40), START_ROT = 70, END_ROT = 0.01f });
        map.Add("Spoon_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E14", SCALE = new Vector2(42, 42), START_ROT = 25, END_ROT = 0.01f });
        map.Add("Knife_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E15", SCALE = new Vector2(40, 40), START_ROT = 90, END_ROT = 0.01f });
        map.Add("Glowe_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A30", END_POS_ANCHOR = "E16", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
        map.Add("TeaTowel_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A31", END_POS_ANCHOR = "E17", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
    }
}
