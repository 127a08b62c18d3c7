using TidyRooms.Engine;
using TidyRooms.Game.Audio;

namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// Hands every source of the sound manager its clips once the background synthesis has made them (each source is named
/// after its row), and starts the scene's music when its loop arrives (the manager asked for it at start, when it had
/// no clip yet). Removes itself when every row's source has its clips, or its making failed.
/// </summary>
public sealed class ClipHandOver : Behaviour
{
    public SoundManager? manager;

    AudioSource?[]? _sources;

    /// <summary>Adds a hand-over to the manager's object when some row's source still waits for its clip.</summary>
    public static void AttachIfWaiting(SoundManager manager)
    {
        if (manager.GetComponent<ClipHandOver>() is null && Waiting(manager).Any())
        {
            manager.gameObject.AddComponent<ClipHandOver>().manager = manager;
        }
    }

    /// <summary>The rows whose source has no clip yet.</summary>
    static IEnumerable<(SoundRow Row, AudioSource Source)> Waiting(SoundManager m) =>
        SoundTable.Rows.Select(r => (Row: r, Source: r.SourceIn(m))).Where(p => p.Source is { clip: null }).Select(p => (p.Row, p.Source!));

    protected override void Update()
    {
        if (manager is null || manager.IsDestroyed)
        {
            GameObject.Destroy(this);
            return;
        }
        var done = true;
        var rows = SoundTable.Rows;
        _sources ??= FindSources(manager); // found once: this runs every frame until the sounds are made
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (_sources[i] is not { clip: null } source || source.IsDestroyed)
            {
                continue;
            }
            done &= HandOver(row, source, out var arrived);
            if (arrived && row.IsMusic)
            {
                manager.Play_SceneMusic();
            }
        }
        if (done)
        {
            GameObject.Destroy(this);
        }
    }

    static AudioSource?[] FindSources(SoundManager m) => [.. SoundTable.Rows.Select(r => r.SourceIn(m))];

    static bool HandOver(SoundRow row, AudioSource source, out bool arrived)
    {
        arrived = false;
        var task = SoundBank.Started(row.Name);
        if (task is null)
        {
            return row.Need == SoundNeed.OwnRoom; // a room's ambience is made when its room opens: nothing to wait for
        }
        if (!task.IsCompleted)
        {
            return false;
        }
        if (task.IsCompletedSuccessfully)
        {
            source.gameObject.GetComponent<ClipTakes>()?.Give(task.Result);
            arrived = source.clip is not null;
        }
        else
        {
            Debug.LogWarning($"The sound {row.Name} could not be made: " + task.Exception?.GetBaseException().Message);
        }
        return true;
    }
}
