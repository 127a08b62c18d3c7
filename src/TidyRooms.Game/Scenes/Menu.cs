using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// Sits on every pop-up. Starts its open ("tOpen") and close ("tClose") animations and keeps the scene's
/// input blocker "Canvas/BlockAll" on while one plays; the animations call <see cref="MenuOpened"/> and
/// <see cref="MenuClosed"/> at their ends, which switch the blocker off (and deactivate a closed pop-up).
/// The blocker is shared by every pop-up of the scene and not counted.
/// </summary>
public sealed class Menu : Behaviour
{
    public const string OpenTrigger = "tOpen";
    public const string CloseTrigger = "tClose";

    Animator? _animtor;

    /// <summary>The scene's input blocker.</summary>
    public CanvasGroup? BlockAll;

    /// <summary>The close animation has started and not ended; a second close must not count.</summary>
    public bool IsClosing { get; private set; }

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

    /// <summary>Where every pop-up's blocker is. Looked up by this path only: other blockers (the room's) have other names.</summary>
    public const string BlockerPath = "Canvas/BlockAll";

    protected override void Start()
    {
        BlockAll = GameObject.Find(BlockerPath)?.GetComponent<CanvasGroup>();
    }

    public void OpenMenu()
    {
        IsClosing = false;
        EnsureBlocker();
        _animtor?.SetTrigger(OpenTrigger);
        _animtor?.ResetTrigger(CloseTrigger);
        SetBlocker(true);
    }

    public void CloseMenu()
    {
        IsClosing = true;
        EnsureBlocker();
        _animtor?.SetTrigger(CloseTrigger);
        _animtor?.ResetTrigger(OpenTrigger);
        SetBlocker(true);
    }

    /// <summary>End of the open animation.</summary>
    public void MenuOpened()
    {
        EnsureBlocker();
        Debug.Log("Menu opened");
        SetBlocker(false);
    }

    /// <summary>End of the close animation: the pop-up is switched off.</summary>
    public void MenuClosed()
    {
        EnsureBlocker();
        Debug.Log("Menu closed");
        SetBlocker(false);
        ResetObject();
    }

    public void ResetObject() => gameObject.SetActive(false);

    protected override void OnDisable() => IsClosing = false;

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

    void SetBlocker(bool on)
    {
        if (BlockAll is not null)
        {
            BlockAll.blocksRaycasts = on;
        }
    }
}
