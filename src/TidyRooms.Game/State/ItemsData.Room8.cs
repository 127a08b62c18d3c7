/*
 * Fills the map of room 8, where each row ties an item's key to how it is put right: its action,
 * anchors, scale and rotation, and the tool or holder involved. ItemsData.Filled calls AddRoom8
 * while the map is still empty, so the rows are added once and then shared through Init and
 * RowsOf. Rows refer to one another by key: a holder names its contents in ITEMS_LIST, and the
 * contents name the holder in ITEM_HOLDER. The map is ordered, and Add throws on a key already
 * present, so each key must be unique.
 */
using System.Numerics;

namespace TidyRooms.Game.State;

public partial class ItemsData
{
    /// <summary>
    /// The dressing room: nine hair and make-up things go onto the shelves of the open wardrobe
    /// before its doors close, the jewellery into the open vanity drawer, perfumes, books and the
    /// shoe onto the wall shelves, brushes, eye shadow and candles onto the vanity.
    /// </summary>
    static partial void AddRoom8(OrderedDictionary<string, ItemData> map)
    {
        // The number after the asterisk keeps the keys apart, since several cobwebs, stains and
        // dirt spots share a name. The cleaning rows are the ones that set TOOL; they give no end
        // anchor.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(40, 40), TOOL = ToolType.duster });
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(35, 35), START_ROT = -90, TOOL = ToolType.duster });
        map.Add("Cobweb*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A3", SCALE = new Vector2(30, 30), TOOL = ToolType.duster });
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4", SCALE = new Vector2(35, 35), TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A5", SCALE = new Vector2(35, 35), START_ROT = 28, TOOL = ToolType.sponge });
        map.Add("Stain*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(30, 40), TOOL = ToolType.sponge });
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A8", SCALE = new Vector2(30, 25), TOOL = ToolType.brush });
        map.Add("Dirt*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A9", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        // The three names must match the keys of the jewellery rows at the end letter for letter,
        // Bracelete included. Those rows point back with ITEM_HOLDER, so a change on one side
        // needs the same change on the other.
        map.Add("Drawer", new ItemData { ACTION = ItemActionType.eraseSprite, START_POS_ANCHORS = "A10", SCALE = new Vector2(36, 36), ITEMS_LIST = "Bracelete;Necklace;Tiara" });
        // Nine names joined by semicolons, without spaces, in the reverse order of their rows
        // below: Comb is first here and last there. Adding or removing a wardrobe item means
        // changing this list as well as the item's own row.
        map.Add("Door_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A11", END_POS_ANCHOR = "E1", SCALE = new Vector2(34, 35), END_ROT = 0.01f, ITEMS_LIST = "Comb;Wig2;Wig1;HairStraightener;HairCurlers;HairDryer;HairBrushFlat;HairBrushRound;Powder" });
        // The keys ending in _A are the ones whose action changes the sprite, with or without a
        // move; Poster_A, for one, only changes its sprite and still has an end anchor.
        map.Add("Perfume_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A12", END_POS_ANCHOR = "E2", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Poster_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E3", SCALE = new Vector2(21, 22), END_ROT = 0.01f });
        map.Add("GreenBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E4", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        map.Add("PinkBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E5", SCALE = new Vector2(40, 40), START_ROT = 20, END_ROT = 0.01f });
        map.Add("Shoe_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A16", END_POS_ANCHOR = "E6", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Brush_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A17", END_POS_ANCHOR = "E7", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Flower_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E8", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("EyeShadow_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A19", END_POS_ANCHOR = "E9", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Brush2_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E10", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        // Rotating rows give two angles and no end anchor. The end angle differs by item: the
        // chandelier goes from 5 to -2, a turn of 7, and Picture2 from -18 to -3, a turn of 15.
        map.Add("Chandelier", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A21", SCALE = new Vector2(40, 40), START_ROT = 5, END_ROT = -2 });
        map.Add("Lamp", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A22", SCALE = new Vector2(36, 36), START_ROT = -20, END_ROT = 0.01f });
        map.Add("Picture1", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A23", SCALE = new Vector2(35, 35), START_ROT = 12, END_ROT = 0.01f });
        map.Add("Picture2", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A24", SCALE = new Vector2(30, 30), START_ROT = -18, END_ROT = -3 });
        // From here on the action is a plain move, and the anchors run on in row order, A25 to A39
        // for the starts and E11 to E25 for the ends. No anchor is used by two rows of this map.
        map.Add("CandlePink", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E11", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = 0.01f });
        map.Add("CandleWhite", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E12", SCALE = new Vector2(35, 35), START_ROT = -90, END_ROT = 0.01f });
        // First of the nine wardrobe items. ITEM_HOLDER takes the holder's full key, Door_A, and
        // DESTROY_WITH_I_H is set on the rows with a holder and on no others. Those rows also set
        // END_SCALE_FACTOR and leave out both rotations.
        map.Add("Powder", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A27", END_POS_ANCHOR = "E13", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        // This perfume stands among the wardrobe rows but has no holder and is missing from
        // Door_A's list, so it is set up like the candles.
        map.Add("Perfume2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E14", SCALE = new Vector2(35, 35), START_ROT = 30, END_ROT = 0.01f });
        map.Add("HairBrushRound", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E15", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("HairBrushFlat", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A30", END_POS_ANCHOR = "E16", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("HairDryer", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A31", END_POS_ANCHOR = "E17", SCALE = new Vector2(28, 28), END_SCALE_FACTOR = 0.6f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("HairCurlers", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A32", END_POS_ANCHOR = "E18", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("HairStraightener", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A33", END_POS_ANCHOR = "E19", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("Wig1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A34", END_POS_ANCHOR = "E20", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("Wig2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A35", END_POS_ANCHOR = "E21", SCALE = new Vector2(32, 32), END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        map.Add("Comb", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A36", END_POS_ANCHOR = "E22", SCALE = new Vector2(30, 30), END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        // The jewellery has the smallest END_SCALE_FACTOR in the room, 0.45 against 0.6 to 0.8 for
        // the wardrobe items, and belongs to Drawer, whose row has no end anchor of its own.
        map.Add("Bracelete", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A37", END_POS_ANCHOR = "E23", SCALE = new Vector2(33, 33), END_SCALE_FACTOR = 0.45f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Necklace", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A38", END_POS_ANCHOR = "E24", SCALE = new Vector2(33, 33), END_SCALE_FACTOR = 0.45f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Tiara", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A39", END_POS_ANCHOR = "E25", SCALE = new Vector2(33, 33), END_SCALE_FACTOR = 0.45f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
    }
}
