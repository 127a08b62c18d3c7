using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>A drawn user-interface element: a colour and whether it takes pointer hits.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    public bool enabled = true;

    /// <summary>A state tint a control lays over the colour (pressed, disabled); drawing multiplies it in.</summary>
    public Color Tint { get; set; } = Color.white;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The alpha of the enclosing canvas groups multiplied together.</summary>
    public float GroupAlpha()
    {
        var a = 1f;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is not null)
            {
                a *= g.alpha;
                if (g.ignoreParentGroups)
                {
                    break;
                }
            }
        }
        return a;
    }

    /// <summary>True when the enclosing groups let pointer hits through to this graphic.</summary>
    public bool GroupsBlockRaycasts()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is not null)
            {
                if (!g.blocksRaycasts)
                {
                    return false;
                }
                if (g.ignoreParentGroups)
                {
                    break;
                }
            }
        }
        return true;
    }

    public bool isVisible => enabled && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>The canvas this graphic belongs to.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>True when a point in the canvas's space (reference units for screen space, world for world space) is inside.</summary>
    public bool Contains(Vector2 canvasPoint) => rectTransform.ContainsWorldPoint(canvasPoint);
}

/// <summary>How an image is cut to show a fill amount.</summary>
public enum ImageType
{
    Simple,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A sprite stretched over its rectangle, optionally cut to a fill amount.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>0…1; with <see cref="ImageType.Filled"/> the picture shows up to this fraction.</summary>
    public float fillAmount = 1f;

    /// <summary>0 = fill from the left (or bottom), 1 = from the right (or top).</summary>
    public int fillOrigin;

    /// <summary>Keeps the sprite's aspect inside the rectangle.</summary>
    public bool preserveAspect;
}

/// <summary>Horizontal and vertical placement of text in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>The game's two faces of letters.</summary>
public enum FontFace
{
    /// <summary>The readable face of every text.</summary>
    Text,

    /// <summary>The rounded face of titles and buttons.</summary>
    Display,
}

/// <summary>A text label drawn in its rectangle; rich-text markup tags are not drawn.</summary>
public sealed class Text : Graphic
{
    public string text = "";

    /// <summary>Which of the game's faces the letters are drawn in.</summary>
    public FontFace face = FontFace.Text;

    /// <summary>Height of the letters in canvas units.</summary>
    public int fontSize = 48;

    public TextAnchor alignment = TextAnchor.MiddleCenter;

    /// <summary>An optional outline colour (drawn behind the letters).</summary>
    public Color? outline;

    public Text()
    {
        raycastTarget = false;
    }
}
