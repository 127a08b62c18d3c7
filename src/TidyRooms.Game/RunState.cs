using TidyRooms.Game.Audio;
using TidyRooms.Game.Content;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game;

/// <summary>The class-wide state of a run, all in one place so that a fresh run can be simulated in-process.</summary>
public static class RunState
{
    /// <summary>Puts every class-wide field back to its value at process start (the test harness boots each game so).</summary>
    public static void ResetForNewRun()
    {
        GameData.ResetForNewRun();
        RoomRecords.ResetForNewRun();
        Purse.ResetForNewRun();
        Daily.DailyRoom.ResetForNewRun();
        Daily.DailyRecords.ResetForNewRun();
        Scenes.HomeScene.OpenMonthPage = false;
        GlobalVariables.ResetForNewRun();
        Tutorial.ResetForNewRun();
        RoomStatics.ResetForNewRun();
        FpsLabelToggle.Shown = false;
        PlaySettings.ResetForNewRun();
        SoundManager.ResetForNewRun();
        Scenes.EscapeButtonManager.ResetForNewRun();
        Scenes.MenuManager.ResetForNewRun();
        Rewards.Rate.ResetForNewRun();
        Rewards.DailyRewards.ResetForNewRun();
        Rewards.AdsManager.ResetForNewRun();
        Rewards.AdNetwork.SimulatedAdNetwork.ResetForNewRun();
    }
}
