namespace TidyRooms.Game.Content.Items;

public static partial class ItemArtCatalog
{
    /// <summary>The kitchen's templates. Cupboard and bread-box contents draw above their holder; the closed door and lid above the contents.</summary>
    public static readonly IReadOnlyList<ItemArt> Room3 =
    [
        new("Cobweb", 3.2f, 3.2f),
        new("Dirt", 3.2f, 2.4f, -1),
        new("Stain", 3f, 3f, -1),
        new("AppleBad", 2.8f, 2.8f),
        new("CrumpledPaper", 2.8f, 2.8f),
        new("BrokenPlate", 3.4f, 3.4f),
        new("BananaBad", 3.4f, 3.4f),
        new("Cup", 3f, 3f, 2),
        new("Cactus", 2.8f, 2.8f),
        new("Vinegar", 3.6f, 3.6f),
        new("Bread", 3.4f, 3.4f, 2),
        new("Door_A", 11.4f, 11.4f),
        new("Door_B", 11.4f, 11.4f, 3),
        new("BreadBoxLid_A", 6.4f, 5.12f),
        new("BreadBoxLid_B", 6.4f, 5.12f, 3),
        new("Cup2_A", 3f, 3f, 2),
        new("Cup2_B", 3f, 3f, 2),
        new("Plate_A", 3.6f, 3.6f, 2),
        new("Plate_B", 3.6f, 3.6f, 2),
        new("Salt_A", 2.6f, 2.6f),
        new("Salt_B", 2.6f, 2.6f),
        new("Heart_A", 2.6f, 2.6f),
        new("Heart_B", 2.6f, 2.6f),
        new("CuttingBoard_A", 3.8f, 3.8f),
        new("CuttingBoard_B", 3.8f, 3.8f),
        new("Fork_A", 3.6f, 3.6f),
        new("Fork_B", 3.6f, 3.6f),
        new("Spoon_A", 3.6f, 3.6f),
        new("Spoon_B", 3.6f, 3.6f),
        new("Knife_A", 3.6f, 3.6f),
        new("Knife_B", 3.6f, 3.6f),
        new("Glowe_A", 3.4f, 3.4f),
        new("Glowe_B", 3.4f, 3.4f),
        new("TeaTowel_A", 3.6f, 3.6f),
        new("TeaTowel_B", 3.6f, 3.6f),
    ];
}
