using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>A press and its release that come in the same frame (a touchpad's tap, a fast click) still make a click.</summary>
public sealed class QuickPressTests
{
    [Fact]
    public void A_click_inside_one_frame_presses_the_home_play_button()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home", Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunSeconds(0.5f);

        var p = game.ScreenPointOf(game.Find("ButtonPlay")!);
        game.PointerDown(p);
        game.PointerUp(p);
        game.RunFrames(1);

        Assert.True(game.RunUntil(() => game.SceneName == "Map", 2f), "the play button missed the click");
    }

    [Fact]
    public void A_tap_inside_one_frame_turns_a_crooked_picture()
    {
        using var play = new RoomPlay(1);
        var picture = play.Items().First(i => i.itemActionType == ItemActionType.rotate);

        var p = play.TouchPoint(picture.gameObject);
        play.Game.PointerDown(p);
        play.Game.PointerUp(p);
        play.Game.RunFrames(1);
        play.Game.RunSeconds(0.5f);

        Assert.True(picture.bRotated, "the picture missed the tap");
    }

    [Fact]
    public void A_back_key_pressed_and_released_inside_one_frame_opens_the_room_s_pause()
    {
        using var play = new RoomPlay(1);

        play.Game.World.Input.PushKey(ActionPresses.KeyOf(GameAction.Back).Key); // one press, its release in the same frame
        play.Game.RunSeconds(0.5f);

        Assert.True(play.IsOpen(play.Scene.PopUpPause), "the back key was lost");
    }

    /// <summary>The focus, the room's free pointer (Tab and Shift+Tab) and the pad's shoulder button.</summary>
    public static TheoryData<string, GameAction, bool> Repeats => new()
    {
        { "Home", GameAction.Next, false },
        { "Room", GameAction.Next, false },
        { "Room", GameAction.Previous, false },
        { "Room", GameAction.Next, true },
    };

    /// <summary>
    /// Three presses of one key that all come before the next frame (quick taps, or a slow frame) go as far as three
    /// presses a frame apart; Shift+Tab let go at once with each Tab is still Shift+Tab.
    /// </summary>
    [Theory]
    [MemberData(nameof(Repeats))]
    public void Presses_of_a_key_that_all_come_before_the_next_frame_each_count(string scene, GameAction action, bool pad)
    {
        var aFrameApart = WhereThreePressesLead(scene, action, pad, oneFrame: false);
        var inOneFrame = WhereThreePressesLead(scene, action, pad, oneFrame: true);

        Assert.Equal(aFrameApart, inOneFrame);
    }

    static string WhereThreePressesLead(string scene, GameAction action, bool pad, bool oneFrame)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = scene, Room = 4, Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        game.RunSeconds(scene == "Room" ? 2.5f : 0.5f);
        var input = game.World.Input;
        var chord = ActionPresses.KeyOf(action);
        for (var i = 0; i < 3; i++)
        {
            if (pad)
            {
                input.PushPadDown(ActionPresses.PadOf(action));
                input.PushPadUp(ActionPresses.PadOf(action));
            }
            else
            {
                if (chord.Shift)
                {
                    input.PushKeyDown(KeyCode.LeftShift);
                }
                input.PushKey(chord.Key);
                if (chord.Shift)
                {
                    input.PushKeyUp(KeyCode.LeftShift);
                }
            }
            if (!oneFrame)
            {
                game.RunFrames(1);
            }
        }
        game.RunFrames(4);
        var pointer = game.Navigation.PointerPosition;
        return scene == "Room" ? $"{game.World.Input.Raycast(pointer)?.name} at {pointer}" : game.Focused?.name ?? "nothing";
    }
}
