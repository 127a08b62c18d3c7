using System.Numerics;
using BenchmarkDotNet.Attributes;
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Testing;

namespace TidyRooms.Benchmarks;

/// <summary>Room 8, headless: setting the room up, and one frame in the middle of play.</summary>
[MemoryDiagnoser]
public class RoomBenchmark
{
    GameHarness? _game;

    /// <summary>Loading the room scene and its start sequence: every item, hint image and tool.</summary>
    [Benchmark]
    public void SetUpRoom8()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Room", Room = 8, Prefs = { ["TUTORIAL"] = 1 } });
        game.RunFrames(1);
    }

    [GlobalSetup(Target = nameof(FrameMidPlay))]
    public void StartPlaying()
    {
        _game = GameHarness.Boot(new HarnessOptions { StartScene = "Room", Room = 8, Prefs = { ["TUTORIAL"] = 1 } });
        _game.RunSeconds(2.2f);
        // A tool cleaning a cobweb (its routine keeps running: the animation holds it at the dirt).
        var duster = GameObject.Find("Tool01Mask")!.transform.GetChild(0).gameObject;
        var web = _game.World.AllObjects().First(g => g.name == "Cobweb" && g.activeInHierarchy);
        _game.DragBetween(_game.ScreenPointOf(duster), _game.ScreenPointOf(web));
        // Three trails flying.
        _trails = GameObject.FindObjectOfType<ParticlesController>()!;
        var trails = _trails;
        for (var i = 0; i < 3; i++)
        {
            trails.ShootPS(new Vector3(i, -2, 0), new Vector3(7, 4, 0));
        }
        // An item held and dragged about.
        var item = _game.World.AllObjects().First(g => g.name == "HairDryer");
        var p = _game.ScreenPointOf(item);
        _game.PointerDown(p);
        _game.RunFrames(1);
        _game.PointerMove(p + new Vector2(30, -30));
        _game.RunFrames(1);
        _held = p + new Vector2(30, -30);
    }

    Vector2 _held;
    int _frame;
    ParticlesController? _trails;

    /// <summary>One frame with the item dragged and three trails always in the air (a landed one is sent again).</summary>
    [Benchmark]
    public void FrameMidPlay()
    {
        _frame++;
        if (!_trails!.bPS1Active || !_trails.bPS2Active || !_trails.bPS3Active)
        {
            _trails.ShootPS(new Vector3(_frame % 5, -2, 0), new Vector3(7, 4, 0));
        }
        _game!.PointerMove(_held + new Vector2(_frame % 40, -(_frame % 25)));
        _game.World.Tick(1f / 60);
    }

    [GlobalCleanup(Target = nameof(FrameMidPlay))]
    public void Stop() => _game?.Dispose();
}
