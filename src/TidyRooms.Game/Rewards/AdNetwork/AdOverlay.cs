using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Rewards.AdNetwork;

namespace TidyRooms.Game.Content.Ads;

/// <summary>
/// The view of the simulated network's ad: a full-window screen-space canvas kept alive for the whole run and drawn
/// above everything, made when the network first shows an ad (<see cref="Watch"/> puts it on the network's
/// <see cref="SimulatedAdNetwork.Opened"/>). It draws <see cref="SimulatedAdNetwork.Current"/>: the "Advertisement"
/// card with the house advertisement and a countdown ring; an interstitial's close button once it may be closed, a
/// rewarded video's skip button once it may be skipped (after its first second) and then its reward and close button.
/// Its buttons, and the back key (Escape) once the close button shows, pass the player's presses to the ad. It keeps
/// running while the ad suspends the scenes.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const string RootName = "AdOverlay";
    public const int SortingOrder = 30000;
    const float PopSeconds = 0.2f;

    static AdOverlay? _instance;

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
    AdShow? _show;
    bool _rewardShown;

    /// <summary>The close button (shown when the ad may be closed).</summary>
    public GameObject CloseButton { get; private set; } = null!;

    /// <summary>The skip button of a rewarded video (shown during its countdown, from its first second on).</summary>
    public GameObject SkipButton { get; private set; } = null!;

    /// <summary>True while it shows an ad.</summary>
    public bool IsShowing => _show is not null;

    /// <summary>The overlay of this run, once the network has shown an ad.</summary>
    public static AdOverlay? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>Watches the network for this run: the first ad it shows makes the overlay, every ad shows on it.</summary>
    public static void Watch()
    {
        _instance = null;
        SimulatedAdNetwork.Opened += show => (Instance ?? Create()).Present(show);
        SimulatedAdNetwork.Closed += _ => Instance?.Hide();
    }

    /// <summary>Builds the overlay (hidden) as a root kept across scene loads.</summary>
    static AdOverlay Create()
    {
        var root = Ui.Canvas(RootName, SortingOrder);
        GameObject.DontDestroyOnLoad(root);
        var overlay = root.AddComponent<AdOverlay>();
        overlay.BuildCard(root.transform);
        _instance = overlay;
        return overlay;
    }

    void BuildCard(Transform root)
    {
        _advertisement = Ui.Stretched(root, "Advertisement");
        _fade = _advertisement.AddComponent<CanvasGroup>();
        Ui.FullImage(_advertisement.transform, "Backdrop", null, new Color(0.07f, 0.05f, 0.04f, 0.88f), raycast: true).gameObject.AddComponent<ReachesWindow>();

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
        pictureButton.onClick.AddListener(() => _show?.ClickThrough());

        _progressFrame = Ui.Image(t, "VideoProgress", Art.UI("ProgressBarFrame"), new Vector2(960, 738), new Vector2(880, 36)).gameObject;
        _progress = Ui.Image(_progressFrame.transform, "Fill", Art.UI("ProgressBarFill"), new Vector2(960, 738), new Vector2(880, 36));
        ((RectTransform)_progress.transform).Stretch();
        _progress.type = ImageType.Filled;
        _progress.fillMethod = FillMethod.Horizontal;

        var banner = Ui.Image(t, "RewardBanner", Art.UI("Ribbon"), new Vector2(960, 470), new Vector2(760, 170));
        banner.preserveAspect = true;
        // a child of the banner: placed relative to the banner's centre, the band sits 23 above it
        var bannerText = Ui.Label(banner.transform, "Text", "Reward earned!", new Vector2(960, 517), new Vector2(560, 80), 50, Palette.Cream);
        bannerText.face = FontFace.Display;
        bannerText.outline = Palette.Ink;
        _rewardBanner = banner.gameObject;

        _caption = Ui.Label(t, "Caption", "", new Vector2(800, 831), new Vector2(820, 60), 34, Palette.Ink, align: TextAnchor.MiddleLeft);

        TextPill(t, "ButtonPlayNow", "Play now", new Vector2(1400, 831), new Vector2(230, 80), Palette.Green, () => _show?.ClickThrough());

        SkipButton = TextPill(t, "ButtonSkip", "Skip", new Vector2(1400, 831), new Vector2(230, 80), Palette.Cream, () => _show?.Skip());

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

        CloseButton = Ui.Button(t, "ButtonClose", Art.UI("ButtonClose"), new Vector2(1490, 237), 96, () => _show?.Close()).gameObject;

        Controls.Glyphs.OnButton(CloseButton.GetComponent<Button>()!, Controls.GameAction.Back, 50f);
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
        text.face = FontFace.Display;
        ((RectTransform)text.transform).Stretch();
        return img.gameObject;
    }

    /// <summary>Shows the ad the network has begun to show; the network suspends the scenes with this kept running.</summary>
    void Present(AdShow show)
    {
        _show = show;
        _rewardShown = false;
        var video = show.Format == AdFormat.RewardedVideo;
        _caption.text = video ? "Tidy Rooms: watch the rooms get tidy!" : "Tidy Rooms: eight messy rooms are waiting!";
        _progressFrame.SetActive(video);
        _progress.fillAmount = 0f;
        _rewardBanner.SetActive(false);
        // the skip button comes a moment after the video: a quick second press of what chose it finds nothing to press
        SkipButton.SetActive(false);
        _card.Find("ButtonPlayNow")?.gameObject.SetActive(!video);
        CloseButton.SetActive(false);
        // the keys wait on skip (a video) or on close (each comes after a while), never on the click-through
        _scope.first = (video ? SkipButton : CloseButton).GetComponent<Button>();
        _ringBack.SetActive(true);
        _advertisement.SetActive(true);
        transform.SetAsLastSibling();
        ShowCountdown(show);
        Animate(show);
        SimulatedAdNetwork.KeepRunningWhileShowing(gameObject);
        // the keys' focus ring and shortcuts keep working over the advertisement
        if (GameObject.Find(Controls.ControlsOverlay.RootName) is { } controls)
        {
            SimulatedAdNetwork.KeepRunningWhileShowing(controls);
        }
    }

    void Hide()
    {
        _show = null;
        _advertisement.SetActive(false);
    }

    protected override void Update()
    {
        if (_show is not { } show)
        {
            return;
        }
        Animate(show);
        if (show.Format == AdFormat.Interstitial)
        {
            if (!CloseButton.activeSelf && show.CanClose)
            {
                _ringBack.SetActive(false);
                CloseButton.SetActive(true);
            }
        }
        else if (!_rewardShown && !SkipButton.activeSelf && show.CanSkip)
        {
            SkipButton.SetActive(true);
        }
        else if (!_rewardShown && show.RewardGiven)
        {
            _rewardShown = true;
            SkipButton.SetActive(false);
            _ringBack.SetActive(false);
            _rewardBanner.SetActive(true);
            CloseButton.SetActive(true);
            _scope.first = CloseButton.GetComponent<Button>();
            CloseButton.GetComponent<Button>()?.Select();
        }
        ShowCountdown(show);
        if (Controls.ControlTable.Pressed(Controls.GameAction.Back) && CloseButton.activeSelf)
        {
            show.Close(); // only once the close button shows
        }
    }

    void ShowCountdown(AdShow show)
    {
        var total = show.Format == AdFormat.Interstitial ? AdShow.InterstitialCloseAfter : AdShow.RewardedVideoSeconds;
        var left = show.SecondsLeft;
        _ring.fillAmount = left / total;
        _ringLabel.text = ((int)Math.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (show.Format == AdFormat.RewardedVideo)
        {
            _progress.fillAmount = Math.Min(1f, show.Elapsed / AdShow.RewardedVideoSeconds);
        }
    }

    void Animate(AdShow show)
    {
        var k = Math.Clamp(show.Elapsed / PopSeconds, 0f, 1f);
        var eased = 1f - (1f - k) * (1f - k);
        _fade.alpha = eased;
        var s = 0.92f + 0.08f * eased;
        _card.localScale = new Vector3(s, s, 1f);
    }
}
