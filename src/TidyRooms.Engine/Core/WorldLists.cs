namespace TidyRooms.Engine;

public sealed partial class World
{
    /// <summary>Layout groups arranged at the layout step of every frame.</summary>
    internal readonly List<LayoutGroup> LayoutGroups = [];
}
