using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;

namespace TidyRooms.Testing;

/// <summary>
/// A player pressing what an action is bound to in the table of controls: one of its keys (with Shift or Alt held
/// where its chord asks for it) or one of its pad buttons. A test of what the hint or the pause does presses the
/// action, so it follows the table wherever a key moves.
/// </summary>
public static class ActionPresses
{
    /// <summary>The action's key: the first one unless another is asked for (the finger's second is the one held to drag).</summary>
    public static KeyChord KeyOf(GameAction action, int which = 0) => ControlTable.Of(action).Keys[which];

    /// <summary>The action's first pad button.</summary>
    public static PadButton PadOf(GameAction action) => ControlTable.Of(action).Pads[0];

    /// <summary>The action's key pressed and released within a frame, then that frame.</summary>
    public static void Press(this GameHarness game, GameAction action, int which = 0) => game.Press(KeyOf(action, which));

    /// <summary>A key pressed and released within a frame with its chord's modifiers held around it.</summary>
    public static void Press(this GameHarness game, KeyChord chord)
    {
        Modifiers(game, chord, down: true);
        game.Key(chord.Key);
        Modifiers(game, chord, down: false);
    }

    /// <summary>The action's first pad button pressed and released within a frame, then that frame.</summary>
    public static void PressPad(this GameHarness game, GameAction action) => game.Pad(PadOf(action));

    /// <summary>The action's key goes down and stays held (it takes effect in the next frame).</summary>
    public static void Hold(this GameHarness game, GameAction action, int which = 0)
    {
        var chord = KeyOf(action, which);
        Modifiers(game, chord, down: true);
        game.KeyDown(chord.Key);
    }

    /// <summary>The held key of the action is let go (it takes effect in the next frame).</summary>
    public static void LetGo(this GameHarness game, GameAction action, int which = 0)
    {
        var chord = KeyOf(action, which);
        game.KeyUp(chord.Key);
        Modifiers(game, chord, down: false);
    }

    /// <summary>Holds the action's first key for a while (at least a frame), lets go and runs the frame of the release.</summary>
    public static void HoldFor(this GameHarness game, GameAction action, float seconds) => game.HoldKey(KeyOf(action).Key, seconds);

    public static void HoldPad(this GameHarness game, GameAction action) => game.PadDown(PadOf(action));

    public static void LetGoPad(this GameHarness game, GameAction action) => game.PadUp(PadOf(action));

    /// <summary>Every key and pad button of an action, as the README names them ("key Shift+Tab", "pad Y"): the cases of a theory.</summary>
    public static IEnumerable<string> Inputs(GameAction action)
    {
        var binding = ControlTable.Of(action);
        return binding.Keys.Select(k => "key " + ControlTable.KeyName(k)).Concat(binding.Pads.Select(p => "pad " + ControlTable.PadName(p)));
    }

    /// <summary>Presses one of <see cref="Inputs"/> of the action, then runs its frame.</summary>
    public static void Press(this GameHarness game, GameAction action, string input)
    {
        var binding = ControlTable.Of(action);
        var key = Array.FindIndex(binding.Keys, k => input == "key " + ControlTable.KeyName(k));
        var pad = Array.FindIndex(binding.Pads, p => input == "pad " + ControlTable.PadName(p));
        if (key >= 0)
        {
            game.Press(binding.Keys[key]);
        }
        else if (pad >= 0)
        {
            game.Pad(binding.Pads[pad]);
        }
        else
        {
            throw new ArgumentException($"{input} is none of the {action} action's keys or pad buttons", nameof(input));
        }
    }

    static void Modifiers(GameHarness game, KeyChord chord, bool down)
    {
        Action<KeyCode> push = down ? game.KeyDown : game.KeyUp;
        if (chord.Shift)
        {
            push(KeyCode.LeftShift);
        }
        if (chord.Alt)
        {
            push(KeyCode.LeftAlt);
        }
    }
}
