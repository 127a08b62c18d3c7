/*
 * Checks what the back key does with the stack of commands in EscapeButtonManager: how a command
 * is written, which one runs, what is left on the stack, and how long the key rests after a press.
 * Some tests boot the real game to Home; others use a fixture scene whose recorder notes the calls
 * made on the camera. The stack is static, and the tests read it through FixtureScenes.BackStack,
 * which lists the bottom entry first.
 */
using TidyRooms.Game.Scenes;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class BackKeyTests
{
    /// <summary>
    /// Without startsBefore the count becomes 1 and Home opens no rate prompt; with 5 it becomes 6
    /// and the prompt adds its entry above ExitGame. The half second lets that prompt finish
    /// opening.
    /// </summary>
    static GameHarness BootToHome(int? startsBefore = null)
    {
        var options = new HarnessOptions();
        if (startsBefore is not null)
        {
            options.Prefs["appStartedNumber"] = startsBefore.Value;
        }
        var game = GameHarness.Boot(options);
        Assert.True(game.RunUntil(() => game.SceneName == "Home"));
        game.RunSeconds(0.5f);
        return game;
    }

    [Theory]
    [InlineData("ClosePopUpMenuEsc", "PopUpMessage", "ClosePopUpMenuEsc*PopUpMessage")]
    [InlineData("ClosePopUpMenuEsc", "", "ClosePopUpMenuEsc")]
    [InlineData("btnCloseMoreAppsClick", "", "btnCloseMoreAppsClick")]
    public void A_command_carries_its_argument_after_a_star_only_when_there_is_one(string name, string param, string expected)
    {
        using var game = GameHarness.Boot();
        EscapeButtonManager.AddEscapeButonFunction(name, param);
        Assert.Equal(expected, EscapeButtonManager.EscapeButonFunctionStack.Peek());
    }

    [Fact]
    public void On_home_with_a_pop_up_open_the_key_closes_it_through_the_canvas_and_then_rests_for_two_seconds()
    {
        using var game = BootToHome(startsBefore: 5); // the sixth start opens the rate prompt
        Assert.Equal(["ExitGame", "ClosePopUpMenuEsc*PopUpRate"], FixtureScenes.BackStack());

        game.Back();
        // A press logs the number of entries on the stack, then the top one, so 2 means that
        // ExitGame still lies below. The next log line must be the bare function name, with the
        // argument split off at the star.
        Assert.Contains("2    ClosePopUpMenuEsc*PopUpRate", game.Log);
        Assert.Equal("ClosePopUpMenuEsc", game.Log[game.Log.ToList().IndexOf("2    ClosePopUpMenuEsc*PopUpRate") + 1]);
        game.RunSeconds(0.5f);
        Assert.False(game.PopUp("PopUpRate").activeSelf);
        Assert.Equal(["ExitGame"], FixtureScenes.BackStack());

        game.Back(); // within the two seconds: ignored
        Assert.DoesNotContain("1    ExitGame", game.Log);
        Assert.False(game.Ads.Showing);

        // Makes 2.1 s since the press that counted, but only 1.6 s since the ignored one, so this
        // also shows that an ignored press does not start the rest again.
        game.RunSeconds(1.6f);
        game.Back();
        Assert.Contains("1    ExitGame", game.Log);
        Assert.True(game.Ads.Showing);
    }

    [Fact]
    public void On_home_the_first_press_asks_for_an_interstitial_and_later_presses_find_nothing_to_do()
    {
        using var game = BootToHome();

        game.Back();
        Assert.True(game.Ads.Showing);
        Assert.Empty(FixtureScenes.BackStack());
        Assert.Equal("Home", game.SceneName);
        game.Ads.Close();

        game.RunSeconds(2.1f);
        // Remembers the log length so that only lines from the second press are searched; the
        // first press has logged its own.
        var lines = game.Log.Count;
        game.Back();
        game.RunSeconds(0.5f);
        Assert.Equal("Home", game.SceneName);
        Assert.False(game.Ads.Showing);
        Assert.DoesNotContain(game.Log.Skip(lines), l => l.StartsWith("1    ", StringComparison.Ordinal));
    }

    /// <summary>
    /// In these rows btnBackClick and btnCloseMoreAppsClick leave the stack when run, a lone
    /// btnPauseClick is still there afterwards, and a command with an argument, such as Custom*arg,
    /// is called with it and stays on top.
    /// </summary>
    public static TheoryData<string, string[], string[], string[]> Dispatch => new()
    {
        // scene, entries pushed after the default one, calls on the camera, stack after the press
        { "Map", [], ["btnBackClick"], ["ClosePopUpMenuEsc*PopUpAreYouSure"] },
        { "Room", [], ["btnPauseClick"], ["btnPauseClick"] },
        { "Room", ["btnCloseMoreAppsClick"], ["btnCloseMoreAppsClick"], ["btnPauseClick"] },
        { "Room", ["btnPauseClick"], ["btnPauseClick"], ["btnPauseClick"] },
        { "Room", ["Custom*arg"], ["Custom arg"], ["btnPauseClick", "Custom*arg"] },
        { "Elsewhere", [], [], [] },
    };

    [Theory]
    [MemberData(nameof(Dispatch))]
    public void The_top_command_runs_on_the_main_camera_by_the_rules_of_its_form(string scene, string[] pushed, string[] calls, string[] after)
    {
        using var game = FixtureScenes.BootInto(scene);
        // Lets the recorder push an entry when btnBackClick runs, which is why the Map row ends
        // with a pop-up entry in place of its default one.
        game.Recorder().PushOnBack = "ClosePopUpMenuEsc*PopUpAreYouSure";
        foreach (var entry in pushed)
        {
            EscapeButtonManager.EscapeButonFunctionStack.Push(entry);
        }

        game.Back();

        Assert.Equal(calls, game.Recorder().Calls);
        Assert.Equal(after, FixtureScenes.BackStack());
    }

    /// <summary>
    /// The waits sit on both sides of two seconds: 1.9 s drops the second press and 2.05 s lets it
    /// through. A scene load ends the rest at once, even with no wait.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false, 1)]
    [InlineData(2.05f, false, 2)]
    [InlineData(0f, true, 2)]
    public void After_a_press_the_key_rests_for_two_seconds_unless_a_scene_loads(float wait, bool reload, int expectedPauses)
    {
        using var game = FixtureScenes.BootInto("Room");
        game.Back();
        game.RunSeconds(wait);
        if (reload)
        {
            FixtureScenes.Load(game, "Room");
        }

        game.Back();

        // The pause command is still the single entry after a press, so a press that counts logs
        // this same line again.
        var pauses = game.Log.Count(l => l == "1    btnPauseClick");
        Assert.Equal(expectedPauses, pauses);
    }
}
