/*
 * Checks that what the game shows about its controls follows the device used last. One test reads
 * the picture beside the focus ring while moving through the settings; the other reads the help's
 * captions after mouse, key and gamepad input. Each starts from Home, opens its pop-up by a tap,
 * and runs a few frames after switching device before reading the result.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Content.Home;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Controls;

/// <summary>What the pictures of keys and the help's words tell a player about the keys and the pad.</summary>
public sealed class GlyphAndHelpWordsTests
{
    static GameHarness Home()
    {
        var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunSeconds(0.5f);
        return game;
    }

    /// <summary>The picture beside the focus ring: the key cap's or pad button's art, and its letters.</summary>
    static (string Art, string Letters) RingGlyph(GameHarness game)
    {
        // The overlay gets two frames to catch up with the last press; read at once, the glyph
        // could still be the one for the control before.
        game.RunFrames(2);
        var glyph = game.Find(ControlsOverlay.RootName)!.GetComponent<ControlsOverlayView>()!.ringGlyph!;
        // A label that is switched off counts as no letters, whatever text it still holds. The
        // left-and-right pictures therefore compare as ("KeyLeftRight", "").
        return (glyph.cap!.sprite!.name, glyph.label!.enabled ? glyph.label.text : "");
    }

    [Fact]
    public void A_focused_volume_slider_shows_left_and_right_by_keys_and_by_pad_and_a_switch_the_finger()
    {
        using var game = Home();
        game.Tap(game.Find("ButtonSettings")!);
        game.RunSeconds(0.6f);
        game.Key(KeyCode.LeftShift);
        Assert.Equal(SettingsPopUp.EffectsSwitch, game.Focused?.name);
        Assert.Equal(("KeyCapWide", ControlTable.KeyName(ActionPresses.KeyOf(GameAction.Finger))), RingGlyph(game));

        game.Press(GameAction.Right);
        Assert.Equal(SettingsPopUp.EffectsSlider, game.Focused?.name);
        Assert.Equal(("KeyLeftRight", ""), RingGlyph(game));
        game.PressPad(GameAction.Left); // the volume a tenth down, and the pad is the device now
        Assert.Equal(("PadLeftRight", ""), RingGlyph(game));

        game.PressPad(GameAction.Down);
        Assert.Equal(SettingsPopUp.MusicSlider, game.Focused?.name);
        // The first Up goes from the music slider to the effects slider, the second from there to
        // the close button.
        game.PressPad(GameAction.Up);
        game.PressPad(GameAction.Up);
        Assert.Equal("ButtonClose", game.Focused?.name);
        var finger = ControlTable.PadName(ActionPresses.PadOf(GameAction.Finger));
        // A plain button shows the finger's own pad button, with its name both in the art's name
        // and as the letters.
        Assert.Equal(("Pad" + finger, finger), RingGlyph(game));
    }

    [Fact]
    public void The_help_says_each_gesture_by_the_mouse_the_keys_or_the_pad_whichever_was_used_last()
    {
        using var game = Home();
        game.Tap(game.Find("ButtonHelp")!);
        game.RunSeconds(0.6f);
        // The pages share the name "Caption" for their text, so the parent's name picks the right
        // one.
        var caption = game.Find("PopUpHelp")!.GetComponentsInChildren<Text>().First(t => t.name == "Caption" && t.transform.parent!.name == "Page1");
        Assert.Equal("Drag the duster, brush or sponge onto cobwebs, dirt and stains to clean them.", caption.text);

        game.Key(KeyCode.LeftShift);
        game.RunFrames(1);
        var keys = caption.text;
        foreach (var action in new[] { GameAction.Next, GameAction.Finger })
        {
            // Only the first key bound to each action has to appear in the words, under the name
            // the control table gives it.
            Assert.Contains(ControlTable.KeyName(ControlTable.Of(action).Keys[0]), keys);
        }
        Assert.Contains("hold Enter", keys); // "press to pick up" is for the gamepad only, unless changed

        game.PressPad(GameAction.Down);
        game.RunFrames(1);
        Assert.Equal("Go to a duster, brush or sponge with the right shoulder, press A to pick it up, steer it onto the dirt with the stick and press A again.", caption.text);

        // Moving the mouse is enough to bring the mouse wording back, with no click needed.
        game.PointerMove(new Vector2(300, 300));
        game.RunFrames(2);
        Assert.StartsWith("Drag the duster", caption.text);

        // the hint's page names the hint's key
        game.Key(KeyCode.LeftShift);
        game.RunFrames(1);
        var hint = game.Find("PopUpHelp")!.GetComponentsInChildren<Text>().First(t => t.name == "Caption" && t.transform.parent!.name == "Page5");
        Assert.Equal("Stuck? Press H to see the tidy room for a moment.", hint.text);
    }
}
