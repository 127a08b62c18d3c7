using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// A horizontal slider over its rectangle: pressing sets the value where the pointer is and dragging moves it; the
/// value runs from 0 (left edge) to 1 (right edge) in <see cref="steps"/> even steps. <see cref="fillRect"/>'s
/// image is filled to the value and <see cref="handleRect"/> is anchored at it. <see cref="onValueChanged"/>
/// runs on every change made by the player or by <see cref="value"/>; <see cref="onRelease"/> when the player lets go
/// (or has moved it a step with a key while it has the focus).
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IPointerUpHandler, IDragHandler, IFocusKeys
{
    float _value = 1f;

    /// <summary>How many steps the range has (10: 0, 0.1 … 1); 0 for no steps.</summary>
    public int steps = 10;

    public Image? fillRect;
    public RectTransform? handleRect;

    public readonly UIEvent<float> onValueChanged = new();
    public readonly UIEvent onRelease = new();

    public float value
    {
        get => _value;
        set
        {
            if (Set(value))
            {
                onValueChanged.Invoke(_value);
            }
        }
    }

    /// <summary>Sets the value without telling the listeners (showing a stored setting).</summary>
    public void SetValueWithoutNotify(float v) => Set(v);

    /// <summary>Moves the value by whole steps (a key press); true when it moved.</summary>
    public bool Step(int by)
    {
        if (!IsInteractable())
        {
            return false;
        }
        var before = _value;
        value = _value + by / (float)Math.Max(1, steps);
        return _value != before;
    }

    /// <summary>With the focus, left and right move the value a step (and count as letting go, so it is kept); up and down move the focus.</summary>
    public bool OnFocusKey(Vector2 direction)
    {
        if (MathF.Abs(direction.X) <= MathF.Abs(direction.Y))
        {
            return false;
        }
        if (Step(direction.X > 0 ? 1 : -1))
        {
            onRelease.Invoke();
        }
        return true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        OnPointerDown(e);
        FollowPointer(e);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        OnPointerUp(e);
        if (IsInteractable())
        {
            onRelease.Invoke();
        }
    }

    public void OnDrag(PointerEventData e) => FollowPointer(e);

    void FollowPointer(PointerEventData e)
    {
        if (!IsInteractable() || transform is not RectTransform rt)
        {
            return;
        }
        var local = rt.InverseTransformPoint(new Vector3(Canvas.ScreenToCanvas(e.position), 0));
        var r = rt.rect;
        if (r.width > 0)
        {
            value = (local.X - r.xMin) / r.width;
        }
    }

    bool Set(float v)
    {
        v = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
        if (steps > 0)
        {
            v = MathF.Round(v * steps) / steps;
        }
        if (v == _value)
        {
            return false;
        }
        _value = v;
        Show();
        return true;
    }

    void Show()
    {
        if (fillRect is not null)
        {
            fillRect.type = ImageType.Filled;
            fillRect.fillMethod = FillMethod.Horizontal;
            fillRect.fillAmount = _value;
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(_value, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(_value, handleRect.anchorMax.Y);
        }
    }
}
