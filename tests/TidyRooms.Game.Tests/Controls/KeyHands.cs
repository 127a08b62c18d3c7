using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Controls;

/// <summary>How a keys or pad player holds things.</summary>
public enum HandStyle
{
    /// <summary>The next key to a thing, hold the finger's second key, steer with the arrows, let go.</summary>
    Keys,

    /// <summary>The next's pad button to a thing, hold the finger's, steer with the stick and the D-pad, let go.</summary>
    PadHold,

    /// <summary>As <see cref="PadHold"/> with "press to pick up": one press picks up, the next drops.</summary>
    PadPickUp,

    /// <summary>Tab and the finger's key alone: Tab to a thing, hold the finger, Tab until it is on its place, let go.</summary>
    Tabs,
}

/// <summary>
/// A player without a mouse: reaches things by jumping the pointer from target to target, takes them with the
/// finger key or button and steers them with the arrows or the stick, watching the pointer on the screen as it goes.
/// </summary>
public sealed class KeyHands(GameHarness game, HandStyle style) : IHands
{
    /// <summary>How close the steered pointer must come, window pixels (a tap of an arrow moves it about 8).</summary>
    const float Close = 5f;

    bool Pad => style is HandStyle.PadHold or HandStyle.PadPickUp;

    /// <summary>The finger key held to carry (the last of its keys: taps take the first, so both are played).</summary>
    public static int HeldFinger => ControlTable.Of(GameAction.Finger).Keys.Length - 1;


    Vector2 Pointer => game.Navigation.PointerPosition;

    public void Tap(GameObject obj)
    {
        PointAt(obj);
        if (Pad)
        {
            game.PressPad(GameAction.Finger);
        }
        else
        {
            game.Press(GameAction.Finger);
        }
    }

    public void DragTo(GameObject obj, Vector3 world)
    {
        PointAt(obj);
        Take();
        if (style == HandStyle.Tabs)
        {
            TabToPlace(obj, world);
            LetGo();
            return;
        }
        var cam = Camera.main!;
        var aim = game.ScreenPointOfWorld(world);
        // a first move towards the place starts the drag; from then on the thing keeps its offset from the pointer
        var towards = aim - Pointer;
        var start = Pointer + (towards.LengthSquared() > 1 ? Vector2.Normalize(towards) : Vector2.UnitX) * 30f * Canvas.ScaleFactor;
        SteerTo(start);
        var offset = obj.transform.position - cam.ScreenToWorldPoint(new Vector3(Pointer, 0));
        var target = world - offset;
        SteerTo(game.ScreenPointOfWorld(new Vector3(target.X, target.Y, 0)));
        LetGo();
    }

    /// <summary>Jumps the carried thing from place to place with the next key until it is on the one at <paramref name="world"/>.</summary>
    void TabToPlace(GameObject obj, Vector3 world)
    {
        var place = game.ScreenPointOfWorld(world);
        for (var i = 0; i < 80; i++)
        {
            game.Press(GameAction.Next);
            if (Vector2.Distance(game.ScreenPointOfWorld(obj.transform.position), place) < 2f)
            {
                return;
            }
        }
        throw new InvalidOperationException($"the next key never took {obj.name} to its place");
    }

    /// <summary>Jumps the pointer on (the next's key or pad button) until a press there would reach the object.</summary>
    public void PointAt(GameObject obj)
    {
        for (var i = 0; i < 160; i++)
        {
            if (Reaches(obj))
            {
                return;
            }
            if (i % 40 == 39)
            {
                // round the things more than once and not there: something may be in the way for a moment (a blocker)
                game.RunSeconds(1f);
            }
            if (Pad)
            {
                game.PressPad(GameAction.Next);
            }
            else
            {
                game.Press(GameAction.Next);
            }
        }
        throw new InvalidOperationException($"the pointer never came to {obj.name}: it is not among the things to act on");
    }

