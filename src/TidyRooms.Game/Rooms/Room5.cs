/*
 * Describes the study as data, split between a definition that says where points are and how
 * templates are drawn, and a method that adds one row per task to the dictionary it receives. Rows
 * run from cleaning through putting away and throwing out to straightening what hangs on the
 * walls, and the ordered dictionary keeps that sequence. They refer to the definition only by
 * text, for templates and for anchors, so both halves must be edited together. Some books also
 * change size on the way to the shelf, and the curtain finishes by an action of its own.
 */
using System.Numerics;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rooms;

/// <summary>
/// The study: books back on the shelf, stationery in the desk organiser, the lamp and vase stood up, the curtain
/// straightened.
/// </summary>
public static class Room5
{
    /// <summary>
    /// The anchors are grouped by use, not by number, and the numbering has gaps, so check that a
    /// name is free before adding one: the indexer would replace an earlier point without an error.
    /// The bin leaves little room here. With Trash at (1300, 900) and a radius of 85, A25 at (1310,
    /// 1000) is about 100 away. Raising A25 by 20, or widening the radius to 101, would put a start
    /// point inside the bin's circle.
    /// </summary>
    public static readonly RoomDefinition Definition = new()
    {
        Number = 5,
        Name = "Study",
        Seconds = 225,
        Map = ItemsData.Room5,
        AddRows = AddRows,
        // What the things are made of: it chooses how each sounds when lifted, set down or closed.
        Materials = ItemMaterials.Of(
            wood: "Box Clock Painting2 Painting3 Pencil_A",
            cloth: "Curtain",
            paper: "BlueBook_A BrownBook_A GreenBook_A PinkBook_A Paper CrumpledPaper1 Quill",
            ceramic: "BrokenPlate CoffeeCup Vase_A",
            metal: "Scissors_A LampSpring_A Chandelier",
            plastic: "Pen_A BlueCandle PinkCandle",
            plant: "PalmTree Apple Banana"),
        // The study: bookshelf on the left, the desk with its organiser, inkwell and lamp pad, the sideboard under the
        // window.
        Layout = new RoomLayout
        {
            BackgroundOffset = 0,
            FloorTop = 780,
            Anchors = new Dictionary<string, Vector2>
            {
                // cobwebs, stains and dirt
                ["A1"] = new(95, 205),
                ["A2"] = new(1680, 195),
                ["A3"] = new(700, 712),
                ["A4"] = new(1080, 440),
                ["A6"] = new(980, 998),
                ["A7"] = new(1440, 790),
                ["A8"] = new(650, 1000),
                ["A9"] = new(1200, 1000),
                ["A11"] = new(1750, 1000),
                // things left lying about
                ["A5"] = new(830, 915),
                ["A10"] = new(1226, 606),
                ["A12"] = new(1525, 650),
                ["A13"] = new(1050, 915),
                ["A14"] = new(610, 835),
                ["A15"] = new(1540, 915),
                ["A16"] = new(760, 800),
                ["A17"] = new(1430, 915),
                ["A18"] = new(760, 992),
                ["A19"] = new(870, 1000),
                ["A20"] = new(1590, 805),
                ["A21"] = new(1160, 915),
                ["A22"] = new(420, 815),
                ["A23"] = new(940, 915),
                ["A24"] = new(720, 915),
                ["A25"] = new(1310, 1000),
                ["A26"] = new(1530, 1000),
                ["A27"] = new(1850, 1000),
                ["A28"] = new(1090, 1000),
                ["A33"] = new(1020, 800),
                ["A34"] = new(890, 800),
                ["A35"] = new(300, 835),
                ["A39"] = new(1420, 980),
                ["A42"] = new(1640, 1000),
                // on the walls
                ["A30"] = new(1180, 330),
                ["A31"] = new(740, 330),
                ["A32"] = new(960, 235),
                ["A43"] = new(300, 245),
                ["A40"] = new(1520, 385),
                // where things belong
                ["E1"] = new(682, 569),
                ["E2"] = new(782, 546),
                ["E3"] = new(882, 546),
                ["E4"] = new(1243, 557),
                ["E5"] = new(190, 827),
                ["E6"] = new(1525, 613),
                ["E7"] = new(991, 542),
                ["E8"] = new(1390, 613),
                ["E9"] = new(1830, 862),
                ["E10"] = new(1660, 613),
                ["E11"] = new(1100, 594),
                ["E12"] = new(280, 441),
                ["E13"] = new(380, 446),
                ["E14"] = new(200, 605),
                ["E15"] = new(300, 604),
            },
            Trash = new(1300, 900),
            TrashRadius = 85,
            TopLeftBorder = new(40, 150),
        },
        // The study's templates.
        Art =
        [
            new("Cobweb", 3.2f, 3.2f),
            new("Stain", 3f, 3f, -1),
            new("Dirt", 3.2f, 3.2f, -1),
            new("Scissors_A", 3f, 3f),
            new("Scissors_B", 3f, 3f),
            new("Pen_A", 3f, 3f),
            new("Pen_B", 3f, 3f),
            new("Pencil_A", 3f, 3f),
            new("Pencil_B", 3f, 3f),
            new("PinkBook_A", 3.4f, 3.4f),
            new("PinkBook_B", 3.4f, 3.4f),
            new("GreenBook_A", 3.2f, 3.2f),
            new("GreenBook_B", 3.2f, 3.2f),
            new("BlueBook_A", 3.2f, 3.2f),
            new("BlueBook_B", 3.2f, 3.2f),
            new("BrownBook_A", 2.7f, 2.7f),
            new("BrownBook_B", 2.7f, 2.7f),
            new("LampSpring_A", 4.2f, 4.2f),
            new("LampSpring_B", 4.2f, 4.2f),
            new("Vase_A", 3.4f, 3.4f),
            new("Vase_B", 3.4f, 3.4f),
            new("Box", 3f, 3f),
            new("Quill", 3.2f, 3.2f),
            new("PinkCandle", 3f, 3f),
            new("PalmTree", 3f, 3f),
            new("BlueCandle", 3f, 3f),
            new("CoffeeCup", 3f, 3f),
            new("Paper", 3f, 3f),
            new("BrokenPlate", 3f, 3f),
            new("CrumpledPaper1", 3f, 3f),
            new("Apple", 3f, 3f),
            new("Banana", 3f, 3f),
            new("Painting3", 3.4f, 3.4f),
            new("Painting2", 3.4f, 3.4f),
            new("Chandelier", 3f, 3f),
            new("Clock", 3f, 3f),
            new("Curtain", 4.3f, 4.3f),
        ],
    };

