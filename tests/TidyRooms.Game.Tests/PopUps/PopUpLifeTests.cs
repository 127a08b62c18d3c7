using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>
/// Every pop-up of every scene, opened as a player opens it and closed by its button, by the back key, and with a
/// second pop-up over it closed first or last: afterwards the back key's stack and the scene's blocker are exactly
/// as before it opened, and the scene takes a touch again.
/// </summary>
public sealed class PopUpLifeTests
{
    /// <summary>A second pop-up over the first: how the game opens it, and the button that closes it.</summary>
    public sealed record Over(string Name, Action<GameHarness> Open, string CloseButton);

    /// <param name="Prepare">What comes before the pop-up opens (the pause under the room's settings).</param>
    /// <param name="CloseButton">The pop-up's own closing button, or null when only leaving the scene closes it.</param>
    /// <param name="Touch">A scene button that must answer once the pop-up has gone, or null when another pop-up follows it.</param>
    public sealed record Row(string Scene, string PopUp, Func<GameHarness> Boot, Action<GameHarness>? Prepare, Action<GameHarness> Open,
        string? CloseButton, bool BackCloses, Over? Second, string? Touch);

    static GameHarness Scene(string scene)
    {
        var game = GameHarness.Boot(new HarnessOptions { StartScene = scene, Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunSeconds(0.5f);
        return game;
    }

    static GameHarness Room(int room = 1, bool ads = false) => new RoomPlay(room, ads: ads).Game;

    static void Press(GameHarness game, string name) =>
        game.Tap(game.FindAll(name).First(b => b.activeInHierarchy && !b.IsDestroyed));

    static Action<GameHarness> Tap(params string[] buttons) => game =>
    {
        foreach (var button in buttons)
        {
            Press(game, button);
            game.RunSeconds(0.5f);
        }
    };

    static Action<GameHarness> ShowByTheGame(string popUp) => game => game.Menus().ShowPopUpMenu(game.PopUp(popUp));

    /// <summary>As the room's end opens its pop-up: every task done, the room paused.</summary>
    static Action<GameHarness> EndOfRoom(string popUp) => game =>
    {
        GameData.CompletedTasks = GameData.TotalTasks;
        RoomScene.bPause = true;
        ShowByTheGame(popUp)(game);
    };

    static readonly Over Message = new("PopUpMessage", game => game.Menus().ShowPopUpMessage("", RoomScene.NoVideoMessage), "ButtonOk");
    static readonly Over RoomSettings = new("PopUpSettings", Tap("btnSettings"), "ButtonClose");

    internal static readonly Row[] Rows =
    [
        new("Home", "PopUpHelp", () => Scene("Home"), null, Tap("ButtonHelp"), "ButtonClose", true, Message, "ButtonSound"),
        new("Home", "PopUpSettings", () => Scene("Home"), null, Tap("ButtonSettings"), "ButtonClose", true, Message, "ButtonSound"),
        new("Home", "PopUpCrossPromotion", () => Scene("Home"), null, Tap("ButtonMoreGames"), "ButtonClose", true, Message, "ButtonSound"),
        // the rate prompt has no button of its own: the first home visit of every sixth start opens it as this does
        new("Home", "PopUpRate", () => Scene("Home"), null, ShowByTheGame("PopUpRate"), "ButtonNoThanks", true, Message, "ButtonSound"),
        new("Home", "PopUpMonth", () => Scene("Home"), null, Tap(Content.Home.DailyCard.Name), "ButtonClose", true, Message, "ButtonSound"),
        new("Map", "PopUpAreYouSure", () => Scene("Map"), null, Tap("ButtonBack"), "ButtonNo", true, Message, "ButtonSound"),
        new("Map", "PopUpCrossPromotion", () => Scene("Map"), null, Tap("ButtonMoreGames"), "ButtonClose", true, Message, "ButtonSound"),
        new("Room", "PopUpPause", () => Room(), null, Tap("btnPause"), "btnResume", false, RoomSettings, "btnPause"),
        new("Room", "PopUpSettings", () => Room(), Tap("btnPause"), Tap("btnSettings"), "ButtonClose", true, null, "btnResume"),
        new("Room", "PopUpCrossPromotion", () => Room(), null, Tap("btnMoreOptions", "btnMoreApps"), "ButtonClose", true, null, "btnPause"),
        new("Room", "PopUpMessage", () => Room(), null, Message.Open, "ButtonOk", false, null, "btnPause"),
        // the purse's offer, once the free hints are used
        new("Room", "PopUpBuyHint", () => Room(), _ => GameData.HintsLeft = 0, Tap("Purse"), "ButtonClose", true, null, "btnPause"),
        new("Room", "PopUpWatchVideoForTime", () => Room(ads: true), null, RunOutOfTime, "btnTimeNoThanks", false, null, null),
        new("Room", "PopUpLevelFailed", () => Room(), null, RunOutOfTime, null, false, null, null),
        new("Room", "PopUpLevelCompleted", () => Room(), null, EndOfRoom("PopUpLevelCompleted"), null, false, null, null),
        new("Room", "PopUpWIN", () => Room(RoomNumbers.Last), null, EndOfRoom("PopUpWIN"), null, false, null, null),
    ];

    /// <summary>Pop-ups of a scene that nothing opens there, so they have no row: the message on home and the map, the interstitial-style one.</summary>
    static readonly string[] NeverOpened = ["Home PopUpMessage", "Home PopUpInterstitial", "Map PopUpMessage"];

    [Theory]
    [InlineData("Home")]
    [InlineData("Map")]
    [InlineData("Room")]
    public void Every_pop_up_of_a_scene_has_its_row(string scene)
    {
        using var game = scene == "Room" ? Room() : Scene(scene);
        var popUps = game.World.AllObjects().Where(o => o.GetComponent<Menu>() is not null).Select(o => scene + " " + o.name);
        var rows = Rows.Where(r => r.Scene == scene).Select(r => scene + " " + r.PopUp).Concat(NeverOpened);
        Assert.Empty(popUps.Except(rows));
    }

    static void RunOutOfTime(GameHarness game)
    {
        GameData.TimeLeft = 4;
        Assert.True(game.RunUntil(() => MenuManager.activeMenu != "", 8f), "no pop-up came when the time ran out");
        game.RunSeconds(0.5f);
    }

    public static TheoryData<string, string, string> Cases()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var row in Rows)
        {
            data.Add(row.Scene, row.PopUp, "back key");
            if (row.CloseButton is not null)
            {
                data.Add(row.Scene, row.PopUp, "button");
            }
            if (row.Second is not null)
            {
                data.Add(row.Scene, row.PopUp, "second closed first");
                data.Add(row.Scene, row.PopUp, "second closed last");
            }
        }
        return data;
    }

