using TidyRooms.Engine;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Content.Controls;

/// <summary>
/// The shortcut keys and pad buttons (<see cref="ControlTable"/>), each standing for a button the scene shows: mute
/// switches every sound on or off as the sound button does (home, map, room); on the home screen "today's tidy" presses
/// the day's button (its month page opens); in the room hint presses the hint
/// button, purse the purse (which buys a hint once the free ones are used), and pause the pause button (or, while
/// the pause pop-up is open, its resume button). A button that is covered, hidden or spent is not pressed; one the
/// tutorial keeps closed answers "not now". The back key is read by the back-key dispatcher.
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
        if (ControlTable.Pressed(GameAction.Mute))
        {
            Camera.main?.gameObject.SendMessage("btnSoundClick");
        }
        if (scene == "Home" && ControlTable.Pressed(GameAction.Daily))
        {
            Press(Home.DailyCard.Name);
        }
        if (scene != "Room")
        {
            return;
        }
        if (ControlTable.Pressed(GameAction.Hint))
        {
            Press("btnHints");
        }
        if (ControlTable.Pressed(GameAction.Purse))
        {
            Press(PurseBadge.Name);
        }
        if (ControlTable.Pressed(GameAction.Pause))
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
        if (GameObject.Find(path)?.GetComponent<Button>() is not { } button)
        {
            return;
        }
        // a button the tutorial keeps closed answers its key as it answers a press on it (unless a pop-up covers it)
        if (button.GetComponent<Room.ClosedDuringTutorial>() is { IsClosed: true } closed && string.IsNullOrEmpty(MenuManager.activeMenu))
        {
            closed.AnswerNotNow();
            return;
        }
        Input.navigation?.PressControl(button);
    }
}
