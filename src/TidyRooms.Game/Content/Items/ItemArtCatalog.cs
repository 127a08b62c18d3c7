namespace TidyRooms.Game.Content.Items;

/// <summary>
/// The look of every item template, room by room. The SVG of a template is
/// "Assets/Items/Room{n}/{Name}.svg" when that file exists, else the shared "Assets/Items/{Name}.svg".
/// </summary>
public static partial class ItemArtCatalog
{
    /// <summary>Every template of room 1…8 (each "_A" with its "_B"), or an empty list.</summary>
    public static IReadOnlyList<ItemArt> For(int room) => room switch
    {
        1 => Room1, 2 => Room2, 3 => Room3, 4 => Room4,
        5 => Room5, 6 => Room6, 7 => Room7, 8 => Room8,
        _ => [],
    };
}
