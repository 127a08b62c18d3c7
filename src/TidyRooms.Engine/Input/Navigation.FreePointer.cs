using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>Free-pointer mode (the room): keys and the stick move a pointer, Tab jumps it between targets, the finger touches where it is.</summary>
public sealed partial class Navigation
{
    void StepFree(float dt)
    {
        if (_freshScene)
        {
            _freshScene = false;
            if (KeysInUse)
            {
                // a room starts with the pointer in the middle of the screen
                _input.VirtualMove(new Vector2(_world.Platform.ScreenWidth / 2f, _world.Platform.ScreenHeight / 2f));
            }
        }
        var (down, up) = FingerEdges();
        var pos = _input.PointerPosition;

        var move = FreeDirection();
        if (move != Vector2.Zero)
        {
            _pulling = false;
            _holdTime += dt;
            var grow = Math.Clamp((_holdTime - SpeedUpDelay) / SpeedUpSeconds, 0f, 1f);
            grow = grow * grow * (3f - 2f * grow);
            var speed = (StartSpeed + (TopSpeed - StartSpeed) * grow) * Canvas.ScaleFactor;
            MoveTo(pos + move * speed * Math.Max(dt, 1f / 240f));
        }
        else
        {
            _holdTime = 0f;
            if (KeysInUse && !_virtualPress && !_carrying)
            {
                Pull(dt);
            }
        }

        if (TabPressed(out var backwards) && (_virtualPress || _carrying) && _input.PressTarget?.GetComponent<IDropPlaces>() is { } places)
        {
            JumpToNextPlace(places, backwards);
        }
        else if (TabPressed(out backwards))
        {
            _pulling = false;
            var ordered = _targets.WorldTargets();
            ordered.AddRange(_targets.Controls(null));
            NavigationTargets.SortReading(ordered);
            var here = _input.PointerPosition;
            var next = NavigationTargets.Next(ordered, here, backwards, CurrentTarget(ordered, here));
            if (next is { } t)
            {
                MoveTo(t.Aim);
            }
        }

        if (down)
        {
            FreeFingerDown();
        }
        if (up)
        {
            FreeFingerUp();
        }

        if (KeysInUse)
        {
            var over = OverTarget(_input.PointerPosition);
            PointerOverTarget = over is not null;
            Highlighted = over as Selectable;
        }
    }

    /// <summary>
    /// The target the pointer is on, which Tab goes on from: the one a press here would reach, wherever on it the
    /// pointer is (nudged off its middle by the arrows, or still on its way there while drawn to it), else the one
    /// whose aim it is at; null on empty space.
    /// </summary>
    Component? CurrentTarget(List<NavTarget> ordered, Vector2 here)
    {
        if (OverTarget(here) is { } over && ordered.Exists(t => t.Owner == over))
        {
            return over;
        }
        var at = ordered.FindIndex(t => Vector2.Distance(t.Aim, here) < 1f);
        return at >= 0 ? ordered[at].Owner : null;
    }

    /// <summary>
    /// Takes what is carried to the next (or previous) place it can be let go at, in reading order, starting at the
    /// place nearest the pointer: the pointer jumps so that the thing itself lands on the place. A press that has not
    /// become a drag yet starts one first.
    /// </summary>
    void JumpToNextPlace(IDropPlaces places, bool backwards)
    {
        var cam = Camera.main;
        if (cam is null || _input.PressTarget is not { } carried)
        {
            return;
        }
        var screen = new Vector2(_world.Platform.ScreenWidth, _world.Platform.ScreenHeight);
        var points = new List<NavTarget>();
        foreach (var w in places.DropPlaces)
        {
            var s = cam.WorldToScreenPoint(w);
            var p = new Vector2(s.X, s.Y);
            if (p.X >= 0 && p.Y >= 0 && p.X < screen.X && p.Y < screen.Y)
            {
                points.Add(new NavTarget((Component)places, p, p, p));
            }
        }
        if (points.Count == 0)
        {
            return;
        }
        var pointer = _input.PointerPosition;
        if (!_input.Dragging)
        {
            // the drag starts with a step past the drag threshold, so the thing keeps its hold on the pointer
            var step = (NavigationTargets.DragStart + 2f) * Canvas.ScaleFactor;
            var inward = _input.PointerPosition.X < screen.X / 2 ? 1f : -1f;
            MoveTo(_input.PointerPosition + new Vector2(step * inward, 0));
        }
        NavigationTargets.SortReading(points);
        var thing = cam.WorldToScreenPoint(carried.transform.position);
        var at = new Vector2(thing.X, thing.Y);
        var here = points.FindIndex(t => Vector2.Distance(t.Aim, at) < 2f);
        var to = here >= 0
            ? points[(here + (backwards ? points.Count - 1 : 1)) % points.Count]
            : points.MinBy(t => Vector2.DistanceSquared(t.Aim, pointer));
        // the pointer goes where the thing lands on the place, keeping the thing's offset from it
        var offset = at - _input.PointerPosition;
        MoveTo(to.Aim - offset);
    }

