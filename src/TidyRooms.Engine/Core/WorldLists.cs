namespace TidyRooms.Engine;

public sealed partial class World
{
    /// <summary>Layout groups arranged at the layout step of every frame.</summary>
    internal readonly List<LayoutGroup> LayoutGroups = [];

    /// <summary>True when a behaviour of a kind is enabled on an active object (asked every frame: allocates nothing).</summary>
    internal bool AnyLiveBehaviour<T>() where T : Behaviour
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            if (_behaviours[i] is T b && !b.IsDestroyed && b.isActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Fills <paramref name="into"/> with the behaviours of a kind that are enabled on active objects, in creation order.</summary>
    internal void LiveBehaviours<T>(List<T> into) where T : Behaviour
    {
        into.Clear();
        for (var i = 0; i < _behaviours.Count; i++)
        {
            if (_behaviours[i] is T b && !b.IsDestroyed && b.isActiveAndEnabled)
            {
                into.Add(b);
            }
        }
    }
}
