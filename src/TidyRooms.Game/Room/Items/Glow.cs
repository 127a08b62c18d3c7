using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Room;

/// <summary>A soft glow that sits on the item being worked on and follows it; hidden when no item is active.</summary>
public sealed class Glow : Behaviour
{
    public SpriteRenderer? imgGlow;
    public GameObject? ActiveItem;

    /// <summary>How much larger than the item the glow is drawn.</summary>
    public float margin = 1.35f;

    protected override void Start() => imgGlow = GetComponent<SpriteRenderer>();

    /// <summary>After every update, so that it sits where the item is in this frame's drawing.</summary>
    protected override void LateUpdate()
    {
        if (imgGlow is null)
        {
            return;
        }
        var item = ActiveItem;
        if (item is null || item.IsDestroyed)
        {
            imgGlow.enabled = false;
            return;
        }
        imgGlow.enabled = true;
        var p = item.transform.position;
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        if (item.GetComponent<SpriteRenderer>() is { sprite: { } s } && imgGlow.sprite is { } g)
        {
            var scale = item.transform.lossyScale;
            var size = MathF.Max(MathF.Abs(scale.X) * s.Size.X, MathF.Abs(scale.Y) * s.Size.Y) * margin;
            var k = size / MathF.Max(g.Size.X, 0.001f);
            transform.localScale = new Vector3(k, k, 1f);
        }
    }
}
