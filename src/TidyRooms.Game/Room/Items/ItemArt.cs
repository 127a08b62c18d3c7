namespace TidyRooms.Game.Content.Items;

/// <summary>
/// How one item template looks: the SVG it draws and the sprite's size in local units. Under an anchor
/// an item is scaled by its row's SCALE (about 35–45), so a 3-unit sprite shows about 105–135 reference
/// pixels wide. The sprite's pivot is its centre; the collider is a box of the sprite's size.
/// </summary>
/// <param name="Name">Template name, for example "Cobweb" or "Pillow_B".</param>
/// <param name="Width">Sprite width in local units.</param>
/// <param name="Height">Sprite height in local units.</param>
/// <param name="SortingOrder">Order within the "Default" sorting layer (higher draws on top).</param>
/// <param name="SnapItemOffset">Snap distance in world units; 1.13 when not set.</param>
public sealed record ItemArt(string Name, float Width, float Height, int SortingOrder = 0, float? SnapItemOffset = null);
