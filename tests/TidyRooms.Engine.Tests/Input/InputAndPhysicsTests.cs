/*
 * Drives pointer input and physics queries through a world whose screen is 1920 by 1080, with
 * (960, 540) as its centre. Pointer tests queue raw events with the Push methods, run a frame to
 * have them handled, and then read what a Touchable or a button noted. An item at the world origin
 * lies under the screen centre, which is why the tests aim there. The last two tests call
 * Physics2D and the camera directly and need no frames.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

public sealed class InputAndPhysicsTests
{
    /// <summary>
    /// Notes the callbacks in the order they arrive, so a test can compare the whole sequence and
    /// notice an extra call as well as a missing one.
    /// </summary>
    sealed class Touchable : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
    {
        public readonly List<string> Events = [];

        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    /// <summary>
    /// Sets up the tagged main camera along with the item, so it is meant to be called once per
    /// world. The collider reaches one unit to each side of the given point.
    /// </summary>
    static (GameObject item, Touchable touch) WorldItem(Vector3 at)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var item = new GameObject("item");
        item.transform.position = at;
        item.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
        return (item, item.AddComponent<Touchable>());
    }

    /// <summary>
    /// A move of 5 pixels still counts as a click and one of 20 does not, so the drag threshold
    /// lies between them. The drag case also shows that no click follows a drag.
    /// </summary>
    [Theory]
    [InlineData(5f, new[] { "down", "click" })]
    [InlineData(20f, new[] { "down", "begin", "drag", "end" })]
    public void A_short_move_is_a_click_and_a_long_one_a_drag(float move, string[] expected)
    {
        using var w = new EngineWorld();
        var (_, touch) = WorldItem(Vector3.Zero);
        var centre = new Vector2(960, 540);
        // Press, move and release are queued before a single frame, so all three must be handled
        // in that frame and in this order.
        w.World.Input.PushPointerDown(centre);
        w.World.Input.PushPointerMove(centre + new Vector2(move, 0));
        w.World.Input.PushPointerUp(centre + new Vector2(move, 0));
        w.Frames(1);
        Assert.Equal(expected, touch.Events);
    }

    [Theory]
    [InlineData(true, 0f, false)]
    [InlineData(true, 1f, false)]
    [InlineData(false, 0f, true)]
    public void A_blocker_with_blocksRaycasts_stops_input_whatever_its_opacity(bool blocks, float alpha, bool reaches)
    {
        using var w = new EngineWorld();
        var (_, touch) = WorldItem(Vector3.Zero);
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        ((RectTransform)canvas.transform).Stretch();
        var blocker = GameObject.CreateUI("BlockAll", canvas.transform);
        ((RectTransform)blocker.transform).Stretch();
        // The image is clear in every case, yet it still catches the pointer; the group's
        // blocksRaycasts alone decides whether the item beneath is reached.
        blocker.AddComponent<Image>().color = Color.clear;
        var group = blocker.AddComponent<CanvasGroup>();
        group.blocksRaycasts = blocks;
        group.alpha = alpha;
        w.Frames(1);

        w.World.Input.PushPointerDown(new Vector2(960, 540));
        w.World.Input.PushPointerUp(new Vector2(960, 540));
        w.Frames(1);

        Assert.Equal(reaches, touch.Events.Contains("click"));
    }

    [Fact]
    public void A_button_clicks_only_when_released_over_it_and_interactable()
    {
        using var w = new EngineWorld();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        ((RectTransform)canvas.transform).Stretch();
        var go = GameObject.CreateUI("Button", canvas.transform);
        ((RectTransform)go.transform).sizeDelta = new Vector2(200, 200);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        w.Frames(1);
        var centre = new Vector2(960, 540);

        // The first of three tries, and the one that counts: pressed and released over an
        // interactable button.
        w.World.Input.PushPointerDown(centre);
        w.World.Input.PushPointerUp(centre);
        w.Frames(1);
        w.World.Input.PushPointerDown(centre);
        // The button reaches 100 units from its centre, so a release 400 to the right is well
        // outside it.
        w.World.Input.PushPointerUp(centre + new Vector2(400, 0));
        w.Frames(1);
        button.interactable = false;
        w.World.Input.PushPointerDown(centre);
        w.World.Input.PushPointerUp(centre);
        w.Frames(1);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_circle_overlap_respects_layers_and_returns_colliders_in_a_stable_order()
    {
        using var w = new EngineWorld();
        LayerMask.Define(8, "Trash");
        LayerMask.Define(9, "Tool1Interact");
        // Every circle has radius 0.5, as has the query, so a circle is hit while its centre is
        // less than 1 unit from the query's centre.
        GameObject Make(string name, int layer, Vector3 at)
        {
            var go = new GameObject(name) { layer = layer };
            go.transform.position = at;
            go.AddComponent<CircleCollider2D>().radius = 0.5f;
            return go;
        }
        var bin = Make("bin", 8, new Vector3(0.8f, 0, 0));
        var web = Make("web", 9, new Vector3(0.2f, 0, 0));
        var far = Make("far", 8, new Vector3(5, 0, 0));
        var bin2 = Make("bin2", 8, new Vector3(-0.5f, 0, 0));

        var hits = Physics2D.OverlapCircleAll(Vector2.Zero, 0.5f, LayerMask.GetMask("Trash"));
        // Both bins are within reach, at 0.8 and 0.5. The nearer one comes second, so the order is
        // not by distance; here it matches the order of creation. "web" is nearer still but on
        // another layer.
        Assert.Equal([bin, bin2], hits.Select(h => h.gameObject));
        // The query takes a bit mask and not a layer number, so layer 9 is passed as 1 << 9 = 512.
        Assert.Equal([web], Physics2D.OverlapCircleAll(Vector2.Zero, 0.5f, 1 << LayerMask.NameToLayer("Tool1Interact")).Select(h => h.gameObject));
        // The query below is centred exactly on this object, so being inactive is the one thing
        // that keeps it out.
        far.SetActive(false);
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(5, 0), 0.5f, LayerMask.GetMask("Trash")));
    }

    [Fact]
    public void Screen_and_world_points_convert_both_ways()
    {
        using var w = new EngineWorld();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // The top right corner of the screen. Screen y runs down and world y runs up, so y = 0
        // becomes +5, half the view's height, and x becomes 5 × 1920 / 1080, about 8.89.
        var p = cam.ScreenToWorldPoint(new Vector3(1920, 0, 0));
        Assert.Equal(5f * 1920 / 1080, p.X, 4);
        Assert.Equal(5f, p.Y, 4);
        var back = cam.WorldToScreenPoint(p);
        Assert.Equal(1920f, back.X, 2);
        Assert.Equal(0f, back.Y, 2);
    }
}
