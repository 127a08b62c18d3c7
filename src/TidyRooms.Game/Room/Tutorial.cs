using TidyRooms.Engine;

namespace TidyRooms.Game.Room;

/// <summary>The first room's tutorial. Its class-wide flags gate input and the timer while it runs.</summary>
public partial class Tutorial : Behaviour
{
    /// <summary>The tutorial is running (armed at home, started in the room when it has not been completed).</summary>
    public static bool bTutorial;

    /// <summary>The tutorial component of the current room; items read its scene objects.</summary>
    public static Tutorial? Instance;

    /// <summary>The step the tutorial is at.</summary>
    public static int TutorialPhase;

    /// <summary>The hand pointer; its parent holds the whole overlay.</summary>
    public Animator? animPointer;

    public Button? btnHints;

    /// <summary>Holds the first tool slot.</summary>
    public GameObject? F1Start;

    /// <summary>Where the tool demonstration ends (over a cobweb).</summary>
    public GameObject? F1End;

    /// <summary>Holds, as its first child, the item to tap.</summary>
    public GameObject? F2Start;

    /// <summary>Holds, as its first child, the item to drag.</summary>
    public GameObject? F3Start;

    /// <summary>Where the item demonstration ends.</summary>
    public GameObject? F3End;

    /// <summary>Where the pointer shows the hint button.</summary>
    public GameObject? F4Start;

    /// <summary>Removes the overlay and switches the tutorial off (the room's tutorial was seen before).</summary>
    public void DestroyTut()
    {
        if (animPointer?.transform.parent is { } overlay)
        {
            GameObject.Destroy(overlay.gameObject);
        }
        StopAllCoroutines();
        enabled = false;
    }

    internal static void ResetForNewRun()
    {
        bTutorial = false;
        Instance = null;
        TutorialPhase = 0;
    }
}
