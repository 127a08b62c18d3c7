using System.Numerics;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Daily;

/// <summary>
/// Makes a room's daily mess from its rows and its layout, for one date: each row gets one start of its own
/// choosing, things swap start places with things of about their size, dirt and stains come more or fewer (extra ones
/// on the floor, at places made for the day), and the day's twist changes the rest. The catalogue's rows are copied,
/// never changed. Everything is drawn from the date, so that the same date always makes the same room.
/// </summary>
public static class DailyMess
{
    /// <summary>Two things may swap start places when the larger is at most this much larger than the other.</summary>
    public const float SimilarSize = 1.35f;

    /// <summary>A thing to carry starts at least this far from where it goes, in picture pixels (two world units).</summary>
    public const float AwayFromPlace = 216f;

    /// <summary>Extra dirt keeps this far from every start place of the day, and from the bin.</summary>
    const float ApartFromStarts = 130f;

    /// <summary>Extra dirt keeps this far from where things go, so that nothing put away covers it.</summary>
    const float ApartFromPlaces = 120f;

    const float ApartFromBin = 170f;

    /// <summary>Two things start at least this share of the larger one's size apart, where the day moves them.</summary>
    const float InSightShare = 0.75f;

    /// <summary>The names of the places made for the day's extra dirt: this and a number.</summary>
    public const string ExtraAnchorPrefix = "D";

    public static DailyRoom Make(DateOnly date, int room)
    {
        var twist = Twist.For(date);
        var layout = RoomLayouts.For(room);
        var rows = new List<(string Key, ItemData Row)>();
        var extra = new Dictionary<string, Vector2>();
        if (layout is null)
        {
            return new DailyRoom(date, room, twist, [], extra);
        }
        var dice = new DailyDice(date, 100 + room);
        var sizes = ItemArtCatalog.For(room).ToDictionary(a => a.Name, a => new Vector2(a.Width, a.Height));
        foreach (var (key, source) in ItemsData.RowsOf(room))
        {
            // one of the row's own starts, one where it shows beside the things placed before it when there is one
            var row = source.Copy();
            var starts = dice.Shuffled(row.START_POS_ANCHORS.Split(';', StringSplitOptions.RemoveEmptyEntries));
            row.START_POS_ANCHORS = starts.Count == 0 ? "" : starts.FirstOrDefault(a => InSight(key, row, a, row, rows, layout, sizes), starts[0]);
            rows.Add((key, row));
        }

        var freed = new List<string>();
        if (twist.Kind == TwistKind.DustStorm)
        {
            // nothing to put away: only the dirt stays, and the places the things lay on are free for more of it
            freed.AddRange(dice.Shuffled(rows.Where(r => r.Row.ACTION is not (ItemActionType.clean or ItemActionType.changeSprite)).Select(r => r.Row.START_POS_ANCHORS)));
            rows.RemoveAll(r => r.Row.ACTION != ItemActionType.clean);
        }
        else
        {
            SwapStarts(rows, layout, sizes, dice);
        }
        if (twist.Kind == TwistKind.TopsyTurvy)
        {
            foreach (var (_, row) in rows.Where(r => r.Row.ACTION == ItemActionType.rotate))
            {
                var upright = row.END_ROT == -999f ? 0f : row.END_ROT;
                row.START_ROT = (int)MathF.Round(upright) + (dice.Coin() ? 1 : -1) * dice.Between(38, 62);
            }
        }
        MoreOrLessDirt(rows, layout, twist, freed, extra, dice);

        var map = new OrderedDictionary<string, ItemData>();
        foreach (var (key, row) in rows)
        {
            map.Add(key, row);
        }
        return new DailyRoom(date, room, twist, map, extra);
    }

    static string Template(string key) => key.Split('*')[0];

    static bool Movable(ItemData row) => row.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.dispose;

    /// <summary>How big a row's thing shows, in picture pixels (its longer side).</summary>
    static float SizeOf(string key, ItemData row, Dictionary<string, Vector2> sizes) =>
        sizes.TryGetValue(Template(key), out var s) ? MathF.Max(s.X * row.SCALE.X, s.Y * row.SCALE.Y) : MathF.Max(row.SCALE.X, row.SCALE.Y) * 3f;

