/*
 * Drives the game by keys and gamepad and checks which control has the focus as pop-ups open,
 * close and scroll, and as the map is walked. Most tests boot a scene with preferences that set
 * the stage, bring a control into focus with TabTo, press the finger action and wait with
 * RunUntil, since pop-ups take some frames to come and go. Open brings up the pop-ups that appear
 * without a button, and the tests of arrow directions use it too. Room cases also change the
 * static GameData that the running game reads.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Controls;

/// <summary>Where the keys' focus goes: into every pop-up on its first button, back where it was when the pop-up closes, never onto a locked card.</summary>
public sealed class FocusTests
{
    static string? Focus(GameHarness game) => game.Focused?.name;

    /// <summary>
    /// Climbs from the focused control through its parents, so a control at any depth inside the
    /// pop-up counts. With nothing focused the loop never starts and the answer is false.
    /// </summary>
    static bool FocusIn(GameHarness game, string popUp)
    {
        for (var t = game.Focused?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.name == popUp)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Shows the ring (the first key after the mouse), then Tabs until the named button has the focus.</summary>
    static void TabTo(GameHarness game, string button)
    {
        game.Key(KeyCode.LeftShift);
        // No Tab is pressed when the button already has the focus. The limit of 20 keeps a button
        // that Tab can't reach from looping forever; the assertion below then names where the
        // focus ended.
        for (var i = 0; i < 20 && Focus(game) != button; i++)
        {
            game.Press(GameAction.Next);
        }
        Assert.Equal(button, Focus(game));
    }

    public static TheoryData<string, string, string, string, string> OpenedByAButton => new()
    {
        // scene, the button that opens it, the pop-up, its first button, how it is closed (the back key, or a button of it)
        { "Home", "ButtonHelp", "PopUpHelp", "ButtonNext", "Back" },
        { "Home", "ButtonSettings", "PopUpSettings", "SwitchSound", "ButtonClose" },
        { "Home", "ButtonMoreGames", "PopUpCrossPromotion", "Room1", "ButtonClose" },
        { "Home", "ButtonDaily", "PopUpMonth", "ButtonPlayDaily", "Back" },
        { "Map", "ButtonBack", "PopUpAreYouSure", "ButtonNo", "ButtonNo" },
        { "Map", "ButtonMoreGames", "PopUpCrossPromotion", "Room1", "Back" },
    };

    [Theory]
    [MemberData(nameof(OpenedByAButton))]
    public void A_pop_up_opens_with_the_focus_on_its_first_button_and_gives_it_back_when_it_closes(string scene, string opener, string popUp, string first, string closer)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = scene, Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunSeconds(0.5f);
        TabTo(game, opener);

        game.Press(GameAction.Finger);
        Assert.True(game.RunUntil(() => FocusIn(game, popUp), 2f), $"focus on {Focus(game)}");
        Assert.Equal(first, Focus(game));
        // One Tab from the first button must stay inside, which shows that the controls behind the
        // open pop-up are out of the cycle.
        game.Press(GameAction.Next);
        Assert.True(FocusIn(game, popUp), $"Tab left the open pop-up for {Focus(game)}");

        if (closer == "Back")
        {
            game.Back();
        }
        else
        {
            TabTo(game, closer);
            game.Press(GameAction.Finger);
        }
        Assert.True(game.RunUntil(() => game.Find(popUp) is null, 2f), $"{popUp} stayed open");
        // The focus is read one frame after the pop-up is gone, to let the game hand it back to
        // the opener.
        game.RunFrames(1);
        Assert.Equal(opener, Focus(game));
    }

    /// <summary>The map's question opens on its staying button: a quick finger after the back key stays on the map.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_finger_after_the_back_key_on_the_map_stays_on_the_map(bool pad)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Map", Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunSeconds(0.5f);
        game.Back();
        Assert.True(game.RunUntil(() => FocusIn(game, "PopUpAreYouSure"), 2f), $"focus on {Focus(game)}");
        if (pad)
        {
            game.PressPad(GameAction.Finger);
        }
        else
        {
            game.Press(GameAction.Finger);
        }

        Assert.True(game.RunUntil(() => game.Find("PopUpAreYouSure") is null, 2f), "the question stayed open");
        // Closing the question is not proof enough, as a change of scene could still follow; the
        // extra second gives it time to show.
        game.RunSeconds(1f);
        Assert.Equal("Map", game.SceneName);
    }

    /// <summary>Every room open, and only the first (the locked rooms' cards too: Right goes card by card, never off to the close button).</summary>
    public static TheoryData<int> LastLevels => [RoomNumbers.Last, 1];

    [Theory]
    [MemberData(nameof(LastLevels))]
    public void A_more_rooms_card_out_of_the_lists_window_is_scrolled_into_view_when_it_takes_the_focus(int lastLevel)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1, ["LastLevel"] = lastLevel } });
        game.RunSeconds(0.5f);
        TabTo(game, "ButtonMoreGames");
        game.Press(GameAction.Finger);
        Assert.True(game.RunUntil(() => Focus(game) == "Room1", 2f), $"focus on {Focus(game)}");
        var list = game.Find("PopUpCrossPromotion")!.GetComponentInChildren<ScrollRect>()!;
        // The focus already sits on Room1, so the first Right must land on Room2, and each later
        // press moves one card on. The card must lie whole inside the list's window after a single
        // frame.
        for (var room = 2; room <= GameData.RoomCount; room++)
        {
            game.Press(GameAction.Right);
            game.RunFrames(1);
            Assert.Equal("Room" + room, Focus(game));
            Assert.True(list.Shows((RectTransform)game.Focused!.transform), $"room {room}'s card is not shown whole");
        }
        // Right on the last card has nowhere to go, and the focus must stay there.
        game.Press(GameAction.Right);
        Assert.Equal("Room" + GameData.RoomCount, Focus(game));

        // Enter on a locked card only shakes it, as a tap does
        var card = game.Focused!.transform;
        game.Press(GameAction.Finger);
        game.RunFrames(3);
        // A tilted card is one in the middle of its shake. With lastLevel 1 the last card is
        // locked, so it must be tilted after three frames; with every room open it must be
        // straight.
        Assert.Equal(lastLevel < GameData.RoomCount, card.localRotation != 0f);
        game.RunSeconds(1f);
        // The second lets a scene change finish: an open card leads into its room, a locked one
        // leaves the player at home.
        Assert.Equal(lastLevel < GameData.RoomCount ? "Home" : "Room", game.SceneName);
    }

    [Fact]
    public void Enter_after_Enter_reads_every_help_page_then_ends_on_the_close_button_which_closes_the_help()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunSeconds(0.5f);
        TabTo(game, "ButtonHelp");
        game.Press(GameAction.Finger);
        Assert.True(game.RunUntil(() => Focus(game) == "ButtonNext", 2f), $"focus on {Focus(game)}");
        var pages = game.Find("PopUpHelp")!.GetComponentInChildren<ScrollRectSnapController>()!;

        // Pages count from 0, so five snap positions give last = 4 and four presses that turn a
        // page. On the last of them the focus must have moved to the close button, which is why
        // one more press of the same key closes the help.
        var last = pages.snapPositions.Count - 1;
        for (var page = 1; page <= last; page++)
        {
            game.Press(GameAction.Finger);
            game.RunSeconds(0.8f); // the page glides in
            Assert.Equal(page, pages.currentCharacter);
            Assert.Equal(page < last ? "ButtonNext" : "ButtonClose", Focus(game));
        }

        game.Press(GameAction.Finger);
        Assert.True(game.RunUntil(() => game.Find("PopUpHelp") is null, 2f), "the help stayed open");
    }

    [Theory]
    [InlineData(GameAction.Pause, "PopUpPause", "btnResume")]
    [InlineData(null, "PopUpCrossPromotion", "Room1")] // opened by its buttons
    public void A_room_pop_up_takes_the_focus_and_gives_the_room_its_pointer_back_where_it_was(GameAction? opener, string popUp, string first)
    {
        using var play = new RoomPlay(1);
        var game = play.Game;
        var hands = new KeyHands(game, HandStyle.Keys);
        if (opener is null)
        {
            // btnMoreApps is tapped only after btnMoreOptions has been tapped and given 0.4
            // seconds.
            hands.Tap(game.Find("btnMoreOptions")!);
            game.RunSeconds(0.4f);
            hands.Tap(game.Find("btnMoreApps")!);
        }
        else
        {
            // Puts the pointer on a known tool first, so that there is a definite place for it to
            // come back to.
            hands.PointAt(play.Tool(2));
            game.Press(opener.Value);
        }
        var before = game.Navigation.PointerPosition;
        Assert.True(game.RunUntil(() => FocusIn(game, popUp), 4f), $"focus on {Focus(game)}");
        Assert.Equal(first, Focus(game));
        Assert.False(game.Navigation.PointerVisible);

        if (opener is null)
        {
            game.Back();
        }
        else
        {
            // The action that opened the pop-up also closes it, so Pause is pressed a second time.
            game.Press(opener.Value);
        }
        Assert.True(game.RunUntil(() => game.Find(popUp) is null, 4f), $"{popUp} stayed open");
        game.RunFrames(1);
        Assert.Equal(NavigationMode.FreePointer, game.Navigation.Mode);
        Assert.True(game.Navigation.PointerVisible);
        // The position is compared only where a key opened the pop-up; the case opened by taps
        // checks just that the free pointer is back and visible.
        if (opener is not null)
        {
            Assert.Equal(before, game.Navigation.PointerPosition);
        }
    }

    /// <summary>
    /// Each name is passed to Open. The rating pop-up has no case of its own there and comes from
    /// the default branch, so a new name without a case would get the rating setup as well.
    /// </summary>
    public static TheoryData<string, string> OpeningByThemselves => new()
    {
        { "PopUpLevelCompleted", "btnNext" },
        { "PopUpWIN", "btnHome" },
        { "PopUpLevelFailed", "btnReplay" },
        { "PopUpWatchVideoForTime", "btnWatchVideoTime" },
        { "PopUpMessage", "ButtonOk" },
        { Rate.PopUpName, "StarBG1" },
        { "DailyReward", "ButtonCollect" },
        { "AdOverlay", "ButtonClose" },
    };

    [Theory]
    [MemberData(nameof(OpeningByThemselves))]
    public void A_pop_up_that_opens_by_itself_takes_the_focus_on_its_first_button(string popUp, string first)
    {
        using var game = Open(popUp);
        // The first key after the mouse brings out the focus ring, and the wait then covers
        // pop-ups that are still on their way when Open returns.
        game.Key(KeyCode.LeftShift);
        Assert.True(game.RunUntil(() => FocusIn(game, popUp), 4f), $"focus on {Focus(game)}, not in {popUp}");
        Assert.Equal(first, Focus(game));
    }

    /// <summary>A game where the pop-up has just opened (or is about to), brought there as in play.</summary>
    internal static GameHarness Open(string popUp)
    {
        // The caller owns the returned game and must dispose it. Some branches return before the
        // pop-up is up, so the caller also has to run the game on.
        switch (popUp)
        {
            case "PopUpLevelCompleted" or "PopUpWIN":
            {
                // Solving the last room brings the winning pop-up; solving room 1 brings the
                // ordinary one for a completed level.
                var play = new RoomPlay(popUp == "PopUpWIN" ? RoomNumbers.Last : 1);
                new RoomSolver(play).Solve();
                return play.Game;
            }
            case "PopUpLevelFailed" or "PopUpWatchVideoForTime" or "PopUpMessage":
            {
                // The supply of advertisements decides what happens when time runs short: with a
                // video to be had the player is offered more time, without one the level fails.
                // The message also needs the empty supply.
                var play = new RoomPlay(2, ads: true, fill: popUp == "PopUpWatchVideoForTime" ? AdFill.Always : AdFill.Never);
                if (popUp == "PopUpMessage")
                {
                    // no video to be had once the free hints are spent: the hint button says so
                    play.Game.RunSeconds(3f);
                    for (var i = 0; i < 3; i++)
                    {
                        play.Game.Press(GameAction.Hint);
                        play.Game.RunSeconds(4f);
                    }
                    // The fourth press is the one that finds no free hint left and no video, and
                    // so brings the message.
                    play.Game.Press(GameAction.Hint);
                    return play.Game;
                }
                play.Game.RunSeconds(3.5f);
                // Cuts the clock down rather than playing the level out. The pop-up comes only as
                // the game runs on, within the 4 seconds the test waits.
                GameData.TimeLeft = 2;
                return play.Game;
            }
            case "AdOverlay":
            {
                var game = GameHarness.Boot(new HarnessOptions { StartScene = "Splash", Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
                game.RunUntil(() => game.SceneName == "Home", 5f);
                game.RunSeconds(1.5f);
                game.Back(); // the home screen's back key asks for an interstitial
                Assert.True(game.Ads.Showing);
                return game;
            }
            case "DailyReward":
                // The stored VremeQuit date is what sets this start apart from the other Home
                // starts here, and it brings up the daily reward.
                return GameHarness.Boot(new HarnessOptions
                {
                    StartScene = "Home",
                    Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1, ["VremeQuit"] = VisitDate.Format(new DateTime(2026, 3, 13, 9, 0, 0)) },
                });
            default:
                // Leaves out the alreadyRated preference that the other starts set, since the
                // rating pop-up is the one wanted here.
                return GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["appStartedNumber"] = 6 } });
        }
    }

    [Fact]
    public void The_focus_goes_over_every_open_room_card_and_never_onto_a_locked_one()
    {
        // LastLevel 3 opens rooms 1 to 3, and the focus is expected to start on the newest of
        // them.
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Map", Prefs = { ["TUTORIAL"] = 1, ["LastLevel"] = 3 } });
        game.RunFrames(2);
        game.Key(KeyCode.LeftShift);
        Assert.Equal(MapScene.RoomButtonPrefix + "3", Focus(game));

        var seen = new HashSet<string?>();
        GameAction[] walk = [GameAction.Next, GameAction.Right, GameAction.Down, GameAction.Left, GameAction.Left, GameAction.Right, GameAction.Up];
        // Sixty presses go through the seven moves eight times and four moves more, mixing Tab
        // with arrows so that both ways of moving get their chance to land on a locked card.
        for (var i = 0; i < 60; i++)
        {
            game.Press(walk[i % walk.Length]);
            seen.Add(Focus(game));
        }
        // One move by gamepad joins the set, so that its step is held to the same rule.
        game.PressPad(GameAction.Down);
        seen.Add(Focus(game));

        for (var n = 1; n <= GameData.RoomCount; n++)
        {
            // Works both ways: cards 1 to 3 must have been visited, and any card from 4 on must
            // not have been.
            Assert.Equal(n <= 3, seen.Contains(MapScene.RoomButtonPrefix + n));
        }
        Assert.Contains("ButtonBack", seen);
    }
}
