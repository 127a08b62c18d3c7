/*
 * Plays clips through Raylib, handing callers integer voice ids that stand for borrowed sounds.
 * Play takes a sound from the clip's ClipSounds entry, and Stop or Update gives it back through
 * Release, so sounds are reused until Dispose unloads them. Update has to run regularly, since it
 * alone restarts loops and notices voices that ran out. The audio device must be open before the
 * first Play and stay open until Dispose has finished, which leaves closing it to the owner.
 */
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Audio;

/// <summary>
/// Sound through Raylib's audio device. Each clip becomes one sound (made once); a voice plays the clip's sound, or
/// an alias of it when the clip is already sounding, so the same clip can overlap itself. Looping voices start
/// again when they finish (checked each frame by <see cref="Update"/>).
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    sealed class ClipSounds
    {
        public Sound Main;
        /// <summary>
        /// Holds each alias ever made for the clip, busy or idle, so Dispose can unload them;
        /// FreeAliases is the idle subset.
        /// </summary>
        public readonly List<Sound> Aliases = [];
        public readonly List<Sound> FreeAliases = [];
        public bool MainBusy;
    }

    sealed class Voice
    {
        public required AudioClip Clip;
        public Sound Sound;
        public bool IsAlias;
        public bool Loop;
    }

    readonly Dictionary<AudioClip, ClipSounds> _clips = [];
    readonly Dictionary<int, Voice> _voices = [];
    readonly List<int> _ended = [];
    int _next;

    public bool IsAvailable => true;

    /// <summary>
    /// Works on the master volume, so muted voices keep running and their own volumes survive.
    /// </summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            Raylib.SetMasterVolume(value ? 0f : 1f);
        }
    }

    bool _muted;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_next;
        // A clip with nothing to play still gets an id, but no voice is stored, so Stop and
        // SetVolume on it do nothing.
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            return id;
        }
        var sounds = SoundsOf(clip);
        var voice = new Voice { Clip = clip, Loop = loop };
        if (!sounds.MainBusy)
        {
            sounds.MainBusy = true;
            voice.Sound = sounds.Main;
        }
        else
        {
            voice.IsAlias = true;
            // With three overlapping plays, the first takes Main and the others create aliases A
            // and B; once A's voice ends, a fourth play reuses A.
            if (sounds.FreeAliases.Count > 0)
            {
                voice.Sound = sounds.FreeAliases[^1];
                sounds.FreeAliases.RemoveAt(sounds.FreeAliases.Count - 1);
            }
            else
            {
                voice.Sound = Raylib.LoadSoundAlias(sounds.Main);
                sounds.Aliases.Add(voice.Sound);
            }
        }
        // Set on every play because a reused sound still carries its previous voice's volume.
        Raylib.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice.Sound);
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            Raylib.StopSound(v.Sound);
            Release(v);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    /// <summary>Once per frame: loops start again, finished voices give their sound back.</summary>
    public void Update()
    {
        foreach (var (id, v) in _voices)
        {
            if (Raylib.IsSoundPlaying(v.Sound))
            {
                continue;
            }
            if (v.Loop)
            {
                Raylib.PlaySound(v.Sound);
            }
            else
            {
                _ended.Add(id);
            }
        }
        foreach (var id in _ended)
        {
            if (_voices.Remove(id, out var v))
            {
                Release(v);
            }
        }
        _ended.Clear();
    }

    /// <summary>
    /// Call once per voice, after removing it from _voices: a second release would list its alias
    /// twice and let two voices share it.
    /// </summary>
    void Release(Voice v)
    {
        var sounds = _clips[v.Clip];
        if (v.IsAlias)
        {
            sounds.FreeAliases.Add(v.Sound);
        }
        else
        {
            sounds.MainBusy = false;
        }
    }

    unsafe ClipSounds SoundsOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var s))
        {
            return s;
        }
        s = new ClipSounds();
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            s.Main = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        _clips[clip] = s;
        return s;
    }

    public void Dispose()
    {
        foreach (var s in _clips.Values)
        {
            // Aliases go first because they share the main sound's sample data.
            foreach (var a in s.Aliases)
            {
                Raylib.StopSound(a);
                Raylib.UnloadSoundAlias(a);
            }
            Raylib.StopSound(s.Main);
            Raylib.UnloadSound(s.Main);
        }
        _clips.Clear();
        _voices.Clear();
    }
}
