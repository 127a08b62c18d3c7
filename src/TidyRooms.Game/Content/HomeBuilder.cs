using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content;

/// <summary>The home scene: the home backdrop and the title (its menu grows with the home screen's controls).</summary>
public static class HomeBuilder
{
    public const string Name = "Home";

    public static void Build(World world)
    {
        SceneKit.EnsureRunObjects();
        SceneKit.MainCamera(Palette.Cream);
        var canvas = Ui.Canvas("Canvas");
        Ui.FullImage(canvas.transform, "Background", Art.UI("HomeBackground"));
        Title.Add(canvas.transform, new Vector2(960, 300), 1f);
        SceneKit.FpsLabel();
    }
}
