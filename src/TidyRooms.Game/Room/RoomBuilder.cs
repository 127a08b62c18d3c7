using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The room scene: the main camera with the room controller, the world (the surround of the picture, the two
/// background containers with the played room's anchors, the toolbar), the highlight "GLOW", the task trails, the HUD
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
        var fit = cam.AddComponent<RoomScreenFit>();
        // keys and the pad move a free pointer in the room
        cam.AddComponent<FreePointerArea>();

        var stage = new GameObject("RoomWorld");
        stage.transform.localScale = new Vector3(1f / RoomBackgrounds.PixelsPerUnit, 1f / RoomBackgrounds.PixelsPerUnit, 1f);
        fit.surround = RoomSurround.Build(stage.transform, room);
        var (levelBg, hintBg) = RoomBackgrounds.Build(stage.transform, room);
        fit.toolbar = (RectTransform)RoomToolbar.Build(stage.transform).transform.parent!;

        var scene = cam.AddComponent<RoomScene>();
        var timer = cam.AddComponent<GameTimer>();
        scene.LevelBg = levelBg;
        scene.HintBg = hintBg;
        scene.psController = TaskTrails.Build();
        scene.celebration = Celebration.Build(levelBg);
        scene.hintFrame = HintFrameView.Build();
        GroundEffects.Build();
        GlowObject();
        var hud = RoomHud.Build(scene, timer);
        if (Daily.DailyRoom.Current is { } daily && daily.Room == room)
        {
            DailyRoomLook.Build(daily, stage.transform, hud);
        }
        RoomPopUps.Build(scene, RoomCanvas.Build(scene));
        TutorialOverlay.Build(cam, room);
        SceneKit.FpsLabel();
        fit.levelContainer = levelBg.transform.parent;
        fit.hintContainer = hintBg.transform;
        fit.Fit();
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