    /// <summary>One row per task, in the order the room makes them.</summary>
    static void AddRows(OrderedDictionary<string, ItemData> map)
    {
        // Three cobwebs share one template and differ by row: angles of 85, none given and -45,
        // and sizes of 35, 30 and 30. Adjust a single web here; a change to the Cobweb entry in
        // Art affects all three.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(35, 35), START_ROT = 85, TOOL = ToolType.duster });
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(30, 30), TOOL = ToolType.duster });
        map.Add("Cobweb*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A3", SCALE = new Vector2(30, 30), START_ROT = -45, TOOL = ToolType.duster });
        // Stains are not only on the floor. This one is on the wall at y 440, while the next is on
        // the floor at y 998, where it is flattened to 40 by 30.
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4", SCALE = new Vector2(30, 30), TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(40, 30), START_ROT = 28, TOOL = ToolType.sponge });
        map.Add("Stain*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7", SCALE = new Vector2(30, 30), START_ROT = 65, TOOL = ToolType.sponge });
        // The template is square in this room, 3.2 by 3.2, so the flat look of the dirt comes from
        // the row's own uneven SCALE. A new dirt row with equal sides would appear round.
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A8", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A9", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A11", SCALE = new Vector2(35, 30), TOOL = ToolType.brush });
        // The finished angle is 91, about a quarter turn, so Scissors_B is meant to be seen
        // turned. The scissors, pen and pencil fill the organiser at x 682, 782 and 882, one fixed
        // place each.
        map.Add("Scissors_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A5", END_POS_ANCHOR = "E1", END_ROT = 91 });
        // Both start points, (1050, 915) and (1020, 800), share the start angle of 25. The end
        // place does not depend on which one is used.
        map.Add("Pen_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A13;A33", END_POS_ANCHOR = "E2", START_ROT = 25, END_ROT = 0.01f });
        map.Add("Pencil_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E3", START_ROT = -15, END_ROT = 0.01f });
        // END_SCALE_FACTOR makes the book fit the shelf: lying about it has a SCALE of 50, and 50
        // times 0.8 is 40. Art gives PinkBook_A and PinkBook_B the same size, so the shrinking
        // comes from this factor and not from the change of picture.
        map.Add("PinkBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E12", SCALE = new Vector2(50, 50), START_ROT = 10, END_ROT = 0.01f, END_SCALE_FACTOR = 0.8f });
        // Larger on the floor than the pink book but reduced more: 55 times 0.7 is 38.5. The two
        // stand side by side at x 280 and 380, so SCALE and factor should be tuned as a pair to
        // keep their heights alike.
        map.Add("GreenBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A39", END_POS_ANCHOR = "E13", SCALE = new Vector2(55, 55), START_ROT = -90, END_ROT = 0.01f, END_SCALE_FACTOR = 0.7f });
        map.Add("BlueBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A16", END_POS_ANCHOR = "E14", START_ROT = 20, END_ROT = 0.01f });
        // The one book that grows on the shelf, by a factor of 1.2. No SCALE is given, so the
        // factor works from ItemData's default, and changing that default would change both sizes
        // of this book.
        map.Add("BrownBook_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A42", END_POS_ANCHOR = "E15", END_ROT = 0.01f, END_SCALE_FACTOR = 1.2f });
        // The lamp changes picture close to where it stands, but not on the same point: from
        // (1226, 606) to (1243, 557) is 17 to the right and 49 up. With the final angle of 42, the
        // three values together place the raised lamp, so adjust them as a set.
        map.Add("LampSpring_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A10", END_POS_ANCHOR = "E4", END_ROT = 42 });
        // The vase starts on its side at 90 and ends upright. Both anchors have x 1525, and the
        // end is 37 higher, since the centre of a standing vase is above that of a lying one.
        map.Add("Vase_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A12", END_POS_ANCHOR = "E6", START_ROT = 90, END_ROT = 0.01f });
        // From here the rows are plain moves: one template serves before and after, so Art has no
        // _B entry for them. Using moveAndChangeSprite instead would need a second picture to be
        // added first.
        map.Add("Box", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A17", END_POS_ANCHOR = "E5", SCALE = new Vector2(40, 40) });
        map.Add("Quill", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E7", SCALE = new Vector2(40, 40), START_ROT = 80, END_ROT = 0.01f });
        // Two candles flank the vase on the sideboard. With ends at x 1390 and 1660, the vase at
        // 1525 is exactly midway, 135 from each, so moving one of the three anchors breaks the
        // symmetry.
        map.Add("PinkCandle", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A19", END_POS_ANCHOR = "E8", SCALE = new Vector2(40, 40), START_ROT = 90, END_ROT = 0.01f });
        map.Add("PalmTree", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E9" });
        // Lies the opposite way from the pink candle, -90 against 90, and ends at the same angle.
        // Each candle has its own end point with no second choice, so the colours cannot be
        // swapped.
        map.Add("BlueCandle", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A21", END_POS_ANCHOR = "E10", SCALE = new Vector2(40, 40), START_ROT = -90, END_ROT = 0.01f });
        // There is one cup in this room, so the key has no star and the row has no second end
        // point. Adding another would call for numbered keys and, if they may trade places,
        // mirrored ends.
        map.Add("CoffeeCup", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A22", END_POS_ANCHOR = "E11", SCALE = new Vector2(40, 40) });
        map.Add("Paper", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A23", SCALE = new Vector2(40, 40) });
        map.Add("BrokenPlate", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A24", SCALE = new Vector2(40, 40) });
        // One of its start points, A25, is the closest to the bin of all in this room, and the
        // other, A34, is at (890, 800). The second copy has only A26, which is in neither list
        // position here, so the two pieces never share a start.
        map.Add("CrumpledPaper1*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A25;A34", SCALE = new Vector2(35, 35) });
        map.Add("CrumpledPaper1*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A26", SCALE = new Vector2(35, 35) });
        map.Add("Apple", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A27", SCALE = new Vector2(40, 40) });
        // The start points are far apart, x 1090 near the middle and x 300 by the bookshelf. The
        // row gives no angle, so the banana lies the same way at both.
        map.Add("Banana", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A28;A35", SCALE = new Vector2(40, 40) });
        // The last group hangs on the walls and is turned in place, so each row has only its start
        // anchor. The paintings lean opposite ways, -12 here and 14 in the next row, and both end
        // at the same angle.
        map.Add("Painting3", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A30", START_ROT = -12, END_ROT = 0.01f });
        map.Add("Painting2", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A31", START_ROT = 14, END_ROT = 0.01f });
        map.Add("Chandelier", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A32", SCALE = new Vector2(50, 50), START_ROT = 10, END_ROT = 0.01f });
        // Only the final angle is written, -5, so the clock starts from ItemData's default. Its
        // finish is slightly off zero, unlike the paintings and the chandelier, so do not copy
        // their value here.
        map.Add("Clock", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A43", SCALE = new Vector2(53, 53), END_ROT = -5 });
        // The only row here that uses eraseSprite. It has no end anchor, tool or angle, and Art
        // holds a single Curtain template, so there is no second picture to change to. SCALE is
        // 110, about twice the next largest in the room, so the curtain covers far more than
        // anything around it.
        map.Add("Curtain", new ItemData { ACTION = ItemActionType.eraseSprite, START_POS_ANCHORS = "A40", SCALE = new Vector2(110, 110) });
    }
}
