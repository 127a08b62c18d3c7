namespace TidyRooms.Game.State;

/// <summary>The cleaning tools. Only duster, sponge and brush appear in the rooms; none fills an empty slot.</summary>
public enum ToolType
{
    mop = 0,
    cloth = 1,
    glass = 2,
    duster = 3,
    sponge = 4,
    broom = 5,
    brush = 6,
    none = 7,
}
