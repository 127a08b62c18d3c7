using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Room;

/// <summary>
/// The tutorial's timed routine. Each run reads the phase when it begins, moves the hand for that step, waits for
/// the player and starts the next run; the hint step's run is the last. The blends follow the frame time, so each
/// demonstration takes about 1.1 seconds (0.55 for the item's way back).
/// </summary>
public partial class Tutorial
{
    /// <summary>Seconds without success before a step is shown again.</summary>
    public const float ShowAgainSeconds = 5f;

    /// <summary>The steps wait frame by frame for the player, for as long as the player takes: one wait serves them all.</summary>
    static readonly WaitForEndOfFrame EndOfFrame = new();

    /// <summary>The slot-1 tool, found when the tool demonstration takes it.</summary>
    CleaningTool? ct1;

    float lerpTime;
    float showAgainTime;
    Vector3 movedPos;

    /// <summary>A step's demonstration is over: the step waits for the player (the log says so, for testers following a run).</summary>
    static void WaitForPlayer(int phase)
    {
        TutorialPhase = phase;
        Debug.Log($"Tutorial step {phase}: waiting for the player");
    }

    IEnumerator TutorialProgress()
    {
        var anim = animPointer;
        if (anim is null || anim.IsDestroyed)
        {
            Debug.LogWarning("Tutorial: no pointer; the tutorial cannot show its steps.");
            yield break;
        }
        var pointer = anim.transform;
        var phase = TutorialPhase;
        if (phase <= TutorialPhases.WaitForTool)
        {
            yield return ToolStep(anim, pointer);
        }
        else if (phase is TutorialPhases.ToolUsed or TutorialPhases.WaitForTap)
        {
            yield return TapStep(anim, pointer);
        }
        else if (phase is TutorialPhases.Tapped or TutorialPhases.ShowItem or TutorialPhases.WaitForItem)
        {
            yield return DragStep(anim, pointer);
        }
        else if (phase is TutorialPhases.ItemPlaced or TutorialPhases.WaitForHint)
        {
            yield return HintStep(anim, pointer);
        }
    }

    /// <summary>Drag tool 1 from its slot onto the cobweb, let go, send the tool home and wait for the player to do it.</summary>
    IEnumerator ToolStep(Animator anim, Transform pointer)
    {
        if (F1Start is null || F1End is null)
        {
            Debug.LogWarning("Tutorial: the tool step has no start or end place.");
            yield break;
        }
        pointer.position = F1Start.transform.position;
        pointer.localScale = new Vector3(-1f, 1f, 1f);
        yield return new WaitForSeconds(1f);
        var mask = F1Start.transform.Find("Tool01Mask");
        ct1 = mask is { childCount: > 0 } ? mask.GetChild(0).gameObject.GetComponent<CleaningTool>() : null;
        anim.SetTrigger("tStart");
        yield return new WaitForSeconds(0.5f);
        anim.SetTrigger("tDrag");
        anim.ResetTrigger("tStart");
        pointer.localScale = Vector3.One;
        if (ct1 is not null)
        {
            ct1.transform.SetParent(pointer, false);
            ct1.transform.localPosition = Vector3.Zero;
        }
        lerpTime = 0f;
        while (lerpTime < 1.1f)
        {
            lerpTime += Time.deltaTime;
            pointer.position = Blend(F1Start.transform.position, F1End.transform.position, lerpTime);
            yield return EndOfFrame;
        }
        anim.ResetTrigger("tDrag");
        anim.SetTrigger("tRelease");
        yield return new WaitForSeconds(0.5f);
        if (ct1 is not null)
        {
            // The tool is in use until its flight home begins, as after a player's drag, and cannot be caught on
            // its way: a finger that caught it would hold a tool whose return frees it, and the step would wait for ever.
            CleaningTool.activeToolNo = ct1.ToolNo;
            ct1.StartMoveBack();
        }
        yield return AwaitTool();
    }

    /// <summary>The tool step waits for the player: shown again after <see cref="ShowAgainSeconds"/> idle, on to the tap step once the tool has cleaned.</summary>
    IEnumerator AwaitTool() => AwaitPlayer(TutorialPhases.WaitForTool, TutorialPhases.ToolUsed, TutorialPhases.ShowTool);

