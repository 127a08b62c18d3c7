using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.Rooms;

namespace TidyRooms.Game.State;

/// <summary>
/// The game's shared progress and the state of the room being played. Lives for the whole run;
/// room start resets the per-room values.
/// </summary>
public static class GameData
{
    /// <summary>Highest room number: how many rooms the list of rooms holds.</summary>
    public static int RoomCount => RoomList.Count;

    public static int CurrentLevel = 1;
    public static int LastLevel = 1;
    public static int TimeLeft = 285;
    public static bool bOutOfTime;
    public static int VideoBonusTime = 60;
    public static int CompletedTasks;
    public static int TotalTasks = 24;
    public static int HintsLeft = 3;
    public static int VideoHints = 2;
    public static bool bWatchVideoReady;
    public static bool bWatchVideoStart;
    public static float AnimationInactiveTime = 3f;
    public static int TutorialShown;

    /// <summary>Clears the time-out and loads the tutorial state, arming the tutorial when it has not been completed.</summary>
    public static void Init()
    {
        bOutOfTime = false;
        TutorialShown = PlayerPrefs.GetInt(PrefKeys.Tutorial, 0);
        Tutorial.bTutorial = TutorialShown <= 0;
        Tutorial.TutorialPhase = TutorialPhases.NotStarted;
    }

    /// <summary>
    /// Resets the per-room values for <see cref="CurrentLevel"/>: its time limit (from its file; 300 − 15 × the number
    /// for a number that is no room), hints and count.
    /// </summary>
    public static void SetNewLevel()
    {
        bOutOfTime = false;
        TimeLeft = RoomList.Find(CurrentLevel)?.Seconds ?? 300 - 15 * CurrentLevel;
        HintsLeft = 3;
        VideoHints = 2;
        CompletedTasks = 0;
    }

    /// <summary>
    /// Opens the next room after clearing the highest open one; the stored value never decreases. It does not save:
    /// the room's end saves the opened room in the same write as the room's record.
    /// </summary>
    public static void UnlockLevel()
    {
        // the last room opens nothing; a room left out of the map is passed over
        if (CurrentLevel == LastLevel && RoomList.NextAfter(CurrentLevel) is { } next)
        {
            LastLevel = next;
        }
        if (PlayerPrefs.GetInt(PrefKeys.LastLevel, 1) < LastLevel)
        {
            PlayerPrefs.SetInt(PrefKeys.LastLevel, LastLevel);
        }
    }

    /// <summary>Marks the tutorial as completed, in memory and in the store, and saves it at once.</summary>
    public static void TuturialOver()
    {
        TutorialShown = 1;
        PlayerPrefs.SetInt(PrefKeys.Tutorial, 1);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Progress lasts between runs: at the start of a run the highest open room comes from the store
    /// (1 when absent; a stored value outside 1…the last room is clamped, with a log line).
    /// </summary>
    public static void LoadProgress()
    {
        LastLevel = StoredNumber.InRange(PrefKeys.LastLevel, 1, 1, RoomCount);
    }

    /// <summary>Puts every field back to its value at the start of a run (a new process; used by the test harness).</summary>
    internal static void ResetForNewRun()
    {
        CurrentLevel = 1;
        LastLevel = 1;
        TimeLeft = 285;
        bOutOfTime = false;
        VideoBonusTime = 60;
        CompletedTasks = 0;
        TotalTasks = 24;
        HintsLeft = 3;
        VideoHints = 2;
        bWatchVideoReady = false;
        bWatchVideoStart = false;
        AnimationInactiveTime = 3f;
        TutorialShown = 0;
    }
}
