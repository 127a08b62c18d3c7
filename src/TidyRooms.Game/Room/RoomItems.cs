using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The room's builder for its rows, run by the room controller as the room starts: each row of the played room
/// becomes an item under one of its start anchors (picked at random), scaled and turned as the row says, with the
/// row's values in its <see cref="Item"/>, dirt on its tool's layer and in that tool's count, and its hint image; each
/// counts as a task. A row whose template or anchor is missing is skipped with an error line, so the room can still be
/// finished.
/// </summary>
public static class RoomItems
{
    /// <summary>Makes the items and hint images of room <paramref name="n"/> for <paramref name="scene"/>.</summary>
    public static void Create(RoomScene scene, int n)
    {
        if (GameObject.Find("TopLeftBorder") is { } border)
        {
            Item.TopBorder = border.transform.position.Y;
            Item.LeftBorder = border.transform.position.X;
        }
        ItemsData.Init(n);
        // the daily room is made of the day's rows
        if (RoomScene.Daily is { } daily)
        {
            ItemsData.ActiveRoom = daily.Rows;
        }
        foreach (var (key, row) in ItemsData.ActiveRoom)
        {
            var star = key.IndexOf('*');
            var name = star < 0 ? key : key[..star];
            Debug.Log(name);
            var template = Resources.Load<Template>("Items/Room" + n + "/" + name);
            if (template is null)
            {
                SkipRow(n, key, "no template Items/Room" + n + "/" + name);
                continue;
            }
            var starts = row.START_POS_ANCHORS.Split(';');
            var startName = starts[Engine.Random.Range(0, starts.Length)];
            var anchor = GameObject.Find("ImageBG/Room" + n + "/" + startName);
            if (anchor is null)
            {
                SkipRow(n, key, "no start anchor " + startName);
                continue;
            }
            GameObject? end = null;
            GameObject[] alternatives = [];
            if (row.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.changeSprite)
            {
                end = GameObject.Find("ImageBG/Room" + n + "/" + row.END_POS_ANCHOR);
                alternatives = AlternativeAnchors(n, key, row);
                // An item to carry with nowhere to go could never be done.
                if (end is null && !alternatives.Any(a => a is not null) && row.ACTION is not ItemActionType.changeSprite)
                {
                    SkipRow(n, key, "no end anchor " + row.END_POS_ANCHOR);
                    continue;
                }
            }
            // Only a row that became an item on its place is a task: the room stays winnable.
            GameData.TotalTasks += 1;
            var instance = GameObject.Instantiate(template);
            instance.transform.SetParent(anchor.transform, false);
            anchor.transform.localScale = Vector3.One;
            instance.transform.localPosition = Vector3.Zero;
            instance.transform.localScale = new Vector3(row.SCALE.X, row.SCALE.Y, 1f);
            instance.transform.localRotation += row.START_ROT;
            instance.name = name;
            var item = instance.GetComponent<Item>();
            if (item is not null)
            {
                Fill(item, row, instance);
            }
            if (row.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.dispose)
            {
                instance.AddComponent<ItemLift>().loose = true;
            }
            if (row.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.changeSprite && item is not null)
            {
                item.EndPosition = end;
                if (row.END_POS_ANCHOR2 != "")
                {
                    item.alternativeEndPositions = alternatives;
                }
                item.alternativePrefabsName = row.PREFAB2;
            }
            if (row.ACTION == ItemActionType.clean)
            {
                for (var i = 0; i < 3; i++)
                {
                    if (scene.tools[i] == row.TOOL)
                    {
                        instance.layer = LayerMask.NameToLayer("Tool" + (i + 1) + "Interact");
                        RoomScene.ToolActionsLeft[i] += 1;
                    }
                }
                var p = anchor.transform.position;
                anchor.transform.position = new Vector3(p.X, p.Y, p.Z + 0.1f);
            }
            var hinted = row.ACTION is ItemActionType.rotate or ItemActionType.changeSprite
                || (row.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite && !row.DESTROY_WITH_I_H);
            if (hinted)
            {
                CreateHintImage(scene, n, row, instance, startName, item?.EndPosition);
            }
        }
    }

    /// <summary>A catalogue row the room cannot make: it is not counted, and the log says why.</summary>
    static void SkipRow(int room, string key, string why) =>
        Debug.LogError($"Room {room}: row {key} skipped ({why}); it is not counted as a task.");

    /// <summary>
    /// The row's alternative end anchors in catalogue order. A missing one keeps its place as an empty entry, so each
    /// entry still matches its counterpart name at the same index; it is logged.
    /// </summary>
    static GameObject[] AlternativeAnchors(int room, string key, ItemData row)
    {
        var names = row.END_POS_ANCHOR2.Split(';', StringSplitOptions.RemoveEmptyEntries);
        var anchors = new GameObject[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var found = GameObject.Find("ImageBG/Room" + room + "/" + names[i]);
            if (found is null)
            {
                Debug.LogError($"Room {room}: row {key} has no alternative anchor {names[i]}.");
            }
            anchors[i] = found!;
        }
        return anchors;
    }

    static void Fill(Item item, ItemData row, GameObject instance)
    {
        item.itemActionType = row.ACTION;
        item.startRotation = row.START_ROT;
        item.endRotation = row.END_ROT == -999f ? row.START_ROT : row.END_ROT;
        item.endScaleFactor = row.END_SCALE_FACTOR;
        item.itemHolder = row.ITEM_HOLDER;
        item.destroyWithItemHolder = row.DESTROY_WITH_I_H;
        item.DepnedentItemsList = row.ITEMS_LIST;
        item.StartPosition = instance.transform.position;
    }

    static void CreateHintImage(RoomScene scene, int n, ItemData row, GameObject instance, string startName, GameObject? endPosition)
    {
        var hintName = instance.name.Replace("_A", "_B");
        var template = Resources.Load<Template>("Items/Room" + n + "/" + hintName);
        var parentName = row.ACTION == ItemActionType.rotate ? startName : endPosition?.name ?? row.END_POS_ANCHOR;
        var parent = GameObject.Find("HelpImageBG/Room" + n + "/" + parentName);
        if (template is null || parent is null)
        {
            Debug.LogWarning($"Room {n}: no hint image for {instance.name}.");
            return;
        }
        var hint = GameObject.Instantiate(template);
        hint.name = "HLP_" + hintName;
        hint.transform.SetParent(parent.transform, false);
        parent.transform.localScale = Vector3.One;
        hint.transform.localPosition = Vector3.Zero;
        hint.transform.localScale = new Vector3(row.SCALE.X, row.SCALE.Y, 1f) * row.END_SCALE_FACTOR;
        hint.transform.localRotation += row.END_ROT == -999f ? row.START_ROT : row.END_ROT;
        if (hint.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.sortingLayerName = "HINT";
            scene.AddHintSprite(sr);
        }
        if (hint.name == "HLP_Chandelier" && hint.transform.childCount > 0 && hint.transform.GetChild(0).gameObject.name == "Chandelier")
        {
            Debug.Log("SP SL");
            if (hint.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>() is { } child)
            {
                child.sortingLayerName = "HINT";
                scene.AddHintSprite(child);
            }
        }
        if (hint.GetComponent<Collider2D>() is { } col)
        {
            col.enabled = false;
        }
        if (hint.GetComponent<Item>() is { } item)
        {
            item.enabled = false;
        }
    }
}
