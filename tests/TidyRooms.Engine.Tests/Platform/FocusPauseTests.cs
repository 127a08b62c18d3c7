/*
 * Checks how FocusPause turns the window's focus and minimised state into game callbacks, muting
 * and, after half a second, suspension of the world. Run feeds it one window state per frame, just
 * before the world's own frame. A small behaviour records the callbacks in order and counts its
 * updates, so a test can tell being told of a pause from really being stopped.
 */
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

public sealed class FocusPauseTests
{
    sealed class Moments : Behaviour
    {
        public readonly List<string> Seen = [];
        /// <summary>
        /// Stops rising once the world is suspended, which the callbacks alone would not show.
        /// </summary>
        public int Updates;

        protected override void Update() => Updates++;
        protected override void OnApplicationFocus(bool hasFocus) => Seen.Add(hasFocus ? "focus" : "away");
        protected override void OnApplicationPause(bool paused) => Seen.Add(paused ? "pause" : "resume");
    }

    /// <summary>Frames as a host runs them: the window's state, then the world's frame.</summary>
    static void Run(EngineWorld w, FocusPause pause, bool focused, bool minimised, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Goes before the frame so that a change of state already counts in it. The fixed step
            // is the elapsed time from which the half second is measured.
            pause.Update(focused, minimised, EngineWorld.Step);
            w.Frames();
        }
    }

    [Theory]
    [InlineData(false, "")]                       // never focused (a bare X server): not in the background
    [InlineData(true, "away pause")]              // focused once, then lost
    public void A_window_is_in_the_background_only_once_it_has_had_focus(bool hadFocus, string expected)
    {
        using var w = new EngineWorld();
        var moments = new GameObject("Moments").AddComponent<Moments>();
        var pause = new FocusPause(w.World);
        if (hadFocus)
        {
            Run(w, pause, focused: true, minimised: false, frames: 5);
        }
        // 120 frames are two seconds, far beyond the half second delay, so a window that never had
        // focus gets ample time to be paused wrongly.
        Run(w, pause, focused: false, minimised: false, frames: 120);
        Assert.Equal(expected, string.Join(' ', moments.Seen));
        Assert.Equal(hadFocus, pause.Paused);
        // Losing focus pauses but does not mute; in the minimised test the sound goes off.
        Assert.False(w.World.Audio.Muted);
    }

    [Fact]
    public void Minimised_the_game_hears_it_runs_on_half_a_second_is_suspended_and_silent_then_comes_back()
    {
        using var w = new EngineWorld();
        var moments = new GameObject("Moments").AddComponent<Moments>();
        var pause = new FocusPause(w.World);
        // Being minimised counts as background even though this window never had focus. Callbacks
        // and muting come on the first frame, before the suspension.
        Run(w, pause, focused: false, minimised: true, frames: 1);
        Assert.Equal("away pause", string.Join(' ', moments.Seen));
        Assert.True(w.World.Audio.Muted);

        // One of the 30 frames of grace is already spent, so about 29 updates remain.
        var before = moments.Updates;
        Run(w, pause, focused: false, minimised: true, frames: 120);
        Assert.InRange(moments.Updates - before, 28, 31); // half a second at 60 frames a second, then nothing
        Assert.True(w.World.Suspended);

        // Coming back mirrors leaving: focus was lost before the pause, so the resume is heard
        // before the focus.
        Run(w, pause, focused: true, minimised: false, frames: 1);
        Assert.Equal("away pause resume focus", string.Join(' ', moments.Seen));
        Assert.False(w.World.Suspended);
        Assert.False(w.World.Audio.Muted);
    }

    [Fact]
    public void A_suspension_the_game_made_itself_is_left_to_the_game()
    {
        using var w = new EngineWorld();
        var overlay = new GameObject("Overlay");
        var pause = new FocusPause(w.World);
        Run(w, pause, focused: true, minimised: false, frames: 1);
        w.World.Suspend(overlay); // an ad shows
        // A full second away is long enough for FocusPause to act, yet the return of focus must
        // not lift a suspension that was there before, nor take the overlay's right to run.
        Run(w, pause, focused: false, minimised: false, frames: 60);
        Run(w, pause, focused: true, minimised: false, frames: 1);
        Assert.True(w.World.Suspended);
        Assert.True(w.World.MayRun(overlay));
    }
}
