/*
 * Puts one room's items into the map supplied by the caller, each described by an action and the
 * settings that action needs. The Drawer entry and the five garments that name it as ITEM_HOLDER
 * form the only linked group, tied by matching strings in both directions; the other entries stand
 * alone. Every start and end anchor is given to a single entry, so an added item needs new
 * numbers. The calls must run on a map without these keys, because Add throws ArgumentException on
 * a duplicate, and "Cobweb*1" and others are used by more than one room.
 */
using System.Numerics;

namespace TidyRooms.Game.State;

public partial class ItemsData
{
    /// <summary>
    /// The hallway: clothes go onto the coat hooks, shoes onto the shoe rack, the shorts and socks
    /// into the open drawer (which then closes with them), rubbish into the bin.
    /// </summary>
    static partial void AddRoom7(OrderedDictionary<string, ItemData> map)
    {
        // The three cobwebs differ in size and angle but share the duster. TOOL has to fit the
        // kind of mark, so a copied line for a stain or for dirt needs sponge or brush instead.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(40, 40), TOOL = ToolType.duster });
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(35, 35), START_ROT = -90, TOOL = ToolType.duster });
        map.Add("Cobweb*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A3", SCALE = new Vector2(30, 30), START_ROT = 15, TOOL = ToolType.duster });
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4", SCALE = new Vector2(35, 35), TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A5", SCALE = new Vector2(30, 30), START_ROT = 65, TOOL = ToolType.sponge });
        map.Add("Stain*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(35, 35), START_ROT = 148, TOOL = ToolType.sponge });
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A8", SCALE = new Vector2(30, 25), TOOL = ToolType.brush });
        map.Add("Dirt*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A9", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        // The drawer is the holder and is added before its contents, which works because
        // ITEMS_LIST is only text here. It uses eraseSprite and so has no end anchor, unlike a
        // holder that changes its sprite. The five names must equal the keys of the garments at
        // the end of the method.
        map.Add("Drawer", new ItemData { ACTION = ItemActionType.eraseSprite, START_POS_ANCHORS = "A10", SCALE = new Vector2(35, 35), ITEMS_LIST = "Shorts;Sock1;Sock2;Sock3;Sock4" });
        // The three pictures start tilted by different amounts, -20, 15 and -12, and share the
        // target 0.01. They stay at their anchors, so no end anchor is given.
        map.Add("Picture1", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A11", START_ROT = -20, END_ROT = 0.01f });
        map.Add("Picture2", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A12", START_ROT = 15, END_ROT = 0.01f });
        map.Add("Picture3", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A13", START_ROT = -12, END_ROT = 0.01f });
        map.Add("BrokenPlate", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A14", SCALE = new Vector2(40, 40) });
        // Two start anchors, A15 and A16, are listed for this one piece of paper. It is still a
        // single entry in the map; the other two papers have keys and anchors of their own.
        map.Add("CrumpledPaper*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A15;A16", SCALE = new Vector2(35, 35) });
        map.Add("CrumpledPaper*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A17", SCALE = new Vector2(35, 35) });
        map.Add("CrumpledPaper*3", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A18", SCALE = new Vector2(40, 40) });
        map.Add("AppleBad*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A19;A20", SCALE = new Vector2(40, 40) });
        map.Add("AppleBad*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A21", SCALE = new Vector2(42, 42) });
        map.Add("BananaBad", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A22", SCALE = new Vector2(40, 40) });
        // No angles are set, so this pair stays at the default rotation, while Shoe2 and Shoe4
        // start tilted at 20 and -25 and end at almost zero.
        map.Add("Shoes1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E1", SCALE = new Vector2(35, 35) });
        map.Add("Shoe2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E2", SCALE = new Vector2(35, 35), START_ROT = 20, END_ROT = 0.01f });
        map.Add("Shoe3", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E3", SCALE = new Vector2(35, 35) });
        map.Add("Shoe4", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E4", SCALE = new Vector2(35, 35), START_ROT = -25, END_ROT = 0.01f });
        // The end anchor is E6 and not E5, because E5 belongs to the stool on the next line. End
        // anchors follow the layout of the room and not the order of the calls.
        map.Add("Shoe5", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A27", END_POS_ANCHOR = "E6", SCALE = new Vector2(35, 35) });
        // Turns to -90 from the default start angle, whereas the vase below goes the opposite way,
        // starting at 90 and ending at almost zero. Both change their sprite on the way.
        map.Add("Stool_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E5", SCALE = new Vector2(35, 35), END_ROT = -90 });
        map.Add("Vase_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E7", SCALE = new Vector2(40, 40), START_ROT = 90, END_ROT = 0.01f });
        // The factor is relative to SCALE: 0.7 of 35 gives 24.5, so the knob is shown smaller in
        // its final place than where it is picked up.
        map.Add("Knob_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A30", END_POS_ANCHOR = "E8", SCALE = new Vector2(35, 35), END_ROT = 0.01f, END_SCALE_FACTOR = 0.7f });
        // The clothes for the hooks have no holder and no final scale factor, so they keep their
        // size and do not depend on the drawer.
        map.Add("Vest_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A31;A32", END_POS_ANCHOR = "E9", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Sweater_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A33", END_POS_ANCHOR = "E10", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Benka_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A34;A35", END_POS_ANCHOR = "E11", SCALE = new Vector2(32, 32), END_ROT = 0.01f });
        map.Add("Jacket_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A36", END_POS_ANCHOR = "E12", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        // The target angle is 90, while the four garments above end at 0.01. Copying one of those
        // lines for this item would leave it turned the wrong way.
        map.Add("Shirt_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A37", END_POS_ANCHOR = "E13", SCALE = new Vector2(35, 35), END_ROT = 90 });
        // Three settings work together for the drawer's contents: the factor 0.001 shrinks 35 to
        // 0.035, ITEM_HOLDER names the drawer, and DESTROY_WITH_I_H ties the garment's removal to
        // that holder. The key is also in the drawer's ITEMS_LIST and has to be renamed in both
        // places.
        map.Add("Shorts", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A38", END_POS_ANCHOR = "E14", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        // The socks have separate keys and one end anchor each, E15 to E18, with no
        // END_POS_ANCHOR2, so they are not set up as interchangeable pairs. A fifth sock would
        // need its own anchors and a place in the drawer's list.
        map.Add("Sock1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A39", END_POS_ANCHOR = "E15", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Sock2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A40", END_POS_ANCHOR = "E16", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Sock3", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A41", END_POS_ANCHOR = "E17", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Sock4", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A42", END_POS_ANCHOR = "E18", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
    }
}
