using TidyRooms.Engine;
using TidyRooms.Game.Audio;

namespace TidyRooms.Game.Content.Sounds;

/// <summary>Builds the run's sound manager: the object "SoundManager" with one child per audio source.</summary>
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
        manager.buttonClick = Source(go, "ButtonClick");
        manager.menuMusic = Source(go, "MenuMusic", loop: true);
        manager.gameplayMusic = Source(go, "GameplayMusic", loop: true);
        manager.toolClick = Source(go, "ToolClick");
        manager.taskCompleted = Source(go, "TaskCompleted");
        manager.error = Source(go, "Error");
        manager.timeCountdown = Source(go, "TimeCountdown");
        manager.popup = Source(go, "PopUp");
        manager.levelCleared = Source(go, "LevelCleared");
        manager.levelFailed = Source(go, "LevelFailed");
        manager.starLanded = Source(go, "StarLanded");
        if (MusicHandOver.Sources(manager).Any(s => s.clip is null))
        {
            go.AddComponent<MusicHandOver>().manager = manager;
        }
    }

    /// <summary>A source named after its clip, given the clip at once when it is already made.</summary>
    static AudioSource Source(GameObject parent, string name, bool loop = false)
    {
        var clip = SoundBank.IfReady(SoundBank.Started(name));
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        var source = child.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}

/// <summary>
/// Gives the sources their clips once the background synthesis has made them (each source is named after its clip),
/// and starts the gameplay music then (the manager asked for it at start, when it had no clip yet). Removes itself
/// when every source has its clip.
/// </summary>
public sealed class MusicHandOver : Behaviour
{
    public SoundManager? manager;

    /// <summary>The manager's sources.</summary>
    public static IEnumerable<AudioSource> Sources(SoundManager m)
    {
        AudioSource?[] all = [m.buttonClick, m.menuMusic, m.gameplayMusic, m.toolClick, m.taskCompleted, m.error, m.timeCountdown, m.popup, m.levelCleared, m.levelFailed, m.starLanded];
        return all.OfType<AudioSource>();
    }

    protected override void Update()
    {
        if (manager is null || manager.IsDestroyed)
        {
            GameObject.Destroy(this);
            return;
        }
        var done = true;
        foreach (var source in Sources(manager))
        {
            done &= HandOver(source, SoundBank.Started(source.gameObject.name), out var arrived);
            if (arrived && source == manager.gameplayMusic)
            {
                manager.Play_GameplayMusic();
            }
        }
        if (done)
        {
            GameObject.Destroy(this);
        }
    }

    static bool HandOver(AudioSource source, Task<AudioClip>? task, out bool arrived)
    {
        arrived = false;
        if (source.clip is not null)
        {
            return true;
        }
        if (task is null || !task.IsCompleted)
        {
            return false;
        }
        if (task.IsCompletedSuccessfully)
        {
            source.clip = task.Result;
            arrived = true;
        }
        else
        {
            Debug.LogWarning($"The sound {source.gameObject.name} could not be made: " + task.Exception?.GetBaseException().Message);
        }
        return true;
    }
}
