/*
 * Serves foreach through struct enumerators that index the object's own component list, filtering
 * by type as they go.
 */
namespace TidyRooms.Engine;

/// <summary>An object's live components of a type, walked in order without an array (<see cref="GameObject.EachComponent{T}"/>).</summary>
public readonly struct ComponentsOf<T>(List<Component> components) where T : class
{
    public Enumerator GetEnumerator() => new(components);

    public struct Enumerator(List<Component> components)
    {
        /// <summary>
        /// Fixed at the start, so components appended mid-walk are not visited.
        /// </summary>
        readonly int _count = components.Count;
        int _index = -1;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            // Removals can shrink the list mid-walk: with 5 counted and 2 removed, index 3 ends it
            // instead of throwing.
            while (++_index < _count && _index < components.Count)
            {
                if (components[_index] is T t && !components[_index].IsDestroyed)
                {
                    Current = t;
                    return true;
                }
            }
            return false;
        }
    }
}
