using TidyRooms.Engine;

namespace TidyRooms.Game.Rewards.AdNetwork;

/// <summary>How a video of the video-ad SDK ended.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}

/// <summary>Options of a show: the callback that gets its result.</summary>
public sealed class ShowOptions
{
    public Action<ShowResult>? resultCallback { get; set; }
}

/// <summary>
/// The video-ad SDK: rewarded videos only. Initialised with a game id it fetches a video for each of the
/// game's placements; a placement is ready once its video has arrived, and fetches the next one after
/// every show. Initialising again, or <see cref="Load"/>, fetches for a placement that has none; a fetch
/// that finds no video is reported through <see cref="FetchFailed"/>.
/// </summary>
public static class VideoAds
{
    /// <summary>The placement the game's rewarded videos use.</summary>
    public const string RewardedPlacementId = "rewardedVideo";

    static readonly Dictionary<string, AdLoadState> Placements = new(StringComparer.Ordinal);

    /// <summary>The placements configured for the game.</summary>
    public static readonly IReadOnlyList<string> PlacementIds = [RewardedPlacementId];

    public static bool isInitialized { get; private set; }

    /// <summary>A placement's fetch found no video (the placement id); it stays empty until fetched again.</summary>
    public static event Action<string>? FetchFailed;

    public static string? gameId { get; private set; }

    public static bool testMode { get; private set; }

    public static void Initialize(string? gameId, bool testMode = false)
    {
        if (string.IsNullOrWhiteSpace(gameId))
        {
            Debug.LogWarning("Video ads: no game id given; no videos are fetched.");
            return;
        }
        VideoAds.gameId = gameId;
        VideoAds.testMode = testMode;
        isInitialized = true;
        Debug.Log($"Video ads initialised for game {gameId}");
        foreach (var placement in PlacementIds)
        {
            Fetch(placement);
        }
    }

    /// <summary>True when the placement has a video ready to show.</summary>
    public static bool IsReady(string? placementId) =>
        placementId is not null && Placements.TryGetValue(placementId, out var s) && s == AdLoadState.Loaded;

    /// <summary>Shows the placement's video; the result arrives through the options' callback (failed at once when none is ready).</summary>
    public static void Show(string? placementId, ShowOptions? options)
    {
        var callback = options?.resultCallback;
        if (placementId is null || !IsReady(placementId))
        {
            Debug.LogWarning($"Video ads: placement '{placementId}' is not ready.");
            callback?.Invoke(ShowResult.Failed);
            return;
        }
        Placements[placementId] = AdLoadState.Showing;
        var rewarded = false;
        var shown = SimulatedAdNetwork.Show(AdSource.VideoAds, AdFormat.RewardedVideo, placementId, new AdShowHandlers
        {
            Rewarded = () => rewarded = true,
            Ended = end =>
            {
                Placements[placementId] = AdLoadState.Empty;
                Fetch(placementId);
                callback?.Invoke(end switch
                {
                    AdShowEnd.Failed => ShowResult.Failed,
                    AdShowEnd.Skipped => ShowResult.Skipped,
                    _ => rewarded ? ShowResult.Finished : ShowResult.Skipped,
                });
            },
        });
        if (!shown)
        {
            Placements[placementId] = AdLoadState.Loaded;
        }
    }

    /// <summary>Fetches a video for the placement unless it has one or one is on its way (nothing before initialisation).</summary>
    public static void Load(string? placementId)
    {
        if (placementId is not null)
        {
            Fetch(placementId);
        }
    }

    static void Fetch(string placementId)
    {
        if (!isInitialized || (Placements.TryGetValue(placementId, out var s) && s != AdLoadState.Empty))
        {
            return;
        }
        Placements[placementId] = AdLoadState.Loading;
        SimulatedAdNetwork.RequestFill(AdSource.VideoAds, filled =>
        {
            if (Placements.TryGetValue(placementId, out var now) && now == AdLoadState.Loading)
            {
                Placements[placementId] = filled ? AdLoadState.Loaded : AdLoadState.Empty;
                if (!filled)
                {
                    FetchFailed?.Invoke(placementId);
                }
            }
        });
    }

    internal static void ResetForNewRun()
    {
        Placements.Clear();
        isInitialized = false;
        gameId = null;
        testMode = false;
        FetchFailed = null;
    }
}
