using System.Reflection;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// What the host starts: background work to begin once the first picture is up, the install step, the first scene, and the assembly
/// carrying the SVG art.
/// </summary>
public sealed record GameEntry(Action<World> Install, string FirstScene, Assembly Assets, Action<TaskScheduler>? Prepare = null)
{
    /// <summary>The game itself.</summary>
    public static GameEntry TidyRooms { get; } =
        new(GameSetup.Install, GameSetup.StartScene(Environment.GetEnvironmentVariable("TIDY_ROOMS_START_ROOM")), typeof(GameSetup).Assembly, GameSetup.Prepare);
}
