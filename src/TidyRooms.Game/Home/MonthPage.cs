using System.Globalization;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Daily;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Home;

/// <summary>
/// "PopUpMonth", opened from "Today's tidy": the month's page of stickers on the left (a sticker with the day's stars
/// on each day tidied, an empty circle on each day missed, today ringed; earlier months a page back), and on the right
/// today's room with its twist, the day's best, the streak and the best streak, and the button that plays it.
/// </summary>
public static class MonthPage
{
    public const string Name = "PopUpMonth";

    const float Scale = 1.25f;

    /// <summary>
    /// Centre of the calendar's columns and of today's side, and the grid's steps (reference pixels). The panel's
    /// dashed frame spans x 378…1542 and y 305…905, its bottom band starts at y 868: six weeks of days and the play
    /// button with its focus ring stay above the band, and the button's key picture inside the frame; the month's
    /// turning buttons are small enough that the key picture on their ring stays above the days of the week.
    /// </summary>
    const float CalendarX = 694f;
    const float TodayX = 1262f;
    const float Column = 88f;
    const float Row = 72f;
    const float FirstRow = 448f;
    const float Sticker = 68f;

    public static readonly string[] WeekDays = ["Mo", "Tu", "We", "Th", "Fr", "Sa", "Su"];

    /// <summary>The week days' names: the panel's teal, dark enough to read on its cream.</summary>
    static readonly Color WeekDayInk = Color.FromHex("#1F6E67");

    public static GameObject Build(SceneUi ui, HomeScene home)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, Name, "Sticker calendar", BackKey.Closes, Scale);
        var view = popUp.AddComponent<MonthPageView>();
        var content = PopUpKit.Content(popUp);

        view.month = PopUpKit.AddLabel(popUp, "TextMonth", "", new Vector2(CalendarX, 326), new Vector2(340, 56), 42);
        view.previous = PopUpKit.AddButton(popUp, "ButtonPrevMonth", Art.UI("ButtonPrev"), new Vector2(CalendarX - 240, 326), 64, () => view.Turn(-1));
        view.next = PopUpKit.AddButton(popUp, "ButtonNextMonth", Art.UI("ButtonNextPage"), new Vector2(CalendarX + 240, 326), 64, () => view.Turn(1));
        for (var c = 0; c < 7; c++)
        {
            PopUpKit.AddLabel(popUp, "TextWeekDay" + (c + 1), WeekDays[c], new Vector2(CalendarX + (c - 3) * Column, 400), new Vector2(80, 32), 26, WeekDayInk);
        }
        var grid = Ui.Stretched(content, "Days");
        view.cells = new MonthCell[42];
        for (var i = 0; i < 42; i++)
        {
            var center = new Vector2(CalendarX + (i % 7 - 3) * Column, FirstRow + i / 7 * Row);
            view.cells[i] = Cell(grid.transform, i, center);
        }

        view.title = PopUpKit.AddLabel(popUp, "TextToday", "Today's tidy", new Vector2(TodayX, 326), new Vector2(520, 56), 42, Palette.Red);
        view.title.outline = Palette.Cream;
        view.date = PopUpKit.AddLabel(popUp, "TextDate", "", new Vector2(TodayX, 370), new Vector2(520, 40), 28);
        view.picture = Ui.Image(content, "Picture", null, new Vector2(TodayX, 474), new Vector2(320, 180));
        view.twistIcon = Ui.Image(content, "TwistIcon", null, new Vector2(TodayX - 200, 614), new Vector2(72, 72));
        view.twistIcon.preserveAspect = true;
        view.twistName = PopUpKit.AddLabel(popUp, "TextTwist", "", new Vector2(TodayX + 44, 596), new Vector2(440, 42), 34, Palette.Ink);
        view.twistLine = PopUpKit.AddLabel(popUp, "TextTwistLine", "", new Vector2(TodayX + 44, 636), new Vector2(440, 40), 25, Palette.Ink);
        view.best = PopUpKit.AddLabel(popUp, "TextBest", "", new Vector2(TodayX, 684), new Vector2(540, 40), 28);
        var streak = Ui.Image(content, "StreakIcon", Art.UI("Streak"), new Vector2(TodayX - 172, 726), new Vector2(48, 48));
        streak.preserveAspect = true;
        view.streak = Ui.Label(content, "TextStreak", "", new Vector2(TodayX + 62, 727), new Vector2(400, 40), 28, Palette.Ink, align: TextAnchor.MiddleLeft);
        view.play = PopUpKit.AddTextButton(popUp, "ButtonPlayDaily", "Play", new Vector2(TodayX, 800), home.btnPlayDailyClick, new Vector2(300, 84), Palette.Green);
        view.playLabel = view.play.transform.Find("Text")?.GetComponent<Text>();
        popUp.GetComponent<FocusScope>()!.first = view.play;
        PopUpKit.AddCloseButton(popUp, () => ui.Menus.ClosePopUpMenu(popUp), Scale);
        return popUp;
    }

    static MonthCell Cell(Transform parent, int index, Vector2 center)
    {
        var node = Ui.Node(parent, "Day" + (index + 1).ToString(CultureInfo.InvariantCulture), center, new Vector2(Column, Row));
        var mid = new Vector2(960, 540);
        var ring = Ui.Image(node.transform, "Ring", Art.UI("TodayRing"), mid, new Vector2(Sticker + 12, Sticker + 12));
        var circle = Ui.Image(node.transform, "Circle", null, mid, new Vector2(Sticker, Sticker));
        circle.preserveAspect = true;
        var number = Ui.Label(node.transform, "TextDay", "", mid + new Vector2(0, -6), new Vector2(60, 40), 28, Palette.Ink);
        return new MonthCell(node, circle, ring, number);
    }
}

