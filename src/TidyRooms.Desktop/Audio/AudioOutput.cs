using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Audio;

/// <summary>Opens the sound device; without one the game runs silently on the engine's silent backend.</summary>
public sealed class AudioOutput : IDisposable
{
    readonly RaylibAudio? _device;

    public AudioOutput()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.Log("No audio device; the game runs silently.");
            Backend = new SilentAudio();
            return;
        }
        _device = new RaylibAudio();
        Backend = _device;
    }

    public IAudioBackend Backend { get; }

    /// <summary>Once per frame.</summary>
    public void Update() => _device?.Update();

    public void Dispose()
    {
        if (_device is not null)
        {
            _device.Dispose();
            Raylib.CloseAudioDevice();
        }
    }
}
