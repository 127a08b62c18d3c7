using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>
/// The sounds an item makes as it is handled, chosen by what its room's file says its template is made of and by its
/// size. A template the file gives no material sounds as wood, with one log line.
/// </summary>
public static class ItemSounds
{
    /// <summary>A template at least this large (its art's width × height) lands as a large thing: deeper, with its weight.</summary>
    public const float LargeArea = 16f;

    static readonly HashSet<string> Reported = [];

    public static ItemMaterial MaterialOf(GameObject item)
    {
        if (RoomList.Find(GameData.CurrentLevel)?.MaterialOf(item.name) is { } material)
        {
            return material;
        }
        if (Reported.Add($"{GameData.CurrentLevel}/{item.name}"))
        {
            Debug.LogWarning($"Room {GameData.CurrentLevel} gives {item.name} no material; it sounds as wood.");
        }
        return ItemMaterial.Wood;
    }

    public static bool IsLarge(GameObject item)
    {
        var name = item.name;
        var art = RoomList.Find(GameData.CurrentLevel)?.Art.FirstOrDefault(a => a.Name == name);
        return art is not null && art.Width * art.Height >= LargeArea;
    }

    /// <summary>Picked up.</summary>
    public static void Lift(GameObject item) => SoundManager.Instance?.Play_Lift(MaterialOf(item));

    /// <summary>Set down, on its place or back where it started.</summary>
    public static void Land(GameObject item) => SoundManager.Instance?.Play_Land(MaterialOf(item), IsLarge(item));

    /// <summary>Shut or set right in place (a door, a lid, a drawer; a blanket smoothed): hard things thud, soft ones land.</summary>
    public static void Close(GameObject item)
    {
        if (MaterialOf(item) is ItemMaterial.Wood or ItemMaterial.Plastic)
        {
            SoundManager.Instance?.Play_Thud();
        }
        else
        {
            Land(item);
        }
    }
}
