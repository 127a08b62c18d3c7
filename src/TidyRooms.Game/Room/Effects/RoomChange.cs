using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;

namespace TidyRooms.Game.Room;

/// <summary>
/// The room's change, shown when it is tidied: the picture of the room as it was when it began (taken at its first
/// frame) lies over the tidy room and is wiped away from left to right in <see cref="Seconds"/>, a bright edge running
/// ahead of the tidy room, with the wipe's sound. The HUD stays over it.
/// </summary>
public sealed class RoomChange : Behaviour
{
    /// <summary>How long the wipe takes.</summary>
    public const float Seconds = 1.5f;

    /// <summary>The name of the picture of the room as it began.</summary>
    public const string BeforeName = "RoomBefore";

    /// <summary>The messy room, filled from the wipe's edge to the right.</summary>
    public Image? before;

    /// <summary>The bright edge that runs across with the wipe.</summary>
    public RectTransform? edge;

    float _elapsed = -1f;

    /// <summary>True while the wipe runs.</summary>
    public bool IsWiping => _elapsed >= 0f;

    /// <summary>How far across the wipe is, 0 to 1 (eased).</summary>
    public float Progress { get; private set; }

    /// <summary>The room's first frame: the host keeps a picture of it as it began.</summary>
    protected override void Start() => World.Current?.Pictures.Take(BeforeName);

    /// <summary>Starts the wipe from the room as it began to the room as it is.</summary>
    public void Play()
    {
        if (before is null || IsWiping)
        {
            return;
        }
        _elapsed = 0f;
        Progress = 0f;
        before.sprite = WorldPictures.SpriteOf(BeforeName);
        before.fillAmount = 1f;
        before.gameObject.SetActive(true);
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
            before!.gameObject.SetActive(false);
            before.sprite = null;
            edge?.gameObject.SetActive(false);
            World.Current?.Pictures.Release(BeforeName);
        }
    }

    /// <summary>The messy room keeps the part right of the edge; the edge sits where the wipe is.</summary>
    void Place()
    {
        if (before is null)
        {
            return;
        }
        before.fillAmount = 1f - Progress;
        if (edge is not null)
        {
            var width = Canvas.ScreenReferenceSize.X;
            edge.anchoredPosition = new Vector2(-width / 2f + Progress * width, 0f);
        }
    }
}
