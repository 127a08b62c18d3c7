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
        SoundRow.One("ButtonClick", SoundKind.Interface, SoundNeed.Home, m => ref m.buttonClick, Effects.ButtonClick, SoundLevels.Interface),
        SoundRow.One("PopUp", SoundKind.Interface, SoundNeed.Home, m => ref m.popup, Effects.PopUp, SoundLevels.Interface),
        SoundRow.One("MenuMusic", SoundKind.Music, SoundNeed.Home, m => ref m.menuMusic, Music.Menu, SoundLevels.Music),
        SoundRow.One("ToolClick", SoundKind.Effect, SoundNeed.Room, m => ref m.toolClick, Effects.ToolClick, SoundLevels.Effect),
        // the home screen's list of rooms answers a locked card with it too
        SoundRow.One("Error", SoundKind.Effect, SoundNeed.Home, m => ref m.error, Effects.Error, SoundLevels.Effect),
        new("TaskCompleted", SoundKind.Effect, SoundNeed.Room, m => ref m.taskCompleted, Effects.TaskChimes, SoundLevels.Effect),
        SoundRow.One("TimeCountdown", SoundKind.Effect, SoundNeed.Room, m => ref m.timeCountdown, Effects.TimeCountdown, SoundLevels.Effect),
        SoundRow.One("LevelCleared", SoundKind.Effect, SoundNeed.Room, m => ref m.levelCleared, Effects.LevelCleared, SoundLevels.Win),
        SoundRow.One("LevelFailed", SoundKind.Effect, SoundNeed.Room, m => ref m.levelFailed, Effects.LevelFailed, SoundLevels.Fail),
        new("StarLanded", SoundKind.Effect, SoundNeed.Room, m => ref m.starLanded, Effects.StarBells, SoundLevels.Effect),
        SoundRow.One("Wipe", SoundKind.Effect, SoundNeed.Room, m => ref m.wipe, Effects.Wipe, SoundLevels.Effect),
        // softer than a move: it only says "wait"
        SoundRow.One("Busy", SoundKind.Effect, SoundNeed.Room, m => ref m.busy, Effects.Busy, SoundLevels.Interface),
        // handling things: takes per material (and size), tool and variant; see Impacts
        new("Lift", SoundKind.Effect, SoundNeed.Room, m => ref m.lift, Impacts.Lifts, SoundLevels.Lift) { Varied = true },
        new("Land", SoundKind.Effect, SoundNeed.Room, m => ref m.land, Impacts.Landings, SoundLevels.Land)
        {
            Varied = true,
            TakeLevel = take => Impacts.LandingLevel(Impacts.Materials[take / (2 * Impacts.Takes)], take / Impacts.Takes % 2 == 1),
        },
        new("Fit", SoundKind.Effect, SoundNeed.Room, m => ref m.fit, Impacts.Fits, SoundLevels.Fit) { Varied = true },
        new("Bin", SoundKind.Effect, SoundNeed.Room, m => ref m.bin, Impacts.Bins, SoundLevels.Bin) { Varied = true },
        new("Stroke", SoundKind.Effect, SoundNeed.Room, m => ref m.stroke, () => Impacts.Strokes(Rooms.ToolTemplates.CleanSeconds), SoundLevels.Stroke) { Varied = true },
        new("Tick", SoundKind.Effect, SoundNeed.Room, m => ref m.tick, Impacts.Ticks, SoundLevels.Tick) { Varied = true },
        new("Thud", SoundKind.Effect, SoundNeed.Room, m => ref m.thud, Impacts.Thuds, SoundLevels.Thud) { Varied = true },
        .. Enumerable.Range(1, Ambience.Rooms).Select(n =>
            new SoundRow(Ambience.RowName(n), SoundKind.Ambience, SoundNeed.OwnRoom, null, () => [Ambience.Of(n)], SoundLevels.Ambience) { Room = n }),
        SoundRow.One("GameplayMusic", SoundKind.Music, SoundNeed.Room, m => ref m.gameplayMusic, Music.Gameplay, SoundLevels.Music),
    ];

    static readonly Dictionary<string, SoundRow> ByName = Rows.ToDictionary(r => r.Name);

    /// <summary>The row of that name, or null.</summary>
    public static SoundRow? Find(string name) => ByName.GetValueOrDefault(name);
}
