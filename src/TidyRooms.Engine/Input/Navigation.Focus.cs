using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>Focus mode: arrows, the D-pad, the stick and Tab move the focus between controls; the finger presses the focused one.</summary>
public sealed partial class Navigation
{
    void StepFocus(float dt)
    {
        var (down, up) = FingerEdges();
        if (!KeysInUse && !down)
        {
            _heldDirection = Vector2.Zero;
            return;
        }
        var candidates = _targets.Controls(Scope);
        var current = Resolve(candidates, out var keep);
        Focused = current?.Owner as Selectable;

        var direction = FocusDirection(dt);
        if (direction != Vector2.Zero && current is { } from)
        {
            // the first key after the mouse only shows where the focus is
            if (_revealed && (from.Owner is not IFocusKeys keys || !keys.OnFocusKey(direction)))
            {
                if (NavigationTargets.Toward(candidates, from, direction) is { } next)
                {
                    current = next;
                    keep = true;
                }
            }
        }
        if (TabPressed(out var backwards) && candidates.Count > 0)
        {
            var ordered = new List<NavTarget>(candidates);
            NavigationTargets.SortReading(ordered);
            current = NavigationTargets.Next(ordered, current?.Center ?? Vector2.Zero, backwards, current?.Owner);
            keep = true;
        }
        if (current is { } now)
        {
            if (keep)
            {
                _selected = (Selectable)now.Owner;
            }
            Focused = (Selectable)now.Owner;
            Highlighted = Focused;
            _revealed |= KeysInUse;
            if (Focused.GetComponentInParent<ScrollRect>() is { } list && Focused.transform is RectTransform rt && !list.Shows(rt))
            {
                list.ScrollIntoView(rt);
            }
        }

        if (down)
        {
            if (_swallowUp)
            {
                _swallowUp = false;
            }
            if (current is { } press)
            {
                _input.VirtualMove(press.Aim);
                _input.VirtualDown(press.Aim);
                _virtualPress = true;
            }
        }
        if (up)
        {
            if (_swallowUp)
            {
                _swallowUp = false;
            }
            else if (_virtualPress)
            {
                _input.VirtualUp(_input.PointerPosition);
                _virtualPress = false;
            }
        }
    }

    /// <summary>
    /// The focused control among the candidates: the remembered one when it can take the focus, else the scope's
    /// first, else the first. <paramref name="keep"/> says whether the answer is to be remembered: a remembered
    /// control that is only covered or refusing for a while (a pop-up opening over it) keeps its place.
    /// </summary>
    NavTarget? Resolve(List<NavTarget> candidates, out bool keep)
    {
        keep = false;
        if (candidates.Count == 0)
        {
            return null;
        }
        if (!_pendingFirst && _selected is not null)
        {
            foreach (var c in candidates)
            {
                if (c.Owner == _selected)
                {
                    return c;
                }
            }
        }
        if (Scope?.first is { } first && (_pendingFirst || _selected is null))
        {
            foreach (var c in candidates)
            {
                if (c.Owner == first)
                {
                    _pendingFirst = false;
                    keep = true;
                    return c;
                }
            }
            // the scope's own first control is not shown yet: no focus until it is
            return null;
        }
        keep = _pendingFirst || _selected is null || _selected.IsDestroyed || !_selected.gameObject.activeInHierarchy;
        _pendingFirst = false;
        return candidates[0];
    }

    /// <summary>A direction for the focus this frame (x right, y down): a key or D-pad press, a stick flick, or a held one repeating.</summary>
    Vector2 FocusDirection(float dt)
    {
        var pressed = PressedDirection();
        var stick = _input.PadStick;
        var stickDir = Vector2.Zero;
        if (stick.Length() >= StickFlick)
        {
            stickDir = MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
            if (!_stickOut)
            {
                pressed = stickDir;
            }
        }
        _stickOut = stickDir != Vector2.Zero;
        if (pressed != Vector2.Zero)
        {
            _heldDirection = pressed;
            _repeatAt = RepeatDelay;
            return pressed;
        }
        var held = HeldDirection();
        if (held == Vector2.Zero)
        {
            held = stickDir;
        }
        if (held == Vector2.Zero || held != _heldDirection)
        {
            _heldDirection = held;
            _repeatAt = RepeatDelay;
            return Vector2.Zero;
        }
        _repeatAt -= dt;
        if (_repeatAt > 0)
        {
            return Vector2.Zero;
        }
        _repeatAt += RepeatEvery;
        return held;
    }

    static readonly Vector2[] Compass = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];

    /// <summary>The bindings of a compass direction (0 up, 1 down, 2 left, 3 right); asked every frame, so no array is made.</summary>
    InputBinding DirectionBinding(int d) => d switch
    {
        0 => Bindings.Up,
        1 => Bindings.Down,
        2 => Bindings.Left,
        _ => Bindings.Right,
    };

    /// <summary>The direction of a key or D-pad button pressed this frame (the last one in compass order wins).</summary>
    Vector2 PressedDirection()
    {
        var dir = Vector2.Zero;
        for (var d = 0; d < 4; d++)
        {
            if (DirectionBinding(d).WentDown(_input))
            {
                dir = Compass[d];
            }
        }
        return dir;
    }

    /// <summary>The sum of the directions held (or tapped this frame), each axis −1…1.</summary>
    Vector2 HeldDirection()
    {
        var sum = Vector2.Zero;
        for (var d = 0; d < 4; d++)
        {
            if (DirectionBinding(d).HeldOrTapped(_input))
            {
                sum += Compass[d];
            }
        }
        return sum;
    }

    bool TabPressed(out bool backwards)
    {
        backwards = Bindings.Previous.WentDown(_input);
        return backwards || Bindings.Next.WentDown(_input);
    }
}
