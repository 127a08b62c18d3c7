using TidyRooms.Engine;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Layout;

/// <summary>
/// With the keys in use, each control of every pop-up focused in turn: the focus ring round it, the key picture on the
/// ring and the control's own key picture all stay inside the pop-up's panel, within its brown outline (the close
/// button, which sits on the panel's corner, left out).
/// </summary>
public sealed class PopUpRingTests
{
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "16:9", 1280, 720 },
        { "16:9 small", 960, 540 },
        { "16:10", 1280, 800 },
        { "4:3", 1024, 768 },
    };

    /// <summary>The inside of the panel's outline, as a fraction of its picture (1000 × 680).</summary>
    static Box Inside(Box panel) => new(
        panel.X0 + panel.Width * 11f / 1000f, panel.Y0 + panel.Height * 7f / 680f,
        panel.X0 + panel.Width * 989f / 1000f, panel.Y0 + panel.Height * 655f / 680f);

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_focused_control_keeps_its_ring_and_key_pictures_inside_its_pop_up(string shape, int width, int height)
    {
        var problems = new List<string>();
        foreach (var scene in new[] { "Home", "Map", "Room" })
        {
            using var game = Boot(scene, width, height);
            var menus = game.Find("Canvas")!.GetComponent<MenuManager>()!;
            var popUps = game.Find("Canvas/PopUps")!.transform.Children.Select(c => c.gameObject)
                .Where(p => p.GetComponent<Menu>() is not null && p.name != "PopUpInterstitial").ToList();
            foreach (var popUp in popUps)
            {
                if (MenuManager.activeMenu != "")
                {
                    menus.ClosePopUpMenu(game.Find("Canvas/PopUps/" + MenuManager.activeMenu));
                    game.RunSeconds(0.6f);
                }
                menus.ShowPopUpMenu(popUp);
                game.RunSeconds(0.6f);
                problems.AddRange(Check(game, popUp, $"{shape} {scene} {popUp.name}"));
                menus.ClosePopUpMenu(popUp);
                game.RunSeconds(0.6f);
            }
        }

        // the daily reward's calendar, shown on the first visit of a new day
        using (var home = GameHarness.Boot(new HarnessOptions
        {
            StartScene = "Home", ScreenWidth = width, ScreenHeight = height,
            Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1, ["VremeQuit"] = VisitDate.Format(new DateTime(2026, 3, 13, 9, 0, 0)) },
        }))
        {
            home.RunSeconds(2f);
            problems.AddRange(Check(home, home.Find("Canvas/DailyReward") ?? home.FindAll("DailyReward").Single(), $"{shape} Home DailyReward"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    static GameHarness Boot(string scene, int width, int height)
    {
        var game = GameHarness.Boot(new HarnessOptions
        {
            StartScene = scene, Room = 1, ScreenWidth = width, ScreenHeight = height,
            // coins enough, so that the buy offer shows its two buttons
            Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1, ["Coins"] = 250 },
        });
        game.RunSeconds(0.5f);
        return game;
    }

    static IEnumerable<string> Check(GameHarness game, GameObject popUp, string where)
    {
        game.Key(KeyCode.LeftShift); // the first key after the mouse only shows the ring
        game.RunFrames(1);
        var body = popUp.transform.Find("AnimationHolder/Body")!;
        var inside = Inside(ScreenBoxes.Of((RectTransform)body));
        var controls = body.gameObject.GetComponentsInChildren<Selectable>()
            .Where(s => s.isActiveAndEnabled && s.name != "ButtonClose").ToList();
        var problems = new List<string>();
        foreach (var control in controls)
        {
            game.Navigation.Select(control);
            game.RunFrames(2);
            if (game.Focused != control)
            {
                continue;
            }
            foreach (var (what, box) in Drawn(game))
            {
                if (!Within(box, inside))
                {
                    problems.Add($"{where}: {control.name} focused, {what} {box} runs out of the panel {inside}");
                }
            }
        }
        return problems;
    }

    /// <summary>The ring's pieces and the key pictures shown with it.</summary>
    static IEnumerable<(string What, Box Box)> Drawn(GameHarness game)
    {
        var ring = game.Find("ControlsOverlay/FocusRing")!;
        foreach (var image in ring.GetComponentsInChildren<Image>(false).Where(i => i.enabled && i.gameObject.activeInHierarchy))
        {
            var what = image.gameObject.name == Content.Controls.Glyphs.ObjectName ? "its key picture" : "its ring";
            yield return (what, ScreenBoxes.Of(image.rectTransform));
        }
    }

    static bool Within(Box box, Box panel) =>
        box.X0 >= panel.X0 - 1 && box.Y0 >= panel.Y0 - 1 && box.X1 <= panel.X1 + 1 && box.Y1 <= panel.Y1 + 1;
}
