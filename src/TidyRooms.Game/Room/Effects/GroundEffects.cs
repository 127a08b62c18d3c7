using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// What things of the room leave on the floor: the soft contact shadow under them, and the puff of dust (a few small
/// clouds that spread along the floor and fade) where one lands on it.
/// </summary>
public static class GroundEffects
{
    public static ParticleSystem Build()
    {
        ItemLift.ShadowSprite = Art.Sprite("UI/SoftShadow", 1f, 1f);
        var go = new GameObject("LandingPuff");
        var ps = Emitter.Add(go.transform, "Puff", 40, "UI/Puff", "Default", -40);
        ps.startLifetime = new FloatRange(0.3f, 0.45f);
        ps.startSpeed = new FloatRange(0.6f, 1.4f);
        ps.startSize = new FloatRange(0.16f, 0.3f);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.angularVelocity = new FloatRange(-90f, 90f);
        ps.shape = ParticleShape.Cone;
        ps.shapeAngle = 80f;
        ps.shapeRadius = 0.2f;
        ps.gravity = new System.Numerics.Vector2(0f, -1.2f);
        ps.sizeOverLifetime = new OverLifetime<float>(0.7f, 1.25f);
        ps.colorOverLifetime = new OverLifetime<Color>(Color.white.WithAlpha(0.85f), Color.white.WithAlpha(0f));
        ItemLift.Puff = ps;
        return ps;
    }
}
