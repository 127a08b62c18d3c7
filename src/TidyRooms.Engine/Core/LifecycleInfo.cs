/*
 * Finds by reflection whether a behaviour type has its own Update or LateUpdate and stores the
 * answer as flags per type, so the lookup runs once for each type. One lock covers both lookup and
 * store.
 */
using System.Reflection;

namespace TidyRooms.Engine;

/// <summary>Which per-frame moments a behaviour type overrides, so that empty ones are skipped.</summary>
static class LifecycleInfo
{
    static readonly Dictionary<Type, LifecycleFlags> Cache = [];

    public static LifecycleFlags For(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var flags))
            {
                flags = LifecycleFlags.None;
                if (Overrides(type, "Update"))
                {
                    flags |= LifecycleFlags.Update;
                }
                if (Overrides(type, "LateUpdate"))
                {
                    flags |= LifecycleFlags.LateUpdate;
                }
                Cache[type] = flags;
            }
            return flags;
        }
    }

    static bool Overrides(Type type, string name)
    {
        // The lookup takes only the overload without parameters and returns the most derived one,
        // so an override in an intermediate base class counts too.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
