using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Room;

/// <summary>
/// The tutorial cannot be paused or left for another room: its pause and more-rooms buttons show so, greyed and
/// without a key picture, and answer a press (or the pause key) with the "not now" wiggle and tick; once the
/// tutorial is over they are live again.
/// </summary>
public sealed class TutorialClosedButtonsTests
{
    static Image Face(FirstRoom room, string button) => room.Game.Find(button)!.GetComponent<Image>()!;

    static bool GlyphShown(FirstRoom room, string button) =>
        room.Game.Find(button)!.GetComponentInChildren<InputGlyph>()!.cap!.enabled;

    /// <summary>The more-options tray folded out, so that its more-rooms button can be reached.</summary>
    static void OpenTray(FirstRoom room)
    {
        room.Game.Tap(room.Game.Find("btnMoreOptions")!);
        room.Game.RunSeconds(0.4f);
    }

    /// <summary>A press answered with the wiggle and the busy tick, and nothing opened or paused.</summary>
    static void AnsweredNotNow(FirstRoom room, string button, Action press)
    {
        var thing = room.Game.Find(button)!;
        press();
        room.Game.RunFrames(3);
        Assert.True(thing.GetComponent<Shake>() is { IsShaking: true }, $"{button}: no wiggle");
        Assert.True(SoundManager.Instance.busy!.isPlaying, $"{button}: no busy tick");
        room.Game.RunSeconds(0.6f);
        Assert.False(RoomScene.bPause, $"{button} paused the tutorial");
        Assert.Equal("", MenuManager.activeMenu);
    }

    [Fact]
    public void During_the_tutorial_pause_and_more_rooms_are_greyed_without_a_key_and_answer_not_now()
    {
        using var room = new FirstRoom();
        room.Reach(2);
        room.Game.Key(KeyCode.LeftShift); // the keys are in use: key pictures show where a key would press
        room.Game.RunFrames(2);

        Assert.Equal("ButtonPauseOff", Face(room, "btnPause").sprite?.name);
        Assert.False(GlyphShown(room, "btnPause"));
        AnsweredNotNow(room, "btnPause", () => room.Game.Tap(room.Game.Find("btnPause")!));
        AnsweredNotNow(room, "btnPause", () => room.Game.Press(GameAction.Pause));

        OpenTray(room);
        Assert.Equal("ButtonMoreGamesOff", Face(room, "btnMoreApps").sprite?.name);
        AnsweredNotNow(room, "btnMoreApps", () => room.Game.Tap(room.Game.Find("btnMoreApps")!));
        Assert.True(Tutorial.bTutorial);
    }

    [Fact]
    public void Once_the_tutorial_is_over_pause_is_live_again_with_its_key()
    {
        using var room = new FirstRoom();
        room.AdvanceTo(9);
        room.PressHint();
        Assert.True(room.Game.RunUntil(() => Tutorial.TutorialPhase == 100, 6f));
        room.Game.Key(KeyCode.LeftShift);
        room.Game.RunSeconds(0.5f);

        Assert.Equal("ButtonPause", Face(room, "btnPause").sprite?.name);
        Assert.True(GlyphShown(room, "btnPause"));
        room.Game.Press(GameAction.Pause);
        room.Game.RunSeconds(0.6f);
        Assert.True(RoomScene.bPause);
        Assert.Equal(ControlShortcuts.PausePopUp, MenuManager.activeMenu);
    }
}
