namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Where work nobody waits for runs (sound synthesis, art warm-up): at most half the cores, so that a frame or a
/// scene load the player waits for always finds processors free.
/// </summary>
public static class BackgroundWork
{
    public static int Threads { get; } = Math.Max(1, Environment.ProcessorCount / 2);

    public static TaskScheduler Scheduler { get; } = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Threads).ConcurrentScheduler;
}
