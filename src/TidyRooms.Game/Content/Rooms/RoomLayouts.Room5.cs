using System.Numerics;

namespace TidyRooms.Game.Content.Rooms;

public static partial class RoomLayouts
{
    /// <summary>The study: bookshelf on the left, the desk with its organiser, inkwell and lamp pad, the sideboard under the window.</summary>
    public static readonly RoomLayout Room5 = new()
    {
        Room = 5,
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
    };
}
