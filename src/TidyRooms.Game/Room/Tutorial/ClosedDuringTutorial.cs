using TidyRooms.Engine;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Room;

/// <summary>
/// A room button that the tutorial keeps closed (the pause and the more-rooms buttons: the lesson cannot be paused or
/// left for another room). While the tutorial runs the button is greyed and takes no press, so the keys' focus passes
/// it by and it shows no key picture; a press on it, or on its key, gets the "not now" wiggle and tick instead of
/// silence. Once the tutorial is over the button is live again.
/// </summary>
public sealed class ClosedDuringTutorial : Behaviour, IPointerClickHandler
{
    /// <summary>The button's grey picture while it is closed.</summary>
    public Sprite? closedLook;

    Button? _button;
    ButtonControll? _press;
    Image? _face;
    Sprite? _liveLook;
    bool _closed;

    /// <summary>Closes <paramref name="button"/> while the tutorial runs, greyed with <paramref name="closedLook"/>.</summary>
    public static ClosedDuringTutorial On(Button button, Sprite closedLook)
    {
        var closed = button.gameObject.AddComponent<ClosedDuringTutorial>();
        closed.closedLook = closedLook;
        return closed;
    }

    /// <summary>The tutorial keeps the button closed now.</summary>
    public bool IsClosed => _closed;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _press = GetComponent<ButtonControll>();
        _face = _button?.targetGraphic as Image;
        _liveLook = _face?.sprite;
    }

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    void Follow()
    {
        if (Tutorial.bTutorial == _closed)
        {
            return;
        }
        _closed = Tutorial.bTutorial;
        // the press animation may make a button interactable again: not while the tutorial keeps it closed
        if (_press is not null)
        {
            _press.changeInteractable = !_closed;
        }
        if (_button is not null)
        {
            _button.interactable = !_closed;
        }
        if (_face is not null)
        {
            _face.sprite = _closed ? closedLook ?? _liveLook : _liveLook;
        }
    }

    /// <summary>The answer to a press while closed: a small wiggle and the soft "busy" tick.</summary>
    public void AnswerNotNow() => Shake.Busy(gameObject);

    public void OnPointerClick(PointerEventData e)
    {
        if (_closed)
        {
            AnswerNotNow();
        }
    }
}
