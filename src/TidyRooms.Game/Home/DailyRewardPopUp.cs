using System.Globalization;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Rewards;

namespace TidyRooms.Game.Content.Home;

/// <summary>
/// The daily-reward calendar pop-up "DailyReward": six day cards "Day1"…"Day6" in a row, the coin counter and the
/// collect button. It stays active and is drawn (and takes touches) only while its animation shows it, so the
/// calendar component on it can find its parts when the scene is created.
/// </summary>
public static class DailyRewardPopUp
{
    public const string Name = "DailyReward";
    public const string Hidden = "Hidden";
    public const string Arrival = "DailyRewardArrival";
    public const string Departing = "DailyRewardDeparting";
    public const string DayState = "DailyRewardDay";

    /// <summary>Tint of the days not reached yet; the current day is lit white by the calendar.</summary>
    public static readonly Color UnlitDay = new(0.80f, 0.78f, 0.74f, 1f);

    static readonly Vector2 Centre = new(960, 540);

    public static GameObject Build(Transform parent)
    {
        var root = Ui.Stretched(parent, Name);
        var group = root.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        root.AddComponent<TouchableWhileShown>();

        Ui.FullImage(root.transform, "Shade", null, Palette.Dim, raycast: true).gameObject.AddComponent<ReachesWindow>();
        var holder = Ui.Stretched(root.transform, "AnimationHolder");
        var body = Ui.Image(holder.transform, "Body", Art.UI("Panel"), new Vector2(960, 545), new Vector2(1500, 830));
        body.gameObject.AddComponent<PopUps.PanelOutline>();

        var ribbon = Ui.Image(body.transform, "Ribbon", Art.UI("Ribbon"), Centre + new Vector2(0, -410), new Vector2(820, 182));
        ribbon.preserveAspect = true;
        var title = Ui.Label(ribbon.transform, "Title", "Daily Reward", Centre + new Vector2(0, -8), new Vector2(600, 90), 64, Palette.Cream);
        title.outline = Palette.Ink;
        title.face = FontFace.Display;
        Ui.Label(body.transform, "Subtitle", "Come back every day for a bigger reward!", Centre + new Vector2(0, -290), new Vector2(1300, 70), 40, Palette.Cream)
            .outline = Color.FromHex("#257A72");

        var cards = new Image[7];
        var days = Ui.Stretched(body.transform, "Days");
        for (var d = 1; d <= 6; d++)
        {
            cards[d] = DayCard(days.transform, root, d, Centre + new Vector2((d - 3.5f) * 230f, -60));
        }

        var coins = Ui.Node(body.transform, "CoinsHolder", Centre + new Vector2(0, 160), new Vector2(440, 120));
        var pill = Ui.FullImage(coins.transform, "AnimationHolder", Art.UI("Pill"));
        Ui.Image(pill.transform, "Coin", Art.UI("Coin"), Centre + new Vector2(-150, 0), new Vector2(96, 96)).preserveAspect = true;
        Ui.Label(pill.transform, "Text", "0", Centre + new Vector2(40, 2), new Vector2(280, 100), 64, Palette.Ink);

        // clear of the panel's bottom edge by the focus ring's width
        var collect = Ui.Image(body.transform, "ButtonCollect", Art.UI("ButtonCollect"), Centre + new Vector2(0, 302), new Vector2(400, 128), raycast: true);
        var button = collect.gameObject.AddComponent<Button>();
        button.targetGraphic = collect;
        Ui.Label(collect.transform, "Label", "Collect", Centre + new Vector2(0, -4), new Vector2(360, 100), 56, Palette.Cream).outline = Color.FromHex("#3E7A3C");
        button.onClick.AddListener(() =>
        {
            root.SendMessage("Collect");
            HideSixthDay(root);
        });

        // the keys start on collect; the calendar is open while it takes touches
        root.AddComponent<FocusScope>().first = button;

        var animator = root.AddComponent<Animator>();
        animator.AddState(Hidden, new AnimationClip(Hidden, 0.01f).Alpha("", 0f, 0f), isDefault: true);
        animator.AddState(Arrival, new AnimationClip(Arrival, 0.5f)
            .Alpha("", new Keyframe(0f, 0f), new Keyframe(0.25f, 1f))
            .Scale("AnimationHolder", new Keyframe(0f, 0.6f, Ease.Smooth), new Keyframe(0.32f, 1.05f, Ease.Smooth), new Keyframe(0.5f, 1f)));
        animator.AddState(Departing, new AnimationClip(Departing, 0.35f)
            .Alpha("", new Keyframe(0f, 1f), new Keyframe(0.35f, 0f))
            .Scale("AnimationHolder", 1f, 0.85f, Ease.Smooth));

        var calendar = root.AddComponent<DailyRewardCalendar>();
        calendar.cards = cards;
        return root;
    }

