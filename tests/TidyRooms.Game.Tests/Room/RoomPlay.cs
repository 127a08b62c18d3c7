using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Room;

/// <summary>Records every task report that reaches the main camera's object.</summary>
public sealed class TaskProbe : Behaviour
{
    public readonly List<(Vector3 Position, string Item)> Reports = [];

    void TaskCompleted(Vector3 position) => Reports.Add((position, Glow?.ActiveItem?.name ?? ""));

    Glow? Glow => GameObject.Find("GLOW")?.GetComponent<Glow>();
}

/// <summary>How a test player acts on a thing of the room: with the mouse, the keys or a gamepad.</summary>
public interface IHands
{
    void Tap(GameObject obj);

    /// <summary>Takes the object and lets go of it so that it lands at a world point.</summary>
    void DragTo(GameObject obj, Vector3 world);
}

/// <summary>A room booted for a test, with helpers that act as a player would (its hands are the mouse's).</summary>
public sealed class RoomPlay : IHands, IDisposable
{
    /// <param name="ads">Start from the loading scene, so that the ads manager runs and has its ads loaded.</param>
    /// <param name="prepare">Changes the built room scene before its first frame (a fixture, say a missing anchor).</param>
    /// <param name="daily">Play the room as the daily room of this date.</param>
    /// <param name="step">Seconds of game time per frame.</param>
    public RoomPlay(int room, bool skipStartPause = true, int seed = 12345, int width = 1920, int height = 1080, bool ads = false, AdFill? fill = null,
        Action<GameHarness>? prepare = null, DateOnly? daily = null, float step = 1f / 60)
    {
        Game = GameHarness.Boot(new HarnessOptions
        {
            StartScene = ads ? "Splash" : "Room",
            Room = room,
            DailyDate = daily,
            Step = step,
            Prefs = { ["TUTORIAL"] = 1 },
            Seed = seed,
            ScreenWidth = width,
            ScreenHeight = height,
            AdFill = fill ?? AdFill.Always,
        });
        if (ads)
        {
            Game.RunSeconds(1.5f);
            RoomScene.selectedRoom = room;
            TidyRooms.Game.Daily.DailyRoom.Current = daily is { } day ? TidyRooms.Game.Daily.DailyRoom.For(day, room) : null;
            Game.World.Scenes.LoadNow("Room");
        }
        Probe = Game.Find("Main Camera")!.AddComponent<TaskProbe>();
        prepare?.Invoke(Game);
        Game.RunFrames(1);
        if (skipStartPause)
        {
            Game.RunSeconds(2.1f);
        }
    }

    /// <summary>Takes over a game in the room scene (brought there as a player would, or restarted), past its start pause.</summary>
    public RoomPlay(GameHarness game)
    {
        Game = game;
        Probe = Game.Find("Main Camera")!.AddComponent<TaskProbe>();
        Game.RunFrames(1);
        Game.RunSeconds(2.1f);
    }

    /// <summary>Ends this run as a kill does and plays the same room in a new run on what the store saved.</summary>
    public RoomPlay Restart() => new(Game.Restart("Room"));

    public GameHarness Game { get; }

    public TaskProbe Probe { get; }

    public GameTimer Timer => Game.Find("Main Camera")!.GetComponent<GameTimer>()!;

    /// <summary>Presses a button of the HUD or of an open pop-up by its object's name.</summary>
    public void Press(string name)
    {
        var button = Game.FindAll(name).FirstOrDefault(b => b.activeInHierarchy && !b.IsDestroyed)
            ?? throw new InvalidOperationException($"no active {name}");
        Game.Tap(button);
    }

    public bool IsOpen(GameObject? popUp) => popUp is not null && popUp.activeInHierarchy && Scenes.MenuManager.activeMenu == popUp.name;

    public RoomScene Scene => Game.Find("Main Camera")!.GetComponent<RoomScene>()!;

    /// <summary>The room's live items (not the hint images), in creation order.</summary>
    public List<Item> Items() =>
        Game.FindAll("ImageBG").SelectMany(bg => bg.GetComponentsInChildren<Item>(true))
            .Where(i => !i.gameObject.IsDestroyed && i.gameObject.activeInHierarchy).ToList();

