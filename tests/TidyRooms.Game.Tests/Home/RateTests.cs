/*
 * Checks the prompt that asks for a star rating on the sixth start: when it appears, what a star
 * or a refusal does, and which ratings open the game's page. PromptShown seeds the stored start
 * count, boots through the loading scene, which counts the start, and waits on Home; the tests
 * then act on the prompt and read its stars, its animation state, the prefs and the opened
 * addresses. An answer sets alreadyRated, which keeps later starts quiet, so the test of a later
 * start carries the prefs over.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Rewards;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class RateTests
{
    /// <summary>The game's own page, as the build sets it.</summary>
    const string Page = "https://brivelloq.com/tidy-rooms/";

    /// <summary>The sixth start: the home screen opens the prompt; waits until it has opened.</summary>
    static GameHarness PromptShown(Dictionary<string, object>? prefs = null, string page = Page)
    {
        // A stored 5 becomes 6 during the start, and that count opens the prompt. Prefs passed by
        // a caller replace this default entirely, and the helper does not check that the prompt is
        // open, so it also serves a start that must stay quiet.
        var options = new HarnessOptions { Prefs = prefs ?? new() { ["appStartedNumber"] = 5 }, GamePage = page };
        var game = GameHarness.Boot(options);
        Assert.True(game.RunUntil(() => game.SceneName == "Home"));
        game.RunSeconds(0.4f);
        return game;
    }

    static GameObject Prompt(GameHarness game) => game.PopUp("PopUpRate");

    /// <summary>
    /// Index 0 is star 1, so a rating of 2 reads true, true, false, false, false.
    /// </summary>
    static bool[] Lit(GameHarness game) =>
        Enumerable.Range(1, 5).Select(n => Prompt(game).transform.Find(Rate.StarPath(n))!.gameObject.activeSelf).ToArray();

    /// <summary>
    /// Taps the parent, because the object at StarPath is switched off until its star lights.
    /// </summary>
    static void TapStar(GameHarness game, int n) => game.Tap(Prompt(game).transform.Find(Rate.StarPath(n))!.parent!.gameObject);

    [Fact]
    public void The_prompt_opens_the_page_set_once_for_the_game_and_its_package()
    {
        Assert.Equal(BuildProperty("GamePage"), GamePage.Built);
        using var game = PromptShown(page: GamePage.Built);
        // Four is the lowest rating that opens the page; three stars open nothing.
        TapStar(game, 4);
        Assert.Equal([GamePage.Built], game.Platform.OpenedUrls);
    }

    /// <summary>A property of Directory.Build.props, which the packaging scripts read too.</summary>
    static string BuildProperty(string name)
    {
        // Climbs from the test binaries until a folder holds the props file. Above the root Parent
        // is null, which ends the loop and fails the assertion instead of the path lookup.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")))
        {
            dir = dir.Parent;
        }
        Assert.NotNull(dir);
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(dir.FullName, "Directory.Build.props"));
        // Single throws if the property is missing or defined twice, so the test can't compare
        // against an ambiguous value.
        return props.Descendants(name).Single().Value;
    }

    [Theory]
    [InlineData(Page, "Tap a star to rate the game.\nFour or five stars open its page,\nbrivelloq.com/tidy-rooms")]
    [InlineData("", "Tap a star to rate the game.\nThank you for playing!")]
    public void The_prompt_says_where_the_stars_go_and_without_a_page_it_only_thanks_and_opens_nothing(string page, string message)
    {
        using var game = PromptShown(page: page);
        Assert.Equal(message, Prompt(game).GetComponentsInChildren<Text>().Single(t => t.name == "TextMessage").text);

        TapStar(game, 5);
        // Without a page even five stars open nothing, yet the answer is still stored and the
        // prompt still closes.
        Assert.Equal(page.Length > 0 ? [page] : [], game.Platform.OpenedUrls);
        game.RunSeconds(1.5f);
        Assert.False(Prompt(game).activeSelf);
        Assert.Equal(1, game.Prefs.GetInt("alreadyRated"));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void A_star_lights_the_stars_up_to_it_and_four_or_five_open_the_games_page_before_the_prompt_closes(int star, bool opensStore)
    {
        using var game = PromptShown();
        Assert.Equal([false, false, false, false, false], Lit(game));

        TapStar(game, star);

        Assert.Equal(Enumerable.Range(1, 5).Select(n => n <= star).ToArray(), Lit(game));
        Assert.Equal(opensStore ? [Page] : [], game.Platform.OpenedUrls);
        Assert.Equal(1, game.Prefs.GetInt("alreadyRated"));
        // Brackets the pause between tap and close: at 0.4 s the prompt is still in Open, at 0.55
        // s it is in Close, and by 0.95 s it is switched off.
        game.RunSeconds(0.4f);
        Assert.Equal("Open", Prompt(game).GetComponent<Animator>()!.GetCurrentStateName());
        game.RunSeconds(0.15f);
        Assert.Equal("Close", Prompt(game).GetComponent<Animator>()!.GetCurrentStateName());
        game.RunSeconds(0.4f);
        Assert.False(Prompt(game).activeSelf);
        Assert.Equal(1, Rate.alreadyRated);
    }

    [Fact]
    public void A_second_tap_while_the_stars_light_changes_nothing()
    {
        using var game = PromptShown();
        TapStar(game, 2);
        // Five stars would light the whole row and open the page; the first tap has already
        // decided, so neither happens.
        TapStar(game, 5);

        Assert.Equal([true, true, false, false, false], Lit(game));
        Assert.Empty(game.Platform.OpenedUrls);
    }

    [Fact]
    public void Back_while_the_stars_light_closes_the_prompt_once_and_leaves_home_its_own_back_action()
    {
        using var game = PromptShown();
        TapStar(game, 2);
        game.RunSeconds(0.35f);
        game.Back(); // the stars' own close follows 0.5 s after the tap, while the prompt is still closing
        game.RunSeconds(1f);
        Assert.False(Prompt(game).activeSelf);
        // Two closes were requested, one by the key and one by the stars. If the second also took
        // an entry, ExitGame would be gone and Home would have no back action.
        Assert.Equal(["ExitGame"], FixtureScenes.BackStack());

        // Together with the second already run this makes 2.5 s since the last press, beyond the
        // two seconds in which the back key rests.
        game.RunSeconds(1.5f);
        game.Back();
        Assert.True(game.Ads.Showing, "the back key on home no longer asks to leave");
    }

    [Fact]
    public void Refusing_closes_at_once_and_no_later_start_asks_again()
    {
        using var game = PromptShown();
        game.Tap(Prompt(game).GetComponentsInChildren<Button>().Single(b => b.name == "ButtonNoThanks").gameObject);

        Assert.Equal("Close", Prompt(game).GetComponent<Animator>()!.GetCurrentStateName());
        Assert.Equal(1, game.Prefs.GetInt("alreadyRated"));
        Assert.Empty(game.Platform.OpenedUrls);

        var stored = game.Prefs.Snapshot().ToDictionary();
        // A count of 6 would open the prompt by itself, so only the stored alreadyRated holds it
        // back here.
        stored["appStartedNumber"] = 6;
        using var later = PromptShown(stored);
        Assert.False(Prompt(later).activeSelf);
        Assert.Equal(6, later.Prefs.GetInt("appStartedNumber"));
    }

    [Theory]
    [InlineData(int.MaxValue, 1)]
    [InlineData(int.MinValue, 6)]
    [InlineData(-1000, 6)]
    public void A_stored_count_outside_its_range_keeps_the_prompt_on_its_sixth_start(int stored, int promptStart)
    {
        // Not a using declaration, because game is reassigned at each restart and the finally
        // block has to dispose the one held at the end.
        var game = GameHarness.Boot(new HarnessOptions { Prefs = { ["appStartedNumber"] = stored } });
        try
        {
            // Runs the starts that must stay quiet. A stored int.MaxValue is cut to 6, so
            // promptStart is 1 and the loop is skipped; a negative count begins again at 1, so
            // five quiet starts come first.
            for (var start = 1; start < promptStart; start++)
            {
                Assert.True(game.RunUntil(() => game.SceneName == "Home"));
                game.RunSeconds(0.4f);
                Assert.False(Prompt(game).activeSelf, $"the prompt showed on start {start}");
                game.Quit();
                game = game.Restart();
            }
            Assert.True(game.RunUntil(() => game.SceneName == "Home"));
            game.RunSeconds(0.4f);
            Assert.True(Prompt(game).activeSelf, $"no prompt on start {promptStart}");
        }
        finally
        {
            game.Dispose();
        }
    }
}
