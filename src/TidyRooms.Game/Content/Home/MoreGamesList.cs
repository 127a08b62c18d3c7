using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Content.Home;

/// <summary>
/// The more-games list: a sideways-scrolling row of cards, one per room of the game with its picture and name, laid
/// out by <see cref="DynamicContentSize"/> each time the list is shown.
/// </summary>
public static class MoreGamesList
{
    public const string Name = "MoreGamesList";

    public static readonly Vector2 CardSize = new(300, 350);

    public static readonly Vector2 WindowSize = new(900, 380);

    static readonly Vector2 Centre = new(960, 540);

    static readonly string[] RoomNames =
    [
        "Bedroom", "Bathroom", "Kitchen", "Living Room", "Study", "Playroom", "Hallway", "Dressing Room",
    ];

    /// <summary>The more-games pop-up "PopUpCrossPromotion" holding the list; its close button closes it.</summary>
    public static GameObject PopUp(SceneUi ui)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, "PopUpCrossPromotion", "More Rooms to Tidy");
        Build(PopUpKit.Content(popUp), PopUpKit.ContentCenter());
        PopUpKit.AddCloseButton(popUp, () => ui.Menus.ClosePopUpMenu(popUp));
        return popUp;
    }

    /// <summary>Builds the list centred in <paramref name="parent"/> (whose centre counts as (960, 540)).</summary>
    public static GameObject Build(Transform parent, Vector2? center = null)
    {
        var window = Ui.Node(parent, Name, center ?? Centre, WindowSize);
        var windowImage = window.AddComponent<Image>();
        windowImage.color = Color.clear;
        windowImage.raycastTarget = true;
        window.AddComponent<RectMask2D>();
        var scroll = window.AddComponent<ScrollRect>();
        scroll.vertical = false;

        var content = (RectTransform)GameObject.CreateUI("Content", window.transform).transform;
        content.sizeDelta = new Vector2(WindowSize.X, CardSize.Y);
        scroll.content = content;

        // the list grows from its right end leftwards: the last room goes in first, so room 1 reads first
        for (var room = RoomNames.Length; room >= 1; room--)
        {
            Card(content, room);
        }

        var list = content.gameObject.AddComponent<DynamicContentSize>();
        list.isVertical = false;
        list.itemSpacing = 30f;
        content.gameObject.AddComponent<LayOutWhenShown>().scroll = scroll;
        return window;
    }

    static void Card(Transform content, int room)
    {
        var card = GameObject.CreateUI("Room" + room, content);
        ((RectTransform)card.transform).sizeDelta = CardSize;

        // the card's picture window: the room's number over its picture
        var hole = Ui.Node(card.transform, "Picture", Centre + new Vector2(0, -51), new Vector2(262, 210));
        Ui.FullImage(hole.transform, "Backdrop", null, Color.FromHex("#E8D5F0"));
        Ui.Label(hole.transform, "Number", "Room " + room, Centre + new Vector2(0, -74), new Vector2(240, 50), 30, Color.FromHex("#65408E"));
        Ui.Image(hole.transform, "Room", Art.Sprite("Rooms/Room" + room), Centre + new Vector2(0, 31), new Vector2(262, 148));
        Ui.FullImage(card.transform, "Frame", Art.UI("PromoCard"));
        Ui.Label(card.transform, "Name", RoomNames[room - 1], Centre + new Vector2(0, 112), new Vector2(240, 60), 34, Palette.Ink);
    }
}

/// <summary>Lays its list out each time it is shown and scrolls it back to the start.</summary>
public sealed class LayOutWhenShown : Behaviour
{
    public ScrollRect? scroll;

    protected override void OnEnable()
    {
        GetComponent<DynamicContentSize>()?.SetSizeAndChildern();
        StartCoroutine(ShowStart());
    }

    IEnumerator ShowStart()
    {
        // after the layout, which also waits for the end of this frame
        yield return new WaitForEndOfFrame();
        if (scroll is not null)
        {
            scroll.horizontalNormalizedPosition = 0f;
        }
    }
}
