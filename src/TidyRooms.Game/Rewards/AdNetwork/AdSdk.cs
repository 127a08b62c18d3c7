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

/// <summary>The shared rewarded-video object of the ad SDK: load for an ad unit, ask whether loaded, show.</summary>
public sealed class RewardedVideoAd
{
    static RewardedVideoAd? _instance;

    RewardedVideoAd()
    {
    }

    /// <summary>The one rewarded-video object.</summary>
    public static RewardedVideoAd Instance => _instance ??= new RewardedVideoAd();

    /// <summary>What every watched video gives.</summary>
    public static readonly AdReward Reward = new("Reward", 1);

    public event EventHandler<EventArgs>? Loaded;
    public event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;
    public event EventHandler<EventArgs>? Opening;
    public event EventHandler<EventArgs>? Started;
    public event EventHandler<AdReward>? Rewarded;
    public event EventHandler<EventArgs>? Closed;
    public event EventHandler<EventArgs>? LeftApplication;

    public AdLoadState State { get; private set; }

    /// <summary>The ad unit of the latest load.</summary>
    public string AdUnitId { get; private set; } = "";

    /// <summary>Loads a video for an ad unit; ignored while a video is loading, loaded or showing.</summary>
    public void LoadAd(AdRequest? request, string? adUnitId)
    {
        if (State != AdLoadState.Empty)
        {
            return;
        }
        if (request is null)
        {
            Debug.LogWarning("Ad SDK: rewarded video loaded without a request; the default request is used.");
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

    public bool IsLoaded() => State == AdLoadState.Loaded;

    /// <summary>Shows the loaded video; without one nothing happens.</summary>
    public void Show()
    {
        if (State != AdLoadState.Loaded)
        {
            Debug.LogWarning("Ad SDK: no rewarded video is loaded; nothing shown.");
            return;
        }
        State = AdLoadState.Showing;
        var shown = SimulatedAdNetwork.Show(AdSource.AdSdk, AdFormat.RewardedVideo, AdUnitId, new AdShowHandlers
        {
            Opened = () => Opening?.Invoke(this, EventArgs.Empty),
            Started = () => Started?.Invoke(this, EventArgs.Empty),
            Rewarded = () => Rewarded?.Invoke(this, Reward),
            LeftApplication = () => LeftApplication?.Invoke(this, EventArgs.Empty),
            Ended = _ =>
            {
                State = AdLoadState.Empty;
                Closed?.Invoke(this, EventArgs.Empty);
            },
        });
        if (!shown)
        {
            State = AdLoadState.Loaded;
        }
    }

    internal static void ResetForNewRun() => _instance = null;
}

/// <summary>An interstitial of the ad SDK for one ad unit: load with a request, ask whether loaded, show.</summary>
public sealed class InterstitialAd(string? adUnitId)
{
    public event EventHandler<EventArgs>? Loaded;
    public event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;
    public event EventHandler<EventArgs>? Opening;
    public event EventHandler<EventArgs>? Closed;
    public event EventHandler<EventArgs>? LeftApplication;

    public string AdUnitId { get; } = adUnitId ?? "";

    public AdLoadState State { get; private set; }

    /// <summary>Loads an interstitial; ignored while one is loading, loaded or showing.</summary>
    public void LoadAd(AdRequest? request)
    {
        if (State != AdLoadState.Empty)
        {
            return;
        }
        if (request is null)
        {
            Debug.LogWarning("Ad SDK: interstitial loaded without a request; the default request is used.");
        }
        if (string.IsNullOrWhiteSpace(AdUnitId))
        {
            FailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("Invalid ad unit id"));
            return;
        }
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

    public bool IsLoaded() => State == AdLoadState.Loaded;

    /// <summary>Shows the loaded interstitial; without one nothing happens.</summary>
    public void Show()
    {
        if (State != AdLoadState.Loaded)
        {
            Debug.LogWarning("Ad SDK: no interstitial is loaded; nothing shown.");
            return;
        }
        State = AdLoadState.Showing;
        var shown = SimulatedAdNetwork.Show(AdSource.AdSdk, AdFormat.Interstitial, AdUnitId, new AdShowHandlers
        {
            Opened = () => Opening?.Invoke(this, EventArgs.Empty),
            LeftApplication = () => LeftApplication?.Invoke(this, EventArgs.Empty),
            Ended = _ =>
            {
                State = AdLoadState.Empty;
                Closed?.Invoke(this, EventArgs.Empty);
            },
        });
        if (!shown)
        {
            State = AdLoadState.Loaded;
        }
    }
}
