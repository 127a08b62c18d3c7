namespace TidyRooms.Game.Content.Items;

public static partial class ItemArtCatalog
{
    /// <summary>The living room's templates. The flat doily lies under the vase.</summary>
    public static readonly IReadOnlyList<ItemArt> Room4 =
    [
        new("Cobweb", 3.2f, 3.2f),
        new("Stain", 3f, 3f, -1),
        new("Dirt", 3.2f, 2.4f, -1),
        new("Picture1", 5f, 5f),
        new("Picture2", 4.6f, 4.6f),
        new("Lamp1", 4.2f, 4.2f),
        new("Lamp3", 4f, 4f),
        new("Chandelier", 4.8f, 4.8f),
        new("Crown", 3.2f, 3.2f),
        new("VaseAndFlowers", 4f, 4f),
        new("Blanket_A", 5f, 5f),
        new("Blanket_B", 5f, 5f),
        new("BookBlue_A", 3.6f, 3.6f),
        new("BookBlue_B", 3.6f, 3.6f),
        new("BookPink_A", 3.6f, 3.6f),
        new("BookPink_B", 3.6f, 3.6f),
        new("Doily_A", 3.6f, 3.6f),
        new("Doily_B", 3.6f, 3.6f, -1),
        new("Flowers_A", 3.6f, 3.6f),
        new("Flowers_B", 3.6f, 3.6f),
        new("WheelScrew_A", 2.4f, 2.4f),
        new("WheelScrew_B", 2.4f, 2.4f),
        new("Cushion_A", 3.6f, 3.6f),
        new("Cushion_B", 3.6f, 3.6f),
        new("Curtain_A", 4.6f, 9.2f),
        new("Curtain_B", 4.6f, 9.2f),
        new("Cactus", 2.8f, 2.8f),
        new("CandleBlue", 3f, 3f),
        new("CandleWhite", 3f, 3f),
        new("TeddyBear", 3.6f, 3.6f),
        new("CoffeeCup", 2.6f, 2.6f),
        new("Kitty", 2.8f, 2.8f),
        new("AppleBad", 2.8f, 2.8f),
        new("Paper", 3.2f, 3.2f),
        new("CrumpledPaper1", 2.8f, 2.8f),
        new("BananaBad", 3.4f, 3.4f),
    ];
}
