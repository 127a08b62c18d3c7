using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Controls;

/// <summary>A first run played by keys alone from the loading bar to the home screen again.</summary>
public sealed class KeysOnlyTourTests
{
    [Fact]
    public void A_first_run_goes_by_keys_alone_from_splash_through_settings_the_map_a_room_and_its_pop_ups_back_home()
    {
        var game = GameHarness.Boot(new HarnessOptions { StartScene = "Splash" });
        using var play = new Tour(game);

        Assert.True(game.RunUntil(() => game.SceneName == "Home", 5f));
        game.RunSeconds(0.5f);
        // the first key after the mouse only shows the ring, on play
        play.Press(GameAction.Down);
        Assert.Equal("ButtonPlay", play.Focus);

        // home: over to the settings, switch the effects off there, and back
        play.MoveUntil(GameAction.Down, "ButtonHelp");
        play.MoveUntil(GameAction.Right, "ButtonSettings");
        play.Press(GameAction.Finger);
        play.WaitForFocusIn(SettingsPopUpName);
        var first = play.Focus;
        play.Press(GameAction.Finger);
        Assert.Equal(0, game.Prefs.GetInt(first == "SwitchMusic" ? PrefKeys.MusicOn : PrefKeys.SoundOn, 1));
        game.Back();
        Assert.True(game.RunUntil(() => play.Focus == "ButtonSettings", 2f), $"focus on {play.Focus} after the settings closed");

        // to the map: its focus waits on room 1, the next room to tidy
        play.MoveUntil(GameAction.Up, "ButtonPlay");
        play.Press(GameAction.Finger);
        Assert.True(game.RunUntil(() => game.SceneName == "Map", 2f));
        game.RunFrames(2);
        Assert.Equal("ButtonPlayRoom1", play.Focus);
        play.Press(GameAction.Finger);
        Assert.True(game.RunUntil(() => game.SceneName == "Room", 2f));

        // the room: the tutorial, a pause, the rest of the room
        var first1 = new RoomPlay(game);
        var hands = new KeyHands(game, HandStyle.Keys);
        TutorialByKeys(game, first1, hands);
        game.Press(GameAction.Pause);
        Assert.True(game.RunUntil(() => play.Focus == "btnResume", 4f), $"focus on {play.Focus} in the pause pop-up");
        Assert.True(RoomScene.bPause);
        play.Press(GameAction.Finger);
        Assert.True(game.RunUntil(() => !RoomScene.bPause && game.Navigation.Mode == NavigationMode.FreePointer, 5f));
        new RoomSolver(first1, hands).Solve();

        // the room is tidy: its pop-up takes the focus on the next room; its home button leaves for the map, past an advertisement
        Assert.True(game.RunUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted" && play.Focus == "btnNext", 4f), $"focus on {play.Focus}");
        play.MoveUntil(GameAction.Left, "btnHome");
        play.Press(GameAction.Finger);
        Assert.True(game.Ads.Showing);
        Assert.True(game.RunUntil(() => play.Focus == "ButtonClose", 4f), $"focus on {play.Focus} over the advertisement");
        play.Press(GameAction.Finger);
        Assert.False(game.Ads.Showing);
        Assert.True(game.RunUntil(() => game.SceneName == "Map", 2f));
        game.RunFrames(2);
        Assert.Equal("ButtonPlayRoom2", play.Focus);

        // back home: the back key asks, opening on no; yes is one step left
        game.RunSeconds(2.1f);
        game.Back();
        Assert.True(game.RunUntil(() => play.Focus == "ButtonNo", 2f), $"focus on {play.Focus} in the question");
        play.MoveUntil(GameAction.Left, "ButtonYes");
        play.Press(GameAction.Finger);
        Assert.True(game.RunUntil(() => game.SceneName == "Home", 3f));
        Assert.Equal(InputDevice.Keyboard, game.World.Input.LastDevice);
        Assert.Equal(2, GameData.LastLevel);
    }

    const string SettingsPopUpName = "PopUpSettings";

    static void TutorialByKeys(GameHarness game, RoomPlay room, KeyHands hands)
    {
        Assert.True(game.RunUntil(() => Tutorial.TutorialPhase == 2, 8f));
        game.RunSeconds(0.6f);
        hands.DragTo(room.Tool(1), room.Anchor("A2").transform.GetChild(0).position);
        Assert.True(game.RunUntil(() => Tutorial.TutorialPhase == 4, 8f));
        hands.Tap(room.Anchor("A23").transform.GetChild(0).gameObject);
        Assert.True(game.RunUntil(() => Tutorial.TutorialPhase == 7, 8f));
        hands.DragTo(room.Anchor("A24").transform.GetChild(0).gameObject, room.Anchor("E8").transform.position);
        Assert.True(game.RunUntil(() => Tutorial.TutorialPhase == 9, 8f));
        game.Press(GameAction.Hint);
        Assert.True(game.RunUntil(() => Tutorial.TutorialPhase == 100, 8f));
        game.RunSeconds(0.5f);
    }

    /// <summary>The tour's hands: keys only, reading the focus as a player reads the ring.</summary>
    sealed class Tour(GameHarness game) : IDisposable
    {
        public string? Focus => game.Focused?.name;

        public void Press(GameAction action) => game.Press(action);

        /// <summary>Presses a direction until the focus is on the named button (a few presses at most).</summary>
        public void MoveUntil(GameAction direction, string name)
        {
            for (var i = 0; i < 6 && Focus != name; i++)
            {
                game.Press(direction);
            }
            Assert.Equal(name, Focus);
        }

        public void WaitForFocusIn(string popUp) =>
            Assert.True(game.RunUntil(() => game.Focused is { } f && IsIn(f.transform, popUp), 2f), $"focus on {Focus}, not in {popUp}");

        static bool IsIn(Transform t, string name)
        {
            for (var p = t; p is not null; p = p.parent)
            {
                if (p.gameObject.name == name)
                {
                    return true;
                }
            }
            return false;
        }

        public void Dispose() => game.Dispose();
    }
}
