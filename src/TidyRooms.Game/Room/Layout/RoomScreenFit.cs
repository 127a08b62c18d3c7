using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// Fits the room to the window when it is built and again whenever the window's size changes: the camera shows the
/// whole 1920 × 1080 reference (more height on narrower windows, more width on wider ones), the toolbar spans the
/// view, both background containers take the screen-fit factor and the surround covers what the picture leaves
/// open. The places that items and tools glide back to move with them, so nothing jumps away from where the player
/// sees it.
/// </summary>
public sealed class RoomScreenFit : Behaviour
{
    public Transform? levelContainer;
    public Transform? hintContainer;
    public RectTransform? toolbar;
    public RoomSurround? surround;

    (int Width, int Height)? _fitted;

    /// <summary>Half the view's height in world units: the reference's height, or more when the window is narrower than 16:9.</summary>
    public static float OrthographicSize => Canvas.ScreenReferenceSize.Y / 2f / RoomBackgrounds.PixelsPerUnit;

    (int Width, int Height) _window;

    protected override void LateUpdate()
    {
        if (_fitted != (Screen.width, Screen.height))
        {
            Fit();
        }
        else if (_window != (Screen.windowWidth, Screen.windowHeight))
        {
            // the same screen in a window of another shape: only the surround reaches further or less far
            _window = (Screen.windowWidth, Screen.windowHeight);
            surround?.Fit();
        }
    }

    /// <summary>Fits everything to the window as it is now.</summary>
    public void Fit()
    {
        var refit = _fitted is not null;
        _fitted = (Screen.width, Screen.height);
        _window = (Screen.windowWidth, Screen.windowHeight);
        if (GetComponent<Camera>() is { } cam)
        {
            cam.orthographicSize = OrthographicSize;
        }
        FitToolbar();
        FitContainers(refit);
        surround?.Fit();
    }

    void FitToolbar()
    {
        if (toolbar is null)
        {
            return;
        }
        var tools = toolbar.gameObject.GetComponentsInChildren<CleaningTool>(true)
            .Where(t => t.StartParent is not null && !t.StartParent.IsDestroyed)
            .Select(t => (Tool: t, Local: t.StartParent!.transform.InverseTransformPoint(t.StartPosition)))
            .ToList();
        toolbar.sizeDelta = Canvas.ScreenReferenceSize;
        foreach (var (tool, local) in tools)
        {
            tool.StartPosition = tool.StartParent!.transform.TransformPoint(local);
        }
    }

    void FitContainers(bool refit)
    {
        var s = RoomScene.ScreenFitFactor(Screen.width, Screen.height);
        var scale = new Vector3(s, s, s);
        if (levelContainer is null)
        {
            return;
        }
        var items = levelContainer.gameObject.GetComponentsInChildren<Item>(true)
            .Where(i => i.enabled && !i.bTaskCompleted)
            .Select(i => (Item: i, Local: levelContainer.InverseTransformPoint(i.StartPosition)))
            .ToList();
        levelContainer.localScale = scale;
        if (hintContainer is not null)
        {
            hintContainer.localScale = scale;
        }
        foreach (var (item, local) in items)
        {
            item.StartPosition = levelContainer.TransformPoint(local);
        }
        if (RoomLayouts.For(RoomScene.selectedRoom) is { } layout)
        {
            ItemLift.FloorY = levelContainer.TransformPoint(new Vector3(0f, layout.InContainer(new Vector2(0f, layout.FloorTop)).Y, 0f)).Y;
        }
        if (refit && GameObject.Find("TopLeftBorder") is { } border)
        {
            Item.TopBorder = border.transform.position.Y;
            Item.LeftBorder = border.transform.position.X;
        }
    }
}
