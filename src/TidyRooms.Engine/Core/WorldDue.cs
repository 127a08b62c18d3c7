namespace TidyRooms.Engine;

public sealed partial class World
{
    /// <summary>
    /// Real seconds until this world next has work it can see coming: 0 when the next frame has some (a scene to
    /// load or one crossfading in, behaviours to start, routines waiting on a frame, input queued, a key, pad button, stick or the pointer
    /// held), else the time to the earliest timed routine or delayed call, or infinity. Game-time waits never come
    /// while game time stands still (suspended, or a time scale of 0). What an <c>Update</c> polls for is not seen
    /// here: a host that lets frames go by keeps its own rule for those (see the desktop's frame schedule).
    /// </summary>
    public double SecondsUntilDue()
    {
        if ((Scenes.HasPendingLoad && !Suspended) || Scenes.Fade.Running || _toStart.Count > 0 || Input.WantsFrames)
        {
            return 0;
        }
        return Math.Max(0, Math.Min(Routines.SecondsUntilDue(), Invokes.SecondsUntilDue()));
    }

    /// <summary>Real seconds from now until game time reaches <paramref name="gameTime"/>; infinity while it stands still.</summary>
    internal double RealSecondsUntil(double gameTime) =>
        Suspended || TimeScale <= 0f ? double.PositiveInfinity : Math.Max(0, (gameTime - TimeExact) / TimeScale);
}
