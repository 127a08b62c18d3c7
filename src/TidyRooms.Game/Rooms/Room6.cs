/*
 * Describes one room purely as data: a single RoomDefinition holding the layout, the art sizes,
 * the materials and a method that fills the task table. Nothing here runs game logic. The parts
 * are tied together by strings alone: a task row names points in Layout.Anchors, and its key, less
 * any "*n" ending, names an entry in Art. The compiler checks none of these names, so a rename has
 * to be carried through each list by hand. Some rows also name one another, which makes them valid
 * only as a complete set.
 */
using System.Numerics;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rooms;

/// <summary>
/// The playroom: toys into the chest before its lid closes, the tea party laid, plush friends back in their seats.
/// </summary>
public static class Room6
{
    /// <summary>
    /// Built once, when the class is initialised, and shared from then on. AddRows is handed over
    /// as a method reference, so building the definition adds no rows; they appear when that method
    /// is called with a map. A new item needs a row, an Art entry under the same name and anchors
    /// for its places; the materials cover the items that are handled, while cobwebs, stains and
    /// dirt have no entry there. Names ending in _B occur only in Art, since the rows and materials
    /// use the _A name of a pair.
    /// </summary>
    public static readonly RoomDefinition Definition = new()
    {
        Number = 6,
        Name = "Playroom",
        Seconds = 210,
        Map = ItemsData.Room6,
        AddRows = AddRows,
        // What the things are made of: it chooses how each sounds when lifted, set down or closed.
        Materials = ItemMaterials.Of(
            wood: "Painting LetterBricks ToyChestLid_A",
            paper: "Poster Note Book_A Book2_A CrumpledPaper",
            ceramic: "BrokenPlate TeaCup1 TeaCup2 TeaPot FlowerPot1 FlowerPot2",
            glass: "LavaLamp",
            plastic: "MushrumShade O Lego1 Lego2 Ball RubberDucky Airplane Car",
            plant: "Apple Banana",
            softToy: "Puppy Kitty TeddyBear Elephant Octopuss"),
        // The playroom: toy shelves on the left, the open toy chest, the window sill, the tea-party table with two
        // little chairs.
        Layout = new RoomLayout
        {
            BackgroundOffset = -30,
            FloorTop = 780,
            Anchors = new Dictionary<string, Vector2>
            {
                // cobwebs, stains and dirt
                ["A1"] = new(95, 205),
                ["A2"] = new(1680, 195),
                ["A3"] = new(1030, 205),
                ["A4"] = new(1510, 530),
                ["A5"] = new(1620, 805),
                ["A6"] = new(566, 805),
                ["A7"] = new(1262, 812),
                // rubbish
                ["A8"] = new(770, 942),
                ["A9"] = new(1570, 942),
                ["A10"] = new(1220, 970),
                ["A11"] = new(970, 942),
                ["A12"] = new(1820, 970),
                ["A13"] = new(1370, 942),
                // on the walls, the shelf top and the sill
                ["A14"] = new(1590, 320),
                ["A15"] = new(410, 252),
                ["A16"] = new(660, 300),
                ["A17"] = new(900, 290),
                ["A18"] = new(1260, 495),
                // toys and tea things lying about
                ["A21"] = new(1470, 942),
                ["A22"] = new(620, 970),
                ["A23"] = new(810, 855),
                ["A24"] = new(570, 805),
                ["A25"] = new(1120, 970),
                ["A26"] = new(1770, 942),
                ["A27"] = new(920, 970),
                ["A28"] = new(455, 445),
                ["A29"] = new(1270, 942),
                ["A30"] = new(290, 305),
                ["A31"] = new(1670, 942),
                ["A32"] = new(1420, 956),
                ["A33"] = new(870, 942),
                ["A34"] = new(720, 970),
                ["A35"] = new(455, 612),
                ["A36"] = new(1070, 942),
                ["A37"] = new(1520, 970),
                ["A38"] = new(1620, 970),
                ["A39"] = new(670, 942),
                ["A40"] = new(1020, 970),
                ["A41"] = new(1320, 970),
                ["A42"] = new(1110, 830),
                ["A43"] = new(820, 970),
                ["A44"] = new(410, 805),
                ["A45"] = new(1720, 970),
                ["A46"] = new(810, 620),
                ["A47"] = new(700, 850),
                ["A48"] = new(1170, 942),
                // tea table, shelves, sill, seats
                ["E1"] = new(1600, 652),
                ["E2"] = new(170, 285),
                ["E3"] = new(1170, 493),
                ["E4"] = new(1350, 493),
                ["E5"] = new(170, 638),
                ["E6"] = new(330, 638),
                ["E7"] = new(186, 800),
                ["E8"] = new(1830, 737),
                ["E9"] = new(1370, 731),
                ["E11"] = new(1490, 684),
                ["E12"] = new(1710, 684),
                ["E20"] = new(170, 448),
                ["E21"] = new(330, 484),
                // inside the open toy chest
                ["E10"] = new(690, 668),
                ["E13"] = new(770, 668),
                ["E14"] = new(850, 668),
                ["E15"] = new(930, 668),
                ["E16"] = new(730, 728),
                ["E17"] = new(810, 728),
                ["E18"] = new(890, 728),
                // the chest lid, open and closed
                ["E19"] = new(810, 620),
            },
            Trash = new(1160, 840),
            TrashRadius = 80,
            TopLeftBorder = new(40, 150),
        },
        // The playroom's templates. Toys put into the open chest draw above its lid; the closed lid draws above them.
        Art =
        [
            new("Cobweb", 3.2f, 3.2f),
            new("Stain", 3f, 3f, -1),
            new("Dirt", 3.2f, 3.2f, -1),
            new("Apple", 3f, 3f),
            new("Banana", 3f, 3f),
            new("CrumpledPaper", 3f, 3f),
            new("BrokenPlate", 3f, 3f),
            new("Poster", 3.4f, 3.4f),
            new("MushrumShade", 3.4f, 3.4f),
            new("O", 3f, 3f),
            new("Note", 3f, 3f),
            new("Painting", 3.4f, 3.4f),
            new("TeaPot", 3.2f, 3.2f),
            new("LavaLamp", 3.6f, 3.6f),
            new("FlowerPot1", 3.2f, 3.2f),
            new("FlowerPot2", 3.2f, 3.2f),
            new("Lego1", 2.6f, 2.6f),
            new("Lego2", 2.6f, 2.6f),
            new("Puppy", 3.2f, 3.2f),
            new("Kitty", 3f, 3f),
            new("TeddyBear", 3f, 3f),
            new("TeaCup1", 2.6f, 2.6f),
            new("TeaCup2", 2.6f, 2.6f),
            new("LetterBricks", 2.6f, 2.6f, 2),
            new("Ball", 2.8f, 2.8f, 2),
            new("RubberDucky", 2.8f, 2.8f, 2),
            new("Airplane", 3f, 3f, 2),
            new("Car", 3f, 3f, 2),
            new("Elephant", 4.4f, 4.4f, 2),
            new("Octopuss", 3.2f, 3.2f, 2),
            new("ToyChestLid_A", 13.6f, 10.2f),
            new("ToyChestLid_B", 13.6f, 10.2f, 3),
            new("Book_A", 3.4f, 3.4f),
            new("Book_B", 3.4f, 3.4f),
            new("Book2_A", 3.4f, 3.4f),
            new("Book2_B", 3.4f, 3.4f),
        ],
    };

