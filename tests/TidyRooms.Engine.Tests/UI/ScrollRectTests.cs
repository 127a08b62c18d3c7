/*
 * Tests scrolling by drag, flick and direct position on a small canvas built in code. Pointer
 * events are queued on the world's input and handled when a frame runs, after which the content's
 * anchored position shows how far the list moved. That position is 0 with the list at its top and
 * 800 at its end, the 1200 high content less the 400 high view. The normalized position runs the
 * other way, from 1 at the top to 0 at the end.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

public sealed class ScrollRectTests
{
    /// <summary>A 400 × 400 view in the screen's centre over a 400 × 1200 list shown from its top, with a button under the centre.</summary>
    static (ScrollRect scroll, RectTransform content, Button button) ScrollView()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        ((RectTransform)canvas.transform).Stretch();
        var view = GameObject.CreateUI("Scroll View", canvas.transform);
        ((RectTransform)view.transform).sizeDelta = new Vector2(400, 400);
        view.AddComponent<Image>().color = Color.clear;
        view.AddComponent<RectMask2D>();

        var content = (RectTransform)GameObject.CreateUI("Content", view.transform).transform;
        // Anchor and pivot both at the top centre make the anchored Y exactly the distance
        // scrolled; the expected numbers in the tests depend on it.
        content.SetAnchor(new Vector2(0.5f, 1f));
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(400, 1200);

        var item = GameObject.CreateUI("Room1", content);
        var rt = (RectTransform)item.transform;
        rt.SetAnchor(new Vector2(0.5f, 1f));
        rt.sizeDelta = new Vector2(300, 300);
        // Puts the button 200 below the list's top, which is the middle of the 400 high view and
        // so the centre of the screen, where the tests press.
        rt.anchoredPosition = new Vector2(0, -200);
        item.AddComponent<Image>();
        var button = item.AddComponent<Button>();

        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        return (scroll, content, button);
    }

    [Theory]
    [InlineData(1920, 1080, 100f, 100f, 0)]
    [InlineData(960, 540, 100f, 200f, 0)]
    [InlineData(1920, 1080, 0f, 0f, 1)]
    public void A_drag_over_a_button_scrolls_in_canvas_units_and_does_not_click_it(int width, int height, float pixelsUp, float expectedMove, int expectedClicks)
    {
        using var w = new EngineWorld();
        // The size is set before the view is built. At 960 × 540 the canvas is drawn at half
        // scale, so a drag of 100 pixels moves the content 200 units.
        w.Platform.ScreenWidth = width;
        w.Platform.ScreenHeight = height;
        var (_, content, button) = ScrollView();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        w.Frames(1);
        var centre = new Vector2(width / 2f, height / 2f);
        // Makes sure the press really lands on the button; otherwise a count of no clicks would
        // prove nothing.
        Assert.Same(button.gameObject, w.World.Input.RaycastUI(centre));

        w.World.Input.PushPointerDown(centre);
        // Screen Y grows downwards, so subtracting drags upwards. The whole gesture is queued
        // before one frame and must still be told apart from a click; with 0 pixels it remains a
        // click.
        w.World.Input.PushPointerMove(centre - new Vector2(0, pixelsUp / 2));
        w.World.Input.PushPointerMove(centre - new Vector2(0, pixelsUp));
        w.World.Input.PushPointerUp(centre - new Vector2(0, pixelsUp));
        w.Frames(1);

        Assert.Equal(expectedMove, content.anchoredPosition.Y, 2);
        Assert.Equal(expectedClicks, clicks);
    }

    [Theory]
    [InlineData(ScrollMovementType.Clamped, 800f, 800f)]
    [InlineData(ScrollMovementType.Elastic, 801f, 1400f)]
    public void Dragging_past_the_end_stops_there_or_springs_back_when_let_go(ScrollMovementType movement, float heldMin, float heldMax)
    {
        using var w = new EngineWorld();
        var (scroll, content, _) = ScrollView();
        scroll.movementType = movement;
        w.Frames(1);
        var centre = new Vector2(960, 540);

        w.World.Input.PushPointerDown(centre);
        // 2000 pixels is far more than the 800 units there are to scroll. Clamped stops at exactly
        // 800, while Elastic goes beyond it but lags behind the pointer.
        w.World.Input.PushPointerMove(centre - new Vector2(0, 2000));
        w.Frames(1);
        Assert.InRange(content.anchoredPosition.Y, heldMin, heldMax);

        w.World.Input.PushPointerUp(centre - new Vector2(0, 2000));
        // One second for the elastic content to spring back; the clamped content has nowhere to
        // go.
        w.Frames(60);
        Assert.Equal(800f, content.anchoredPosition.Y, 0);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 2);
    }

    [Fact]
    public void A_flick_glides_on_after_release_until_stopped()
    {
        using var w = new EngineWorld();
        var (scroll, content, _) = ScrollView();
        w.Frames(1);
        var p = new Vector2(960, 540);
        w.World.Input.PushPointerDown(p);
        for (var i = 0; i < 6; i++)
        {
            p.Y -= 20;
            w.World.Input.PushPointerMove(p);
            // A frame after each move spreads the drag over time: 20 units a frame is about 1200 a
            // second, which gives the release a speed to glide on with.
            w.Frames(1);
        }
        w.World.Input.PushPointerUp(p);
        w.Frames(1);
        var released = content.anchoredPosition.Y;

        // The drag covered only about 120 of the 800 units, so the end of the list is too far off
        // to stop the glide.
        w.Frames(5);
        Assert.True(content.anchoredPosition.Y > released + 10);
        Assert.True(scroll.velocity.Y > 0);

        scroll.StopMovement();
        var stopped = content.anchoredPosition.Y;
        w.Frames(5);
        // Compared exactly, since after StopMovement not even a small remainder of speed may be
        // left.
        Assert.Equal(stopped, content.anchoredPosition.Y);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 400f)]
    [InlineData(0f, 800f)]
    public void The_normalized_position_places_the_content_and_reports_it(float value, float expectedY)
    {
        using var w = new EngineWorld();
        var (scroll, content, _) = ScrollView();
        var reported = new List<Vector2>();
        scroll.onValueChanged.AddListener(reported.Add);
        // Moves away from the starting value first, so that setting 1, where the list already
        // stands, is a real change as well.
        scroll.verticalNormalizedPosition = 0.25f;

        scroll.verticalNormalizedPosition = value;

        // Y is (1 - value) × 800, so 0.5 gives 400. No frame is run: the content moves and
        // listeners are told within the assignment.
        Assert.Equal(expectedY, content.anchoredPosition.Y, 2);
        Assert.Equal(value, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(value, reported[^1].Y, 3);
    }
}
