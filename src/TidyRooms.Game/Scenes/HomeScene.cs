using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// The home screen's controller on the main camera: prepares the screen before its first frame and
/// answers the back key ("ExitGame": an interstitial is asked for; the game stays on the home screen).
/// </summary>
public sealed class HomeScene : Behaviour
{
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Image? BtnSoundIcon;
    public GameObject? PopUpCrossPromotion;
    public GameObject? PopUpRate;
    public GameObject? PopUpInterstitial;
    public GameObject? PopUpHelp;
    public MenuManager? menuManager;
    CanvasGroup? BlockAll;

    protected override void Start()
    {
        Input.multiTouchEnabled = false;
        BlockAll = GameObject.Find("Canvas/BlockAll")?.GetComponent<CanvasGroup>();
        if (BlockAll is not null)
        {
            BlockAll.blocksRaycasts = false;
        }
        if (BtnSoundIcon is not null)
        {
            BtnSoundIcon.sprite = SoundManager.soundOn == 0 ? SoundOff : SoundOn;
        }
        GameData.Init();
    }

    /// <summary>The back key on the home screen: shows the loaded interstitial, or asks for one.</summary>
    public void ExitGame()
    {
        AdsManager.Instance?.ShowAdMob();
    }

    public void ClickSound()
    {
        SoundManager.Instance?.Play_ButtonClick();
    }
}
