using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Diagnostics;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content;

/// <summary>Pieces every scene has: the main camera, the hidden frame-rate label, and the objects kept for the whole run.</summary>
public static class SceneKit
{
    /// <summary>The main camera object (tag "MainCamera"); scene controllers sit on it.</summary>
    public static GameObject MainCamera(Color? background = null)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        if (background is not null)
        {
            cam.backgroundColor = background.Value;
        }
        return go;
    }

    /// <summary>A hidden frame-rate label on top of everything; F3 shows and hides it.</summary>
    public static void FpsLabel()
    {
        var canvas = Ui.Canvas("FPSCanvas", 5000);
        var toggle = canvas.AddComponent<FpsLabelToggle>();
        var label = Ui.Label(canvas.transform, "FPS", "", new Vector2(150, 1050), new Vector2(280, 50), 30, Color.green, Pin.BottomLeft, TextAnchor.MiddleLeft);
        label.outline = Color.black;
        label.gameObject.AddComponent<FPS_Counter>();
        toggle.label = label.gameObject;
        label.gameObject.SetActive(FpsLabelToggle.Shown);
    }

    /// <summary>Creates the objects that live for the whole run, once.</summary>
    public static void EnsureRunObjects()
    {
        if (GlobalVariables.applicationID is null)
        {
            MisplacedKeys.ReadBack();
            GameData.LoadProgress();
            var go = new GameObject("GlobalVariables");
            go.AddComponent<GlobalVariables>();
            go.AddComponent<Rewards.VisitClock>();
            new GameObject(nameof(Scenes.EscapeButtonManager)).AddComponent<Scenes.EscapeButtonManager>();
            Controls.ControlsOverlay.Create();
        }
        Sounds.SoundRig.Create();
    }
}

/// <summary>Shows or hides the frame-rate label with F3; the choice holds across scenes.</summary>
public sealed class FpsLabelToggle : Behaviour
{
    public static bool Shown;
    public GameObject? label;

    protected override void Update()
    {
        if (Controls.ControlTable.Pressed(Controls.GameAction.FrameRateLabel) && label is not null)
        {
            Shown = !Shown;
            label.SetActive(Shown);
        }
    }
}
