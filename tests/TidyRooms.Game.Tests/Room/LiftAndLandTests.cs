/*
 * Drives room 1 with simulated pointer input and checks what ItemLift draws for an item: its
 * shadow, its stretched or squashed picture and the puff at touchdown. Each test builds its own
 * RoomPlay, and the two helpers read the shadow and the draw scale so they can be compared with
 * the item's transform. Effects depend on time, so frames must run between an input and the check
 * that follows it.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Tests.Room;

/// <summary>A thing in the hand lifts, and set down it squashes and settles; loose things on the floor have a contact shadow.</summary>
public sealed class LiftAndLandTests
{
    /// <summary>
    /// Only for items that have an ItemLift: clean and rotate items have none, and the lookup would
    /// fail on null.
    /// </summary>
    static SpriteRenderer Shadow(Item item) => item.GetComponent<ItemLift>()!.shadow!;

    static Vector2 Drawn(Item item) => item.GetComponent<SpriteRenderer>()!.drawScale;

    [Fact]
    public void A_held_thing_lifts_over_a_shadow_that_falls_away_and_set_down_it_squashes_and_settles_in_a_quarter_second()
    {
        using var play = new RoomPlay(1);
        var candle = play.Item("Candle");
        // Measured before the press, as the baseline the lifted gap must exceed by more than 0.1
        // world units.
        var restingGap = candle.transform.position.Y - Shadow(candle).transform.position.Y;
        var size = candle.transform.localScale;
        Assert.True(Shadow(candle).enabled, "no contact shadow on the floor");

        var from = play.TouchPoint(candle.gameObject);
        play.Game.PointerDown(from);
        // A frame between press and move lets the game see them as two separate events.
        play.Game.RunFrames(1);
        play.Game.PointerMove(from + new Vector2(0, -30));
        play.Game.RunSeconds(ItemLift.LiftSeconds + 0.05f);
        Assert.Equal(ItemLift.LiftScale, Drawn(candle).Y, 3);
        var under = Shadow(candle);
        Assert.True(under.enabled && under.sortingLayerName == "MOVE");
        Assert.True(candle.transform.position.Y - under.transform.position.Y > restingGap + 0.1f, "the shadow does not fall away under the lifted candle");
        Assert.Equal(size, candle.transform.localScale); // only the drawing grows

        play.Game.PointerUp(from + new Vector2(0, -30));
        play.Settle(1f);
        play.DragTo(candle.gameObject, play.Anchor("E8").transform.position);
        // Waits for exactly one report, the one from the drop on E8; the earlier release must not
        // have added its own.
        Assert.True(play.Game.RunUntil(() => play.Probe.Reports.Count == 1, 1f));
        var lift = candle.GetComponent<ItemLift>()!;
        Assert.True(play.Game.RunUntil(() => lift.IsSettling, 0.1f), "it does not touch down");
        play.Game.RunFrames(1);
        Assert.True(Drawn(candle).Y < 0.95f && Drawn(candle).X > 1.05f, $"no squash on landing: {Drawn(candle)}");
        // Counts frames of 1/60 second from zero although one settling frame has already run, so
        // the range below allows more under SettleSeconds than over it.
        var settled = 0f;
        while (lift.IsSettling)
        {
            play.Game.RunFrames(1);
            settled += 1f / 60;
        }
        Assert.InRange(settled, ItemLift.SettleSeconds - 0.05f, ItemLift.SettleSeconds + 0.02f);
        Assert.Equal(Vector2.One, Drawn(candle));
        Assert.False(Shadow(candle).enabled, "a thing in its place needs no floor shadow");
        Assert.Equal(0, ItemLift.Puff!.particleCount); // its place is a shelf, not the floor
    }

    [Fact]
    public void A_thing_set_down_on_the_floor_raises_a_puff_at_its_foot()
    {
        using var play = new RoomPlay(1);
        var candle = play.Item("Candle");
        play.DragTo(candle.gameObject, candle.StartPosition + new Vector3(1.5f, 0.4f, 0)); // a wrong place: back home
        var lift = candle.GetComponent<ItemLift>()!;
        Assert.True(play.Game.RunUntil(() => lift.IsSettling, 1.5f), "it does not touch down at home");
        var puff = ItemLift.Puff!;
        // Counted right at touchdown, since the particles are gone a second later.
        Assert.InRange(puff.particleCount, 5, 20);
        foreach (var p in puff.Live)
        {
            // World Y grows upward, so a particle at the foot has a smaller Y than the candle's
            // position.
            Assert.True(Math.Abs(p.position.X - candle.transform.position.X) < 0.6f && p.position.Y < candle.transform.position.Y, $"a puff at {p.position}");
        }
        play.Settle(1f);
        Assert.Equal(0, puff.particleCount);
    }

    [Theory]
    [InlineData("Candle", true)] // on the rug
    [InlineData("PalmTree", true)]
    [InlineData("PictureFrame", false)] // on the bed
    public void Loose_things_on_the_floor_carry_a_soft_contact_shadow(string name, bool shadowed)
    {
        using var play = new RoomPlay(1);
        var item = play.Item(name);
        // An unshadowed item still has its shadow renderer, only disabled.
        Assert.Equal(shadowed, Shadow(item).enabled);
        if (shadowed)
        {
            var foot = Shadow(item).transform.position;
            Assert.InRange(item.transform.position.Y - foot.Y, 0.2f, 1.2f);
            Assert.Equal("Default", Shadow(item).sortingLayerName);
            // Within one sorting layer the lower order is drawn first, which keeps the shadow
            // behind its item.
            Assert.True(Shadow(item).sortingOrder < item.GetComponent<SpriteRenderer>()!.sortingOrder);
        }
        // dirt, pictures and doors are not loose: they have none
        Assert.All(play.Items().Where(i => i.itemActionType is Game.State.ItemActionType.clean or Game.State.ItemActionType.rotate),
            i => Assert.Null(i.GetComponent<ItemLift>()));
    }
}