    void MoveTo(Vector2 p)
    {
        var w = Math.Max(1, _world.Platform.ScreenWidth);
        var h = Math.Max(1, _world.Platform.ScreenHeight);
        p = new Vector2(Math.Clamp(p.X, 0f, w - 1f), Math.Clamp(p.Y, 0f, h - 1f));
        if (p == _input.PointerPosition)
        {
            return;
        }
        if (_virtualPress || _carrying)
        {
            _movedWhilePressed = true;
        }
        _input.VirtualMove(p);
    }

    /// <summary>Keys and D-pad as a unit direction, plus the stick past its dead zone (eased), at most length 1.</summary>
    Vector2 FreeDirection()
    {
        var keys = HeldDirection();
        if (keys != Vector2.Zero)
        {
            keys = Vector2.Normalize(keys);
        }
        var stick = _input.PadStick;
        var len = stick.Length();
        var fromStick = Vector2.Zero;
        if (len > StickDeadZone)
        {
            var k = (Math.Min(len, 1f) - StickDeadZone) / (1f - StickDeadZone);
            fromStick = stick / len * MathF.Pow(k, 1.6f);
        }
        var sum = keys + fromStick;
        return sum.Length() > 1f ? Vector2.Normalize(sum) : sum;
    }

    /// <summary>Draws the resting pointer to the target under it, or to the nearest one within reach.</summary>
    void Pull(float dt)
    {
        var pos = _input.PointerPosition;
        if (!_pulling)
        {
            // look again only where the pointer came to rest anew, or now and then (things move)
            _pullLookAgain -= dt;
            if (pos == _pullLookedAt && _pullLookAgain > 0)
            {
                return;
            }
            _pullLookedAt = pos;
            _pullLookAgain = 0.5f;
            if (PullTarget(pos) is not { } aim || Vector2.Distance(aim, pos) < 0.5f)
            {
                return;
            }
            _pulling = true;
            _pullTo = aim;
        }
        var share = 1f - MathF.Exp(-PullRate * dt);
        var next = Vector2.Lerp(pos, _pullTo, share);
        if (Vector2.Distance(next, _pullTo) < 0.5f)
        {
            next = _pullTo;
            _pulling = false;
        }
        MoveTo(next);
    }

    Vector2? PullTarget(Vector2 pos)
    {
        var targets = _targets.WorldTargets();
        targets.AddRange(_targets.Controls(null));
        var under = OverTarget(pos);
        if (under is not null)
        {
            foreach (var t in targets)
            {
                if (t.Owner == under)
                {
                    return t.Aim;
                }
            }
        }
        var reach = PullReach * Canvas.ScaleFactor;
        Vector2? best = null;
        var bestDistance = reach;
        foreach (var t in targets)
        {
            var d = Vector2.Distance(t.Aim, pos);
            if (d < bestDistance)
            {
                best = t.Aim;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The target or control a press at the point would reach, or null.</summary>
    Component? OverTarget(Vector2 screen)
    {
        var hit = _input.Raycast(screen);
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.EachComponent<IPointerTarget>())
            {
                if (c is Behaviour { isActiveAndEnabled: true } b && c.IsPointerTarget)
                {
                    return b;
                }
            }
            if (t.gameObject.GetComponent<Selectable>() is { } s)
            {
                return NavigationTargets.ControlTarget(_world, s) is not null ? s : null;
            }
        }
        return null;
    }

    void FreeFingerDown()
    {
        if (_carrying)
        {
            // the second press of "press to pick up": drop it here
            _input.VirtualUp(_input.PointerPosition);
            _carrying = false;
            _virtualPress = false;
            _swallowUp = true;
            return;
        }
        _swallowUp = false;
        _pulling = false;
        _fingerDevice = FingerDevice();
        _movedWhilePressed = false;
        _input.VirtualDown(_input.PointerPosition);
        _virtualPress = true;
    }

    void FreeFingerUp()
    {
        if (_swallowUp)
        {
            _swallowUp = false;
            return;
        }
        if (!_virtualPress)
        {
            return;
        }
        var pickUp = PressToPickUp?.Invoke(_fingerDevice) ?? false;
        if (pickUp && !_movedWhilePressed && PressIsOnCarried())
        {
            _carrying = true;
            return;
        }
        _input.VirtualUp(_input.PointerPosition);
        _virtualPress = false;
    }

    bool PressIsOnCarried()
    {
        var target = _input.PressTarget;
        return target is not null && target.GetComponents<IPointerTarget>().Any(t => t.IsCarried);
    }
}
