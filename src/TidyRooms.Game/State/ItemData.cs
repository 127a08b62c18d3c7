using System.Numerics;

namespace TidyRooms.Game.State;

/// <summary>One catalogue row: one task of a room. Rows only set the fields that differ from these defaults.</summary>
public sealed class ItemData
{
    public ItemActionType ACTION = ItemActionType.rotate;
    public Vector2 SCALE = Vector2.One * 45f;
    public float END_SCALE_FACTOR = 1f;
    public string END_POS_ANCHOR = "";
    public string START_POS_ANCHORS = "";
    public int START_ROT;
    public float END_ROT = -999f;
    public ToolType TOOL = ToolType.none;
    public string ITEM_HOLDER = "";
    public bool DESTROY_WITH_I_H;
    public string ITEMS_LIST = "";
    public string END_POS_ANCHOR2 = "";
    public string PREFAB2 = "";

    /// <summary>A copy of the row to change without touching the catalogue (the daily room's mess).</summary>
    public ItemData Copy() => (ItemData)MemberwiseClone();
}
