using TidyRooms.Engine;

namespace TidyRooms.Game.Rewards.AdNetwork;

/// <summary>
/// The ad the network shows now, on real time: an interstitial may be closed after two seconds; a rewarded video runs
/// five seconds (it may be skipped from its first second on), then gives its reward and may be closed. Whatever shows
/// it (the overlay) reads it and passes the player's presses on.
/// </summary>
public sealed class AdShow
{
    public const float InterstitialCloseAfter = 2f;
    public const float RewardedVideoSeconds = 5f;

    /// <summary>
    /// A rewarded video may be skipped only after this long: a quick second press of the key or button that chose the
    /// video lands before it and does not throw the reward away.
    /// </summary>
    public const float SkipFrom = 1f;

    readonly AdShowHandlers _handlers;

    internal AdShow(AdFormat format, AdShowHandlers handlers)
    {
        Format = format;
        _handlers = handlers;
    }

    public AdFormat Format { get; }

    /// <summary>Real seconds since the ad opened.</summary>
    public float Elapsed { get; private set; }

    /// <summary>A rewarded video has run to its end and given its reward.</summary>
    public bool RewardGiven { get; private set; }

    /// <summary>The ad may be closed now (its close button shows).</summary>
    public bool CanClose => Format == AdFormat.Interstitial ? Elapsed >= InterstitialCloseAfter : RewardGiven;

    /// <summary>A rewarded video that may be skipped now: past its first second and not yet at its end.</summary>
    public bool CanSkip => Format == AdFormat.RewardedVideo && !RewardGiven && Elapsed >= SkipFrom;

    /// <summary>Seconds the countdown still shows.</summary>
    public float SecondsLeft => Math.Max(0f, (Format == AdFormat.Interstitial ? InterstitialCloseAfter : RewardedVideoSeconds) - Elapsed);

    /// <summary>True until the ad has ended.</summary>
    public bool IsShowing { get; private set; } = true;

    internal void Opened() => _handlers.Opened?.Invoke();

    /// <summary>The scenes are suspended: a video starts playing.</summary>
    internal void Started()
    {
        if (Format == AdFormat.RewardedVideo)
        {
            _handlers.Started?.Invoke();
        }
    }

    /// <summary>Lets real time pass: a video gives its reward once its seconds have run.</summary>
    internal void Advance(float seconds)
    {
        Elapsed += seconds;
        if (Format == AdFormat.RewardedVideo && !RewardGiven && Elapsed >= RewardedVideoSeconds)
        {
            RewardGiven = true;
            _handlers.Rewarded?.Invoke();
        }
    }

    /// <summary>The close button (and the back key): ends the ad once it may be closed.</summary>
    public void Close()
    {
        if (IsShowing && CanClose)
        {
            End(AdShowEnd.Closed);
        }
    }

    /// <summary>The skip button of a rewarded video.</summary>
    public void Skip()
    {
        if (IsShowing && CanSkip)
        {
            End(AdShowEnd.Skipped);
        }
    }

    /// <summary>The advertisement itself was pressed: the player leaves for what it shows.</summary>
    public void ClickThrough()
    {
        if (IsShowing)
        {
            _handlers.LeftApplication?.Invoke();
        }
    }

    void End(AdShowEnd end)
    {
        IsShowing = false;
        SimulatedAdNetwork.Ended(this);
        _handlers.Ended?.Invoke(end);
    }
}
