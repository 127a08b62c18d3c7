/*
 * Checks the snapping carousel and the stacked list on small scenes built in code, so that
 * positions can be worked out by hand. Carousel registers and loads a scene with three cells, and
 * the tests then drag, fling or tap through the harness and read the content's local x, the cell
 * scales and the controller's fields. DragAndHold leaves the pointer down, so a test calls Release
 * itself when it wants the list to snap. The last test builds its own scene for
 * DynamicContentSize.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content;
using TidyRooms.Game.Scenes;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class ScrollSnapTests
{
    const string Scene = "CarouselTest";

    /// <summary>Where the first cell's snap point lies: three cells of 100 with gaps of 20 are 340 wide.</summary>
    const float FirstSnap = 120f;

    /// <summary>
    /// Pointer positions are in screen pixels; this is also where Carousel places its window, so
    /// presses here land on the list.
    /// </summary>
    static readonly Vector2 WindowCentre = new(960, 540);

    /// <summary>
    /// Three horizontal cells of 100 × 100 with gaps of 20 in a free (unclamped) scroll view in the screen's centre,
    /// with F = 1 and U = 0.5, anchored so that the list starts on its first cell; the step buttons in the corners.
    /// </summary>
    static GameHarness Carousel()
    {
        // The world has to exist before a scene can be registered with it, so the game boots into
        // another scene first and then loads this one.
        var game = GameHarness.Boot(new HarnessOptions { StartScene = "Splash" });
        game.World.Scenes.Register(Scene, _ =>
        {
            SceneKit.MainCamera();
            var canvas = Ui.Canvas("Canvas");
            var window = Ui.Node(canvas.transform, "Window", new Vector2(960, 540), new Vector2(100, 100));
            var image = window.AddComponent<Image>();
            // The image is invisible but still a raycast target, which gives the pointer something
            // to hit anywhere in the window, gaps between the cells included.
            image.color = Color.clear;
            image.raycastTarget = true;
            var scroll = window.AddComponent<ScrollRect>();
            // Unrestricted movement lets the tests drag beyond the end cells without the scroll
            // view pulling the list back, so only the snapping moves it.
            scroll.movementType = ScrollMovementType.Unrestricted;
            // The anchor works out as 0.5 + (120 - 300) / 100 = -1.3, which lies 180 left of the
            // centre of the 100 wide window; adding the anchored 300 gives a local x of 120.
            var content = (RectTransform)GameObject.CreateUI("Content", window.transform).transform;
            // its anchored x becomes 300 (340 - 2 × 20); this anchor puts the content's centre at 120
            content.SetAnchor(new Vector2(0.5f + (FirstSnap - 300f) / 100f, 0.5f));
            scroll.content = content;
            var grid = content.gameObject.AddComponent<GridLayoutGroup>();
            // The grid gets no cell size of its own here; the 100 × 100 cells are described to the
            // controller below.
            grid.cellSize = Vector2.Zero;
            for (var i = 0; i < 3; i++)
            {
                GameObject.CreateUI("Cell" + i, content).AddComponent<Image>();
            }
            // The buttons are made without handlers because the controller needs them first; its
            // methods are attached once it exists.
            var back = Ui.Button(canvas.transform, "Back", Art.UI("ButtonPrev"), new Vector2(200, 900), 120, null);
            var next = Ui.Button(canvas.transform, "Next", Art.UI("ButtonNextPage"), new Vector2(1700, 900), 120, null);
            // The two scales here are the F (focused, 1) and U (unfocused, 0.5) that the comments
            // in this class speak of.
            var snap = content.gameObject.AddComponent(new ScrollRectSnapController
            {
                cellSizeX = 100,
                cellSizeY = 100,
                spacing = 20,
                lerpingSpeed = 0.3f,
                focusedElementScale = 1f,
                unfocusedElementsScale = 0.5f,
                horizontalList = true,
                backwardButton = back.gameObject,
                forwardButton = next.gameObject,
            });
            back.onClick.AddListener(snap.BackwardButtonPressed);
            next.onClick.AddListener(snap.ForwardButtonPressed);
        });
        game.World.Scenes.LoadNow(Scene);
        game.RunFrames(2);
        return game;
    }

    static ScrollRectSnapController Snap(GameHarness game) => game.Find("Content")!.GetComponent<ScrollRectSnapController>()!;

    static RectTransform Content(GameHarness game) => (RectTransform)game.Find("Content")!.transform;

    /// <summary>
    /// The list's position: 0 puts the middle cell in the window's centre, and sliding left makes
    /// it smaller. Cell i is centred at 120 - 120 × i.
    /// </summary>
    static float P(GameHarness game) => Content(game).localPosition.X;

    static float ScaleOf(GameHarness game, int cell) => game.Find("Cell" + cell)!.transform.localScale.X;

    /// <summary>Presses on the window, slides the list until its position is <paramref name="to"/> and keeps holding still.</summary>
    static void DragAndHold(GameHarness game, float to, int steps = 10, int holdFrames = 40)
    {
        var from = P(game);
        game.PointerDown(WindowCentre);
        game.RunFrames(1);
        // Each point is worked out from the start rather than from the step before, so the last
        // one lands on the target without summed rounding errors.
        for (var i = 1; i <= steps; i++)
        {
            game.PointerMove(WindowCentre + new Vector2((to - from) * i / steps, 0));
            game.RunFrames(1);
        }
        // The still frames let the list come to rest, so that a release afterwards is not taken
        // for a fling.
        game.RunFrames(holdFrames);
    }

    /// <summary>
    /// Releases where the pointer already is, so that letting go adds no movement.
    /// </summary>
    static void Release(GameHarness game) => game.PointerUp(game.World.Input.PointerPosition);

    [Fact]
    public void Three_cells_make_a_340_wide_list_with_snap_points_a_cell_and_a_gap_apart()
    {
        using var game = Carousel();
        var snap = Snap(game);
        var content = Content(game);

        Assert.Equal(new Vector2(340, 100), content.Size);
        Assert.Equal(300f, content.anchoredPosition.X);
        // The snap points are one cell plus one gap apart, 100 + 20 = 120, and symmetric around
        // the middle cell's 0.
        Assert.Equal(new[] { 120f, 0f, -120f }, snap.snapPositions);
        Assert.Equal(new Vector2(100, 100), ((RectTransform)game.Find("Window")!.transform).Size);
        Assert.Equal(FirstSnap, P(game));
        Assert.Equal(new[] { 1f, 0.5f, 0.5f }, new[] { ScaleOf(game, 0), ScaleOf(game, 1), ScaleOf(game, 2) });
    }

    /// <summary>
    /// Each window reaches 60, half a step, to both sides of its snap point. A shared edge belongs
    /// to the earlier cell: 60 is still cell 0 and -60 still cell 1. The outer edges, 180 and -180,
    /// count as inside.
    /// </summary>
    [Theory]
    [InlineData(180f, 0)]
    [InlineData(61f, 0)]
    [InlineData(60f, 0)]
    [InlineData(59f, 1)]
    [InlineData(-60f, 1)]
    [InlineData(-61f, 2)]
    [InlineData(-180f, 2)]
    public void While_held_the_current_cell_is_the_one_whose_window_holds_the_list(float position, int expected)
    {
        using var game = Carousel();
        // The pointer stays down while the values are read, since a release would start the glide
        // and change the position.
        DragAndHold(game, position);

        Assert.Equal(position, P(game), 3);
        Assert.Equal(expected, Snap(game).currentCharacter);
    }

    [Fact]
    public void Dragged_past_the_last_window_the_current_cell_stays()
    {
        using var game = Carousel();
        // The last window ends at -180, so -400 is well outside it; cell 2 became current while
        // the drag passed through its window.
        DragAndHold(game, -400f);
        Assert.Equal(2, Snap(game).currentCharacter);
        Release(game);
        game.RunSeconds(1);
        Assert.InRange(P(game), -401f, -399f); // no window holds it, so it does not snap
    }

    [Fact]
    public void Let_go_at_rest_near_the_middle_it_glides_to_the_middle_cell()
    {
        using var game = Carousel();
        DragAndHold(game, -35f);
        Release(game);
        game.RunSeconds(1);

        // This comparison has no tolerance, so the glide has to finish on the snap point and not
        // merely come close.
        Assert.Equal(Vector3.Zero, Content(game).localPosition);
        Assert.Equal(1, Snap(game).currentCharacter);
        Assert.Equal(new[] { 0.5f, 1f, 0.5f }, new[] { ScaleOf(game, 0), ScaleOf(game, 1), ScaleOf(game, 2) });
    }

    /// <summary>
    /// The expected scale is 1 - distance / 240, never below 0.5. At -60 both cell 1 (snap point 0)
    /// and cell 2 (snap point -120) are 60 away, giving 1 - 60 / 240 = 0.75. At -240 cell 2 is 120
    /// away and reaches 0.5 without being raised.
    /// </summary>
    [Theory]
    [InlineData(-60f, 1, 0.75f)] // 60 from its snap point
    [InlineData(-60f, 2, 0.75f)]
    [InlineData(-120f, 1, 0.5f)] // 120 away
    [InlineData(-240f, 1, 0.5f)] // 240 away: the computed 0 is raised to U
    [InlineData(-240f, 2, 0.5f)]
    public void Cells_shrink_linearly_with_their_distance_from_the_centre_down_to_the_unfocused_scale(float position, int cell, float expected)
    {
        using var game = Carousel();
        DragAndHold(game, 0f); // the middle cell passes the centre at full size on the way
        Assert.Equal(1f, ScaleOf(game, 1), 3);
        // Released on a snap point, the list stays at 0, and the second drag starts from there.
        Release(game);
        game.RunSeconds(0.5f);

        DragAndHold(game, position);

        Assert.Equal(expected, ScaleOf(game, cell), 3);
    }

    [Fact]
    public void A_fling_coasts_until_the_list_has_slowed_below_100_and_then_glides_to_a_snap_point()
    {
        using var game = Carousel();
        DragAndHold(game, 0f);
        Release(game);
        game.RunSeconds(0.5f);
        var scroll = game.Find("Window")!.GetComponent<ScrollRect>()!;

        // a quick slide leftwards, released while still moving
        game.PointerDown(WindowCentre);
        game.RunFrames(1);
        // Twelve moves of 5 take the list 60 to the left, to the edge between the windows of cells
        // 1 and 2; the coasting then carries it into cell 2's window.
        for (var i = 1; i <= 12; i++)
        {
            game.PointerMove(WindowCentre - new Vector2(5 * i, 0));
            game.RunFrames(1);
        }
        Release(game);
        game.RunFrames(1);
        // The target from before the coasting; a change in it is how the loop below notices that a
        // new snap point was taken.
        var held = Snap(game).newLerpPosition;
        var speedBefore = MathF.Abs(scroll.velocity.X);
        // The speed must start clearly above 100, or there would be no coasting to observe.
        Assert.InRange(speedBefore, 150f, 400f);

        // each frame the list decides on the speed the scroll view had after the frame before
        var coasted = 0;
        // Checks both sides of the rule: a new target only below 100, and no delay once the speed
        // is below it. The limit of 300 frames keeps the loop finite.
        while (coasted < 300)
        {
            var speedSeen = MathF.Abs(scroll.velocity.X);
            game.RunFrames(1);
            if (Snap(game).newLerpPosition != held)
            {
                Assert.True(speedSeen < 100f, $"took a snap point at speed {speedSeen}");
                break;
            }
            Assert.True(speedSeen >= 100f, $"still coasting at speed {speedSeen}");
            coasted++;
        }
        // Guards against a list that snaps almost at once, which could pass the checks in the loop
        // without really coasting.
        Assert.True(coasted > 10);

        game.RunSeconds(1);
        Assert.Equal(-120f, P(game), 3);
        Assert.Equal(2, Snap(game).currentCharacter);
    }

    [Fact]
    public void Two_presses_of_next_within_0_4_seconds_step_once_and_the_buttons_fade_at_the_ends()
    {
        using var game = Carousel();
        var back = game.Find("Back")!;
        var next = game.Find("Next")!;
        // The list starts on its first cell, so there is nothing to go back to: the button is
        // faded and a tap on it must not move the list.
        Assert.Equal(0.3f, back.GetComponent<Image>()!.color.a, 3);
        Assert.False(back.GetComponent<Button>()!.interactable);
        Assert.Equal(1f, next.GetComponent<Image>()!.color.a, 3);

        game.Tap(back);
        game.RunSeconds(0.5f);
        Assert.Equal(FirstSnap, P(game), 3);

        // A tap runs two frames, so the second press comes while the first step is still under
        // way. If both counted, the list would end at -120 instead of 0.
        game.Tap(next);
        game.Tap(next);
        // A full second also outlasts the 0.4 second pause between steps, so the next tap counts
        // again.
        game.RunSeconds(1);
        Assert.Equal(0f, P(game), 3);
        Assert.Equal(1, Snap(game).currentCharacter);
        Assert.True(back.GetComponent<Button>()!.interactable);

        game.Tap(next);
        game.RunSeconds(1);
        Assert.Equal(-120f, P(game), 3);
        Assert.Equal(0.3f, next.GetComponent<Image>()!.color.a, 3);
        Assert.False(next.GetComponent<Button>()!.interactable);
        Assert.Equal(1f, back.GetComponent<Image>()!.color.a, 3);

        game.Tap(next);
        game.RunSeconds(0.5f);
        Assert.Equal(-120f, P(game), 3);

        game.Tap(back);
        game.RunSeconds(1);
        Assert.Equal(0f, P(game), 3);
    }

    [Fact]
    public void A_vertical_list_content_stacks_its_children_from_the_top_with_equal_gaps()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Splash" });
        DynamicContentSize? list = null;
        game.World.Scenes.Register("ListTest", _ =>
        {
            var canvas = Ui.Canvas("Canvas");
            var content = Ui.Node(canvas.transform, "Content", new Vector2(960, 540), new Vector2(300, 40));
            for (var i = 0; i < 3; i++)
            {
                var item = Ui.Node(content.transform, "Item" + i, new Vector2(960, 540), new Vector2(120, 50));
                // Half scale and a width of 120 are deliberately wrong, to show that the list
                // resets the scale to 1 and stretches each item to its own width of 300.
                item.transform.localScale = new Vector3(0.5f);
            }
            // Handed out of the scene builder, which runs during LoadNow, so the variable is only
            // set after that call.
            list = content.AddComponent<DynamicContentSize>();
        });
        game.World.Scenes.LoadNow("ListTest");
        game.RunFrames(1);

        list!.SetSizeAndChildern();
        game.RunFrames(1);

        // Three items of 50 and four gaps of 10, above, between and below them, make 190; the
        // width is kept.
        Assert.Equal(new Vector2(300, 190), ((RectTransform)list.transform).Size);
        for (var i = 0; i < 3; i++)
        {
            var item = (RectTransform)game.Find("Item" + i)!.transform;
            Assert.Equal(new Vector2(300, 50), item.Size);
            // The top edge is at 95, so the first item's centre is at 95 - 10 - 25 = 60, and each
            // next one lies 50 + 10 lower.
            Assert.Equal(new Vector3(0, 60 - 60 * i, 0), item.localPosition);
            Assert.Equal(Vector3.One, item.localScale);
        }
    }
}
