namespace TidyRooms.Game.Audio;

/// <summary>Which step of its scale the task chime rings: it climbs as the room fills, and tops out only with the last task.</summary>
public static class TaskChime
{
    /// <param name="done">The tasks done, this one counted (1 for the first).</param>
    /// <param name="total">The room's tasks.</param>
    /// <param name="steps">The chime's steps.</param>
    public static int Step(int done, int total, int steps)
    {
        if (steps <= 1 || total <= 0)
        {
            return 0;
        }
        if (done >= total)
        {
            return steps - 1;
        }
        // the first task rings the lowest step and the one before the last at most the step under the top
        var climb = total <= 1 ? 0 : (done - 1) * (steps - 1) / (total - 1);
        return Math.Clamp(climb, 0, steps - 2);
    }
}
