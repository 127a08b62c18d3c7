using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>
/// What an item and a cleaning tool share while the player carries one: where it started, the offset at which it was
/// taken, the pointer's last place, and the way back when time runs out or the drag is cancelled. Each of them has
/// its own "MoveBack" routine, started by name.
/// </summary>
public abstract class Draggable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Where it goes back to: an item's place in the messy room; a tool's world position in its slot, taken at start and again at every return.</summary>
    public Vector3 StartPosition;
    public bool bDrag;
    public float x;
    public float y;
    public Vector3 diffPos = Vector3.Zero;
    public bool bMovingBack;

    /// <summary>The first room's lesson is on: only the thing its step asks for answers.</summary>
    protected static bool TutorialRunning => Tutorial.bTutorial && GameData.TutorialShown == 0;

    /// <summary>Time ran out in the middle of a drag: what is carried goes back.</summary>
    protected override void Update()
    {
        if (GameData.bOutOfTime && bDrag)
        {
            StartCoroutine("MoveBack");
            bDrag = false;
        }
    }

    /// <summary>Ends a drag in progress without a drop: it goes back and the release that follows is ignored.</summary>
    public void CancelDrag()
    {
        if (!bDrag)
        {
            return;
        }
        bDrag = false;
        StartCoroutine("MoveBack");
    }

    /// <summary>Taken from the tutorial's hand by the press that is down now, and not carried yet.</summary>
    bool _takenFromHand;

    /// <summary>A press on this while the tutorial's hand shows it ends the showing at once: it is the player's from now on.</summary>
    public void OnPointerDown(PointerEventData e) => _takenFromHand = TutorialRunning && Tutorial.PlayerTakesShown(this);

    /// <summary>Let go without a drag after being taken from the hand, it goes home (the hand may have left it anywhere).</summary>
    public void OnPointerUp(PointerEventData e)
    {
        if (_takenFromHand && !bDrag)
        {
            StartCoroutine("MoveBack");
        }
        _takenFromHand = false;
    }

    /// <summary>Keeps the offset between this and the pointer where it was taken, so it does not jump to the pointer.</summary>
    protected void TakeHold(Vector2 screen)
    {
        _takenFromHand = false;
        diffPos = transform.position - Glide.PointerWorld(screen, 0f);
        diffPos.Z = 0f;
    }

    /// <summary>Where the pointer carries it now (the pointer's world place and the offset); remembers the pointer in x and y.</summary>
    protected Vector3 CarriedTo(Vector2 screen)
    {
        x = screen.X;
        y = screen.Y;
        return Glide.PointerWorld(new Vector2(x, y), 100f) + diffPos;
    }
}
