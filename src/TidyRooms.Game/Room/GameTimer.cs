using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>
/// The room's clock: counts the time down once a second while the room runs and takes touches, shows it as minutes and seconds,
/// blinks with a countdown tick in the last ten seconds, checks at 3 seconds whether a time video could be offered,
/// and declares the time out on the room controller's object.
/// </summary>
public sealed class GameTimer : Behaviour
{
    public Text? txtTimeLeft;
    public Animator? animTimeLeft;

    /// <summary>The small infinity sign shown instead of the time in a relaxed room.</summary>
    public Image? imgRelaxed;
    public bool bTestWatchVideo3Sec;

    /// <summary>"4:45", "1:05", "0:09", "0:00"; the first ten minutes' texts are made once, so the ticking clock allocates nothing.</summary>
    public static string Format(int seconds) => seconds is >= 0 and < 600 ? Texts[seconds] : Make(seconds);

    static readonly string[] Texts = [.. Enumerable.Range(0, 600).Select(Make)];

    static string Make(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');

    RoomScene? _room;

    protected override void Start()
    {
        _room = GetComponent<RoomScene>();
        InvokeRepeating("TimerTick", 0f, 1f);
        animTimeLeft = txtTimeLeft?.gameObject.GetComponent<Animator>();
    }

    void TimerTick()
    {
        if (PlaySettings.ClockOff)
        {
            // a relaxed room has no clock: it never counts, blinks, ticks or runs out
            Show();
            animTimeLeft?.SetBool("bTimerBlink", false);
            SoundManager.Instance?.Stop_TimeCountdown();
            return;
        }
        // the clock runs only while the room takes the player's touches (not in the wait after resuming)
        if (!RoomScene.bPause && _room is not { RefusesPlayer: true })
        {
            if (!Tutorial.bTutorial)
            {
                GameData.TimeLeft -= 1;
            }
            if (GameData.TimeLeft <= 0)
            {
                GameData.TimeLeft = 0;
                if (!CleaningTool.bCleaning && !Item.bCleaning)
                {
                    gameObject.SendMessage("OutOfTime");
                    GameData.bOutOfTime = true;
                }
            }
        }
        Show();
        animTimeLeft?.SetBool("bTimerBlink", GameData.TimeLeft is >= 1 and <= 10);
        if (!bTestWatchVideo3Sec && GameData.TimeLeft <= 3)
        {
            Debug.Log("test10s"); // the design's name for the check at 3 seconds (README, "Kept though nothing uses them")
            bTestWatchVideo3Sec = true;
            AdsManager.Instance?.IsVideoRewardAvailable();
        }
        if (GameData.TimeLeft is >= 1 and <= 10)
        {
            SoundManager.Instance?.Play_TimeCountdown();
        }
        else
        {
            SoundManager.Instance?.Stop_TimeCountdown();
        }
    }

    /// <summary>Stops the clock where it is, without blinking or sound.</summary>
    public void StopTimer()
    {
        CancelInvoke("TimerTick");
        Show();
        animTimeLeft?.SetBool("bTimerBlink", false);
        SoundManager.Instance?.Stop_TimeCountdown();
    }

    void Show()
    {
        var relaxed = PlaySettings.ClockOff;
        if (txtTimeLeft is not null)
        {
            txtTimeLeft.text = relaxed ? "" : Format(GameData.TimeLeft);
        }
        if (imgRelaxed is not null)
        {
            imgRelaxed.enabled = relaxed;
        }
    }
}
