namespace TidyRooms.Game.Scenes;

/// <summary>
/// What the back key does on a pop-up while it is open, declared where the pop-up is built: close it (the pop-up
/// manager's "ClosePopUpMenuEsc" with the pop-up's name, run on "Canvas"), nothing (the pop-up adds no entry, so the
/// scene's own command stays on top: in the room, the pause that does nothing while paused), or a named command run
/// on the main camera's object (the room's "btnCloseMoreAppsClick", say).
/// </summary>
public sealed class BackKey
{
    readonly string? _command;
    readonly bool _withName;

    BackKey(string? command, bool withName)
    {
        _command = command;
        _withName = withName;
    }

    /// <summary>The back key closes the pop-up through the pop-up manager.</summary>
    public static readonly BackKey Closes = new(EscapeButtonManager.ClosePopUpCommand, withName: true);

    /// <summary>The pop-up adds no back-key entry.</summary>
    public static readonly BackKey DoesNothing = new(null, withName: false);

    /// <summary>The back key runs <paramref name="command"/> (a method name without argument) on the main camera's object.</summary>
    public static BackKey Runs(string command) => new(command, withName: false);

    /// <summary>The entry a pop-up of that name pushes while it is open, or null for none.</summary>
    public string? EntryFor(string popUpName) =>
        _command is null ? null : EscapeButtonManager.Command(_command, _withName ? popUpName : "");

    public override string ToString() => _command is null ? "nothing" : _withName ? _command + "*<pop-up>" : _command;
}
