using System.Numerics;

namespace TidyRooms.Game.Content.Rooms;

public static partial class RoomLayouts
{
    /// <summary>
    /// The child's bedroom: bed on the left, window with a toy shelf in the middle, chest of drawers on
    /// the right (its middle drawer is the one that opens; the bottom drawer misses its knob).
    /// </summary>
    public static readonly RoomLayout Room1 = new()
    {
        Room = 1,
        FloorTop = 790,
        Anchors = new Dictionary<string, Vector2>
        {
            // Cobwebs in the ceiling corners.
            ["A1"] = new(1640, 215),
            ["A2"] = new(130, 215),
            ["A3"] = new(700, 214),
            // Stains: wall above the bed, wall above the chest, the rug.
            ["A4"] = new(565, 470),
            ["A5"] = new(1335, 275),
            ["A6"] = new(860, 946),
            // Dirt on the floor.
            ["A7"] = new(620, 950),
            ["A8"] = new(940, 880),
            ["A9"] = new(1340, 950),
            // Things lying about.
            ["A10"] = new(690, 860),
            ["A11"] = new(1480, 612),
            ["A12"] = new(1220, 950),
            ["A13"] = new(612, 600),
            ["A14"] = new(670, 330),
            ["A15"] = new(300, 330),
            ["A16"] = new(490, 300),
            ["A17"] = new(120, 785),
            ["A18"] = new(540, 785),
            ["A19"] = new(260, 785),
            ["A20"] = new(815, 875),
            ["A21"] = new(1055, 872),
            ["A23"] = new(462, 615),
            ["A24"] = new(980, 950),
            ["A25"] = new(1548, 425),
            ["A26"] = new(400, 785),
            ["A27"] = new(880, 522),
            ["A28"] = new(740, 950),
            ["A29"] = new(1100, 942),
            ["A30"] = new(1835, 950),
            ["A31"] = new(1700, 950),
            ["A32"] = new(1460, 946),
            ["A33"] = new(728, 522),
            ["A34"] = new(1580, 942),
            ["A35"] = new(325, 600),
            ["A36"] = new(1165, 880),
            // Inside the open drawer, left to right.
            ["E1"] = new(1288, 578),
            ["E3"] = new(1384, 578),
            ["E4"] = new(1480, 575),
            ["E10"] = new(1576, 580),
            ["E11"] = new(1672, 578),
            // Head of the bed, bottom drawer's knob, windowsill, the bed itself.
            ["E2"] = new(240, 562),
            ["E5"] = new(1480, 794),
            ["E6"] = new(1080, 478),
            ["E7"] = new(462, 615),
            // On the chest: candle mat, lamp, photo stand.
            ["E8"] = new(1290, 424),
            ["E9"] = new(1665, 370),
            ["E15"] = new(1420, 420),
            // On the toy shelf: rocket cradle, monitor dock.
            ["E12"] = new(890, 598),
            ["E14"] = new(1070, 592),
        },
        // The tutorial dusts the cobweb on the left, taps the blanket, and carries the candle to its mat.
        TutorialAnchors = new Dictionary<string, string>
        {
            ["F1End"] = "A2",
            ["F2Start"] = "A23",
            ["F3Start"] = "A24",
            ["F3End"] = "E8",
        },
        Trash = new(1830, 850),
        TrashRadius = 80,
        TopLeftBorder = new(40, 150),
    };
}
