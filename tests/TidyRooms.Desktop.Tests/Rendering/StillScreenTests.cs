using System.Numerics;
using TidyRooms.Desktop.Hosting;
using TidyRooms.Desktop.Rendering;
using TidyRooms.Desktop.Rendering.Frames;
using TidyRooms.Engine;
using TidyRooms.Testing;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// A screen where nothing moves is not drawn again, and the game rests until its next thing due; what the player does
/// is drawn in the next frame. Played through the harness, each frame compared with the picture shown as the window
/// compares it.
/// </summary>
public sealed class StillScreenTests : IDisposable
{
    readonly SvgPictures _pictures = new(typeof(Game.GameSetup).Assembly);

    [Fact]
    public void A_room_left_alone_draws_only_its_clock_once_a_second_and_rests_between_and_a_click_is_drawn_in_the_next_frame()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Room", Room = 8, Prefs = { ["TUTORIAL"] = 1, ["LastLevel"] = 8 } });
        var frames = new WatchedFrames(game, _pictures);
        frames.Run(3f); // loaded, and settled since anything moved

        // the clock's next second: only its digits are drawn, once
        var tick = frames.RunUntilDrawn(1.1f);
        var clock = game.FindAll("txtTime").Single(t => t.activeInHierarchy);
        Assert.False(tick.Full);
        Assert.Contains(tick.Rects, r => Inside(r, game.ScreenPointOf(clock)));
        Assert.True(tick.Rects.Sum(r => r.Area) < 1920 * 1080 / 50, "more than the clock was drawn");
        Assert.False(frames.Next().Drawn);

        // nothing due until the clock's next second: the window rests, and frames run anyway draw nothing
        var due = game.World.SecondsUntilDue();
        Assert.InRange(due, 0.9, 1.0);
        Assert.InRange(frames.Schedule.RestBefore(game.World.UnscaledTime, due, busy: false), 0.2, FrameSchedule.LookInSeconds);
        for (var i = 0; i < 30; i++)
        {
            Assert.False(frames.Next().Drawn);
        }

        // the player presses the pause button: the next frame is due and draws it
        var pause = game.FindAll("btnPause").Single(b => b.activeInHierarchy);
        game.PointerDown(game.ScreenPointOf(pause));
        Assert.Equal(0, game.World.SecondsUntilDue());
        var pressed = frames.Next();
        Assert.True(pressed.Drawn);
        Assert.Contains(pressed.Rects, r => Inside(r, game.ScreenPointOf(pause)));
    }

    static bool Inside(PixelRect r, Vector2 p) => p.X >= r.X0 && p.X < r.X1 && p.Y >= r.Y0 && p.Y < r.Y1;

    public void Dispose() => _pictures.Dispose();

    /// <summary>A frame as the window would show it: whether it drew, the whole window or which rectangles.</summary>
    sealed record Shown(bool Drawn, bool Full, PixelRect[] Rects);

    /// <summary>Runs the harness a frame at a time and compares each frame's draw commands with the picture shown.</summary>
    sealed class WatchedFrames(GameHarness game, SvgPictures pictures)
    {
        readonly DrawListBuilder _lists = new(new GraphicCommands(pictures));
        readonly FrameNotes _notes = new(new Art());
        readonly DirtyRegion _region = new();

        public FrameSchedule Schedule { get; } = new();

        public Shown Next()
        {
            game.RunFrames(1);
            _lists.Build(game.World, Camera.main);
            _notes.Record(_lists, Camera.main?.backgroundColor ?? Engine.Color.black, new Letterbox(0, 0, 1920, 1080));
            _region.Clear();
            _notes.Changes.Compare(_region);
            _region.Finish(new PixelRect(0, 0, 1920, 1080));
            Schedule.Ran(game.World.UnscaledTime, !_region.IsEmpty, input: false);
            return new Shown(!_region.IsEmpty, _region.Full, [.. _region.Rects]);
        }

        public void Run(float seconds)
        {
            for (var t = 0f; t < seconds; t += game.Step)
            {
                Next();
            }
        }

        public Shown RunUntilDrawn(float seconds)
        {
            for (var t = 0f; t < seconds; t += game.Step)
            {
                if (Next() is { Drawn: true } shown)
                {
                    return shown;
                }
            }
            throw new Xunit.Sdk.XunitException($"Nothing was drawn in {seconds} s.");
        }
    }

    /// <summary>Every picture drawn from a texture of its own size, every label within its rectangle.</summary>
    sealed class Art : IFrameArt
    {
        readonly Dictionary<(string, int, int), uint> _ids = [];

        public (uint Id, int Width, int Height, Coverage Covers)? Texture(string asset, Vector2 size)
        {
            var (w, h) = TextureCache.PixelSize(size.X, size.Y);
            if (!_ids.TryGetValue((asset, w, h), out var id))
            {
                _ids[(asset, w, h)] = id = (uint)_ids.Count + 1;
            }
            return (id, w, h, Coverage.Everything);
        }

        public (float X, float Y, float W, float H) LabelBounds(Text label, Quad quad, Vector2 localSize, bool outlined) => quad.Bounds();
    }
}