    /// <summary>The drag step waits for the player: shown again after <see cref="ShowAgainSeconds"/> idle, on to the hint step once the item is in its place.</summary>
    IEnumerator AwaitItem() => AwaitPlayer(TutorialPhases.WaitForItem, TutorialPhases.ItemPlaced, TutorialPhases.ShowItem);

    IEnumerator AwaitPlayer(int waiting, int done, int showAgain)
    {
        // the step may have been done during its showing; it is then not waited for
        if (TutorialPhase != done)
        {
            WaitForPlayer(waiting);
            yield return ShowAgainLoop(done);
        }
        if (TutorialPhase == waiting)
        {
            TutorialPhase = showAgain;
        }
        else if (TutorialPhase == done)
        {
            yield return new WaitForSeconds(1.5f);
        }
        StartCoroutine("TutorialProgress");
    }

    /// <summary>
    /// A press on the thing the hand is showing (tool 1 in the tool step, the item in the drag step) ends the showing
    /// at once: the hand lets go of it and fades, the step waits for the player as after its showing, and the press
    /// is the player's. False when that thing is not being shown now.
    /// </summary>
    public static bool PlayerTakesShown(Draggable thing) => Instance is { enabled: true } tutorial && tutorial.TakeShown(thing);

    bool TakeShown(Draggable thing)
    {
        string await;
        if (TutorialPhase == TutorialPhases.ShowTool && thing is CleaningTool { ToolNo: 1 } tool)
        {
            ct1 = tool;
            await = nameof(AwaitTool);
        }
        else if (TutorialPhase == TutorialPhases.ShowItem && thing is Item item && item == StepItem())
        {
            await = nameof(AwaitItem);
        }
        else
        {
            return false;
        }
        StopCoroutine("TutorialProgress");
        if (animPointer is { IsDestroyed: false } anim)
        {
            if (thing.transform.parent == anim.transform && thing is CleaningTool carried)
            {
                var free = carried.ActiveToolParent is { IsDestroyed: false } above ? above : carried.StartParent;
                thing.transform.SetParent(free?.transform, true);
            }
            anim.ResetTrigger("tStart");
            anim.ResetTrigger("tDrag");
            anim.ResetTrigger("tRelease");
            anim.SetTrigger("tFadeOut");
        }
        StartCoroutine(await);
        return true;
    }

    /// <summary>Tap the item of <see cref="F2Start"/> until the player does.</summary>
    IEnumerator TapStep(Animator anim, Transform pointer)
    {
        if (F2Start is null)
        {
            Debug.LogWarning("Tutorial: the tap step has no place.");
            yield break;
        }
        pointer.position = F2Start.transform.position;
        yield return new WaitForSeconds(2f);
        anim.SetTrigger("tStart");
        WaitForPlayer(TutorialPhases.WaitForTap);
        while (TutorialPhase == TutorialPhases.WaitForTap)
        {
            yield return EndOfFrame;
        }
        anim.ResetTrigger("tStart");
        anim.SetTrigger("tFadeOut");
        yield return new WaitForSeconds(1f);
        anim.ResetTrigger("tFadeOut");
        StartCoroutine("TutorialProgress");
        TutorialPhase = TutorialPhases.ShowItem;
    }

