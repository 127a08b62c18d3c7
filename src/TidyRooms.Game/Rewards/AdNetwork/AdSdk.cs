using TidyRooms.Engine;

namespace TidyRooms.Game.Rewards.AdNetwork;

/// <summary>
/// The ad SDK: initialise it once with an application id, then load and show interstitials
/// (<see cref="InterstitialAd"/>, one object per ad unit) and rewarded videos (the shared
/// <see cref="RewardedVideoAd.Instance"/>). Callbacks come on the main thread.
/// </summary>
public static class AdSdk
{
    /// <summary>The ad unit that always serves test interstitials.</summary>
    public const string TestInterstitialUnitId = "tidy-test/interstitial";

    /// <summary>The ad unit that always serves test rewarded videos.</summary>
    public const string TestRewardedVideoUnitId = "tidy-test/rewarded-video";

    /// <summary>The application id given at initialisation; null before.</summary>
    public static string? AppId { get; private set; }

    public static bool IsInitialized { get; private set; }

    public static void Initialize(string? appId)
    {
        if (string.IsNullOrWhiteSpace(appId))
        {
            Debug.LogWarning("Ad SDK: no application id given; serving test ads only.");
            appId = "";
        }
        AppId = appId;
        IsInitialized = true;
    }

    internal static void ResetForNewRun()
    {
        AppId = null;
        IsInitialized = false;
        RewardedVideoAd.ResetForNewRun();
    }
}

/// <summary>An ad request; the default one carries no targeting, keywords or test devices.</summary>
public sealed class AdRequest
{
    AdRequest()
    {
    }

    /// <summary>The default request.</summary>
    public static AdRequest CreateDefault() => new();
}

/// <summary>Why a load failed.</summary>
public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>The reward a rewarded video gives.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}

/// <summary>Where an ad object stands.</summary>
public enum AdLoadState
{
    Empty,
    Loading,
    Loaded,
    Showing,
}

/// <summary>
/// What both ad objects of the ad SDK share: loading for an ad unit (ignored while one is loading, loaded or
/// showing), asking whether loaded, and showing with the open, close and leave callbacks.
/// </summary>
public abstract class LoadableAd(AdFormat format, string kind)
{
    public event EventHandler<EventArgs>? Loaded;
    public event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;
    public event EventHandler<EventArgs>? Opening;
    public event EventHandler<EventArgs>? Closed;
    public event EventHandler<EventArgs>? LeftApplication;

    public AdLoadState State { get; private set; }

    /// <summary>The ad unit the object loads for.</summary>
    public string AdUnitId { get; protected set; } = "";

    public bool IsLoaded() => State == AdLoadState.Loaded;

    /// <summary>Asks the network for an ad of the unit; the answer comes a moment later.</summary>
    protected void Load(AdRequest? request, string? adUnitId)
    {
        if (State != AdLoadState.Empty)
        {
            return;
        }
        if (request is null)
        {
            Debug.LogWarning($"Ad SDK: {kind} loaded without a request; the default request is used.");
        }
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            FailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("Invalid ad unit id"));
            return;
        }
        AdUnitId = adUnitId;
        State = AdLoadState.Loading;
        SimulatedAdNetwork.RequestFill(AdSource.AdSdk, filled =>
        {
            if (State != AdLoadState.Loading)
            {
                return;
            }
            State = filled ? AdLoadState.Loaded : AdLoadState.Empty;
            if (filled)
            {
                Loaded?.Invoke(this, EventArgs.Empty);
            }
            else
            {
                FailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(SimulatedAdNetwork.NoFillMessage));
            }
        });
    }

    /// <summary>Shows the loaded ad; without one nothing happens.</summary>
    public void Show()
    {
        if (State != AdLoadState.Loaded)
        {
            Debug.LogWarning($"Ad SDK: no {kind} is loaded; nothing shown.");
            return;
        }
        State = AdLoadState.Showing;
        var handlers = new AdShowHandlers
        {
            Opened = () => Opening?.Invoke(this, EventArgs.Empty),
            LeftApplication = () => LeftApplication?.Invoke(this, EventArgs.Empty),
            Ended = _ =>
            {
                State = AdLoadState.Empty;
                Closed?.Invoke(this, EventArgs.Empty);
            },
        };
        AddHandlers(handlers);
        if (!SimulatedAdNetwork.Show(AdSource.AdSdk, format, AdUnitId, handlers))
        {
            State = AdLoadState.Loaded;
        }
    }

    /// <summary>The callbacks only this kind of ad has.</summary>
    protected virtual void AddHandlers(AdShowHandlers handlers)
    {
    }
}

/// <summary>The shared rewarded-video object of the ad SDK: load for an ad unit, ask whether loaded, show.</summary>
public sealed class RewardedVideoAd : LoadableAd
{
    static RewardedVideoAd? _instance;

    RewardedVideoAd()
        : base(AdFormat.RewardedVideo, "rewarded video")
    {
    }

    /// <summary>The one rewarded-video object.</summary>
    public static RewardedVideoAd Instance => _instance ??= new RewardedVideoAd();

    /// <summary>What every watched video gives.</summary>
    public static readonly AdReward Reward = new("Reward", 1);

    public event EventHandler<EventArgs>? Started;
    public event EventHandler<AdReward>? Rewarded;

    /// <summary>Loads a video for an ad unit; ignored while a video is loading, loaded or showing.</summary>
    public void LoadAd(AdRequest? request, string? adUnitId) => Load(request, adUnitId);

    protected override void AddHandlers(AdShowHandlers handlers)
    {
        handlers.Started = () => Started?.Invoke(this, EventArgs.Empty);
        handlers.Rewarded = () => Rewarded?.Invoke(this, Reward);
    }

    internal static void ResetForNewRun() => _instance = null;
}

/// <summary>An interstitial of the ad SDK for one ad unit: load with a request, ask whether loaded, show.</summary>
public sealed class InterstitialAd : LoadableAd
{
    public InterstitialAd(string? adUnitId)
        : base(AdFormat.Interstitial, "interstitial") => AdUnitId = adUnitId ?? "";

    /// <summary>Loads an interstitial; ignored while one is loading, loaded or showing.</summary>
    public void LoadAd(AdRequest? request) => Load(request, AdUnitId);
}
