using TidyRooms.Engine;
using TidyRooms.Game.Audio;

namespace TidyRooms.Game.Content.Sounds;

/// <summary>What a sound is for: it decides its switch and volume (music and ambience follow the music's).</summary>
public enum SoundKind
{
    /// <summary>A move in the room or its outcome.</summary>
    Effect,

    /// <summary>Buttons, pop-ups and other parts of the screens around the play.</summary>
    Interface,

    /// <summary>A music loop.</summary>
    Music,

    /// <summary>A room's quiet background, under the music.</summary>
    Ambience,
}

/// <summary>How early a screen needs a sound: the bank makes them in this order.</summary>
public enum SoundNeed
{
    /// <summary>The loading and home screens play it.</summary>
    Home,

    /// <summary>Only rooms (and their pop-ups) play it.</summary>
    Room,
}

/// <summary>The sound manager's field that holds a row's source (read and written through the returned reference).</summary>
public delegate ref AudioSource? SourceField(SoundManager manager);

/// <summary>
/// One sound of the game: its name (also the name of its source's object), what it is for, when it is first needed,
/// the manager's field that holds its source, how its takes are made, and the peak they are finished to.
/// </summary>
/// <param name="Make">Renders the takes at <see cref="Synth.Rate"/>: one buffer per take (a take is one version of the sound).</param>
public sealed record SoundRow(string Name, SoundKind Kind, SoundNeed Need, SourceField Field, Func<float[][]> Make, float Peak)
{
    /// <summary>True for the loops: they repeat, and follow the music's switch and volume.</summary>
    public bool IsMusic => Kind is SoundKind.Music or SoundKind.Ambience;

    /// <summary>A row of one take.</summary>
    public static SoundRow One(string name, SoundKind kind, SoundNeed need, SourceField field, Func<float[]> make, float peak) =>
        new(name, kind, need, field, () => [make()], peak);
}
