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
        _sink = l => Log.Add(l);
        Debug.AddSink(_sink);
    }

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
