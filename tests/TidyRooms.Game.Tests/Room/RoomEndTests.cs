using TidyRooms.Engine;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

/// <summary>How a room ends: the words when the time runs out.</summary>
public sealed class RoomEndTests
{
    static string TextOf(RoomPlay play, string name) =>
        play.Game.FindAll(name).Single(g => g.activeInHierarchy).GetComponent<Text>()!.text;

    /// <summary>Room 1 has 24 tasks: "So close!" needs 20 of them (four fifths), 19 is only "Out of time".</summary>
    [Theory]
    [InlineData(0, "Out of time")]
    [InlineData(19, "Out of time")]
    [InlineData(20, "So close! Try the room again.")]
    [InlineData(23, "So close! Try the room again.")]
    public void The_time_up_words_say_so_close_only_from_four_fifths_done(int done, string words)
    {
        using var play = new RoomPlay(1);
        new RoomSolver(play).Solve(done);
        play.Game.RunSeconds(1f);
        Assert.Equal(done, GameData.CompletedTasks);

        Assert.True(play.Game.RunUntil(() => play.IsOpen(play.Scene.PopUpLevelFailed), 300f));
        Assert.Equal(words, TextOf(play, "TextFailed"));
        Assert.Equal($"You tidied {done} of 24.", TextOf(play, "TextTasksDone"));
    }
}
