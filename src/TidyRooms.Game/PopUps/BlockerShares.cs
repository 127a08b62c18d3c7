using TidyRooms.Engine;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// The count behind a scene's input blocker "Canvas/BlockAll": it stops touches while anyone holds a share (a pop-up
/// while its open or close animation plays, a scene change that is pending) and lets them through once the last
/// share is given back, so a pop-up that finishes opening never frees touches another one still holds.
/// </summary>
public sealed class BlockerShares : Component
{
    readonly HashSet<object> _holders = new(ReferenceEqualityComparer.Instance);

    /// <summary>The shares of that blocker (made on first use), or null without a blocker.</summary>
    public static BlockerShares? Of(CanvasGroup? blocker)
    {
        if (blocker is null || blocker.IsDestroyed)
        {
            return null;
        }
        return blocker.GetComponent<BlockerShares>() ?? blocker.gameObject.AddComponent<BlockerShares>();
    }

    /// <summary>True while someone holds a share.</summary>
    public bool IsHeld => _holders.Count > 0;

    public void Hold(object holder)
    {
        if (_holders.Add(holder))
        {
            Apply();
        }
    }

    public void Release(object holder)
    {
        if (_holders.Remove(holder))
        {
            Apply();
        }
    }

    void Apply()
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.blocksRaycasts = IsHeld;
        }
    }
}
