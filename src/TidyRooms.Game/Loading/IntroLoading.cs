using TidyRooms.Engine;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// The optional intro scene's component: loads the loading scene when asked. No intro scene is registered: the loading
/// scene is the first screen, and a screen before it would only delay the first picture.
/// </summary>
public sealed class IntroLoading : Behaviour
{
    public void LoadSpashScreen() => SceneManager.LoadScene("Splash");
}
