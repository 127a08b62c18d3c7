using System.Numerics;

namespace TidyRooms.Game.Content.Rooms;

public static partial class RoomLayouts
{
    /// <summary>
    /// The dressing room: the wardrobe on the left (open, with two wig stands and three shelves),
    /// the poster and a wall lamp beside the vanity table with its mirror and jewellery drawer,
    /// the tall window, the two perfume shelves under two pictures on the right, the bin far right.
    /// </summary>
    public static readonly RoomLayout Room8 = new()
    {
        Room = 8,
        FloorTop = 805,
        Anchors = new Dictionary<string, Vector2>
        {
            // cobwebs, stains on the mirror and walls, dirt on the floor
            ["A1"] = new(570, 253),
            ["A2"] = new(1680, 253),
            ["A3"] = new(1262, 738),
            ["A4"] = new(1080, 420),
            ["A5"] = new(640, 560),
            ["A6"] = new(1560, 735),
            ["A7"] = new(790, 952),
            ["A8"] = new(1270, 952),
            ["A9"] = new(1760, 952),
            // the open jewellery drawer, the open wardrobe and the poster hanging off one pin
            ["A10"] = new(1020, 700),
            ["A11"] = new(275, 485),
            ["A13"] = new(625, 330),
            // the fallen vase on the vanity, the chandelier, the wall lamp and the pictures
            ["A18"] = new(1130, 562),
            ["A21"] = new(1020, 290),
            ["A22"] = new(800, 400),
            ["A23"] = new(1470, 255),
            ["A24"] = new(1650, 268),
            // mess on the floor
            ["A12"] = new(730, 872),
            ["A14"] = new(1450, 1036),
            ["A15"] = new(240, 874),
            ["A16"] = new(1690, 870),
            ["A17"] = new(970, 1044),
            ["A19"] = new(1210, 876),
            ["A20"] = new(480, 876),
            ["A25"] = new(1570, 848),
            ["A26"] = new(850, 1034),
            ["A27"] = new(1090, 852),
            ["A28"] = new(1690, 1042),
            ["A29"] = new(70, 848),
            ["A30"] = new(1330, 1048),
            ["A31"] = new(850, 846),
            ["A32"] = new(610, 893),
            ["A33"] = new(1450, 874),
            ["A34"] = new(1330, 854),
            ["A35"] = new(730, 1046),
            ["A36"] = new(360, 852),
            ["A37"] = new(970, 910),
            ["A38"] = new(1210, 1038),
            ["A39"] = new(610, 850),
            // the closed wardrobe, the poster pinned straight, the vase standing
            ["E1"] = new(275, 485),
            ["E3"] = new(625, 330),
            ["E8"] = new(1130, 543),
            // perfume shelves: top shelf, then bottom shelf
            ["E2"] = new(1432, 406),
            ["E14"] = new(1545, 404),
            ["E11"] = new(1660, 406),
            ["E4"] = new(1420, 581),
            ["E5"] = new(1515, 581),
            ["E6"] = new(1652, 597),
            // vanity top, left to right
            ["E12"] = new(770, 548),
            ["E7"] = new(870, 544),
            ["E9"] = new(1000, 571),
            ["E10"] = new(1250, 544),
            // inside the wardrobe: wig stands and comb on top, then the middle and bottom shelves
            ["E20"] = new(150, 285),
            ["E22"] = new(280, 374),
            ["E21"] = new(410, 285),
            ["E13"] = new(150, 546),
            ["E19"] = new(280, 535),
            ["E18"] = new(410, 552),
            ["E17"] = new(150, 730),
            ["E15"] = new(280, 725),
            ["E16"] = new(410, 725),
            // the jewellery drawer's three velvet trays
            ["E23"] = new(930, 670),
            ["E24"] = new(1020, 670),
            ["E25"] = new(1110, 670),
        },
        Trash = new(1840, 800),
        TrashRadius = 80,
        TopLeftBorder = new(40, 150),
    };
}
