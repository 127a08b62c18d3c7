/*
 * Builds small scenes whose things overlap at the middle of the view, then compares two separate
 * answers to what lies on top there. One comes from the draw list, as the last command covering
 * the point, and the other from the input raycast. Commands are traced back to objects by colour,
 * so the helpers that make sprites and elements give each one its own. The constructor adds the
 * main camera that the draw list is built for, after the field initialisers have made the world.
 */
using System.Numerics;
using TidyRooms.Desktop.Rendering;
using TidyRooms.Engine;
using TidyRooms.Testing;

namespace TidyRooms.Desktop.Tests;

/// <summary>A touch goes to what the window draws on top, where sprites and world-space canvases meet.</summary>
public sealed class DrawOrderTests : IDisposable
{
    /// <summary>
    /// The middle of the 1920 by 1080 screen the harness platform is given, where the fixtures'
    /// things overlap.
    /// </summary>
    static readonly Vector2 Centre = new(960, 540);

    readonly World _world = new(new HarnessPlatform(new HarnessClock(new DateTime(2026, 3, 14)), 1920, 1080, 1), new MemoryPreferenceStore());
    readonly SvgPictures _pictures = new(typeof(Game.GameSetup).Assembly);

    public DrawOrderTests()
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _world.Dispose();
    }

    [Theory]
    [InlineData("sprite made between a canvas and its element", "sprite")]
    [InlineData("canvas ordered over the sprite", "element")]
    [InlineData("two canvases of equal order, the first one's element made last", "later canvas's element")]
    [InlineData("canvas nested in a canvas ordered over the sprite", "sprite")]
    public void The_touch_reaches_what_is_drawn_on_top(string fixture, string onTop)
    {
        switch (fixture)
        {
            case "sprite made between a canvas and its element":
                // With equal orders the time of making decides. The canvas comes before the sprite
                // and its element after, so expecting the sprite means that an element ranks by
                // its canvas, not by its own age.
                var canvas = WorldCanvas(order: 0);
                Sprite("sprite", order: 0);
                Element("element", canvas);
                break;
            case "canvas ordered over the sprite":
                // Order 1 beats the sprite's 0, although the sprite is made after the canvas.
                var above = WorldCanvas(order: 1);
                Sprite("sprite", order: 0);
                Element("element", above);
                break;
            case "two canvases of equal order, the first one's element made last":
                var first = WorldCanvas(order: 0);
                // This canvas wins the tie by being made second, even though the first canvas gets
                // its element last.
                var later = WorldCanvas(order: 0);
                Element("later canvas's element", later);
                Element("first canvas's element", first);
                break;
            case "canvas nested in a canvas ordered over the sprite":
                var outer = WorldCanvas(order: 5);
                // The nested canvas counts with its own order 0 and not the outer one's 5, which
                // puts it under the sprite's 2.
                var inner = WorldCanvas(order: 0, outer.transform);
                Sprite("sprite", order: 2);
                Element("element", inner);
                break;
        }
        _world.Tick(1f / 60);

        Assert.Equal(onTop, DrawnOnTop());
        Assert.Equal(onTop, _world.Input.Raycast(Centre)?.name);
    }

    /// <summary>The thing whose command is drawn last over the centre, known by its colour.</summary>
    string? DrawnOnTop()
    {
        var lists = new DrawListBuilder(new GraphicCommands(_pictures));
        lists.Build(_world, Camera.main);
        // The list runs in drawing order, so the last command covering the point is the one left
        // visible.
        var top = lists.World.LastOrDefault(s => Covers(s.Command.Quad, Centre));
        return _world.AllObjects().FirstOrDefault(g => ColourOf(g) is { } c && c == top.Command.Color)?.name;
    }

    /// <summary>
    /// Tests the bounding box, edges included, which is exact enough for quads that are not
    /// rotated.
    /// </summary>
    static bool Covers(Quad q, Vector2 p)
    {
        var (x, y, w, h) = q.Bounds();
        return p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h;
    }

    /// <summary>
    /// Null for things that have neither component, such as the camera or a bare canvas, which the
    /// lookup by colour then skips.
    /// </summary>
    static Engine.Color? ColourOf(GameObject g) =>
        g.GetComponent<SpriteRenderer>()?.color ?? g.GetComponent<Image>()?.color;

    /// <summary>
    /// Counts up before use, so the first thing gets red 0.1 and the second 0.2. Red would pass 1
    /// after ten things.
    /// </summary>
    int _colours;

    /// <summary>A colour of its own for each thing drawn, so that a command tells what drew it.</summary>
    Engine.Color NextColour() => new(0.1f * ++_colours, 0.5f, 0.5f, 1f);

    static Canvas WorldCanvas(int order, Transform? parent = null)
    {
        var go = GameObject.CreateUI("Canvas", parent);
        ((RectTransform)go.transform).sizeDelta = new Vector2(4, 4);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = order;
        return canvas;
    }

    void Element(string name, Canvas canvas)
    {
        var go = GameObject.CreateUI(name, canvas.transform);
        ((RectTransform)go.transform).sizeDelta = new Vector2(2, 2);
        go.AddComponent<Image>().color = NextColour();
        // As large as the image, so that the area that takes the touch matches the area drawn.
        go.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
    }

    void Sprite(string name, int order)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Engine.Sprite(name, "Assets/UI/Glow.svg", new Vector2(2, 2));
        r.sortingOrder = order;
        r.color = NextColour();
        go.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
    }
}
