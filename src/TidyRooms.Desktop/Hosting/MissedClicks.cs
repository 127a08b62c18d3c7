namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// The window library reads the mouse button's state once per frame, so a press and its release that both come
/// between two frames (a touchpad's tap, a fast click) leave no trace in it. The device's own button events
/// still count the press. This compares the two counts and says how many clicks the window library missed: presses
/// the device reported that the library has not shown for <see cref="QuietFrames"/> frames while the button is up.
/// Either count may come a frame before the other; neither makes up a click.
/// </summary>
public sealed class MissedClicks
{
    /// <summary>Frames with the button up and nothing new before an unmatched press counts as missed.</summary>
    public const int QuietFrames = 2;

    /// <summary>Quiet frames after which presses the device never reported are forgotten (it was pressed elsewhere).</summary>
    public const int ForgetFrames = 30;

    int _unmatched;
    int _quiet;

    /// <summary>True while presses the device reported wait for the window library's frames to show them or not.</summary>
    public bool Waiting => _unmatched > 0;

    /// <summary>Called once per frame; the number of clicks to put back this frame.</summary>
    /// <param name="devicePresses">Presses the device reported since the last frame, with the pointer over the window.</param>
    /// <param name="windowPressed">The window library saw the button pressed this frame.</param>
    /// <param name="windowChanged">The window library saw the button pressed or released, or holds it down, this frame.</param>
    public int Update(int devicePresses, bool windowPressed, bool windowChanged)
    {
        _unmatched += devicePresses - (windowPressed ? 1 : 0);
        if (devicePresses > 0 || windowChanged || _unmatched == 0)
        {
            _quiet = 0;
            return 0;
        }
        _quiet++;
        if (_unmatched > 0 && _quiet >= QuietFrames)
        {
            var missed = _unmatched;
            _unmatched = 0;
            _quiet = 0;
            return missed;
        }
        if (_unmatched < 0 && _quiet >= ForgetFrames)
        {
            _unmatched = 0; // the device will not report them now
            _quiet = 0;
        }
        return 0;
    }
}
