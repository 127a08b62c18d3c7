using System.Numerics;

namespace TidyRooms.Game.Content.Rooms;

public static partial class RoomLayouts
{
    /// <summary>
    /// The hallway: chest of drawers under the window on the left (its bottom drawer stands open,
    /// its top drawer has lost its knob), the coat rack with five hooks in the middle, three pictures
    /// above the two-shelf shoe rack on the right, the bin beside the rack.
    /// </summary>
    public static readonly RoomLayout Room7 = new()
    {
        Room = 7,
        FloorTop = 805,
        Anchors = new Dictionary<string, Vector2>
        {
            // cobwebs under the ceiling, stains and scuffs on the walls and chest, dirt on the floor (one pile under the shoe rack)
            ["A1"] = new(80, 195),
            ["A2"] = new(1680, 185),
            ["A3"] = new(1180, 190),
            ["A4"] = new(905, 530),
            ["A5"] = new(1385, 450),
            ["A6"] = new(190, 640),
            ["A7"] = new(1620, 850),
            ["A8"] = new(700, 828),
            ["A9"] = new(1410, 960),
            // the open bottom drawer and the crooked pictures
            ["A10"] = new(310, 770),
            ["A11"] = new(1470, 270),
            ["A12"] = new(1640, 300),
            ["A13"] = new(1555, 520),
            // mess on the floor, the chest top and the top of the shoe rack
            ["A14"] = new(860, 854),
            ["A15"] = new(1160, 952),
            ["A16"] = new(300, 455),
            ["A17"] = new(1580, 960),
            ["A18"] = new(680, 950),
            ["A19"] = new(1545, 650),
            ["A20"] = new(980, 960),
            ["A21"] = new(620, 960),
            ["A22"] = new(1280, 947),
            ["A23"] = new(770, 884),
            ["A24"] = new(1340, 950),
            ["A25"] = new(920, 950),
            ["A26"] = new(1820, 946),
            ["A27"] = new(1100, 960),
            ["A28"] = new(1120, 790),
            ["A29"] = new(440, 442),
            ["A30"] = new(1040, 949),
            ["A31"] = new(980, 872),
            ["A32"] = new(1430, 650),
            ["A33"] = new(800, 940),
            ["A34"] = new(160, 455),
            ["A35"] = new(1700, 946),
            ["A36"] = new(860, 940),
            ["A37"] = new(1220, 940),
            ["A38"] = new(620, 852),
            ["A39"] = new(1660, 650),
            ["A40"] = new(1460, 960),
            ["A41"] = new(1775, 650),
            ["A42"] = new(740, 960),
            // shoe rack: three places on the top shelf, two on the bottom shelf
            ["E1"] = new(1540, 868),
            ["E2"] = new(1470, 728),
            ["E3"] = new(1620, 728),
            ["E4"] = new(1770, 728),
            ["E6"] = new(1700, 868),
            // the stool stands by the wall, the vase on the chest, the knob on the top drawer
            ["E5"] = new(1120, 779),
            ["E7"] = new(440, 426),
            ["E8"] = new(310, 558),
            // coat hooks, left to right
            ["E9"] = new(690, 415),
            ["E10"] = new(835, 415),
            ["E11"] = new(980, 409),
            ["E12"] = new(1125, 415),
            ["E13"] = new(1270, 415),
            // inside the open drawer
            ["E14"] = new(130, 720),
            ["E15"] = new(220, 720),
            ["E16"] = new(310, 745),
            ["E17"] = new(400, 745),
            ["E18"] = new(490, 745),
        },
        Trash = new(1300, 808),
        TrashRadius = 85,
        TopLeftBorder = new(40, 150),
    };
}
