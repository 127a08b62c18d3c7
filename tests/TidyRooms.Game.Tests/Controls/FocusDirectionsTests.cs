using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Room;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Controls;

/// <summary>
/// Keys only, in every pop-up of every scene: from each control that takes the focus, each arrow lands where a
/// player would look next (left and right along the row, up and down to the nearest row, "." where nothing lies
/// that way and the focus stays), and the arrows alone reach every control from the one the pop-up opens on.
/// </summary>
public sealed class FocusDirectionsTests
{
    const string Settings = """
        SwitchSound      U=ButtonClose      D=SwitchMusic      L=.              R=SliderEffects
        SliderEffects    U=ButtonClose      D=SliderMusic      L=.              R=.
        SwitchMusic      U=SwitchSound      D=SwitchFullScreen L=.              R=SliderMusic
        SliderMusic      U=SliderEffects    D=SwitchFullScreen L=.              R=.
        SwitchFullScreen U=SwitchMusic      D=PickUpOff        L=.              R=.
        PickUpOff        U=SwitchFullScreen D=SwitchRelaxed    L=.              R=PickUpGamepad
        PickUpGamepad    U=SwitchFullScreen D=SwitchRelaxed    L=PickUpOff      R=PickUpAlways
        PickUpAlways     U=SwitchFullScreen D=SwitchRelaxed    L=PickUpGamepad  R=.
        SwitchRelaxed    U=PickUpOff        D=.                L=.              R=.
        ButtonClose      U=.                D=SliderEffects    L=.              R=.
        """;

    // every room's card takes the focus, open or locked (a locked one shakes when pressed), so the list can be
    // scrolled through to its end: one row of cards, a card for each room of the list ("Room1 U=ButtonClose D=. L=.
    // R=Room2" and so on); the close button sits above the row, over its right end
    static readonly string MoreRooms = string.Join('\n', RoomList.All.Select(r => r.Number).Select(n =>
            $"Room{n} U=ButtonClose D=. L={(n > 1 ? $"Room{n - 1}" : ".")} R={(n < RoomList.Count ? $"Room{n + 1}" : ".")}"))
        + "\nButtonClose U=. D=Room3 L=. R=.";

    const string PauseRow = """
        btnHome     U=. D=. L=.           R=btnReplay
        btnReplay   U=. D=. L=btnHome     R=btnSound
        btnSound    U=. D=. L=btnReplay   R=btnSettings
        btnSettings U=. D=. L=btnSound    R=btnResume
        btnResume   U=. D=. L=btnSettings R=.
        """;

