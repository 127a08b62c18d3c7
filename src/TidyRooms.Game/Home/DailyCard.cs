using System.Globalization;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Daily;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Content.Home;

/// <summary>
/// "Today's tidy" beside the play button: a tear-off calendar card with the day's room, its twist and, once the day's
/// room is tidied, its sticker. A press opens the month page, where the day's room is played.
/// </summary>
public static class DailyCard
{
    public const string Name = "ButtonDaily";

    public static readonly Vector2 Center = new(1375, 640);
    public static readonly Vector2 Size = new(300, 340);

    public static Button Build(Transform canvas, HomeScene home)
    {
        var card = Ui.Image(canvas, Name, Art.UI("DailyCard"), Center, Size, raycast: true);
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        button.onClick.AddListener(home.btnDailyClick);
        PopUpKit.MakePressable(button);

        // children of a node are placed as if its centre were the screen's
        var mid = new Vector2(960, 540);
        var header = Ui.Label(card.transform, "TextHeader", "Today's tidy", mid + new Vector2(0, -114), new Vector2(260, 56), 38, Palette.Cream);
        header.outline = Color.FromHex("#7A2420");
        header.face = FontFace.Display;
        var picture = Ui.Image(card.transform, "Picture", null, mid + new Vector2(0, -10), new Vector2(248, 140));
        var icon = Ui.Image(card.transform, "TwistIcon", null, mid + new Vector2(-96, 108), new Vector2(72, 72));
        icon.preserveAspect = true;
        var twist = Ui.Label(card.transform, "TextTwist", "", mid + new Vector2(36, 108), new Vector2(184, 76), 30, Palette.Ink);
        // stuck on the picture's corner, below the heading: on the card's red band it covered the heading's last letters
        var sticker = Ui.Image(card.transform, "Sticker", null, mid + new Vector2(104, -32), new Vector2(76, 76));
        sticker.preserveAspect = true;
        sticker.rectTransform.localRotation = 14f;

        var view = card.gameObject.AddComponent<DailyCardView>();
        view.picture = picture;
        view.icon = icon;
        view.twist = twist;
        view.sticker = sticker;
        // under the card's corner: on it, the picture of the key would cover the twist's name
        Controls.Glyphs.Attach(button.transform, Controls.GameAction.Daily, new Vector2(0.86f, 0f), new Vector2(0, -14), button);
        return button;
    }
}

/// <summary>Shows the day's room, its twist and its sticker on the card, and again whenever the day changes while the card shows.</summary>
public sealed class DailyCardView : Behaviour
{
    public Image? picture;
    public Image? icon;
    public Text? twist;
    public Image? sticker;

    DateOnly? _day;
    int _stars = -1;

    protected override void Update()
    {
        var today = DailyRecords.Today();
        var stars = DailyRecords.On(today)?.Stars ?? 0;
        if (_day == today && _stars == stars)
        {
            return;
        }
        _day = today;
        _stars = stars;
        var room = DailyRecords.RoomOn(today);
        var day = Twist.For(today);
        if (picture is not null)
        {
            picture.sprite = Art.Sprite(Content.Rooms.RoomTemplates.PictureOf(room));
        }
        if (icon is not null)
        {
            icon.sprite = Art.UI(day.Art);
        }
        if (twist is not null)
        {
            twist.text = day.Name;
        }
        if (sticker is not null)
        {
            sticker.enabled = stars > 0;
            sticker.sprite = stars > 0 ? Art.UI("Sticker" + stars.ToString(CultureInfo.InvariantCulture)) : null;
        }
    }
}
