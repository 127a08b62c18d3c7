using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// Lays the children of a list content out at equal distances and sizes the content to hold them: stacked from the
/// top down (vertical), or from the right end leftwards (horizontal), with <see cref="itemSpacing"/> before, between
/// and after the items.
/// </summary>
public sealed class DynamicContentSize : Behaviour
{
    /// <summary>Items stacked along y (true) or along x (false).</summary>
    public bool isVertical = true;

    /// <summary>Gap before, between and after the items.</summary>
    public float itemSpacing = 10.0f;

    /// <summary>Size of one item along the list; taken from the first child at each layout.</summary>
    public float itemSize;

    /// <summary>Lays the list out at the end of this frame.</summary>
    public void SetSizeAndChildern() => StartCoroutine("WaitAndDoWork");

    IEnumerator WaitAndDoWork()
    {
        yield return new WaitForEndOfFrame();
        if (transform is not RectTransform content)
        {
            Debug.LogWarning($"DynamicContentSize on '{name}' needs a rectangle to lay out.");
            yield break;
        }
        var items = content.Children.OfType<RectTransform>().ToArray();
        var k = items.Length;
        if (k == 0)
        {
            yield break;
        }
        foreach (var item in items)
        {
            item.localScale = Vector3.One;
        }
        if (isVertical)
        {
            itemSize = items[0].Size.Y;
            var w = content.Size.X;
            content.SetSizeWithCurrentAnchors(0, w);
            content.SetSizeWithCurrentAnchors(1, itemSpacing * (k + 1) + itemSize * k);
            var y = content.Size.Y / 2 - itemSpacing - itemSize / 2;
            foreach (var item in items)
            {
                item.SetSizeWithCurrentAnchors(0, w);
                item.SetSizeWithCurrentAnchors(1, itemSize);
                item.localPosition = new Vector3(0, y, 0);
                y -= itemSpacing + itemSize;
            }
        }
        else
        {
            itemSize = items[0].Size.X;
            var h = content.Size.Y;
            content.SetSizeWithCurrentAnchors(0, itemSpacing * (k + 1) + itemSize * k);
            content.SetSizeWithCurrentAnchors(1, h);
            var x = content.Size.X / 2 - itemSpacing - itemSize / 2;
            foreach (var item in items)
            {
                item.SetSizeWithCurrentAnchors(0, itemSize);
                item.SetSizeWithCurrentAnchors(1, h);
                item.localPosition = new Vector3(x, 0, 0);
                x -= itemSpacing + itemSize;
            }
        }
    }
}
