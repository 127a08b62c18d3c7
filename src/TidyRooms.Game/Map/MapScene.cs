using System.Collections;
using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// The map's controller on the main camera: opens the room buttons 1…<see cref="GameData.LastLevel"/>, starts the
/// room pressed (0.3 seconds later, every touch blocked meanwhile), and asks before going back home. Going back
/// keeps the player's progress: the rooms open now are open when the map shows again.
/// </summary>
public sealed class MapScene : Behaviour
{
    /// <summary>Name of room button n: this prefix and n.</summary>
    public const string RoomButtonPrefix = "ButtonPlayRoom";

    /// <summary>How long a room button waits before the room loads.</summary>
    public const float PlayRoomDelay = 0.3f;

    /// <summary>How long the confirmed back question waits before the home screen loads.</summary>
    public const float BackDelay = 0.8f;

    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Image? BtnSoundIcon;
    public GameObject? PopUpCrossPromotion;
    public GameObject? PopUpAreYouSure;
    public MenuManager? menuManager;
    CanvasGroup? BlockAll;

    protected override void Start()
    {
        Daily.DailyRoom.Current = null; // the daily room ends when its player leaves it
        BlockAll = GameObject.Find(Menu.BlockerPath)?.GetComponent<CanvasGroup>();
        SoundButton.Show(BtnSoundIcon, SoundOn, SoundOff);
        for (var n = 1; n <= GameData.RoomCount; n++)
        {
            var button = GameObject.Find(RoomButtonPrefix + n.ToString(CultureInfo.InvariantCulture))?.GetComponent<Button>();
            if (button is not null)
            {
                button.interactable = n <= GameData.LastLevel;
            }
        }
    }

    /// <summary>Starts room <paramref name="roomNo"/> (1…8).</summary>
    public void btnPlayClick(int roomNo)
    {
        if (!RoomChoice.Choose(roomNo, "map"))
        {
            return;
        }
        ClickSound();
        StartCoroutine("PlayRoom");
        HoldBlocker();
    }

    IEnumerator PlayRoom()
    {
        yield return new WaitForSeconds(PlayRoomDelay);
        SceneManager.LoadScene("Room");
    }

    /// <summary>Switches every sound on or off; the click afterwards is heard only when sound has just come on.</summary>
    public void btnSoundClick() => SoundButton.Toggle(BtnSoundIcon, SoundOn, SoundOff);

    public void btnMoreGamesClick()
    {
        ClickSound();
        menuManager?.ShowPopUpMenu(PopUpCrossPromotion);
    }

    /// <summary>The back button and the back key: asks whether to leave the map.</summary>
    public void btnBackClick()
    {
        ClickSound();
        menuManager?.ShowPopUpMenu(PopUpAreYouSure);
    }

    public void btnBackNo()
    {
        ClickSound();
        menuManager?.ClosePopUpMenu(PopUpAreYouSure);
    }

    /// <summary>Leaves for the home screen; every room open now stays open.</summary>
    public void btnBackYes()
    {
        ClickSound();
        HoldBlocker();
        menuManager?.ClosePopUpMenu(PopUpAreYouSure);
        StartCoroutine("Back");
    }

    /// <summary>
    /// Waits <see cref="BackDelay"/> seconds and loads the home screen. The scene change holds its own share of the
    /// blocker, so the question's close animation ending meanwhile lets no press through to a room button.
    /// </summary>
    IEnumerator Back()
    {
        yield return new WaitForSeconds(BackDelay);
        SceneManager.LoadScene("Home");
    }

    public void ClickSound()
    {
        SoundManager.Instance?.Play_ButtonClick();
    }

    /// <summary>A scene change is pending: every touch is blocked until the next scene replaces this one.</summary>
    void HoldBlocker() => BlockerShares.Of(BlockAll)?.Hold(this);
}
