using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Audio;

/// <summary>
/// The game's sound output: voices go to the game's own <see cref="VoiceMixer"/>, which the sound device's thread reads
/// through one <see cref="MixerStream"/>. The device is opened off the main thread once the first picture is up
/// (probing it takes tens of milliseconds even when there is none); until then, and without a device, voices are
/// silent but keep their handles, and looping voices started meanwhile are heard when it arrives.
/// </summary>
public sealed class AudioOutput : IAudioBackend, IDisposable
{
    readonly VoiceMixer _mixer = new();
    Task<bool>? _opening;
    MixerStream? _stream;
    bool _deviceOpen;
    bool _muted;

    /// <summary>Starts probing and opening the sound device on a worker.</summary>
    public void OpenInBackground() => _opening ??= Task.Run(() =>
    {
        Raylib.InitAudioDevice();
        return (bool)Raylib.IsAudioDeviceReady();
    });

    public bool IsAvailable => _stream is not null;

    /// <summary>Silences every voice (the window is minimised); they play on unheard.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            _mixer.Muted = value;
        }
    }

    public int Play(AudioClip clip, float volume, bool loop, float pitch) => _mixer.Play(clip, volume, loop, pitch);

    public void Stop(int voice) => _mixer.Stop(voice);

    public void SetVolume(int voice, float volume) => _mixer.SetVolume(voice, volume);

    /// <summary>Once per frame, on the main thread: takes the device when it has opened (after that the device's thread feeds itself).</summary>
    public void Update()
    {
        if (_stream is not null || _opening is not { IsCompleted: true } opening)
        {
            return;
        }
        _opening = null;
        if (opening.IsCompletedSuccessfully && opening.Result)
        {
            _deviceOpen = true;
            _mixer.DropOneShots();
            _stream = new MixerStream(_mixer);
        }
        else
        {
            Debug.Log("No audio device; the game runs silently.");
        }
    }

    public void Dispose()
    {
        if (_opening is { } opening)
        {
            opening.Wait(TimeSpan.FromSeconds(5));
            _deviceOpen |= opening.IsCompletedSuccessfully && opening.Result;
            _opening = null;
        }
        _stream?.Dispose();
        _stream = null;
        if (_deviceOpen)
        {
            _deviceOpen = false;
            Raylib.CloseAudioDevice();
        }
    }
}
