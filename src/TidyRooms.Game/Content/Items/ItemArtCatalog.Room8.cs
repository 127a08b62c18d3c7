namespace TidyRooms.Game.Content.Items;

public static partial class ItemArtCatalog
{
    /// <summary>
    /// The dressing room's templates. What goes into the wardrobe or the jewellery drawer draws above
    /// the open holder; the closed wardrobe draws above all of it.
    /// </summary>
    public static readonly IReadOnlyList<ItemArt> Room8 =
    [
        new("Cobweb", 3.2f, 3.2f),
        new("Stain", 3f, 3f, -1),
        new("Dirt", 3.2f, 2.4f, -1),
        new("Drawer", 9.1667f, 4.1667f),
        new("Door_A", 16f, 18.2857f),
        new("Door_B", 16f, 18.2857f, 3),
        new("Perfume_A", 3.4f, 3.4f),
        new("Perfume_B", 3.4f, 3.4f),
        new("Poster_A", 10.5f, 10.5f),
        new("Poster_B", 10.5f, 10.5f),
        new("GreenBook_A", 3.4f, 3.4f),
        new("GreenBook_B", 3.4f, 3.4f),
        new("PinkBook_A", 3.4f, 3.4f),
        new("PinkBook_B", 3.4f, 3.4f),
        new("Shoe_A", 3.4f, 3.4f),
        new("Shoe_B", 3.4f, 3.4f),
        new("Brush_A", 4f, 4f),
        new("Brush_B", 4f, 4f),
        new("Flower_A", 4.2f, 4.2f),
        new("Flower_B", 4.2f, 4.2f),
        new("EyeShadow_A", 3.4f, 3.4f),
        new("EyeShadow_B", 3.4f, 3.4f),
        new("Brush2_A", 4f, 4f),
        new("Brush2_B", 4f, 4f),
        new("Chandelier", 5.2f, 5.2f),
        new("Lamp", 4f, 4f),
        new("Picture1", 4.2f, 4.2f),
        new("Picture2", 4.9f, 4.9f),
        new("CandlePink", 3.4f, 3.4f),
        new("CandleWhite", 3.4f, 3.4f),
        new("Powder", 3.4f, 3.4f, 2),
        new("Perfume2", 3.4f, 3.4f),
        new("HairBrushRound", 4.2f, 4.2f, 2),
        new("HairBrushFlat", 4.2f, 4.2f, 2),
        new("HairDryer", 5f, 5f, 2),
        new("HairCurlers", 4f, 4f, 2),
        new("HairStraightener", 4.2f, 4.2f, 2),
        new("Wig1", 4.4f, 4.4f, 2),
        new("Wig2", 4.4f, 4.4f, 2),
        new("Comb", 4f, 4f, 2),
        new("Bracelete", 3.4f, 3.4f, 2),
        new("Necklace", 3.4f, 3.4f, 2),
        new("Tiara", 3.4f, 3.4f, 2),
    ];
}
