using TidyRooms.Engine;

namespace TidyRooms.Game.Room;

/// <summary>
/// Marks an end place that an item has been put on. A place is not free only while something sits on it: what is
/// put into a drawer or a cabinet moves into it, leaving its place bare though taken.
/// </summary>
public sealed class TakenPlace : Component
{
    /// <summary>Nothing sits on the place and nothing was put there.</summary>
    public static bool IsFree(GameObject place) => place.transform.childCount == 0 && place.GetComponent<TakenPlace>() is null;

    public static void Take(GameObject place)
    {
        if (place.GetComponent<TakenPlace>() is null)
        {
            place.AddComponent<TakenPlace>();
        }
    }
}
