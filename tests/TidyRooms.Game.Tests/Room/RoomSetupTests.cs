/*
 * Checks what a room holds once its data rows have been turned into a scene: items, hint images,
 * tool budgets, backgrounds, the pause at the start and rows that cannot be built. Each test
 * starts its own room and disposes it at the end. Expected values are worked out from ItemsData,
 * RoomLayouts and RoomBackgrounds, then compared with the live scene and with the static totals in
 * GameData and RoomScene. Those statics describe the room started last, so they are read only
 * after the test's own room is up.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Room;

public sealed class RoomSetupTests
{
    public static TheoryData<int> Rooms => RoomNumbers.All;

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_row_becomes_one_item_on_a_start_anchor_with_its_hint_and_tool_budget(int room)
    {
        using var play = new RoomPlay(room, skipStartPause: false);
        var rows = ItemsData.RowsOf(room);
        Assert.Equal(rows.Count, GameData.TotalTasks);
        Assert.Equal(rows.Count.ToString(), play.Scene.txtAllTasks!.text);
        Assert.Equal("0", play.Scene.txtCompletedTasks!.text);

        var items = play.Items();
        Assert.Equal(rows.Count, items.Count);
        // Copies share a name, so a matched item is taken off this list; otherwise one item could
        // satisfy two rows.
        var unused = items.ToList();
        var budget = new int[3];
        var hinted = 0;
        foreach (var (key, row) in rows)
        {
            var name = key.Split('*')[0];
            // START_POS_ANCHORS is a semicolon-separated list and the item may hang on any of its
            // anchors. First throws when no item fits, which fails the test for a row without an
            // item.
            var item = unused.First(i => i.gameObject.name == name
                && row.START_POS_ANCHORS.Split(';').Contains(i.transform.parent!.gameObject.name));
            unused.Remove(item);
            Assert.Equal(row.ACTION, item.itemActionType);
            Assert.Equal(new Vector3(row.SCALE.X, row.SCALE.Y, 1), item.transform.localScale);
            Assert.Equal(row.START_ROT, item.transform.localRotation, 3);
            // An END_ROT of -999 means the row has no end rotation of its own, and the item
            // finishes at START_ROT.
            Assert.Equal(row.END_ROT == -999f ? row.START_ROT : row.END_ROT, item.endRotation);
            if (row.ACTION == ItemActionType.clean)
            {
                // Slots count from 1 and the budget array from 0, so a row for slot 2 adds to
                // budget[1] and expects the layer Tool2Interact.
                var slot = RoomPlay.SlotOf(row.TOOL);
                budget[slot - 1]++;
                Assert.Equal("Tool" + slot + "Interact", LayerMask.LayerToName(item.gameObject.layer));
            }
            var getsHint = row.ACTION is ItemActionType.rotate or ItemActionType.changeSprite
                || (row.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite && !row.DESTROY_WITH_I_H);
            if (getsHint)
            {
                hinted++;
                // A rotated item stays where it is, so its hint hangs on the same anchor; the
                // other hints hang on the end anchor.
                var hintAnchor = row.ACTION == ItemActionType.rotate ? item.transform.parent!.gameObject.name : row.END_POS_ANCHOR;
                var hint = play.Game.FindAll("HLP_" + name.Replace("_A", "_B"))
                    .FirstOrDefault(h => h.transform.parent!.gameObject.name == hintAnchor);
                Assert.True(hint is not null, $"{key}: no hint image under {hintAnchor}");
                Assert.False(hint!.GetComponent<Collider2D>()!.enabled);
                Assert.Equal("HINT", hint.GetComponent<SpriteRenderer>()!.sortingLayerName);
            }
        }
        Assert.Equal(hinted, play.Scene.HintRenderers.Count);
        Assert.Equal(budget, RoomScene.ToolActionsLeft);
        Assert.All(play.Scene.HintRenderers, r => Assert.Equal(0f, r.color.a));
        Assert.Null(play.Game.Find("HelpImageBG"));
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_start_builds_only_its_own_room_and_throws_nothing_away(int room)
    {
        // the lesson is still to be seen, so the first room keeps its tutorial overlay as well
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Room", Room = room, Prefs = { ["TUTORIAL"] = 0 } });
        // The list is taken before the first frame runs, because a destroyed object only goes at
        // the end of a frame and would be missing from a later list.
        var built = game.World.AllObjects().ToList();
        var layout = RoomLayouts.For(room)!;
        var hintAnchors = RoomBackgrounds.HintAnchorNames(room).Count(layout.Anchors.ContainsKey);
        // An anchor that the hint picture repeats is built twice, hence the sum.
        Assert.Equal(layout.Anchors.Count + hintAnchors, built.Count(g => g.tag == "ANCHOR"));

        game.RunFrames(1);
        Assert.Empty(built.Where(g => g.IsDestroyed).Select(g => g.name));
    }

    [Fact]
    public void Items_wait_two_seconds_before_they_take_gestures()
    {
        using var play = new RoomPlay(1, skipStartPause: false);
        // 1.9 s and then 0.2 s more put the checks on either side of the two-second mark.
        play.Game.RunSeconds(1.9f);
        Assert.True(RoomScene.bPause);
        play.Tap(play.Item("Picture1").gameObject);
        Assert.False(play.Item("Picture1").bRotated);
        play.Game.RunSeconds(0.2f);
        Assert.False(RoomScene.bPause);
    }

    /// <summary>
    /// The factors follow 1 + 0.07 × (width/height − 16/9): 2160×1080 gives 1 + 0.07 × 0.2222 =
    /// 1.01556, and 1440×1080 gives 1 − 0.07 × 0.4444 = 0.96889.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2160, 1080, 1.0155555f)]
    [InlineData(1440, 1080, 0.9688889f)]
    public void The_backgrounds_are_fitted_to_the_screen(int width, int height, float factor)
    {
        using var play = new RoomPlay(5, width: width, height: height);
        Assert.Equal(factor, play.Game.Find("ImageBG")!.transform.localScale.X, 5);
        Assert.Equal(factor, play.Game.FindAll("HelpImageBG")[0].transform.localScale.X, 5);
    }

    [Theory]
    [InlineData(5, 0f)]
    [InlineData(1, -50f)]
    [InlineData(4, 58f)]
    public void Each_room_picture_sits_at_its_offset(int room, float y)
    {
        using var play = new RoomPlay(room);
        Assert.Equal(new Vector2(0, y), play.Scene.LevelBg!.rectTransform.anchoredPosition);
        Assert.Single(play.Game.Find("ImageBG")!.transform.Children, c => c.gameObject.name.StartsWith("Room"));
    }

    [Fact]
    public void Copies_of_a_template_share_its_name()
    {
        using var play = new RoomPlay(1);
        Assert.Equal(2, play.Items().Count(i => i.gameObject.name == "Cobweb"));
    }

    [Theory]
    [InlineData("template")]
    [InlineData("start anchor")]
    [InlineData("end anchor")]
    public void A_row_whose_template_or_anchor_is_missing_is_skipped_with_an_error_and_the_room_can_still_be_tidied(string missing)
    {
        using var play = new RoomPlay(1, prepare: game =>
        {
            switch (missing)
            {
                // A string stands where the template would be loaded from, so no game object can
                // be had from that path.
                case "template": game.World.Resources.Add("Items/Room1/Candle", "no template"); break;
                case "start anchor": game.Find("ImageBG/Room1/A24")!.SetActive(false); break;
                case "end anchor": game.Find("ImageBG/Room1/E8")!.SetActive(false); break;
            }
        });
        var rows = ItemsData.RowsOf(1).Count;
        Assert.Equal((rows - 1).ToString(), play.Scene.txtAllTasks!.text);
        Assert.DoesNotContain(play.Items(), i => i.gameObject.name == "Candle");
        Assert.Single(play.Game.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("Candle", StringComparison.Ordinal));

        new RoomSolver(play).Solve();
        play.Game.RunSeconds(RoomCelebration.Seconds);
        Assert.Equal("PopUpLevelCompleted", Scenes.MenuManager.activeMenu);
        // The skipped row is left out of the total too, or the room could never count as
        // completed.
        Assert.Equal(rows - 1, GameData.CompletedTasks);
    }
}
