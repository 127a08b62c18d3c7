/*
 * Gives tests a log of the game's sound calls in place of real output; a voice's id is its
 * one-based place in Played, so Stopped can be matched to starts.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Hears nothing, remembers every voice started.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    public readonly List<(AudioClip Clip, float Volume, bool Loop, float Pitch)> Played = [];
    public readonly List<int> Stopped = [];

    public int Play(AudioClip clip, float volume, bool loop, float pitch)
    {
        Played.Add((clip, volume, loop, pitch));
        return Played.Count;
    }

    public void Stop(int voice) => Stopped.Add(voice);
    public void SetVolume(int voice, float volume) { }
    public bool IsAvailable => true;
    public bool Muted { get; set; }

    /// <summary>
    /// Matches the clip the source holds now.
    /// </summary>
    public int Plays(AudioSource source) => Played.Count(p => p.Clip == source.clip);
}
