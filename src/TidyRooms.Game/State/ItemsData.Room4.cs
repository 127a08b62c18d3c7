/*
 * Registers the items of one room in the caller's map, grouped by action: cleaning, rotating,
 * moving with a sprite change, plain moving and disposal. Each entry is self-contained except for
 * two interchangeable pairs, which point at each other's target anchors. Start anchors (A) and end
 * anchors (E) are numbered separately, and no start anchor is given to two entries, so a new item
 * needs an A number of its own. Several keys, such as "Cobweb*1", also occur in other rooms, so
 * adding two such rooms to one map would make Add throw ArgumentException.
 */
using System.Numerics;

namespace TidyRooms.Game.State;

public partial class ItemsData
{
    /// <summary>The living room: crooked pictures and lamps to straighten, books for the shelf, a throw and a cushion for the sofa, cactus pots and cups that may swap places.</summary>
    static partial void AddRoom4(OrderedDictionary<string, ItemData> map)
    {
        // SCALE is not set here, so the size stays at whatever ItemData gives by default. The same
        // holds for the other entries that leave it out, such as Curtain_A and both coffee cups.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", START_ROT = -25, TOOL = ToolType.duster });
        // START_POS_ANCHORS can hold several names separated by semicolons, here A2 and A3. Both
        // belong to this item alone, so neither should be reused for another entry.
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2;A3", SCALE = new Vector2(35, 35), START_ROT = -90, TOOL = ToolType.duster });
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4;A5", SCALE = new Vector2(35, 35), START_ROT = 65, TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(25, 35), TOOL = ToolType.sponge });
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A37;A38", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A39", SCALE = new Vector2(35, 30), TOOL = ToolType.brush });
        // Rotate entries have no END_POS_ANCHOR, because only the angle changes. START_ROT is left
        // at its default here and the target is 8, so the goal is not always an angle near zero.
        map.Add("Picture1", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A7", SCALE = new Vector2(30, 32), END_ROT = 8 });
        // Turns from 12 to 0.01, which is almost upright but not exactly zero. Many entries write
        // their upright target this way.
        map.Add("Picture2", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A8", SCALE = new Vector2(40, 40), START_ROT = 12, END_ROT = 0.01f });
        map.Add("Lamp1", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A9", SCALE = new Vector2(36, 36), END_ROT = -33 });
        map.Add("Lamp3", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A10", SCALE = new Vector2(36, 36), START_ROT = -20, END_ROT = 0.01f });
        map.Add("Chandelier", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A11", SCALE = new Vector2(36, 36), START_ROT = 5, END_ROT = -2 });
        // Both angles are set and lie on opposite sides of zero: from -15 to 10 is a turn of 25.
        // The chandelier above likewise goes from 5 to -2, a turn of 7.
        map.Add("Crown", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A12", SCALE = new Vector2(36, 36), START_ROT = -15, END_ROT = 10 });
        map.Add("VaseAndFlowers", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A13", SCALE = new Vector2(36, 36), START_ROT = 18, END_ROT = 0.01f });
        map.Add("Blanket_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E1", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        map.Add("BookBlue_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E2", SCALE = new Vector2(40, 40), START_ROT = -10, END_ROT = 0.01f });
        map.Add("BookPink_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A16", END_POS_ANCHOR = "E3", SCALE = new Vector2(40, 40), START_ROT = 8, END_ROT = 0.01f });
        map.Add("Doily_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E5", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        map.Add("Flowers_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A19", END_POS_ANCHOR = "E6", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        map.Add("WheelScrew_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E7", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        map.Add("Cushion_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A21", END_POS_ANCHOR = "E8", SCALE = new Vector2(40, 40), END_ROT = 0.01f });
        // A changeSprite entry still names an end anchor, E4, although its action is not a move.
        // That is why the numbers jump from E3 to E5 between the two books and the doily.
        map.Add("Curtain_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A17", END_POS_ANCHOR = "E4" });
        // E9 and E10 are crossed between the two cacti, so either pot can fill either place.
        // Changing one anchor means changing it in both entries, once as END_POS_ANCHOR and once
        // as END_POS_ANCHOR2.
        map.Add("Cactus*1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A22", END_POS_ANCHOR = "E9", END_POS_ANCHOR2 = "E10", PREFAB2 = "Cactus" });
        map.Add("Cactus*2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E10", END_POS_ANCHOR2 = "E9", PREFAB2 = "Cactus" });
        map.Add("CandleBlue", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E11", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
        map.Add("CandleWhite", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E12", SCALE = new Vector2(38, 38), END_ROT = 0.01f });
        map.Add("TeddyBear", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E13", SCALE = new Vector2(40, 40), START_ROT = -20, END_ROT = 0.01f });
        // Combines two start anchors with a swappable target. The cups cross E14 and E15 just as
        // the cacti cross E9 and E10, and PREFAB2 is the key without its suffix.
        map.Add("CoffeeCup*1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A27;A40", END_POS_ANCHOR = "E14", END_POS_ANCHOR2 = "E15", PREFAB2 = "CoffeeCup" });
        map.Add("CoffeeCup*2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A28;A36", END_POS_ANCHOR = "E15", END_POS_ANCHOR2 = "E14", PREFAB2 = "CoffeeCup" });
        map.Add("Kitty", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E16", SCALE = new Vector2(40, 40) });
        map.Add("AppleBad*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A30" });
        map.Add("AppleBad*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A31", SCALE = new Vector2(40, 40) });
        map.Add("Paper", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A32", SCALE = new Vector2(38, 38) });
        map.Add("CrumpledPaper1*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A33", SCALE = new Vector2(40, 40) });
        map.Add("CrumpledPaper1*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A34", SCALE = new Vector2(36, 36) });
        map.Add("BananaBad", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A35", SCALE = new Vector2(40, 40) });
    }
}
