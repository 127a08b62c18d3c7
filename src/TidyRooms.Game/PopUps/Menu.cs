using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// Sits on every pop-up and owns its life. Starts its open ("tOpen") and close ("tClose") animations; holds a share of
/// the scene's input blocker "Canvas/BlockAll" while one plays (the animations call <see cref="MenuOpened"/> and
/// <see cref="MenuClosed"/> at their ends, which give the share back and deactivate a closed pop-up); and while it is
/// open keeps the back-key entry its builder declared in <see cref="backKey"/>: pushed on opening, exactly that entry
/// taken off on closing. The blocker stops touches while any pop-up (or a pending scene change) holds a share.
/// </summary>
public sealed class Menu : Behaviour
{
    public const string OpenTrigger = "tOpen";
    public const string CloseTrigger = "tClose";

    /// <summary>Where every pop-up's blocker is. Looked up by this path only: other blockers (the room's) have other names.</summary>
    public const string BlockerPath = "Canvas/BlockAll";

    enum Phase
    {
        Closed,
        Opening,
        Open,
        Closing,
    }

    Animator? _animtor;

    /// <summary>The scene's input blocker.</summary>
    public CanvasGroup? BlockAll;

    /// <summary>What the back key does while this pop-up is open; declared where the pop-up is built.</summary>
    public BackKey backKey = BackKey.DoesNothing;

    readonly BackKeyEntry _backEntry = new();
    Phase _phase;

    /// <summary>The close animation has started and not ended; a second close must not count.</summary>
    public bool IsClosing => _phase == Phase.Closing;

    protected override void Awake()
    {
        _animtor = GetComponent<Animator>();
        if (transform is RectTransform rt)
        {
            // Both corner offsets zero: the pop-up fills exactly the area of its anchors.
            rt.anchoredPosition = Vector2.Zero;
            rt.sizeDelta = Vector2.Zero;
        }
    }

    protected override void Start()
    {
        BlockAll = GameObject.Find(BlockerPath)?.GetComponent<CanvasGroup>();
    }

    public void OpenMenu()
    {
        _phase = Phase.Opening;
        EnsureBlocker();
        _animtor?.SetTrigger(OpenTrigger);
        _animtor?.ResetTrigger(CloseTrigger);
        HoldBlocker(true);
        _backEntry.Push(backKey.EntryFor(name));
    }

    public void CloseMenu()
    {
        _phase = Phase.Closing;
        EnsureBlocker();
        _animtor?.SetTrigger(CloseTrigger);
        _animtor?.ResetTrigger(OpenTrigger);
        HoldBlocker(true);
        _backEntry.TakeOff();
    }

    /// <summary>End of the open animation.</summary>
    public void MenuOpened()
    {
        EnsureBlocker();
        Debug.Log("Menu opened");
        if (_phase == Phase.Opening)
        {
            _phase = Phase.Open;
        }
        HoldBlocker(false);
    }

    /// <summary>End of the close animation: the pop-up is switched off.</summary>
    public void MenuClosed()
    {
        EnsureBlocker();
        Debug.Log("Menu closed");
        HoldBlocker(false);
        ResetObject();
    }

    public void ResetObject() => gameObject.SetActive(false);

    /// <summary>Switched off in any way (its close, a scene change): nothing of it stays held.</summary>
    protected override void OnDisable()
    {
        _phase = Phase.Closed;
        HoldBlocker(false);
        _backEntry.TakeOff();
    }

    /// <summary>Switches off the first active object of that name, if there is one.</summary>
    public void DisableObject(string gameObjectName)
    {
        if (string.IsNullOrEmpty(gameObjectName))
        {
            return;
        }
        GameObject.Find(gameObjectName)?.SetActive(false);
    }

    void EnsureBlocker()
    {
        if (BlockAll is null || BlockAll.IsDestroyed)
        {
            // A pop-up can open before its first frame, so the lookup of Start may not have run yet.
            BlockAll = GameObject.Find(BlockerPath)?.GetComponent<CanvasGroup>();
        }
    }

    void HoldBlocker(bool on)
    {
        var shares = BlockerShares.Of(BlockAll);
        if (on)
        {
            shares?.Hold(this);
        }
        else
        {
            shares?.Release(this);
        }
    }
}
