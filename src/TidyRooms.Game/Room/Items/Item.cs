using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>
/// One interactive thing of a room, made from one catalogue row: it turns taps and drags into the item's task,
/// decides where a dropped item lands, glides it there or back, keeps track of what went into which holder,
/// lights the highlight and reports the finished task to the room controller on the main camera's object.
/// The visual changes at the end of a task (turn, swap, erase, fade) are in Item.Transformations.cs.
/// </summary>
public partial class Item : Draggable, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>An item routine (snap, turn, fade, the pause after a swap) is running; the timer holds the time-out meanwhile.</summary>
    public static bool bCleaning;

    /// <summary>Highest world y a dragged item may reach.</summary>
    public static float TopBorder;

    /// <summary>Lowest world x a dragged item may reach.</summary>
    public static float LeftBorder;

    public bool bTaskCompleted;
    public ItemActionType itemActionType;
    public float startRotation;
    public float endRotation;
    public float endScaleFactor = 1f;
    public GameObject? EndPosition;
    public float SnapItemOffset = 1.13f;
    public int sortingOrder;
    public string itemHolder = "";
    public bool destroyWithItemHolder;
    public string DepnedentItemsList = "";
    public string ContainingItemsList = "";
    public GameObject[] alternativeEndPositions = [];
    public string alternativePrefabsName = "";
    public string selectedAltPrefabName = "";
    public bool bRotated;

    SpriteRenderer? Sprite => GetComponent<SpriteRenderer>();

    Collider2D? Collider => GetComponent<Collider2D>();

    protected override void Start()
    {
        bCleaning = false;
        sortingOrder = Sprite?.sortingOrder ?? 0;
    }

    /// <summary>The gates shared by taps and drag begins: a finished item, a paused room, a tool in use, an open pop-up.</summary>
    bool RoomRefuses() =>
        RoomScene.bPause || CleaningTool.activeToolNo > 0 || !string.IsNullOrEmpty(MenuManager.activeMenu);

    /// <summary>
    /// A thing the player could act on, refused only because a tool is in use: it answers where the finger is, with a
    /// small wiggle and the soft "busy" tick, so the touch is not lost in silence.
    /// </summary>
    void AnswerBusy()
    {
        if (bTaskCompleted || CleaningTool.activeToolNo <= 0 || RoomScene.bPause || !string.IsNullOrEmpty(MenuManager.activeMenu) || TutorialRunning)
        {
            return;
        }
        if (itemActionType is ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.dispose
            or ItemActionType.rotate or ItemActionType.changeSprite or ItemActionType.eraseSprite)
        {
            Shake.Busy(gameObject);
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (bTaskCompleted || RoomRefuses())
        {
            AnswerBusy();
            return;
        }
        if (TutorialRunning)
        {
            var shown = Tutorial.Instance?.F2Start;
            if (Tutorial.TutorialPhase == TutorialPhases.WaitForTap && itemActionType == ItemActionType.changeSprite
                && shown is not null && shown.transform.childCount > 0 && gameObject.name == shown.transform.GetChild(0).gameObject.name)
            {
                Tutorial.TutorialPhase = TutorialPhases.Tapped;
                ChangeSprite();
                SoundManager.Instance?.Play_ToolClick();
            }
            return;
        }
        if (GameData.bOutOfTime)
        {
            return;
        }
        switch (itemActionType)
        {
            case ItemActionType.rotate:
                Rotate();
                SoundManager.Instance?.Play_ToolClick();
                break;
            case ItemActionType.changeSprite:
                ChangeSprite();
                break;
            case ItemActionType.eraseSprite:
                EraseSprite();
                break;
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (bTaskCompleted || bMovingBack || GameData.bOutOfTime || RoomRefuses())
        {
            if (!bTaskCompleted && !bMovingBack && !GameData.bOutOfTime)
            {
                AnswerBusy();
            }
            return;
        }
        if (TutorialRunning)
        {
            var start = Tutorial.Instance?.F3Start;
            if (Tutorial.TutorialPhase != TutorialPhases.WaitForItem || start is null || start.transform.childCount != 1
                || gameObject.name != start.transform.GetChild(0).gameObject.name)
            {
                return;
            }
        }
        if (itemActionType is not (ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.dispose))
        {
            SoundManager.Instance?.Play_ToolClick();
            return;
        }
        ItemSounds.Lift(gameObject); // a thing picked up answers with its own material, not the tool's click
        GetComponent<Shake>()?.StopNow();
        bCleaning = false;
        bDrag = true;
        TakeHold(e.position);
        if (Sprite is { } sr)
        {
            sr.sortingLayerName = "MOVE";
            sr.sortingOrder = 10;
        }
        SetGlow();
    }

    public void OnDrag(PointerEventData e)
    {
        if (!bDrag || bTaskCompleted || GameData.bOutOfTime)
        {
            return;
        }
        var p = CarriedTo(e.position);
        var px = Math.Max(p.X, LeftBorder);
        var py = Math.Min(p.Y, TopBorder);
        transform.position = new Vector3(px, py, 0f);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!bDrag || bTaskCompleted || GameData.bOutOfTime)
        {
            return;
        }
        bDrag = false;
        switch (itemActionType)
        {
            case ItemActionType.dispose:
                DropOnTrash();
                break;
            case ItemActionType.move or ItemActionType.moveAndChangeSprite:
                DropOnAnchor();
                break;
        }
    }

    void DropOnTrash()
    {
        var here = transform.position;
        var bins = Physics2D.OverlapCircleAll(new Vector2(here.X, here.Y), 0.5f, LayerMask.GetMask("Trash"));
        if (bins.Length > 0)
        {
            SoundManager.Instance?.Play_Bin();
            bTaskCompleted = true;
            StartCoroutine(FadeOutSprite(0f, 0.2f));
            return;
        }
        RefuseDrop();
    }

    void DropOnAnchor()
    {
        if (EndPosition is not null && IsFreeAndNear(EndPosition))
        {
            if (itemHolder != "" && GameObject.Find(itemHolder) is null)
            {
                RefuseDrop();
                return;
            }
            StartCoroutine("SnapToPosition");
            // The drag step is done whether its demonstration is showing or waiting for the player.
            if (Tutorial.TutorialPhase is TutorialPhases.ShowItem or TutorialPhases.WaitForItem)
            {
                Tutorial.TutorialPhase = TutorialPhases.ItemPlaced;
            }
            return;
        }
        var names = alternativePrefabsName.Split(';');
        for (var i = 0; i < alternativeEndPositions.Length; i++)
        {
            var alt = alternativeEndPositions[i];
            if (alt is not null && IsFreeAndNear(alt))
            {
                EndPosition = alt;
                selectedAltPrefabName = i < names.Length ? names[i] : "";
                StartCoroutine("SnapToPosition");
                return;
            }
        }
        RefuseDrop();
    }

    /// <summary>A drop where the item cannot go: it shakes where it was let go, with the soft "not here", then glides home.</summary>
    void RefuseDrop()
    {
        Shake.NotHere(gameObject, seconds: Shake.DropSeconds);
        StartCoroutine("ShakeThenMoveBack");
    }

    /// <summary>Holds the item at the drop point while it shakes (no grab meanwhile), then glides it home.</summary>
    IEnumerator ShakeThenMoveBack()
    {
        if (bMovingBack)
        {
            yield break;
        }
        bMovingBack = true;
        yield return new WaitForSeconds(Shake.DropSeconds);
        bMovingBack = false;
        yield return MoveBack();
    }

    bool IsFreeAndNear(GameObject anchor) =>
        TakenPlace.IsFree(anchor) && Vector3.Distance(transform.position, anchor.transform.position) < SnapItemOffset;

    /// <summary>Glides the item onto its end anchor and completes a move task (a moveAndChangeSprite item then swaps).</summary>
    IEnumerator SnapToPosition()
    {
        bCleaning = true;
        bTaskCompleted = true;
        RoomScene.bTaskAnim = true;
        LastTaskLock();
        TakenPlace.Take(EndPosition!);
        yield return new WaitForEndOfFrame();
        var target = EndPosition!.transform;
        yield return Glide.Steps(transform, () => target.position, Glide.TenSteps);
        transform.position = target.position;
        ItemSounds.Land(gameObject);
        SoundManager.Instance?.Play_Fit();
        ReportTask();
        if (itemActionType == ItemActionType.moveAndChangeSprite)
        {
            ReplaceWithCounterpart(snap: true);
            yield break;
        }
        target.localScale = Vector3.One;
        transform.SetParent(target);
        transform.localPosition = Vector3.Zero;
        if (Sprite is { } sr)
        {
            sr.sortingLayerName = "Default";
            sr.sortingOrder = sortingOrder;
        }
        transform.rotation = endRotation;
        transform.localScale *= endScaleFactor;
        if (Collider is { } col)
        {
            col.enabled = false;
        }
        enabled = false;
        RecordInHolder(gameObject);
        ItemLift.Land(gameObject);
        ReleaseGlow();
        yield return new WaitForSeconds(0.5f);
        bCleaning = false;
    }

    /// <summary>Glides the item back to where it started; a second start while one runs does nothing.</summary>
    IEnumerator MoveBack()
    {
        if (bMovingBack)
        {
            yield break;
        }
        bMovingBack = true;
        yield return new WaitForEndOfFrame();
        ReleaseGlow();
        yield return Glide.Steps(transform, () => StartPosition, Glide.TenSteps);
        transform.position = StartPosition;
        ItemSounds.Land(gameObject);
        if (Sprite is { } sr)
        {
            sr.sortingLayerName = "Default";
            sr.sortingOrder = sortingOrder;
        }
        ItemLift.Land(gameObject);
        bMovingBack = false;
    }

    /// <summary>Puts a placed object into this item's holder (when it goes with it) and notes it in the holder's list.</summary>
    void RecordInHolder(GameObject placed)
    {
        if (itemHolder == "" || GameObject.Find(itemHolder) is not { } holder)
        {
            return;
        }
        if (destroyWithItemHolder)
        {
            placed.transform.SetParent(holder.transform, true);
        }
        if (holder.GetComponent<Item>() is { } holderItem)
        {
            holderItem.ContainingItemsList += gameObject.name.Replace("_A", "_B") + ";";
        }
    }

    /// <summary>The last task of the room pauses the room at its start, so its animation plays out undisturbed.</summary>
    static void LastTaskLock()
    {
        if (GameData.CompletedTasks + 1 == GameData.TotalTasks)
        {
            RoomScene.bPause = true;
        }
    }

    void ReportTask() => Camera.main?.gameObject.SendMessage("TaskCompleted", transform.position);

    /// <summary>Puts the highlight on this item.</summary>
    public void SetGlow()
    {
        if (GameObject.Find("GLOW")?.GetComponent<Glow>() is { } glow)
        {
            glow.ActiveItem = gameObject;
        }
    }

    /// <summary>Takes the highlight off, whichever item it was on.</summary>
    public void ReleaseGlow()
    {
        if (GameObject.Find("GLOW")?.GetComponent<Glow>() is { } glow)
        {
            glow.ActiveItem = null;
        }
    }
}
