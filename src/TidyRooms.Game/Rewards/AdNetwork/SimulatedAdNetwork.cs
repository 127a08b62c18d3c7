using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Game.Rewards.AdNetwork;

/// <summary>Which of the two SDKs an ad belongs to.</summary>
public enum AdSource
{
    /// <summary>The ad SDK: interstitials and rewarded videos.</summary>
    AdSdk,

    /// <summary>The video-ad SDK: rewarded videos only.</summary>
    VideoAds,
}

/// <summary>What an ad shows.</summary>
public enum AdFormat
{
    /// <summary>A house advertisement with a close button that appears after two seconds.</summary>
    Interstitial,

    /// <summary>A five-second countdown with a skip button, then the reward and a close button.</summary>
    RewardedVideo,
}

/// <summary>How a shown ad ended.</summary>
public enum AdShowEnd
{
    /// <summary>Closed with its close button (for a rewarded video: after the reward).</summary>
    Closed,

    /// <summary>The player skipped the video before its end.</summary>
    Skipped,

    /// <summary>The ad could not be played.</summary>
    Failed,
}

/// <summary>What a shown ad reports to its SDK; every call comes on the main thread.</summary>
public sealed class AdShowHandlers
{
    public Action? Opened;
    public Action? Started;
    public Action? Rewarded;
    public Action? LeftApplication;
    public Action<AdShowEnd>? Ended;
}

/// <summary>One ad shown in this run.</summary>
public sealed record AdShowRecord(AdSource Source, AdFormat Format, string Unit);

/// <summary>
/// The ad network behind both SDKs on the desktop. A load is answered after about a second (real time,
/// so loads also finish while an ad shows) with an ad or "No fill", drawn against the fill rate of its
/// SDK at the moment of the answer. Showing an ad makes it <see cref="Current"/> and tells whoever watches
/// (<see cref="Opened"/>: the overlay that draws it), suspends the game's scenes (application pause true, then
/// false at the close) and reports through the show's handlers. It knows no view: its own clock object runs it,
/// every frame, on the engine's main thread.
/// </summary>
public static class SimulatedAdNetwork
{
    public const double DefaultFillRate = 1.0;
    public const float LoadDelaySeconds = 1f;
    public const string NoFillMessage = "No fill";

    sealed record PendingLoad(AdSource Source, double DueAt, Action<bool> Answer);

    static readonly List<PendingLoad> Loads = [];
    static readonly List<AdShowRecord> History = [];
    static readonly double?[] SourceFill = new double?[2];
    static System.Random _random = new(NetworkSeed);
    static GameObject? _clock;
    static readonly List<GameObject> Watchers = [];
    const int NetworkSeed = 7041;

    /// <summary>An ad has begun to show (before the scenes are suspended): a view shows it.</summary>
    public static event Action<AdShow>? Opened;

    /// <summary>The ad showing now has ended (before the scenes resume): a view hides it.</summary>
    public static event Action<AdShow>? Closed;

    /// <summary>The ad showing now, or null.</summary>
    public static AdShow? Current { get; private set; }

    /// <summary>The share of requests answered with an ad, 0 to 1, for both SDKs unless one has its own.</summary>
    public static double FillRate { get; private set; } = DefaultFillRate;

    /// <summary>When set, the next show fails to play (testers use it to force the failure outcome).</summary>
    public static bool FailNextShow { get; set; }

    /// <summary>The ads shown in this run, oldest first.</summary>
    public static IReadOnlyList<AdShowRecord> Shows => History;

    /// <summary>Requests not answered yet.</summary>
    public static int PendingLoads => Loads.Count;

    /// <summary>True while an ad shows.</summary>
    public static bool IsShowing => Current is not null;

    /// <summary>The network's real time, in seconds.</summary>
    static double Now => World.Current?.UnscaledTime ?? 0;

    /// <summary>An object that must go on running while an ad suspends the scenes (the view that draws it, say).</summary>
    public static void KeepRunningWhileShowing(GameObject watcher)
    {
        if (!Watchers.Contains(watcher))
        {
            Watchers.Add(watcher);
        }
    }

    /// <summary>Sets the fill rate of both SDKs; a value outside 0 to 1 is refused with a warning.</summary>
    public static void SetFillRate(double rate)
    {
        if (!IsRate(rate))
        {
            Debug.LogWarning($"Ad fill rate {rate.ToString(CultureInfo.InvariantCulture)} is not between 0 and 1; keeping {FillRate.ToString(CultureInfo.InvariantCulture)}.");
            return;
        }
        FillRate = rate;
        SourceFill[0] = SourceFill[1] = null;
    }

