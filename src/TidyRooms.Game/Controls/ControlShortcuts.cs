using TidyRooms.Engine;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Content.Controls;

/// <summary>
/// The shortcut keys and pad buttons, each standing for a button the scene shows: M and the pad's west button (X)
/// switch every sound on or off as the sound button does (home, map, room); in the room H and the north button (Y)
/// press the hint button, C and the select button the purse (which buys a hint once the free ones are used), and P and
/// Start the pause button (or, while the pause pop-up is open, its resume button).
/// A button that is covered, hidden or spent is not pressed. The pad's east button (B) is the back key; the
/// back-key dispatcher reads it.
/// </summary>
public sealed class ControlShortcuts : Behaviour
{
    public const string PausePopUp = "PopUpPause";

    protected override void Update()
    {
        if (gameObject.World.Suspended)
        {
            return;
        }
        var scene = SceneManager.GetActiveScene().name;
        if (scene is not ("Home" or "Map" or "Room"))
        {
            return;
        }
        if (Input.GetKeyDown(KeyCode.M) || Input.GetPadButtonDown(PadButton.West))
        {
            Camera.main?.gameObject.SendMessage("btnSoundClick");
        }
        if (scene != "Room")
        {
            return;
        }
        if (Input.GetKeyDown(KeyCode.H) || Input.GetPadButtonDown(PadButton.North))
        {
            Press("btnHints");
        }
        if (Input.GetKeyDown(KeyCode.C) || Input.GetPadButtonDown(PadButton.Select))
        {
            Press(PurseBadge.Name);
        }
        if (Input.GetKeyDown(KeyCode.P) || Input.GetPadButtonDown(PadButton.Start))
        {
            if (MenuManager.activeMenu == PausePopUp)
            {
                Press(PausePopUp + "/AnimationHolder/Body/ContentHolder/btnResume");
            }
            else
            {
                Press("btnPause");
            }
        }
    }

    static void Press(string path)
    {
        if (GameObject.Find(path)?.GetComponent<Button>() is { } button)
        {
            Input.navigation?.PressControl(button);
        }
    }
}
