/*
 * Plays short scenes in a room and checks the feedback the player sees: trails flying to the task
 * counter, the counter's text, and the highlight on a dragged item. Each test starts its own
 * RoomPlay, fires a trail directly or through a tap, and then moves game time on by frames or
 * seconds before looking. RoomScene.bTaskAnim is static and outlasts the trails, so the tests
 * check its fall apart from theirs.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

public sealed class FeedbackTests
{
    [Fact]
    public void Three_trails_fly_at_once_a_fourth_is_dropped_and_the_flag_falls_after_the_last()
    {
        using var play = new RoomPlay(1);
        var trails = play.Scene.psController!;
        // ShootPS is called directly here, with no task behind it, so the test raises the flag
        // itself to be able to watch it fall.
        RoomScene.bTaskAnim = true;
        for (var i = 0; i < 4; i++)
        {
            trails.ShootPS(new Vector3(i, 0, 0), new Vector3(7, 4, 0));
        }
        Assert.True(trails.bPS1Active && trails.bPS2Active && trails.bPS3Active);
        play.Game.RunFrames(2);
        Assert.True(trails.PS3!.isPlaying);
        // All trails have landed by now, yet the flag is still up; it falls only within the next
        // 0.4 seconds.
        play.Game.RunSeconds(0.6f);
        Assert.False(trails.bPS1Active || trails.bPS2Active || trails.bPS3Active);
        Assert.True(RoomScene.bTaskAnim);
        play.Game.RunSeconds(0.4f);
        Assert.False(RoomScene.bTaskAnim);
        Assert.Equal(-1f, trails.PS1!.transform.position.Z);
    }

    [Fact]
    public void A_trail_that_lands_while_a_tool_cleans_keeps_the_flag_up()
    {
        using var play = new RoomPlay(1);
        var web = play.Items().First(i => i.gameObject.name == "Cobweb");
        play.DragTo(play.Tool(1), web.transform.position);
        Assert.True(CleaningTool.bCleaning);
        play.Scene.psController!.ShootPS(Vector3.Zero, Vector3.One);
        // At 1.1 seconds this waits longer than the flag needs to fall in the test above, so a
        // flag still up is held by the cleaning.
        play.Game.RunSeconds(0.6f + 0.5f);
        Assert.True(RoomScene.bTaskAnim);
    }

    [Fact]
    public void The_counter_ticks_when_the_tasks_trail_reaches_it()
    {
        using var play = new RoomPlay(1);
        var trails = play.Scene.psController!;
        var counter = play.Scene.txtCompletedTasks!;
        play.Tap(play.Item("Picture1").gameObject);
        Assert.True(play.Game.RunUntil(() => GameData.CompletedTasks == 1, 1f));
        Assert.True(trails.bPS1Active);
        // The task is already counted while the text still reads 0. No frame runs between the
        // loop's end and the last check, so the text must change in the very frame that ends the
        // flight.
        while (trails.bPS1Active)
        {
            Assert.Equal("0", counter.text);
            play.Game.RunFrames(1);
        }
        Assert.Equal("1", counter.text);
    }

    [Fact]
    public void A_trail_sparkles_only_along_its_way_from_the_item_to_the_counter()
    {
        using var play = new RoomPlay(1);
        var trails = play.Scene.psController!;
        var (from, to) = (new Vector3(-6, 3, 0), new Vector3(7, 4, 0));
        for (var flight = 0; flight < 2; flight++) // the second starts where the first ended
        {
            trails.ShootPS(from, to);
            for (var frame = 0; frame < 40; frame++)
            {
                play.Game.RunFrames(1);
                foreach (var ps in trails.PS1!.gameObject.GetComponentsInChildren<ParticleSystem>())
                {
                    foreach (var p in ps.Live)
                    {
                        Assert.True(DistanceToWay(p.position, from, to) < 1f, $"a sparkle at {p.position}, away from the trail's way");
                    }
                }
            }
            play.Game.RunSeconds(1f);
            // The new start moves the allowed way: a sparkle left near (-6, 3) would now lie more
            // than 5 units off it and fail.
            from = new Vector3(-5, -3, 0);
        }
    }

    /// <summary>
    /// Distance in X and Y from p to the nearest point of the stretch a to b. Clamping t keeps that
    /// point between the ends: from (-6, 3) to (7, 4), a p at (-8, 3) gives t = 0 and distance 2.
    /// The ends must differ in X or Y, as the squared length is the divisor.
    /// </summary>
    static float DistanceToWay(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Y - a.Y);
        var ap = new Vector2(p.X - a.X, p.Y - a.Y);
        var t = Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(ap, ab * t);
    }

    [Fact]
    public void The_highlight_shows_on_a_dragged_item_and_hides_without_one()
    {
        using var play = new RoomPlay(1);
        var glow = play.Game.Find("GLOW")!;
        var image = glow.GetComponent<SpriteRenderer>()!;
        Assert.False(image.enabled);
        var candle = play.Item("Candle").gameObject;
        var from = play.TouchPoint(candle);
        play.Game.PointerDown(from);
        play.Game.RunFrames(1);
        play.Game.PointerMove(from + new Vector2(40, -40));
        play.Game.RunFrames(1);
        Assert.True(image.enabled);
        // Only X and Y are compared, so the glow may lie at another depth than the item.
        Assert.Equal(new Vector2(candle.transform.position.X, candle.transform.position.Y), new Vector2(glow.transform.position.X, glow.transform.position.Y));
        play.Game.PointerUp(from + new Vector2(40, -40));
        play.Settle();
        Assert.False(image.enabled);
    }
}
