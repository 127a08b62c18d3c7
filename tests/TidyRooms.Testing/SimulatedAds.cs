using TidyRooms.Engine;
using TidyRooms.Game.Content.Ads;
using TidyRooms.Game.Rewards.AdNetwork;

namespace TidyRooms.Testing;

/// <summary>
/// The simulated ad network of a booted game, as a tester sees it: its fill, the requests not answered yet,
/// the ads shown, and the overlay's buttons pressed as a player would (<see cref="Close"/>, <see cref="Skip"/>,
/// <see cref="Finish"/>).
/// </summary>
public sealed class SimulatedAds(GameHarness game)
{
    /// <summary>The share of requests answered with an ad, for both SDKs (applies to requests answered from now on).</summary>
    public AdFill Fill
    {
        get => new(SimulatedAdNetwork.FillRate);
        set => SimulatedAdNetwork.SetFillRate(value.Rate);
    }

    /// <summary>Gives one SDK its own fill (requests answered from now on).</summary>
    public void SetFill(AdSource source, AdFill fill) => SimulatedAdNetwork.SetFillRate(source, fill.Rate);

    /// <summary>Requests the network has not answered yet (each is answered about a second after it was made).</summary>
    public int PendingLoads => SimulatedAdNetwork.PendingLoads;

    /// <summary>Ads shown so far in this run.</summary>
    public IReadOnlyList<AdShowRecord> Shows => SimulatedAdNetwork.Shows;

    /// <summary>True while the overlay shows an ad.</summary>
    public bool Showing => SimulatedAdNetwork.IsShowing;

    /// <summary>The ad showing now, or null.</summary>
    public AdShowRecord? Current => Showing ? Shows[^1] : null;

    /// <summary>The overlay (once the network has been used in this run).</summary>
    public AdOverlay? Overlay => AdOverlay.Instance;

    /// <summary>The next show fails to play.</summary>
    public void FailNextShow() => SimulatedAdNetwork.FailNextShow = true;

    /// <summary>Waits for the close button and taps it.</summary>
    public void Close()
    {
        var overlay = RequireShowing();
        if (!game.RunUntil(() => overlay.CloseButton.activeInHierarchy, 10f))
        {
            throw new InvalidOperationException("The ad's close button did not appear.");
        }
        game.Tap(overlay.CloseButton);
    }

    /// <summary>Waits for the skip button of the rewarded video showing now (it comes a moment after the video) and taps it.</summary>
    public void Skip()
    {
        var overlay = RequireShowing();
        if (!game.RunUntil(() => overlay.SkipButton.activeInHierarchy, AdShow.SkipFrom + 1f))
        {
            throw new InvalidOperationException("No skip button is showing.");
        }
        game.Tap(overlay.SkipButton);
    }

    /// <summary>Watches the ad showing now to its end and closes it.</summary>
    public void Finish() => Close();

    AdOverlay RequireShowing()
    {
        var overlay = Overlay;
        if (overlay is null || !overlay.IsShowing)
        {
            throw new InvalidOperationException("No ad is showing.");
        }
        return overlay;
    }
}
