using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Follows the gamepads while the game runs: a pad plugged in is taken up, one pulled out lets go of what it held,
/// and the pad used last is the one the game hears. A pad the windowing library has no mapping for reads as
/// lifeless (every button up, every axis at 0, where a mapped pad's triggers rest at −1): when a new pad reads so for
/// a second it is reported in the log and ignored, and taken up after all should it ever answer.
/// </summary>
public sealed class GamepadWatch(IGamepads pads)
{
    /// <summary>How long a new pad may read lifeless before it counts as having no mapping, seconds.</summary>
    public const double MappingGrace = 1.0;

    /// <summary>Stick changes smaller than this are not passed on.</summary>
    const float StickStep = 0.01f;

    enum Mapping
    {
        Unknown,
        Mapped,
        Unmapped,
    }

    sealed class Slot
    {
        public bool Present;
        public string Name = "";
        public Mapping Mapping;
        public double Since;
    }

    static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();

    readonly Slot[] _slots = [.. Enumerable.Range(0, Math.Max(0, pads.Slots)).Select(_ => new Slot())];
    readonly HashSet<PadButton> _held = [];
    Vector2 _stick;
    int _active = -1;

    /// <summary>The pad the game hears now, or −1.</summary>
    public int Active => _active;

    /// <summary>True while any pad is plugged in.</summary>
    public bool AnyPresent => Array.Exists(_slots, s => s.Present);

    /// <summary>Called once per frame with the run's clock in seconds.</summary>
    public void Feed(InputSystem input, double now)
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            Watch(i, input, now);
        }
        if (_active < 0)
        {
            return;
        }
        foreach (var b in Buttons)
        {
            var down = pads.IsDown(_active, b);
            if (down && _held.Add(b))
            {
                input.PushPadDown(b);
            }
            else if (!down && _held.Remove(b))
            {
                input.PushPadUp(b);
            }
        }
        var stick = pads.LeftStick(_active);
        if (Vector2.Distance(stick, _stick) >= StickStep || (stick == Vector2.Zero && _stick != Vector2.Zero))
        {
            _stick = stick;
            input.SetPadStick(stick);
        }
    }

    void Watch(int i, InputSystem input, double now)
    {
        var slot = _slots[i];
        var present = pads.IsAvailable(i);
        if (present && !slot.Present)
        {
            slot.Present = true;
            slot.Name = pads.Name(i);
            slot.Mapping = Mapping.Unknown;
            slot.Since = now;
            Debug.Log($"Gamepad {i} plugged in: '{slot.Name}'.");
        }
        else if (!present && slot.Present)
        {
            slot.Present = false;
            Debug.Log($"Gamepad {i} ('{slot.Name}') pulled out.");
            if (_active == i)
            {
                LetGo(input);
                _active = -1;
            }
            return;
        }
        if (!present)
        {
            return;
        }
        var answers = Answers(i, out var atRest);
        switch (slot.Mapping)
        {
            case Mapping.Unknown when answers || atRest:
                slot.Mapping = Mapping.Mapped;
                break;
            case Mapping.Unknown when now - slot.Since >= MappingGrace:
                slot.Mapping = Mapping.Unmapped;
                Debug.LogWarning($"Gamepad {i} ('{slot.Name}') has no standard mapping; it is ignored.");
                break;
            case Mapping.Unmapped when answers:
                slot.Mapping = Mapping.Mapped;
                Debug.Log($"Gamepad {i} ('{slot.Name}') answers after all; it is taken up.");
                break;
        }
        if (slot.Mapping == Mapping.Mapped && (_active < 0 || (answers && _active != i)))
        {
            if (_active >= 0)
            {
                LetGo(input);
            }
            _active = i;
        }
    }

    /// <summary>True when the pad shows the player's hand (a button down, the stick out); <paramref name="atRest"/> when it reads as a mapped pad at rest.</summary>
    bool Answers(int i, out bool atRest)
    {
        var (left, right) = pads.Triggers(i);
        atRest = left <= -0.5f || right <= -0.5f;
        if (pads.LeftStick(i).Length() >= InputSystem.StickInUse)
        {
            return true;
        }
        foreach (var b in Buttons)
        {
            if (pads.IsDown(i, b))
            {
                return true;
            }
        }
        return false;
    }

    void LetGo(InputSystem input)
    {
        foreach (var b in _held)
        {
            input.PushPadUp(b);
        }
        _held.Clear();
        if (_stick != Vector2.Zero)
        {
            _stick = Vector2.Zero;
            input.SetPadStick(Vector2.Zero);
        }
    }
}
