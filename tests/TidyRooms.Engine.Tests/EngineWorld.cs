using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

/// <summary>A world for one test, stepped at 1/60 s, with a log that the test can read.</summary>
sealed class EngineWorld : IDisposable
{
    public const float Step = 1f / 60;
    readonly Action<LogLine> _sink;

    public EngineWorld()
    {
        Platform = new TestPlatform();
        World = new World(Platform, new MemoryPreferenceStore());
        World.Input.Navigation.Bindings = Keys;
        _sink = l => Log.Add(l);
        Debug.AddSink(_sink);
    }

    /// <summary>The keys a game gives its focus and pointer (the game's own table gives the same).</summary>
    public static readonly NavigationBindings Keys = new(
        Finger: new([KeyCode.Return, KeyCode.Space], [PadButton.South]),
        Next: new([KeyCode.Tab], [PadButton.RightShoulder]),
        Previous: new([new KeyChord(KeyCode.Tab, Shift: true)], [PadButton.LeftShoulder]),
        Up: new([KeyCode.UpArrow, KeyCode.W], [PadButton.DPadUp]),
        Down: new([KeyCode.DownArrow, KeyCode.S], [PadButton.DPadDown]),
        Left: new([KeyCode.LeftArrow, KeyCode.A], [PadButton.DPadLeft]),
        Right: new([KeyCode.RightArrow, KeyCode.D], [PadButton.DPadRight]));

    public World World { get; }
    public TestPlatform Platform { get; }
    public List<LogLine> Log { get; } = [];

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            World.Tick(Step);
        }
    }

    public void Dispose()
    {
        Debug.RemoveSink(_sink);
        World.Dispose();
    }
}
