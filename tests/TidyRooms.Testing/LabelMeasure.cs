using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Testing;

/// <summary>The labels a player sees in a game as it stands, and how tall their letters are drawn in window pixels.</summary>
public static class LabelMeasure
{
    /// <summary>Every label with text that is drawn now (active, enabled, not faded out), whether or not something covers it.</summary>
    public static IEnumerable<Text> Shown(GameHarness game) =>
        game.World.AllObjects()
            .Where(g => g.activeInHierarchy && !g.IsDestroyed)
            .Select(g => g.GetComponent<Text>())
            .OfType<Text>()
            .Where(t => t.isVisible && !string.IsNullOrWhiteSpace(t.text) && t.color.a * t.GroupAlpha() > 0.05f);

    /// <summary>The size the label's letters are drawn at, in window pixels: its font size times the pixels one of its units covers.</summary>
    public static float PixelSize(Text text)
    {
        var rt = text.rectTransform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var topLeft = ToScreen(text, corners[1]);
        var topRight = ToScreen(text, corners[2]);
        var width = rt.rect.width;
        return width <= 0 ? 0 : text.fontSize * Vector2.Distance(topLeft, topRight) / width;
    }

    /// <summary>The object's path from its root, for messages.</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t is not null; t = t.parent)
        {
            names.Add(t.gameObject.name);
        }
        names.Reverse();
        return string.Join('/', names);
    }

    static Vector2 ToScreen(Text text, Vector3 p)
    {
        if (text.GetComponentInParent<Canvas>() is { renderMode: RenderMode.WorldSpace } && Camera.main is { } cam)
        {
            var s = cam.WorldToScreenPoint(p);
            return new Vector2(s.X, s.Y);
        }
        return Canvas.CanvasToScreen(new Vector2(p.X, p.Y));
    }
}
