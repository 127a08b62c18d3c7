/*
 * Checks the generator of daily messes without booting the game: DailyRoom.For turns a date and a
 * room number into rows, extra anchors and a twist, and Twist.For and DailyRoom.RoomFor choose the
 * day's twist and room. The results are compared with the room's own rows from ItemsData and its
 * places from RoomLayouts, which serve as the baseline. The test of a year's messes gathers its
 * findings as text and fails once at the end, so that one run shows many broken days together.
 */
using System.Numerics;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.Daily;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Daily;

/// <summary>The day's mess, made from the date alone: the same for everyone on a day, and always a room that can be tidied.</summary>
public sealed class DailyMessTests
{
    /// <summary>
    /// Read from the machine's clock, so the year that is checked moves along with the day of the
    /// run; a failure message therefore names its date.
    /// </summary>
    public static DateOnly Today => DateOnly.FromDateTime(DateTime.Today);

    /// <summary>The day's rows as text: each key, its start place, its turn.</summary>
    static string Shape(DailyRoom daily) =>
        daily.Twist.Name + "|" + string.Join(";", daily.Rows.Select(r => $"{r.Key}@{r.Value.START_POS_ANCHORS}/{r.Value.START_ROT}"))
        + "|" + string.Join(";", daily.ExtraAnchors.Select(a => $"{a.Key}={a.Value}"));

    [Fact]
    public void The_same_date_makes_the_same_mess_and_twist_and_another_date_another()
    {
        var day = new DateOnly(2026, 3, 14);
        for (var room = 1; room <= GameData.RoomCount; room++)
        {
            // The mess is made twice and compared as text, so equality rests on the content and
            // not on getting the same object back.
            Assert.Equal(Shape(DailyRoom.For(day, room)), Shape(DailyRoom.For(day, room)));
            // The following six days are compared with the first day, not with one another.
            var others = Enumerable.Range(1, 6).Select(d => Shape(DailyRoom.For(day.AddDays(d), room)));
            Assert.All(others, other => Assert.NotEqual(Shape(DailyRoom.For(day, room)), other));
        }
        Assert.Equal(DailyRoom.RoomFor(day, RoomNumbers.Last), DailyRoom.RoomFor(day, RoomNumbers.Last));
        Assert.Equal(Twist.For(day), Twist.For(day));
    }

    [Fact]
    public void The_days_twists_take_turns_each_comes_often_and_never_two_days_running()
    {
        var days = Enumerable.Range(0, 365).Select(i => Today.AddDays(i)).ToList();
        var twists = days.Select(Twist.For).ToList();
        // Starts at 1 because each day is compared with the one before it.
        for (var i = 1; i < twists.Count; i++)
        {
            Assert.True(twists[i] != twists[i - 1], $"{days[i]} has {twists[i].Name} as the day before");
        }
        // Five even shares of 365 days are 73 each, and the range allows three either way. Adding
        // or removing a twist shifts the share, so these bounds must change with it.
        Assert.All(Twist.All, t => Assert.InRange(twists.Count(x => x == t), 70, 76));
    }

    public static TheoryData<int> Rooms => RoomNumbers.All;