    /// <summary>Per pop-up ("scene/pop-up", as the pop-up table names them): the moves from each control.</summary>
    static readonly Dictionary<string, string> Moves = new()
    {
        // the help opens on its first page, where the previous-page button has faded
        ["Home/PopUpHelp"] = """
            ButtonNext  U=ButtonClose D=. L=. R=.
            ButtonClose U=. D=ButtonNext L=. R=.
            """,
        ["Home/PopUpSettings"] = Settings,
        ["Home/PopUpCrossPromotion"] = MoreRooms,
        // this month's page (no month to turn to yet): the day's room to play under its card, the close button above
        ["Home/PopUpMonth"] = """
            ButtonPlayDaily U=ButtonClose D=. L=. R=.
            ButtonClose     U=. D=ButtonPlayDaily L=. R=.
            """,
        ["Home/PopUpRate"] = """
            StarBG1        U=. D=ButtonNoThanks L=.       R=StarBG2
            StarBG2        U=. D=ButtonNoThanks L=StarBG1 R=StarBG3
            StarBG3        U=. D=ButtonNoThanks L=StarBG2 R=StarBG4
            StarBG4        U=. D=ButtonNoThanks L=StarBG3 R=StarBG5
            StarBG5        U=. D=ButtonNoThanks L=StarBG4 R=.
            ButtonNoThanks U=StarBG3 D=. L=. R=.
            """,
        ["Map/PopUpAreYouSure"] = """
            ButtonYes   U=ButtonClose D=. L=.         R=ButtonNo
            ButtonNo    U=ButtonClose D=. L=ButtonYes R=.
            ButtonClose U=.           D=ButtonNo L=.  R=.
            """,
        ["Map/PopUpCrossPromotion"] = MoreRooms,
        ["Room/PopUpPause"] = PauseRow,
        ["Room/PopUpSettings"] = Settings,
        ["Room/PopUpCrossPromotion"] = MoreRooms,
        ["Room/PopUpMessage"] = "ButtonOk U=. D=. L=. R=.",
        ["Room/PopUpWatchVideoForTime"] = """
            btnWatchVideoTime U=. D=btnTimeNoThanks L=. R=.
            btnTimeNoThanks   U=btnWatchVideoTime D=. L=. R=.
            """,
        ["Room/PopUpLevelFailed"] = """
            btnHome   U=. D=. L=.       R=btnReplay
            btnReplay U=. D=. L=btnHome R=.
            """,
        ["Room/PopUpLevelCompleted"] = """
            btnHome   U=. D=. L=.         R=btnReplay
            btnReplay U=. D=. L=btnHome   R=btnNext
            btnNext   U=. D=. L=btnReplay R=.
            """,
        ["Room/PopUpWIN"] = """
            btnHome   U=. D=. L=.       R=btnReplay
            btnReplay U=. D=. L=btnHome R=.
            """,
        // the calendar's six days in a row (only today's takes a press), the button to collect under them
        ["Home/PopUpMonth"] = """
            ButtonPlayDaily U=ButtonClose D=. L=. R=.
            ButtonClose     U=. D=ButtonPlayDaily L=. R=.
            """,
        ["Home/DailyReward"] = """
            Day1          U=. D=ButtonCollect L=.    R=Day2
            Day2          U=. D=ButtonCollect L=Day1 R=Day3
            Day3          U=. D=ButtonCollect L=Day2 R=Day4
            Day4          U=. D=ButtonCollect L=Day3 R=Day5
            Day5          U=. D=ButtonCollect L=Day4 R=Day6
            Day6          U=. D=ButtonCollect L=Day5 R=.
            ButtonCollect U=Day3 D=. L=. R=.
            """,
        // an interstitial once its close button shows, with the click-through beside the caption
        ["Home/AdOverlay"] = """
            ButtonPlayNow U=ButtonClose D=. L=. R=.
            ButtonClose   U=. D=ButtonPlayNow L=. R=.
            """,
        // the offer with coins enough: buy or not; the close button sits above "No thanks"
        ["Room/PopUpBuyHint"] = """
            btnBuyHintYes U=ButtonClose D=. L=.             R=btnBuyHintNo
            btnBuyHintNo  U=ButtonClose D=. L=btnBuyHintYes R=.
            ButtonClose   U=.           D=btnBuyHintNo L=.  R=.
            """,
    };

    /// <summary>Pop-ups that the pop-up table does not open: how each comes up, and its root's name.</summary>
    static readonly Dictionary<string, (Func<GameHarness> Open, string Root)> OthersOpened = new()
    {
        ["Home/DailyReward"] = (() => FocusTests.Open("DailyReward"), "DailyReward"),
        ["Home/AdOverlay"] = (() =>
        {
            var game = FocusTests.Open("AdOverlay");
            game.RunSeconds(2.5f);
            return game;
        }, "AdOverlay"),
        ["Room/PopUpBuyHint"] = (BuyHintOffer, "PopUpBuyHint"),
        ["Home/PopUpMonth"] = (() =>
        {
            var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
            game.RunSeconds(0.5f);
            game.Tap(game.Find(Content.Home.DailyCard.Name)!);
            return game;
        }, Content.Home.MonthPage.Name),
    };

    static GameHarness BuyHintOffer()
    {
        var play = new RoomPlay(1, prepare: game => game.Prefs.SetInt("Coins", 250));
        while (GameData.HintsLeft > 0)
        {
            play.Press("btnHints");
            Assert.True(play.Game.RunUntil(() => !play.Scene.bHintActivated, 4f));
        }
        play.Game.RunFrames(1);
        play.Press("Purse");
        return play.Game;
    }

