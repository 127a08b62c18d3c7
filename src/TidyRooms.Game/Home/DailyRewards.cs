using System.Collections;
using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rewards;

/// <summary>
/// The daily-reward calendar. When it is created it compares today's local date with the day the player last left
/// the game ("VremeQuit", written by <see cref="VisitClock"/>): exactly the next calendar day moves the calendar one day
/// on (day 6 starts over at day 1), any later day starts it again at day 1, the same or an earlier day shows nothing.
/// A shown calendar pays the day's coins into the <see cref="Purse"/> when the player collects them, and counts them up
/// on its label (day 6 pays its coins without the count-up).
/// </summary>
public sealed class DailyRewards : Behaviour
{
    /// <summary>Where the coin counter of the calendar pop-up lives.</summary>
    public const string MoneyTextPath = "DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text";

    /// <summary>The calendar's collect button.</summary>
    public const string CollectButtonPath = "DailyReward/AnimationHolder/Body/ButtonCollect";

    /// <summary>The back-key command of a calendar that shows: the home screen presses the collect button for it.</summary>
    public const string BackCommand = "btnCollectRewardClick";

    /// <summary>Coins per calendar day, by day number (index 0 is the day before the first calendar).</summary>
    public static int[] DailyRewardAmount = NewAmounts();

    /// <summary>The calendar day reached: 0 before the first calendar, then 1 to 6.</summary>
    public static int LevelReward;

    bool rewardCompleted;

    /// <summary>The calendar is due but waits for the rate prompt to go first.</summary>
    bool arrivalDue;

    /// <summary>The calendar's back-key entry while it shows: pushed when it arrives, exactly that one taken off when it departs.</summary>
    readonly BackKeyEntry backEntry = new();

    /// <summary>The coin counter of the pop-up.</summary>
    public Text? moneyText;

    /// <summary>The stored "VremeQuit" text.</summary>
    public string lastPlayDate = "";

    /// <summary><see cref="lastPlayDate"/> read back as a date and time.</summary>
    public DateTime quitTime;

    /// <summary>The text last written to "VremeQuit".</summary>
    public string timeQuitString = "";

    public string enterDay = "";
    public string enterMonth = "";
    public string enterYear = "";
    public string quitDay = "";
    public string quitMonth = "";
    public string quitYear = "";

    enum Outcome
    {
        Nothing,
        NextDay,
        Gap,
    }

    static int[] NewAmounts() => [0, 100, 200, 300, 400, 500, 1000];

    /// <summary>Back to the values at process start.</summary>
    public static void ResetForNewRun()
    {
        DailyRewardAmount = NewAmounts();
        LevelReward = 0;
    }

    protected override void Awake()
    {
        moneyText = GameObject.Find(MoneyTextPath)?.GetComponent<Text>();
        if (moneyText is null)
        {
            Debug.LogWarning($"DailyRewards: no coin label at '{MoneyTextPath}'; the coins are not shown.");
        }
        else
        {
            moneyText.text = "0";
        }

        var now = VisitDate.Now();
        enterDay = now.Day.ToString(CultureInfo.InvariantCulture);
        enterMonth = now.Month.ToString(CultureInfo.InvariantCulture);
        enterYear = now.Year.ToString(CultureInfo.InvariantCulture);

        LevelReward = PlayerPrefs.HasKey(PrefKeys.LevelReward) ? PlayerPrefs.GetInt(PrefKeys.LevelReward) : 0;
        if (LevelReward < 0 || LevelReward > 6)
        {
            Debug.LogWarning($"DailyRewards: stored reward day {LevelReward} is outside 0 to 6; counting from day 0.");
            LevelReward = 0;
        }

        if (!PlayerPrefs.HasKey(PrefKeys.VremeQuit))
        {
            LevelReward = 0;
            PlayerPrefs.SetInt(PrefKeys.LevelReward, LevelReward);
            PlayerPrefs.Save();
            return;
        }

        lastPlayDate = PlayerPrefs.GetString(PrefKeys.VremeQuit);
        if (!VisitDate.TryParse(lastPlayDate, out quitTime))
        {
            // Damaged, or written in a locale form no longer readable: start the calendar as on a first run.
            Debug.LogWarning($"DailyRewards: cannot read the stored last-play time {LogText.Quote(lastPlayDate)}; starting the calendar afresh.");
            LevelReward = 0;
            PlayerPrefs.SetInt(PrefKeys.LevelReward, LevelReward);
            timeQuitString = VisitDate.Write();
            return;
        }
        quitDay = quitTime.Day.ToString(CultureInfo.InvariantCulture);
        quitMonth = quitTime.Month.ToString(CultureInfo.InvariantCulture);
        quitYear = quitTime.Year.ToString(CultureInfo.InvariantCulture);

        switch (Compare(quitTime, now))
        {
            case Outcome.NextDay:
                LevelReward = LevelReward > 5 ? 1 : LevelReward + 1;
                Show();
                break;
            case Outcome.Gap:
                // a missed day animates day 1 on "Day1", like every other day
                LevelReward = 1;
                Show();
                break;
        }
    }

