using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// A star's burst as it lands in its outline: a ring of small sparkles flies out from it, turning, shrinking and fading
/// in <see cref="Seconds"/>. Drawn with the pop-up (its own images), so it shows over the pop-up's panel.
/// </summary>
public sealed class StarBurst : Behaviour
{
    public const float Seconds = 0.55f;

    /// <summary>How far the sparkles fly, in the star's own sizes.</summary>
    const float Reach = 1.05f;

    public Image[] sparkles = [];

    float _elapsed = -1f;

    public bool IsBursting => _elapsed >= 0f;

    /// <summary>Builds the sparkles under <paramref name="star"/> (hidden until it lands).</summary>
    public static StarBurst Add(RectTransform star, Sprite sparkle, int count = 12)
    {
        var burst = star.gameObject.AddComponent<StarBurst>();
        burst.sparkles = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var go = GameObject.CreateUI("Spark" + (i + 1), star);
            var image = go.AddComponent<Image>();
            image.sprite = sparkle;
            image.raycastTarget = false;
            go.SetActive(false);
            burst.sparkles[i] = image;
        }
        return burst;
    }

    public void Burst()
    {
        _elapsed = 0f;
        foreach (var s in sparkles)
        {
            s.gameObject.SetActive(true);
        }
        Place();
    }

    /// <summary>Hidden again (the pop-up opens anew).</summary>
    public void Hide()
    {
        _elapsed = -1f;
        foreach (var s in sparkles)
        {
            s.gameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!IsBursting)
        {
            return;
        }
        _elapsed += Time.deltaTime;
        if (_elapsed >= Seconds)
        {
            Hide();
            return;
        }
        Place();
    }

    void Place()
    {
        var p = Math.Clamp(_elapsed / Seconds, 0f, 1f);
        var outward = 1f - (1f - p) * (1f - p);
        var size = ((RectTransform)transform).rect.size;
        var side = MathF.Max(size.X, size.Y);
        for (var i = 0; i < sparkles.Length; i++)
        {
            var angle = MathF.Tau * i / sparkles.Length + 0.3f;
            // every other sparkle a little shorter, so the ring reads as a burst, not a wheel
            var reach = side * Reach * (i % 2 == 0 ? 1f : 0.72f) * outward;
            var rt = sparkles[i].rectTransform;
            rt.anchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            var s = side * 0.34f * (1f - 0.6f * p);
            rt.sizeDelta = new Vector2(s, s);
            rt.localRotation = 200f * p * (i % 2 == 0 ? 1f : -1f);
            sparkles[i].color = Color.white.WithAlpha(1f - p * p);
        }
    }
}
