using System.Numerics;

namespace TidyRooms.Game.Content.Rooms;

public static partial class RoomLayouts
{
    /// <summary>
    /// The bathroom: bath under a small window with the towel rail on the left, the sink and mirror
    /// shelf in the middle, the laundry corner on the right (wall cabinet above the washing machine).
    /// </summary>
    public static readonly RoomLayout Room2 = new()
    {
        Room = 2,
        FloorTop = 790,
        Anchors = new Dictionary<string, Vector2>
        {
            // Cobwebs in the ceiling corners, stains on the mirror, floor and tiles, dirt on mat and floor.
            ["A1"] = new(112, 212),
            ["A2"] = new(700, 212),
            ["A3"] = new(1110, 210),
            ["A4"] = new(690, 872),
            ["A5"] = new(910, 270),
            ["A6"] = new(1180, 585),
            ["A7"] = new(740, 980),
            ["A8"] = new(270, 815),
            ["A9"] = new(1100, 980),
            // The open cabinet and the open washing-machine door.
            ["A10"] = new(1445, 315),
            ["A34"] = new(1303, 760),
            // Things lying about.
            ["A11"] = new(1220, 980),
            ["A12"] = new(1160, 728),
            ["A13"] = new(410, 815),
            ["A14"] = new(1760, 880),
            ["A15"] = new(410, 500),
            ["A16"] = new(990, 880),
            ["A17"] = new(1700, 980),
            ["A18"] = new(620, 980),
            ["A19"] = new(860, 980),
            ["A20"] = new(590, 505),
            ["A21"] = new(1830, 980),
            ["A22"] = new(800, 515),
            ["A23"] = new(980, 980),
            ["A25"] = new(300, 316),
            ["A26"] = new(1340, 980),
            ["A27"] = new(550, 815),
            ["A28"] = new(135, 797),
            ["A30"] = new(1580, 980),
            ["A31"] = new(800, 630),
            ["A32"] = new(830, 880),
            ["A36"] = new(1410, 502),
            // In the washing machine's drum.
            ["E1"] = new(1520, 682),
            ["E2"] = new(1446, 736),
            ["E3"] = new(1594, 736),
            ["E4"] = new(1474, 823),
            ["E5"] = new(1566, 823),
            // Fruit bowl on the machine, bath rim, sink rim.
            ["E6"] = new(1580, 498),
            ["E7"] = new(1672, 498),
            ["E8"] = new(180, 489),
            ["E9"] = new(290, 506),
            ["E10"] = new(1025, 512),
            // The machine's closed door over the drum.
            ["E11"] = new(1520, 760),
            // Shelves inside the open wall cabinet.
            ["E12"] = new(1408, 262),
            ["E13"] = new(1515, 262),
            ["E14"] = new(1622, 262),
            ["E15"] = new(1458, 378),
            ["E16"] = new(1598, 378),
            // Towel rail and the shelf under the mirror.
            ["E17"] = new(535, 410),
            ["E18"] = new(820, 420),
            ["E19"] = new(920, 417),
            ["E20"] = new(1010, 417),
        },
        Trash = new(1805, 850),
        TrashRadius = 80,
        TopLeftBorder = new(40, 150),
    };
}