    /// <summary>The back key's stack, bottom to top, and whether the scene's blocker stops touches.</summary>
    static (string Stack, bool Blocked) Now(GameHarness game) =>
        (string.Join(" | ", FixtureScenes.BackStack()), game.Find(Menu.BlockerPath)!.GetComponent<CanvasGroup>()!.blocksRaycasts);

    static bool IsOpen(GameHarness game, string popUp) => game.FindAll(popUp).Any(p => p.activeInHierarchy);

    static void CloseBy(GameHarness game, string popUp, string button)
    {
        game.Tap(PopUpButton(game, popUp, button));
        game.RunSeconds(0.5f);
    }

    static GameObject PopUpButton(GameHarness game, string popUp, string button) =>
        game.FindAll(popUp).Single(p => p.activeInHierarchy).GetComponentsInChildren<Button>().First(b => b.name == button).gameObject;

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pop_up_leaves_the_back_key_and_the_blocker_as_they_were_before_it_opened(string scene, string popUp, string way)
    {
        var row = Rows.Single(r => r.Scene == scene && r.PopUp == popUp);
        using var game = row.Boot();
        row.Prepare?.Invoke(game);
        var before = Now(game);
        Assert.False(before.Blocked);

        row.Open(game);
        game.RunSeconds(0.5f);
        Assert.True(IsOpen(game, popUp), $"{popUp} did not open");
        Assert.Equal(popUp, MenuManager.activeMenu);
        var open = Now(game);
        Assert.False(open.Blocked); // its open animation has ended

        switch (way)
        {
            case "button":
                CloseBy(game, popUp, row.CloseButton!);
                break;
            case "back key":
                game.Back();
                game.RunSeconds(0.5f);
                if (!row.BackCloses)
                {
                    Assert.True(IsOpen(game, popUp), $"the back key closed {popUp}");
                    Assert.Equal(open, Now(game));
                    return;
                }
                break;
            case "second closed first":
                row.Second!.Open(game);
                game.RunSeconds(0.5f);
                Assert.Equal(row.Second.Name, MenuManager.activeMenu);
                CloseBy(game, row.Second.Name, row.Second.CloseButton);
                Assert.Equal(open, Now(game));
                CloseBy(game, popUp, row.CloseButton!);
                break;
            case "second closed last":
                row.Second!.Open(game);
                game.RunSeconds(0.5f);
                var withSecond = Now(game);
                // the game closes the one underneath while the second still shows (its button is covered, so pressed for it)
                PopUpButton(game, popUp, row.CloseButton!).GetComponent<Button>()!.onClick.Invoke();
                game.RunSeconds(0.5f);
                Assert.False(IsOpen(game, popUp));
                // only the second's own entry stays over what was there before
                Assert.Equal(before.Stack + withSecond.Stack[open.Stack.Length..], Now(game).Stack);
                CloseBy(game, row.Second.Name, row.Second.CloseButton);
                break;
        }

        Assert.False(IsOpen(game, popUp), $"{popUp} did not close");
        game.RunSeconds(0.5f); // what follows it (time's up after the time offer) has opened
        Assert.Equal(before, Now(game));
        if (row.Touch is not null)
        {
            // the room's own foreground blocker stays up a moment after its pop-ups (the pause's three seconds)
            game.RunSeconds(scene == "Room" ? GameData.AnimationInactiveTime + 0.1f : 0.1f);
            Assert.True(TakesTouch(game, row.Touch), $"after {popUp} the scene did not take a touch on {row.Touch}");
        }
    }

    /// <summary>A tap on that button reaches it: a sound button flips the sound, the pause button pauses, resume resumes.</summary>
    static bool TakesTouch(GameHarness game, string button)
    {
        var sound = SoundManager.soundOn;
        var paused = RoomScene.bPause;
        Press(game, button);
        game.RunSeconds(1f);
        return button switch
        {
            "ButtonSound" => SoundManager.soundOn != sound,
            "btnPause" => !paused && IsOpen(game, "PopUpPause"),
            "btnResume" => !IsOpen(game, "PopUpPause"),
            _ => throw new ArgumentException(button),
        };
    }
}
