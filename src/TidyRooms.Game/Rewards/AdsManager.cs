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
/// Created with the loading scene (loaded once per run) and kept alive.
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
        VideoAds.Initialize(videoAdsGameId, false);
        RequestInterstitial();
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
        interstitialAdMob = new InterstitialAd(interstitalAdMobId);
        interstitialAdMob.Loaded += HandleOnAdLoaded;
        interstitialAdMob.FailedToLoad += HandleOnAdFailedToLoad;
        interstitialAdMob.Opening += HandleOnAdOpened;
        interstitialAdMob.Closed += HandleOnAdClosed;
        interstitialAdMob.LeftApplication += HandleOnAdLeavingApplication;
        requestAdMobInterstitial = AdRequest.CreateDefault();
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
            interstitialAdMob.LoadAd(requestAdMobInterstitial);
        }
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args) => Debug.Log("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Debug.Log("HandleFailedToReceiveAd event received with message: " + args.Message);

    public void HandleOnAdOpened(object? sender, EventArgs args) => Debug.Log("HandleAdOpened event received");

    /// <summary>The first interstitial closed: a new one is made and loaded (without callbacks of its own).</summary>
    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        Debug.Log("HandleAdClosed event received");
        interstitialAdMob = new InterstitialAd(interstitalAdMobId);
        interstitialAdMob.LoadAd(requestAdMobInterstitial);
    }

    public void HandleOnAdLeavingApplication(object? sender, EventArgs args) => Debug.Log("HandleAdLeftApplication event received");

    // ----- rewarded videos -----

    /// <summary>Refreshes <see cref="GameData.bWatchVideoReady"/>; when the room asked for a video, shows one or reports that none is there.</summary>
    public void IsVideoRewardAvailable()
    {
        var available = isVideoAvaiable();
        GameData.bWatchVideoReady = available;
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

    public void HandleRewardBasedVideoLoadedAdMob(object? sender, EventArgs args) => Debug.Log("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoadAdMob(object? sender, AdFailedToLoadEventArgs args) =>
        Debug.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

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
        AdMobVideoRequest = AdRequest.CreateDefault();
        rewardBasedAdMobVideo.LoadAd(AdMobVideoRequest, videoAdMobId);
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
