/*
 * Plays room 1 with a chosen number of coins and checks the purse's hint offer when it can pay,
 * when it cannot, and when no video is available. Each test calls Room, uses up the free hints
 * with SpendFreeHints, since the purse does nothing before that, and then opens the offer by a
 * press or a key. Shown and Text read what the player sees, while Purse, GameData and RoomScene
 * hold the static state that is checked.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Room;

/// <summary>Once a room's free hints are used, the purse beside the hint button buys one for 100 coins.</summary>
public sealed class BuyHintTests
{
    const string Offer = "PopUpBuyHint";

    /// <summary>
    /// A null fill means the room runs without ads; the coins are written to the preferences
    /// through the prepare hook.
    /// </summary>
    static RoomPlay Room(int coins, AdFill? fill = null) =>
        new(1, ads: fill is not null, fill: fill, prepare: game => game.Prefs.SetInt("Coins", coins));

    /// <summary>Uses the three free hints, each to its end.</summary>
    static void SpendFreeHints(RoomPlay play)
    {
        while (GameData.HintsLeft > 0)
        {
            play.Press("btnHints");
            // Each hint must end before the next press; one that hangs fails here after 4 seconds
            // instead of leaving the loop running.
            Assert.True(play.Game.RunUntil(() => !play.Scene.bHintActivated, 4f));
        }
        play.Game.RunFrames(1);
    }

    /// <summary>
    /// The lookup can return inactive objects too, so only one active in the hierarchy counts as
    /// shown.
    /// </summary>
    static bool Shown(RoomPlay play, string button) => play.Game.FindAll(button).Any(b => b.activeInHierarchy);

    /// <summary>
    /// Single makes this fail when no active object, or more than one, has the name.
    /// </summary>
    static string Text(RoomPlay play, string name) => play.Game.FindAll(name).Single(b => b.activeInHierarchy).GetComponent<Text>()!.text;

    [Fact]
    public void With_coins_enough_the_offer_buys_a_hint_shown_at_once_and_the_purse_keeps_what_is_left_after_a_restart()
    {
        using var play = Room(250);
        var purse = play.Scene.btnBuyHint!;
        Assert.False(purse.interactable); // free hints first
        // Pressed while free hints are left, to show that the purse then opens nothing.
        play.Press("Purse");
        Assert.False(play.IsOpen(play.Game.FindAll(Offer)[0]));

        SpendFreeHints(play);
        Assert.True(purse.interactable);
        play.Press("Purse");
        play.Game.RunSeconds(0.5f);
        Assert.True(play.IsOpen(play.Scene.PopUpBuyHint));
        Assert.True(RoomScene.bPause);
        // Other pop-ups can have a TextHeader as well, so the search is narrowed to the children
        // of this offer.
        Assert.Equal("Buy a hint?", play.Game.FindAll("TextHeader").Single(t => t.activeInHierarchy && t.transform.IsChildOf(play.Scene.PopUpBuyHint!.transform)).GetComponent<Text>()!.text);
        Assert.Contains("250 coins", Text(play, "TextOffer"));
        Assert.False(Shown(play, "btnBuyHintOk"));

        play.Press("btnBuyHintYes");
        // 250 coins less the price of 100.
        Assert.Equal(150, Purse.Coins);
        // The new amount must be in the saved preferences right after the purchase, not only in
        // memory.
        Assert.Equal(150, play.Game.Prefs.Saved["Coins"]);
        play.Game.RunFrames(2);
        Assert.Equal(1f, play.Scene.HintBg!.alpha);
        // The bought hint is shown directly and never added to the count, which stays at 0.
        Assert.Equal(0, GameData.HintsLeft);
        Assert.True(play.Game.RunUntil(() => !play.Scene.bHintActivated && !RoomScene.bPause, 4f));

        using var next = play.Restart();
        Assert.Equal(150, Purse.Coins);
    }

    [Fact]
    public void A_purse_that_cannot_pay_says_so_offers_nothing_else_and_takes_nothing()
    {
        // 40 is below the price of 100, so only the OK button may be offered.
        using var play = Room(40);
        SpendFreeHints(play);
        play.Press("Purse");
        play.Game.RunSeconds(0.5f);

        Assert.True(play.IsOpen(play.Scene.PopUpBuyHint));
        Assert.Contains("holds 40 coins", Text(play, "TextOffer"));
        Assert.False(Shown(play, "btnBuyHintYes"));
        Assert.False(Shown(play, "btnBuyHintNo"));
        Assert.True(Shown(play, "btnBuyHintOk"));

        play.Press("btnBuyHintOk");
        play.Game.RunSeconds(1f);
        Assert.False(play.Scene.PopUpBuyHint!.activeInHierarchy);
        Assert.False(play.Scene.bHintActivated);
        Assert.False(RoomScene.bPause);
        Assert.Equal(40, Purse.Coins);
        // Being short of coins must not lead to a video instead.
        Assert.Empty(play.Game.Ads.Shows);
    }

    [Fact]
    public void With_no_video_to_show_the_coins_are_the_way_and_keys_alone_buy_the_hint()
    {
        // Exactly the price, the smallest purse that can still buy; ads are on, but none ever
        // loads.
        using var play = Room(100, AdFill.Never);
        SpendFreeHints(play);
        play.Press("btnHints"); // the design's video offer: there is none
        play.Game.RunSeconds(0.5f);
        Assert.True(play.IsOpen(play.Scene.PopUpVideoNotAvailable));
        // The notice goes away without a press, and the purse key is tried only once the room runs
        // again.
        Assert.True(play.Game.RunUntil(() => !RoomScene.bPause, 5f));

        play.Game.Press(GameAction.Purse);
        play.Game.RunSeconds(0.5f);
        Assert.True(play.IsOpen(play.Scene.PopUpBuyHint));
        // The offer puts the focus on its buying button, so the Finger action that follows buys
        // the hint.
        Assert.Equal("btnBuyHintYes", play.Game.Focused?.name);
        play.Game.Press(GameAction.Finger);
        Assert.Equal(0, Purse.Coins);
        Assert.True(play.Scene.bHintActivated);
        Assert.True(play.Game.RunUntil(() => !play.Scene.bHintActivated && !RoomScene.bPause, 4f));

        // an empty purse now: the offer says so, and the back key closes it
        play.Game.Press(GameAction.Purse);
        play.Game.RunSeconds(0.5f);
        Assert.Equal("btnBuyHintOk", play.Game.Focused?.name);
        play.Game.Back();
        play.Game.RunSeconds(1f);
        Assert.False(play.Scene.PopUpBuyHint!.activeInHierarchy);
        Assert.False(RoomScene.bPause);
        // Only the room's own pause entry may remain; a leftover from the offer would make the
        // next back key act on a closed pop-up.
        Assert.Equal(EscapeButtonManager.PauseCommand, Assert.Single(EscapeButtonManager.EscapeButonFunctionStack));
    }
}
