using TidyRooms.Engine;

namespace TidyRooms.Game.Room;

/// <summary>The first room's tutorial. Its class-wide flags gate input and the timer while it runs.</summary>
public partial class Tutorial : Behaviour
{
    /// <summary>The tutorial is running (armed at home, started in the room when it has not been completed).</summary>
    public static bool bTutorial;

    /// <summary>The step the tutorial is at.</summary>
    public static int TutorialPhase;

    internal static void ResetForNewRun()
    {
        bTutorial = false;
        TutorialPhase = 0;
    }
}
