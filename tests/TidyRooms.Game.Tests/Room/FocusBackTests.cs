using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

/// <summary>
/// Under a window manager that gives focus by pointer the window may never hear that its focus is back; being shown
/// again, or the player's input in it, says so instead.
/// </summary>
public sealed class FocusBackTests
{
    [Theory]
    [InlineData("restored, then resume tapped")]
    [InlineData("resume tapped while unfocused")]
    [InlineData("back key, then resume tapped")]
    public void The_game_comes_back_without_the_system_s_word_and_the_room_plays_on(string how)
    {
        using var play = new RoomPlay(1);
        play.Game.RunSeconds(1f);
        play.Game.LoseFocus();
        if (how.StartsWith("restored", StringComparison.Ordinal))
        {
            play.Game.Minimise();
        }
        play.Game.RunSeconds(2f);
        var time = GameData.TimeLeft;

        switch (how)
        {
            case "restored, then resume tapped":
                play.Game.Restore();
                Assert.Contains("Window back: game resumed.", play.Game.Log);
                Assert.False(play.Game.Muted);
                break;
            case "back key, then resume tapped":
                play.Game.Back(); // with the pause pop-up open the back key itself does nothing in the room
                Assert.Contains("Window back: game resumed.", play.Game.Log);
                break;
        }
        Assert.True(play.IsOpen(play.Scene.PopUpPause));
        play.Press("btnResume");
        play.Game.RunSeconds(4f);

        Assert.Contains("Window back: game resumed.", play.Game.Log);
        Assert.False(RoomScene.bPause, "the room stayed paused");
        Assert.True(GameData.TimeLeft < time, "the clock did not run on");
    }
}
