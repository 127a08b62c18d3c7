using System.Numerics;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>The gamepads the window sees, in the standard layout (south button A, east B, west X, north Y).</summary>
public interface IGamepads
{
    /// <summary>How many pads can be plugged in at once.</summary>
    int Slots { get; }

    bool IsAvailable(int pad);

    string Name(int pad);

    bool IsDown(int pad, PadButton button);

    /// <summary>The left stick, x right and y down, each −1…1.</summary>
    Vector2 LeftStick(int pad);

    /// <summary>The two analog triggers, each −1 (at rest) … 1.</summary>
    (float Left, float Right) Triggers(int pad);
}

/// <summary>The windowing library's gamepad calls, in its own vocabulary: what <see cref="RaylibGamepads"/> maps from.</summary>
public interface IPadLibrary
{
    bool IsAvailable(int pad);

    string Name(int pad);

    bool IsButtonDown(int pad, GamepadButton button);

    /// <summary>An axis as the library reports it: sticks −1…1 with y down, triggers −1 (at rest) … 1.</summary>
    float Axis(int pad, GamepadAxis axis);
}

/// <summary>The gamepads through the windowing library's gamepad API, which maps every known pad to the standard layout.</summary>
public sealed class RaylibGamepads(IPadLibrary? library = null) : IGamepads
{
    /// <summary>The game's pad buttons by where they sit on a standard pad (the library names them by place too).</summary>
    static readonly Dictionary<PadButton, GamepadButton> Map = new()
    {
        [PadButton.South] = GamepadButton.RightFaceDown,
        [PadButton.East] = GamepadButton.RightFaceRight,
        [PadButton.West] = GamepadButton.RightFaceLeft,
        [PadButton.North] = GamepadButton.RightFaceUp,
        [PadButton.LeftShoulder] = GamepadButton.LeftTrigger1,
        [PadButton.RightShoulder] = GamepadButton.RightTrigger1,
        [PadButton.Start] = GamepadButton.MiddleRight,
        [PadButton.Select] = GamepadButton.MiddleLeft,
        [PadButton.DPadUp] = GamepadButton.LeftFaceUp,
        [PadButton.DPadDown] = GamepadButton.LeftFaceDown,
        [PadButton.DPadLeft] = GamepadButton.LeftFaceLeft,
        [PadButton.DPadRight] = GamepadButton.LeftFaceRight,
        [PadButton.LeftStick] = GamepadButton.LeftThumb,
        [PadButton.RightStick] = GamepadButton.RightThumb,
    };

    readonly IPadLibrary _library = library ?? new RaylibPadLibrary();

    public int Slots => 4;

    public bool IsAvailable(int pad) => _library.IsAvailable(pad);

    public string Name(int pad) => _library.Name(pad);

    public bool IsDown(int pad, PadButton button) => _library.IsButtonDown(pad, Map[button]);

    public Vector2 LeftStick(int pad) => new(_library.Axis(pad, GamepadAxis.LeftX), _library.Axis(pad, GamepadAxis.LeftY));

    public (float Left, float Right) Triggers(int pad) =>
        (_library.Axis(pad, GamepadAxis.LeftTrigger), _library.Axis(pad, GamepadAxis.RightTrigger));
}

/// <summary>The library's calls as Raylib makes them.</summary>
sealed class RaylibPadLibrary : IPadLibrary
{
    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public string Name(int pad) => Raylib.GetGamepadName_(pad) ?? "";

    public bool IsButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
