using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>
/// A cleaning tool of the room's toolbar. The player drags it out of its slot onto dirt; every dirty item of this
/// slot under it fades away, the tool moves onto the dirt, plays its cleaning animation and flies back. Each slot
/// has a budget (the number of its dirty items); when it is spent the tool is used up and its slot shows a cover.
/// While a tool is in use no item and no other tool accepts a gesture.
/// </summary>
public partial class CleaningTool : Draggable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Slot number of the tool in use (dragged, cleaning or flying back); 0 when none is.</summary>
    public static int activeToolNo;

    /// <summary>
    /// Some tool of the room is cleaning; the timer holds the time-out meanwhile. Each tool keeps its own state, so
    /// neither another tool's end nor a refused grab can end a stroke that is still going on.
    /// </summary>
    public static bool bCleaning => GameObject.FindObjectsOfType<CleaningTool>().Any(t => t.IsCleaning);

    /// <summary>Cleaning routines of this tool running now (a new stroke may begin in the last one's closing wait).</summary>
    int _strokes;

    /// <summary>This tool is cleaning: from its drop on dirt until half a second after it is back in its slot.</summary>
    public bool IsCleaning => _strokes > 0;

    public ToolType toolType;
    public bool bIskoriscen;
    public GameObject? StartParent;
    public GameObject? ActiveToolParent;
    public RectTransform? recTransform;
    public int ToolNo;

    /// <summary>The tool's place in its slot, in the slot's own coordinates.</summary>
    Vector3 _placeInSlot;

    /// <summary>The tools of a room in slot order: duster, brush and sponge for every room; three empty slots otherwise.</summary>
    public static ToolType[] ReturnRoomTools(int room)
    {
        var tools = new[] { ToolType.none, ToolType.none, ToolType.none };
        if (RoomList.Find(room) is not null)
        {
            tools[0] = ToolType.duster;
            tools[1] = ToolType.brush;
            tools[2] = ToolType.sponge;
        }
        return tools;
    }

    protected override void Start()
    {
        bDrag = false;
        activeToolNo = 0;
        recTransform ??= transform as RectTransform;
        if (recTransform is not null)
        {
            switch (toolType)
            {
                case ToolType.duster or ToolType.sponge or ToolType.brush:
                    recTransform.anchoredPosition = Vector2.Zero;
                    break;
                case ToolType.broom:
                    recTransform.anchoredPosition = new Vector2(48, 69);
                    break;
            }
        }
        StartPosition = transform.position;
        StartParent = transform.parent?.gameObject;
        _placeInSlot = StartParent is null ? Vector3.Zero : StartParent.transform.InverseTransformPoint(StartPosition);
        ActiveToolParent = GameObject.Find("ActiveTool");
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (GameData.bOutOfTime)
        {
            return;
        }
        if (TutorialRunning && !(ToolNo == 1 && Tutorial.TutorialPhase == TutorialPhases.WaitForTool))
        {
            return;
        }
        if (bIskoriscen || bDrag || _flyingHome)
        {
            return;
        }
        if (activeToolNo != 0)
        {
            // another tool is cleaning (or this one shakes where it was dropped): answered, not ignored
            if (activeToolNo != ToolNo && !TutorialRunning)
            {
                Shake.Busy(gameObject);
            }
            return;
        }
        SoundManager.Instance?.Play_ToolClick();
        GetComponent<Shake>()?.StopNow();
        bDrag = true;
        TakeHold(e.position);
        if (ActiveToolParent is not null)
        {
            transform.SetParent(ActiveToolParent.transform, true);
        }
        activeToolNo = ToolNo;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!bDrag || bIskoriscen || activeToolNo != ToolNo)
        {
            return;
        }
        FollowPointer(e.position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (GameData.bOutOfTime)
        {
            StartCoroutine("MoveBack");
            return;
        }
        if (!bDrag || bIskoriscen || activeToolNo != ToolNo)
        {
            return;
        }
        FollowPointer(e.position);
        transform.localScale = Vector3.One;
        bDrag = false;
        var here = transform.position;
        var dirt = Physics2D.OverlapCircleAll(new Vector2(here.X, here.Y), 0.5f, LayerMask.GetMask("Tool" + ToolNo + "Interact"));
        if (dirt.Length == 0)
        {
            // a tool that finds nothing of its own to clean here: "not here", shaken where it was let go, then home
            Shake.NotHere(gameObject, seconds: Shake.DropSeconds);
            StartCoroutine("ShakeThenMoveBack");
            return;
        }
        foreach (var hit in dirt)
        {
            hit.gameObject.SendMessage("FadeOut_CleaningTool");
            RoomScene.ToolActionsLeft[ToolNo - 1]--;
            if (RoomScene.ToolActionsLeft[ToolNo - 1] <= 0)
            {
                bIskoriscen = true;
            }
        }
        var trigger = toolType switch
        {
            ToolType.sponge => "tUpDownClean",
            ToolType.brush => "tLeftRightClean",
            ToolType.duster => "tDusterClean",
            _ => null,
        };
        if (trigger is not null)
        {
            FirstChildAnimator()?.SetTrigger(trigger);
        }
        var poz2 = dirt[^1].transform.position + toolType switch
        {
            ToolType.brush => new Vector3(0f, 0.3f, 0f),
            ToolType.duster => new Vector3(-0.2f, 0f, 0f),
            _ => Vector3.Zero,
        };
        StartCoroutine("CleanAndMoveBack", poz2);
        if (TutorialRunning && Tutorial.TutorialPhase == TutorialPhases.WaitForTool)
        {
            Tutorial.TutorialPhase = TutorialPhases.ToolUsed;
        }
    }

    /// <summary>
    /// Moves onto the dirt in six steps, waits for the cleaning animation and flies back into the slot in ten. The
    /// room is the player's again as soon as the stroke has cleaned: items and the other tools answer while this one
    /// is still on its way home.
    /// </summary>
    IEnumerator CleanAndMoveBack(Vector3 poz2)
    {
        RoomScene.bTaskAnim = true;
        _strokes++;
        yield return Glide.Steps(transform, () => poz2, Glide.SixSteps);
        yield return new WaitForSeconds(0.1f);
        yield return new WaitForEndOfFrame();
        var length = FirstChildAnimator()?.GetCurrentAnimatorStateInfo(0).length ?? 0f;
        SoundManager.Instance?.Play_Stroke(toolType); // as long as the cleaning animation
        yield return new WaitForSeconds(length);
        yield return ReturnToSlot();
        if (bIskoriscen)
        {
            ShowInactiveCover();
        }
        yield return new WaitForSeconds(0.5f);
        _strokes--;
    }

    /// <summary>Routines stop with the object, so their strokes and flights end with it too.</summary>
    protected override void OnDisable()
    {
        _strokes = 0;
        _flyingHome = false;
    }

    /// <summary>Flies the tool back into its slot; a second start while one runs does nothing.</summary>
    IEnumerator MoveBack()
    {
        yield return new WaitForEndOfFrame();
        if (bMovingBack)
        {
            yield break;
        }
        bMovingBack = true;
        yield return ReturnToSlot();
        bMovingBack = false;
    }

    /// <summary>A wrong drop: the tool stays where it was let go while it shakes (still in use), then flies home.</summary>
    IEnumerator ShakeThenMoveBack()
    {
        if (bMovingBack)
        {
            yield break;
        }
        bMovingBack = true;
        yield return new WaitForSeconds(Shake.DropSeconds);
        yield return ReturnToSlot();
        bMovingBack = false;
    }

    /// <summary>Used by the tutorial to return the tool it moved.</summary>
    public void StartMoveBack() => StartCoroutine("MoveBack");

    /// <summary>
    /// Home in ten steps. The tool is no longer in use from the first of them, so the room answers again; it flies
    /// above the toolbar (its slot's tile stays in view, waiting for it) and goes back under its slot on arrival.
    /// </summary>
    IEnumerator ReturnToSlot()
    {
        _flyingHome = true;
        if (activeToolNo == ToolNo)
        {
            activeToolNo = 0;
        }
        var above = ActiveToolParent is { IsDestroyed: false } ? ActiveToolParent : StartParent;
        if (above is not null)
        {
            transform.SetParent(above.transform, true);
        }
        yield return new WaitForEndOfFrame();
        yield return Glide.Steps(transform, SlotPlace, Glide.TenSteps);
        if (StartParent is not null)
        {
            transform.SetParent(StartParent.transform, true);
        }
        StartPosition = SlotPlace();
        transform.position = StartPosition;
        _flyingHome = false;
    }

    /// <summary>On its way home: it cannot be taken until it is in its slot.</summary>
    bool _flyingHome;

    public bool IsFlyingHome => _flyingHome;

    /// <summary>
    /// Where the tool sits in its slot now. The slot follows the window's corner, so after a resize or a switch to
    /// full screen this is no longer where the tool started; the glide reads it at every step.
    /// </summary>
    Vector3 SlotPlace() => StartParent is null || StartParent.IsDestroyed
        ? StartPosition
        : StartParent.transform.TransformPoint(_placeInSlot);

    void ShowInactiveCover()
    {
        var cover = StartParent?.transform.parent?.Find("toolInactive");
        if (cover?.gameObject.GetComponent<Image>() is { } image)
        {
            image.enabled = true;
        }
    }

    Animator? FirstChildAnimator() =>
        transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<Animator>() : null;

    void FollowPointer(Vector2 screen)
    {
        var p = CarriedTo(screen);
        transform.position = new Vector3(p.X, p.Y, 0f);
    }
}
