namespace TidyRooms.Game.Content.Items;

public static partial class ItemArtCatalog
{
    /// <summary>The hallway's templates. The drawer's clothes draw above the open drawer.</summary>
    public static readonly IReadOnlyList<ItemArt> Room7 =
    [
        new("Cobweb", 3.2f, 3.2f),
        new("Stain", 3f, 3f, -1),
        new("Dirt", 3.2f, 2.4f, -1),
        new("Drawer", 13.714f, 6f),
        new("Picture1", 3.4f, 3.4f),
        new("Picture2", 3.4f, 3.4f),
        new("Picture3", 3.4f, 3.4f),
        new("BrokenPlate", 3f, 3f),
        new("CrumpledPaper", 2.8f, 2.8f),
        new("AppleBad", 2.8f, 2.8f),
        new("BananaBad", 3.2f, 3.2f),
        new("Shoes1", 3.4f, 3.4f),
        new("Shoe2", 3.4f, 3.4f),
        new("Shoe3", 3.4f, 3.4f),
        new("Shoe4", 3.4f, 3.4f),
        new("Shoe5", 3.4f, 3.4f),
        new("Stool_A", 5.4f, 5.4f),
        new("Stool_B", 5.4f, 5.4f),
        new("Vase_A", 3.2f, 3.2f),
        new("Vase_B", 3.2f, 3.2f),
        new("Knob_A", 2.4f, 2.4f),
        new("Knob_B", 2.4f, 2.4f),
        new("Vest_A", 5f, 5f),
        new("Vest_B", 5f, 5f),
        new("Sweater_A", 5f, 5f),
        new("Sweater_B", 5f, 5f),
        new("Benka_A", 5f, 5f),
        new("Benka_B", 5f, 5f),
        new("Jacket_A", 5f, 5f),
        new("Jacket_B", 5f, 5f),
        new("Shirt_A", 5f, 5f),
        new("Shirt_B", 5f, 5f),
        new("Shorts", 3.4f, 3.4f, 2),
        new("Sock1", 2.8f, 2.8f, 2),
        new("Sock2", 2.8f, 2.8f, 2),
        new("Sock3", 2.8f, 2.8f, 2),
        new("Sock4", 2.8f, 2.8f, 2),
    ];
}
