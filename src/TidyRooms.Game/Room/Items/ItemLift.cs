using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Room;

/// <summary>
/// How a thing of the room sits in it and in the hand. Held, it lifts: it grows a little and its shadow falls away
/// under it. Set down, it squashes and settles in <see cref="SettleSeconds"/>, with a puff of dust where it lands on
/// the floor. Lying loose on the floor, it has a soft contact shadow, as the furniture in the pictures has. Only the
/// drawing changes (<see cref="SpriteRenderer.drawScale"/>): the transform and the collider keep their size.
/// </summary>
public sealed class ItemLift : Behaviour
{
    /// <summary>How much larger a held thing is drawn.</summary>
    public const float LiftScale = 1.08f;

    /// <summary>Seconds to lift fully, or to come down again.</summary>
    public const float LiftSeconds = 0.12f;

    /// <summary>Seconds from touching down to resting still.</summary>
    public const float SettleSeconds = 0.25f;

    /// <summary>How dark the shadow of a fully lifted thing is, against 1 for a contact shadow.</summary>
    const float LiftedShadow = 0.6f;

    /// <summary>How far under its resting place the shadow of a fully lifted thing lies, as a share of the thing's height.</summary>
    const float FallAway = 0.3f;

    /// <summary>World y of the room's floor line (where the floor meets the back wall); set when the room is fitted.</summary>
    public static float FloorY = float.NegativeInfinity;

    /// <summary>The room's shared puff of dust, played where something lands on the floor.</summary>
    public static ParticleSystem? Puff;

    /// <summary>The picture of a contact shadow (1 × 1 local units, stretched to the thing's width).</summary>
    public static Sprite? ShadowSprite;

    /// <summary>The shadow under this thing (an object of its own, so it neither turns nor scales with the thing).</summary>
    public SpriteRenderer? shadow;

    /// <summary>Carried things (not dirt, pictures or doors) rest loose on the floor and get a contact shadow there.</summary>
    public bool loose;

    SpriteRenderer? _sprite;
    Item? _item;
    float _lift;
    float _settle = -1f;

    /// <summary>0 resting, 1 fully lifted.</summary>
    public float Lift => _lift;

    /// <summary>True while it squashes and settles after touching down.</summary>
    public bool IsSettling => _settle >= 0f;

    protected override void Start()
    {
        _sprite = GetComponent<SpriteRenderer>();
        _item = GetComponent<Item>();
        if (shadow is null && ShadowSprite is not null)
        {
            var shadows = GameObject.Find("ItemShadows") ?? new GameObject("ItemShadows");
            var go = new GameObject("Shadow");
            go.transform.SetParent(shadows.transform, false);
            shadow = go.AddComponent<SpriteRenderer>();
            shadow.sprite = ShadowSprite;
            shadow.enabled = false;
        }
    }

    /// <summary>Plays the touch-down on <paramref name="thing"/> (an item set down, or the counterpart that took its place).</summary>
    public static void Land(GameObject thing)
    {
        if (thing.GetComponent<ItemLift>() is not { } lift)
        {
            return;
        }
        lift._settle = 0f;
        lift._lift = 0f;
        lift.enabled = true;
        if (lift.Bottom() is { } foot && foot.Y < FloorY && Puff is not null)
        {
            Puff.transform.position = new Vector3(foot.X, foot.Y, 0f);
            Puff.Emit(9);
        }
    }

    protected override void LateUpdate()
    {
        if (_sprite is null || _sprite.IsDestroyed)
        {
            HideShadow();
            return;
        }
        var held = _item is { bDrag: true };
        var step = Time.deltaTime / LiftSeconds;
        _lift = held ? Math.Min(1f, _lift + step) : Math.Max(0f, _lift - step);
        var lifted = 1f + (LiftScale - 1f) * Smooth(_lift);
        var squash = Vector2.One;
        if (_settle >= 0f)
        {
            _settle += Time.deltaTime;
            squash = Squash(_settle / SettleSeconds);
            if (_settle >= SettleSeconds)
            {
                _settle = -1f;
                squash = Vector2.One;
            }
        }
        _sprite.drawScale = squash * lifted;
        PlaceShadow();
    }

    /// <summary>Touch-down squash, then a small rebound, then still (p from 0 to 1).</summary>
    public static Vector2 Squash(float p)
    {
        if (p >= 1f)
        {
            return Vector2.One;
        }
        // a damped swing: flat and wide at once, a little tall and narrow, then a last small give
        var swing = MathF.Cos(p * MathF.PI * 2.2f) * (1f - p) * (1f - p);
        return new Vector2(1f + 0.12f * swing, 1f - 0.16f * swing);
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    void PlaceShadow()
    {
        if (shadow is null || shadow.IsDestroyed)
        {
            return;
        }
        var done = _item is null || _item.bTaskCompleted || !_item.enabled;
        var foot = Bottom();
        var onFloor = loose && !done && foot is { } f && f.Y < FloorY;
        var shown = _sprite!.enabled && foot is not null && (_lift > 0f || onFloor);
        shadow.enabled = shown;
        if (!shown)
        {
            return;
        }
        var (bottom, width, height) = (foot!.Value, Width(), Height());
        var k = Smooth(_lift);
        var drop = height * FallAway * k;
        shadow.transform.position = new Vector3(bottom.X, bottom.Y - drop, 0f);
        var w = width * (0.9f - 0.15f * k);
        shadow.transform.localScale = new Vector3(w, w * 0.22f, 1f);
        // resting: a contact shadow on the floor only; lifted: the same soft shadow wherever it is carried
        var resting = onFloor ? 1f : 0f;
        var strength = (resting + (LiftedShadow - resting) * k) * _sprite.color.a;
        shadow.color = new Color(1f, 1f, 1f, strength);
        shadow.sortingLayerName = _lift > 0f ? "MOVE" : "Default";
        shadow.sortingOrder = _lift > 0f ? 9 : -50;
    }

    void HideShadow()
    {
        if (shadow is { IsDestroyed: false })
        {
            shadow.enabled = false;
        }
    }

    /// <summary>
    /// Where the thing touches what it rests on, in the world: under its middle, a little above its picture's lower
    /// edge (the art keeps a margin, and few things fill their box), whatever way it is turned.
    /// </summary>
    Vector2? Bottom()
    {
        var r = _sprite ?? GetComponent<SpriteRenderer>();
        if (r?.sprite is null)
        {
            return null;
        }
        var centre = transform.position;
        return new Vector2(centre.X, centre.Y - Height() * FootBelowCentre);
    }

    /// <summary>Share of the picture's height from its middle down to where the thing touches the ground.</summary>
    const float FootBelowCentre = 0.4f;

    float Width() => _sprite?.sprite is { } s ? MathF.Abs(transform.lossyScale.X) * s.Size.X : 0f;

    float Height() => (_sprite ?? GetComponent<SpriteRenderer>())?.sprite is { } s ? MathF.Abs(transform.lossyScale.Y) * s.Size.Y : 0f;

    protected override void OnDestroy()
    {
        if (shadow is { IsDestroyed: false })
        {
            GameObject.Destroy(shadow.gameObject);
        }
    }

    protected override void OnDisable() => HideShadow();
}