    public Item Item(string name) => Items().First(i => i.gameObject.name == name);

    public GameObject Anchor(string name) => Game.Find($"ImageBG/Room{RoomScene.selectedRoom}/{name}")!;

    public GameObject Tool(int slot) => Game.Find($"Tool0{slot}Mask")?.transform.GetChild(0).gameObject
        ?? Game.Find("ActiveTool")!.transform.GetChild(0).gameObject;

    /// <summary>A window point on the object where it is the topmost thing under the pointer.</summary>
    public Vector2 TouchPoint(GameObject obj)
    {
        var world = Game.World;
        var center = obj.transform.position;
        var box = obj.GetComponent<BoxCollider2D>();
        var half = box is null ? Vector2.Zero : box.size / 2f;
        for (var ring = 0; ring <= 4; ring++)
        {
            for (var k = 0; k < Math.Max(1, ring * 8); k++)
            {
                var a = k * MathF.PI * 2f / Math.Max(1, ring * 8);
                var local = new Vector3(MathF.Cos(a) * half.X * ring / 5f, MathF.Sin(a) * half.Y * ring / 5f, 0);
                var p = ring == 0 ? center : obj.transform.TransformPoint(local);
                var screen = Game.ScreenPointOfWorld(p);
                if (world.Input.Raycast(screen) == obj)
                {
                    return screen;
                }
            }
        }
        return Game.ScreenPointOfWorld(center);
    }

    public void Tap(GameObject obj) => Game.TapAt(TouchPoint(obj));

    /// <summary>
    /// Drags the object so that it is released exactly at a world point: a press on it, a first move just past the
    /// drag threshold (where the drag begins and the grab offset is taken), then ten moves to the end, where the
    /// finger rests <paramref name="holdSeconds"/> before it lets go. <paramref name="halfway"/> runs after the
    /// fifth move (a key pressed in the middle of the drag, say).
    /// </summary>
    void IHands.DragTo(GameObject obj, Vector3 world) => DragTo(obj, world);

    public void DragTo(GameObject obj, Vector3 world, float holdSeconds = 0f, Action? halfway = null)
    {
        var from = TouchPoint(obj);
        var cam = Camera.main!;
        var toward = Game.ScreenPointOfWorld(world) - from;
        var dir = toward.LengthSquared() > 0 ? Vector2.Normalize(toward) : Vector2.UnitX;
        var begin = from + dir * 12f;
        var grab = obj.transform.position - cam.ScreenToWorldPoint(new Vector3(begin, 0));
        var endWorld = world - grab;
        var end = Game.ScreenPointOfWorld(new Vector3(endWorld.X, endWorld.Y, 0));
        Game.PointerDown(from);
        Game.RunFrames(1);
        Game.PointerMove(begin);
        Game.RunFrames(1);
        for (var i = 1; i <= 10; i++)
        {
            Game.PointerMove(Vector2.Lerp(begin, end, i / 10f));
            Game.RunFrames(1);
            if (i == 5)
            {
                halfway?.Invoke();
            }
        }
        if (holdSeconds > 0)
        {
            Game.RunSeconds(holdSeconds);
        }
        Game.PointerUp(end);
        Game.RunFrames(1);
    }

    /// <summary>Lets the routines that follow a gesture play out.</summary>
    public void Settle(float seconds = 2.5f) => Game.RunSeconds(seconds);

    /// <summary>Lets the clock run out (the availability check at 3 seconds comes on the way), then <paramref name="afterwards"/> seconds more.</summary>
    public void RunOutOfTime(float afterwards)
    {
        GameData.TimeLeft = 4;
        Assert.True(Game.RunUntil(() => GameData.bOutOfTime, 6f), "the clock did not run out");
        Game.RunSeconds(afterwards);
    }

    public static int SlotOf(ToolType tool) => tool switch
    {
        ToolType.duster => 1,
        ToolType.brush => 2,
        ToolType.sponge => 3,
        _ => 0,
    };

    public void Dispose() => Game.Dispose();
}
