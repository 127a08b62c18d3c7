using System.Numerics;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rooms;

/// <summary>
/// Room 1, the child's bedroom: the first room, where the tutorial runs.
/// </summary>
public static class Room1
{
    public static readonly RoomDefinition Definition = new()
    {
        Number = 1,
        Name = "Bedroom",
        Seconds = 285,
        Map = ItemsData.Room1,
        AddRows = AddRows,
        // What the things are made of: it chooses how each sounds when lifted, set down or closed.
        Materials = ItemMaterials.Of(
            wood: "Drawer Knob_A Picture1 Picture2 Picture3 PictureFrame",
            cloth: "Blanket_A LampShade_A Pillow_A Sweater Benkica Shorts Sock1 Sock2",
            plastic: "Candle Rocket BabyMonitor",
            plant: "PalmTree"),
        // The child's bedroom: bed on the left, window with a toy shelf in the middle, chest of drawers on the right
        // (its middle drawer is the one that opens; the bottom drawer misses its knob).
        Layout = new RoomLayout
        {
            BackgroundOffset = -50,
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
        },
        // The child's bedroom. The drawer's clothes draw above the open drawer; blanket, stains and dirt lie under
        // everything.
        Art =
        [
            new("Cobweb", 4.0f, 4.0f),
            new("Stain", 3.4f, 3.4f, -1),
            new("Dirt", 3.2f, 3.2f, -1),
            new("Pillow_A", 4.2f, 4.2f),
            new("Pillow_B", 4.2f, 4.2f),
            new("Knob_A", 3.0f, 3.0f),
            new("Knob_B", 3.0f, 3.0f),
            new("Blanket_A", 14.0f, 7.0f, -1),
            new("Blanket_B", 14.0f, 7.0f, -1),
            new("LampShade_A", 3.8f, 3.8f),
            new("LampShade_B", 3.8f, 3.8f),
            // The open drawer is turned a quarter turn by its row, so its picture is drawn lying on its side.
            new("Drawer", 8.11f, 16.0f),
            new("Candle", 3.4f, 3.4f),
            new("Sweater", 4.0f, 4.0f, 2),
            new("Benkica", 3.4f, 3.4f, 2),
            new("Sock2", 3.0f, 3.0f, 2),
            new("Sock1", 2.6f, 2.6f, 2),
            new("Shorts", 3.6f, 3.6f, 2),
            new("Picture1", 3.2f, 3.2f),
            new("Picture2", 3.2f, 3.2f),
            new("Picture3", 3.2f, 3.2f),
            new("Rocket", 4.2f, 4.2f),
            new("PalmTree", 3.6f, 3.6f),
            new("BabyMonitor", 3.2f, 3.2f),
            new("PictureFrame", 3.4f, 3.4f),
        ],
    };

    /// <summary>One row per task, in the order the room makes them.</summary>
    static void AddRows(OrderedDictionary<string, ItemData> map)
    {
        map.Add("Cobweb*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A1;A3", SCALE = new Vector2(40, 40), START_ROT = -45, TOOL = ToolType.duster });
        map.Add("Cobweb*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A2", SCALE = new Vector2(30, 30), TOOL = ToolType.duster });
        map.Add("Stain*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A4;A5", SCALE = new Vector2(35, 35), START_ROT = -170, TOOL = ToolType.sponge });
        map.Add("Stain*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A6", SCALE = new Vector2(30, 30), START_ROT = 28, TOOL = ToolType.sponge });
        map.Add("Dirt*1", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A7;A9", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Dirt*2", new ItemData { ACTION = ItemActionType.clean, START_POS_ANCHORS = "A8", SCALE = new Vector2(40, 30), TOOL = ToolType.brush });
        map.Add("Pillow_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A18;A34", END_POS_ANCHOR = "E2", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Knob_A", new ItemData { ACTION = ItemActionType.moveAndChangeSprite, START_POS_ANCHORS = "A21;A30", END_POS_ANCHOR = "E5", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Blanket_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E7", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("LampShade_A", new ItemData { ACTION = ItemActionType.changeSprite, START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E9", SCALE = new Vector2(35, 35), END_ROT = -90 });
        map.Add("Drawer", new ItemData { ACTION = ItemActionType.eraseSprite, START_POS_ANCHORS = "A11", SCALE = new Vector2(37, 35), START_ROT = 90, END_ROT = 90, ITEMS_LIST = "Benkica;Sweater;Sock2;Sock1;Shorts" });
        map.Add("Candle", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E8", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
        map.Add("Sweater", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A17;A32", END_POS_ANCHOR = "E1", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.6f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Benkica", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E4", SCALE = new Vector2(39, 39), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Sock2", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A26;A35", END_POS_ANCHOR = "E10", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Sock1", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A27;A28;A33", END_POS_ANCHOR = "E11", END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Shorts", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A19;A31", END_POS_ANCHOR = "E3", SCALE = new Vector2(35, 35), END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        map.Add("Picture1", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A15", SCALE = new Vector2(45, 45), START_ROT = -25, END_ROT = 0.01f });
        map.Add("Picture2", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A16", SCALE = new Vector2(45, 45), START_ROT = 15, END_ROT = 0.01f });
        map.Add("Picture3", new ItemData { ACTION = ItemActionType.rotate, START_POS_ANCHORS = "A14", SCALE = new Vector2(45, 45), START_ROT = -15, END_ROT = 0.01f });
        map.Add("Rocket", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A29;A36", END_POS_ANCHOR = "E12", SCALE = new Vector2(35, 35), START_ROT = 90, END_ROT = 90 });
        map.Add("PalmTree", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A10", END_POS_ANCHOR = "E6", SCALE = new Vector2(45, 45) });
        map.Add("BabyMonitor", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A12", END_POS_ANCHOR = "E14", SCALE = new Vector2(35, 35) });
        map.Add("PictureFrame", new ItemData { ACTION = ItemActionType.move, START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E15", SCALE = new Vector2(35, 35), END_ROT = 0.01f });
    }
}
