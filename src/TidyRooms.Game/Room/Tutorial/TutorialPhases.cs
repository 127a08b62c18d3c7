namespace TidyRooms.Game.Room;

/// <summary>
/// The tutorial's steps: the values of <see cref="Tutorial.TutorialPhase"/>, the design's one shared number. Each step
/// first shows the action with the hand, then waits for the player; the components that take the player's input move
/// it on from the waiting steps.
/// </summary>
public static class TutorialPhases
{
    /// <summary>Nothing yet (the room has just started).</summary>
    public const int NotStarted = 0;

    /// <summary>The hand shows tool 1 dragged onto the cobweb.</summary>
    public const int ShowTool = 1;

    /// <summary>Waiting for the player to drag tool 1 onto dirt.</summary>
    public const int WaitForTool = 2;

    /// <summary>The tool has cleaned.</summary>
    public const int ToolUsed = 3;

    /// <summary>Waiting for the player to tap the item that changes.</summary>
    public const int WaitForTap = 4;

    /// <summary>The item has been tapped.</summary>
    public const int Tapped = 5;

    /// <summary>The hand shows the item carried to its place.</summary>
    public const int ShowItem = 6;

    /// <summary>Waiting for the player to carry the item to its place.</summary>
    public const int WaitForItem = 7;

    /// <summary>The item is in its place.</summary>
    public const int ItemPlaced = 8;

    /// <summary>Waiting for the player to press the hint button.</summary>
    public const int WaitForHint = 9;

    /// <summary>The hint has been used (its fade-out ends the tutorial).</summary>
    public const int HintUsed = 10;

    /// <summary>The tutorial is over.</summary>
    public const int Finished = 100;
}
