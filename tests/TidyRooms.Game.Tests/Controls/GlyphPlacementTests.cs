/*
 * Boots real scenes in the test harness, plays keys or gamepad actions and then reads the state of
 * the on-screen key pictures and the focus ring. Overlaps are judged in window coordinates:
 * ScreenBox turns a rectangle into screen bounds and Overlap compares two of them. Each test sets
 * the tutorial and rating preferences before the scene starts, and makes a key action the latest
 * input before it looks at any picture. The pop-up test depends on its order: picture shown,
 * pop-up open, picture hidden, pop-up closed, picture shown again.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Controls;

/// <summary>Where the pictures of keys and the focus ring sit: beside what they name, never over words the screen shows.</summary>
public sealed class GlyphPlacementTests
{
    /// <summary>
    /// Takes the smallest and largest X and Y of the four projected corners, so the result depends
    /// neither on the order of the corners nor on which way Y runs. A rotated rectangle gives the
    /// upright box around it, which is larger than the rectangle itself.
    /// </summary>
    static (Vector2 Min, Vector2 Max) ScreenBox(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var points = corners.Select(c => Canvas.CanvasToScreen(new Vector2(c.X, c.Y))).ToArray();
        return (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: X from 0 to 10
    /// beside X from 10 to 20 fails on 10 &lt; 10.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData("Home")]
    [InlineData("Map")]
    [InlineData("Room")]
    public void No_key_picture_covers_a_label_of_the_screen(string scene)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = scene, Room = 2, ScreenWidth = 1280, ScreenHeight = 720, Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunSeconds(2.5f);
        game.Press(GameAction.Right); // the keys are the last device used: their pictures show
        game.RunFrames(3);

        // Keeps pictures that are really drawn: active in the hierarchy, with an enabled cap, and
        // not part of the controls overlay.
        var glyphs = game.World.AllObjects()
            .Select(g => g.GetComponent<InputGlyph>())
            .OfType<InputGlyph>()
            .Where(g => g.gameObject.activeInHierarchy && g.cap is { enabled: true } && g.GetComponentInParent<ControlsOverlayView>() is null)
            .ToList();
        // Without a picture on show the check below would pass without comparing anything.
        Assert.NotEmpty(glyphs);
        // Text inside a key picture is left out, since it would count as covered by its own
        // picture.
        var labels = LabelMeasure.Shown(game).Where(t => t.GetComponentInParent<InputGlyph>() is null).ToList();
        // Compares each picture with each label and collects sentences instead of a flag, so a
        // failure names both objects and the text.
        var covered = (from glyph in glyphs
                       from label in labels
                       where Overlap(ScreenBox((RectTransform)glyph.transform), ScreenBox(label.rectTransform))
                       select $"{LabelMeasure.PathOf(glyph.gameObject)} covers \"{label.text}\" ({LabelMeasure.PathOf(label.gameObject)})").ToList();
        Assert.Empty(covered);
    }

    [Fact]
    public void The_card_of_todays_tidy_gets_a_ring_of_its_own_shape_not_a_circle_over_its_neighbours()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunSeconds(0.5f);
        game.Press(GameAction.Next);
        game.Navigation.Select(game.Find(Content.Home.DailyCard.Name)!.GetComponent<Button>()!);
        game.RunFrames(2);

        var view = game.Find(ControlsOverlay.RootName)!.GetComponent<ControlsOverlayView>()!;
        Assert.Equal(Content.Home.DailyCard.Name, game.Navigation.Highlighted!.gameObject.name);
        Assert.False(view.circle!.enabled);
        Assert.All(view.corners, c => Assert.True(c.enabled));
    }

    /// <summary>
    /// A missing button, picture or cap throws here, so false means a cap that exists but is
    /// switched off.
    /// </summary>
    static bool GlyphShown(GameHarness game, string button) =>
        game.Find(button)!.GetComponentInChildren<InputGlyph>()!.cap!.enabled;

    [Theory]
    [InlineData("Room", "btnHints", GameAction.Pause)]
    [InlineData("Map", "ButtonBack", GameAction.Back)]
    [InlineData("Home", Content.Home.DailyCard.Name, GameAction.Daily)]
    public void A_button_covered_by_a_pop_up_shows_no_key_picture_until_the_pop_up_has_gone(string scene, string button, GameAction opens)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = scene, Room = 2, Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunSeconds(3f);
        game.Key(KeyCode.LeftShift); // the keys are the last device used
        game.RunFrames(1);
        Assert.True(GlyphShown(game, button));

        game.Press(opens);
        game.RunSeconds(1f);
        Assert.NotEqual("", Scenes.MenuManager.activeMenu);
        Assert.False(GlyphShown(game, button)); // its key does not press it now

        game.RunSeconds(2f);
        // The room's pause pop-up is closed by the action that opened it; the pop-ups of the other
        // scenes are closed with back.
        if (scene == "Room")
        {
            game.Press(GameAction.Pause); // resumes
        }
        else
        {
            game.Back();
        }
        game.RunSeconds(3.5f); // a resumed room takes touches again after three seconds
        Assert.Equal("", Scenes.MenuManager.activeMenu);
        Assert.True(GlyphShown(game, button));
    }
}
