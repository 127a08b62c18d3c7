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
        manager.buttonClick = Source(go, "ButtonClick", SoundBank.ButtonClick);
        manager.menuMusic = Source(go, "MenuMusic", SoundBank.IfReady(SoundBank.MenuMusic), loop: true);
        manager.gameplayMusic = Source(go, "GameplayMusic", SoundBank.IfReady(SoundBank.GameplayMusic), loop: true);
        manager.toolClick = Source(go, "ToolClick", SoundBank.ToolClick);
        manager.taskCompleted = Source(go, "TaskCompleted", SoundBank.TaskCompleted);
        manager.error = Source(go, "Error", SoundBank.Error);
        manager.timeCountdown = Source(go, "TimeCountdown", SoundBank.TimeCountdown);
        manager.popup = Source(go, "PopUp", SoundBank.PopUp);
        manager.levelCleared = Source(go, "LevelCleared", SoundBank.LevelCleared);
        manager.levelFailed = Source(go, "LevelFailed", SoundBank.LevelFailed);
        manager.starLanded = Source(go, "StarLanded", SoundBank.StarLanded);
        if (manager.menuMusic.clip is null || manager.gameplayMusic.clip is null)
        {
            go.AddComponent<MusicHandOver>().manager = manager;
        }
    }

    static AudioSource Source(GameObject parent, string name, AudioClip? clip, bool loop = false)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        var source = child.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}

/// <summary>
/// Gives the music sources their clips once the background synthesis is done, and starts the gameplay music then
/// (the manager asked for it at start, when it had no clip yet). Removes itself when both are handed over.
/// </summary>
public sealed class MusicHandOver : Behaviour
{
    public SoundManager? manager;

    protected override void Update()
    {
        if (manager is null || manager.IsDestroyed)
        {
            GameObject.Destroy(this);
            return;
        }
        bool gameplayDone = HandOver(manager.gameplayMusic, SoundBank.GameplayMusic, out bool gameplayArrived);
        bool menuDone = HandOver(manager.menuMusic, SoundBank.MenuMusic, out _);
        if (gameplayArrived)
        {
            manager.Play_GameplayMusic();
        }
        if (gameplayDone && menuDone)
        {
            GameObject.Destroy(this);
        }
    }

    static bool HandOver(AudioSource? source, Task<AudioClip> task, out bool arrived)
    {
        arrived = false;
        if (source is null || source.clip is not null)
        {
            return true;
        }
        if (!task.IsCompleted)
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
            Debug.LogWarning("Music could not be made: " + task.Exception?.GetBaseException().Message);
        }
        return true;
    }
}