    /// <summary>Gives one SDK its own fill rate (null: the common one again).</summary>
    public static void SetFillRate(AdSource source, double? rate)
    {
        if (rate is { } r && !IsRate(r))
        {
            Debug.LogWarning($"Ad fill rate {r.ToString(CultureInfo.InvariantCulture)} for {source} is not between 0 and 1; ignored.");
            return;
        }
        SourceFill[(int)source] = rate;
    }

    public static double FillRateOf(AdSource source) => SourceFill[(int)source] ?? FillRate;

    static bool IsRate(double r) => !double.IsNaN(r) && r >= 0 && r <= 1;

    /// <summary>Asks for an ad; <paramref name="answer"/> gets true (an ad) or false (no fill) about a second later.</summary>
    internal static void RequestFill(AdSource source, Action<bool> answer)
    {
        EnsureClock();
        Loads.Add(new PendingLoad(source, Now + LoadDelaySeconds, answer));
    }

    /// <summary>Shows an ad; false when another ad is already showing.</summary>
    internal static bool Show(AdSource source, AdFormat format, string unit, AdShowHandlers handlers)
    {
        var clock = EnsureClock();
        if (IsShowing)
        {
            Debug.LogWarning($"An ad is already showing; {format} of {source} not shown.");
            return false;
        }
        if (FailNextShow)
        {
            FailNextShow = false;
            handlers.Ended?.Invoke(AdShowEnd.Failed);
            return true;
        }
        History.Add(new AdShowRecord(source, format, unit));
        var show = new AdShow(format, handlers);
        Current = show;
        Opened?.Invoke(show);
        show.Opened();
        var world = clock.World;
        world.SendApplicationPause(true);
        Watchers.RemoveAll(w => w.IsDestroyed);
        world.Suspend([clock, .. Watchers]);
        show.Started();
        return true;
    }

    /// <summary>The ad showing now has ended: the scenes resume.</summary>
    internal static void Ended(AdShow show)
    {
        if (Current != show)
        {
            return;
        }
        Current = null;
        Closed?.Invoke(show);
        if (_clock is { IsDestroyed: false } clock)
        {
            clock.World.Resume();
            clock.World.SendApplicationPause(false);
        }
    }

    /// <summary>A frame of real time: the requests that are due are answered, the ad showing runs on.</summary>
    internal static void Tick(float seconds)
    {
        AnswerDueLoads(Now);
        Current?.Advance(seconds);
    }

    static void AnswerDueLoads(double now)
    {
        // every frame, also with nothing pending: a plain search, and a list only when a load is due
        List<PendingLoad>? due = null;
        foreach (var l in Loads)
        {
            if (l.DueAt <= now)
            {
                (due ??= []).Add(l);
            }
        }
        if (due is null)
        {
            return;
        }
        foreach (var load in due)
        {
            Loads.Remove(load);
            var filled = _random.NextDouble() < FillRateOf(load.Source);
            try
            {
                load.Answer(filled);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>The network's clock: an object kept for the run that ticks the network every frame, also while an ad shows.</summary>
    static GameObject EnsureClock()
    {
        if (_clock is null || _clock.IsDestroyed)
        {
            _clock = new GameObject("AdNetwork");
            GameObject.DontDestroyOnLoad(_clock);
            _clock.AddComponent<AdNetworkClock>();
        }
        return _clock;
    }

    /// <summary>A fresh network for a new run: the common fill rate, no requests, no history.</summary>
    public static void ResetForNewRun()
    {
        FillRate = DefaultFillRate;
        SourceFill[0] = SourceFill[1] = null;
        FailNextShow = false;
        Loads.Clear();
        History.Clear();
        _random = new System.Random(NetworkSeed);
        _clock = null;
        Current = null;
        Watchers.Clear();
        Opened = null;
        Closed = null;
        AdSdk.ResetForNewRun();
        VideoAds.ResetForNewRun();
    }
}

/// <summary>Ticks the simulated network every frame on real time (its object keeps running while an ad shows).</summary>
public sealed class AdNetworkClock : Behaviour
{
    protected override void Update() => SimulatedAdNetwork.Tick(Time.unscaledDeltaTime);
}
