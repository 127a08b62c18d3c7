using System.Collections;
using TidyRooms.Engine;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rewards;

/// <summary>
/// The rate prompt on "PopUpRate": five stars and a refusal. A star lights the stars up to it; four or
/// five open the game's page (<see cref="GamePage"/>), fewer do not, and none does when the build has no page;
/// either way the prompt closes and the game never asks again. Refusing also ends the asking for good.
/// </summary>
public sealed class Rate : Behaviour
{
    public const string PopUpName = "PopUpRate";
    public const string StarsPath = "AnimationHolder/Body/ContentHolder/StarsHolder";

    /// <summary>Starts since the prompt was last shown.</summary>
    public static int appStartedNumber;

    /// <summary>1 once the player has answered the prompt.</summary>
    public static int alreadyRated;

    /// <summary>The page opened for four or five stars; "" opens none.</summary>
    public string rateUrlAndroid = "";

    /// <summary>The other store's page (kept for the design: README, "Kept though nothing uses them").</summary>
    public string rateUrlIOS = "";

    string rateURL = "";
    bool rateClicked;

    /// <summary>Path of star <paramref name="n"/> (1 to 5) below the pop-up.</summary>
    public static string StarPath(int n) => $"{StarsPath}/StarBG{n}/Star{n}";

    protected override void Start()
    {
        rateURL = rateUrlAndroid;
    }

    /// <summary>A star was tapped (1 to 5); only the first tap counts.</summary>
    public void RateClicked(int number)
    {
        if (rateClicked)
        {
            return;
        }
        StoreAnswered();
        rateClicked = true;
        StartCoroutine("ActivateStars", number);
    }

    public void ShowRateMenu()
    {
        GetComponent<Animator>()?.Play("Open");
    }

    public void HideRateMenu(GameObject? popUp)
    {
        GameObject.Find("Canvas")?.GetComponent<MenuManager>()?.ClosePopUpMenu(popUp);
    }

    /// <summary>The refusal button.</summary>
    public void NoThanks()
    {
        StoreAnswered();
        HideRateMenu(GameObject.Find(PopUpName));
    }

    IEnumerator ActivateStars(int number)
    {
        if (number is >= 1 and <= 3)
        {
            LightStars(number);
            yield return new WaitForSeconds(0.5f);
            HideRateMenu(GameObject.Find(PopUpName));
            yield return null;
        }
        else if (number is 4 or 5)
        {
            LightStars(number);
            if (rateURL.Length > 0)
            {
                Application.OpenURL(rateURL);
            }
            yield return new WaitForSeconds(0.5f);
            HideRateMenu(GameObject.Find(PopUpName));
            yield return new WaitForSeconds(0.5f);
            yield return null;
        }
        else
        {
            Debug.LogWarning($"Rate: star {number} does not exist; nothing lit.");
            yield return null;
        }
        StoreAnswered();
    }

    void LightStars(int number)
    {
        for (var n = 1; n <= number; n++)
        {
            transform.Find(StarPath(n))?.gameObject.SetActive(true);
        }
    }

    static void StoreAnswered()
    {
        alreadyRated = 1;
        PlayerPrefs.SetInt(PrefKeys.AlreadyRated, 1);
        PlayerPrefs.Save();
    }

    internal static void ResetForNewRun()
    {
        appStartedNumber = 0;
        alreadyRated = 0;
    }
}
