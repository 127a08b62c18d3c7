using TidyRooms.Engine;

namespace TidyRooms.Game.Scenes;

/// <summary>The optional intro scene's component: loads the loading scene when asked.</summary>
public sealed class IntroLoading : Behaviour
{
    public void LoadSpashScreen() => SceneManager.LoadScene("Splash");
}
