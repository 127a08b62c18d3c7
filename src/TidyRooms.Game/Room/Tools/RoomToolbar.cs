using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The toolbar in the bottom-left corner: three slots "Tool01Mask"…"Tool03Mask" (each clipped, with its slot
/// picture) inside "Tool01"…"Tool03" beside their "toolInactive" covers, and "ActiveTool", which carries a tool
/// while it is dragged. It is a world-space canvas over the camera's view (the room's fit keeps it the view's size), so tools have world
/// positions.
/// </summary>
public static class RoomToolbar
{
    public const float SlotSize = 150f;

    public static readonly Vector2[] SlotCenters = [new(110, 990), new(270, 990), new(430, 990)];

    /// <summary>Builds the toolbar; returns the first slot's group (it holds "Tool01Mask").</summary>
    public static GameObject Build(Transform world)
    {
        var bar = GameObject.CreateUI("Toolbar", world);
        var canvas = bar.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = "TOOL";
        GameObject? first = null;
        for (var i = 0; i < 3; i++)
        {
            var group = Ui.Node(bar.transform, $"Tool0{i + 1}", SlotCenters[i], new Vector2(SlotSize, SlotSize), Pin.BottomLeft);
            first ??= group;
            var mask = Ui.Stretched(group.transform, $"Tool0{i + 1}Mask");
            var slot = mask.AddComponent<Image>();
            slot.sprite = Art.UI("ToolSlot");
            slot.raycastTarget = false;
            mask.AddComponent<RectMask2D>();
            var cover = Ui.FullImage(group.transform, "toolInactive", Art.UI("ToolInactive"));
            cover.enabled = false;
        }
        Ui.Stretched(bar.transform, "ActiveTool");
        return first!;
    }
}
