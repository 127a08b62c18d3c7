namespace TidyRooms.Engine;

/// <summary>Keys the game listens to.</summary>
public enum KeyCode
{
    None,
    Escape,
    F3,
    F11,
    Space,
    Return,
    Tab,
    LeftShift,
    RightShift,
    LeftAlt,
    RightAlt,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    W,
    A,
    S,
    D,
    C,
    H,
    M,
    P,
    T,
}

/// <summary>Kinds of keys.</summary>
public static class KeyCodes
{
    /// <summary>Shift or Alt: held around another key to make a chord (Shift+Tab).</summary>
    public static bool IsModifier(KeyCode key) => key is KeyCode.LeftShift or KeyCode.RightShift or KeyCode.LeftAlt or KeyCode.RightAlt;
}

/// <summary>
/// Gamepad buttons by their place on a pad with the standard layout: the four face buttons by compass point
/// (south is A on most pads, east B, west X, north Y), the shoulders, the D-pad and the middle buttons.
/// </summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Start,
    Select,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftStick,
    RightStick,
}

/// <summary>What the player used last.</summary>
public enum InputDevice
{
    Mouse,
    Keyboard,
    Gamepad,
}
