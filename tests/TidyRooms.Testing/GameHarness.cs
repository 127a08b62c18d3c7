using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;
using TidyRooms.Game.Content.Controls;

namespace TidyRooms.Testing;

/// <summary>
/// Boots the real game (real builders and components) on a headless engine with an in-memory store,
/// a settable clock and a fixed frame step, and drives it as a player would.
/// </summary>
public sealed class GameHarness : IDisposable
{
    readonly List<LogLine> _log = [];
    readonly FocusPause _window;
    bool _focused = true;
    bool _minimised;
    bool _pressed;
    readonly Action<LogLine> _sink;

    GameHarness(HarnessOptions options, HarnessClock? clock = null)
    {
        Options = options;
        RunState.ResetForNewRun();
        Clock = clock ?? new HarnessClock(options.Now);
        Platform = new HarnessPlatform(Clock, options.ScreenWidth, options.ScreenHeight, options.Seed);
        Prefs = new HarnessPreferenceStore();
        Prefs.Load(options.Prefs);
        _sink = line =>
        {
            lock (_log)
            {
                _log.Add(line);
            }
        };
        Debug.AddSink(_sink);
        World = new World(Platform, Prefs);
        _window = new FocusPause(World);
        Game.Content.Sounds.SoundBank.MakeEffects(); // every effect at hand from the first frame, as tests expect
        Game.Rewards.AdNetwork.SimulatedAdNetwork.SetFillRate(options.AdFill.Rate);
        Game.Rewards.GamePage.Address = options.GamePage;
        Ads = new SimulatedAds(this);
        GameSetup.Install(World);
        if (options.StartScene == "Room")
        {
            Game.Room.RoomScene.selectedRoom = options.Room;
            if (options.DailyDate is { } day)
            {
                Game.Daily.DailyRoom.Current = Game.Daily.DailyRoom.For(day, options.Room);
            }
        }
        World.Scenes.LoadNow(options.StartScene);
    }

    /// <summary>Boots a game.</summary>
    public static GameHarness Boot(HarnessOptions? options = null) => new(options ?? new HarnessOptions());

    public HarnessOptions Options { get; }
    public World World { get; }
    public HarnessPlatform Platform { get; }
    public HarnessPreferenceStore Prefs { get; }
    public HarnessClock Clock { get; }

    /// <summary>The simulated ad network: fill, pending requests, shown ads and the overlay's buttons.</summary>
    public SimulatedAds Ads { get; }

