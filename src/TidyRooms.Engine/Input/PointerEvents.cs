using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>What the pointer is doing, as given to handlers.</summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, y down.</summary>
    public Vector2 position;

    /// <summary>Movement since the last event, window pixels.</summary>
    public Vector2 delta;

    /// <summary>Where the press started.</summary>
    public Vector2 pressPosition;

    /// <summary>The object first hit under the pointer.</summary>
    public GameObject? pointerCurrentRaycast;

    /// <summary>The object that took the press.</summary>
    public GameObject? pointerPress;

    /// <summary>The object being dragged.</summary>
    public GameObject? pointerDrag;

    public bool dragging;
    public int clickCount;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>A list of actions called together (a button's click, a slider's change).</summary>
public sealed class UIEvent
{
    readonly List<Action> _listeners = [];

    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; one that throws is logged and the others still run.</summary>
    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
        {
            World.Guard(l);
        }
    }
}

/// <summary>A list of actions taking one value.</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> _listeners = [];

    public void AddListener(Action<T> a) => _listeners.Add(a);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray())
        {
            World.Guard(() => l(value));
        }
    }
}
