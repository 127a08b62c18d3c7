using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;
using TidyRooms.Game.Tests.Room;

namespace TidyRooms.Game.Tests.Layout;

/// <summary>The room at every window shape: every task within reach, and a resize keeps the room where the player sees it.</summary>
public sealed class RoomShapeTests
{
    public static TheoryData<string, int, int> Shapes => WindowShapeTests.Shapes;

    /// <summary>What the HUD covers on screen: its visible pieces and the toolbar's slots.</summary>
    static List<(string Name, Box Box)> HudBoxes(RoomPlay play)
    {
        var hud = play.Game.Find("HUD")!;
        var pieces = hud.GetComponentsInChildren<Graphic>(false)
            .Where(g => g.gameObject.activeInHierarchy && g.color.a > 0.01f && g.gameObject.name != "BlockAll")
            .Select(g => (g.gameObject.name, ScreenBoxes.Of(g.rectTransform)));
        var slots = Enumerable.Range(1, 3).Select(i => play.Game.Find($"Tool0{i}")!)
            .Select(s => (s.name, ScreenBoxes.Of((RectTransform)s.transform)));
        return [.. pieces.Concat(slots).Where(p => p.Item2.Width > 1 && p.Item2.Height > 1)];
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_task_can_be_reached_at_every_window_shape(string shape, int width, int height)
    {
        var problems = new List<string>();
        for (var room = 1; room <= GameData.RoomCount; room++)
        {
            using var play = new RoomPlay(room, width: width, height: height);
            var hud = HudBoxes(play);
            void Check(string what, Box box)
            {
                // The HUD's transparent edge may lie over a few pixels of an item, and a large item (a wardrobe's door)
                // may have a corner under a small piece of it.
                var slack = MathF.Max(6f * Canvas.ScaleFactor, 0.05f * MathF.Min(box.Width, box.Height));
                if (!box.Inside(width, height, 1f))
                {
                    problems.Add($"{shape} room {room}: {what} {box} is cut by the window's edge");
                }
                foreach (var (name, h) in hud)
                {
                    if (box.Overlaps(h, slack))
                    {
                        problems.Add($"{shape} room {room}: {what} {box} is under the HUD's {name} {h}");
                    }
                }
            }

            // every item on every start anchor its row may pick
            var rows = ItemsData.RowsOf(room).ToList();
            var items = play.Items().OrderBy(i => i.gameObject.Serial).ToList(); // made in the rows' order
            for (var i = 0; i < rows.Count; i++)
            {
                var (key, row) = rows[i];
                var item = items[i];
                foreach (var anchor in row.START_POS_ANCHORS.Split(';', StringSplitOptions.RemoveEmptyEntries))
                {
                    item.transform.SetParent(play.Anchor(anchor).transform, false);
                    item.transform.localPosition = Vector3.Zero;
                    Check($"{key} on {anchor}", ScreenBoxes.Of(item.GetComponent<BoxCollider2D>()!));
                }
            }
            // every finished item where the hint shows it, and the bin
            foreach (var hint in play.Game.FindAll("HelpImageBG")[0].GetComponentsInChildren<BoxCollider2D>(true))
            {
                Check($"{hint.gameObject.name} at {hint.transform.parent!.gameObject.name}", ScreenBoxes.Of(hint));
            }
            Check("the bin", ScreenBoxes.Of(play.Game.Find($"ImageBG/Room{room}/Trash")!.GetComponent<CircleCollider2D>()!));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Where the room's items and tools show in the window, by the anchor or slot they sit in.</summary>
    static Dictionary<string, Vector2> Seen(RoomPlay play) =>
        play.Items().Select(i => (Key: i.transform.parent!.gameObject.name + "/" + i.gameObject.name, i.transform.position))
            .Concat(Enumerable.Range(1, 3).Select(slot => (Key: "slot" + slot, play.Tool(slot).transform.position)))
            .GroupBy(p => p.Key).ToDictionary(g => g.Key, g => play.Game.ScreenPointOfWorld(g.First().position));

    [Fact]
    public void A_resize_mid_room_fits_the_room_again_and_things_go_back_to_where_they_now_are()
    {
        Dictionary<string, Vector2> expected;
        using (var fresh = new RoomPlay(2, width: 1440, height: 1080))
        {
            expected = Seen(fresh);
        }

        using var play = new RoomPlay(2);
        play.Game.Platform.ScreenWidth = 1440;
        play.Game.RunFrames(2);

        Assert.Equal(RoomScene.ScreenFitFactor(1440, 1080), play.Game.Find("ImageBG")!.transform.localScale.X, 5);
        var seen = Seen(play);
        Assert.Equal(expected.Keys.Order(), seen.Keys.Order());
        Assert.All(expected, e => Assert.True(Vector2.Distance(e.Value, seen[e.Key]) < 1f, $"{e.Key} shows at {seen[e.Key]}, a fresh room at {e.Value}"));

        // dropped where nothing takes them, an item and a tool glide back to where their anchor and slot now are
        var item = play.Items().First(i => i.itemActionType == ItemActionType.move);
        var anchor = item.transform.parent!;
        var away = item.EndPosition!.transform.position.X > anchor.position.X ? -2.5f : 2.5f;
        play.DragTo(item.gameObject, anchor.position + new Vector3(away, 0, 0));
        var tool = play.Tool(1);
        var slot = tool.transform.parent!;
        play.DragTo(tool, Camera.main!.ScreenToWorldPoint(new Vector3(720, 600, 0)));
        play.Settle();
        Assert.True(Vector3.Distance(anchor.position, item.transform.position) < 0.01f, $"{item.gameObject.name} is at {item.transform.position}, its anchor at {anchor.position}");
        Assert.Same(slot, tool.transform.parent);
        Assert.True(Vector3.Distance(slot.position, tool.transform.position) < 0.01f, $"the duster is at {tool.transform.position}, its slot at {slot.position}");
    }
}
