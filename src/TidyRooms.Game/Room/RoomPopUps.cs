using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.Home;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The room's pop-ups: pause, room tidy, time's up, the time offer, the no-video message, all rooms tidy, more
/// games and the settings (over the pause pop-up). Their buttons run the room controller's handlers.
/// </summary>
public static class RoomPopUps
{
    static readonly Vector2 C = PopUpKit.ContentCenter();

    public static void Build(RoomScene scene, SceneUi ui)
    {
        scene.PopUpPause = Pause(scene, ui);
        scene.PopUpLevelCompleted = LevelCompleted(scene, ui);
        scene.PopUpLevelFailed = LevelFailed(scene, ui);
        scene.PopUpWatchVideoForTime = TimeOffer(scene, ui);
        scene.PopUpWIN = Win(scene, ui);
        scene.PopUpVideoNotAvailable = Message(scene, ui);
        scene.PopUpCrossPromotion = MoreGames(scene, ui);
        scene.PopUpSettings = Settings(scene, ui);
        scene.PopUpBuyHint = BuyHint(scene, ui);
    }

    /// <summary>A row of round buttons across the panel's lower half.</summary>
    static void Row(GameObject popUp, float y, params (string Name, string Art, Action OnClick)[] buttons)
    {
        // five buttons are closer and a little smaller, so that the row stays inside the panel
        var gap = buttons.Length > 4 ? 180f : 210f;
        var size = buttons.Length > 4 ? 150f : 170f;
        var x0 = C.X - gap * (buttons.Length - 1) / 2f;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, art, onClick) = buttons[i];
            PopUpKit.AddButton(popUp, name, Content.Art.UI(art), new Vector2(x0 + i * gap, C.Y + y), size, onClick);
        }
    }

    static GameObject Pause(RoomScene scene, SceneUi ui)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, "PopUpPause", "Paused", BackKey.DoesNothing);
        PopUpKit.AddLabel(popUp, "TextPaused", "Take a breather, the room will wait.", C + new Vector2(0, -110), new Vector2(820, 90), 44);
        Row(popUp, 90,
            ("btnHome", "ButtonHome", scene.btnHomeClick),
            ("btnReplay", "ButtonReplay", scene.btnReplayClick),
            ("btnSound", "ButtonSoundOn", scene.btnSoundClick),
            ("btnSettings", "ButtonSettings", scene.btnSettingsClick),
            ("btnResume", "ButtonPlay", scene.btnResumeGameClick));
        var sound = PopUpKit.Content(popUp).Find("btnSound")!.gameObject;
        sound.AddComponent<SoundIcon>();
        Controls.Glyphs.OnButton(sound.GetComponent<Button>()!, Controls.GameAction.Mute);
        FocusFirst(popUp, "btnResume");
        return popUp;
    }

    /// <summary>
    /// Keys and the pad open the pop-up on the way on (resume, the next room, another try), not on the row's first
    /// button (home), so that a quick press of the finger never leaves the room.
    /// </summary>
    static void FocusFirst(GameObject popUp, string button) =>
        popUp.GetComponent<FocusScope>()!.first = PopUpKit.Content(popUp).Find(button)!.GetComponent<Button>();

    /// <summary>The settings pop-up, opened from pause; it closes through the room so that the back key stays in step.</summary>
    static GameObject Settings(RoomScene scene, SceneUi ui)
    {
        var glue = SettingsPopUp.Build(ui, BackKey.Runs(RoomScene.CloseSettingsCommand), scene.ShowSoundIcon);
        glue.onClose = scene.btnCloseSettingsClick;
        return glue.gameObject;
    }

    static GameObject LevelCompleted(RoomScene scene, SceneUi ui)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, "PopUpLevelCompleted", "Room tidy!", BackKey.DoesNothing);
        Result(popUp, "");
        popUp.AddComponent<DailyEndWording>();
        Row(popUp, 160,
            ("btnHome", "ButtonHome", scene.btnHomeClick),
            ("btnReplay", "ButtonReplay", scene.btnReplayClick),
            ("btnNext", "ButtonNext", scene.btnNextLevelClick));
        FocusFirst(popUp, "btnNext");
        return popUp;
    }

    /// <summary>
    /// The stars (outlines, with the earned ones flying in), the time left and the record line of a tidied room's pop-up;
    /// <paramref name="message"/> goes under the time when there is no record to tell.
    /// </summary>
    static void Result(GameObject popUp, string message)
    {
        var view = popUp.AddComponent<LevelResultView>();
        view.stars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 150f : 120f;
            var at = C + new Vector2((i - 1) * 150, -160 - (i == 1 ? 20 : 0));
            var slot = Ui.Image(PopUpKit.Content(popUp), "StarSlot" + (i + 1), Content.Art.UI("StarOutline"), at, new Vector2(size, size));
            slot.preserveAspect = true;
            var star = Ui.Image(slot.transform, "Star" + (i + 1), Content.Art.UI("Star"), at, new Vector2(size, size));
            ((RectTransform)star.transform).Stretch();
            star.preserveAspect = true;
            view.stars[i] = star;
            // the burst belongs to the outline, which stays put while the star flies in
            StarBurst.Add(slot.rectTransform, Content.Art.UI("Sparkle"));
        }
        // the coins the stars paid, beside them once they have landed
        var coins = Ui.Node(PopUpKit.Content(popUp), "CoinsEarned", C + new Vector2(335, -150), new Vector2(190, 80));
        Ui.FullImage(coins.transform, "Pill", Content.Art.UI("Pill"));
        Ui.Image(coins.transform, "Coin", Content.Art.UI("Coin"), new Vector2(960 - 55, 540), new Vector2(60, 60)).preserveAspect = true;
        view.coins = Ui.Label(coins.transform, "TextCoins", "", new Vector2(960 + 28, 542), new Vector2(110, 64), 42, Palette.Ink);
        coins.SetActive(false);
        view.time = PopUpKit.AddLabel(popUp, "TextTimeLeft", "", C + new Vector2(0, -40), new Vector2(800, 70), 48);
        view.record = PopUpKit.AddLabel(popUp, "TextRecord", "", C + new Vector2(0, 38), new Vector2(860, 60), 40, Palette.Ink);
        view.message = message;
    }

    static GameObject LevelFailed(RoomScene scene, SceneUi ui)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, "PopUpLevelFailed", "Time's up!", BackKey.DoesNothing);
        var wording = popUp.AddComponent<FailedWording>();
        wording.message = PopUpKit.AddLabel(popUp, "TextFailed", "", C + new Vector2(0, -120), new Vector2(820, 90), 50);
        wording.tally = PopUpKit.AddLabel(popUp, "TextTasksDone", "", C + new Vector2(0, -40), new Vector2(820, 70), 40);
        popUp.AddComponent<PopUpJingle>().cleared = false;
        Row(popUp, 120,
            ("btnHome", "ButtonHome", scene.btnHomeClick),
            ("btnReplay", "ButtonReplay", scene.btnReplayClick));
        FocusFirst(popUp, "btnReplay");
        return popUp;
    }

    static GameObject TimeOffer(RoomScene scene, SceneUi ui)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, "PopUpWatchVideoForTime", "Out of time!", BackKey.DoesNothing);
        // the question high in the frame, and "No thanks" clear of the panel's bottom band with its focus ring
        PopUpKit.AddLabel(popUp, "TextOffer", "Watch a short video for 60 more seconds?", C + new Vector2(0, -150), new Vector2(860, 80), 44);
        PopUpKit.AddButton(popUp, "btnWatchVideoTime", Content.Art.UI("ButtonVideo"), C + new Vector2(0, -5), 180, scene.btnWatchVideoTime);
        var plus = Ui.Label(PopUpKit.Content(popUp), "TextPlus60", "+60 s", C + new Vector2(165, -5), new Vector2(160, 70), 46, Palette.Green);
        plus.outline = Palette.Ink;
        PopUpKit.AddTextButton(popUp, "btnTimeNoThanks", "No thanks", C + new Vector2(0, 160), scene.btnTimeNoThanksClick, new Vector2(320, 90));
        return popUp;
    }

    /// <summary>
    /// "PopUpBuyHint", the offer to buy a hint with coins: the price, the purse, "Buy" and "No thanks"; or, when the
    /// purse holds too few coins, only what it holds and "OK".
    /// </summary>
    static GameObject BuyHint(RoomScene scene, SceneUi ui)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, "PopUpBuyHint", "Buy a hint?", BackKey.Runs(RoomScene.CloseBuyHintCommand));
        var offer = popUp.AddComponent<BuyHintOffer>();
        var price = Ui.Node(PopUpKit.Content(popUp), "Price", C + new Vector2(0, -150), new Vector2(300, 110));
        Ui.Image(price.transform, "Bulb", Content.Art.UI("ButtonHint"), new Vector2(960 - 90, 540), new Vector2(110, 110)).preserveAspect = true;
        Ui.Image(price.transform, "Coin", Content.Art.UI("Coin"), new Vector2(960 + 10, 540), new Vector2(76, 76)).preserveAspect = true;
        var amount = Ui.Label(price.transform, "TextPrice", State.Purse.HintPrice.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(960 + 100, 542), new Vector2(110, 80), 54, Palette.Ink);
        amount.outline = Palette.Cream;
        offer.message = PopUpKit.AddLabel(popUp, "TextOffer", "", C + new Vector2(0, -10), new Vector2(860, 140), 42);
        offer.buy = PopUpKit.AddTextButton(popUp, "btnBuyHintYes", "Buy", C + new Vector2(-180, 170), scene.btnBuyHintYes, new Vector2(300, 110), Palette.Green);
        offer.noThanks = PopUpKit.AddTextButton(popUp, "btnBuyHintNo", "No thanks", C + new Vector2(180, 170), scene.btnCloseBuyHintClick, new Vector2(300, 110));
        offer.ok = PopUpKit.AddTextButton(popUp, "btnBuyHintOk", "OK", C + new Vector2(0, 170), scene.btnCloseBuyHintClick, new Vector2(280, 110), Palette.Yellow);
        offer.title = PopUpKit.Title(popUp);
        PopUpKit.AddCloseButton(popUp, scene.btnCloseBuyHintClick);
        return popUp;
    }

    static GameObject Win(RoomScene scene, SceneUi ui)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, "PopUpWIN", "All rooms tidy!", BackKey.DoesNothing);
        Result(popUp, "Every room in the house is spotless.");
        Row(popUp, 160,
            ("btnHome", "ButtonHome", scene.btnHomeClick),
            ("btnReplay", "ButtonReplay", scene.btnReplayClick));
        return popUp;
    }

    /// <summary>The message pop-up, used for "no video"; its OK runs the room's handler.</summary>
    static GameObject Message(RoomScene scene, SceneUi ui)
    {
        var popUp = PopUpKit.Message(ui.PopUps, ui.Menus, BackKey.DoesNothing);
        if (popUp.transform.Find("AnimationHolder/Body/ContentHolder/ButtonOk")?.gameObject.GetComponent<Button>() is { } ok)
        {
            ok.onClick.RemoveAllListeners();
            ok.onClick.AddListener(scene.btnClosePopUpVideoNotAvailable);
        }
        return popUp;
    }

    static GameObject MoreGames(RoomScene scene, SceneUi ui)
    {
        var popUp = MoreGamesList.PopUp(ui, scene.btnPlayRoomClick, BackKey.Runs(RoomScene.MoreAppsCloseCommand));
        if (popUp.transform.Find("AnimationHolder/Body/ButtonClose")?.gameObject.GetComponent<Button>() is { } close)
        {
            close.onClick.RemoveAllListeners();
            close.onClick.AddListener(scene.btnCloseMoreAppsClick);
        }
        return popUp;
    }
}

