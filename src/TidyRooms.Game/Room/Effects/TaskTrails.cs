/*
 * Builds one object that carries a ParticlesController and three sparkle emitters with identical
 * settings, handed over in its PS1, PS2 and PS3. Build calls Trail once for each, and Trail nests
 * a second emitter in the first, so moving a trail's transform takes its bright head along. The
 * code here only sets them up; moving them is left to the holder of the returned controller.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>The three sparkle trails that fly from a finished item to the task counter: golden stars with a glittering tail.</summary>
public static class TaskTrails
{
    public static ParticlesController Build()
    {
        var go = new GameObject("TaskParticles");
        var controller = go.AddComponent<ParticlesController>();
        controller.PS1 = Trail(go.transform, "PS1");
        controller.PS2 = Trail(go.transform, "PS2");
        controller.PS3 = Trail(go.transform, "PS3");
        return controller;
    }

    static ParticleSystem Trail(Transform parent, string name)
    {
        var ps = Emitter.Add(parent, name, 160, "UI/Sparkle", "TOOL", 20);
        ps.emission.rateOverTime = 60f;
        // Added to the rate over time, so a fast flight still leaves a filled tail: 5 units
        // travelled give about 70 more sparkles.
        ps.emission.rateOverDistance = 14f;
        ps.startLifetime = new FloatRange(0.35f, 0.6f);
        ps.startSpeed = new FloatRange(0.2f, 0.8f);
        ps.startSize = new FloatRange(0.18f, 0.38f);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.angularVelocity = new FloatRange(-180f, 180f);
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 0.12f;
        ps.sizeOverLifetime = new OverLifetime<float>(1f, 0f);
        ps.colorOverLifetime = new OverLifetime<Color>(Color.FromHex("#FFF3B0"), Color.FromHex("#F29E4C").WithAlpha(0f));

        var core = Emitter.Add(ps.transform, "Head", 40, "UI/Sparkle", "TOOL", 21);
        // With a life of 0.2 s, about 8 are alive at once (40 × 0.2).
        core.emission.rateOverTime = 40f;
        core.startLifetime = 0.2f;
        core.startSpeed = 0f;
        core.startSize = new FloatRange(0.45f, 0.6f);
        core.sizeOverLifetime = new OverLifetime<float>(1f, 0.3f);
        core.colorOverLifetime = new OverLifetime<Color>(Color.white, Color.FromHex("#F6D55C").WithAlpha(0f));
        return ps;
    }
}
