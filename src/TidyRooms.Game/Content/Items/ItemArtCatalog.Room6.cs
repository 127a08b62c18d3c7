namespace TidyRooms.Game.Content.Items;

public static partial class ItemArtCatalog
{
    /// <summary>The playroom's templates. Toys put into the open chest draw above its lid; the closed lid draws above them.</summary>
    public static readonly IReadOnlyList<ItemArt> Room6 =
    [
        new("Cobweb", 3.2f, 3.2f),
        new("Stain", 3f, 3f, -1),
        new("Dirt", 3.2f, 3.2f, -1),
        new("Apple", 3f, 3f),
        new("Banana", 3f, 3f),
        new("CrumpledPaper", 3f, 3f),
        new("BrokenPlate", 3f, 3f),
        new("Poster", 3.4f, 3.4f),
        new("MushrumShade", 3.4f, 3.4f),
        new("O", 3f, 3f),
        new("Note", 3f, 3f),
        new("Painting", 3.4f, 3.4f),
        new("TeaPot", 3.2f, 3.2f),
        new("LavaLamp", 3.6f, 3.6f),
        new("FlowerPot1", 3.2f, 3.2f),
        new("FlowerPot2", 3.2f, 3.2f),
        new("Lego1", 2.6f, 2.6f),
        new("Lego2", 2.6f, 2.6f),
        new("Puppy", 3.2f, 3.2f),
        new("Kitty", 3f, 3f),
        new("TeddyBear", 3f, 3f),
        new("TeaCup1", 2.6f, 2.6f),
        new("TeaCup2", 2.6f, 2.6f),
        new("LetterBricks", 2.6f, 2.6f, 2),
        new("Ball", 2.8f, 2.8f, 2),
        new("RubberDucky", 2.8f, 2.8f, 2),
        new("Airplane", 3f, 3f, 2),
        new("Car", 3f, 3f, 2),
        new("Elephant", 4.4f, 4.4f, 2),
        new("Octopuss", 3.2f, 3.2f, 2),
        new("ToyChestLid_A", 13.6f, 10.2f),
        new("ToyChestLid_B", 13.6f, 10.2f, 3),
        new("Book_A", 3.4f, 3.4f),
        new("Book_B", 3.4f, 3.4f),
        new("Book2_A", 3.4f, 3.4f),
        new("Book2_B", 3.4f, 3.4f),
    ];
}
