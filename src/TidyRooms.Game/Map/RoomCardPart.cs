using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Map;

/// <summary>
/// A part of a room card that shows whether the card's button is open (the map opens rooms at its start). It follows the
/// button after every frame and draws again only when the button has opened or closed.
/// </summary>
public abstract class RoomCardPart : Behaviour
{
    public Button? button;

    bool? _shownOpen;

    protected override void LateUpdate() => Show();

    /// <summary>Brings the part in line with the button now.</summary>
    public void Show()
    {
        var open = button?.interactable ?? false;
        if (_shownOpen == open)
        {
            return;
        }
        _shownOpen = open;
        ShowOpen(open);
    }

    /// <summary>Draws the part for an open or a locked card.</summary>
    protected abstract void ShowOpen(bool open);
}
