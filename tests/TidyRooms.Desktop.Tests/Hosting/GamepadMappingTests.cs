using System.Numerics;
using Raylib_cs;
using TidyRooms.Desktop.Hosting;
using TidyRooms.Engine;
using TidyRooms.Testing;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// From the windowing library's standard pad to the game's buttons and stick: a pad held as the library reports it
/// reaches the game as the button of that place, its left stick the way it is pushed, and at rest it is taken up.
/// </summary>
public sealed class GamepadMappingTests
{
    /// <summary>One pad in slot 0 as the library reports it: buttons by their place, axes with y down, triggers at rest −1.</summary>
    sealed class LibraryPad : IPadLibrary
    {
        public readonly HashSet<GamepadButton> Down = [];
        public readonly Dictionary<GamepadAxis, float> Axes = new()
        {
            [GamepadAxis.LeftTrigger] = -1f,
            [GamepadAxis.RightTrigger] = -1f,
        };

        public bool IsAvailable(int pad) => pad == 0;
        public string Name(int pad) => pad == 0 ? "Standard Pad" : "";
        public bool IsButtonDown(int pad, GamepadButton button) => pad == 0 && Down.Contains(button);
        public float Axis(int pad, GamepadAxis axis) => pad == 0 ? Axes.GetValueOrDefault(axis) : 0f;
    }

    public static TheoryData<GamepadButton, PadButton> Places => new()
    {
        { GamepadButton.RightFaceDown, PadButton.South },   // A on an Xbox pad, Cross on a PlayStation one
        { GamepadButton.RightFaceRight, PadButton.East },   // B, Circle
        { GamepadButton.RightFaceLeft, PadButton.West },    // X, Square
        { GamepadButton.RightFaceUp, PadButton.North },     // Y, Triangle
        { GamepadButton.LeftTrigger1, PadButton.LeftShoulder },   // the shoulder buttons, not the analog triggers
        { GamepadButton.RightTrigger1, PadButton.RightShoulder },
        { GamepadButton.MiddleRight, PadButton.Start },
        { GamepadButton.MiddleLeft, PadButton.Select },
        { GamepadButton.LeftFaceUp, PadButton.DPadUp },
        { GamepadButton.LeftFaceDown, PadButton.DPadDown },
        { GamepadButton.LeftFaceLeft, PadButton.DPadLeft },
        { GamepadButton.LeftFaceRight, PadButton.DPadRight },
        { GamepadButton.LeftThumb, PadButton.LeftStick },
        { GamepadButton.RightThumb, PadButton.RightStick },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_button_held_on_a_standard_pad_is_the_games_button_of_that_place_and_no_other(GamepadButton held, PadButton expected)
    {
        var library = new LibraryPad();
        var pads = new RaylibGamepads(library);
        library.Down.Add(held);

        Assert.Equal([expected], Enum.GetValues<PadButton>().Where(b => pads.IsDown(0, b)));
    }

    [Fact]
    public void Every_button_the_game_knows_has_its_place_on_the_pad()
    {
        var placed = Places.Select(row => (PadButton)row[1]).ToHashSet();
        Assert.Equal(Enum.GetValues<PadButton>().ToHashSet(), placed);
    }

    [Theory]
    [InlineData(0.8f, 0f, 1, 0)]      // pushed right
    [InlineData(-0.8f, 0f, -1, 0)]    // left
    [InlineData(0f, 0.8f, 0, 1)]      // the library's y is down: pushed towards the player
    [InlineData(0f, -0.8f, 0, -1)]    // up
    [InlineData(0.14f, -0.14f, 0, 0)] // inside the dead zone: a worn stick that does not quite rest
    public void The_left_stick_moves_the_rooms_pointer_the_way_it_is_pushed_and_not_inside_its_dead_zone(float x, float y, int signX, int signY)
    {
        var library = new LibraryPad();
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Room", Room = 2, Prefs = { ["TUTORIAL"] = 1 } });
        var watch = new GamepadWatch(new RaylibGamepads(library));
        var seconds = 0.0;
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                watch.Feed(game.World.Input, seconds += game.Step);
                game.RunFrames(1);
            }
        }
        Frames(60);
        game.PointerMove(new Vector2(960, 540)); // the mouse leaves the pointer mid-screen
        Frames(2);
        library.Down.Add(GamepadButton.LeftFaceRight); // the pad takes over: the room's pointer shows
        Frames(2);
        library.Down.Clear();
        Frames(60);
        var before = game.World.Input.PointerPosition;

        library.Axes[GamepadAxis.LeftX] = x;
        library.Axes[GamepadAxis.LeftY] = y;
        library.Axes[GamepadAxis.RightX] = 0.9f; // the right stick moves nothing
        Frames(20);
        var moved = game.World.Input.PointerPosition - before;

        Assert.True(Math.Sign(Round(moved.X)) == signX && Math.Sign(Round(moved.Y)) == signY, $"the pointer moved {moved} from {before}");
    }

    static float Round(float v) => MathF.Abs(v) < 2f ? 0f : v;

    [Fact]
    public void A_pad_at_rest_is_taken_up_by_its_triggers_resting_value()
    {
        var library = new LibraryPad();
        var watch = new GamepadWatch(new RaylibGamepads(library));
        using var world = new World(new Platform.DesktopPlatform(), new MemoryPreferenceStore());

        watch.Feed(world.Input, 0.1);

        Assert.Equal(0, watch.Active);
    }
}
