namespace TidyRooms.Engine;

/// <summary>Placeholder replaced by the animation state machine.</summary>
public sealed partial class Animator : Behaviour
{
    public void SetTrigger(string name) { }
}
