namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, one row each. The bank, the sound manager's sources, the hand-over of clips made late and
/// the tests are all derived from these rows: a new sound is a new row (and its field and <c>Play_…</c> line in the
/// manager).
/// </summary>
public static class SoundTable
{
    public static readonly IReadOnlyList<SoundRow> Rows =
    [
        SoundRow.One("ButtonClick", SoundKind.Interface, SoundNeed.Home, m => ref m.buttonClick, Effects.ButtonClick, 0.5f),
        SoundRow.One("PopUp", SoundKind.Interface, SoundNeed.Home, m => ref m.popup, Effects.PopUp, 0.45f),
        SoundRow.One("MenuMusic", SoundKind.Music, SoundNeed.Home, m => ref m.menuMusic, Music.Menu, Music.Peak),
        SoundRow.One("ToolClick", SoundKind.Effect, SoundNeed.Room, m => ref m.toolClick, Effects.ToolClick, 0.55f),
        SoundRow.One("Error", SoundKind.Effect, SoundNeed.Room, m => ref m.error, Effects.Error, 0.36f),
        SoundRow.One("TaskCompleted", SoundKind.Effect, SoundNeed.Room, m => ref m.taskCompleted, Effects.TaskCompleted, 0.6f),
        SoundRow.One("TimeCountdown", SoundKind.Effect, SoundNeed.Room, m => ref m.timeCountdown, Effects.TimeCountdown, 0.5f),
        SoundRow.One("LevelCleared", SoundKind.Effect, SoundNeed.Room, m => ref m.levelCleared, Effects.LevelCleared, 0.65f),
        SoundRow.One("LevelFailed", SoundKind.Effect, SoundNeed.Room, m => ref m.levelFailed, Effects.LevelFailed, 0.48f),
        SoundRow.One("StarLanded", SoundKind.Effect, SoundNeed.Room, m => ref m.starLanded, Effects.StarLanded, 0.5f),
        SoundRow.One("GameplayMusic", SoundKind.Music, SoundNeed.Room, m => ref m.gameplayMusic, Music.Gameplay, Music.Peak),
    ];

    static readonly Dictionary<string, SoundRow> ByName = Rows.ToDictionary(r => r.Name);

    /// <summary>The row of that name, or null.</summary>
    public static SoundRow? Find(string name) => ByName.GetValueOrDefault(name);
}