    bool Reaches(GameObject obj)
    {
        for (var t = game.World.Input.Raycast(Pointer)?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject == obj)
            {
                return true;
            }
        }
        return false;
    }

    void Take()
    {
        switch (style)
        {
            case HandStyle.Keys or HandStyle.Tabs:
                game.Hold(GameAction.Finger, HeldFinger);
                break;
            case HandStyle.PadHold:
                game.HoldPad(GameAction.Finger);
                break;
            default:
                game.PressPad(GameAction.Finger);
                return;
        }
        game.RunFrames(1);
    }

    void LetGo()
    {
        switch (style)
        {
            case HandStyle.Keys or HandStyle.Tabs:
                game.LetGo(GameAction.Finger, HeldFinger);
                break;
            case HandStyle.PadHold:
                game.LetGoPad(GameAction.Finger);
                break;
            default:
                game.PressPad(GameAction.Finger);
                return;
        }
        game.RunFrames(1);
    }

    /// <summary>Steers the pointer to a window point: held keys (or the stick) while far, single taps (or D-pad taps) when near.</summary>
    public void SteerTo(Vector2 target)
    {
        var held = new HashSet<KeyCode>();
        var near = 60f * Canvas.ScaleFactor;
        for (var frame = 0; frame < 1200; frame++)
        {
            var d = target - Pointer;
            if (MathF.Abs(d.X) <= Close && MathF.Abs(d.Y) <= Close)
            {
                break;
            }
            if (d.Length() > near)
            {
                if (Pad)
                {
                    game.Stick(Vector2.Normalize(d));
                }
                else
                {
                    Hold(held, d);
                }
                game.RunFrames(1);
                continue;
            }
            if (Pad)
            {
                game.Stick(Vector2.Zero);
            }
            Hold(held, Vector2.Zero);
            Taps(d);
        }
        if (Pad)
        {
            game.Stick(Vector2.Zero);
        }
        Hold(held, Vector2.Zero);
        game.RunFrames(1);
        var miss = target - Pointer;
        if (MathF.Abs(miss.X) > Close || MathF.Abs(miss.Y) > Close)
        {
            throw new InvalidOperationException($"the pointer did not get to {target}; it is at {Pointer}");
        }
    }

    /// <summary>Holds the arrows that point along <paramref name="d"/> and lets go of the others.</summary>
    void Hold(HashSet<KeyCode> held, Vector2 d)
    {
        Set(held, ActionPresses.KeyOf(GameAction.Right).Key, d.X > Close);
        Set(held, ActionPresses.KeyOf(GameAction.Left).Key, d.X < -Close);
        Set(held, ActionPresses.KeyOf(GameAction.Down).Key, d.Y > Close);
        Set(held, ActionPresses.KeyOf(GameAction.Up).Key, d.Y < -Close);
    }

    void Set(HashSet<KeyCode> held, KeyCode key, bool on)
    {
        if (on && held.Add(key))
        {
            game.KeyDown(key);
        }
        else if (!on && held.Remove(key))
        {
            game.KeyUp(key);
        }
    }

    /// <summary>One frame of movement at the start speed along each axis still off, then a frame's pause (as a player taps).</summary>
    void Taps(Vector2 d)
    {
        if (Pad)
        {
            Tap(d.X > Close, ActionPresses.PadOf(GameAction.Right));
            Tap(d.X < -Close, ActionPresses.PadOf(GameAction.Left));
            Tap(d.Y > Close, ActionPresses.PadOf(GameAction.Down));
            Tap(d.Y < -Close, ActionPresses.PadOf(GameAction.Up));
        }
        else
        {
            Tap(d.X > Close, ActionPresses.KeyOf(GameAction.Right).Key);
            Tap(d.X < -Close, ActionPresses.KeyOf(GameAction.Left).Key);
            Tap(d.Y > Close, ActionPresses.KeyOf(GameAction.Down).Key);
            Tap(d.Y < -Close, ActionPresses.KeyOf(GameAction.Up).Key);
        }
        game.RunFrames(2);
    }

    void Tap(bool on, KeyCode key)
    {
        if (on)
        {
            game.World.Input.PushKey(key);
        }
    }

    void Tap(bool on, PadButton button)
    {
        if (on)
        {
            game.World.Input.PushPadDown(button);
            game.World.Input.PushPadUp(button);
        }
    }
}