    static Image DayCard(Transform parent, GameObject root, int day, Vector2 centre)
    {
        var go = Ui.Node(parent, "Day" + day, centre, new Vector2(200, 255));
        var glow = Ui.Image(go.transform, "Glow", Art.UI("DayGlow"), Centre, new Vector2(330, 330));
        glow.color = Color.white.WithAlpha(0f);
        var image = Ui.Image(go.transform, "Image", Art.UI("DayCard"), Centre, new Vector2(200, 255), raycast: true);
        image.color = UnlitDay;
        Ui.Label(go.transform, "Label", "Day " + day, Centre + new Vector2(0, -91), new Vector2(190, 50), 34, Palette.Cream).outline = DailyRewardCalendar.OpenOutline;
        var amount = DailyRewards.DailyRewardAmount[day].ToString(CultureInfo.InvariantCulture);
        Ui.Label(go.transform, "Amount", amount, Centre + new Vector2(0, 84), new Vector2(170, 40), 32, Palette.Ink);

        var card = image.gameObject.AddComponent<Button>();
        card.transition = Transition.None;
        card.onClick.AddListener(() =>
        {
            if (DailyRewards.LevelReward != day)
            {
                return;
            }
            if (day == 6)
            {
                root.SendMessage("TakeSixthReward");
                HideSixthDay(root);
            }
            else
            {
                root.SendMessage("TakeReward");
            }
        });

        var animator = go.AddComponent<Animator>();
        animator.AddState("Idle", isDefault: true);
        animator.AddState(DayState, new AnimationClip(DayState, 1.2f, loop: true)
            .Scale("", new Keyframe(0f, 1f, Ease.Smooth), new Keyframe(0.6f, 1.08f, Ease.Smooth), new Keyframe(1.2f, 1f))
            .Alpha("Glow", new Keyframe(0f, 0.55f, Ease.Smooth), new Keyframe(0.6f, 1f, Ease.Smooth), new Keyframe(1.2f, 0.55f))
            .Rotation("Glow", 0f, -30f));
        return image;
    }

    /// <summary>Day 6 counts no coins, so nothing else closes the calendar: its controls send it away.</summary>
    static void HideSixthDay(GameObject root)
    {
        if (DailyRewards.LevelReward == 6 && root.GetComponent<Animator>()?.GetCurrentStateName() == Arrival)
        {
            root.SendMessage("HideAfterSixtDay");
        }
    }
}

/// <summary>Lets the pop-up take touches only while it can be seen.</summary>
public sealed class TouchableWhileShown : Behaviour
{
    CanvasGroup? _group;

    protected override void Awake() => _group = GetComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (_group is not null)
        {
            _group.blocksRaycasts = _group.alpha > 0.01f;
        }
    }
}

/// <summary>Shows the days already collected as done and the days still to come unlit.</summary>
public sealed class DailyRewardCalendar : Behaviour
{
    /// <summary>The "Image" of each day card, by day number (index 0 unused).</summary>
    public Image[] cards = [];

    internal static readonly Color OpenOutline = Color.FromHex("#B86A22");
    internal static readonly Color DoneOutline = Color.FromHex("#3E7A3C");

    Sprite? _open;
    Sprite? _done;

    protected override void Awake()
    {
        _open = Art.UI("DayCard");
        _done = Art.UI("DayCardDone");
    }

    protected override void Update()
    {
        var today = DailyRewards.LevelReward;
        for (var d = 1; d < cards.Length; d++)
        {
            if (d == today || cards[d] is not { } card)
            {
                continue;
            }
            card.sprite = d < today ? _done : _open;
            card.color = d < today ? Color.white : DailyRewardPopUp.UnlitDay;
            if (LabelOf(d, card) is { } label)
            {
                label.outline = d < today ? DoneOutline : OpenOutline;
            }
        }
    }

    // each day's label, looked up once: the pop-up repaints its days every frame while it shows
    Text?[] _labels = [];

    Text? LabelOf(int day, Image card)
    {
        if (_labels.Length != cards.Length)
        {
            _labels = new Text?[cards.Length];
        }
        if (_labels[day] is not { IsDestroyed: false })
        {
            _labels[day] = card.transform.parent?.Find("Label")?.gameObject.GetComponent<Text>();
        }
        return _labels[day];
    }
}
