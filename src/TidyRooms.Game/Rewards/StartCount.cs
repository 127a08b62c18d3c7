using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rewards;

/// <summary>
/// The stored count of starts since the rate prompt last showed ("appStartedNumber"). It runs from 0 to the start
/// that shows the prompt and stops there, so it can neither wrap past the largest integer nor start below 0; a stored
/// value outside that range is read as the nearer end, with a warning.
/// </summary>
public static class StartCount
{
    /// <summary>The count at which the first home visit of a run shows the rate prompt.</summary>
    public const int PromptStart = MenuManager.StartsBeforeRatePrompt + 1;

    /// <summary>The stored count (0 when absent), within 0 to <see cref="PromptStart"/>.</summary>
    public static int Read() => StoredNumber.InRange(PrefKeys.AppStartedNumber, 0, 0, PromptStart);

    /// <summary>The count after one more start.</summary>
    public static int After(int count) => Math.Min(count + 1, PromptStart);
}
