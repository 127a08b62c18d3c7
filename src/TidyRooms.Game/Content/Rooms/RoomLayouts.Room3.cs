using System.Numerics;

namespace TidyRooms.Game.Content.Rooms;

public static partial class RoomLayouts
{
    /// <summary>The kitchen: fridge, wall cupboard, window sill, spice shelf and utensil rail, counter with sink and oven, a small table, the pedal bin.</summary>
    public static readonly RoomLayout Room3 = new()
    {
        Room = 3,
        FloorTop = 870,
        Anchors = new Dictionary<string, Vector2>
        {
            // dust and dirt
            ["A1"] = new(100, 200),
            ["A2"] = new(1585, 200),
            ["A3"] = new(770, 935),
            ["A4"] = new(965, 970),
            ["A5"] = new(155, 700),
            ["A6"] = new(1500, 760),
            ["A32"] = new(700, 770),
            // where the mess lies: counter, sink, table and floor
            ["A7"] = new(350, 586),
            ["A8"] = new(1160, 935),
            ["A9"] = new(705, 970),
            ["A10"] = new(1810, 935),
            ["A11"] = new(900, 935),
            ["A12"] = new(1745, 968),
            ["A13"] = new(1275, 590),
            ["A14"] = new(640, 935),
            ["A15"] = new(1700, 658),
            ["A16"] = new(1290, 935),
            ["A18"] = new(1150, 588),
            ["A19"] = new(505, 340),
            ["A20"] = new(1520, 569),
            ["A21"] = new(1385, 601),
            ["A22"] = new(950, 622),
            ["A23"] = new(480, 591),
            ["A24"] = new(1030, 935),
            ["A25"] = new(1095, 966),
            ["A26"] = new(835, 946),
            ["A28"] = new(1225, 938),
            ["A29"] = new(1830, 684),
            ["A30"] = new(1680, 935),
            ["A31"] = new(1355, 966),
            // inside the open cupboard: two cups on the upper shelf, the plate below
            ["E1"] = new(400, 285),
            ["E8"] = new(530, 286),
            ["E9"] = new(468, 434),
            ["E6"] = new(505, 340),
            // saucers on the window sill
            ["E2"] = new(880, 408),
            ["E3"] = new(1020, 408),
            // spice shelf
            ["E4"] = new(1200, 264),
            ["E10"] = new(1320, 287),
            // bread box on the counter
            ["E5"] = new(1520, 581),
            ["E7"] = new(1520, 569),
            // fridge door, dish rack, utensil rail hooks, oven glove hook, oven door bar
            ["E11"] = new(150, 480),
            ["E12"] = new(700, 572),
            ["E13"] = new(1190, 498),
            ["E14"] = new(1290, 500),
            ["E15"] = new(1390, 499),
            ["E16"] = new(742, 338),
            ["E17"] = new(1240, 746),
        },
        Trash = new(1512, 935),
        TrashRadius = 90,
        TopLeftBorder = new(40, 150),
    };
}
