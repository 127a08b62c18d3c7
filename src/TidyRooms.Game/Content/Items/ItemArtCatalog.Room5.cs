namespace TidyRooms.Game.Content.Items;

public static partial class ItemArtCatalog
{
    /// <summary>The study's templates.</summary>
    public static readonly IReadOnlyList<ItemArt> Room5 =
    [
        new("Cobweb", 3.2f, 3.2f),
        new("Stain", 3f, 3f, -1),
        new("Dirt", 3.2f, 3.2f, -1),
        new("Scissors_A", 3f, 3f),
        new("Scissors_B", 3f, 3f),
        new("Pen_A", 3f, 3f),
        new("Pen_B", 3f, 3f),
        new("Pencil_A", 3f, 3f),
        new("Pencil_B", 3f, 3f),
        new("PinkBook_A", 3.4f, 3.4f),
        new("PinkBook_B", 3.4f, 3.4f),
        new("GreenBook_A", 3.2f, 3.2f),
        new("GreenBook_B", 3.2f, 3.2f),
        new("BlueBook_A", 3.2f, 3.2f),
        new("BlueBook_B", 3.2f, 3.2f),
        new("BrownBook_A", 2.7f, 2.7f),
        new("BrownBook_B", 2.7f, 2.7f),
        new("LampSpring_A", 4.2f, 4.2f),
        new("LampSpring_B", 4.2f, 4.2f),
        new("Vase_A", 3.4f, 3.4f),
        new("Vase_B", 3.4f, 3.4f),
        new("Box", 3f, 3f),
        new("Quill", 3.2f, 3.2f),
        new("PinkCandle", 3f, 3f),
        new("PalmTree", 3f, 3f),
        new("BlueCandle", 3f, 3f),
        new("CoffeeCup", 3f, 3f),
        new("Paper", 3f, 3f),
        new("BrokenPlate", 3f, 3f),
        new("CrumpledPaper1", 3f, 3f),
        new("Apple", 3f, 3f),
        new("Banana", 3f, 3f),
        new("Painting3", 3.4f, 3.4f),
        new("Painting2", 3.4f, 3.4f),
        new("Chandelier", 3f, 3f),
        new("Clock", 3f, 3f),
        new("Curtain", 4.3f, 4.3f),
    ];
}
