using TidyRooms.Engine;
using TidyRooms.Game.Audio;

namespace TidyRooms.Game.Content.Sounds;

/// <summary>Builds the run's sound manager: the object "SoundManager" with one child source per row of <see cref="SoundTable"/>.</summary>
public static class SoundRig
{
    public const string ObjectName = "SoundManager";

    /// <summary>Creates the manager's object unless the run already has one.</summary>
    public static void Create()
    {
        if (GameObject.FindObjectOfType<SoundManager>() is not null)
        {
            return;
        }
        var go = new GameObject(ObjectName);
        var manager = go.AddComponent<SoundManager>();
        foreach (var row in SoundTable.Rows)
        {
            var source = Source(go, row);
            if (row.Field is not null)
            {
                row.Field(manager) = source;
            }
        }
        var director = go.AddComponent<MusicDirector>();
        director.manager = manager;
        manager.director = director;
        ClipHandOver.AttachIfWaiting(manager);
    }

    /// <summary>A source named after its row, given its takes at once when they are already made.</summary>
    static AudioSource Source(GameObject parent, SoundRow row)
    {
        var child = new GameObject(row.Name);
        child.transform.SetParent(parent.transform, false);
        var source = child.AddComponent<AudioSource>();
        source.loop = row.IsMusic;
        child.AddComponent<ClipTakes>().Give(SoundBank.IfReady(SoundBank.Started(row.Name)));
        return source;
    }
}