    /// <summary>Carry the item of <see cref="F3Start"/> to its place, let it fly back and wait for the player to do it.</summary>
    IEnumerator DragStep(Animator anim, Transform pointer)
    {
        if (F3Start is null || F3End is null)
        {
            Debug.LogWarning("Tutorial: the drag step has no start or end place.");
            yield break;
        }
        pointer.position = F3Start.transform.position;
        yield return new WaitForSeconds(2f);
        anim.SetTrigger("tStart");
        var item = F3Start.transform.childCount > 0 ? F3Start.transform.GetChild(0) : null;
        if (item?.gameObject.GetComponent<SpriteRenderer>() is { } drawing)
        {
            drawing.sortingOrder = -1;
            drawing.sortingLayerName = "UI";
        }
        yield return new WaitForSeconds(2f);
        anim.SetTrigger("tDrag");
        anim.ResetTrigger("tStart");
        lerpTime = 0f;
        while (lerpTime < 1.1f)
        {
            lerpTime += Time.deltaTime;
            pointer.position = Blend(F3Start.transform.position, F3End.transform.position, lerpTime);
            if (ShownItemFree(item))
            {
                item!.position = pointer.position;
            }
            yield return EndOfFrame;
        }
        anim.ResetTrigger("tDrag");
        anim.SetTrigger("tRelease");
        movedPos = ShownItemFree(item) ? item!.localPosition : Vector3.Zero;
        lerpTime = 0f;
        yield return new WaitForSeconds(0.5f);
        while (lerpTime < 1.1f)
        {
            lerpTime += Time.deltaTime * 2f;
            if (ShownItemFree(item))
            {
                item!.localPosition = Blend(movedPos, Vector3.Zero, lerpTime);
            }
            yield return EndOfFrame;
        }
        anim.ResetTrigger("tRelease");
        yield return new WaitForSeconds(0.5f);
        yield return AwaitItem();
    }

    /// <summary>Point at the hint button, which becomes clickable, until the player presses it; the last run.</summary>
    IEnumerator HintStep(Animator anim, Transform pointer)
    {
        if (F4Start is null)
        {
            Debug.LogWarning("Tutorial: the hint step has no place.");
            yield break;
        }
        pointer.position = F4Start.transform.position;
        pointer.localScale = new Vector3(-1f, 1f, 1f);
        yield return new WaitForSeconds(2f);
        anim.SetTrigger("tStart");
        if (btnHints is not null)
        {
            btnHints.interactable = true;
        }
        WaitForPlayer(TutorialPhases.WaitForHint);
        while (TutorialPhase == TutorialPhases.WaitForHint)
        {
            yield return EndOfFrame;
        }
        anim.ResetTrigger("tStart");
        anim.SetTrigger("tFadeOut");
        TutorialPhase = TutorialPhases.HintUsed;
        yield return new WaitForSeconds(1f);
        anim.ResetTrigger("tFadeOut");
    }

    /// <summary>
    /// Counts idle time up to <see cref="ShowAgainSeconds"/>, once per drawn frame. Holding tool 1 or the item to
    /// drag starts the count over (a player in the middle of the step is not idle, and a replay under the finger
    /// would lose the drop); reaching <paramref name="donePhase"/> ends the wait at once.
    /// </summary>
    IEnumerator ShowAgainLoop(int donePhase)
    {
        showAgainTime = 0f;
        while (showAgainTime < ShowAgainSeconds)
        {
            showAgainTime += Time.deltaTime;
            yield return EndOfFrame;
            if (PlayerHoldsStepThing())
            {
                showAgainTime = 0f;
                yield return EndOfFrame;
            }
            if (TutorialPhase == donePhase)
            {
                showAgainTime = 6f;
            }
        }
    }

    /// <summary>Tool 1 or the item of <see cref="F3Start"/> is in the player's hand.</summary>
    bool PlayerHoldsStepThing() =>
        ct1 is { bDrag: true } || StepItem() is { bDrag: true };

    /// <summary>The item the drag step asks for, while it still sits on its start place.</summary>
    Item? StepItem() =>
        F3Start is { IsDestroyed: false } && F3Start.transform.childCount > 0
            ? F3Start.transform.GetChild(0).gameObject.GetComponent<Item>()
            : null;

    /// <summary>The demonstration may move the shown item only while the player neither holds nor has placed it.</summary>
    static bool ShownItemFree(Transform? item)
    {
        if (item is null || item.IsDestroyed)
        {
            return false;
        }
        var shown = item.gameObject.GetComponent<Item>();
        return shown is null || (!shown.bDrag && !shown.bTaskCompleted && !shown.bMovingBack);
    }

    /// <summary>The straight blend from a to b, resting at b once t passes 1.</summary>
    static Vector3 Blend(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));
}
