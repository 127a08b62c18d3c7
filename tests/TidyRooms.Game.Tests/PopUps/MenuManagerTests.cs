/*
 * Checks how MenuManager opens and closes pop-ups and keeps four things in step: the animation,
 * the blocker that stops touches, the name in activeMenu and the entry on the back stack. Most
 * tests boot a small fixture scene, call the menus directly and look at the state in the middle of
 * an animation as well as after it. The rating test boots the real game instead, because its count
 * is raised in the loading scene. Both activeMenu and the back stack are static, so the tests read
 * them without going through the scene.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Scenes;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class MenuManagerTests
{
    /// <summary>
    /// While blocksRaycasts is true this full-screen group catches touches, so a pop-up can't be
    /// tapped halfway through its animation.
    /// </summary>
    static CanvasGroup Blocker(GameHarness game) => game.Find("Canvas/BlockAll")!.GetComponent<CanvasGroup>()!;

    /// <summary>
    /// Searches below the given pop-up only, because several pop-ups can have a button of this
    /// name.
    /// </summary>
    static Button ButtonOf(GameObject popUp) => popUp.GetComponentsInChildren<Button>().Single(b => b.name == "ButtonClose");

    [Theory]
    [InlineData("Map", true)]
    [InlineData("Room", false)]
    public void A_pop_up_opens_and_closes_with_its_animations_and_has_a_back_entry_only_outside_the_room(string scene, bool entry)
    {
        using var game = FixtureScenes.BootInto(scene);
        var before = FixtureScenes.BackStack();
        var popUp = game.PopUp("PopUpA");
        Assert.False(popUp.activeSelf); // switched off before the first frame

        game.Menus().ShowPopUpMenu(popUp);
        // Stops in the middle of the opening: the alpha is strictly between 0 and 1 and touches
        // are blocked, yet the name and the back entry are already set.
        game.RunSeconds(0.15f);
        Assert.True(Blocker(game).blocksRaycasts);
        Assert.InRange(popUp.GetComponent<CanvasGroup>()!.alpha, 0.05f, 0.99f);
        Assert.Equal(entry ? [.. before, "ClosePopUpMenuEsc*PopUpA"] : before, FixtureScenes.BackStack());
        Assert.Equal("PopUpA", MenuManager.activeMenu);

        game.RunSeconds(0.2f);
        Assert.Contains("Menu opened", game.Log);
        Assert.False(Blocker(game).blocksRaycasts);
        Assert.Equal(1f, popUp.transform.Find("AnimationHolder")!.localScale.X, 2);

        // Closing works in two stages. The name and the back entry go with the tap itself, while
        // the object is switched off and the blocker lifted only when the animation has ended.
        game.Tap(ButtonOf(popUp).gameObject);
        Assert.True(Blocker(game).blocksRaycasts);
        Assert.Equal("", MenuManager.activeMenu);
        Assert.Equal(before, FixtureScenes.BackStack());
        game.RunSeconds(0.35f);
        Assert.Contains("Menu closed", game.Log);
        Assert.False(popUp.activeSelf);
        Assert.False(Blocker(game).blocksRaycasts);
    }

    [Fact]
    public void Closing_the_first_of_two_pop_ups_takes_its_own_entry_and_the_second_keeps_its_entry_and_name()
    {
        using var game = FixtureScenes.BootInto("Map");
        var menus = game.Menus();
        menus.ShowPopUpMenu(game.PopUp("PopUpA"));
        menus.ShowPopUpMenu(game.PopUp("PopUpB"));
        game.RunSeconds(0.4f);

        // A lies below B, so its entry has to be taken from the middle: btnBackClick, A, B becomes
        // btnBackClick, B. Taking the top one instead would leave the key closing a pop-up that is
        // already shut.
        menus.ClosePopUpMenu(game.PopUp("PopUpA"));

        Assert.Equal(["btnBackClick", "ClosePopUpMenuEsc*PopUpB"], FixtureScenes.BackStack());
        Assert.Equal("PopUpB", MenuManager.activeMenu);
        game.RunSeconds(0.4f);
        game.Back(); // and the key still closes the one that is open
        game.RunSeconds(0.4f);
        Assert.False(game.PopUp("PopUpB").activeSelf);
        Assert.Equal(["btnBackClick"], FixtureScenes.BackStack());
    }

    [Fact]
    public void The_blocker_stops_touches_until_the_last_of_two_overlapping_animations_has_ended()
    {
        using var game = FixtureScenes.BootInto("Map");
        var menus = game.Menus();
        menus.ShowPopUpMenu(game.PopUp("PopUpA"));
        game.RunSeconds(0.2f);
        // Starts B 0.2 s after A, so their animations overlap. At 0.35 s A has ended and B is half
        // open, so the blocker must still hold; at 0.55 s both have ended and it must let go.
        menus.ShowPopUpMenu(game.PopUp("PopUpB"));

        game.RunSeconds(0.15f); // A has opened, B is still opening
        Assert.Contains("Menu opened", game.Log);
        Assert.True(Blocker(game).blocksRaycasts);
        game.RunSeconds(0.2f);
        Assert.False(Blocker(game).blocksRaycasts);

        menus.ClosePopUpMenu(game.PopUp("PopUpB"));
        game.RunSeconds(0.1f);
        // Cuts the close short after 0.1 s. The blocker must not go on waiting for the end of that
        // interrupted animation, or the screen would stay dead to touches.
        menus.ShowPopUpMenu(game.PopUp("PopUpB")); // opened again while its close animation plays
        game.RunSeconds(0.4f);
        Assert.False(Blocker(game).blocksRaycasts);
    }

    [Fact]
    public void The_same_pop_up_opened_twice_holds_one_entry_and_its_close_leaves_the_scenes_own_back_action()
    {
        using var game = FixtureScenes.BootInto("Map");
        var popUp = game.PopUp("PopUpA");
        game.Menus().ShowPopUpMenu(popUp);
        // The second call finds the entry already there and must not add another; a copy left
        // after the close would take the next back press away from the scene.
        game.Menus().ShowPopUpMenu(popUp);
        game.RunSeconds(0.4f);
        Assert.Equal(["btnBackClick", "ClosePopUpMenuEsc*PopUpA"], FixtureScenes.BackStack());

        game.Tap(ButtonOf(popUp).gameObject);
        game.RunSeconds(0.4f);
        Assert.False(popUp.activeSelf);
        Assert.Equal(["btnBackClick"], FixtureScenes.BackStack());

        // Shows that the entry left on the stack still works: the press reaches btnBackClick on
        // the camera.
        game.Back();
        Assert.Equal(["btnBackClick"], game.Recorder().Calls);
    }

    /// <summary>
    /// Traced for a stored 5 with no answer: the loading scene raises it to 6 and logs it, Home
    /// logs it again, opens the prompt and stores 0, hence two lines. With alreadyRated set, Home
    /// leaves the count alone, so there is one line and 6 stays stored.
    /// </summary>
    [Theory]
    [InlineData(null, 5, 2, true, 0)]   // the sixth start: asked, the count starts again
    [InlineData(null, 4, 2, false, 5)]  // the fifth start: only logged
    [InlineData(1, 5, 1, false, 6)]     // answered before: the count is not read or reset
    public void The_first_home_visit_of_a_run_asks_for_a_rating_on_the_sixth_start(int? rated, int startsBefore, int countLines, bool shown, int storedAfter)
    {
        var options = new HarnessOptions { Prefs = { ["appStartedNumber"] = startsBefore } };
        if (rated is not null)
        {
            options.Prefs["alreadyRated"] = rated.Value;
        }
        using var game = GameHarness.Boot(options);
        Assert.True(game.RunUntil(() => game.SceneName == "Home"));
        game.RunFrames(2);

        var line = "appStartedNumber " + (startsBefore + 1);
        Assert.Equal(countLines, game.Log.Count(l => l == line)); // the loading scene logs it once too
        Assert.Equal(shown, game.PopUp("PopUpRate").activeSelf);
        Assert.Equal(storedAfter, game.Prefs.GetInt("appStartedNumber"));

        // The decision belongs to the run, not to the visit: no further count line is logged, and
        // the prompt is closed in the newly loaded scene.
        game.World.Scenes.Load("Home"); // a second visit in the same run decides nothing
        game.RunFrames(2);
        Assert.Equal(countLines, game.Log.Count(l => l == line));
        Assert.False(game.PopUp("PopUpRate").activeSelf);
    }

    [Fact]
    public void The_message_functions_set_the_title_and_the_text_and_only_the_text_ones_open_it()
    {
        using var game = FixtureScenes.BootInto("Map");
        var menus = game.Menus();
        var popUp = game.PopUp("PopUpMessage");
        Text Label(string path) => menus.transform.Find(path)!.GetComponent<Text>()!;

        // Sets the title while the pop-up stays closed, so a title can be prepared first; the
        // message call below opens the pop-up and must keep that title.
        menus.ShowPopUpMessageTitleText("Oops");
        Assert.Equal("Oops", Label(MenuManager.MessageTitlePath).text);
        Assert.False(popUp.activeSelf);

        menus.ShowPopUpMessageCustomMessageText("Video not available at the moment");
        Assert.Equal("Oops", Label(MenuManager.MessageTitlePath).text);
        Assert.Equal("Video not available at the moment", Label(MenuManager.MessageTextPath).text);
        Assert.True(popUp.activeSelf);
        Assert.Equal("ClosePopUpMenuEsc*PopUpMessage", EscapeButtonManager.EscapeButonFunctionStack.Peek());

        menus.ShowPopUpDialog("Title", "Text");
        Assert.Equal(("Title", "Text"), (Label(MenuManager.MessageTitlePath).text, Label(MenuManager.MessageTextPath).text));
    }

    [Fact]
    public void A_finger_that_slides_off_a_button_does_not_click_it_and_the_next_press_works()
    {
        using var game = FixtureScenes.BootInto("Map");
        var popUp = game.PopUp("PopUpA");
        game.Menus().ShowPopUpMenu(popUp);
        game.RunSeconds(0.4f);
        var button = ButtonOf(popUp);
        var on = game.ScreenPointOf(button.gameObject);

        game.PointerDown(on);
        game.RunFrames(1);
        Assert.True(button.GetComponent<Animator>()!.GetBool("bPointerIn"));
        // Leaves the button before the release. A click needs the finger to go down and come up on
        // it, so the pop-up stays the active menu.
        game.PointerMove(on + new System.Numerics.Vector2(0, -300));
        game.RunFrames(1);
        game.PointerUp(on + new System.Numerics.Vector2(0, -300));
        game.RunFrames(1);
        Assert.False(button.interactable);
        Assert.Equal("PopUpA", MenuManager.activeMenu);

        // The button was not interactable just after the slide, yet this tap has to close the
        // pop-up; otherwise one missed press would leave it unusable.
        game.Tap(button.gameObject);
        Assert.Equal("", MenuManager.activeMenu);
    }

    /// <summary>
    /// Both ways of loading must treat an empty name alike: one log line, and the current scene
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loading_a_scene_without_a_name_only_logs(bool async)
    {
        using var game = FixtureScenes.BootInto("Map");
        if (async)
        {
            game.Menus().LoadSceneAsync("");
        }
        else
        {
            game.Menus().LoadScene("");
        }
        game.RunFrames(2);
        Assert.Contains("Can't load scene: Level name to set", game.Log);
        Assert.Equal("Map", game.SceneName);
    }
}
