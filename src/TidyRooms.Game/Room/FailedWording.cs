using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The words of the time's-up pop-up, set each time it opens: "So close!" only when at least four fifths of the
/// room's tasks were done, a plain "Out of time" otherwise, and how many tasks that was.
/// </summary>
public sealed class FailedWording : Behaviour
{
    public const string SoClose = "So close! Try the room again.";
    public const string OutOfTime = "Out of time";

    public Text? message;
    public Text? tally;

    /// <summary>At least four fifths done, counted in whole tasks (20 of 24 is close, 19 is not).</summary>
    public static bool IsClose(int done, int total) => total > 0 && done * 5 >= total * 4;

    protected override void OnEnable()
    {
        var done = GameData.CompletedTasks;
        var total = GameData.TotalTasks;
        if (message is not null)
        {
            message.text = IsClose(done, total) ? SoClose : OutOfTime;
        }
        if (tally is not null)
        {
            tally.text = string.Format(CultureInfo.InvariantCulture, "You tidied {0} of {1}.", done, total);
        }
    }
}
