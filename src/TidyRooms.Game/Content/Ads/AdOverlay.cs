using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Rewards.AdNetwork;

namespace TidyRooms.Game.Content.Ads;

/// <summary>
/// The simulated network's full-window overlay: a screen-space canvas kept alive for the whole run and drawn
/// above everything. It shows the "Advertisement" card with the house advertisement (one of the game's rooms)
/// and a countdown ring. An interstitial gets its close button after two seconds; a rewarded video counts five
/// seconds with a skip button, then gives the reward and a close button. Once the close button shows, the back key
/// (Escape) closes the ad as that button does; before, it does nothing. While it shows, the game's scenes are
/// suspended (application pause true, then false), and only this object runs, on real time.
/// It also answers the network's pending loads every frame.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const string RootName = "AdOverlay";
    public const int SortingOrder = 30000;
    public const float InterstitialCloseAfter = 2f;
    public const float RewardedVideoSeconds = 5f;
    const float PopSeconds = 0.2f;

    GameObject _advertisement = null!;
    CanvasGroup _fade = null!;
    Transform _card = null!;
    Image _ring = null!;
    GameObject _ringBack = null!;
    Text _ringLabel = null!;
    Text _caption = null!;
    Image _progress = null!;
    GameObject _progressFrame = null!;
    GameObject _rewardBanner = null!;

    FocusScope _scope = null!;
    AdShowHandlers? _handlers;
    bool _rewardGiven;

    /// <summary>The close button (shown when the ad may be closed).</summary>
    public GameObject CloseButton { get; private set; } = null!;

    /// <summary>The skip button of a rewarded video (shown during its countdown).</summary>
    public GameObject SkipButton { get; private set; } = null!;

    /// <summary>True while an ad shows.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>What shows now (meaningful while <see cref="IsShowing"/>).</summary>
    public AdFormat Format { get; private set; }

    /// <summary>Real seconds since the ad opened.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Real time of the run, in seconds.</summary>
    public double Now => gameObject.World.UnscaledTime;

    /// <summary>Builds the overlay (hidden) as a root kept across scene loads.</summary>
    public static AdOverlay Create()
    {
        var root = Ui.Canvas(RootName, SortingOrder);
        GameObject.DontDestroyOnLoad(root);
        var overlay = root.AddComponent<AdOverlay>();
        overlay.BuildCard(root.transform);
        return overlay;
    }

    void BuildCard(Transform root)
    {
        _advertisement = Ui.Stretched(root, "Advertisement");
        _fade = _advertisement.AddComponent<CanvasGroup>();
        Ui.FullImage(_advertisement.transform, "Backdrop", null, new Color(0.07f, 0.05f, 0.04f, 0.88f), raycast: true);

        var card = Ui.Image(_advertisement.transform, "Card", Art.UI("AdCard"), new Vector2(960, 540), new Vector2(1200, 700));
        _card = card.transform;
        var t = _card;

        var badge = Ui.Image(t, "AdBadge", Art.UI("AdBadge"), new Vector2(420, 237), new Vector2(90, 48));
        var badgeText = Ui.Label(badge.transform, "Text", "Ad", new Vector2(420, 235), new Vector2(90, 48), 28, Palette.Ink);
        ((RectTransform)badgeText.transform).Stretch();
        // a slate grey: the palette's light grey is too faint on the white card to read
        Ui.Label(t, "Title", "Advertisement", new Vector2(640, 237), new Vector2(320, 56), 34, Color.FromHex("#5F6B78"), align: TextAnchor.MiddleLeft);

        var picture = Ui.Image(t, "Picture", Art.UI("AdHouse"), new Vector2(960, 530), new Vector2(960, 480), raycast: true);
        var pictureButton = picture.gameObject.AddComponent<Button>();
        pictureButton.transition = Transition.None;
        // the picture is the advertisement's own click-through, not a button the keys should land on
        pictureButton.focusable = false;
        pictureButton.onClick.AddListener(ClickThrough);

        _progressFrame = Ui.Image(t, "VideoProgress", Art.UI("ProgressBarFrame"), new Vector2(960, 738), new Vector2(880, 36)).gameObject;
        _progress = Ui.Image(_progressFrame.transform, "Fill", Art.UI("ProgressBarFill"), new Vector2(960, 738), new Vector2(880, 36));
        ((RectTransform)_progress.transform).Stretch();
        _progress.type = ImageType.Filled;
        _progress.fillMethod = FillMethod.Horizontal;

        var banner = Ui.Image(t, "RewardBanner", Art.UI("Ribbon"), new Vector2(960, 470), new Vector2(760, 170));
        banner.preserveAspect = true;
        // a child of the banner: placed relative to the banner's centre, the band sits 23 above it
        var bannerText = Ui.Label(banner.transform, "Text", "Reward earned!", new Vector2(960, 517), new Vector2(560, 80), 50, Palette.Cream);
        bannerText.outline = Palette.Ink;
        _rewardBanner = banner.gameObject;

        _caption = Ui.Label(t, "Caption", "", new Vector2(800, 831), new Vector2(820, 60), 34, Palette.Ink, align: TextAnchor.MiddleLeft);

        TextPill(t, "ButtonPlayNow", "Play now", new Vector2(1400, 831), new Vector2(230, 80), Palette.Green, ClickThrough);

        SkipButton = TextPill(t, "ButtonSkip", "Skip", new Vector2(1400, 831), new Vector2(230, 80), Palette.Cream, Skip);

        var ringBack = Ui.Image(t, "CountdownRingBack", Art.UI("AdRingBack"), new Vector2(1490, 237), new Vector2(96, 96));
        _ringBack = ringBack.gameObject;
        var ring = Ui.Image(ringBack.transform, "CountdownRing", Art.UI("AdRing"), new Vector2(1490, 237), new Vector2(96, 96));
        ((RectTransform)ring.transform).Stretch();
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2; // from the top, clockwise
        _ring = ring;
        _ringLabel = Ui.Label(ring.transform, "Seconds", "", new Vector2(1490, 237), new Vector2(92, 92), 40, Palette.Cream);
        ((RectTransform)_ringLabel.transform).Stretch();

        CloseButton = Ui.Button(t, "ButtonClose", Art.UI("ButtonClose"), new Vector2(1490, 237), 96, Close).gameObject;

        Controls.Glyphs.OnButton(CloseButton.GetComponent<Button>()!, "Esc", PadButton.East, 50f);
        _scope = _advertisement.AddComponent<FocusScope>();
        _advertisement.SetActive(false);
    }

    static GameObject TextPill(Transform parent, string name, string label, Vector2 center, Vector2 size, Color tint, Action onClick)
    {
        var img = Ui.Image(parent, name, Art.UI("Pill"), center, size, raycast: true);
        img.color = tint;
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        button.onClick.AddListener(onClick);
        var text = Ui.Label(img.transform, "Text", label, center, size, 36, Palette.Ink);
        ((RectTransform)text.transform).Stretch();
        return img.gameObject;
    }

    /// <summary>Opens the overlay for an ad; the scenes are suspended until it closes.</summary>
    internal void Present(AdFormat format, AdShowHandlers handlers)
    {
        Format = format;
        _handlers = handlers;
        _rewardGiven = false;
        Elapsed = 0f;
        IsShowing = true;
        var video = format == AdFormat.RewardedVideo;
        _caption.text = video ? "Tidy Rooms: watch the rooms get tidy!" : "Tidy Rooms: eight messy rooms are waiting!";
        _progressFrame.SetActive(video);
        _progress.fillAmount = 0f;
        _rewardBanner.SetActive(false);
        SkipButton.SetActive(video);
        _card.Find("ButtonPlayNow")?.gameObject.SetActive(!video);
        CloseButton.SetActive(false);
        // the keys wait on skip (a video) or on close (it comes after a while), never on the click-through
        _scope.first = (video ? SkipButton : CloseButton).GetComponent<Button>();
        _ringBack.SetActive(true);
        _advertisement.SetActive(true);
        transform.SetAsLastSibling();
        ShowCountdown();
        Animate();

        handlers.Opened?.Invoke();
        var world = gameObject.World;
        world.SendApplicationPause(true);
        // the keys' focus ring and shortcuts keep working over the advertisement
        world.Suspend(gameObject, GameObject.Find(Controls.ControlsOverlay.RootName) ?? gameObject);
        if (video)
        {
            handlers.Started?.Invoke();
        }
    }

    protected override void Update()
    {
        SimulatedAdNetwork.AnswerDueLoads(Now);
        if (!IsShowing)
        {
            return;
        }
        Elapsed += Time.unscaledDeltaTime;
        Animate();
        if (Format == AdFormat.Interstitial)
        {
            if (!CloseButton.activeSelf && Elapsed >= InterstitialCloseAfter)
            {
                _ringBack.SetActive(false);
                CloseButton.SetActive(true);
            }
        }
        else if (!_rewardGiven && Elapsed >= RewardedVideoSeconds)
        {
            _rewardGiven = true;
            SkipButton.SetActive(false);
            _ringBack.SetActive(false);
            _rewardBanner.SetActive(true);
            CloseButton.SetActive(true);
            _scope.first = CloseButton.GetComponent<Button>();
            CloseButton.GetComponent<Button>()?.Select();
            _handlers?.Rewarded?.Invoke();
        }
        ShowCountdown();
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Close(); // only once the close button shows
        }
    }

    void ShowCountdown()
    {
        var total = Format == AdFormat.Interstitial ? InterstitialCloseAfter : RewardedVideoSeconds;
        var left = Math.Max(0f, total - Elapsed);
        _ring.fillAmount = left / total;
        _ringLabel.text = ((int)Math.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Format == AdFormat.RewardedVideo)
        {
            _progress.fillAmount = Math.Min(1f, Elapsed / RewardedVideoSeconds);
        }
    }

    void Animate()
    {
        var k = Math.Clamp(Elapsed / PopSeconds, 0f, 1f);
        var eased = 1f - (1f - k) * (1f - k);
        _fade.alpha = eased;
        var s = 0.92f + 0.08f * eased;
        _card.localScale = new Vector3(s, s, 1f);
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        if (IsShowing && CloseButton.activeSelf)
        {
            End(AdShowEnd.Closed);
        }
    }

    /// <summary>The skip button of a rewarded video.</summary>
    public void Skip()
    {
        if (IsShowing && Format == AdFormat.RewardedVideo && !_rewardGiven)
        {
            End(AdShowEnd.Skipped);
        }
    }

    void ClickThrough()
    {
        if (IsShowing)
        {
            _handlers?.LeftApplication?.Invoke();
        }
    }

    void End(AdShowEnd end)
    {
        var handlers = _handlers;
        _handlers = null;
        IsShowing = false;
        _advertisement.SetActive(false);
        var world = gameObject.World;
        world.Resume();
        world.SendApplicationPause(false);
        handlers?.Ended?.Invoke(end);
    }
}
