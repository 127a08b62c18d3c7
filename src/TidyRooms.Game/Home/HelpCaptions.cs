using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Home;

/// <summary>
/// What each help page says, by the device the player used last: the mouse's gesture, the keys' or the pad's way of
/// making it (key and button names from the table of controls; with "press to pick up" one press lifts and the next
/// drops, else the finger is held).
/// </summary>
public static class HelpCaptions
{
    /// <summary>The pages in order: the tool, the tap, the drag, the bin, the hint.</summary>
    public const int Pages = 5;

    public static string For(int page, InputDevice device)
    {
        var pad = device == InputDevice.Gamepad;
        if (device == InputDevice.Mouse)
        {
            return Mouse[page];
        }
        var next = pad ? "the " + ControlTable.PadName(ControlTable.Of(GameAction.Next).Pads[0]) : Key(GameAction.Next);
        var finger = pad ? ControlTable.PadName(ControlTable.Of(GameAction.Finger).Pads[0]) : Key(GameAction.Finger);
        var steer = pad ? "the stick" : "the arrows";
        var hint = pad ? ControlTable.PadName(ControlTable.Of(GameAction.Hint).Pads[0]) : Key(GameAction.Hint);
        var (take, drop) = PlaySettings.PressToPickUp(gamepad: pad)
            ? ($"press {finger} to pick it up", $"press {finger} again")
            : ($"hold {finger}", "let go");
        return page switch
        {
            0 => $"Go to a duster, brush or sponge with {next}, {take}, steer it onto the dirt with {steer} and {drop}.",
            1 => $"Go to a crooked picture, an open door or lid with {next} and press {finger} to set it right.",
            2 => $"Go to a toy, book or piece of clothing with {next}, {take}; {next} takes it from place to place; {drop} at its own.",
            3 => $"Go to the rubbish with {next}, {take}, steer it into the bin with {steer} and {drop}.",
            _ => $"Stuck? Press {hint} to see the tidy room for a moment.",
        };
    }

    static readonly string[] Mouse =
    [
        "Drag the duster, brush or sponge onto cobwebs, dirt and stains to clean them.",
        "Tap a crooked picture to hang it straight, or an open door or lid to close it.",
        "Drag toys, books and clothes to their places on shelves, hooks and in chests.",
        "Drag the rubbish into the bin.",
        "Stuck? Tap the light bulb to see the tidy room for a moment.",
    ];

    static string Key(GameAction action) => ControlTable.KeyName(ControlTable.Of(action).Keys[0]);
}

/// <summary>Keeps a help page's caption in the words of the device the player used last.</summary>
public sealed class HelpCaption : Behaviour
{
    public int page;
    public Text? text;

    protected override void LateUpdate()
    {
        if (text is null)
        {
            return;
        }
        var said = HelpCaptions.For(page, Input.lastDevice);
        if (text.text != said)
        {
            text.text = said;
        }
    }
}