    /// <summary>The debug log lines so far (text only).</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            lock (_log)
            {
                return _log.Select(l => l.Text).ToArray();
            }
        }
    }

    /// <summary>The debug log lines with their levels.</summary>
    public IReadOnlyList<LogLine> LogLines
    {
        get
        {
            lock (_log)
            {
                return [.. _log];
            }
        }
    }

    public string SceneName => World.Scenes.ActiveScene.Name;

    /// <summary>Seconds of game time per frame.</summary>
    public float Step => Options.Step;

    // ----- time -----

    public void RunFrames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Frame();
        }
    }

    /// <summary>One frame as the window's loop runs it: the window's state, then the world's frame.</summary>
    void Frame()
    {
        _window.Update(_focused, _minimised, Options.Step, _pressed);
        _pressed = false;
        World.Tick(Options.Step);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> have passed.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)Math.Ceiling(seconds / Options.Step - 1e-4));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        var frames = (int)Math.Ceiling(maxSeconds / Options.Step);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            Frame();
        }
        return condition();
    }

    // ----- scene queries -----

    /// <summary>An active object by name or path ("Canvas/BlockAll").</summary>
    public GameObject? Find(string path) => World.Find(path);

    /// <summary>Every object of that name, active or not.</summary>
    public GameObject[] FindAll(string name) => World.AllObjects().Where(g => g.name == name).ToArray();

    /// <summary>Where a player would touch the object, in window pixels.</summary>
    public Vector2 ScreenPointOf(GameObject obj)
    {
        if (obj.transform is RectTransform rt && obj.GetComponentInParent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay })
        {
            var c = rt.TransformPoint(new Vector3(rt.rect.center, 0));
            return Canvas.CanvasToScreen(new Vector2(c.X, c.Y));
        }
        var cam = Camera.main ?? throw new InvalidOperationException("The scene has no main camera.");
        var s = cam.WorldToScreenPoint(obj.transform.position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The screen point of a world position.</summary>
    public Vector2 ScreenPointOfWorld(Vector3 world)
    {
        var cam = Camera.main ?? throw new InvalidOperationException("The scene has no main camera.");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    // ----- input -----

    /// <summary>When set, every pointer and key event the test sends is written down, with the game time it went at.</summary>
    public List<RecordedInput>? Recording { get; set; }

    void Note(RecordedInput.Kind kind, Vector2 point = default, KeyCode key = KeyCode.None) =>
        Recording?.Add(new RecordedInput(World.UnscaledTime, kind, point, key));

    public void PointerDown(Vector2 p)
    {
        _pressed = true;
        Note(RecordedInput.Kind.Down, p);
        World.Input.PushPointerDown(p);
    }

    public void PointerMove(Vector2 p)
    {
        Note(RecordedInput.Kind.Move, p);
        World.Input.PushPointerMove(p);
    }

    public void PointerUp(Vector2 p)
    {
        Note(RecordedInput.Kind.Up, p);
        World.Input.PushPointerUp(p);
    }

    /// <summary>Presses and releases on the object, a frame each.</summary>
    public void Tap(GameObject obj) => TapAt(ScreenPointOf(obj));

    public void TapAt(Vector2 p)
    {
        PointerDown(p);
        RunFrames(1);
        PointerUp(p);
        RunFrames(1);
    }

    /// <summary>Presses on the object, moves to a world point in ten steps (a frame each) and releases.</summary>
    public void Drag(GameObject obj, Vector3 toWorld) => DragBetween(ScreenPointOf(obj), ScreenPointOfWorld(toWorld));

    /// <summary>Drags an object onto another object.</summary>
    public void Drag(GameObject obj, GameObject to) => DragBetween(ScreenPointOf(obj), ScreenPointOf(to));

    public void DragBetween(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerDown(from);
        RunFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            RunFrames(1);
        }
        PointerUp(to);
        RunFrames(1);
    }

    /// <summary>The device back key (the back action's first key), then one frame.</summary>
    public void Back()
    {
        _pressed = true;
        World.Input.PushKey(ActionPresses.KeyOf(GameAction.Back).Key);
        RunFrames(1);
    }

    /// <summary>Any key pressed and released within a frame, then that frame.</summary>
    public void Key(KeyCode key)
    {
        _pressed = true;
        Note(RecordedInput.Kind.Key, key: key);
        World.Input.PushKey(key);
        RunFrames(1);
    }

    // ----- the window -----

    /// <summary>The window loses its focus (the player clicked another window), then one frame.</summary>
    public void LoseFocus()
    {
        _focused = false;
        RunFrames(1);
    }

    /// <summary>The window is minimised, then one frame.</summary>
    public void Minimise()
    {
        _minimised = true;
        RunFrames(1);
    }

    /// <summary>The window is shown again and has the focus, then one frame.</summary>
    public void ComeBack()
    {
        _focused = true;
        _minimised = false;
        RunFrames(1);
    }

    /// <summary>
    /// The window is shown again after a minimise without the system saying it has the focus (a window manager that
    /// gives focus by pointer), then one frame.
    /// </summary>
    public void Restore()
    {
        _minimised = false;
        RunFrames(1);
    }

    /// <summary>True while every sound is silenced (the window is minimised).</summary>
    public bool Muted => World.Audio.Muted;

    // ----- keys and gamepad, through the same input source as the window's -----

    /// <summary>A key goes down (it stays held until <see cref="KeyUp"/>); takes effect in the next frame.</summary>
    public void KeyDown(KeyCode key)
    {
        Note(RecordedInput.Kind.KeyDown, key: key);
        World.Input.PushKeyDown(key);
    }

    public void KeyUp(KeyCode key)
    {
        Note(RecordedInput.Kind.KeyUp, key: key);
        World.Input.PushKeyUp(key);
    }

    /// <summary>Holds a key for a while (at least a frame), lets go and runs the frame of the release.</summary>
    public void HoldKey(KeyCode key, float seconds)
    {
        KeyDown(key);
        RunFrames(Math.Max(1, (int)Math.Ceiling(seconds / Options.Step - 1e-4)));
        KeyUp(key);
        RunFrames(1);
    }

    /// <summary>A pad button pressed and released within a frame, then that frame.</summary>
    public void Pad(PadButton button)
    {
        World.Input.PushPadDown(button);
        World.Input.PushPadUp(button);
        RunFrames(1);
    }

    public void PadDown(PadButton button) => World.Input.PushPadDown(button);

    public void PadUp(PadButton button) => World.Input.PushPadUp(button);

    /// <summary>Puts the left stick somewhere (x right, y down, each −1…1); it stays there until moved again.</summary>
    public void Stick(Vector2 position) => World.Input.SetPadStick(position);

    /// <summary>The keys' and pad's pointer and focus.</summary>
    public Navigation Navigation => World.Input.Navigation;

    /// <summary>The button with the keys' focus in the last frame, or null.</summary>
    public Selectable? Focused => World.Input.Navigation.Focused;

    // ----- a run's end -----

    /// <summary>Quits cleanly, as the window's close button does: the quit moment, then the store is saved.</summary>
    public void Quit()
    {
        if (_quit)
        {
            return;
        }
        _quit = true;
        World.SendApplicationQuit();
    }

    bool _quit;

    /// <summary>
    /// Ends this run without a word (as a kill does) and boots a new one on exactly what the store last saved,
    /// with the same clock and options. Call <see cref="Quit"/> first for a clean quit. This harness is disposed.
    /// </summary>
    /// <param name="startScene">The scene the new run starts in; the same as this run's when not given.</param>
    public GameHarness Restart(string? startScene = null)
    {
        var saved = Prefs.Saved.ToDictionary();
        Dispose();
        var options = new HarnessOptions
        {
            StartScene = startScene ?? Options.StartScene,
            Room = Options.Room,
            DailyDate = Options.DailyDate,
            Prefs = saved,
            Now = Clock.Now,
            AdFill = Options.AdFill,
            Step = Options.Step,
            ScreenWidth = Options.ScreenWidth,
            ScreenHeight = Options.ScreenHeight,
            Seed = Options.Seed,
        };
        return new GameHarness(options, Clock);
    }

    public void Dispose()
    {
        Debug.RemoveSink(_sink);
        World.Dispose();
    }
}

/// <summary>One pointer or key event a test sent, at a moment of game time, so that it can be sent again to a real window.</summary>
public readonly record struct RecordedInput(float Time, RecordedInput.Kind What, Vector2 Point, KeyCode Key)
{
    public enum Kind
    {
        Down,
        Move,
        Up,
        Key,
        KeyDown,
        KeyUp,
    }
}
