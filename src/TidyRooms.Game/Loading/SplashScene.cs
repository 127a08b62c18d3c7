using System.Collections;
using TidyRooms.Engine;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// The loading scene: counts the start, fills the progress bar in twenty steps of 0.05 seconds and then
/// loads the home scene. The bar shows this timed fill, not the progress of any loading.
/// </summary>
public sealed class SplashScene : Behaviour
{
    int appStartedNumber;
    Image? progressBar;
    float myProgress;
    string sceneToLoad = "";

    protected override void Start()
    {
        sceneToLoad = "Home";
        progressBar = GameObject.Find("ProgressBar")?.GetComponent<Image>();
        appStartedNumber = PlayerPrefs.HasKey(PrefKeys.AppStartedNumber) ? StartCount.After(StartCount.Read()) : 1;
        PlayerPrefs.SetInt(PrefKeys.AppStartedNumber, appStartedNumber);
        Debug.Log("appStartedNumber " + appStartedNumber);
        StartCoroutine("LoadScene");
    }

    IEnumerator LoadScene()
    {
        while (true)
        {
            if (myProgress >= 1.0f)
            {
                SceneManager.LoadScene(sceneToLoad);
                yield break;
            }
            myProgress += 0.05f;
            if (progressBar is not null)
            {
                progressBar.fillAmount = myProgress;
            }
            yield return new WaitForSeconds(0.05f);
        }
    }
}
