/*
 * Loads one room's items into the caller's map, from simple cleaning jobs to toys that depend on a
 * container. Seven toys name ToyChestLid_A as their ITEM_HOLDER, and the lid names the same seven
 * in its ITEMS_LIST, so the relation is stored at both ends and has to be kept equal by hand.
 * Three pairs of look-alike items cross their target anchors through END_POS_ANCHOR2 and PREFAB2.
 * These links are plain strings that nothing here verifies, so a misspelt key passes these calls
 * unnoticed, while a repeated key makes Add throw ArgumentException.
 */
using System.Numerics;

namespace TidyRooms.Game.State;

public partial class ItemsData
{
    /// <summary>The playroom: toys into the chest before its lid closes, the tea party laid, plush friends back in their seats.</summary>
    static partial void AddRoom6(OrderedDictionary<string, ItemData> map)
    {
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(35, 35), TOOL = ToolType.duster });
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(30, 30), START_ROT = 65, TOOL = ToolType.duster });
        map.Add("Cobweb*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A3", SCALE = new Vector2(25, 25), START_ROT = -45, TOOL = ToolType.duster });
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4", SCALE = new Vector2(30, 30), TOOL = ToolType.sponge });
        // The mark is wider than it is high, 35 by 25, and is turned by 148 at the start, so SCALE
        // describes its size before the turn and not the upright box it covers on screen.
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A5", SCALE = new Vector2(35, 25), START_ROT = 148, TOOL = ToolType.sponge });
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(30, 25), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7", SCALE = new Vector2(30, 25), TOOL = ToolType.brush });
        map.Add("Apple*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A8", SCALE = new Vector2(35, 35) });
        map.Add("Apple*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A9", SCALE = new Vector2(35, 35) });
        map.Add("Banana", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A10", SCALE = new Vector2(40, 40) });
        map.Add("CrumpledPaper*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A11", SCALE = new Vector2(35, 35) });
        map.Add("CrumpledPaper*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A12", SCALE = new Vector2(35, 35) });
        map.Add("BrokenPlate", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A13", SCALE = new Vector2(40, 40) });
        // Rotate entries stay at their start anchor and need no END_POS_ANCHOR; the goal is the
        // angle alone, here from -15 to 0.01.
        map.Add("Poster", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A14", START_ROT = -15, END_ROT = 0.01f });
        map.Add("MushrumShade", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A15", SCALE = new Vector2(35, 35), START_ROT = 25, END_ROT = 0.01f });
        map.Add("O", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A18", SCALE = new Vector2(35, 35), START_ROT = 70, END_ROT = 0.01f });
        map.Add("Note", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A16", SCALE = new Vector2(35, 35), START_ROT = -20, END_ROT = 0.01f });
        map.Add("Painting", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A17", SCALE = new Vector2(40, 40), START_ROT = 12, END_ROT = 0.01f });
        // Start and target angle are both 90, so this item is carried without being turned. The
        // flower pots do the same with -90. If only one of the two values is changed, the item
        // ends at a different angle from the one it started with.
        map.Add("TeaPot", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A21;A22", END_POS_ANCHOR = "E1", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = 90 });
        map.Add("LavaLamp", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E2", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = 0.01f });
        // Either flower pot may go to either place. Unlike numbered copies that share one prefab
        // name, these are different items, so PREFAB2 is the partner's full key: FlowerPot1 has
        // E3, then E4 with FlowerPot2, and FlowerPot2 has the reverse.
        map.Add("FlowerPot1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A24;A25", END_POS_ANCHOR = "E3", SCALE = new Vector2(35, 35), START_ROT = -90, END_ROT = -90, END_POS_ANCHOR2 = "E4", PREFAB2 = "FlowerPot2" });
        map.Add("FlowerPot2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26;A27", END_POS_ANCHOR = "E4", SCALE = new Vector2(35, 35), START_ROT = -90, END_ROT = -90, END_POS_ANCHOR2 = "E3", PREFAB2 = "FlowerPot1" });
        // The same crossing as for the flower pots, with E5 and E6. The pairs need not match in
        // their start anchors: Lego1 lists one and Lego2 lists two.
        map.Add("Lego1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E5", SCALE = new Vector2(35, 35), END_POS_ANCHOR2 = "E6", PREFAB2 = "Lego2" });
        map.Add("Lego2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A29;A30", END_POS_ANCHOR = "E6", SCALE = new Vector2(35, 35), END_POS_ANCHOR2 = "E5", PREFAB2 = "Lego1" });
        map.Add("Puppy", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A31", END_POS_ANCHOR = "E7", SCALE = new Vector2(35, 35), START_ROT = 30, END_ROT = 0.01f });
        map.Add("Kitty", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A32", END_POS_ANCHOR = "E8", SCALE = new Vector2(40, 40), START_ROT = -25, END_ROT = 0.01f });
        map.Add("TeddyBear", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A33", END_POS_ANCHOR = "E9", SCALE = new Vector2(45, 45), START_ROT = 90, END_ROT = 0.01f });
        // The third crossed pair, on E11 and E12. To make another item interchangeable, fill in
        // both END_POS_ANCHOR2 and PREFAB2, and do so on both partners.
        map.Add("TeaCup1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A36;A37", END_POS_ANCHOR = "E11", SCALE = new Vector2(35, 35), END_POS_ANCHOR2 = "E12", PREFAB2 = "TeaCup2" });
        map.Add("TeaCup2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A38;A39", END_POS_ANCHOR = "E12", SCALE = new Vector2(35, 35), END_POS_ANCHOR2 = "E11", PREFAB2 = "TeaCup1" });
        // A factor of 0.001 leaves practically nothing visible at the end, so the toy seems to
        // vanish into the chest. SCALE is not set here, so the starting size is the default one.
        map.Add("LetterBricks", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A34;A35", END_POS_ANCHOR = "E10", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        // At a size of 35 the factor 0.001 gives 0.035. DESTROY_WITH_I_H goes together with
        // ITEM_HOLDER in the toy entries, so copy both when adding a toy, and add its key to the
        // lid's list.
        map.Add("Ball", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A40", END_POS_ANCHOR = "E13", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        map.Add("RubberDucky", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A41", END_POS_ANCHOR = "E14", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        map.Add("Airplane", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A42", END_POS_ANCHOR = "E15", SCALE = new Vector2(35, 35), START_ROT = 20, END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        map.Add("Car", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A43", END_POS_ANCHOR = "E16", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        map.Add("Elephant", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A44", END_POS_ANCHOR = "E17", SCALE = new Vector2(25, 25), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        // The spelling of this key is repeated in the lid's ITEMS_LIST, so correcting it here
        // alone would break the match.
        map.Add("Octopuss", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A45", END_POS_ANCHOR = "E18", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        // These seven names are the keys of the toys above that have this entry as their holder.
        // Their order differs from that of the Add calls, but the set is the same. The toys only
        // move and do not change sprite, so they are listed under their own keys.
        map.Add("ToyChestLid_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A46", END_POS_ANCHOR = "E19", SCALE = new Vector2(35, 35), END_ROT = 0.01f, ITEMS_LIST = "Ball;RubberDucky;Airplane;LetterBricks;Car;Elephant;Octopuss" });
        map.Add("Book_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A47", END_POS_ANCHOR = "E20", SCALE = new Vector2(35, 35), END_ROT = 0 });
        // Ends at 90, a quarter turn away from the target angle of the book above, so the two are
        // not placed alike.
        map.Add("Book2_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A48", END_POS_ANCHOR = "E21", SCALE = new Vector2(35, 35), END_ROT = 90 });
    }
}