/// <summary>Plays the level-cleared or level-failed clip when its pop-up has opened (a tidied room has had its chord already).</summary>
public sealed class PopUpJingle : Behaviour
{
    public bool cleared;

    void MenuOpened()
    {
        if (cleared)
        {
            SoundManager.Instance?.Play_LevelCleared();
        }
        else
        {
            SoundManager.Instance?.Play_LevelFailed();
        }
    }
}

/// <summary>Keeps a sound button's picture in step with what plays.</summary>
public sealed class SoundIcon : Behaviour
{
    static readonly Sprite On = Art.UI("ButtonSoundOn");
    static readonly Sprite Off = Art.UI("ButtonSoundOff");

    protected override void Update() => SoundButton.Show(GetComponent<Image>(), On, Off);
}

/// <summary>
/// Fills the buy offer each time it opens from what the purse holds: "Buy" and "No thanks" when it can pay, else the
/// words that it cannot and only "OK". The keys' focus starts on the first button shown.
/// </summary>
public sealed class BuyHintOffer : Behaviour
{
    public Text? title;
    public Text? message;
    public Button? buy;
    public Button? noThanks;
    public Button? ok;

    protected override void OnEnable()
    {
        var coins = Purse.Coins;
        var canPay = coins >= Purse.HintPrice;
        var held = coins.ToString(System.Globalization.CultureInfo.InvariantCulture) + (coins == 1 ? " coin" : " coins");
        if (title is not null)
        {
            title.text = canPay ? "Buy a hint?" : "Not enough coins";
        }
        if (message is not null)
        {
            message.text = canPay
                ? $"The tidy room for two seconds, for {Purse.HintPrice} coins.\nYour purse holds {held}."
                : $"A hint costs {Purse.HintPrice} coins.\nYour purse holds {held}.";
        }
        buy?.gameObject.SetActive(canPay);
        noThanks?.gameObject.SetActive(canPay);
        ok?.gameObject.SetActive(!canPay);
        if (GetComponent<FocusScope>() is { } scope)
        {
            scope.first = canPay ? buy : ok;
        }
    }
}

/// <summary>
/// The tidy pop-up of the daily room: its own title, the day's sticker under the time, and the next button's calendar,
/// which goes to the month page; in a room's own form the pop-up's words and the next room stay as they are.
/// </summary>
public sealed class DailyEndWording : Behaviour
{
    public const string Title = "Today's tidy done!";

    static readonly Sprite Calendar = Content.Art.UI("ButtonCalendar");
    static readonly Sprite Next = Content.Art.UI("ButtonNext");

    protected override void OnEnable()
    {
        var daily = RoomScene.Daily;
        if (PopUpKit.Title(gameObject) is { } title)
        {
            title.text = daily is null ? "Room tidy!" : Title;
        }
        if (GetComponent<LevelResultView>() is { } view)
        {
            view.message = daily is null ? "" : "A sticker for " + daily.DayText + "!";
        }
        if (PopUpKit.Content(gameObject).Find("btnNext")?.GetComponent<Image>() is { } next)
        {
            next.sprite = daily is null ? Next : Calendar;
        }
    }
}
