namespace TidyRooms.Game.Content.Items;

public static partial class ItemArtCatalog
{
    /// <summary>The child's bedroom. The drawer's clothes draw above the open drawer; blanket, stains and dirt lie under everything.</summary>
    public static readonly IReadOnlyList<ItemArt> Room1 =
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
    ];
}
