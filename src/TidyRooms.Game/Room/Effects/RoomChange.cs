using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;

namespace TidyRooms.Game.Room;

/// <summary>
/// The room's change, shown when it is tidied: the room as it was when it began lies over the tidy room and is wiped
/// away from left to right in <see cref="Seconds"/>, a bright edge running ahead of the tidy room, with the wipe's
/// sound. At the room's first frame every thing of the room is copied, as it lies then, into a hidden layer over the
/// room's picture (its copy of the picture hides the tidied things); the wipe shows that layer right of its edge only
/// (<see cref="WorldClip"/>). The copies draw with the same art as the room, so they cost no pictures of their own.
/// </summary>
public sealed class RoomChange : Behaviour
{
    /// <summary>How long the wipe takes.</summary>
    public const float Seconds = 1.5f;

    /// <summary>The layer of the room as it began is drawn over the room and under the tools and what is carried.</summary>
    public const string Layer = "HINT";

    /// <summary>Its drawing order within the layer starts here (under the hint's own images, which are never shown with it).</summary>
    const int OrderBase = -1000;

    /// <summary>The room's picture, from which the room as it began is copied.</summary>
    public Image? picture;

    /// <summary>The bright edge that runs across with the wipe (on a screen canvas, under the HUD).</summary>
    public RectTransform? edge;

    /// <summary>The layer of the room as it began, hidden until the wipe.</summary>
    public GameObject? before;

    float _elapsed = -1f;

    /// <summary>True while the wipe runs.</summary>
    public bool IsWiping => _elapsed >= 0f;

    /// <summary>How far across the wipe is, 0 to 1 (eased).</summary>
    public float Progress { get; private set; }

    /// <summary>The room's first frame: what it looks like as it begins is kept.</summary>
    protected override void Start() => before = CopyOfTheRoom();

    /// <summary>Starts the wipe from the room as it began to the room as it is.</summary>
    public void Play()
    {
        if (before is null || IsWiping)
        {
            return;
        }
        _elapsed = 0f;
        Progress = 0f;
        before.SetActive(true);
        edge?.gameObject.SetActive(true);
        Place();
        SoundManager.Instance?.Play_Wipe();
    }

    protected override void Update()
    {
        if (!IsWiping)
        {
            return;
        }
        _elapsed += Time.deltaTime;
        var t = Math.Clamp(_elapsed / Seconds, 0f, 1f);
        Progress = t * t * (3f - 2f * t);
        Place();
        if (t >= 1f)
        {
            _elapsed = -1f;
            edge?.gameObject.SetActive(false);
            if (before is not null)
            {
                GameObject.Destroy(before);
                before = null;
            }
        }
    }

    /// <summary>
    /// The edge crosses the game's screen (not the margins of a wider window, which show the room's surround, never
    /// copied); the room as it began keeps the part right of it, up to beyond the window's edge.
    /// </summary>
    void Place()
    {
        if (edge is not null)
        {
            var width = Canvas.ScreenReferenceSize.X;
            edge.anchoredPosition = new Vector2(-width / 2f + Progress * width, 0f);
        }
        if (Camera.main is not { } cam || before?.GetComponent<WorldClip>() is not { } clip)
        {
            return;
        }
        var x = cam.ScreenToWorldPoint(new Vector3(Progress * Screen.width, 0f, 0f)).X;
        var beyond = 2f * cam.orthographicSize * Math.Max(Screen.windowWidth, Screen.width) / Math.Max(1f, Screen.height);
        var at = cam.transform.position;
        clip.world = new Rect(x, at.Y - beyond, at.X + beyond - x, 2f * beyond);
    }

    /// <summary>
    /// The hidden layer: the room's picture and every thing drawn over it now (its items, their shadows), copied as
    /// they lie, in their drawing order.
    /// </summary>
    GameObject? CopyOfTheRoom()
    {
        if (picture is null || picture.sprite is null)
        {
            return null;
        }
        var layer = new GameObject("RoomBefore");
        layer.AddComponent<WorldClip>();
        var corners = new Vector3[4];
        picture.rectTransform.GetWorldCorners(corners);
        var backdrop = new GameObject("Picture");
        backdrop.transform.SetParent(layer.transform, false);
        backdrop.transform.position = (corners[0] + corners[2]) / 2f;
        backdrop.transform.localScale = new Vector3(corners[2].X - corners[0].X, corners[2].Y - corners[0].Y, 1f);
        var bg = backdrop.AddComponent<SpriteRenderer>();
        bg.sprite = new Sprite(picture.sprite.name, picture.sprite.AssetPath, Vector2.One);
        bg.sortingLayerName = Layer;
        bg.sortingOrder = OrderBase;
        var things = GameObject.FindObjectsOfType<SpriteRenderer>()
            .Where(r => r.isVisible && r.sprite is not null && r.sortingLayerName == "Default" && r.color.a > 0.01f && r.gameObject != backdrop)
            .OrderBy(r => r.sortingOrder)
            .ToList();
        var order = OrderBase + 1;
        foreach (var r in things)
        {
            var copy = new GameObject("Copy");
            copy.transform.SetParent(layer.transform, false);
            copy.transform.position = r.transform.position;
            copy.transform.rotation = r.transform.rotation;
            copy.transform.localScale = r.transform.lossyScale;
            var sr = copy.AddComponent<SpriteRenderer>();
            sr.sprite = r.sprite;
            sr.color = r.color;
            sr.flipX = r.flipX;
            sr.flipY = r.flipY;
            sr.drawScale = r.drawScale;
            sr.sortingLayerName = Layer;
            sr.sortingOrder = order++;
        }
        layer.SetActive(false);
        return layer;
    }
}
