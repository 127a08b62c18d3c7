using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// The pop-up manager of a scene, on its user-interface root "Canvas" with the pop-ups under "PopUps".
/// Opens and closes pop-ups (each pop-up's <see cref="Menu"/> keeps its own back-key entry and blocker share),
/// remembers the one opened last, loads scenes by name, and on the first home visit of a run decides whether
/// to ask for a rating.
/// </summary>
public sealed class MenuManager : Behaviour
{
    public const string MessagePopUpPath = "PopUps/PopUpMessage";
    public const string MessageTitlePath = "PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string MessageTextPath = "PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";
    public const string RatePopUpPath = "PopUps/PopUpRate";
    public const string InterstitialPopUpPath = "PopUps/PopUpInterstitial";

    /// <summary>Ask for a rating on the first home visit once more starts than this have been counted.</summary>
    public const int StartsBeforeRatePrompt = 5;

    /// <summary>A menu reference given by the scene (kept for the design: README, "Kept though nothing uses them").</summary>
    public Menu? currentMenu;

    Menu? currentPopUpMenu;

    /// <summary>Object name of the pop-up opened last; "" once it has been closed, and at every scene start.</summary>
    public static string activeMenu = "";

    /// <summary>Objects switched off before the scene's first frame.</summary>
    public GameObject?[] disabledObjects = [];

    GameObject? ratePopUp;
    GameObject? crossPromotionInterstitial;

    /// <summary>True once the first home start of this run has been handled.</summary>
    public static bool bStartInterstitalShown;

    protected override void Start()
    {
        activeMenu = "";
        var home = SceneManager.GetActiveScene().name == "Home";
        if (home)
        {
            crossPromotionInterstitial = GameObject.Find(InterstitialPopUpPath);
            ratePopUp = GameObject.Find(RatePopUpPath);
        }
        foreach (var go in disabledObjects)
        {
            go?.SetActive(false);
        }
        if (home && !bStartInterstitalShown)
        {
            bStartInterstitalShown = true;
            DecideRatePrompt();
        }
    }

    void DecideRatePrompt()
    {
        Rate.alreadyRated = PlayerPrefs.HasKey(PrefKeys.AlreadyRated) ? PlayerPrefs.GetInt(PrefKeys.AlreadyRated) : 0;
        if (Rate.alreadyRated != 0)
        {
            return;
        }
        Rate.appStartedNumber = StartCount.Read();
        Debug.Log("appStartedNumber " + Rate.appStartedNumber);
        if (Rate.appStartedNumber > StartsBeforeRatePrompt)
        {
            Rate.appStartedNumber = 0;
            PlayerPrefs.SetInt(PrefKeys.AppStartedNumber, 0);
            PlayerPrefs.Save();
            ShowPopUpMenu(ratePopUp);
        }
    }

    /// <summary>Opens a pop-up; its menu pushes the back-key entry it declares.</summary>
    public void ShowPopUpMenu(GameObject? menu)
    {
        if (menu is null || menu.IsDestroyed)
        {
            return;
        }
        menu.SetActive(true);
        // the pop-up opened last shows above the others, whatever order the scene built them in
        menu.transform.SetAsLastSibling();
        currentPopUpMenu = menu.GetComponent<Menu>();
        currentPopUpMenu?.OpenMenu();
        activeMenu = menu.name;
        SoundManager.Instance?.Play_PopUp(0.05f);
    }

    /// <summary>
    /// Starts closing a pop-up; its menu takes its own back-key entry off. A pop-up that is closed or already
    /// closing is left alone (no second close sound, no second close animation).
    /// </summary>
    public void ClosePopUpMenu(GameObject? menu)
    {
        if (menu is null || menu.IsDestroyed || !menu.activeSelf || menu.GetComponent<Menu>() is { IsClosing: true })
        {
            return;
        }
        menu.GetComponent<Menu>()?.CloseMenu();
        if (activeMenu == menu.name)
        {
            activeMenu = "";
        }
        SoundManager.Instance?.Play_PopUp(0.4f);
    }

    /// <summary>The back-key command of every pop-up: closes the active object of that name, if any.</summary>
    public void ClosePopUpMenuEsc(string menuName)
    {
        if (string.IsNullOrEmpty(menuName))
        {
            return;
        }
        var menu = GameObject.Find(menuName);
        if (menu is not null)
        {
            ClosePopUpMenu(menu);
        }
    }

    // ----- the message pop-up -----

    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        SetLabel(MessageTitlePath, messageTitleText);
        SetLabel(MessageTextPath, messageText);
        ShowPopUpMenu(transform.Find(MessagePopUpPath)?.gameObject);
    }

    public void ShowPopUpMessageTitleText(string messageTitleText) => SetLabel(MessageTitlePath, messageTitleText);

    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        SetLabel(MessageTextPath, messageText);
        ShowPopUpMenu(transform.Find(MessagePopUpPath)?.gameObject);
    }

    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => ShowPopUpMessage(dialogTitleText, dialogMessageText);

    public void ShowPopUpDialogTitleText(string dialogTitleText) => ShowPopUpMessageTitleText(dialogTitleText);

    public void ShowPopUpDialogCustomMessageText(string dialogMessageText) => ShowPopUpMessageCustomMessageText(dialogMessageText);

    void SetLabel(string path, string text)
    {
        var label = transform.Find(path)?.GetComponent<Text>();
        if (label is not null)
        {
            label.text = text ?? "";
        }
    }

    /// <summary>Writes the text to the debug log; nothing is shown.</summary>
    public void ShowMessage(string message) => Debug.Log(message);

    // ----- scenes and objects -----

    public void LoadScene(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Debug.Log("Can't load scene: Level name to set");
            return;
        }
        SceneManager.LoadScene(levelName);
    }

    public void LoadSceneAsync(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Debug.Log("Can't load scene: Level name to set");
            return;
        }
        SceneManager.LoadSceneAsync(levelName);
    }

    public void EnableObject(GameObject? gameObject)
    {
        if (gameObject is not null && !gameObject.IsDestroyed && !gameObject.activeSelf)
        {
            gameObject.SetActive(true);
        }
    }

    public void DisableObject(GameObject? gameObject)
    {
        if (gameObject is not null && !gameObject.IsDestroyed && gameObject.activeSelf)
        {
            gameObject.SetActive(false);
        }
    }

    public void PlayButtonClicked()
    {
        if (!GlobalVariables.firstTimeMainScene)
        {
            GlobalVariables.firstTimeMainScene = true;
        }
    }

    internal static void ResetForNewRun()
    {
        activeMenu = "";
        bStartInterstitalShown = false;
    }
}
