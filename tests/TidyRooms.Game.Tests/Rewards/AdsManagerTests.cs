/*
 * Checks how the ads manager picks between two video SDKs, tells the room how a video ended, and
 * loads ads again after a show or a failed load. Most tests begin with Started, which lets the
 * start-up loads be answered and then loads a fixture scene that records messages. A test sets the
 * static GameData flags, asks the manager for an ad through Ads, and ends the ad with Finish, Skip
 * or Close. Loads are answered a second after they are made, so waits of 1.1 seconds step just
 * past an answer.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.Rewards.AdNetwork;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class AdsManagerTests
{
    /// <summary>A game whose ads manager started on the loading scene, now in a scene whose camera records the room's messages.</summary>
    static GameHarness Started(AdFill fill, AdFill? videoAdsFill = null)
    {
        var game = GameHarness.Boot(new HarnessOptions { AdFill = fill });
        // The video SDK's own fill has to be set before the wait below; after it, that SDK would
        // already have been answered according to the general fill.
        if (videoAdsFill is { } v)
        {
            game.Ads.SetFill(AdSource.VideoAds, v);
        }
        game.RunSeconds(1.2f); // the start-up loads are answered
        FixtureScenes.Register(game.World, "Play");
        FixtureScenes.Load(game, "Play");
        return game;
    }

    /// <summary>
    /// Read from Instance at each use, because every test boots a game of its own.
    /// </summary>
    static AdsManager Ads => AdsManager.Instance!;

    /// <summary>
    /// Counts whole-line matches; lines with a varying tail are counted by StartsWith in the tests
    /// instead.
    /// </summary>
    static int Count(GameHarness game, string line) => game.Log.Count(l => l == line);

    [Fact]
    public void With_both_sdks_ready_the_video_ad_sdk_plays_and_the_ad_sdk_keeps_its_video()
    {
        using var game = Started(AdFill.Always);
        GameData.bWatchVideoStart = true;

        Ads.IsVideoRewardAvailable();

        Assert.True(GameData.bWatchVideoReady);
        Assert.Equal(AdSource.VideoAds, game.Ads.Current!.Source);
        // Only one SDK's video was used, so the other's must still be loaded.
        Assert.True(RewardedVideoAd.Instance.IsLoaded());
        Assert.True(game.World.Suspended);
        game.Ads.Finish();
        Assert.False(game.World.Suspended);
        Assert.Equal(["FinishWatchingVideo"], game.Recorder().Calls);
        Assert.Contains("Video completed - Offer a reward to the player", game.Log);
        // One initialisation comes from the start-up and the second from the finished video.
        Assert.Equal(2, game.Log.Count(l => l.StartsWith("Video ads initialised", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_only_the_ad_sdk_ready_its_video_plays_and_the_room_hears_of_the_reward_before_the_log_line()
    {
        using var game = Started(AdFill.Always, videoAdsFill: AdFill.Never);
        GameData.bWatchVideoStart = true;

        Ads.IsVideoRewardAvailable();

        Assert.Equal(AdSource.AdSdk, game.Ads.Current!.Source);
        game.Ads.Finish();
        var log = game.Log.ToList();
        var heard = log.IndexOf("room heard FinishWatchingVideo");
        // IndexOf gives -1 for a missing line, so this also fails when either line is absent: a
        // missing message falls below 0, and a missing reward line makes the upper bound -2.
        Assert.InRange(heard, 0, log.IndexOf("HandleRewardBasedVideoRewarded event received for 1 Reward") - 1);
        // The filter keeps log order, so the comparison checks the sequence and that each event
        // came exactly once.
        Assert.Equal(
            ["HandleRewardBasedVideoOpened event received", "HandleRewardBasedVideoStarted event received", "HandleRewardBasedVideoClosed event received"],
            log.Where(l => l is "HandleRewardBasedVideoOpened event received" or "HandleRewardBasedVideoStarted event received" or "HandleRewardBasedVideoClosed event received"));
        // The video has been used up, and its replacement is not answered until a second after the
        // close.
        Assert.False(RewardedVideoAd.Instance.IsLoaded());
        game.RunSeconds(1.1f);
        Assert.True(RewardedVideoAd.Instance.IsLoaded()); // loaded again after the close
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Without_any_video_only_a_request_of_the_room_is_answered_with_the_error(bool roomAsked, int errors)
    {
        using var game = Started(AdFill.Never);
        // Set to true beforehand, so that the false checked below can only come from the manager
        // clearing it.
        GameData.bWatchVideoReady = true;
        GameData.bWatchVideoStart = roomAsked;

        Ads.IsVideoRewardAvailable();

        Assert.False(GameData.bWatchVideoReady);
        Assert.Equal(errors, game.Recorder().Calls.Count(c => c == "FinishWatchingVideoError"));
        // The total equals the number of errors, so no other message reached the room; when the
        // room had not asked, it heard nothing.
        Assert.Equal(errors, game.Recorder().Calls.Count);
        Assert.Contains("HandleRewardBasedVideoFailedToLoad event received with message: No fill", game.Log);
    }

    /// <summary>
    /// How the shown video ends. Failed needs no step in the test's switch, because the show itself
    /// fails.
    /// </summary>
    public enum Outcome
    {
        Finished,
        Skipped,
        Failed,
    }

    /// <summary>
    /// The last number counts initialisations: the start-up gives 1, and only a finished video adds
    /// another, making 2.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Finished, 1, 2)]
    [InlineData(Outcome.Skipped, 0, 1)]
    [InlineData(Outcome.Failed, 0, 1)]
    public void Only_a_finished_video_of_the_video_ad_sdk_is_rewarded_and_starts_that_sdk_again(Outcome outcome, int rewards, int initialisations)
    {
        using var game = Started(AdFill.Always);
        // The failure must be armed before the show, since it applies to the next one.
        if (outcome == Outcome.Failed)
        {
            game.Ads.FailNextShow();
        }

        Ads.ShowVideoReward(0);
        switch (outcome)
        {
            case Outcome.Finished:
                game.Ads.Finish();
                break;
            case Outcome.Skipped:
                game.RunSeconds(1f);
                game.Ads.Skip();
                break;
        }

        Assert.False(game.Ads.Showing);
        Assert.Equal(rewards, game.Recorder().Calls.Count(c => c == "FinishWatchingVideo"));
        Assert.Equal(initialisations, game.Log.Count(l => l.StartsWith("Video ads initialised", StringComparison.Ordinal)));
        var expected = outcome switch
        {
            Outcome.Finished => (LogLevel.Info, "Video completed - Offer a reward to the player"),
            Outcome.Skipped => (LogLevel.Warning, "Video was skipped - Do NOT reward the player"),
            _ => (LogLevel.Error, "Video failed to show"),
        };
        // Level and text are compared as a pair, so the right words logged at the wrong level do
        // not pass.
        Assert.Contains(game.LogLines, l => (l.Level, l.Text) == expected);
    }

    [Fact]
    public void Every_interstitial_reports_its_close_and_the_next_one_loads_with_its_callbacks_so_every_request_shows_an_ad()
    {
        using var game = Started(AdFill.Always);

        // The counts below are running totals, so round 3 expects three opens and three closes; an
        // interstitial loaded without its callbacks would leave the totals behind from that round
        // on.
        for (var shown = 1; shown <= 4; shown++)
        {
            Ads.ShowAdMob();
            Assert.True(game.Ads.Showing, $"interstitial {shown} did not show");
            Assert.Equal(AdFormat.Interstitial, game.Ads.Current!.Format);
            var gameTime = Time.time;
            game.RunSeconds(1f);
            Assert.False(game.Ads.Overlay!.CloseButton.activeSelf); // the close button comes after two seconds
            Assert.Equal(gameTime, Time.time); // the scenes stand still behind the ad
            game.Ads.Close();
            Assert.Equal(shown, Count(game, "HandleAdClosed event received"));
            Assert.Equal(shown, Count(game, "HandleAdOpened event received"));
            game.RunSeconds(1.1f); // the next interstitial has loaded
        }

        Ads.ShowAdMob();
        game.Ads.Close();
        Ads.ShowAdMob(); // the next one is still loading: nothing shows, nothing more is asked for
        Assert.False(game.Ads.Showing);
        // The one pending load is the one begun by the close; the refused request must not add a
        // second.
        Assert.Equal(1, game.Ads.PendingLoads);
        game.RunSeconds(1.1f);
        Ads.ShowAdMob();
        Assert.True(game.Ads.Showing);
        // Four shows in the loop, one before the refused request and one after it make six; the
        // refused request is not counted.
        Assert.Equal(6, game.Ads.Shows.Count);
    }

    /// <summary>
    /// Each delay runs from the failed answer, not from the try: a failure at 1 s plus 5 gives a
    /// try at 6 that fails at 7, plus 10 gives 17, and so on. Both the rewarded video and the
    /// interstitial keep this schedule.
    /// </summary>
    [Fact]
    public void A_load_that_finds_no_ad_is_tried_again_after_5_10_and_20_seconds_then_every_30_until_one_loads()
    {
        using var game = Started(AdFill.Never); // the start-up loads found nothing at 1 s
        int VideoFailures() => Count(game, "HandleRewardBasedVideoFailedToLoad event received with message: No fill");
        int InterstitialFailures() => Count(game, "HandleFailedToReceiveAd event received with message: No fill");

        // each try is answered a second after it is made: tries at 6, 17, 38, 69 and 100 s fail at 7, 18, 39, 70, 101 s
        (float At, int Failed)[] table = [(6.9f, 1), (7.1f, 2), (17.9f, 2), (18.1f, 3), (38.9f, 3), (39.1f, 4), (69.9f, 4), (70.1f, 5), (100.9f, 5), (101.1f, 6)];
        // The entries come in pairs 0.1 s either side of an expected failure, so a try that comes
        // early or late breaks one of the two.
        foreach (var (at, failed) in table)
        {
            // The times are absolute on the unscaled clock, so the seconds already spent in
            // Started are included.
            Assert.True(game.RunUntil(() => game.World.UnscaledTime >= at, 200f));
            // The time is put in both tuples only so that a failed assertion names the moment.
            Assert.Equal((at, failed), (at, VideoFailures()));
            Assert.Equal((at, failed), (at, InterstitialFailures()));
        }
        Assert.False(RewardedVideoAd.Instance.IsLoaded());

        game.Ads.Fill = AdFill.Always; // the network fills again: the next try, at 131 s, brings every ad
        // The try at 131 s is answered at 132 s, so nothing may be loaded at 131.9 and everything
        // must be by 132.1.
        Assert.True(game.RunUntil(() => game.World.UnscaledTime >= 131.9f, 200f));
        Assert.False(RewardedVideoAd.Instance.IsLoaded());
        game.RunSeconds(0.2f);
        Assert.True(RewardedVideoAd.Instance.IsLoaded());
        Assert.True(VideoAds.IsReady(VideoAds.RewardedPlacementId));
        Ads.ShowAdMob();
        Assert.True(game.Ads.Showing);
    }

    [Fact]
    public void A_video_asked_for_while_none_is_loaded_starts_a_load_so_the_next_request_plays_one()
    {
        using var game = Started(AdFill.Never);
        // About 3.2 s have passed since the start: the first loads failed at 1 s and the first
        // retry is due at 6 s, so no load is pending.
        game.RunSeconds(2f); // between the start-up failure and the first try
        Assert.Equal(0, game.Ads.PendingLoads);

        game.Ads.Fill = AdFill.Always;
        GameData.bWatchVideoStart = true;
        Ads.IsVideoRewardAvailable();
        // The request is still refused at once; the loads it starts serve only a later request.
        Assert.Equal(["FinishWatchingVideoError"], game.Recorder().Calls);
        Assert.Equal(2, game.Ads.PendingLoads); // a video from each SDK

        game.RunSeconds(1.1f);
        Ads.IsVideoRewardAvailable();
        Assert.True(game.Ads.Showing);
        Assert.Equal(AdFormat.RewardedVideo, game.Ads.Current!.Format);
    }

    [Fact]
    public void A_video_watched_where_no_one_listens_is_dropped_quietly()
    {
        // Booted without Started, so the game goes on to the home scene and no recorder is there
        // to receive the reward message.
        using var game = GameHarness.Boot(new HarnessOptions { AdFill = AdFill.Always });
        Assert.True(game.RunUntil(() => game.SceneName == "Home"));
        game.RunSeconds(0.3f);
        GameData.bWatchVideoStart = true;

        Ads.IsVideoRewardAvailable();
        game.Ads.Finish();

        Assert.Equal("Home", game.SceneName);
        Assert.Contains("Video completed - Offer a reward to the player", game.Log);
        // A reward message without a receiver must not be logged as an error.
        Assert.DoesNotContain(game.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void While_an_ad_shows_the_game_hears_of_the_pause_and_afterwards_of_the_return()
    {
        using var game = Started(AdFill.Always);
        var listener = game.Find("Main Camera")!.AddComponent<PauseListener>();

        Ads.ShowAdMob();
        // Checked while the ad still shows, so the pause must arrive with the opening and not with
        // the close.
        Assert.Equal([true], listener.Pauses);
        game.Ads.Close();

        Assert.Equal([true, false], listener.Pauses);
    }

    /// <summary>
    /// Keeps every pause value in the order it arrives, so a repeated or missing call shows up in
    /// the list.
    /// </summary>
    sealed class PauseListener : Behaviour
    {
        public readonly List<bool> Pauses = [];

        protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
    }
}
