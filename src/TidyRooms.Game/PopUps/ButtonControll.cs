using TidyRooms.Engine;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// The press animation of a button: the animator's "bPointerIn" follows the finger. A finger that slides
/// off a pressed button makes the button non-interactable (and sets "Highlighted"), so lifting it does not
/// click; the next accepted press makes it interactable again.
/// </summary>
public sealed class ButtonControll : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPressGate
{
    public const string PointerInBool = "bPointerIn";
    public const string HighlightedTrigger = "Highlighted";

    /// <summary>Whether this component may switch the button's interactable flag.</summary>
    public bool changeInteractable = true;

    /// <summary>A press is down on the button; the animator's "bPointerIn" shows it.</summary>
    bool bPointerIn;
    bool bPointerUp = true;
    Animator? anim;
    Button? btn;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        btn = GetComponent<Button>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var interactable = btn?.interactable ?? false;
        if (!(changeInteractable || interactable) || !bPointerUp)
        {
            return;
        }
        if (btn is not null)
        {
            btn.interactable = true;
        }
        bPointerIn = true;
        bPointerUp = false;
        anim?.SetBool(PointerInBool, bPointerIn);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        bPointerIn = false;
        bPointerUp = true;
        anim?.SetBool(PointerInBool, bPointerIn);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        bPointerIn = false;
        anim?.SetBool(PointerInBool, bPointerIn);
        if (changeInteractable)
        {
            if (btn is not null)
            {
                btn.interactable = false;
            }
            anim?.SetTrigger(HighlightedTrigger);
        }
    }

    /// <summary>
    /// A press is taken when this component may make the button interactable again (a finger that slid off left it
    /// non-interactable) or the button is interactable; the keys' focus goes by the same rule.
    /// </summary>
    public bool WouldTakePress(Selectable control) => changeInteractable || control.interactable;
}
