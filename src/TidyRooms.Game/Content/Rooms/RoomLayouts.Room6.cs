using System.Numerics;

namespace TidyRooms.Game.Content.Rooms;

public static partial class RoomLayouts
{
    /// <summary>The playroom: toy shelves on the left, the open toy chest, the window sill, the tea-party table with two little chairs.</summary>
    public static readonly RoomLayout Room6 = new()
    {
        Room = 6,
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
    };
}
