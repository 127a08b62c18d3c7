/*
 * Fills the caller's map with the tasks of one room, one ItemData row per item, keyed by the
 * item's name. The method returns nothing and only adds, so the map is its whole result, and the
 * ordered dictionary keeps the rows in the sequence written here. Rows refer to each other by key:
 * a holder lists its contents in ITEMS_LIST, and each of those rows names the holder in
 * ITEM_HOLDER. A field that a row leaves out keeps its ItemData default.
 */
using System.Numerics;

namespace TidyRooms.Game.State;

public partial class ItemsData
{
    /// <summary>Room 1, the child's bedroom: the first room, where the tutorial runs.</summary>
    static partial void AddRoom1(OrderedDictionary<string, ItemData> map)
    {
        // Add throws on a key that is already present, so the two cobwebs need the endings *1 and
        // *2 to stand as separate tasks. Cleaning rows name a tool and no end anchor, because the
        // item is not carried anywhere.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1;A3", SCALE = new Vector2(40, 40), START_ROT = -45, TOOL = ToolType.duster });
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(30, 30), TOOL = ToolType.duster });
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4;A5", SCALE = new Vector2(35, 35), START_ROT = -170, TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(30, 30), START_ROT = 28, TOOL = ToolType.sponge });
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7;A9", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A8", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        // Rows whose action changes the sprite, with or without a move, have keys ending in _A and
        // name an end anchor.
        map.Add("Pillow_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A18;A34", END_POS_ANCHOR = "E2", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Knob_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A21;A30", END_POS_ANCHOR = "E5", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Blanket_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E7", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("LampShade_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E9", SCALE = new Vector2(35, 35), END_ROT = -90 });
        // The five names must match the keys of the clothes rows below, which point back with
        // ITEM_HOLDER; renaming one means editing both places. Start and end turn are both 90, so
        // the drawer keeps its turn.
        map.Add("Drawer", new ItemData { ACTION = ItemActionType.eraseSprite, START_POS_ANCHORS = "A11", SCALE = new Vector2(37, 35), START_ROT = 90, END_ROT = 90, ITEMS_LIST = "Benkica;Sweater;Sock2;Sock1;Shorts" });
        map.Add("Candle", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E8", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Sweater", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A17;A32", END_POS_ANCHOR = "E1", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.6f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Benkica", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E4", SCALE = new Vector2(39, 39), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Sock2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26;A35", END_POS_ANCHOR = "E10", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        // No SCALE is set, so this sock takes the default of 45 by 45, while Sock2 sets 35 by 35.
        map.Add("Sock1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A27;A28;A33", END_POS_ANCHOR = "E11", END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Shorts", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A19;A31", END_POS_ANCHOR = "E3", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        // Turning rows have a start anchor only, since the picture stays on its spot: this one
        // goes from -25 to 0.01.
        map.Add("Picture1", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A15", SCALE = new Vector2(45, 45), START_ROT = -25, END_ROT = 0.01f });
        map.Add("Picture2", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A16", SCALE = new Vector2(45, 45), START_ROT = 15, END_ROT = 0.01f });
        map.Add("Picture3", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A14", SCALE = new Vector2(45, 45), START_ROT = -15, END_ROT = 0.01f });
        map.Add("Rocket", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A29;A36", END_POS_ANCHOR = "E12", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = 90 });
        // END_ROT is left out here and stays at the default of -999, unlike the 0.01 that other
        // rows set.
        map.Add("PalmTree", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A10", END_POS_ANCHOR = "E6", SCALE = new Vector2(45, 45) });
        map.Add("BabyMonitor", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A12", END_POS_ANCHOR = "E14", SCALE = new Vector2(35, 35) });
        map.Add("PictureFrame", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E15", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
    }
}
