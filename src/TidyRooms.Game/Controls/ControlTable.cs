using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Controls;

/// <summary>What a key or pad button does in the game.</summary>
public enum GameAction
{
    /// <summary>The finger: press, hold, let go (a tap, a drag, a focused button pressed).</summary>
    Finger,

    /// <summary>The back key.</summary>
    Back,

    /// <summary>The room's hint button.</summary>
    Hint,

    /// <summary>The room's purse (a hint for coins once the free ones are used).</summary>
    Purse,

    /// <summary>The home screen's "Today's tidy" (its month page).</summary>
    Daily,

    /// <summary>The room's pause button, or resume while paused.</summary>
    Pause,

    /// <summary>Every sound off or back on, as the speaker button.</summary>
    Mute,

    /// <summary>The focus or the pointer to the next thing to use, in reading order.</summary>
    Next,

    /// <summary>The same, backwards.</summary>
    Previous,

    Up,
    Down,
    Left,
    Right,

    /// <summary>Full screen on and off (the window's own keys).</summary>
    FullScreen,

    /// <summary>The frame-rate label shown or hidden.</summary>
    FrameRateLabel,
}

/// <summary>One action with the keys and the pad buttons that do it.</summary>
public sealed record ControlRow(GameAction Action, string Name, InputBinding Binding);

/// <summary>
/// The one table of the game's controls: every action with its keys and pad buttons. The desktop's input feed, the
/// focus and free pointer, the back key, the shortcuts and the glyphs beside buttons all read it, and the README's
/// controls table is held against it by a test.
/// </summary>
public static class ControlTable
{
    public static readonly ControlRow[] Rows =
    [
        Row(GameAction.Finger, "finger", [KeyCode.Return, KeyCode.Space], [PadButton.South]),
        Row(GameAction.Back, "back", [KeyCode.Escape], [PadButton.East]),
        Row(GameAction.Hint, "hint", [KeyCode.H], [PadButton.North]),
        Row(GameAction.Purse, "purse", [KeyCode.C], [PadButton.Select]),
        Row(GameAction.Daily, "today's tidy", [KeyCode.T], [PadButton.Select]),
        Row(GameAction.Pause, "pause", [KeyCode.P], [PadButton.Start]),
        Row(GameAction.Mute, "mute", [KeyCode.M], [PadButton.West]),
        Row(GameAction.Next, "next", [KeyCode.Tab], [PadButton.RightShoulder]),
        Row(GameAction.Previous, "previous", [new KeyChord(KeyCode.Tab, Shift: true)], [PadButton.LeftShoulder]),
        Row(GameAction.Up, "up", [KeyCode.UpArrow, KeyCode.W], [PadButton.DPadUp]),
        Row(GameAction.Down, "down", [KeyCode.DownArrow, KeyCode.S], [PadButton.DPadDown]),
        Row(GameAction.Left, "left", [KeyCode.LeftArrow, KeyCode.A], [PadButton.DPadLeft]),
        Row(GameAction.Right, "right", [KeyCode.RightArrow, KeyCode.D], [PadButton.DPadRight]),
        Row(GameAction.FullScreen, "full screen", [KeyCode.F11, new KeyChord(KeyCode.Return, Alt: true)], []),
        Row(GameAction.FrameRateLabel, "frame-rate label", [KeyCode.F3], []),
    ];

    static ControlRow Row(GameAction action, string name, KeyChord[] keys, PadButton[] pads) => new(action, name, new InputBinding(keys, pads));

    /// <summary>The keys and pad buttons of an action.</summary>
    public static InputBinding Of(GameAction action)
    {
        // asked every frame by the shortcuts and the back key: a plain search, which allocates nothing
        foreach (var row in Rows)
        {
            if (row.Action == action)
            {
                return row.Binding;
            }
        }
        throw new ArgumentOutOfRangeException(nameof(action), action, "an action without a row in the table of controls");
    }

    /// <summary>One of the action's keys or pad buttons went down this frame.</summary>
    public static bool Pressed(GameAction action) => World.Current is { } world && Of(action).WentDown(world.Input);

    /// <summary>What the focus and the free pointer answer to.</summary>
    public static NavigationBindings Navigation() => new(
        Of(GameAction.Finger), Of(GameAction.Next), Of(GameAction.Previous),
        Of(GameAction.Up), Of(GameAction.Down), Of(GameAction.Left), Of(GameAction.Right));

    /// <summary>The action's first key and first pad button: what a glyph beside its button shows.</summary>
    public static (string Key, PadButton Pad) Glyph(GameAction action)
    {
        var binding = Of(action);
        return (KeyName(binding.Keys[0]), binding.Pads.Length > 0 ? binding.Pads[0] : PadButton.South);
    }

    /// <summary>A key as a player reads it on the key's cap or in the README ("Esc", "Enter", "Shift+Tab").</summary>
    public static string KeyName(KeyChord chord)
    {
        var name = chord.Key switch
        {
            KeyCode.Escape => "Esc",
            KeyCode.Return => "Enter",
            KeyCode.UpArrow => "Up",
            KeyCode.DownArrow => "Down",
            KeyCode.LeftArrow => "Left",
            KeyCode.RightArrow => "Right",
            var k => k.ToString(),
        };
        return (chord.Shift ? "Shift+" : "") + (chord.Alt ? "Alt+" : "") + name;
    }

    /// <summary>A pad button as the README names it.</summary>
    public static string PadName(PadButton pad) => pad switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftShoulder => "left shoulder",
        PadButton.RightShoulder => "right shoulder",
        PadButton.Start => "Start",
        PadButton.Select => "Select",
        PadButton.DPadUp => "D-pad up",
        PadButton.DPadDown => "D-pad down",
        PadButton.DPadLeft => "D-pad left",
        PadButton.DPadRight => "D-pad right",
        PadButton.LeftStick => "left stick press",
        _ => "right stick press",
    };
}
