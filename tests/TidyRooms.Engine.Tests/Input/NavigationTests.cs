/*
 * Drives keyboard and pad input through the Push methods and SetPadStick, runs frames, and checks
 * the two ways of steering that result. In a FreeWorld the keys move a pointer over Thing objects,
 * which note the pointer events they get; on a canvas made by Buttons they move a focus among
 * buttons, which note their clicks. Which key does what comes from the bindings that EngineWorld
 * installs, such as Tab for next and Space or South for the finger. Input takes effect in the next
 * frame, so the helpers push first and then step.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

/// <summary>Keys and the pad: their state, the free pointer through the pointer path, and the focus among buttons.</summary>
public sealed class NavigationTests
{
    /// <summary>A world thing to act on, at world (x, y), 1.5 units square, that notes what the pointer does to it.</summary>
    sealed class Thing : Behaviour, IPointerTarget, IPointerDownHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = [];
        /// <summary>
        /// Both flags start true, so a plain Thing can be jumped to and picked up; a test clears
        /// one to take that away. The interface properties read them anew on each call.
        /// </summary>
        public bool carried = true;
        public bool target = true;

        public bool IsPointerTarget => target;
        public bool IsCarried => carried;

        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Note("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");

        /// <summary>
        /// Drops an entry equal to the last one, so a drag over many frames leaves a single "drag"
        /// and the expected list does not depend on how long it took.
        /// </summary>
        void Note(string e)
        {
            if (Events.Count == 0 || Events[^1] != e)
            {
                Events.Add(e);
            }
        }
    }

    static Thing MakeThing(string name, float x, float y)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 1.5f);
        return go.AddComponent<Thing>();
    }

    /// <summary>A room-like world: a camera and a free-pointer area.</summary>
    static EngineWorld FreeWorld()
    {
        var w = new EngineWorld();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.AddComponent<FreePointerArea>();
        return w;
    }

    /// <summary>
    /// Needs the main camera that FreeWorld makes. That camera shows 10 units over 1080 pixels, or
    /// 108 pixels a unit, so a thing at (2, 1) is at (960 + 216, 540 − 108) = (1176, 432).
    /// </summary>
    static Vector2 ScreenOf(Component c)
    {
        var s = Camera.main!.WorldToScreenPoint(c.transform.position);
        return new Vector2(s.X, s.Y);
    }

    static InputSystem In(EngineWorld w) => w.World.Input;

    /// <summary>Puts the pointer on the thing the way a keys player would: Tab until it is there.</summary>
    static void TabTo(EngineWorld w, Thing t)
    {
        // Bounded to ten presses, so that a Tab which never arrives fails at the assertion below
        // and does not hang the test.
        for (var i = 0; i < 10 && Vector2.Distance(In(w).PointerPosition, ScreenOf(t)) > 1f; i++)
        {
            In(w).PushKey(KeyCode.Tab);
            w.Frames(1);
        }
        Assert.Equal(ScreenOf(t), In(w).PointerPosition);
    }

    /// <summary>
    /// The release gets a frame of its own, so on return the key is up and its effect has been
    /// handled.
    /// </summary>
    static void Hold(EngineWorld w, KeyCode key, int frames)
    {
        In(w).PushKeyDown(key);
        w.Frames(frames);
        In(w).PushKeyUp(key);
        w.Frames(1);
    }

    [Fact]
    public void A_key_and_a_pad_button_are_down_held_and_up_also_when_pressed_and_released_within_a_frame()
    {
        using var w = new EngineWorld();
        var input = In(w);
        // Press and release are queued together. After one frame both edges are reported, while
        // the held state is already false because the key ended up released.
        input.PushKey(KeyCode.H);
        input.PushPadDown(PadButton.North);
        input.PushPadUp(PadButton.North);
        w.Frames(1);
        Assert.True(input.GetKeyDown(KeyCode.H) && input.GetKeyUp(KeyCode.H) && !input.GetKey(KeyCode.H));
        Assert.True(input.GetPadDown(PadButton.North) && input.GetPadUp(PadButton.North) && !input.GetPad(PadButton.North));
        // The pad events were pushed after the key, and the later device wins.
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);

        input.PushKeyDown(KeyCode.P);
        // The down edge belongs to the first of these frames; by the second the key merely counts
        // as held.
        w.Frames(2);
        Assert.True(input.GetKey(KeyCode.P));
        Assert.False(input.GetKeyDown(KeyCode.P));
        input.PushKeyUp(KeyCode.P);
        w.Frames(1);
        Assert.True(input.GetKeyUp(KeyCode.P) && !input.GetKey(KeyCode.P));
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
    }

    [Theory]
    [InlineData(false, new[] { "down", "click" })]
    [InlineData(true, new[] { "down", "begin", "drag", "end" })]
    public void The_keys_finger_taps_and_drags_through_the_same_pointer_path_as_the_mouse(bool moveWhileHeld, string[] expected)
    {
        using var w = FreeWorld();
        var thing = MakeThing("thing", 2, 1);
        w.Frames(1);
        // The pointer has to be on the thing before the finger goes down, or the press would land
        // on empty ground and nothing would be noted.
        TabTo(w, thing);

        In(w).PushKeyDown(KeyCode.Space);
        w.Frames(1);
        if (moveWhileHeld)
        {
            // Space stays down meanwhile, so the arrow's movement turns the press into a drag,
            // which ends when Space is released.
            Hold(w, KeyCode.RightArrow, 10);
        }
        In(w).PushKeyUp(KeyCode.Space);
        w.Frames(1);

        Assert.Equal(expected, thing.Events);
        Assert.False(In(w).PointerHeld);
    }

    /// <summary>
    /// The same input is played in all cases: tap South, push the stick, tap South again. When the
    /// thing is picked up, the first tap keeps hold of it and the second ends the drag. Otherwise
    /// the first tap is a plain click.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "down", "begin", "drag", "end" })]
    [InlineData(true, false, new[] { "down", "click" })]
    [InlineData(false, true, new[] { "down", "click" })]
    public void With_press_to_pick_up_one_press_takes_a_carried_thing_and_the_next_drops_it(bool pickUp, bool carried, string[] expected)
    {
        using var w = FreeWorld();
        // The setting is asked per device. Here it can hold for the pad alone, which is the device
        // this test uses.
        In(w).Navigation.PressToPickUp = device => pickUp && device == InputDevice.Gamepad;
        var thing = MakeThing("thing", 2, 1);
        thing.carried = carried;
        w.Frames(1);
        // The right shoulder means next, and with a single thing in the world one press reaches
        // it.
        In(w).PushPadDown(PadButton.RightShoulder);
        In(w).PushPadUp(PadButton.RightShoulder);
        w.Frames(1);
        Assert.Equal(ScreenOf(thing), In(w).PointerPosition);

        In(w).PushPadDown(PadButton.South);
        In(w).PushPadUp(PadButton.South);
        w.Frames(1);
        var start = In(w).PointerPosition;
        In(w).SetPadStick(new Vector2(1, 0));
        w.Frames(20);
        In(w).SetPadStick(Vector2.Zero);
        w.Frames(1);
        In(w).PushPadDown(PadButton.South);
        w.Frames(1);
        In(w).PushPadUp(PadButton.South);
        w.Frames(1);

        Assert.Equal(expected, thing.Events);
        Assert.False(In(w).PointerHeld);
        // More than 100 pixels also takes the pointer off the thing, whose edge is 0.75 × 108 = 81
        // pixels from its centre. The second tap therefore adds no events in the cases where
        // nothing is carried.
        Assert.True(In(w).PointerPosition.X > start.X + 100, "the stick moved the pointer");
    }

    [Fact]
    public void A_held_arrow_moves_the_pointer_faster_the_longer_it_is_held_up_to_a_top_speed()
    {
        using var w = FreeWorld();
        In(w).PushKey(KeyCode.Tab); // keys in use, nothing to jump to: the pointer stays in the middle
        w.Frames(1);
        In(w).PushKeyDown(KeyCode.RightArrow);
        var steps = new List<float>();
        var x = In(w).PointerPosition.X;
        // A second and a half, long enough to speed up fully and then run into the right edge of
        // the screen.
        for (var i = 0; i < 90; i++)
        {
            w.Frames(1);
            var now = In(w).PointerPosition.X;
            steps.Add(now - x);
            x = now;
        }
        // The speeds are in pixels a second, so a sixtieth of them is what one frame should move.
        var perFrameAtStart = Navigation.StartSpeed / 60f;
        var perFrameAtTop = Navigation.TopSpeed / 60f;
        Assert.Equal(perFrameAtStart, steps[0], 0.5f);
        Assert.True(steps[40] > steps[5] * 1.5f, $"speed after 0.7 s {steps[40]} vs 0.1 s {steps[5]}");
        // Takes the largest step and not the last, because the steps shrink to nothing once the
        // pointer is stopped at the edge.
        Assert.Equal(perFrameAtTop, steps.Max(), 0.5f);
        // The last column of a screen 1920 pixels wide: the pointer is kept inside it.
        Assert.Equal(1919f, x);
    }

    [Theory]
    [InlineData(40f, true)]
    [InlineData(120f, false)]
    public void A_resting_pointer_is_drawn_to_a_thing_to_act_on_nearby_but_not_from_afar(float awayReference, bool drawn)
    {
        using var w = FreeWorld();
        var thing = MakeThing("thing", 3, -2);
        // Shrunk to about 11 pixels on each side of the centre, so at 40 pixels the pointer is
        // clear of the collider and what draws it is nearness, not contact.
        thing.gameObject.GetComponent<BoxCollider2D>()!.size = new Vector2(0.2f, 0.2f);
        w.Frames(1);
        // Jumps onto the thing, which gives the steps below a known place to start from.
        In(w).PushKey(KeyCode.Tab);
        w.Frames(1);
        // from the thing, step away along x with taps (each moves the start speed's one frame)
        var away = ScreenOf(thing) + new Vector2(awayReference, 0);
        // Taps until the wanted distance is reached, so the pointer may rest slightly beyond it.
        while (In(w).PointerPosition.X < away.X)
        {
            In(w).PushKey(KeyCode.RightArrow);
            w.Frames(1);
        }
        var rest = In(w).PointerPosition;
        // A second without any input. In the near case the pull has to bring the pointer to within
        // a pixel; in the far case it must not move at all.
        w.Frames(60);
        var gap = Vector2.Distance(In(w).PointerPosition, ScreenOf(thing));
        if (drawn)
        {
            Assert.True(gap < 1f, $"still {gap} px from the thing");
        }
        else
        {
            Assert.Equal(rest, In(w).PointerPosition);
        }
    }

    [Fact]
    public void Tab_and_the_shoulders_go_through_the_things_in_reading_order_and_round_again()
    {
        using var w = FreeWorld();
        var topRight = MakeThing("top right", 5, 3);
        var topLeft = MakeThing("top left", -5, 3.1f);
        var bottom = MakeThing("bottom", 0, -3);
        var notNow = MakeThing("not now", 0, 0);
        // Placed in the middle, this one would come between the top pair and the bottom thing if
        // it were counted.
        notNow.target = false;
        w.Frames(1);

        var seen = new List<string>();
        // One press more than there are things to visit, to see the round begin again.
        for (var i = 0; i < 4; i++)
        {
            In(w).PushKey(KeyCode.Tab);
            w.Frames(1);
            seen.Add(Under(w));
        }
        // Shift is held as a key of its own, and Tab then matches the binding for previous. From
        // "top left" that goes backwards round the end to "bottom".
        In(w).PushKeyDown(KeyCode.LeftShift);
        In(w).PushKey(KeyCode.Tab);
        w.Frames(1);
        seen.Add(Under(w));
        In(w).PushKeyUp(KeyCode.LeftShift);
        In(w).PushPadDown(PadButton.LeftShoulder);
        In(w).PushPadUp(PadButton.LeftShoulder);
        w.Frames(1);
        seen.Add(Under(w));

        Assert.Equal(["top left", "top right", "bottom", "top left", "bottom", "top right"], seen);

        // Asks what a raycast hits at the pointer, so the test sees what a press would reach and
        // not what the navigation believes. Nothing hit gives an empty string, which no expected
        // entry matches.
        static string Under(EngineWorld w) => w.World.Input.Raycast(w.World.Input.PointerPosition)?.name ?? "";
    }

    [Fact]
    public void The_pointer_shows_while_keys_are_in_use_and_hides_at_the_first_mouse_move()
    {
        using var w = FreeWorld();
        var nav = In(w).Navigation;
        w.Frames(1);
        Assert.False(nav.PointerVisible);
        In(w).PushKey(KeyCode.DownArrow);
        w.Frames(1);
        Assert.True(nav.PointerVisible);
        In(w).PushPointerMove(new Vector2(100, 100));
        w.Frames(1);
        Assert.False(nav.PointerVisible);
        Assert.Equal(new Vector2(100, 100), In(w).PointerPosition);
        // Positive stick y moves the pointer down the screen, where y grows, so it goes on from
        // 100 to a larger value.
        In(w).SetPadStick(new Vector2(0, 0.9f));
        w.Frames(1);
        Assert.True(nav.PointerVisible);
        Assert.True(In(w).PointerPosition.Y > 100, "the stick goes on from where the mouse left the pointer");
    }

    // ----- focus -----

    sealed class Menu
    {
        public readonly Dictionary<string, Button> Buttons = [];
        public readonly List<string> Clicks = [];
    }

    /// <summary>A screen canvas with buttons at reference centres (x right, y down from the top left).</summary>
    static Menu Buttons(Transform? parent, params (string Name, float X, float Y)[] buttons)
    {
        // Without a parent a new canvas is made to hold the buttons; with one, they go inside it,
        // as for a pop-up on an existing canvas.
        var menu = new Menu();
        if (parent is null)
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            ((RectTransform)canvas.transform).Stretch();
            parent = canvas.transform;
        }
        foreach (var (name, x, y) in buttons)
        {
            var go = GameObject.CreateUI(name, parent);
            var rt = (RectTransform)go.transform;
            rt.sizeDelta = new Vector2(120, 120);
            // Converts from a top left origin with y down to an offset from the parent's centre
            // with y up: (1300, 560) becomes (340, −20).
            rt.anchoredPosition = new Vector2(x - 960, 540 - y);
            go.AddComponent<Image>();
            var b = go.AddComponent<Button>();
            // Each pass of the loop has its own name variable, so every button reports its own
            // name and not the last one.
            b.onClick.AddListener(() => menu.Clicks.Add(name));
            menu.Buttons[name] = b;
        }
        return menu;
    }

    static void Key(EngineWorld w, KeyCode key)
    {
        In(w).PushKey(key);
        w.Frames(1);
    }

    /// <summary>
    /// Null when nothing has the focus, so a comparison with an expected name fails plainly and
    /// does not throw.
    /// </summary>
    static string? FocusedName(EngineWorld w) => In(w).Navigation.Focused?.name;

    [Theory]
    [InlineData(KeyCode.RightArrow, "east")]
    [InlineData(KeyCode.D, "east")]
    [InlineData(KeyCode.LeftArrow, "west")]
    [InlineData(KeyCode.UpArrow, "north")]
    [InlineData(KeyCode.S, "south near")]
    public void An_arrow_moves_the_focus_to_the_nearest_button_that_way(KeyCode key, string expected)
    {
        using var w = new EngineWorld();
        // Several buttons compete in a direction. "south near" is 220 down and 40 aside, and is
        // still chosen over "south far", which is straight below but 460 away.
        var menu = Buttons(null, ("middle", 960, 540), ("east", 1300, 560), ("far east", 1700, 540), ("west", 500, 480),
            ("north", 1000, 200), ("south near", 1000, 760), ("south far", 960, 1000));
        w.Frames(1);
        menu.Buttons["middle"].Select();
        Key(w, KeyCode.LeftShift); // keys in use: the focus shows
        Key(w, key);
        Assert.Equal(expected, FocusedName(w));
    }

    [Fact]
    public void The_first_key_after_the_mouse_shows_the_focus_and_the_finger_presses_the_focused_button()
    {
        using var w = new EngineWorld();
        var menu = Buttons(null, ("play", 960, 540), ("help", 1300, 540));
        w.Frames(1);
        menu.Buttons["play"].Select();
        w.Frames(1);
        // Selecting by code sets where the focus is but does not show it while no key has been
        // used.
        Assert.Null(In(w).Navigation.Highlighted);

        // This press just reveals the focus on "play". The same key pressed again moves it to
        // "help".
        Key(w, KeyCode.RightArrow);
        Assert.Equal("play", FocusedName(w));
        Assert.Equal("play", In(w).Navigation.Highlighted?.name);
        Key(w, KeyCode.RightArrow);
        Assert.Equal("help", FocusedName(w));
        // Return and the pad's South are both bound to the finger, so each of them clicks the
        // focused button once.
        Key(w, KeyCode.Return);
        In(w).PushPadDown(PadButton.South);
        In(w).PushPadUp(PadButton.South);
        w.Frames(1);
        Assert.Equal(["help", "help"], menu.Clicks);

        In(w).PushPointerMove(new Vector2(10, 10));
        w.Frames(1);
        Assert.Null(In(w).Navigation.Highlighted);
    }

    /// <summary>
    /// Answers for the button on its object whether a press would be taken. Takes is false unless
    /// set, so a Gate added without further setup refuses.
    /// </summary>
    sealed class Gate : Behaviour, IPressGate
    {
        public bool takes;
        public bool WouldTakePress(Selectable control) => takes;
    }

    [Fact]
    public void The_focus_never_lands_on_a_hidden_covered_or_refusing_button()
    {
        using var w = new EngineWorld();
        var menu = Buttons(null, ("left", 300, 540), ("hidden", 600, 540), ("off", 900, 540), ("covered", 1200, 540), ("gated", 1400, 540),
            ("let through", 1600, 540), ("right", 1800, 540));
        // The button stays active and interactable; its image alone is switched off, which is
        // enough for the focus to pass it by.
        menu.Buttons["hidden"].gameObject.GetComponent<Image>()!.enabled = false;
        menu.Buttons["off"].interactable = false;
        menu.Buttons["gated"].gameObject.AddComponent<Gate>();
        menu.Buttons["let through"].interactable = false;
        // The reverse of "gated": the button is not interactable, but its gate says that it would
        // take a press, and that makes it a place for the focus.
        menu.Buttons["let through"].gameObject.AddComponent<Gate>().takes = true;
        var cover = GameObject.CreateUI("Cover", GameObject.Find("Canvas")!.transform);
        ((RectTransform)cover.transform).anchoredPosition = new Vector2(1200 - 960, 0);
        ((RectTransform)cover.transform).sizeDelta = new Vector2(160, 160);
        // Made after the buttons under the same canvas, so it lies over them. It spans 1120 to
        // 1280, which covers the button at 1200 and touches neither neighbour.
        cover.AddComponent<Image>();
        w.Frames(1);
        menu.Buttons["left"].Select();
        Key(w, KeyCode.LeftShift);

        var visited = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            Key(w, KeyCode.Tab);
            visited.Add(FocusedName(w));
        }
        // Three buttons can take the focus, so the fourth Tab comes round to the first one
        // visited.
        Assert.Equal(["let through", "right", "left", "let through"], visited);
    }

    [Fact]
    public void A_scope_takes_the_focus_to_its_first_button_while_open_and_gives_it_back_when_it_closes()
    {
        using var w = new EngineWorld();
        var screen = Buttons(null, ("play", 960, 800), ("help", 1300, 800));
        var popUp = GameObject.CreateUI("PopUp", GameObject.Find("Canvas")!.transform);
        ((RectTransform)popUp.transform).Stretch();
        popUp.AddComponent<Image>().color = Color.clear; // its backdrop covers the screen
        var inside = Buttons(popUp.transform, ("yes", 800, 500), ("no", 1100, 500));
        var scope = popUp.AddComponent<FocusScope>();
        // Closed before the first frame, so the scope has no say while the focus is placed on
        // "help".
        popUp.SetActive(false);
        w.Frames(1);
        screen.Buttons["help"].Select();
        // The first key merely shows the focus, so "help" keeps it.
        Key(w, KeyCode.UpArrow);
        Assert.Equal("help", FocusedName(w));

        popUp.SetActive(true);
        w.Frames(2);
        // No first button has been named yet, so the scope picks "yes", the first of its own.
        Assert.Equal("yes", FocusedName(w));
        Key(w, KeyCode.DownArrow); // nothing of the screen behind is reached
        Key(w, KeyCode.Tab);
        Assert.Equal("no", FocusedName(w));

        // Set just before closing, so it has no part in giving the focus back to "help"; it counts
        // at the next opening, which starts on "no".
        scope.first = inside.Buttons["no"];
        popUp.SetActive(false);
        w.Frames(1);
        Assert.Equal("help", FocusedName(w));
        popUp.SetActive(true);
        w.Frames(2);
        Assert.Equal("no", FocusedName(w));
    }
}
