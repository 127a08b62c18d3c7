using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The room scene: the main camera with the room controller, the world (a frame behind the picture, the two
/// background containers with every room's anchors, the toolbar), the highlight "GLOW", the task trails, the HUD
/// and the UI root "Canvas" with its pop-ups and input blocker.
/// </summary>
public static class RoomBuilder
{
    public const string Name = "Room";

    public static void Build(World world)
    {
        SceneKit.EnsureRunObjects();
        var room = RoomScene.selectedRoom;
        var cam = SceneKit.MainCamera(Color.FromHex("#3B2C22"));
        cam.AddComponent<RoomCameraFit>();
        // keys and the pad move a free pointer in the room
        cam.AddComponent<FreePointerArea>();

        var stage = new GameObject("RoomWorld");
        stage.transform.localScale = new Vector3(1f / RoomBackgrounds.PixelsPerUnit, 1f / RoomBackgrounds.PixelsPerUnit, 1f);
        Frame(stage.transform, room);
        var (levelBg, hintBg) = RoomBackgrounds.Build(stage.transform, room);
        RoomToolbar.Build(stage.transform);

        var scene = cam.AddComponent<RoomScene>();
        var timer = cam.AddComponent<GameTimer>();
        scene.LevelBg = levelBg;
        scene.HintBg = hintBg;
        scene.psController = TaskTrails.Build();
        scene.celebration = Celebration.Build();
        GlowObject();
        RoomHud.Build(scene, timer);
        RoomPopUps.Build(scene, RoomCanvas.Build(scene));
        TutorialOverlay.Build(cam, room);
        SceneKit.FpsLabel();
    }

    /// <summary>
    /// The room picture again, darker, behind the real one, where the picture's offset or the window's shape leaves
    /// the screen's edge uncovered: mirrored above and below (ceiling and floor seem to go on) and enlarged at the
    /// sides of wide windows.
    /// </summary>
    static void Frame(Transform stage, int room)
    {
        if (room is < 1 or > 8)
        {
            return;
        }
        var frame = new GameObject("RoomFrame");
        frame.transform.SetParent(stage, false);
        FramePicture(frame.transform, room, Vector3.Zero, 1.45f, flipY: false, order: -101);
        // The containers are fitted to the screen once, when the room starts; the mirrors follow that fit.
        var s = RoomScene.ScreenFitFactor(Screen.width, Screen.height);
        var y = RoomScene.BackgroundOffset(room) ?? 0f;
        FramePicture(frame.transform, room, new Vector3(0, (1080f + y) * s, 0), s, flipY: true, order: -100);
        FramePicture(frame.transform, room, new Vector3(0, (-1080f + y) * s, 0), s, flipY: true, order: -100);
    }

    static void FramePicture(Transform frame, int room, Vector3 at, float scale, bool flipY, int order)
    {
        var go = new GameObject(flipY ? "Mirror" : "Wide");
        go.transform.SetParent(frame, false);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = RoomTemplates.RoomPicture(room);
        sr.sortingLayerName = "Background";
        sr.sortingOrder = order;
        sr.flipY = flipY;
        sr.color = new Color(0.72f, 0.68f, 0.66f, 1f);
    }

    static void GlowObject()
    {
        var go = new GameObject("GLOW");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Art.Sprite("UI/Glow", 1f, 1f);
        sr.sortingLayerName = "Default";
        sr.sortingOrder = -5;
        sr.enabled = false;
        go.AddComponent<Glow>();
    }
}