    static readonly (GameAction Direction, string Name)[] Arrows =
        [(GameAction.Up, "U"), (GameAction.Down, "D"), (GameAction.Left, "L"), (GameAction.Right, "R")];

    /// <summary>The table's rows: control → (arrow → where it lands, the control itself when it stays).</summary>
    static Dictionary<string, Dictionary<string, string>> Parse(string moves) =>
        moves.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToDictionary(
            line => line.Split(' ', 2)[0],
            line =>
            {
                var from = line.Split(' ', 2)[0];
                return line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1)
                    .Select(m => m.Split('=')).ToDictionary(m => m[0], m => m[1] == "." ? from : m[1]);
            });

    public static TheoryData<string> PopUps()
    {
        var data = new TheoryData<string>();
        foreach (var row in PopUpLifeTests.Rows)
        {
            var name = $"{row.Scene}/{row.PopUp}";
            if (!OthersOpened.ContainsKey(name))
            {
                data.Add(name);
            }
        }
        foreach (var other in OthersOpened.Keys)
        {
            data.Add(other);
        }
        return data;
    }

    static GameHarness Opened(string popUp, out string root)
    {
        if (OthersOpened.TryGetValue(popUp, out var other))
        {
            root = other.Root;
            return other.Open();
        }
        var row = PopUpLifeTests.Rows.Single(r => $"{r.Scene}/{r.PopUp}" == popUp);
        root = row.PopUp;
        var game = row.Boot();
        row.Prepare?.Invoke(game);
        row.Open(game);
        return game;
    }

    [Theory]
    [MemberData(nameof(PopUps))]
    public void From_each_control_each_arrow_lands_where_a_player_expects_and_the_arrows_reach_every_control(string popUp)
    {
        Assert.True(Moves.TryGetValue(popUp, out var table), $"{popUp} has no row in the table of moves");
        var expected = Parse(table);
        using var game = Opened(popUp, out var rootName);
        game.RunSeconds(0.6f);
        game.Key(KeyCode.LeftShift); // the first key after the mouse only shows the ring
        game.RunFrames(1);
        var root = game.FindAll(rootName).Single(p => p.activeInHierarchy);
        var controls = root.GetComponentsInChildren<Selectable>().Where(s => s.isActiveAndEnabled).ToList();
        // a control is named by its own name, or by its parent's where several share one (the calendar's days)
        string Name(Selectable? c) => c is null ? "" : controls.Count(o => o.name == c.name) > 1 ? c.transform.parent!.name : c.name;
        var opensOn = Name(game.Focused);

        // every control of the pop-up that takes the focus now has its row, and no other
        var takesFocus = new List<Selectable>();
        foreach (var control in controls)
        {
            game.Navigation.Select(control);
            game.RunFrames(1);
            if (game.Focused == control)
            {
                takesFocus.Add(control);
            }
        }
        Assert.Equal(expected.Keys.Order(), takesFocus.Select(Name).Order());

        var wrong = new List<string>();
        foreach (var control in takesFocus)
        {
            foreach (var (direction, arrow) in Arrows)
            {
                game.Navigation.Select(control);
                game.RunFrames(1);
                game.Press(direction);
                game.RunFrames(1);
                var from = Name(control);
                if (Name(game.Focused) != expected[from][arrow])
                {
                    wrong.Add($"{from} {arrow}: {Name(game.Focused)}, not {expected[from][arrow]}");
                }
            }
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));

        // the arrows alone take the player from where the pop-up opens to every control of it
        var reached = new HashSet<string> { opensOn! };
        var next = new Queue<string>(reached);
        while (next.TryDequeue(out var at))
        {
            foreach (var to in expected[at].Values.Where(reached.Add))
            {
                next.Enqueue(to);
            }
        }
        Assert.Equal(expected.Keys.Order(), reached.Order());
    }
}
