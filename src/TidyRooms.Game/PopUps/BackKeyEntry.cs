namespace TidyRooms.Game.Scenes;

/// <summary>
/// One back-key entry that its owner (a pop-up, the daily-reward calendar) pushes when it opens and takes off when it
/// closes: exactly its own, wherever it is in the stack by then, and nothing when the back key has taken it already.
/// The entry is a string of its own, so it is told apart from an equal one another owner pushed.
/// </summary>
public sealed class BackKeyEntry
{
    string? _pushed;

    /// <summary>True while the entry this owner pushed is still on the stack.</summary>
    public bool IsOn => _pushed is not null && EscapeButtonManager.Holds(_pushed);

    /// <summary>Pushes <paramref name="command"/> unless this owner's entry is on already (or there is none to push).</summary>
    public void Push(string? command)
    {
        if (string.IsNullOrEmpty(command) || IsOn)
        {
            return;
        }
        _pushed = new string(command.AsSpan());
        EscapeButtonManager.EscapeButonFunctionStack.Push(_pushed);
    }

    /// <summary>Takes this owner's entry off, if it is still on.</summary>
    public void TakeOff()
    {
        if (_pushed is not null)
        {
            EscapeButtonManager.Remove(_pushed);
            _pushed = null;
        }
    }
}
