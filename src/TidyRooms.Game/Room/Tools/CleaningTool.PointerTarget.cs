using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>What the keys' and pad's pointer sees of a tool: whether it can be taken now.</summary>
public partial class CleaningTool : IPointerTarget
{
    /// <summary>Not used up, no other tool in use, and while the tutorial runs only the first tool in its step.</summary>
    public bool IsPointerTarget =>
        isActiveAndEnabled && !bIskoriscen && !IsFlyingHome && (activeToolNo == 0 || activeToolNo == ToolNo)
        && (!TutorialRunning || (ToolNo == 1 && Tutorial.TutorialPhase is TutorialPhases.ShowTool or TutorialPhases.WaitForTool));

    /// <summary>A tool is always carried onto the dirt.</summary>
    public bool IsCarried => true;
}

/// <summary>Where a carried tool can be let go: on every spot of dirt, stain or cobweb still there (any tool's).</summary>
public partial class CleaningTool : IDropPlaces
{
    public IEnumerable<System.Numerics.Vector3> DropPlaces =>
        GameObject.FindObjectsOfType<Item>()
            .Where(i => i.itemActionType == ItemActionType.clean && !i.bTaskCompleted && i.isActiveAndEnabled
                && i.GetComponent<Collider2D>() is { isActive: true })
            .Select(i => i.transform.position);
}
