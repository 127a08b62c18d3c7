/*
 * Feeds made-up pads through GamepadWatch into a real World, with no window or hardware. A test
 * changes the arrays in FakePads, runs Frame so the watch reads them and the world ticks, then
 * looks at the world's input, the watch's active pad or the log. The log is collected through a
 * sink registered for the length of each test, and time comes from a counter, not a clock.
 */
using System.Numerics;
using TidyRooms.Desktop.Hosting;
using TidyRooms.Desktop.Platform;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Tests;

public sealed class GamepadWatchTests : IDisposable
{
    /// <summary>Pads as the windowing library would report them; a pad with no mapping reads all zeros.</summary>
    sealed class FakePads : IGamepads
    {
        public readonly bool[] Present = new bool[4];
        public readonly string[] Names = ["", "", "", ""];
        public readonly bool[] Mapped = [true, true, true, true];
        public readonly HashSet<(int, PadButton)> Down = [];
        public readonly Vector2[] Sticks = new Vector2[4];

        public int Slots => 4;
        public bool IsAvailable(int pad) => Present[pad];
        public string Name(int pad) => Names[pad];
        /// <summary>
        /// An unmapped pad reads as not pressed even when a test has put its button in Down, which
        /// is how the ignored pad can be "held" below.
        /// </summary>
        public bool IsDown(int pad, PadButton button) => Mapped[pad] && Down.Contains((pad, button));
        public Vector2 LeftStick(int pad) => Mapped[pad] ? Sticks[pad] : Vector2.Zero;
        /// <summary>
        /// At rest a mapped pad's triggers read −1 and an unmapped pad's read 0, so the two differ
        /// before anything is pressed.
        /// </summary>
        public (float Left, float Right) Triggers(int pad) => Mapped[pad] ? (-1f, -1f) : (0f, 0f);
    }

    readonly List<LogLine> _log = [];
    readonly Action<LogLine> _sink;
    readonly World _world = new(new DesktopPlatform(), new MemoryPreferenceStore());
    readonly FakePads _pads = new();
    readonly GamepadWatch _watch;
    double _now;

    public GamepadWatchTests()
    {
        _sink = _log.Add;
        // Added before the watch exists, so its lines are caught from the start.
        Debug.AddSink(_sink);
        _watch = new GamepadWatch(_pads);
    }

    /// <summary>
    /// The clock moves first, then the watch feeds the input, then the world ticks, so each tick
    /// runs on that frame's pad state.
    /// </summary>
    void Frame(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            _now += 1 / 60.0;
            _watch.Feed(_world.Input, _now);
            _world.Tick(1 / 60f);
        }
    }

    void Plug(int pad, string name, bool mapped = true)
    {
        _pads.Present[pad] = true;
        _pads.Names[pad] = name;
        _pads.Mapped[pad] = mapped;
    }

    [Fact]
    public void A_pad_plugged_in_while_the_game_runs_is_heard_and_one_pulled_out_lets_go_of_what_it_held()
    {
        Frame(5);
        Plug(1, "Handheld Controller");
        Frame();
        _pads.Down.Add((1, PadButton.South));
        _pads.Sticks[1] = new Vector2(0.8f, 0);
        Frame();
        Assert.True(_world.Input.GetPad(PadButton.South));
        Assert.Equal(new Vector2(0.8f, 0), _world.Input.PadStick);
        Assert.Equal(InputDevice.Gamepad, _world.Input.LastDevice);

        // South stays in Down and the stick stays pushed; only Present changes, so the release
        // checked below must come from the unplugging.
        _pads.Present[1] = false;
        Frame();
        Assert.False(_world.Input.GetPad(PadButton.South));
        Assert.Equal(Vector2.Zero, _world.Input.PadStick);
        Assert.Contains(_log, l => l.Text == "Gamepad 1 plugged in: 'Handheld Controller'.");
        Assert.Contains(_log, l => l.Text == "Gamepad 1 ('Handheld Controller') pulled out.");
    }

    [Fact]
    public void A_pad_without_a_mapping_is_ignored_with_a_log_line_while_a_mapped_one_is_heard()
    {
        Plug(0, "Mystery Stick", mapped: false);
        Plug(2, "Known Pad");
        // Seventy frames bring the clock to about 1.17 s with both pads at rest.
        Frame(70);
        _pads.Down.Add((0, PadButton.South));
        _pads.Down.Add((2, PadButton.North));
        Frame();

        Assert.Equal(2, _watch.Active);
        Assert.True(_world.Input.GetPad(PadButton.North));
        Assert.False(_world.Input.GetPad(PadButton.South));
        var warnings = _log.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        // Compares the whole list, so a warning repeated on later frames would fail too.
        Assert.Equal(["Gamepad 0 ('Mystery Stick') has no standard mapping; it is ignored."], warnings);
    }

    public void Dispose()
    {
        Debug.RemoveSink(_sink);
        _world.Dispose();
    }
}
