using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>Places the active children of its object each frame.</summary>
public abstract class LayoutGroup : Component
{
    internal override void OnAttached() => gameObject.World.LayoutGroups.Add(this);

    internal override void OnRemoved() => gameObject.World.LayoutGroups.Remove(this);

    /// <summary>Sets the children's anchored positions and sizes.</summary>
    public abstract void Arrange();

    protected IEnumerable<RectTransform> ActiveChildren() =>
        transform.Children.OfType<RectTransform>().Where(c => c.gameObject.activeSelf && !c.gameObject.IsDestroyed);
}

/// <summary>The direction in which a grid fills its cells first.</summary>
public enum GridAxis
{
    /// <summary>Along a row, then the next row.</summary>
    Horizontal,

    /// <summary>Down a column, then the next column.</summary>
    Vertical,
}

public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Lays children out in a grid of equal cells from the top left, row by row (or column by column, see <see cref="startAxis"/>).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public float paddingLeft;
    public float paddingTop;
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;
    public GridAxis startAxis = GridAxis.Horizontal;

    /// <summary>Columns used for the current size of the object.</summary>
    public int Columns(int childCount)
    {
        var rt = (RectTransform)transform;
        return constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, constraintCount),
            GridConstraint.FixedRowCount => Math.Max(1, (childCount + constraintCount - 1) / Math.Max(1, constraintCount)),
            _ => Math.Max(1, (int)((rt.Size.X - paddingLeft + spacing.X) / (cellSize.X + spacing.X))),
        };
    }

    public override void Arrange()
    {
        if (transform is not RectTransform rt)
        {
            return;
        }
        var children = ActiveChildren().ToArray();
        var cols = Columns(children.Length);
        var rows = constraint == GridConstraint.FixedRowCount
            ? Math.Max(1, constraintCount)
            : Math.Max(1, (children.Length + cols - 1) / cols);
        var r = rt.rect;
        for (var i = 0; i < children.Length; i++)
        {
            var c = children[i];
            var col = startAxis == GridAxis.Vertical ? i / rows : i % cols;
            var row = startAxis == GridAxis.Vertical ? i % rows : i / cols;
            var x = r.xMin + paddingLeft + col * (cellSize.X + spacing.X) + cellSize.X / 2;
            var y = r.yMax - paddingTop - row * (cellSize.Y + spacing.Y) - cellSize.Y / 2;
            var target = new Vector3(x, y, 0);
            if (c.anchorMin != new Vector2(0.5f, 0.5f) || c.anchorMax != new Vector2(0.5f, 0.5f) || c.sizeDelta != cellSize)
            {
                c.anchorMin = c.anchorMax = new Vector2(0.5f, 0.5f);
                c.sizeDelta = cellSize;
            }
            if (c.localPosition != target)
            {
                c.localPosition = target;
            }
        }
    }
}
