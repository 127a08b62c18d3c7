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

/// <summary>How early a screen needs a sound: the bank makes them in this order, each only when it is needed.</summary>
public enum SoundNeed
{
    /// <summary>The loading and home screens play it: made once the first picture is up.</summary>
    Home,

    /// <summary>Only rooms (and their pop-ups) play it: made once the map (or a room) opens.</summary>
    Room,

    /// <summary>One room plays it (its ambience): made when that room opens, given back when it is left.</summary>
    OwnRoom,
}

/// <summary>The sound manager's field that holds a row's source (read and written through the returned reference).</summary>
public delegate ref AudioSource? SourceField(SoundManager manager);

/// <summary>
/// One sound of the game: its name (also the name of its source's object), what it is for, when it is first needed,
/// the manager's field that holds its source (none for a room's ambience, found by its name), how its takes are made,
/// and the loudness they are finished to.
/// </summary>
/// <param name="Make">Renders the takes at <see cref="Synth.Rate"/>: one buffer per take (a take is one version of the sound).</param>
/// <param name="Level">Each take's integrated loudness in LUFS (see <see cref="SoundLevels"/>).</param>
public sealed record SoundRow(string Name, SoundKind Kind, SoundNeed Need, SourceField? Field, Func<float[][]> Make, float Level)
{
    /// <summary>The room whose ambience this is (its rows are needed only there), or 0.</summary>
    public int Room { get; init; }

    /// <summary>The row's source among the manager's children.</summary>
    public AudioSource? SourceIn(SoundManager manager) =>
        Field is null ? manager.transform.Find(Name)?.gameObject.GetComponent<AudioSource>() : Field(manager);

    /// <summary>Each play goes a few percent higher or lower and softer, on top of its take (the sounds of handling things).</summary>
    public bool Varied { get; init; }

    /// <summary>How much louder or softer than <see cref="Level"/> each take is made, in dB, by its index (none: all at the level).</summary>
    public Func<int, float>? TakeLevel { get; init; }

    /// <summary>The loudness a take is made to.</summary>
    public float LevelOf(int take) => Level + (TakeLevel?.Invoke(take) ?? 0f);

    /// <summary>True for the loops: they repeat, and follow the music's switch and volume.</summary>
    public bool IsMusic => Kind is SoundKind.Music or SoundKind.Ambience;

    /// <summary>A row of one take.</summary>
    public static SoundRow One(string name, SoundKind kind, SoundNeed need, SourceField field, Func<float[]> make, float level) =>
        new(name, kind, need, field, () => [make()], level);
}

/// <summary>
/// How loud each kind of sound is made, as integrated loudness (LUFS): the moves of play on top, the screens' buttons
/// and pop-ups under them, the music 7 dB under the moves, a room's ambience far under the music. Clips are made to
/// these levels, so the player's two volumes start from a balanced mix.
/// </summary>
public static class SoundLevels
{
    public const float Effect = -16f;
    public const float Interface = -20f;
    public const float Music = -23f;
    public const float Ambience = -35f;

    /// <summary>The tidied room's fanfare: the loudest moment of a room.</summary>
    public const float Win = -15f;

    /// <summary>The time's-up jingle: under the win, and softer than a move.</summary>
    public const float Fail = -20f;

    /// <summary>Handling things: a lift is a light touch, a landing (of a hard thing) nearly a move's level, the click of fit small.</summary>
    public const float Lift = -25f;
    public const float Land = -19f;
    public const float Fit = -25f;
    public const float Bin = -17f;
    public const float Stroke = -21f;
    public const float Tick = -20f;
    public const float Thud = -16f;
}
