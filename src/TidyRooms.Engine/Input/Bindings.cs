namespace TidyRooms.Engine;

/// <summary>A key, alone or with Shift or Alt held (Shift+Tab, Alt+Enter).</summary>
public readonly record struct KeyChord(KeyCode Key, bool Shift = false, bool Alt = false)
{
    public static implicit operator KeyChord(KeyCode key) => new(key);
}

/// <summary>The keys and pad buttons that do one thing.</summary>
public sealed record InputBinding(KeyChord[] Keys, PadButton[] Pads)
{
    public static readonly InputBinding None = new([], []);

    // Checked every frame for every action: plain loops, so that asking allocates nothing.

    /// <summary>One of them went down this frame (a chord's key with its modifier held).</summary>
    public bool WentDown(InputSystem input) => KeyWentDown(input) || PadWentDown(input);

    /// <summary>One of its keys went down this frame.</summary>
    public bool KeyWentDown(InputSystem input)
    {
        foreach (var k in Keys)
        {
            if (input.GetKeyDown(k.Key) && Modifiers(input, k))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>One of them is held (a key of a chord counts while its modifier is held too).</summary>
    public bool Held(InputSystem input)
    {
        foreach (var k in Keys)
        {
            if (input.GetKey(k.Key) && Modifiers(input, k))
            {
                return true;
            }
        }
        foreach (var p in Pads)
        {
            if (input.GetPad(p))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>One of them is held or was tapped this frame.</summary>
    public bool HeldOrTapped(InputSystem input) => Held(input) || WentDown(input);

    /// <summary>One of its pad buttons went down this frame.</summary>
    public bool PadWentDown(InputSystem input)
    {
        foreach (var p in Pads)
        {
            if (input.GetPadDown(p))
            {
                return true;
            }
        }
        return false;
    }

    static bool Modifiers(InputSystem input, KeyChord k) =>
        (!k.Shift || input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift))
        && (!k.Alt || input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt));
}

/// <summary>
/// The keys and pad buttons the focus and the free pointer answer to; the game gives them from its table of controls
/// (none until it does). The left stick moves them too, as an axis.
/// </summary>
public sealed record NavigationBindings(
    InputBinding Finger, InputBinding Next, InputBinding Previous,
    InputBinding Up, InputBinding Down, InputBinding Left, InputBinding Right)
{
    public static readonly NavigationBindings None = new(
        InputBinding.None, InputBinding.None, InputBinding.None, InputBinding.None, InputBinding.None, InputBinding.None, InputBinding.None);
}
