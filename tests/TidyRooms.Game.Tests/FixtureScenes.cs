using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Scenes;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>Records the scene commands and room messages that reach the main camera's object.</summary>
sealed class CameraRecorder : Behaviour
{
    public readonly List<string> Calls = [];

    /// <summary>An entry the map's back action pushes, as its leave question would.</summary>
    public string? PushOnBack;

    void btnBackClick()
    {
        Calls.Add("btnBackClick");
        if (PushOnBack is not null)
        {
            EscapeButtonManager.AddEscapeButonFunction(PushOnBack, "");
        }
    }

    void btnPauseClick() => Calls.Add("btnPauseClick");

    void btnCloseMoreAppsClick() => Calls.Add("btnCloseMoreAppsClick");

    void Custom(string arg)
    {
        Calls.Add("Custom " + arg);
        EscapeButtonManager.AddEscapeButonFunction("Pushed", "");
    }

    void FinishWatchingVideo(bool ok)
    {
        Calls.Add("FinishWatchingVideo");
        Debug.Log("room heard FinishWatchingVideo");
    }

    void FinishWatchingVideoError(bool ok) => Calls.Add("FinishWatchingVideoError");
}

/// <summary>Small scenes for the menu, back-key and ads tests: a camera with a recorder and a canvas with two pop-ups.</summary>
static class FixtureScenes
{
    /// <summary>Boots the game, lets the ads manager start on the loading scene, then loads the fixture scene.</summary>
    public static GameHarness BootInto(string scene, HarnessOptions? options = null, float warmUp = 0f)
    {
        var game = GameHarness.Boot(options);
        game.RunFrames(1); // the objects kept for the run take their start moment on the loading scene
        if (warmUp > 0)
        {
            game.RunSeconds(warmUp);
        }
        Register(game.World, scene);
        Load(game, scene);
        return game;
    }

    public static void Register(World world, string scene) => world.Scenes.Register(scene, _ => Build(scene));

    public static void Load(GameHarness game, string scene)
    {
        game.World.Scenes.Load(scene);
        game.RunFrames(1);
    }

    /// <summary>A fixture named "Room" declares its pop-ups as the room does its own: the back key does nothing on them.</summary>
    static void Build(string scene)
    {
        var back = scene == "Room" ? BackKey.DoesNothing : BackKey.Closes;
        SceneKit.EnsureRunObjects();
        SceneKit.MainCamera().AddComponent<CameraRecorder>();
        var ui = SceneCanvas.Build(canvas => Ui.FullImage(canvas, "Background", null, Color.white));
        foreach (var name in new[] { "PopUpA", "PopUpB" })
        {
            var popUp = PopUpKit.Panel(ui.PopUps, name, name, back);
            PopUpKit.AddTextButton(popUp, "ButtonClose", "Close", new Vector2(960, 760), () => ui.Menus.ClosePopUpMenu(popUp));
        }
        PopUpKit.Message(ui.PopUps, ui.Menus, back);
    }

    public static CameraRecorder Recorder(this GameHarness game) => game.Find("Main Camera")!.GetComponent<CameraRecorder>()!;

    public static MenuManager Menus(this GameHarness game) => game.Find("Canvas")!.GetComponent<MenuManager>()!;

    /// <summary>A pop-up by name, active or not.</summary>
    public static GameObject PopUp(this GameHarness game, string name) => game.FindAll(name).Single();

    /// <summary>The back-button stack from bottom to top.</summary>
    public static string[] BackStack() => EscapeButtonManager.EscapeButonFunctionStack.Reverse().ToArray();
}
