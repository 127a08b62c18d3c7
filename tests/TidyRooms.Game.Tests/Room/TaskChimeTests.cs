using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

public sealed class TaskChimeTests
{
    [Theory]
    [InlineData(2)] // 28 tasks
    [InlineData(8)] // the largest room
    public void The_task_chime_climbs_its_scale_as_the_room_fills_and_tops_out_with_the_last_task(int room)
    {
        using var play = new RoomPlay(room);
        var audio = new RecordingAudio();
        play.Game.World.Audio = audio;

        new RoomSolver(play).Solve();
        Assert.True(play.Game.RunUntil(() => GameData.CompletedTasks == GameData.TotalTasks, 30f));

        var chimes = audio.Played.Select(p => p.Clip.name).Where(n => n.StartsWith("TaskCompleted", StringComparison.Ordinal)).ToList();
        var step = chimes.Select(n => n.Contains('#') ? int.Parse(n[(n.IndexOf('#') + 1)..]) - 1 : 0).ToList();
        var top = Content.Sounds.Effects.ChimeSteps.Length - 1;
        Assert.Equal(GameData.TotalTasks, chimes.Count);
        Assert.Equal(0, step[0]);
        Assert.Equal(top, step[^1]);
        Assert.DoesNotContain(top, step.Take(step.Count - 1)); // the resolution is kept for the last task
        Assert.All(step.Zip(step.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 1)); // never down, a step at a time
        Assert.Equal(top + 1, step.Distinct().Count()); // every step rung on the way
    }
}