    /// <summary>
    /// Things to carry or throw away trade start places with things of about their size, twice round in an order drawn
    /// from the date, as long as each still starts well away from where it goes (and rubbish away from the bin) and
    /// does not land under another thing (a shoe where a sweater lies on a banana's place would be out of sight).
    /// </summary>
    static void SwapStarts(List<(string Key, ItemData Row)> rows, RoomLayout layout, Dictionary<string, Vector2> sizes, DailyDice dice)
    {
        var movable = rows.Where(r => Movable(r.Row) && layout.Anchors.ContainsKey(r.Row.START_POS_ANCHORS)).ToList();
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var (key, row) in dice.Shuffled(movable))
            {
                var size = SizeOf(key, row, sizes);
                var partners = movable.Where(o => o.Row != row
                    && MathF.Max(size, SizeOf(o.Key, o.Row, sizes)) <= SimilarSize * MathF.Min(size, SizeOf(o.Key, o.Row, sizes))
                    && StartsWell(row, o.Row.START_POS_ANCHORS, layout) && StartsWell(o.Row, row.START_POS_ANCHORS, layout)
                    && InSight(key, row, o.Row.START_POS_ANCHORS, o.Row, rows, layout, sizes)
                    && InSight(o.Key, o.Row, row.START_POS_ANCHORS, row, rows, layout, sizes)).ToList();
                if (partners.Count == 0)
                {
                    continue;
                }
                var other = partners[dice.Below(partners.Count)].Row;
                (row.START_POS_ANCHORS, other.START_POS_ANCHORS) = (other.START_POS_ANCHORS, row.START_POS_ANCHORS);
            }
        }
    }

    /// <summary>
    /// Whether <paramref name="row"/>'s thing would show at <paramref name="anchor"/>: no other thing (but the partner it
    /// trades with, and the dirt, which lies under everything) starts within three quarters of the larger one's size of
    /// it, so that most of each shows and a press on it finds it.
    /// </summary>
    static bool InSight(string key, ItemData row, string anchor, ItemData partner, List<(string Key, ItemData Row)> rows, RoomLayout layout,
        Dictionary<string, Vector2> sizes)
    {
        if (row.ACTION == ItemActionType.clean)
        {
            return true;
        }
        if (!layout.Anchors.TryGetValue(anchor, out var at))
        {
            return false;
        }
        var size = SizeOf(key, row, sizes);
        foreach (var (otherKey, other) in rows)
        {
            if (other == row || other == partner || other.ACTION == ItemActionType.clean || !layout.Anchors.TryGetValue(other.START_POS_ANCHORS, out var there))
            {
                continue;
            }
            if (Vector2.Distance(at, there) < InSightShare * MathF.Max(size, SizeOf(otherKey, other, sizes)))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether <paramref name="row"/>'s thing may start at <paramref name="anchor"/>.</summary>
    public static bool StartsWell(ItemData row, string anchor, RoomLayout layout)
    {
        if (!layout.Anchors.TryGetValue(anchor, out var at))
        {
            return false;
        }
        if (row.ACTION == ItemActionType.dispose)
        {
            return Vector2.Distance(at, layout.Trash) >= AwayFromPlace;
        }
        var places = row.END_POS_ANCHOR2.Split(';', StringSplitOptions.RemoveEmptyEntries).Append(row.END_POS_ANCHOR);
        return places.All(p => !layout.Anchors.TryGetValue(p, out var end) || Vector2.Distance(at, end) >= AwayFromPlace);
    }

    /// <summary>
    /// Each kind of dirt comes more or fewer than the room's own: stains and floor dirt one fewer up to two more, cobwebs
    /// the same or one fewer (there is no new corner for them), but never none where the room has some; a dust storm
    /// doubles every kind, as far as there are places. New dirt lies on the floor at places made for the day, or, in a
    /// dust storm, where the room's things lay (cobwebs where something hung on the wall).
    /// </summary>
    static void MoreOrLessDirt(List<(string Key, ItemData Row)> rows, RoomLayout layout, Twist twist, List<string> freed,
        Dictionary<string, Vector2> extra, DailyDice dice)
    {
        var storm = twist.Kind == TwistKind.DustStorm;
        var spots = new Spots(rows, layout, extra, dice);
        foreach (var tool in new[] { ToolType.duster, ToolType.brush, ToolType.sponge })
        {
            var group = rows.Where(r => r.Row.ACTION == ItemActionType.clean && r.Row.TOOL == tool).ToList();
            if (group.Count == 0)
            {
                continue;
            }
            var change = storm ? group.Count
                : tool == ToolType.duster ? -dice.Below(2)
                : dice.Between(-1, 2);
            change = Math.Max(change, 1 - group.Count);
            for (var i = 0; i < -change; i++)
            {
                var gone = group[dice.Below(group.Count)];
                group.Remove(gone);
                rows.Remove(gone);
            }
            var template = Template(group[0].Key);
            var number = rows.Where(r => Template(r.Key) == template).Select(r => CopyNumber(r.Key)).DefaultIfEmpty(0).Max();
            var after = rows.IndexOf(group[^1]);
            for (var i = 0; i < change; i++)
            {
                var anchor = storm ? spots.Freed(freed, tool) : null;
                anchor ??= tool == ToolType.duster ? null : spots.OnTheFloor();
                if (anchor is null)
                {
                    break;
                }
                var like = group[dice.Below(group.Count)].Row;
                var row = like.Copy();
                row.START_POS_ANCHORS = anchor;
                row.START_ROT = tool == ToolType.duster ? like.START_ROT : dice.Between(-40, 40);
                number += 1;
                rows.Insert(++after, (template + "*" + number, row));
            }
        }
    }

    static int CopyNumber(string key)
    {
        var star = key.IndexOf('*');
        return star >= 0 && int.TryParse(key[(star + 1)..], out var n) ? n : 1;
    }

    /// <summary>Finds places for the day's extra dirt.</summary>
    sealed class Spots(List<(string Key, ItemData Row)> rows, RoomLayout layout, Dictionary<string, Vector2> extra, DailyDice dice)
    {
        List<Vector2>? _floor;

        /// <summary>A place freed by the dust storm that suits the tool: high on the wall for cobwebs, the floor for dirt, any for stains.</summary>
        public string? Freed(List<string> freed, ToolType tool)
        {
            foreach (var name in freed)
            {
                if (!layout.Anchors.TryGetValue(name, out var at))
                {
                    continue;
                }
                var suits = tool switch
                {
                    ToolType.duster => at.Y < layout.FloorTop - 250f,
                    ToolType.brush => at.Y >= layout.FloorTop,
                    _ => true,
                };
                if (suits && FarFromStarts(at))
                {
                    freed.Remove(name);
                    return name;
                }
            }
            return null;
        }

        /// <summary>A new place on the floor, clear of the HUD, of every start place and of where things go; null when none is left.</summary>
        public string? OnTheFloor()
        {
            _floor ??= dice.Shuffled(FloorGrid());
            foreach (var at in _floor)
            {
                if (FarFromStarts(at))
                {
                    var name = ExtraAnchorPrefix + (extra.Count + 1);
                    extra[name] = at;
                    _floor.Remove(at);
                    return name;
                }
            }
            return null;
        }

        IEnumerable<Vector2> FloorGrid()
        {
            var places = rows.SelectMany(r => r.Row.END_POS_ANCHOR2.Split(';', StringSplitOptions.RemoveEmptyEntries).Append(r.Row.END_POS_ANCHOR))
                .Where(layout.Anchors.ContainsKey).Select(n => layout.Anchors[n]).ToList();
            for (var y = layout.FloorTop + 20f; y <= 1080f; y += 30f)
            {
                for (var x = 80f; x <= 1840f; x += 30f)
                {
                    var at = new Vector2(x, y);
                    if (ClearOfHud(layout.OnScreen(at)) && Vector2.Distance(at, layout.Trash) >= ApartFromBin
                        && places.All(p => Vector2.Distance(p, at) >= ApartFromPlaces))
                    {
                        yield return at;
                    }
                }
            }
        }

        bool FarFromStarts(Vector2 at) =>
            rows.Select(r => r.Row.START_POS_ANCHORS).Select(Where).OfType<Vector2>().All(s => Vector2.Distance(s, at) >= ApartFromStarts);

        Vector2? Where(string anchor) =>
            layout.Anchors.TryGetValue(anchor, out var at) ? at : extra.TryGetValue(anchor, out var made) ? made : null;
    }

    /// <summary>
    /// Whether a point of a 16:9 screen (reference pixels) is clear of the HUD and inside the window: the HUD's areas
    /// grown by about half a thing, as the room's own places are laid out.
    /// </summary>
    public static bool ClearOfHud(Vector2 p)
    {
        var inHud = (p.X < 620 && p.Y > 840) || p.Y < 190 || (p.X > 1690 && p.Y > 190 && p.Y < 470);
        return !inHud && p.X >= 60 && p.X <= 1860 && p.Y <= 1030;
    }
}
