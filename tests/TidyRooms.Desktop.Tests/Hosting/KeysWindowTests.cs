namespace TidyRooms.Desktop.Tests;

/// <summary>The window's keys reach the game with no mouse at all: the focused buttons, a room's shortcut keys.</summary>
public sealed class KeysWindowTests() : DataFolderTests("tidy-rooms-keys-")
{
    [DisplayFact]
    public void Enter_presses_the_focused_play_button_and_then_the_focused_room_card()
    {
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 30f);
        Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
        game.FocusWindow();
        Thread.Sleep(800);

        // a press and release in one burst, as a quick finger gives
        game.TapKey("Return");
        Assert.True(game.WaitForLog("Scene loaded: Map", TimeSpan.FromSeconds(5)), game.Log);
        Thread.Sleep(800);
        game.PressKey("Return");
        Assert.True(game.WaitForLog("Scene loaded: Room", TimeSpan.FromSeconds(5)), game.Log);
    }

    [DisplayFact]
    public void Shift_and_tab_typed_faster_than_a_frame_are_shift_tab_each_time()
    {
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 30f);
        Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
        game.FocusWindow();
        Thread.Sleep(800);

        // two Shift+Tabs in one burst go back from the play button two buttons; two Tabs held a moment each come back
        game.TypeQuickly("shift+Tab", "shift+Tab");
        Thread.Sleep(300);
        game.PressKey("Tab");
        game.PressKey("Tab");
        game.PressKey("Return");

        Assert.True(game.WaitForLog("Scene loaded: Map", TimeSpan.FromSeconds(5)), game.Log);
        Assert.DoesNotContain("Menu opened", game.Log);
    }

    [DisplayFact]
    public void P_pauses_a_room_and_P_again_resumes_it()
    {
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 30f, new Dictionary<string, string> { ["TIDY_ROOMS_START_ROOM"] = "2" });
        Assert.True(game.WaitForLog("Scene loaded: Room", Wait), game.Output);
        game.FocusWindow();
        Thread.Sleep(3000); // the room's start pause

        game.PressKey("p");
        Assert.True(game.WaitForLog("Menu opened", TimeSpan.FromSeconds(5)), game.Log);
        Thread.Sleep(3500); // the pause pop-up's buttons wait while the room's blocker is on
        game.TapKey("p");
        Assert.True(game.WaitForLog("Menu closed", TimeSpan.FromSeconds(5)), game.Log);
    }

    [DisplayFact]
    public void Alt_and_Enter_pressed_and_let_go_inside_one_frame_switch_full_screen_and_press_nothing()
    {
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 30f);
        Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
        game.FocusWindow();
        Thread.Sleep(800);

        game.TapKey("alt+Return"); // Alt down, Enter down, Enter up, Alt up: one burst

        Assert.True(game.WaitForLog("Full screen on.", TimeSpan.FromSeconds(5)), game.Log);
        Thread.Sleep(1500);
        Assert.DoesNotContain("Scene loaded: Map", game.Log); // the focused play button was not pressed
    }

    [DisplayFact]
    public void Alt_held_since_an_earlier_frame_and_let_go_with_the_Enter_switches_full_screen_and_presses_nothing()
    {
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 30f);
        Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
        game.FocusWindow();
        Thread.Sleep(800);

        RunningGame.Xdotool("keydown", "alt");
        Thread.Sleep(300); // frames go by with Alt down
        RunningGame.Xdotool("key", "--delay", "0", "Return", "keyup", "alt"); // Enter and Alt's release in the next frame

        Assert.True(game.WaitForLog("Full screen on.", TimeSpan.FromSeconds(5)), game.Log);
        Thread.Sleep(1500);
        Assert.DoesNotContain("Scene loaded: Map", game.Log); // the focused play button was not pressed
    }
}
