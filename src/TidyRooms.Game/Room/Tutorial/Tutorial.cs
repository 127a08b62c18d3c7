using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>
/// The first room's tutorial, on the room controller's object. A hand shows, one after the other, how to drag the
/// first tool onto dirt, tap an item that changes, drag an item to its place and press the hint button; each step
/// waits for the player and shows itself again after 5 idle seconds. Its class-wide flags gate every other input and
/// the timer while it runs. The demonstrations are in Tutorial.Progress.cs.
/// </summary>
public partial class Tutorial : Behaviour
{
    /// <summary>The tutorial is running (armed at home, started in the room when it has not been completed).</summary>
    public static bool bTutorial;

    /// <summary>The tutorial component of the current room; items read its scene objects.</summary>
    public static Tutorial? Instance;

    /// <summary>The step the tutorial is at: one of <see cref="TutorialPhases"/> (a plain number, as the design keeps it).</summary>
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

    /// <summary>Shows the hand and begins with the tool step; the hint button waits for its own step.</summary>
    protected override void Start()
    {
        Instance = this;
        animPointer?.gameObject.SetActive(true);
        if (GameData.TutorialShown == 0)
        {
            TutorialPhase = TutorialPhases.ShowTool;
            StartCoroutine("TutorialProgress");
        }
        if (btnHints is not null)
        {
            btnHints.interactable = false;
        }
    }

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
        TutorialPhase = TutorialPhases.NotStarted;
    }
}
