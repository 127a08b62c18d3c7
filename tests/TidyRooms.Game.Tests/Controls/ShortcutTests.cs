/*
 * Boots the game headlessly, presses an action through one of its bound inputs and checks that the
 * game's state changes as the matching on-screen button would change it. The theory data comes
 * from the bindings themselves through ActionPresses.Inputs, so a newly bound key or pad button
 * becomes a test case without an edit here. Room tests start from a RoomPlay, the others from
 * GameHarness.Boot with a start scene. Results are read from static state such as GameData,
 * MenuManager and SoundManager, so time has to be run before a check that depends on a pop-up or
 * an animation.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Controls;

/// <summary>The shortcut keys and pad buttons stand for the buttons the room shows, and only when those could be pressed.</summary>
public sealed class ShortcutTests
{
    /// <summary>Each key and pad button of an action, for a theory over them.</summary>
    static TheoryData<string> InputsOf(GameAction action) => [.. ActionPresses.Inputs(action)];

    public static TheoryData<string> HintInputs => InputsOf(GameAction.Hint);

    public static TheoryData<string> PauseInputs => InputsOf(GameAction.Pause);

    public static TheoryData<string> BackInputs => InputsOf(GameAction.Back);

    /// <summary>Each scene with a sound button, with each key and pad button of the mute.</summary>
    public static TheoryData<string, string> MuteInputs
    {
        // Crosses three scenes with the mute's inputs: with two inputs bound this would give six
        // cases, Home with both, then Map, then Room.
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var scene in new[] { "Home", "Map", "Room" })
            {
                foreach (var input in ActionPresses.Inputs(GameAction.Mute))
                {
                    data.Add(scene, input);
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(HintInputs))]
    public void The_hint_key_shows_the_tidy_room_as_the_hint_button_and_does_nothing_under_a_pop_up(string hint)
    {
        using var play = new RoomPlay(3);
        play.Game.Press(GameAction.Hint, hint);
        Assert.True(play.Scene.bHintActivated);
        Assert.Equal(2, GameData.HintsLeft);
        // The first hint has to run out here, because the check under the pop-up reads the same
        // flag and would otherwise see the old hint.
        play.Game.RunSeconds(3.5f);

        play.Game.Press(GameAction.Pause);
        play.Game.RunSeconds(1f);
        // The count staying at 2 shows that the refused press costs no hint either.
        play.Game.Press(GameAction.Hint, hint);
        Assert.False(play.Scene.bHintActivated);
        Assert.Equal(2, GameData.HintsLeft);
    }

    [Theory]
    [MemberData(nameof(PauseInputs))]
    public void The_pause_key_pauses_as_the_pause_button_and_in_the_pause_pop_up_resumes(string pause)
    {
        using var play = new RoomPlay(3);
        play.Game.Press(GameAction.Pause, pause);
        play.Game.RunSeconds(0.5f);
        Assert.Equal(ControlShortcuts.PausePopUp, MenuManager.activeMenu);
        Assert.True(RoomScene.bPause);

        play.Game.RunSeconds(3f); // the room's blocker is on for its first seconds
        play.Game.Press(GameAction.Pause, pause);
        play.Game.RunSeconds(1f);
        Assert.Equal("", MenuManager.activeMenu);
        Assert.False(RoomScene.bPause);
    }

    [Theory]
    [MemberData(nameof(MuteInputs))]
    public void The_sound_key_switches_every_sound_as_the_sound_button(string scene, string sound)
    {
        // One set of options serves the three scenes, with the tutorial and rating prefs already
        // set.
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = scene, Room = 2, Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunSeconds(2.5f);
        game.Press(GameAction.Mute, sound);
        Assert.Equal(0, SoundManager.soundOn);
        // A second press must undo the first, so soundOn goes to 0 and back to 1.
        game.Press(GameAction.Mute, sound);
        Assert.Equal(1, SoundManager.soundOn);
    }

    [Theory]
    [MemberData(nameof(BackInputs))]
    public void Each_key_and_pad_button_of_the_back_key_asks_before_leaving_the_map(string back)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Map", Prefs = { ["TUTORIAL"] = 1 } });
        game.RunFrames(2);
        game.Press(GameAction.Back, back);
        game.RunSeconds(0.5f);
        Assert.Equal("PopUpAreYouSure", MenuManager.activeMenu);
    }

    [Fact]
    public void The_hint_buttons_glyph_shows_the_key_or_the_pad_button_last_used_and_nothing_for_the_mouse()
    {
        using var play = new RoomPlay(3);
        var glyph = play.Game.Find("btnHints")!.GetComponentInChildren<InputGlyph>()!;
        var cap = glyph.cap!;
        // Before a key or pad has been used the glyph counts as the mouse's, so its cap is hidden.
        play.Game.RunFrames(1);
        Assert.False(cap.enabled);

        // Left shift only tells the game that a keyboard is in use; the label must name the hint's
        // key, whichever key was pressed.
        play.Game.Key(KeyCode.LeftShift);
        Assert.True(cap.enabled);
        Assert.Equal("KeyCap", cap.sprite!.name);
        Assert.Equal(ControlTable.KeyName(ActionPresses.KeyOf(GameAction.Hint)), glyph.label!.text);

        // The stick is pushed and let go again, and the pad glyph must remain after the stick is
        // back at rest.
        play.Game.Stick(new System.Numerics.Vector2(0.9f, 0));
        play.Game.RunFrames(1);
        play.Game.Stick(System.Numerics.Vector2.Zero);
        play.Game.RunFrames(1);
        var pad = ControlTable.PadName(ActionPresses.PadOf(GameAction.Hint));
        Assert.Equal("Pad" + pad, cap.sprite!.name);
        Assert.Equal(pad, glyph.label!.text);

        // Moving the mouse must hide the label as well as the cap, or a lone letter would stay on
        // the button.
        play.Game.PointerMove(new System.Numerics.Vector2(300, 300));
        play.Game.RunFrames(1);
        Assert.False(cap.enabled);
        Assert.False(glyph.label!.enabled);
    }
}
