using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Home;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content;

/// <summary>
/// The home scene: the home backdrop and the title under "Canvas" (with the pop-up manager), the play button with
/// "Today's tidy" beside it, the purse, the row of sound, help, settings and more-games buttons, the pop-ups under "Canvas/PopUps" (rate prompt, the
/// interstitial-style pop-up, the message, help, more games, settings, the daily-reward calendar) and the input
/// blocker. The controller <see cref="HomeScene"/> sits on the main camera.
/// </summary>
public static class HomeBuilder
{
    public const string Name = "Home";

    public static void Build(World world)
    {
        SceneKit.EnsureRunObjects();
        var cam = SceneKit.MainCamera(Palette.Cream);
        var home = cam.AddComponent<HomeScene>();
        var ui = SceneCanvas.Build(Backdrop);
        home.menuManager = ui.Menus;
        home.SoundOn = Art.UI("ButtonSoundOn");
        home.SoundOff = Art.UI("ButtonSoundOff");
        home.PopUpRate = RatePopUp(ui);
        home.PopUpInterstitial = InterstitialPopUp(ui);
        home.PopUpHelp = HelpPopUp.Build(ui.PopUps);
        home.PopUpCrossPromotion = MoreGamesList.PopUp(ui, home.btnPlayRoomClick, BackKey.Closes);
        var settings = SettingsPopUp.Build(ui, BackKey.Closes, home.ShowSoundIcon);
        // the message tells over whatever pop-up is open, so it comes above them, as on the map
        PopUpKit.Message(ui.PopUps, ui.Menus, BackKey.Closes);
        home.PopUpMonth = MonthPage.Build(ui, home);
        ui.AddScreen(canvas => home.BtnSoundIcon = Buttons(canvas, home, settings));
        DailyRewardPopUp.Build(ui.PopUps).AddComponent<DailyRewards>();
        SceneKit.FpsLabel();
    }

    static void Backdrop(Transform canvas)
    {
        Content.Backdrop.Add(canvas, "HomeBackground");
        Title.Add(canvas, new Vector2(960, 300), 1f);
    }

    /// <summary>The play button (pulsing gently) and the bottom row: sound, help, settings, more games. Returns the sound button's image.</summary>
    static Image Buttons(Transform canvas, HomeScene home, SettingsGlue settings)
    {
        // children of a node are placed as if its centre were the screen's
        var pulse = Ui.Node(canvas, "PlayHolder", new Vector2(960, 640), new Vector2(260, 260));
        var play = Ui.Button(pulse.transform, "ButtonPlay", Art.UI("ButtonPlay"), new Vector2(960, 540), 260, home.btnPlayClick);
        PopUpKit.MakePressable(play);
        play.gameObject.AddComponent<Controls.StartFocus>().control = play;
        pulse.AddComponent<Animator>().AddState("Pulse", new AnimationClip("Pulse", 1.6f, loop: true)
            .Scale("", new Keyframe(0f, 1f, Ease.Smooth), new Keyframe(0.8f, 1.06f, Ease.Smooth), new Keyframe(1.6f, 1f)), isDefault: true);

        var sound = RowButton(canvas, "ButtonSound", "ButtonSoundOn", 600, home.btnSoundClick);
        Controls.Glyphs.OnButton(sound, Controls.GameAction.Mute);
        RowButton(canvas, "ButtonHelp", "ButtonHelp", 840, home.btnHelpClick);
        RowButton(canvas, "ButtonSettings", "ButtonSettings", 1080, () =>
        {
            home.ClickSound();
            settings.Open();
        });
        RowButton(canvas, "ButtonMoreGames", "ButtonMoreGames", 1320, home.btnMoreGamesClick);
        PurseBadge.Build(canvas, new Vector2(1745, 80), new Vector2(250, 92), Pin.TopRight, 52);
        DailyCard.Build(canvas, home);
        return (Image)sound.targetGraphic!;
    }

    static Button RowButton(Transform canvas, string name, string art, float x, Action onClick)
    {
        var button = Ui.Button(canvas, name, Art.UI(art), new Vector2(x, 940), 140, onClick);
        PopUpKit.MakePressable(button);
        return button;
    }

    /// <summary>
    /// "PopUpRate": five stars (lit up to the one tapped) and the refusal button. Four or five stars open the game's
    /// own page, which the prompt names; a build without a page only thanks the player.
    /// </summary>
    static GameObject RatePopUp(SceneUi ui)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, Rate.PopUpName, "Enjoying Tidy Rooms?", BackKey.Closes);
        var rate = popUp.AddComponent<Rate>();
        rate.rateUrlAndroid = GamePage.Address;
        PopUpKit.AddLabel(popUp, "TextMessage", RateMessage(GamePage.Address), new Vector2(960, 425), new Vector2(860, 170), 40);

        var stars = Ui.Stretched(PopUpKit.Content(popUp), "StarsHolder");
        for (var n = 1; n <= 5; n++)
        {
            var star = n;
            var center = new Vector2(960 + (n - 3) * 160, 590);
            var bg = Ui.Button(stars.transform, "StarBG" + n, Art.UI("StarOutline"), center, 150, () => rate.RateClicked(star));
            PopUpKit.MakePressable(bg);
            var lit = Ui.FullImage(bg.transform, "Star" + n, Art.UI("Star"));
            lit.preserveAspect = true;
            lit.gameObject.SetActive(false);
        }

        PopUpKit.AddTextButton(popUp, "ButtonNoThanks", "No thanks", new Vector2(960, 770), rate.NoThanks, new Vector2(360, 110));
        return popUp;
    }

    /// <summary>What the rate prompt says: where four or five stars go, or only thanks when there is no page.</summary>
    public static string RateMessage(string page) => page.Length == 0
        ? "Tap a star to rate the game.\nThank you for playing!"
        : $"Tap a star to rate the game.\nFour or five stars open its page,\n{GamePage.Shown(page)}";

    /// <summary>"PopUpInterstitial": the game's own full-screen promotion; looked up, never opened.</summary>
    static GameObject InterstitialPopUp(SceneUi ui)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, "PopUpInterstitial", "Tidy Rooms", BackKey.Closes);
        var picture = Ui.Image(PopUpKit.Content(popUp), "Picture", Art.UI("AdHouse"), new Vector2(960, 560), new Vector2(760, 380));
        picture.preserveAspect = true;
        PopUpKit.AddCloseButton(popUp, () => ui.Menus.ClosePopUpMenu(popUp));
        return popUp;
    }
}
