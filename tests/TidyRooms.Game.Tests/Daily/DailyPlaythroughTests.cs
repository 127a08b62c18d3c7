using TidyRooms.Game.Daily;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;

namespace TidyRooms.Game.Tests.Daily;

/// <summary>Every daily room can be tidied in its time: the room's own solver plays each one of the coming year.</summary>
public sealed class DailyPlaythroughTests
{
    /// <summary>
    /// Plays the daily room of <paramref name="day"/> made of <paramref name="room"/> to its end (a frame every thirtieth
    /// of a second, so that a year of rooms plays in about half a minute); null when it was tidied in time, else why not.
    /// </summary>
    static string? Tidy(DateOnly day, int room)
    {
        using var play = new RoomPlay(room, daily: day, step: 1f / 30);
        var daily = DailyRoom.Current!;
        new RoomSolver(play).Solve();
        play.Game.RunUntil(() => MenuManager.activeMenu != "", RoomCelebration.Seconds + 2f);
        var left = play.Items().Where(i => i.enabled && !i.bTaskCompleted).Select(i => i.gameObject.name).ToList();
        if (left.Count > 0 || GameData.CompletedTasks != daily.Rows.Count || MenuManager.activeMenu != "PopUpLevelCompleted")
        {
            return $"{day:yyyy-MM-dd} room {room} ({daily.Twist.Name}): {GameData.CompletedTasks} of {daily.Rows.Count} tasks, "
                + $"not done: {string.Join(", ", left)}; pop-up '{MenuManager.activeMenu}', {GameData.TimeLeft} s left";
        }
        return null;
    }

    [Fact]
    public void The_rooms_own_solver_tidies_every_daily_room_of_the_next_365_days_each_within_its_time()
    {
        var today = DateOnly.FromDateTime(DateTime.Today);
        var failures = new List<string>();
        var played = 0;
        for (var d = 0; d < 365; d++)
        {
            var day = today.AddDays(d);
            // every room a player may meet that day, whatever rooms they have open
            foreach (var room in DailyRoom.RoomsOf(day))
            {
                played++;
                if (Tidy(day, room) is { } why)
                {
                    failures.Add(why);
                }
            }
        }
        Assert.True(failures.Count == 0, $"{failures.Count} of {played} daily rooms not tidied:\n" + string.Join("\n", failures.Take(30)));
    }
}
