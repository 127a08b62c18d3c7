using TidyRooms.Engine;

namespace TidyRooms.Game.Rewards;

/// <summary>
/// Writes the visit date whenever the game goes to the background or quits, whatever scene shows and on the first run
/// too: the daily-reward calendar counts its days from it. Sits on an object kept for the whole run.
/// </summary>
public sealed class VisitClock : Behaviour
{
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            VisitDate.Write();
        }
    }

    protected override void OnApplicationQuit() => VisitDate.Write();
}
