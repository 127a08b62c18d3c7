using TidyRooms.Engine;

namespace TidyRooms.Game.State;

/// <summary>Holds the application identifier; its object stays alive across every scene load.</summary>
public sealed class GlobalVariables : Behaviour
{
    /// <summary>The application identifier, known once the component exists.</summary>
    public static string? applicationID;

    /// <summary>Set by the menu manager once the play button has been pressed in this run.</summary>
    public static bool firstTimeMainScene;

    /// <summary>Whether the ads were bought off (kept for the design: README, "Kept though nothing uses them").</summary>
    public static bool removeAdsOwned;

    /// <summary>The identifier the stores know the game by.</summary>
    public const string ApplicationId = "com.Brivelloq.Games";

    protected override void Awake()
    {
        firstTimeMainScene = false;
        GameObject.DontDestroyOnLoad(gameObject);
        applicationID = ApplicationId;
    }

    internal static void ResetForNewRun()
    {
        applicationID = null;
        firstTimeMainScene = false;
        removeAdsOwned = false;
    }
}
