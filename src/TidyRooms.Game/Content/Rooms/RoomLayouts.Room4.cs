using System.Numerics;

namespace TidyRooms.Game.Content.Rooms;

public static partial class RoomLayouts
{
    /// <summary>The living room: bookshelf with a toy cart, sofa with pictures and chandelier above, window with sill and curtains, sideboard, side tables, coffee table on the rug, wicker bin.</summary>
    public static readonly RoomLayout Room4 = new()
    {
        Room = 4,
        FloorTop = 800,
        Anchors = new Dictionary<string, Vector2>
        {
            // dust and dirt
            ["A1"] = new(385, 253),
            ["A2"] = new(1575, 253),
            ["A3"] = new(1680, 253),
            ["A4"] = new(845, 722),
            ["A5"] = new(1495, 630),
            ["A6"] = new(1505, 755),
            ["A37"] = new(840, 1035),
            ["A38"] = new(1400, 1035),
            ["A39"] = new(790, 905),
            // things to straighten where they are
            ["A7"] = new(620, 420),
            ["A8"] = new(880, 400),
            ["A9"] = new(1780, 602),
            ["A10"] = new(1620, 330),
            ["A11"] = new(750, 253),
            ["A12"] = new(190, 310),
            ["A13"] = new(410, 619),
            ["A17"] = new(1445, 385),
            // where the mess lies: floor, coffee table, side table, bookshelf
            ["A14"] = new(770, 962),
            ["A15"] = new(1190, 962),
            ["A16"] = new(1350, 878),
            ["A18"] = new(1610, 962),
            ["A19"] = new(1490, 878),
            ["A20"] = new(980, 1035),
            ["A21"] = new(1070, 878),
            ["A22"] = new(630, 962),
            ["A23"] = new(1330, 962),
            ["A24"] = new(1630, 878),
            ["A25"] = new(470, 850),
            ["A26"] = new(1210, 878),
            ["A27"] = new(1650, 615),
            ["A40"] = new(1120, 1035),
            ["A28"] = new(1470, 962),
            ["A36"] = new(1540, 1035),
            ["A29"] = new(1050, 962),
            ["A30"] = new(910, 962),
            ["A31"] = new(1260, 1035),
            ["A32"] = new(790, 800),
            ["A33"] = new(700, 1035),
            ["A34"] = new(90, 305),
            ["A35"] = new(1680, 1035),
            // sofa: the folded throw, the teddy, the cushion
            ["E1"] = new(610, 660),
            ["E13"] = new(760, 640),
            ["E8"] = new(900, 640),
            // bookshelf: two book gaps, the kitty's shelf, the toy cart's wheel
            ["E2"] = new(140, 452),
            ["E3"] = new(250, 452),
            ["E16"] = new(190, 613),
            ["E7"] = new(150, 760),
            // the curtain tied back beside the window
            ["E4"] = new(1445, 385),
            // side table under the vase
            ["E5"] = new(410, 682),
            // sideboard: two candle mats and the flower pot
            ["E11"] = new(1095, 603),
            ["E12"] = new(1195, 603),
            ["E6"] = new(1315, 589),
            // window sill saucers
            ["E9"] = new(1130, 487),
            ["E10"] = new(1290, 487),
            // coasters on the coffee table
            ["E14"] = new(700, 785),
            ["E15"] = new(880, 785),
        },
        Trash = new(1800, 905),
        TrashRadius = 90,
        TopLeftBorder = new(40, 150),
    };
}
