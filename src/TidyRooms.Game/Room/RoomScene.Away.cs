using TidyRooms.Engine;

namespace TidyRooms.Game.Room;

/// <summary>The window going to the background pauses the room as its pause button does: the player comes back to the pause pop-up.</summary>
public partial class RoomScene
{
    /// <summary>The window went away while a task effect played, which the pause button waits out; the pause follows its end.</summary>
    bool _pauseAfterTaskEffect;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            return;
        }
        _pauseAfterTaskEffect = bTaskAnim && !bPause;
        btnPauseClick();
    }

    protected override void Update()
    {
        if (_pauseAfterTaskEffect && !bTaskAnim)
        {
            _pauseAfterTaskEffect = false;
            btnPauseClick();
        }
    }
}
