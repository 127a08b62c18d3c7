using TidyRooms.Engine;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>
/// Hints bought with coins. Once the room's free hints are used, the purse above the hint button becomes a button
/// (beside the hint button's own video offer): it opens the buy offer, which spends <see cref="Purse.HintPrice"/>
/// coins on a hint shown at once, or, when the purse holds fewer, says so and offers nothing else. With no video to
/// show, the coins are the way to a hint.
/// </summary>
public partial class RoomScene
{
    /// <summary>The back-key entry of the buy offer while it is open (its builder declares it).</summary>
    public const string CloseBuyHintCommand = "btnCloseBuyHintClick";

    public GameObject? PopUpBuyHint;

    /// <summary>The purse's button above the hint button.</summary>
    public Button? btnBuyHint;

    /// <summary>The room gives no hint at all (a daily room without peeking).</summary>
    public bool bNoHints;

    /// <summary>A hint could be bought now: the free hints are used and nothing else is going on.</summary>
    public bool CanBuyHint =>
        !bNoHints && GameData.HintsLeft == 0 && !bHintActivated && !Tutorial.bTutorial && GameData.TimeLeft >= 3 && !AllDone;

    /// <summary>The purse's button: opens the buy offer.</summary>
    public void btnBuyHintClick()
    {
        if (!CanBuyHint || bPause || bTaskAnim || PopUpBuyHint is null)
        {
            return;
        }
        Click();
        bPause = true;
        EndDrags();
        menuManager?.ShowPopUpMenu(PopUpBuyHint);
    }

    /// <summary>The offer's buy button: spends the coins and shows the hint at once.</summary>
    public void btnBuyHintYes()
    {
        if (!Purse.TrySpend(Purse.HintPrice, "a hint in room " + selectedRoom))
        {
            // the offer said so already; a press that comes anyway buys nothing
            return;
        }
        CloseBuyHint();
        StopCoroutine("FadeInHint");
        StopCoroutine("FadeOutHint");
        bHintActivated = true;
        StartCoroutine("FadeInHint");
    }

    /// <summary>"No thanks", "OK", the close button and the back key: the room goes on without a hint.</summary>
    public void btnCloseBuyHintClick() => CloseBuyHint();

    void CloseBuyHint()
    {
        if (PopUpBuyHint is not { activeInHierarchy: true } || PopUpBuyHint.GetComponent<Menu>() is { IsClosing: true })
        {
            return;
        }
        Click();
        menuManager?.ClosePopUpMenu(PopUpBuyHint);
        StartCoroutine("DelayPause");
    }
}
