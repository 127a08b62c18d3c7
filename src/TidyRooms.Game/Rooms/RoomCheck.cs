using TidyRooms.Game.Content;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rooms;

/// <summary>Whether a room's file holds together: every anchor a row names is laid out, every template it needs has its size and its art.</summary>
public static class RoomCheck
{
    /// <summary>What is wrong with the room, one line each; empty when it can be played.</summary>
    public static List<string> Problems(RoomDefinition room)
    {
        var problems = new List<string>();
        if (!Art.Exists(room.Picture))
        {
            problems.Add($"no picture {room.Picture}");
        }
        var rows = ItemsData.RowsOf(room.Number);
        if (rows.Count == 0)
        {
            problems.Add("no rows");
        }
        var sizes = room.Art.Select(a => a.Name).ToHashSet();
        foreach (var (key, row) in rows)
        {
            foreach (var anchor in AnchorsOf(row).Where(a => !room.Layout.Anchors.ContainsKey(a)))
            {
                problems.Add($"row {key} names anchor {anchor}, which is not laid out");
            }
            foreach (var template in TemplatesOf(key, row))
            {
                if (!sizes.Contains(template))
                {
                    problems.Add($"row {key} needs template {template}, which has no size");
                }
                else if (!Art.Exists(RoomTemplates.ItemArtPath(room.Number, template)))
                {
                    problems.Add($"row {key} needs template {template}, which has no SVG");
                }
            }
            if (row.ITEM_HOLDER != "" && !rows.ContainsKey(row.ITEM_HOLDER))
            {
                problems.Add($"row {key} is held by {row.ITEM_HOLDER}, which is no row");
            }
        }
        foreach (var (place, anchor) in room.Layout.TutorialAnchors.Where(p => !room.Layout.Anchors.ContainsKey(p.Value)))
        {
            problems.Add($"the tutorial's {place} is anchor {anchor}, which is not laid out");
        }
        return problems;
    }

    /// <summary>The anchors a row names: its starts, and for the kinds that are carried or changed its end and alternatives.</summary>
    static IEnumerable<string> AnchorsOf(ItemData row)
    {
        var names = row.START_POS_ANCHORS.Split(';', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (row.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.changeSprite)
        {
            names.Add(row.END_POS_ANCHOR);
            names.AddRange(row.END_POS_ANCHOR2.Split(';', StringSplitOptions.RemoveEmptyEntries));
        }
        return names.Where(n => n != "").Distinct();
    }

    /// <summary>The templates a row needs: its own, the "_B" of an "_A", and the templates it may swap with.</summary>
    static IEnumerable<string> TemplatesOf(string key, ItemData row)
    {
        var name = key.Split('*')[0];
        yield return name;
        if (name.EndsWith("_A", StringComparison.Ordinal))
        {
            yield return name[..^2] + "_B";
        }
        foreach (var other in row.PREFAB2.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            yield return other;
        }
    }
}
