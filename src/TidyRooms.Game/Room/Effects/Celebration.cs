using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// Builds the room's celebration: the wipe from the room as it began to the tidy room (a screen canvas under the HUD),
/// then five confetti colours and the sparkles, over the room and under the HUD.
/// </summary>
public static class Celebration
{
    static readonly Color[] ConfettiColours = [Palette.Red, Palette.Yellow, Palette.Teal, Palette.Purple, Palette.Pink];

    /// <param name="roomPicture">The room's picture, over which the room as it began is copied for the wipe.</param>
    public static RoomCelebration Build(Image roomPicture)
    {
        var go = new GameObject("Celebration");
        var celebration = go.AddComponent<RoomCelebration>();
        var systems = new ParticleSystem[ConfettiColours.Length];
        for (var i = 0; i < systems.Length; i++)
        {
            systems[i] = Confetti(go.transform, i, ConfettiColours[i]);
        }
        celebration.confetti = systems;
        celebration.sparkles = Sparkles(go.transform);
        celebration.change = Change(roomPicture);
        return celebration;
    }

    /// <summary>The wipe and its bright edge (on a screen canvas under the HUD), hidden until the wipe.</summary>
    static RoomChange Change(Image roomPicture)
    {
        var canvas = Ui.Canvas("RoomChange", 5);
        var change = canvas.AddComponent<RoomChange>();
        change.picture = roomPicture;
        var edge = GameObject.CreateUI("WipeEdge", canvas.transform);
        var rt = (RectTransform)edge.transform;
        rt.anchorMin = new System.Numerics.Vector2(0.5f, 0f);
        rt.anchorMax = new System.Numerics.Vector2(0.5f, 1f);
        rt.sizeDelta = new System.Numerics.Vector2(WipeEdgeWidth, 0f);
        var glow = edge.AddComponent<Image>();
        glow.sprite = Art.UI("WipeEdge");
        glow.raycastTarget = false;
        edge.SetActive(false);
        change.edge = rt;
        return change;
    }

    /// <summary>Width of the wipe's bright edge, reference pixels.</summary>
    const float WipeEdgeWidth = 220f;

    static ParticleSystem Confetti(Transform parent, int index, Color colour)
    {
        var ps = Emitter.Add(parent, "Confetti" + (index + 1), 60, "UI/Confetti", "UI", 40 + index);
        ps.startLifetime = new FloatRange(2.0f, 2.6f);
        ps.startSpeed = new FloatRange(7.5f, 12.5f);
        ps.startSize = new FloatRange(0.2f, 0.32f);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.angularVelocity = new FloatRange(-420f, 420f);
        ps.gravity = new System.Numerics.Vector2(0f, -7.5f);
        ps.shape = ParticleShape.Cone;
        ps.shapeAngle = 18f;
        ps.shapeRadius = 0.25f;
        ps.startColor = colour;
        ps.colorOverLifetime = new OverLifetime<Color>(Color.white, Color.white.WithAlpha(0.7f));
        return ps;
    }

    static ParticleSystem Sparkles(Transform parent)
    {
        var ps = Emitter.Add(parent, "Sparkles", 120, "UI/Sparkle", "UI", 50);
        ps.startLifetime = new FloatRange(0.6f, 1.1f);
        ps.startSpeed = new FloatRange(1.5f, 5.5f);
        ps.startSize = new FloatRange(0.3f, 0.65f);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.angularVelocity = new FloatRange(-200f, 200f);
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 0.3f;
        ps.sizeOverLifetime = new OverLifetime<float>(1f, 0f);
        ps.colorOverLifetime = new OverLifetime<Color>(Color.FromHex("#FFFBE0"), Color.FromHex("#F6D55C").WithAlpha(0f));
        return ps;
    }
}
