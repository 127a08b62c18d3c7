using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// Keeps the whole width of the room in view: on screens narrower than 16:9 the room camera shows more height
/// instead of cutting the room's sides off (where items lie), and the frame behind the picture fills the rest.
/// </summary>
public sealed class RoomCameraFit : Behaviour
{
    /// <summary>Half the view's height in world units for a screen of that aspect (5 from 16:9 on).</summary>
    public static float OrthographicSizeFor(float aspect) => 5f * MathF.Max(1f, 1.7777778f / MathF.Max(aspect, 0.1f));

    static float Aspect => Screen.width / (float)Math.Max(1, Screen.height);

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        if (GetComponent<Camera>() is { } cam)
        {
            cam.orthographicSize = OrthographicSizeFor(Aspect);
        }
    }

    /// <summary>The view's size in reference pixels (108 to a world unit).</summary>
    public static System.Numerics.Vector2 ViewInPixels()
    {
        var height = 2f * OrthographicSizeFor(Aspect) * RoomBackgrounds.PixelsPerUnit;
        return new System.Numerics.Vector2(height * Aspect, height);
    }
}
