namespace TidyRooms.Engine;

/// <summary>One device's buttons (the keys, the pad's buttons): which are held, and which went down or up this frame.</summary>
sealed class ButtonStates<T> where T : struct, Enum
{
    readonly HashSet<T> _held = [];
    readonly HashSet<T> _down = [];
    readonly HashSet<T> _up = [];

    /// <summary>A new frame: what went down or up in the last one is forgotten.</summary>
    public void NewFrame()
    {
        _down.Clear();
        _up.Clear();
    }

    public void Press(T button)
    {
        _held.Add(button);
        _down.Add(button);
    }

    /// <summary>A release counts only for a button that was held.</summary>
    public void Release(T button)
    {
        if (_held.Remove(button))
        {
            _up.Add(button);
        }
    }

    public bool Held(T button) => _held.Contains(button);
    public bool AnyHeld => _held.Count > 0;
    public bool WentDown(T button) => _down.Contains(button);
    public bool WentUp(T button) => _up.Contains(button);
}
