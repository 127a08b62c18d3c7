using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TidyRooms.Desktop.Audio;

/// <summary>
/// One Raylib audio stream (mono, 32-bit float, at the mixer's rate) that the sound device's own thread fills from a
/// <see cref="VoiceMixer"/> through a callback: the game's frames never have to feed it.
/// </summary>
public sealed unsafe class MixerStream : IDisposable
{
    /// <summary>The mixer the device's callback reads (one stream per process; the callback cannot carry a state).</summary>
    static VoiceMixer? s_mixer;

    AudioStream _stream;
    bool _open;

    /// <summary>Opens the stream on the open device and starts it. Call on the main thread.</summary>
    public MixerStream(VoiceMixer mixer)
    {
        s_mixer = mixer;
        _stream = Raylib.LoadAudioStream(VoiceMixer.Rate, 32, 1);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        _open = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (s_mixer is { } mixer)
        {
            mixer.Mix(output);
        }
        else
        {
            output.Clear();
        }
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }
        _open = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        s_mixer = null;
    }
}
