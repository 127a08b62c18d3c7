using TidyRooms.Engine;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Content.PopUps;

/// <summary>The user-interface root of a scene as <see cref="SceneCanvas.Build"/> made it.</summary>
/// <param name="Canvas">"Canvas", the root, with the scene's <see cref="MenuManager"/>.</param>
/// <param name="Menus">The scene's pop-up manager.</param>
/// <param name="PopUps">"Canvas/PopUps", the parent of every pop-up (drawn above the screen).</param>
/// <param name="BlockAll">"Canvas/BlockAll", the input blocker (off), drawn above everything of the canvas.</param>
public sealed record SceneUi(GameObject Canvas, MenuManager Menus, Transform PopUps, CanvasGroup BlockAll)
{
    /// <summary>Adds to the scene's screen, below the pop-ups and the blocker.</summary>
    public SceneUi AddScreen(Action<Transform> screen)
    {
        screen(Canvas.transform);
        PopUps.SetAsLastSibling();
        BlockAll.transform.SetAsLastSibling();
        return this;
    }
}

/// <summary>
/// Builds a scene's user-interface root: "Canvas" with the <see cref="MenuManager"/>, the scene's own screen
/// (built by the given action), then "PopUps" and the input blocker "Canvas/BlockAll" on top.
/// </summary>
public static class SceneCanvas
{
    public static SceneUi Build(Action<Transform>? screen = null, int sortingOrder = 0)
    {
        var canvas = Ui.Canvas("Canvas", sortingOrder);
        var menus = canvas.AddComponent<MenuManager>();
        screen?.Invoke(canvas.transform);
        var popUps = Ui.Stretched(canvas.transform, "PopUps");
        var blocker = Ui.Blocker(canvas.transform, "BlockAll", on: false);
        return new SceneUi(canvas, menus, popUps.transform, blocker);
    }
}
