using System.Collections;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Daily;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// The home screen's controller on the main camera: prepares the screen before its first frame, answers the
/// play, sound, help and more-games buttons and the more-rooms cards, and the back key ("ExitGame": an interstitial is asked for; the
/// game stays on the home screen; "btnCollectRewardClick" while the daily-reward calendar shows). Play leaves
/// for the map 0.3 seconds after the click, with input still open.
/// </summary>
public sealed class HomeScene : Behaviour
{
    /// <summary>How long the play button waits before the map loads.</summary>
    public const float LoadMapDelay = 0.3f;

    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Image? BtnSoundIcon;
    public GameObject? PopUpCrossPromotion;

    /// <summary>The rate pop-up; the pop-up manager finds it by its path, so nothing here reads this.</summary>
    public GameObject? PopUpRate;

    /// <summary>The interstitial-style pop-up; only looked up.</summary>
    public GameObject? PopUpInterstitial;

    public GameObject? PopUpHelp;

    /// <summary>The month page of stickers, opened from "Today's tidy".</summary>
    public GameObject? PopUpMonth;
    public MenuManager? menuManager;
    CanvasGroup? BlockAll;

    /// <summary>The month page opens as the home screen starts (the daily room was just tidied: its sticker shows).</summary>
    public static bool OpenMonthPage;

    protected override void Start()
    {
        DailyRoom.Current = null; // the daily room ends when its player leaves it
        Input.multiTouchEnabled = false;
        BlockAll = GameObject.Find(Menu.BlockerPath)?.GetComponent<CanvasGroup>();
        ShowSoundIcon();
        GameData.Init();
    }

    /// <summary>After the daily room, the month page opens once every pop-up of the scene has been put away at its start.</summary>
    protected override void Update()
    {
        if (OpenMonthPage)
        {
            OpenMonthPage = false;
            menuManager?.ShowPopUpMenu(PopUpMonth);
        }
    }

    public void btnPlayClick()
    {
        ClickSound();
        StartCoroutine("LoadMap");
    }

    IEnumerator LoadMap()
    {
        yield return new WaitForSeconds(LoadMapDelay);
        SceneManager.LoadScene("Map");
    }

    /// <summary>Switches every sound on or off; the click afterwards is heard only when sound has just come on.</summary>
    public void btnSoundClick() => SoundButton.Toggle(BtnSoundIcon, SoundOn, SoundOff);

    /// <summary>Shows the sound button's picture for what plays now (muted only when effects and music are both off).</summary>
    public void ShowSoundIcon() => SoundButton.Show(BtnSoundIcon, SoundOn, SoundOff);

    public void btnMoreGamesClick()
    {
        ClickSound();
        menuManager?.ShowPopUpMenu(PopUpCrossPromotion);
    }

    /// <summary>A card of the more-rooms list: plays room <paramref name="roomNo"/> 0.3 seconds later, every touch blocked meanwhile.</summary>
    public void btnPlayRoomClick(int roomNo)
    {
        if (!RoomChoice.Choose(roomNo, "home screen"))
        {
            return;
        }
        ClickSound();
        // the scene change holds a share of the blocker until the room replaces this scene
        BlockerShares.Of(BlockAll)?.Hold(this);
        StartCoroutine("PlayRoom");
    }

    /// <summary>"Today's tidy": the month page, with the day's room to play.</summary>
    public void btnDailyClick()
    {
        ClickSound();
        menuManager?.ShowPopUpMenu(PopUpMonth);
    }

    /// <summary>
    /// The month page's play button: today's daily room (the room picked for the day, in the day's mess) 0.3 seconds
    /// later, every touch blocked meanwhile.
    /// </summary>
    public void btnPlayDailyClick()
    {
        var today = DailyRecords.Today();
        var room = DailyRecords.RoomOn(today);
        if (!RoomChoice.Choose(room, "home screen"))
        {
            return;
        }
        DailyRoom.Current = DailyRoom.For(today, room);
        Debug.Log($"Today's tidy: room {room}, {DailyRoom.Current.Twist.Name}.");
        ClickSound();
        BlockerShares.Of(BlockAll)?.Hold(this);
        StartCoroutine("PlayRoom");
    }

    IEnumerator PlayRoom()
    {
        yield return new WaitForSeconds(LoadMapDelay);
        SceneManager.LoadScene("Room");
    }

    public void btnHelpClick()
    {
        ClickSound();
        menuManager?.ShowPopUpMenu(PopUpHelp);
    }

    public void btnCloseHelpClick()
    {
        ClickSound();
        menuManager?.ClosePopUpMenu(PopUpHelp);
    }

    /// <summary>The back key on the home screen: shows the loaded interstitial, or asks for one.</summary>
    public void ExitGame()
    {
        AdsManager.Instance?.ShowAdMob();
    }

    /// <summary>The back key while the daily-reward calendar shows: does what its collect button does.</summary>
    public void btnCollectRewardClick()
    {
        GameObject.Find(DailyRewards.CollectButtonPath)?.GetComponent<Button>()?.onClick.Invoke();
    }

    public void ClickSound()
    {
        SoundManager.Instance?.Play_ButtonClick();
    }
}