    /// <summary>Every daily mess of the coming year, for every room a player may meet it in, keeps the rules of the room's own places.</summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_daily_mess_of_the_next_year_keeps_the_rooms_rules(int room)
    {
        var layout = RoomLayouts.For(room)!;
        var own = ItemsData.RowsOf(room);
        var problems = new List<string>();
        var changedCounts = 0;
        for (var d = 0; d < 365; d++)
        {
            var day = Today.AddDays(d);
            var daily = DailyRoom.For(day, room);
            var where = $"{day:yyyy-MM-dd} room {room} ({daily.Twist.Name})";
            // Looks a place up among the room's own anchors first, then among those the day added;
            // null means the name is known to neither.
            Vector2? At(string anchor) => layout.Anchors.TryGetValue(anchor, out var a) ? a : daily.ExtraAnchors.TryGetValue(anchor, out var e) ? e : null;

            var starts = daily.Rows.Select(r => r.Value.START_POS_ANCHORS).ToList();
            foreach (var dup in starts.GroupBy(s => s).Where(g => g.Count() > 1))
            {
                problems.Add($"{where}: {dup.Count()} things start at {dup.Key}");
            }
            foreach (var (key, row) in daily.Rows)
            {
                // Without a position the checks below cannot be made, so the row is reported and
                // skipped.
                if (At(row.START_POS_ANCHORS) is not { } at)
                {
                    problems.Add($"{where}: {key} starts at {row.START_POS_ANCHORS}, which is no place");
                    continue;
                }
                // A room's own row may list several start places parted by semicolons. A thing
                // counts as moved when its key is new or its start is none of those.
                var moved = !own.TryGetValue(key, out var before) || !before.START_POS_ANCHORS.Split(';').Contains(row.START_POS_ANCHORS);
                // The "or"s belong to the pattern after "is", so the test for having moved applies
                // to the three actions alike. Things left at one of their own places are not held
                // to the distance rule.
                if (moved && row.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.dispose
                    && !DailyMess.StartsWell(row, row.START_POS_ANCHORS, layout))
                {
                    problems.Add($"{where}: {key} starts at {row.START_POS_ANCHORS}, too near where it goes");
                }
                // Y grows downwards in these places, so a Y smaller than the floor's top is up on
                // the wall.
                if (row.TOOL == ToolType.brush && at.Y < layout.FloorTop)
                {
                    problems.Add($"{where}: {key} lies on the wall at {row.START_POS_ANCHORS}");
                }
                // The room's own anchors are exempt; the HUD rule is for places the day added.
                if (!layout.Anchors.ContainsKey(row.START_POS_ANCHORS) && !DailyMess.ClearOfHud(layout.OnScreen(at)))
                {
                    problems.Add($"{where}: {key} lies under the HUD at {at}");
                }
            }
            var storm = daily.Twist.Kind == TwistKind.DustStorm;
            if (storm && daily.Rows.Values.Any(r => r.ACTION != ItemActionType.clean))
            {
                problems.Add($"{where}: a dust storm with things to put away");
            }
            foreach (var tool in new[] { ToolType.duster, ToolType.brush, ToolType.sponge })
            {
                var before = own.Values.Count(r => r.ACTION == ItemActionType.clean && r.TOOL == tool);
                var now = daily.Rows.Values.Count(r => r.ACTION == ItemActionType.clean && r.TOOL == tool);
                // For a room with 3 of a tool's dirt, a storm allows 3 to 6, the duster otherwise
                // 2 to 3, and brush and sponge 2 to 5. The lower bound never falls under 1, so a
                // tool the room uses keeps some work.
                var (least, most) = storm ? (before, 2 * before)
                    : tool == ToolType.duster ? (Math.Max(1, before - 1), before)
                    : (Math.Max(1, before - 1), before + 2);
                if (before > 0 && (now < least || now > most))
                {
                    problems.Add($"{where}: {now} of the {tool}'s dirt, the room has {before}");
                }
                // Adds one for each tool whose amount differs from the room's own; a day without a
                // storm can add one more below for moved things.
                changedCounts += now != before ? 1 : 0;
            }
            var rotated = daily.Rows.Values.Where(r => r.ACTION == ItemActionType.rotate).ToList();
            if (daily.Twist.Kind == TwistKind.TopsyTurvy && rotated.Count > 0)
            {
                // An END_ROT of -999 is read as 0. A start of 40 against it is 40 degrees off and
                // passes, while 40 against an END_ROT of 10 is only 30 off and is reported.
                if (rotated.Any(r => MathF.Abs(r.START_ROT - (r.END_ROT == -999f ? 0f : r.END_ROT)) < 35f))
                {
                    problems.Add($"{where}: topsy-turvy, yet a picture hangs nearly straight");
                }
            }
            if (!storm)
            {
                var moved = daily.Rows.Count(r => own.TryGetValue(r.Key, out var o) && !o.START_POS_ANCHORS.Split(';').Contains(r.Value.START_POS_ANCHORS));
                changedCounts += moved > 0 ? 1 : 0;
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(40)));
        // The sum must pass 365, so on average a day brings more than one change; this catches a
        // generator that keeps the rules by leaving the room as it is.
        Assert.True(changedCounts > 365, $"room {room}: the days hardly change the mess ({changedCounts})");
    }

    [Fact]
    public void The_days_room_is_an_open_one_that_suits_its_twist()
    {
        for (var d = 0; d < 365; d++)
        {
            var day = Today.AddDays(d);
            // Tries each possible highest open room. With only room 1 open the answer must be room
            // 1, so on a topsy-turvy day that room too needs something to turn.
            for (var open = 1; open <= GameData.RoomCount; open++)
            {
                var room = DailyRoom.RoomFor(day, open);
                Assert.InRange(room, 1, open);
                if (Twist.For(day).Kind == TwistKind.TopsyTurvy)
                {
                    Assert.Contains(ItemsData.RowsOf(room).Values, r => r.ACTION == ItemActionType.rotate);
                }
            }
        }
    }
}
