using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.Rewards.AdNetwork;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rewards;

/// <summary>
/// The one object through which the game shows advertisements. It drives the ad SDK (interstitials and
/// rewarded videos) and the video-ad SDK (rewarded videos only), keeps one interstitial and one rewarded
/// video of the ad SDK loaded, and prefers the video-ad SDK for rewarded videos. The outcome of a video
/// reaches the room as "FinishWatchingVideo" or "FinishWatchingVideoError" on the main camera's object.
/// A load that finds no ad is tried again after a growing delay (<see cref="LoadRetry"/>), and a video asked for
/// while none is loaded starts a load at once. Created with the loading scene (loaded once per run) and kept alive.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public const string FinishWatchingVideoMessage = "FinishWatchingVideo";
    public const string FinishWatchingVideoErrorMessage = "FinishWatchingVideoError";

    public string adMobAppID = "";
    public string interstitalAdMobId = AdSdk.TestInterstitialUnitId;
    public string videoAdMobId = AdSdk.TestRewardedVideoUnitId;
    InterstitialAd? interstitialAdMob;
    RewardedVideoAd? rewardBasedAdMobVideo;
    AdRequest? requestAdMobInterstitial;
    AdRequest? AdMobVideoRequest;
    public string? videoAdsGameId;
    public string videoAdsPlacementId = VideoAds.RewardedPlacementId;
    static AdsManager? instance;

    readonly LoadRetry interstitialRetry = new();
    readonly LoadRetry videoRetry = new();
    readonly LoadRetry videoAdsRetry = new();

    static double Now => Time.realtimeSinceStartup;

    /// <summary>The manager of the run, found among the loaded objects on first use.</summary>
    public static AdsManager? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                instance = GameObject.FindObjectOfType<AdsManager>();
            }
            return instance;
        }
    }

    protected override void Awake()
    {
        gameObject.name = nameof(AdsManager);
        GameObject.DontDestroyOnLoad(gameObject);
        InitializeAds();
    }

    void InitializeAds()
    {
        AdSdk.Initialize(adMobAppID);
        rewardBasedAdMobVideo = RewardedVideoAd.Instance;
        RequestRewardedVideo();
        VideoAds.FetchFailed += HandleVideoAdsFetchFailed;
        VideoAds.Initialize(videoAdsGameId, false);
        RequestInterstitial();
    }

    protected override void OnDestroy() => VideoAds.FetchFailed -= HandleVideoAdsFetchFailed;

    /// <summary>Tries again the loads whose retry is due.</summary>
    protected override void Update()
    {
        if (interstitialRetry.Due(Now))
        {
            interstitialAdMob?.LoadAd(requestAdMobInterstitial);
        }
        if (videoRetry.Due(Now))
        {
            LoadRewardedVideo();
        }
        if (videoAdsRetry.Due(Now))
        {
            VideoAds.Load(videoAdsPlacementId);
        }
    }

    void LoadRewardedVideo()
    {
        AdMobVideoRequest = AdRequest.CreateDefault();
        rewardBasedAdMobVideo?.LoadAd(AdMobVideoRequest, videoAdMobId);
    }

    /// <summary>Nothing to show now: both SDKs start loading a video (each ignores this while it has one or is loading).</summary>
    void LoadVideosNow()
    {
        if (rewardBasedAdMobVideo?.State == AdLoadState.Empty)
        {
            videoRetry.LoadStarted();
            LoadRewardedVideo();
        }
        if (!VideoAds.IsReady(videoAdsPlacementId))
        {
            videoAdsRetry.LoadStarted();
            VideoAds.Load(videoAdsPlacementId);
        }
    }

    void HandleVideoAdsFetchFailed(string placementId)
    {
        if (placementId == videoAdsPlacementId)
        {
            videoAdsRetry.Failed(Now);
        }
    }

    void RequestRewardedVideo()
    {
        var video = rewardBasedAdMobVideo!;
        video.Loaded += HandleRewardBasedVideoLoadedAdMob;
        video.FailedToLoad += HandleRewardBasedVideoFailedToLoadAdMob;
        video.Opening += HandleRewardBasedVideoOpenedAdMob;
        video.Started += HandleRewardBasedVideoStartedAdMob;
        video.Rewarded += HandleRewardBasedVideoRewardedAdMob;
        video.Closed += HandleRewardBasedVideoClosedAdMob;
        video.LeftApplication += HandleRewardBasedVideoLeftApplicationAdMob;
        AdMobVideoRequest = AdRequest.CreateDefault();
        video.LoadAd(AdMobVideoRequest, videoAdMobId);
    }

    void RequestInterstitial()
    {
        requestAdMobInterstitial = AdRequest.CreateDefault();
        NewInterstitial();
    }

    /// <summary>A new interstitial object with every callback attached, loading with the start-up request.</summary>
    void NewInterstitial()
    {
        interstitialAdMob = new InterstitialAd(interstitalAdMobId);
        interstitialAdMob.Loaded += HandleOnAdLoaded;
        interstitialAdMob.FailedToLoad += HandleOnAdFailedToLoad;
        interstitialAdMob.Opening += HandleOnAdOpened;
        interstitialAdMob.Closed += HandleOnAdClosed;
        interstitialAdMob.LeftApplication += HandleOnAdLeavingApplication;
        interstitialRetry.LoadStarted();
        interstitialAdMob.LoadAd(requestAdMobInterstitial);
    }

    // ----- interstitials -----

    public void ShowInterstitial() => ShowAdMob();

    /// <summary>Shows the loaded interstitial; without one it only starts loading it again.</summary>
    public void ShowAdMob()
    {
        if (interstitialAdMob is null)
        {
            return;
        }
        if (interstitialAdMob.IsLoaded())
        {
            interstitialAdMob.Show();
        }
        else
        {
            interstitialRetry.LoadStarted();
            interstitialAdMob.LoadAd(requestAdMobInterstitial);
        }
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        interstitialRetry.Loaded();
        Debug.Log("HandleAdLoaded event received");
    }

    public void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        interstitialRetry.Failed(Now);
        Debug.Log("HandleFailedToReceiveAd event received with message: " + args.Message);
    }

    public void HandleOnAdOpened(object? sender, EventArgs args) => Debug.Log("HandleAdOpened event received");

    /// <summary>An interstitial closed: a new one is made, with its callbacks, and loaded.</summary>
    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        Debug.Log("HandleAdClosed event received");
        NewInterstitial();
    }

    public void HandleOnAdLeavingApplication(object? sender, EventArgs args) => Debug.Log("HandleAdLeftApplication event received");

    // ----- rewarded videos -----

    /// <summary>Refreshes <see cref="GameData.bWatchVideoReady"/>; when the room asked for a video, shows one or reports that none is there.</summary>
    public void IsVideoRewardAvailable()
    {
        var available = isVideoAvaiable();
        GameData.bWatchVideoReady = available;
        if (!available)
        {
            LoadVideosNow();
        }
        if (!GameData.bWatchVideoStart)
        {
            return;
        }
        if (available)
        {
            ShowVideoReward(0);
        }
        else
        {
            SendToRoom(FinishWatchingVideoErrorMessage);
        }
    }

    /// <summary>Shows a rewarded video, the video-ad SDK's first. <paramref name="ID"/> is not used.</summary>
    public void ShowVideoReward(int ID)
    {
        if (VideoAds.IsReady(videoAdsPlacementId))
        {
            VideoAdsShowVideo();
        }
        else if (rewardBasedAdMobVideo?.IsLoaded() == true)
        {
            AdMobShowVideo();
        }
    }

    bool isVideoAvaiable()
    {
        if (VideoAds.IsReady(videoAdsPlacementId))
        {
            return true;
        }
        return rewardBasedAdMobVideo?.IsLoaded() == true;
    }

    void VideoAdsShowVideo()
    {
        var options = new ShowOptions { resultCallback = HandleShowResultVideoAds };
        VideoAds.Show(videoAdsPlacementId, options);
    }

    void AdMobShowVideo() => rewardBasedAdMobVideo?.Show();

    public void HandleRewardBasedVideoLoadedAdMob(object? sender, EventArgs args)
    {
        videoRetry.Loaded();
        Debug.Log("HandleRewardBasedVideoLoaded event received");
    }

    public void HandleRewardBasedVideoFailedToLoadAdMob(object? sender, AdFailedToLoadEventArgs args)
    {
        videoRetry.Failed(Now);
        Debug.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);
    }

    public void HandleRewardBasedVideoOpenedAdMob(object? sender, EventArgs args) => Debug.Log("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStartedAdMob(object? sender, EventArgs args) => Debug.Log("HandleRewardBasedVideoStarted event received");

    /// <summary>The reward is earned: the room hears of it first, then the line is logged.</summary>
    public void HandleRewardBasedVideoRewardedAdMob(object? sender, AdReward args)
    {
        SendToRoom(FinishWatchingVideoMessage);
        Debug.Log("HandleRewardBasedVideoRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type);
    }

    /// <summary>The video closed: the shared object is taken again and a new video loaded.</summary>
    public void HandleRewardBasedVideoClosedAdMob(object? sender, EventArgs args)
    {
        Debug.Log("HandleRewardBasedVideoClosed event received");
        rewardBasedAdMobVideo = RewardedVideoAd.Instance;
        videoRetry.LoadStarted();
        LoadRewardedVideo();
    }

    public void HandleRewardBasedVideoLeftApplicationAdMob(object? sender, EventArgs args) =>
        Debug.Log("HandleRewardBasedVideoLeftApplication event received");

    /// <summary>The video-ad SDK's result: only a finished video is rewarded.</summary>
    public void HandleShowResultVideoAds(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Debug.LogError("Video failed to show");
                break;
            case ShowResult.Skipped:
                Debug.LogWarning("Video was skipped - Do NOT reward the player");
                break;
            case ShowResult.Finished:
                SendToRoom(FinishWatchingVideoMessage);
                Debug.Log("Video completed - Offer a reward to the player");
                VideoAds.Initialize(videoAdsGameId, false);
                break;
        }
    }

    /// <summary>Calls the method on the main camera's object with true; nobody needs to answer.</summary>
    static void SendToRoom(string message) => Camera.main?.gameObject.SendMessage(message, true);

    internal static void ResetForNewRun() => instance = null;
}