    /// <summary>One row per task, in the order the room makes them.</summary>
    static void AddRows(OrderedDictionary<string, ItemData> map)
    {
        // The map keeps rows in the order they are added, and Add throws if a key is already
        // present. The "*1", "*2" and "*3" endings therefore let three cobwebs share the one
        // Cobweb entry in Art while keeping their keys distinct.
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1", SCALE = new Vector2(35, 35), TOOL = ToolType.duster });
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(30, 30), START_ROT = 65, TOOL = ToolType.duster });
        map.Add("Cobweb*3", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A3", SCALE = new Vector2(25, 25), START_ROT = -45, TOOL = ToolType.duster });
        // Cleaning rows have a tool and no end anchor, because the mark is removed where it sits.
        // The tool goes with the kind of mark: duster for cobwebs, sponge for stains, brush for
        // dirt. A new mark should keep that pairing.
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4", SCALE = new Vector2(30, 30), TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A5", SCALE = new Vector2(35, 25), START_ROT = 148, TOOL = ToolType.sponge });
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(30, 25), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7", SCALE = new Vector2(30, 25), TOOL = ToolType.brush });
        // Dispose rows name no end anchor either; where rubbish goes is set once for the room by
        // Trash and TrashRadius in the layout. Starts should stay clear of that circle. The
        // nearest here is A10 at (1220, 970), which is 60 across and 130 down from the bin at
        // (1160, 840), about 143 away against a radius of 80.
        map.Add("Apple*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A8", SCALE = new Vector2(35, 35) });
        map.Add("Apple*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A9", SCALE = new Vector2(35, 35) });
        map.Add("Banana", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A10", SCALE = new Vector2(40, 40) });
        map.Add("CrumpledPaper*1", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A11", SCALE = new Vector2(35, 35) });
        map.Add("CrumpledPaper*2", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A12", SCALE = new Vector2(35, 35) });
        map.Add("BrokenPlate", new ItemData { ACTION = ItemActionType.dispose, START_POS_ANCHORS = "A13", SCALE = new Vector2(40, 40) });
        // Rotate rows stay at their start anchor and differ only in angle: the poster goes from
        // -15 to 0.01, a turn of 15.01 that leaves it practically upright. SCALE is not set, so
        // the poster keeps whatever ItemData starts with, unlike the four rotate rows after it.
        map.Add("Poster", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A14", START_ROT = -15, END_ROT = 0.01f });
        map.Add("MushrumShade", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A15", SCALE = new Vector2(35, 35), START_ROT = 25, END_ROT = 0.01f });
        // This one stands on the sill at x 1260, exactly midway between the flower pot places E3
        // (1170) and E4 (1350). Moving A18 or either of those brings it closer than 90 to a pot.
        // Anchor numbers do not follow row order here, as A18 comes before A16 and A17.
        map.Add("O", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A18", SCALE = new Vector2(35, 35), START_ROT = 70, END_ROT = 0.01f });
        map.Add("Note", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A16", SCALE = new Vector2(35, 35), START_ROT = -20, END_ROT = 0.01f });
        map.Add("Painting", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A17", SCALE = new Vector2(40, 40), START_ROT = 12, END_ROT = 0.01f });
        // START_POS_ANCHORS takes a list split by semicolons, and each name in it must exist in
        // the layout. No other row starts at A21 or A22, so neither point clashes with another
        // item's start. Both angles are 90, so this task changes the place and not the angle,
        // whereas LavaLamp turns from 90 to 0.01.
        map.Add("TeaPot", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A21;A22", END_POS_ANCHOR = "E1", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = 90 });
        map.Add("LavaLamp", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E2", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = 0.01f });
        // The two pots form a mirrored pair. Each row's END_POS_ANCHOR2 is the other's
        // END_POS_ANCHOR, and PREFAB2 is the other's key, so both rows list E3 and E4 in opposite
        // order. Edit them together: moving FlowerPot2's place from E4 means changing
        // END_POS_ANCHOR2 here as well.
        map.Add("FlowerPot1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A24;A25", END_POS_ANCHOR = "E3", SCALE = new Vector2(35, 35), START_ROT = -90, END_ROT = -90, END_POS_ANCHOR2 = "E4", PREFAB2 = "FlowerPot2" });
        map.Add("FlowerPot2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26;A27", END_POS_ANCHOR = "E4", SCALE = new Vector2(35, 35), START_ROT = -90, END_ROT = -90, END_POS_ANCHOR2 = "E3", PREFAB2 = "FlowerPot1" });
        // Mirrored with Lego2 in the same way, over E5 and E6 on one shelf. The pairing concerns
        // only the end places: this row has one start anchor while Lego2 has two.
        map.Add("Lego1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E5", SCALE = new Vector2(35, 35), END_POS_ANCHOR2 = "E6", PREFAB2 = "Lego2" });
        map.Add("Lego2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A29;A30", END_POS_ANCHOR = "E6", SCALE = new Vector2(35, 35), END_POS_ANCHOR2 = "E5", PREFAB2 = "Lego1" });
        // The three plush friends have no PREFAB2 or second end anchor, so each has just one seat:
        // E7 for Puppy, E8 for Kitty and E9 for TeddyBear. Each starts tilted and ends at 0.01.
        map.Add("Puppy", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A31", END_POS_ANCHOR = "E7", SCALE = new Vector2(35, 35), START_ROT = 30, END_ROT = 0.01f });
        map.Add("Kitty", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A32", END_POS_ANCHOR = "E8", SCALE = new Vector2(40, 40), START_ROT = -25, END_ROT = 0.01f });
        map.Add("TeddyBear", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A33", END_POS_ANCHOR = "E9", SCALE = new Vector2(45, 45), START_ROT = 90, END_ROT = 0.01f });
        // The third mirrored pair. E11 at x 1490 and E12 at x 1710 lie 110 either side of the
        // teapot's E1 at x 1600, so shifting the table means moving all three anchors by the same
        // amount.
        map.Add("TeaCup1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A36;A37", END_POS_ANCHOR = "E11", SCALE = new Vector2(35, 35), END_POS_ANCHOR2 = "E12", PREFAB2 = "TeaCup2" });
        map.Add("TeaCup2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A38;A39", END_POS_ANCHOR = "E12", SCALE = new Vector2(35, 35), END_POS_ANCHOR2 = "E11", PREFAB2 = "TeaCup1" });
        // First of seven toys that belong to the chest. ITEM_HOLDER is the key of the lid's row,
        // and that row's ITEMS_LIST names each toy in return, so adding or removing a toy takes an
        // edit at both ends. DESTROY_WITH_I_H ties the toy's removal to its holder. A new toy also
        // needs the draw order 2 in Art, below the closed lid's 3.
        map.Add("LetterBricks", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A34;A35", END_POS_ANCHOR = "E10", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        // The chest has two rows of places. E10, E13, E14 and E15 run from x 690 to 930 in steps
        // of 80 at y 668; E16, E17 and E18 sit 60 lower at 730, 810 and 890, in the gaps between
        // them. The end factor of 0.001 means almost no size: 35 times 0.001 is 0.035.
        map.Add("Ball", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A40", END_POS_ANCHOR = "E13", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        map.Add("RubberDucky", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A41", END_POS_ANCHOR = "E14", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        // The only chest toy with a starting tilt. END_ROT is not set, so its final angle is
        // ItemData's own starting value and not the 0.01 written out in other rows.
        map.Add("Airplane", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A42", END_POS_ANCHOR = "E15", SCALE = new Vector2(35, 35), START_ROT = 20, END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        map.Add("Car", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A43", END_POS_ANCHOR = "E16", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        map.Add("Elephant", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A44", END_POS_ANCHOR = "E17", SCALE = new Vector2(25, 25), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        map.Add("Octopuss", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A45", END_POS_ANCHOR = "E18", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        // A46 and E19 are the same point, (810, 620), so the lid changes its picture without
        // shifting; both must move together. The seven toy places are centred on x 810 too, so
        // they have to follow the chest. ITEMS_LIST must match the keys of the rows whose
        // ITEM_HOLDER is this lid, since a toy left out would not be among the items the lid knows
        // about.
        map.Add("ToyChestLid_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A46", END_POS_ANCHOR = "E19", SCALE = new Vector2(35, 35), END_ROT = 0.01f, ITEMS_LIST = "Ball;RubberDucky;Airplane;LetterBricks;Car;Elephant;Octopuss" });
        // Combines a move with a change of picture: the book goes from A47 on the floor to E20 on
        // the shelf, and Book_B is the second picture of the pair in Art. Both pictures have the
        // same size there, 3.4 by 3.4.
        map.Add("Book_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A47", END_POS_ANCHOR = "E20", SCALE = new Vector2(35, 35), END_ROT = 0 });
        // Ends at 90 where Book_A ends at 0, and its place E21 is 36 lower than E20, so the two
        // books' end anchors and angles are not interchangeable.
        map.Add("Book2_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A48", END_POS_ANCHOR = "E21", SCALE = new Vector2(35, 35), END_ROT = 90 });
    }
}
