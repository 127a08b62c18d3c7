using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Home;

/// <summary>
/// The more-games list: a sideways-scrolling row of cards, one per room of the game with its picture and name, laid
/// out by <see cref="DynamicContentSize"/> each time the list is shown. An open room's card shows its best stars and
/// plays that room when tapped; a locked one shows its padlock, no stars, and shakes when tapped.
/// </summary>
public static class MoreGamesList
{
    public const string Name = "MoreGamesList";

    public static readonly Vector2 CardSize = new(300, 350);

    public static readonly Vector2 WindowSize = new(900, 380);

    static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// The more-games pop-up "PopUpCrossPromotion" holding the list; its close button closes it, and an open room's card
    /// runs <paramref name="playRoom"/> with the room's number; <paramref name="back"/> is what the back key does on it.
    /// </summary>
    public static GameObject PopUp(SceneUi ui, Action<int> playRoom, BackKey back)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, "PopUpCrossPromotion", "More Rooms to Tidy", back);
        Build(PopUpKit.Content(popUp), PopUpKit.ContentCenter(), playRoom);
        PopUpKit.AddCloseButton(popUp, () => ui.Menus.ClosePopUpMenu(popUp));
        return popUp;
    }

    /// <summary>Builds the list centred in <paramref name="parent"/> (whose centre counts as (960, 540)).</summary>
    public static GameObject Build(Transform parent, Vector2? center = null, Action<int>? playRoom = null)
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
        foreach (var room in RoomList.Playable.Reverse())
        {
            Card(content, room, playRoom);
        }

        var list = content.gameObject.AddComponent<DynamicContentSize>();
        list.isVertical = false;
        list.itemSpacing = 30f;
        content.gameObject.AddComponent<LayOutWhenShown>().scroll = scroll;
        return window;
    }

    static void Card(Transform content, RoomDefinition definition, Action<int>? playRoom)
    {
        var room = definition.Number;
        var card = GameObject.CreateUI("Room" + room, content);
        ((RectTransform)card.transform).sizeDelta = CardSize;

        // the card's picture window: the room's number over its picture
        var hole = Ui.Node(card.transform, "Picture", Centre + new Vector2(0, -51), new Vector2(262, 210));
        Ui.FullImage(hole.transform, "Backdrop", null, Color.FromHex("#E8D5F0"));
        var number = Ui.Label(hole.transform, "Number", "Room " + room, Centre + new Vector2(0, -74), new Vector2(240, 50), 30, Color.FromHex("#65408E"));
        var picture = Ui.Image(hole.transform, "Room", Art.Sprite(definition.Picture), Centre + new Vector2(0, 31), new Vector2(262, 148));
        var frame = Ui.FullImage(card.transform, "Frame", Art.UI("PromoCard"), raycast: true);
        var name = Ui.Label(card.transform, "Name", definition.Name, Centre + new Vector2(0, 112), new Vector2(240, 60), 34, Palette.Ink);
        var padlock = Ui.Image(card.transform, "Lock", Art.UI("Lock"), Centre + new Vector2(0, -10), new Vector2(110, 110));
        padlock.preserveAspect = true;

        // the best stars sit on the picture's lower edge, above the name
        var stars = Ui.Node(card.transform, "Stars", Centre + new Vector2(0, 56), new Vector2(160, 56));
        var starImages = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 52f : 44f;
            starImages[i] = Ui.Image(stars.transform, "Star" + (i + 1), Art.UI("StarOutline"), Centre + new Vector2((i - 1) * 48, i == 1 ? -3 : 2), new Vector2(size, size));
            starImages[i].preserveAspect = true;
        }

        var button = card.AddComponent<Button>();
        button.targetGraphic = frame;
        if (playRoom is not null)
        {
            button.onClick.AddListener(() => playRoom(room));
        }
        // whether the card is interactable says whether its room is open; the press animation must not change it
        PopUpKit.MakePressable(button).changeInteractable = false;

        var look = card.AddComponent<MoreRoomsCard>();
        look.room = room;
        look.button = button;
        look.picture = picture;
        look.number = number;
        look.title = name;
        look.padlock = padlock.gameObject;
        look.stars = starImages;
    }
}

/// <summary>
/// A card of the more-rooms list, brought up to date each time the list shows: an open room is bright with its best
/// stars and plays when tapped; a locked room is greyed with its padlock and no stars, and a tap only shakes it with
/// the soft "not here". A locked card takes the keys' focus all the same, so that the list scrolls to it.
/// </summary>
public sealed class MoreRoomsCard : Behaviour, IPointerClickHandler, IPressGate
{
    public int room;
    public Button? button;
    public Image? picture;
    public Text? number;
    public Text? title;
    public GameObject? padlock;
    public Image[] stars = [];

    static readonly Sprite Star = Art.UI("Star");
    static readonly Sprite Outline = Art.UI("StarOutline");
    static readonly Color LockedPicture = new(0.46f, 0.47f, 0.52f, 1f);

    public bool IsOpen => room <= GameData.LastLevel;

    protected override void OnEnable() => Show();

    public void Show()
    {
        var open = IsOpen;
        if (button is not null)
        {
            button.interactable = open;
        }
        if (picture is not null)
        {
            picture.color = open ? Color.white : LockedPicture;
        }
        if (number is not null)
        {
            number.color = open ? Color.FromHex("#65408E") : Palette.LockedText;
        }
        if (title is not null)
        {
            title.color = open ? Palette.Ink : Palette.LockedText;
        }
        padlock?.SetActive(!open);
        var best = open ? RoomRecords.BestStars(room) : 0;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].sprite = i < best ? Star : Outline;
        }
        stars.FirstOrDefault()?.transform.parent?.gameObject.SetActive(open);
    }

    /// <summary>Open or locked, a card answers a press (a locked one with its shake).</summary>
    public bool WouldTakePress(Selectable control) => true;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsOpen)
        {
            Shake.NotHere(gameObject, 4f);
        }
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