    /// <summary>Exactly the calendar day after the last visit is the next day; any later day is a gap; the same day or an earlier one is nothing.</summary>
    static Outcome Compare(DateTime lastVisit, DateTime today)
    {
        var last = lastVisit.Date;
        var day = today.Date;
        if (day <= last)
        {
            return Outcome.Nothing;
        }
        return day == last.AddDays(1) ? Outcome.NextDay : Outcome.Gap;
    }

    /// <summary>Lights and records the day at once; the pop-up arrives once no rate prompt shows (see <see cref="Update"/>).</summary>
    void Show()
    {
        var day = DayName;
        var image = GameObject.Find(day + "/Image")?.GetComponent<Image>();
        if (image is null)
        {
            Debug.LogWarning($"DailyRewards: no image at '{day}/Image'.");
        }
        else
        {
            image.color = Color.white; // the tint (255, 255, 255, 1) with its channels limited to 1
        }
        PlayerPrefs.SetInt(PrefKeys.LevelReward, LevelReward);
        // Counted as a visit, so that leaving the calendar open and coming back on the same day shows it no more.
        timeQuitString = VisitDate.Write();
        arrivalDue = true;
    }

    string DayName => "Day" + LevelReward.ToString(CultureInfo.InvariantCulture);

    /// <summary>Two pop-ups never ask at once: when the rate prompt is due on the same start, it goes first.</summary>
    protected override void Update()
    {
        if (arrivalDue && GameObject.Find(Rate.PopUpName) is null)
        {
            arrivalDue = false;
            PlayState("DailyReward", "DailyRewardArrival");
            PlayState(DayName, "DailyRewardDay");
            backEntry.Push(BackCommand);
        }
    }

    /// <summary>Sends the calendar away and takes its back-key entry off when it is still on (the back key takes it itself).</summary>
    void Depart()
    {
        PlayState("DailyReward", "DailyRewardDeparting");
        backEntry.TakeOff();
    }

    static void PlayState(string objectName, string state)
    {
        var animator = GameObject.Find(objectName)?.GetComponent<Animator>();
        if (animator is null)
        {
            Debug.LogWarning($"DailyRewards: no animator on '{objectName}' to play '{state}'.");
            return;
        }
        animator.Play(state);
    }

    /// <summary>Pays this showing's coins once (day 6 pays none through the count-up).</summary>
    public void TakeReward()
    {
        if (rewardCompleted)
        {
            return;
        }
        if (LevelReward != 6)
        {
            // paid now, not when the count-up ends: leaving the game during it keeps the coins
            Purse.Add(DailyRewardAmount[LevelReward], "day " + LevelReward + " of the calendar");
            StartCoroutine("moneyCounter", DailyRewardAmount[LevelReward]);
        }
        rewardCompleted = true;
    }

    /// <summary>The collect button: as <see cref="TakeReward"/> below day 6; on day 6 it only marks the reward taken.</summary>
    public void Collect()
    {
        if (LevelReward < 6)
        {
            TakeReward();
        }
        else
        {
            TakeSixthReward();
        }
    }

    /// <summary>
    /// The sixth day's control: marks the reward taken. No coins are counted up on the label, but the day's card
    /// promises its coins, so they go into the purse (once per showing); the home screen's purse counts them in.
    /// </summary>
    public void TakeSixthReward()
    {
        if (rewardCompleted)
        {
            return;
        }
        rewardCompleted = true;
        if (LevelReward == 6)
        {
            var amount = DailyRewardAmount[6];
            Purse.Add(amount, "day 6 of the calendar");
        }
    }

    void HideAfterSixtDay() => Depart();

    IEnumerator moneyCounter(int amount)
    {
        var current = 0;
        if (moneyText is not null && !int.TryParse(moneyText.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out current))
        {
            Debug.LogWarning($"DailyRewards: the coin label shows '{moneyText.text}', not a number; counting from 0.");
            current = 0;
        }
        var total = current + amount;
        var step = amount / 10;
        while (current != total)
        {
            // an amount that tenths do not reach exactly ends on the total instead of passing it
            current = step > 0 ? Math.Min(current + step, total) : total;
            if (moneyText is not null)
            {
                moneyText.text = current.ToString(CultureInfo.InvariantCulture);
            }
            yield return new WaitForSeconds(0.07f);
        }
        timeQuitString = VisitDate.Write();
        yield return new WaitForSeconds(0.2f);
        Depart();
    }
}
