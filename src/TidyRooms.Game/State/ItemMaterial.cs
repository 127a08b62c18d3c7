namespace TidyRooms.Game.State;

/// <summary>What an item template is made of: it chooses how the item sounds when it is lifted, set down or closed.</summary>
public enum ItemMaterial
{
    Wood,
    Cloth,
    Paper,
    Ceramic,
    Glass,
    Metal,
    Plastic,
    Plant,
    SoftToy,
}