/// <summary>One day's place on the month page.</summary>
public sealed record MonthCell(GameObject Node, Image Circle, Image Ring, Text Number);

/// <summary>Fills the month page each time it opens (today's month) and when the player turns a page.</summary>
public sealed class MonthPageView : Behaviour
{
    public Text? month;
    public Button? previous;
    public Button? next;
    public MonthCell[] cells = [];
    public Text? title;
    public Text? date;
    public Image? picture;
    public Image? twistIcon;
    public Text? twistName;
    public Text? twistLine;
    public Text? best;
    public Text? streak;
    public Button? play;
    public Text? playLabel;

    /// <summary>The numbers of days gone by without a sticker, and of days to come.</summary>
    static readonly Color Missed = Color.FromHex("#5F6772");

    /// <summary>The first day of the month shown.</summary>
    public DateOnly Shown { get; private set; }

    protected override void OnEnable()
    {
        var today = DailyRecords.Today();
        Shown = new DateOnly(today.Year, today.Month, 1);
        FillToday(today);
        FillMonth(today);
    }

    /// <summary>A page back or on: as far back as the first sticker's month, never past this month.</summary>
    public void Turn(int months)
    {
        SoundManagerClick();
        var today = DailyRecords.Today();
        var to = Shown.AddMonths(months);
        if (to < First(today) || to > new DateOnly(today.Year, today.Month, 1))
        {
            return;
        }
        Shown = to;
        FillMonth(today);
    }

    static void SoundManagerClick() => Audio.SoundManager.Instance?.Play_ButtonClick();

    /// <summary>The month of the first sticker up to today, or this month.</summary>
    static DateOnly First(DateOnly today)
    {
        var earliest = DailyRecords.Stickers().Keys.Where(d => d <= today).DefaultIfEmpty(today).Min();
        return new DateOnly(earliest.Year, earliest.Month, 1);
    }

    void FillMonth(DateOnly today)
    {
        if (month is not null)
        {
            month.text = Shown.ToString("MMMM yyyy", CultureInfo.InvariantCulture);
        }
        var thisMonth = new DateOnly(today.Year, today.Month, 1);
        previous?.gameObject.SetActive(Shown > First(today));
        next?.gameObject.SetActive(Shown < thisMonth);
        var offset = ((int)Shown.DayOfWeek + 6) % 7; // Monday first
        var days = DateTime.DaysInMonth(Shown.Year, Shown.Month);
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            var d = i - offset + 1;
            var inMonth = d >= 1 && d <= days;
            cell.Node.SetActive(inMonth);
            if (!inMonth)
            {
                continue;
            }
            var day = new DateOnly(Shown.Year, Shown.Month, d);
            var sticker = DailyRecords.On(day);
            cell.Number.text = d.ToString(CultureInfo.InvariantCulture);
            cell.Ring.enabled = day == today;
            cell.Circle.enabled = sticker is not null || day < today;
            cell.Circle.sprite = sticker is { } s ? Art.UI("Sticker" + s.Stars.ToString(CultureInfo.InvariantCulture)) : Art.UI("StickerMissed");
            cell.Number.color = sticker is not null || day == today ? Palette.Ink : Missed;
        }
    }

    void FillToday(DateOnly today)
    {
        var room = DailyRecords.RoomOn(today);
        var twist = Twist.For(today);
        if (date is not null)
        {
            date.text = today.ToString("dddd d MMMM", CultureInfo.InvariantCulture) + " · " + (Game.Rooms.RoomList.Find(room)?.Name ?? "Room " + room);
        }
        if (picture is not null)
        {
            picture.sprite = Art.Sprite(Content.Rooms.RoomTemplates.PictureOf(room));
        }
        if (twistIcon is not null)
        {
            twistIcon.sprite = Art.UI(twist.Art);
        }
        if (twistName is not null)
        {
            twistName.text = twist.Name;
        }
        if (twistLine is not null)
        {
            twistLine.text = twist.Line;
        }
        var sticker = DailyRecords.On(today);
        if (best is not null)
        {
            best.text = sticker is { } s
                ? $"Best today: {s.Stars} {(s.Stars == 1 ? "star" : "stars")}, {Room.GameTimer.Format(s.TimeLeft)} left"
                : "Not tidied yet today";
        }
        if (streak is not null)
        {
            var now = DailyRecords.StreakOn(today);
            var most = DailyRecords.BestStreak();
            streak.text = $"{now} {(now == 1 ? "day" : "days")} in a row · best {most}";
        }
        if (playLabel is not null)
        {
            playLabel.text = sticker is null ? "Play" : "Play again";
        }
    }
}
