/*
 * Adds one room's items to the map it is given, each as a key and a record of plain settings. No
 * entry here names a holder, an item list or a second target, so an item can be changed without
 * touching another. What must stay distinct are the keys, since Add throws ArgumentException on a
 * repeat, and the anchors, since each start and end anchor belongs to one entry. Anchor numbers do
 * not follow the order of the lines, so search the whole method before picking a free one.
 */
using System.Numerics;

namespace TidyRooms.Game.State;

public partial class ItemsData
{
    /// <summary>The study: books back on the shelf, stationery in the desk organiser, the lamp and vase stood up, the curtain straightened.</summary>
    static partial void AddRoom5(OrderedDictionary<string, ItemData> map)
    {
        // START_ROT on a cleaning entry only sets how the mark is turned when it appears; there is
        // no END_ROT, because the work is done with the TOOL and not by turning.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(35, 35), START_ROT = 85, TOOL = ToolType.duster });
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(30, 30), TOOL = ToolType.duster });
        map.Add("Cobweb*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A3", SCALE = new Vector2(30, 30), START_ROT = -45, TOOL = ToolType.duster });
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4", SCALE = new Vector2(30, 30), TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(40, 30), START_ROT = 28, TOOL = ToolType.sponge });
        map.Add("Stain*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7", SCALE = new Vector2(30, 30), START_ROT = 65, TOOL = ToolType.sponge });
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A8", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A9", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A11", SCALE = new Vector2(35, 30), TOOL = ToolType.brush });
        // The target angle is 91, so this item ends close to a right angle, unlike the pen and
        // pencil below, which end at almost zero.
        map.Add("Scissors_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A5", END_POS_ANCHOR = "E1", END_ROT = 91 });
        // Two start anchors are listed, A13 and A33, but only one end anchor. The start field
        // takes a semicolon-separated list, while a second target would need END_POS_ANCHOR2.
        map.Add("Pen_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A13;A33", END_POS_ANCHOR = "E2", START_ROT = 25, END_ROT = 0.01f });
        map.Add("Pencil_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E3", START_ROT = -15, END_ROT = 0.01f });
        // END_SCALE_FACTOR is relative to the item's size and not a size in itself: 0.8 of 50
        // gives 40. The green book starts at 55 with 0.7, which gives 38.5, so changing SCALE
        // alone also changes the final size on the shelf.
        map.Add("PinkBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E12", SCALE = new Vector2(50, 50), START_ROT = 10, END_ROT = 0.01f, END_SCALE_FACTOR = 0.8f });
        map.Add("GreenBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A39", END_POS_ANCHOR = "E13", SCALE = new Vector2(55, 55), START_ROT = -90, END_ROT = 0.01f, END_SCALE_FACTOR = 0.7f });
        map.Add("BlueBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A16", END_POS_ANCHOR = "E14", START_ROT = 20, END_ROT = 0.01f });
        // The factor is above 1, so this book grows by a fifth where the pink and green ones
        // shrink. With no SCALE set, the result depends on the default size in ItemData.
        map.Add("BrownBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A42", END_POS_ANCHOR = "E15", END_ROT = 0.01f, END_SCALE_FACTOR = 1.2f });
        // The sprite changes between start anchor A10 and end anchor E4, and the target angle is
        // 42. Vase_A below uses the same action to go from lying at 90 to almost upright.
        map.Add("LampSpring_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A10", END_POS_ANCHOR = "E4", END_ROT = 42 });
        map.Add("Vase_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A12", END_POS_ANCHOR = "E6", START_ROT = 90, END_ROT = 0.01f });
        map.Add("Box", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A17", END_POS_ANCHOR = "E5", SCALE = new Vector2(40, 40) });
        // The start angle is 80 and the target 0.01, so the item has to be both carried to E7 and
        // stood up. Entries such as Box set neither angle and leave both at their defaults.
        map.Add("Quill", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E7", SCALE = new Vector2(40, 40), START_ROT = 80, END_ROT = 0.01f });
        map.Add("PinkCandle", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A19", END_POS_ANCHOR = "E8", SCALE = new Vector2(40, 40), START_ROT = 90, END_ROT = 0.01f });
        map.Add("PalmTree", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E9" });
        map.Add("BlueCandle", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A21", END_POS_ANCHOR = "E10", SCALE = new Vector2(40, 40), START_ROT = -90, END_ROT = 0.01f });
        map.Add("CoffeeCup", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A22", END_POS_ANCHOR = "E11", SCALE = new Vector2(40, 40) });
        map.Add("Paper", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A23", SCALE = new Vector2(40, 40) });
        map.Add("BrokenPlate", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A24", SCALE = new Vector2(40, 40) });
        map.Add("CrumpledPaper1*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A25;A34", SCALE = new Vector2(35, 35) });
        map.Add("CrumpledPaper1*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A26", SCALE = new Vector2(35, 35) });
        map.Add("Apple", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A27", SCALE = new Vector2(40, 40) });
        map.Add("Banana", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A28;A35", SCALE = new Vector2(40, 40) });
        map.Add("Painting3", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A30", START_ROT = -12, END_ROT = 0.01f });
        map.Add("Painting2", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A31", START_ROT = 14, END_ROT = 0.01f });
        map.Add("Chandelier", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A32", SCALE = new Vector2(50, 50), START_ROT = 10, END_ROT = 0.01f });
        // Only the target angle is given: the clock starts at the default rotation and ends at -5.
        // The paintings work the other way round, starting tilted and ending at almost zero.
        map.Add("Clock", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A43", SCALE = new Vector2(53, 53), END_ROT = -5 });
        // An eraseSprite entry has no end anchor and no target angle, only a place and a size. At
        // 110 by 110 it is the largest item in this room.
        map.Add("Curtain", new ItemData { ACTION = ItemActionType.eraseSprite, START_POS_ANCHORS = "A40", SCALE = new Vector2(110, 110) });
    }
}
