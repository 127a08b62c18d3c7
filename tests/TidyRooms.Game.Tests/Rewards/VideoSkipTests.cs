using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Rewards.AdNetwork;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>
/// A rewarded video chosen by keys: the finger pressed again at once (a double press, a key that bounced) lands before
/// the video's skip button shows and leaves the video playing to its reward; a player who waits for "Skip" still skips.
/// </summary>
public sealed class VideoSkipTests
{
    /// <summary>A room with its free hints spent or its clock run out: the keys in use and a video one press away.</summary>
    static RoomPlay VideoOnePressAway(string offer)
    {
        var play = new RoomPlay(2, ads: true, fill: AdFill.Always);
        play.Game.Key(KeyCode.LeftShift); // the keys are in use
        if (offer == "time")
        {
            play.RunOutOfTime(afterwards: 0.6f);
            Assert.True(play.IsOpen(play.Scene.PopUpWatchVideoForTime));
            Assert.Equal("btnWatchVideoTime", play.Game.Focused?.name);
        }
        else
        {
            GameData.HintsLeft = 0;
        }
        return play;
    }

    /// <summary>Chooses the video: the hint key, or Enter on the time offer's focused video button.</summary>
    static void Choose(RoomPlay play, string offer) => play.Game.Press(offer == "time" ? GameAction.Finger : GameAction.Hint);

    public static TheoryData<string> Offers => ["hint", "time"];

    [Theory]
    [MemberData(nameof(Offers))]
    public void Enter_pressed_again_at_once_after_choosing_a_video_lets_it_play_on_to_its_reward(string offer)
    {
        using var play = VideoOnePressAway(offer);
        Choose(play, offer);
        Assert.True(play.Game.Ads.Showing);
        play.Game.RunSeconds(0.1f);
        play.Game.Press(GameAction.Finger);
        play.Game.RunSeconds(0.3f);
        play.Game.Press(GameAction.Finger);
        play.Game.RunSeconds(0.3f);

        Assert.True(play.Game.Ads.Showing, "the quick presses skipped the video");
        Assert.Single(play.Game.Ads.Shows, s => s.Format == AdFormat.RewardedVideo);
        play.Game.Ads.Finish();
        Assert.True(play.Game.RunUntil(() => !play.Game.Ads.Showing, 2f));
        Assert.Contains("Video completed - Offer a reward to the player", play.Game.Log);
        if (offer == "time")
        {
            Assert.Equal(GameData.VideoBonusTime, GameData.TimeLeft);
        }
        else
        {
            Assert.Equal(1, play.Scene.videoBonusHints);
        }
    }

    [Fact]
    public void A_player_who_waits_for_skip_skips_by_keys_and_gets_no_reward()
    {
        using var play = VideoOnePressAway("hint");
        Choose(play, "hint");
        var skip = play.Game.Ads.Overlay!.SkipButton;
        Assert.False(skip.activeInHierarchy);
        Assert.True(play.Game.RunUntil(() => skip.activeInHierarchy, AdShow.SkipFrom + 0.5f));
        play.Game.RunFrames(1);
        Assert.Equal("ButtonSkip", play.Game.Focused?.name);

        play.Game.Press(GameAction.Finger);
        play.Game.RunFrames(2);

        Assert.False(play.Game.Ads.Showing);
        Assert.Contains("Video was skipped - Do NOT reward the player", play.Game.Log);
        Assert.Equal(0, play.Scene.videoBonusHints);
    }
}
