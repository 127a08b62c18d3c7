using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Audio;

/// <summary>
/// The game's sound output. The device is opened off the main thread once the first picture is up (probing it takes
/// tens of milliseconds even when there is none); until then, and without a device, voices are silent but keep
/// their handles, and looping voices started meanwhile are started on the device when it arrives.
/// </summary>
public sealed class AudioOutput : IAudioBackend, IDisposable
{
    sealed record Pending(AudioClip Clip, float Volume);

    readonly Dictionary<int, int> _deviceVoices = [];
    readonly Dictionary<int, Pending> _silentLoops = [];
    Task<bool>? _opening;
    RaylibAudio? _device;
    int _next;

    /// <summary>Starts probing and opening the sound device on a worker.</summary>
    public void OpenInBackground() => _opening ??= Task.Run(() =>
    {
        Raylib.InitAudioDevice();
        return (bool)Raylib.IsAudioDeviceReady();
    });

    public bool IsAvailable => _device is not null;

    /// <summary>Silences every voice (the window is minimised); kept for the device when it arrives.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            if (_device is not null)
            {
                _device.Muted = value;
            }
        }
    }

    bool _muted;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_next;
        if (_device is not null)
        {
            _deviceVoices[id] = _device.Play(clip, volume, loop);
        }
        else if (loop)
        {
            _silentLoops[id] = new Pending(clip, volume);
        }
        return id;
    }

    public void Stop(int voice)
    {
        _silentLoops.Remove(voice);
        if (_device is not null && _deviceVoices.Remove(voice, out var v))
        {
            _device.Stop(v);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_silentLoops.TryGetValue(voice, out var p))
        {
            _silentLoops[voice] = p with { Volume = volume };
        }
        if (_device is not null && _deviceVoices.TryGetValue(voice, out var v))
        {
            _device.SetVolume(v, volume);
        }
    }

    /// <summary>Once per frame, on the main thread: takes the device when it has opened, then keeps loops going.</summary>
    public void Update()
    {
        if (_device is null && _opening is { IsCompleted: true } opening)
        {
            _opening = null;
            if (opening.IsCompletedSuccessfully && opening.Result)
            {
                _device = new RaylibAudio { Muted = _muted };
                foreach (var (id, p) in _silentLoops)
                {
                    _deviceVoices[id] = _device.Play(p.Clip, p.Volume, loop: true);
                }
            }
            else
            {
                Debug.Log("No audio device; the game runs silently.");
            }
            _silentLoops.Clear();
        }
        _device?.Update();
    }

    public void Dispose()
    {
        if (_opening is { } opening)
        {
            opening.Wait(TimeSpan.FromSeconds(5));
            if (opening.IsCompletedSuccessfully && opening.Result && _device is null)
            {
                Raylib.CloseAudioDevice();
            }
        }
        if (_device is not null)
        {
            _device.Dispose();
            _device = null;
            Raylib.CloseAudioDevice();
        }
    }
}
