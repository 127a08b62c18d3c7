using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// Fills a tidied room's pop-up each time it opens: the time left, the earned stars flying into their outlines one by
/// one (each with a ping as it lands), then the record line: "New record!" when the room's best time was beaten, else
/// the pop-up's own message.
/// </summary>
public sealed class LevelResultView : Behaviour
{
    /// <summary>Seconds between two stars setting off.</summary>
    public const float Gap = 0.38f;

    /// <summary>Seconds a star flies.</summary>
    public const float FlySeconds = 0.42f;

    /// <summary>Where a star sets off from, above its outline (reference pixels, y up).</summary>
    static readonly Vector2 FlyFrom = new(0, 260);

    public Image?[] stars = [];
    public Text? time;
    public Text? record;

    /// <summary>"+30" on the coin pill beside the stars: what the stars paid into the purse.</summary>
    public Text? coins;

    /// <summary>What a relaxed room's pop-up says where the time left would be.</summary>
    public const string RelaxedLine = "Tidied at your own pace";

    /// <summary>The line under the time when no record was beaten.</summary>
    public string message = "";

    RoomResult _result;
    float _clock;
    int _landed;
    bool _recordShown;

    /// <summary>How many stars have landed so far.</summary>
    public int Landed => _landed;

    protected override void OnEnable()
    {
        _result = RoomRecords.Last ?? new RoomResult(GameData.CurrentLevel, RoomRecords.StarsFor(GameData.CurrentLevel, GameData.TimeLeft), GameData.TimeLeft, 0, null);
        // the stars set off once the pop-up has grown in
        _clock = -PopUpKit.OpenSeconds;
        _landed = 0;
        _recordShown = false;
        // a relaxed room had no clock: no stars to earn, no time to tell
        var relaxed = PlaySettings.RoomIsRelaxed;
        if (relaxed)
        {
            _result = new RoomResult(GameData.CurrentLevel, 0, GameData.TimeLeft, 0, null);
        }
        foreach (var star in stars)
        {
            star?.transform.parent?.gameObject.SetActive(!relaxed);
        }
        if (time is not null)
        {
            time.text = relaxed ? RelaxedLine : "Time left: " + GameTimer.Format(_result.TimeLeft);
        }
        if (record is not null)
        {
            record.text = "";
            record.transform.localScale = Vector3.One;
        }
        coins?.transform.parent?.gameObject.SetActive(false);
        foreach (var star in stars)
        {
            Place(star, 0f, visible: false);
            star?.transform.parent?.gameObject.GetComponent<StarBurst>()?.Hide();
        }
    }

    protected override void Update()
    {
        _clock += Time.deltaTime;
        var earned = Math.Clamp(_result.Stars, 0, stars.Length);
        for (var i = 0; i < earned; i++)
        {
            var local = _clock - i * Gap;
            if (local < 0f)
            {
                continue;
            }
            Place(stars[i], Math.Min(1f, local / FlySeconds), visible: true);
            if (local >= FlySeconds && _landed == i)
            {
                _landed = i + 1;
                SoundManager.Instance?.Play_StarLanded(i);
                stars[i]?.transform.parent?.gameObject.GetComponent<StarBurst>()?.Burst();
            }
        }
        if (!_recordShown && _landed == earned && _clock >= (earned - 1) * Gap + FlySeconds + 0.15f)
        {
            _recordShown = true;
            ShowRecordLine();
        }
        if (_recordShown && record is not null && record.transform.localScale.X > 1f)
        {
            var s = Math.Max(1f, record.transform.localScale.X - Time.deltaTime * 1.5f);
            record.transform.localScale = new Vector3(s, s, 1f);
        }
    }

    void ShowRecordLine()
    {
        if (coins is not null && _result.Coins > 0)
        {
            coins.text = "+" + _result.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            coins.transform.parent?.gameObject.SetActive(true);
        }
        if (record is null)
        {
            return;
        }
        if (_result.BeatsRecord && _result.PreviousTimeLeft is { } before)
        {
            record.text = "New record! Best was " + GameTimer.Format(before) + " left.";
            record.color = Color.FromHex("#B0481F");
            record.transform.localScale = new Vector3(1.3f, 1.3f, 1f);
        }
        else
        {
            record.text = message;
            record.color = Palette.Ink;
        }
    }

    /// <summary>A star <paramref name="p"/> of the way into its outline: it falls in large and turning and settles with a bounce.</summary>
    static void Place(Image? star, float p, bool visible)
    {
        if (star is null)
        {
            return;
        }
        var rt = star.rectTransform;
        if (!visible)
        {
            star.color = star.color.WithAlpha(0f);
            rt.localScale = Vector3.Zero;
            return;
        }
        var e = BackOut(p);
        var scale = 2.2f + (1f - 2.2f) * e;
        rt.localScale = new Vector3(scale, scale, 1f);
        rt.localRotation = (1f - e) * -140f;
        rt.anchoredPosition = FlyFrom * (1f - e);
        star.color = star.color.WithAlpha(Math.Min(1f, p * 3f));
    }

    /// <summary>An ease that overshoots a little and comes back (0 → 1).</summary>
    static float BackOut(float p)
    {
        const float c = 1.70158f;
        var q = p - 1f;
        return 1f + (c + 1f) * q * q * q + c * q * q;
    }
}
