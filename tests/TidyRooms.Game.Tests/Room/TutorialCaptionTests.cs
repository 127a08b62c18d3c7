/*
 * Walks the first room's tutorial in three window shapes and compares the caption's screen
 * rectangle with those of the things the player needs. FirstRoom brings the tutorial to a phase
 * with Reach, the test then does what the step asks for, and that lets the next phase be reached,
 * so the gestures must keep this order. Seen does the checking for both tests.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Tests.Room;

/// <summary>The tutorial's captions: one per step, in words, never over what the step moves or taps, nor over its target.</summary>
public sealed class TutorialCaptionTests
{
    /// <summary>
    /// From 4:3 through 16:9 to a very wide window, since captions and objects shift against each
    /// other with the shape.
    /// </summary>
    public static TheoryData<int, int> Shapes => new() { { 1280, 960 }, { 1920, 1080 }, { 2560, 1080 } };

    static Rect Of(GameObject go) => ScreenRects.Of(go) ?? throw new InvalidOperationException(go.name + " has no rectangle");

    /// <summary>
    /// Fails if no caption shows, if its words differ, if the window cuts it, or if it overlaps one
    /// of the given rectangles, all in screen coordinates.
    /// </summary>
    static void Seen(FirstRoom room, string words, params Rect[] mustStayClear)
    {
        var caption = room.Game.Find("TutorialCaptions/TutorialCaption") ?? throw new InvalidOperationException("no caption shows");
        Assert.Equal(words, caption.transform.Find("Text")!.GetComponent<Text>()!.text);
        var at = Of(caption);
        Assert.True(at.xMin >= 0 && at.yMin >= 0 && at.xMax <= room.Game.Platform.ScreenWidth && at.yMax <= room.Game.Platform.ScreenHeight, $"'{words}' at {at} is cut by the window");
        foreach (var r in mustStayClear)
        {
            Assert.False(ScreenRects.Overlap(at, r), $"'{words}' at {at} covers {r}");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_steps_caption_keeps_clear_of_what_the_next_step_asks_for(int width, int height)
    {
        using var room = new FirstRoom(width: width, height: height);
        room.Reach(2);
        Seen(room, "Drag the duster onto the cobweb", Of(room.Blanket)); // the next step taps the blanket

        room.Play.DragTo(room.Tool1, room.Cobweb.transform.position);
        room.Reach(4);
        var candle = Of(room.Candle);
        // The target is only an anchor point, so a rectangle of the candle's size is centred on
        // it: a candle 80 wide at x 500 would cover 460 to 540.
        var place = room.Game.ScreenPointOfWorld(room.Play.Anchor("E8").transform.position);
        Seen(room, "Tap the blanket to smooth it", candle, new Rect(place.X - candle.width / 2, place.Y - candle.height / 2, candle.width, candle.height));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_step_has_its_caption_and_it_covers_neither_the_thing_nor_its_target(int width, int height)
    {
        using var room = new FirstRoom(width: width, height: height);
        room.Reach(2);
        Seen(room, "Drag the duster onto the cobweb", Of(room.Tool1), Of(room.Cobweb));

        room.Play.DragTo(room.Tool1, room.Cobweb.transform.position);
        room.Reach(4);
        Seen(room, "Tap the blanket to smooth it", Of(room.Blanket));

        room.Play.Tap(room.Blanket);
        room.Reach(7);
        var candle = Of(room.Candle);
        var place = room.Game.ScreenPointOfWorld(room.Play.Anchor("E8").transform.position);
        Seen(room, "Drag the candle to its place", candle, new Rect(place.X - candle.width / 2, place.Y - candle.height / 2, candle.width, candle.height));

        room.Play.DragTo(room.Candle, room.Play.Anchor("E8").transform.position);
        room.Reach(9);
        Seen(room, "Stuck? The bulb shows the tidy room", Of(room.Game.Find("btnHints")!));

        room.PressHint();
        room.Game.RunFrames(2);
        // Using the bulb ends the last captioned step, and no caption may linger.
        Assert.Null(room.Game.Find("TutorialCaptions/TutorialCaption"));
    }
}
