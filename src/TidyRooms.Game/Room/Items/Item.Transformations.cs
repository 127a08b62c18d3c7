using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Room;

/// <summary>How an item changes when its task is done: a crooked picture turns upright, a door or lid swaps for its closed
/// counterpart, a drawer with its clothes is wiped away, rubbish and dust fade out.</summary>
public partial class Item
{
    /// <summary>Turns a crooked item upright; only the first tap counts.</summary>
    public void Rotate()
    {
        if (bRotated)
        {
            return;
        }
        bRotated = true;
        StartCoroutine(RotateSprite(0.05f, 0.2f));
    }

    /// <summary>Turns from the start to the end rotation in <paramref name="rotateTime"/> seconds of frame time.</summary>
    IEnumerator RotateSprite(float waitTime, float rotateTime)
    {
        bTaskCompleted = true;
        RoomScene.bTaskAnim = true;
        bCleaning = true;
        SetGlow();
        LastTaskLock();
        yield return new WaitForSeconds(waitTime);
        var from = startRotation;
        var turn = Glide.DeltaAngle(startRotation, endRotation);
        var steps = 0;
        var elapsedTime = 0f;
        while (steps <= 999 && elapsedTime <= 1f)
        {
            steps++;
            elapsedTime += Time.deltaTime / rotateTime;
            yield return new WaitForEndOfFrame();
            var k = Math.Clamp(elapsedTime, 0f, 1f);
            transform.rotation = k >= 1f ? endRotation : from + turn * k;
        }
        SoundManager.Instance?.Play_Tick();
        ReportTask();
        if (Collider is { } col)
        {
            col.enabled = false;
        }
        enabled = false;
        ReleaseGlow();
        yield return new WaitForSeconds(0.5f);
        bCleaning = false;
    }

    /// <summary>Everything a holder must contain is in it: each listed name, with ";", occurs in what was put into it.</summary>
    bool ContainsAllDependents() =>
        DependentNames().All(n => ContainingItemsList.Contains(n + ";", StringComparison.Ordinal));

    /// <summary>Everything a holder must contain sits inside it as a direct child.</summary>
    bool HoldsAllDependentsAsChildren() =>
        DependentNames().All(n => transform.Children.Any(c => c.gameObject.name == n));

    IEnumerable<string> DependentNames() => DepnedentItemsList.Split(';', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Swaps the item for its counterpart at its end anchor (a door closes, a bed is made).</summary>
    public void ChangeSprite()
    {
        if (!ContainsAllDependents())
        {
            Shake.NotHere(gameObject);
            return;
        }
        LastTaskLock();
        ReplaceWithCounterpart(snap: false);
        bTaskCompleted = true;
        RoomScene.bTaskAnim = true;
        ReportTask();
        SoundManager.Instance?.Play_ToolClick();
        ItemSounds.Close(gameObject);
        StartCoroutine("CiscenjeJeUToku");
        if (Sprite is { } sr)
        {
            sr.enabled = false;
        }
    }

    /// <summary>
    /// Puts the counterpart ("_A" becomes "_B", or the alternative anchor's own counterpart after a snap) on the end
    /// anchor as scenery. After a snap the item itself goes away.
    /// </summary>
    void ReplaceWithCounterpart(bool snap)
    {
        var name = snap && selectedAltPrefabName != "" ? selectedAltPrefabName : gameObject.name.Replace("_A", "_B");
        var path = "Items/Room" + RoomScene.selectedRoom + "/" + name;
        var template = Resources.Load<Template>(path);
        GameObject? counterpart = null;
        if (template is not null && EndPosition is not null)
        {
            counterpart = GameObject.Instantiate(template);
            var anchor = EndPosition.transform;
            anchor.localScale = Vector3.One;
            counterpart.transform.SetParent(anchor, false);
            counterpart.transform.localPosition = Vector3.Zero;
            if (snap)
            {
                counterpart.transform.localScale = transform.localScale * endScaleFactor;
            }
            else
            {
                transform.localScale *= endScaleFactor;
                counterpart.transform.localScale = transform.localScale * endScaleFactor;
            }
            counterpart.transform.localRotation += endRotation;
            if (counterpart.GetComponent<Collider2D>() is { } col)
            {
                col.enabled = false;
            }
            if (counterpart.GetComponent<Item>() is { } item)
            {
                item.enabled = false;
            }
        }
        else
        {
            Debug.LogWarning($"No counterpart {path} for {gameObject.name}; the item is finished without it.");
        }
        if (!snap)
        {
            return;
        }
        if (counterpart is not null)
        {
            RecordInHolder(counterpart);
            counterpart.AddComponent<ItemLift>();
            ItemLift.Land(counterpart);
        }
        if (Sprite is { } sr)
        {
            sr.enabled = false;
        }
        bCleaning = false;
        ReleaseGlow();
        GameObject.Destroy(gameObject);
    }

    /// <summary>The short pause after a swap; then the hidden item goes away with its children.</summary>
    IEnumerator CiscenjeJeUToku()
    {
        bCleaning = true;
        yield return new WaitForSeconds(0.5f);
        bCleaning = false;
        if (Sprite is { enabled: false })
        {
            GameObject.Destroy(gameObject);
        }
    }

    /// <summary>Wipes the item (an open drawer with its clothes) away once everything it must hold is inside.</summary>
    public void EraseSprite()
    {
        if (!HoldsAllDependentsAsChildren())
        {
            Shake.NotHere(gameObject);
            return;
        }
        SoundManager.Instance?.Play_ToolClick();
        ItemSounds.Close(gameObject);
        bTaskCompleted = true;
        RoomScene.bTaskAnim = true;
        SetGlow();
        if (Collider is { } col)
        {
            col.enabled = false;
        }
        StartCoroutine(FadeOutSprite(0f, 1f));
    }

    /// <summary>A cleaning tool was dropped on this dirt: no tool finds it again, and it fades after a moment.</summary>
    public void FadeOut_CleaningTool()
    {
        if (Collider is { } col)
        {
            col.enabled = false;
        }
        StartCoroutine(FadeOutSprite(0.3f, 1f));
    }

    /// <summary>Fades the item and its direct children out together in steps of 0.05 s, reports the task and removes it.</summary>
    IEnumerator FadeOutSprite(float waitTime, float fadeTime)
    {
        bCleaning = true;
        LastTaskLock();
        yield return new WaitForSeconds(waitTime);
        var own = Sprite;
        var children = new List<SpriteRenderer>();
        foreach (var child in transform.Children)
        {
            if (child.gameObject.GetComponent<SpriteRenderer>() is { } sr)
            {
                children.Add(sr);
            }
        }
        var fadeStep = 0.05f / fadeTime;
        while (own is not null && own.color.a > 0f)
        {
            yield return new WaitForSeconds(0.05f);
            var c = new Color(1f, 1f, 1f, own.color.a - fadeStep);
            own.color = c;
            foreach (var sr in children)
            {
                sr.color = c;
            }
        }
        ReportTask();
        ReleaseGlow();
        yield return new WaitForSeconds(0.5f);
        bCleaning = false;
        GameObject.Destroy(gameObject);
    }
}
