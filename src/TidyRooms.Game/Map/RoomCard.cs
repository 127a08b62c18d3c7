using System.Globalization;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Content.Map;

/// <summary>
/// A room card of the map, "ButtonPlayRoom" + n: the room's picture in a wooden frame with its name on the frame's
/// plate. Open cards are bright and take a press; locked ones are greyed, with a padlock over the picture.
/// </summary>
public static class RoomCard
{
    public static readonly Vector2 Size = new(380, 300);

    /// <summary>The frame's window (where the picture shows) and the number plate, relative to the card's centre.</summary>
    static readonly Vector2 WindowOffset = new(0, -30);
    static readonly Vector2 PictureSize = new(356, 200);
    static readonly Vector2 PlateOffset = new(0, 111);

    static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// Builds the card of <paramref name="definition"/> centred at <paramref name="center"/> of the 1920 × 1080 reference,
    /// where the map's picture (always whole, at the screen's centre) has its compartment.
    /// </summary>
    public static Button Build(Transform parent, RoomDefinition definition, Vector2 center, Action onClick)
    {
        var room = definition.Number;
        var number = room.ToString(CultureInfo.InvariantCulture);
        var hit = Ui.Image(parent, MapScene.RoomButtonPrefix + number, null, center, Size, raycast: true);
        hit.color = Color.clear;

        var picture = Ui.Image(hit.transform, "Picture", Art.Sprite(definition.Picture), Centre + WindowOffset, PictureSize);
        var frame = Ui.FullImage(hit.transform, "Frame", Art.UI("RoomCardOpen"));
        var label = Ui.Label(hit.transform, "Name", definition.Name, Centre + PlateOffset, new Vector2(280, 50), 38, Palette.Ink);
        var padlock = Ui.Image(hit.transform, "Lock", Art.UI("Lock"), Centre + WindowOffset, new Vector2(130, 130));
        padlock.preserveAspect = true;

        var button = hit.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        button.onClick.AddListener(onClick);
        // the card's interactable flag says whether the room is open, so the press animation must never change it
        PopUpKit.MakePressable(button).changeInteractable = false;

        var look = hit.gameObject.AddComponent<RoomCardLook>();
        look.button = button;
        look.picture = picture;
        look.frame = frame;
        look.label = label;
        look.padlock = padlock.gameObject;
        RoomCardProgress.Add(hit.transform, room, button);
        LockedRoomAnswer.Add(hit.transform, room, button);
        return button;
    }
}

/// <summary>Shows a room card open (bright) or locked (greyed, padlock) as its button is interactable or not.</summary>
public sealed class RoomCardLook : RoomCardPart
{
    public Image? picture;
    public Image? frame;
    public Text? label;
    public GameObject? padlock;

    static readonly Color LockedPicture = new(0.46f, 0.47f, 0.52f, 1f);
    static readonly Color LockedFrame = new(0.70f, 0.70f, 0.74f, 1f);

    protected override void ShowOpen(bool open)
    {
        if (picture is not null)
        {
            picture.color = open ? Color.white : LockedPicture;
        }
        if (frame is not null)
        {
            frame.color = open ? Color.white : LockedFrame;
        }
        if (label is not null)
        {
            label.color = open ? Palette.Ink : Palette.LockedText;
        }
        padlock?.SetActive(!open);
    }
}
