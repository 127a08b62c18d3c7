using System.Collections;
using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rewards;

/// <summary>
/// The daily-reward calendar. When it is created it compares today's local date with the moment the player last left
/// the game ("VremeQuit"): the next calendar day moves the calendar one day on (day 6 starts over at day 1), a missed
/// day or an unrelated date starts it again at day 1, the same or an earlier day shows nothing. A shown calendar pays
/// the day's coins by counting them up on its label when the player collects them; the coins are shown only.
/// </summary>
public sealed class DailyRewards : Behaviour
{
    /// <summary>Where the coin counter of the calendar pop-up lives.</summary>
    public const string MoneyTextPath = "DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text";

    /// <summary>Coins per calendar day, by day number (index 0 is the day before the first calendar).</summary>
    public static int[] DailyRewardAmount = NewAmounts();

    /// <summary>The calendar day reached: 0 before the first calendar, then 1 to 6.</summary>
    public static int LevelReward;

    bool rewardCompleted;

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
        Restart,
        Gap,
    }

    static int[] NewAmounts() => [0, 100, 200, 300, 400, 500, 1000];

    /// <summary>Back to the values at process start.</summary>
    public static void ResetForNewRun()
    {
        DailyRewardAmount = NewAmounts();
        LevelReward = 0;
    }

    /// <summary>The local date and time from the platform's clock.</summary>
    static DateTime LocalNow() => World.Current?.Platform.Now ?? DateTime.Now;

    /// <summary>The local date and time in the locale's general date-and-time form (short date, long time).</summary>
    static string FormatMoment(DateTime moment) => moment.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>Reads a stored moment back in the same locale's general form; false when the text is not in it.</summary>
    static bool TryParseMoment(string text, out DateTime moment) =>
        DateTime.TryParseExact(text, "G", CultureInfo.CurrentCulture, DateTimeStyles.None, out moment);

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

        var now = LocalNow();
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
        if (!TryParseMoment(lastPlayDate, out quitTime))
        {
            // Written in another locale (or damaged): start the calendar as on a first run.
            Debug.LogWarning($"DailyRewards: cannot read the stored last-play time '{lastPlayDate}'; starting the calendar afresh.");
            LevelReward = 0;
            PlayerPrefs.SetInt(PrefKeys.LevelReward, LevelReward);
            timeQuitString = FormatMoment(now);
            PlayerPrefs.SetString(PrefKeys.VremeQuit, timeQuitString);
            PlayerPrefs.Save();
            return;
        }
        quitDay = quitTime.Day.ToString(CultureInfo.InvariantCulture);
        quitMonth = quitTime.Month.ToString(CultureInfo.InvariantCulture);
        quitYear = quitTime.Year.ToString(CultureInfo.InvariantCulture);

        switch (Compare())
        {
            case Outcome.NextDay:
                LevelReward = LevelReward > 5 ? 1 : LevelReward + 1;
                Show();
                break;
            case Outcome.Restart:
            case Outcome.Gap:
                // a missed day animates day 1 on "Day1", like every other day
                LevelReward = 1;
                Show();
                break;
        }
    }

    Outcome Compare()
    {
        var eD = int.Parse(enterDay, CultureInfo.InvariantCulture);
        var eM = int.Parse(enterMonth, CultureInfo.InvariantCulture);
        var eY = int.Parse(enterYear, CultureInfo.InvariantCulture);
        var qD = int.Parse(quitDay, CultureInfo.InvariantCulture);
        var qM = int.Parse(quitMonth, CultureInfo.InvariantCulture);
        var qY = int.Parse(quitYear, CultureInfo.InvariantCulture);

        if (eY - qY > 0)
        {
            return qD == 31 && eD == 1 ? Outcome.NextDay : Outcome.Restart;
        }
        if (eM == qM)
        {
            var days = eD - qD;
            if (days > 1)
            {
                return Outcome.Gap;
            }
            return days < 1 ? Outcome.Nothing : Outcome.NextDay;
        }
        if (eD != 1)
        {
            return Outcome.Restart;
        }
        var closedItsMonth = qM switch
        {
            1 or 3 or 5 or 7 or 8 or 10 or 12 => qD == 31,
            4 or 6 or 9 or 11 => qD == 30,
            _ => qD >= 28,
        };
        return closedItsMonth ? Outcome.NextDay : Outcome.Restart;
    }

    void Show()
    {
        PlayState("DailyReward", "DailyRewardArrival");

        var day = "Day" + LevelReward.ToString(CultureInfo.InvariantCulture);
        var image = GameObject.Find(day + "/Image")?.GetComponent<Image>();
        if (image is null)
        {
            Debug.LogWarning($"DailyRewards: no image at '{day}/Image'.");
        }
        else
        {
            image.color = Color.white; // the tint (255, 255, 255, 1) with its channels limited to 1
        }
        PlayState(day, "DailyRewardDay");

        PlayerPrefs.SetInt(PrefKeys.LevelReward, LevelReward);
        // Counted as a visit, so that leaving the calendar open and coming back on the same day shows it no more.
        WriteQuitTimeWithoutSave();
        PlayerPrefs.Save();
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

    void WriteQuitTimeWithoutSave()
    {
        timeQuitString = FormatMoment(LocalNow());
        PlayerPrefs.SetString(PrefKeys.VremeQuit, timeQuitString);
    }

    void WriteQuitTime()
    {
        WriteQuitTimeWithoutSave();
        PlayerPrefs.Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            WriteQuitTime();
        }
    }

    protected override void OnApplicationQuit() => WriteQuitTime();

    /// <summary>Pays this showing's coins once (day 6 pays none through the count-up).</summary>
    public void TakeReward()
    {
        if (rewardCompleted)
        {
            return;
        }
        if (LevelReward != 6)
        {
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
            rewardCompleted = true;
        }
    }

    /// <summary>The sixth day's control: marks the reward taken, no coins are counted.</summary>
    public void TakeSixthReward() => rewardCompleted = true;

    void HideAfterSixtDay() => PlayState("DailyReward", "DailyRewardDeparting");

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
        WriteQuitTime();
        yield return new WaitForSeconds(0.2f);
        PlayState("DailyReward", "DailyRewardDeparting");
    }
}
