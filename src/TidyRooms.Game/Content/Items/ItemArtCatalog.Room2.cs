namespace TidyRooms.Game.Content.Items;

public static partial class ItemArtCatalog
{
    /// <summary>
    /// The bathroom. Hair things draw above the open cabinet and clothes above the open washing-machine
    /// door; the closed machine door draws over the clothes in the drum. Stains and dirt lie under everything.
    /// </summary>
    public static readonly IReadOnlyList<ItemArt> Room2 =
    [
        new("Cobweb", 4.0f, 4.0f),
        new("Stain", 3.4f, 3.4f, -1),
        new("Dirt", 3.2f, 3.2f, -1),
        new("Door", 14.8f, 8.33f),
        new("HairCurlers", 2.8f, 2.8f, 2),
        new("HairBrushRound", 3.4f, 3.4f, 2),
        new("HairGel", 3.0f, 3.0f, 2),
        new("HairDryer", 3.6f, 3.6f, 2),
        new("HairBrushFlat", 3.4f, 3.4f, 2),
        new("DoorWashingMachine_A", 8.0f, 8.0f),
        new("DoorWashingMachine_B", 8.0f, 8.0f, 3),
        new("Shorts", 3.6f, 3.6f, 2),
        new("Sweater", 4.0f, 4.0f, 2),
        new("Benkica", 3.4f, 3.4f, 2),
        new("Sock1", 2.6f, 2.6f, 2),
        new("Sock2", 3.0f, 3.0f, 2),
        new("Apple1", 2.8f, 2.8f),
        new("Apple2", 2.8f, 2.8f),
        new("ShampooPurple", 3.4f, 3.4f),
        new("Sponge", 2.8f, 2.8f),
        new("SoapBotle", 3.2f, 3.2f),
        new("Towel_A", 4.4f, 4.4f),
        new("Towel_B", 4.4f, 4.4f),
        new("HeartBottle_A", 2.8f, 2.8f),
        new("HeartBottle_B", 2.8f, 2.8f),
        new("ToothBrush_A", 3.2f, 3.2f),
        new("ToothBrush_B", 3.2f, 3.2f),
        new("ToothPaste_A", 3.2f, 3.2f),
        new("ToothPaste_B", 3.2f, 3.2f),
    ];
}
