/*
 * Checks that a move which cannot be done is answered by a shake and the "not here" sound, and
 * leaves everything as it was. The room tests make a wrong drag or tap through RoomPlay, follow
 * the turn of the moved object frame by frame, then let the room settle and compare position and
 * turn with the values noted before. The map test does the same for locked cards and also follows
 * the caption that names the room to tidy. The sound is checked right after the move, before more
 * frames are run.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.Tests.Room;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>A move that cannot be done gets a short, friendly answer: a small shake and the soft "not here" sound.</summary>
public sealed class WrongMoveTests
{
    static bool NotHereSounding => SoundManager.Instance.error!.isPlaying;

    /// <summary>Runs the shake out, returning the largest turn away from <paramref name="rest"/> seen on the way.</summary>
    static float WatchShake(GameHarness game, Transform t, float rest)
    {
        // Sixty frames are one second of play. The turn is read before each frame, so the one
        // present at the call counts too.
        var widest = 0f;
        for (var i = 0; i < 60; i++)
        {
            widest = Math.Max(widest, Math.Abs(t.localRotation - rest));
            game.RunFrames(1);
        }
        return widest;
    }

    /// <summary>
    /// The texts choose the branch of the switch in the test, and the last one is handled by its
    /// default. A new text needs its own case.
    /// </summary>
    public static TheoryData<string> Moves => ["brush on the mirror's smear", "clothes on the bath", "apple core beside the bin", "washing machine shut with its clothes out"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shakes_what_was_moved_and_says_not_here_then_all_is_as_before(string move)
    {
        // Only the apple core belongs to room 3; the other moves are made in room 2.
        var room = move.StartsWith("apple", StringComparison.Ordinal) ? 3 : 2;
        using var play = new RoomPlay(room);
        Transform moved;
        float rest;
        Vector3 home;
        switch (move)
        {
            case "brush on the mirror's smear":
                // The resting values are noted before the move, since the drag changes them. A
                // tool's home is where it lies now; an item's is its StartPosition.
                var brush = play.Tool(2);
                (moved, rest, home) = (brush.transform, brush.transform.localRotation, brush.transform.position);
                play.DragTo(brush, play.Item("Stain").transform.position);
                break;
            case "clothes on the bath":
                var shorts = play.Item("Shorts");
                (moved, rest, home) = (shorts.transform, shorts.transform.localRotation, shorts.StartPosition);
                play.DragTo(shorts.gameObject, play.Anchor("E8").transform.position + new Vector3(0, 2f, 0));
                break;
            case "apple core beside the bin":
                var apple = play.Items().First(i => i.gameObject.name == "AppleBad");
                (moved, rest, home) = (apple.transform, apple.transform.localRotation, apple.StartPosition);
                play.DragTo(apple.gameObject, play.Game.Find("ImageBG/Room3/Trash")!.transform.position + new Vector3(-3f, 0, 0));
                break;
            default:
                // The door is tapped and not dragged, so its home is simply where it hangs.
                var door = play.Item("DoorWashingMachine_A");
                (moved, rest, home) = (door.transform, door.transform.localRotation, door.transform.position);
                play.Tap(door.gameObject);
                break;
        }

        Assert.True(NotHereSounding);
        Assert.True(WatchShake(play.Game, moved, rest) >= 3f, "it shakes");
        play.Settle();
        // Exact equality: the shake has to restore the turn itself, not something near it.
        Assert.Equal(rest, moved.localRotation);
        Assert.True(Vector3.Distance(home, moved.position) < 1e-3f, $"{moved.name} is back where it was");
        Assert.Empty(play.Probe.Reports);
    }

    /// <summary>
    /// One case drops an item and the other a tool, so both kinds are held to the same order: shake
    /// first, then glide.
    /// </summary>
    [Theory]
    [InlineData("the candle on another place")]
    [InlineData("the brush on a cobweb")]
    public void A_wrong_drop_shakes_where_it_was_let_go_and_only_then_glides_home(string move)
    {
        using var play = new RoomPlay(1);
        var (moved, home, onto) = move == "the candle on another place"
            ? (play.Item("Candle").gameObject, play.Item("Candle").StartPosition, play.Anchor("E15").transform.position)
            : (play.Tool(2), play.Tool(2).transform.position, play.Item("Cobweb").transform.position);
        var rest = moved.transform.localRotation;
        play.DragTo(moved, onto);
        var dropped = moved.transform.position;
        // The drop has to be well away from home, or the glide that is checked further down could
        // not be told from standing still.
        Assert.True(Vector3.Distance(dropped, home) > 1f);
        Assert.True(NotHereSounding);

        var shake = moved.GetComponent<Shake>()!;
        var (widest, shaking) = (0f, 0);
        // Runs frame by frame until the shake ends, counting frames and requiring the drop point
        // to stay put in each.
        while (shake.IsShaking)
        {
            Assert.True(Vector3.Distance(dropped, moved.transform.position) < 1e-4f, "it left the drop point while it still shook");
            widest = Math.Max(widest, Math.Abs(moved.transform.localRotation - rest));
            play.Game.RunFrames(1);
            shaking++;
        }
        Assert.True(widest >= 3f, "it shakes at the drop point");
        // The count divided by 60 gives seconds, with three frames of tolerance either way.
        Assert.InRange(shaking / 60f, Shake.DropSeconds - 0.05f, Shake.DropSeconds + 0.05f);
        play.Game.RunFrames(3);
        // Three frames after the shake the object must already have moved visibly.
        Assert.True(Vector3.Distance(dropped, moved.transform.position) > 0.1f, "it glides home once the shake is over");
        play.Settle();
        Assert.True(Vector3.Distance(home, moved.transform.position) < 1e-3f, "it is home");
        Assert.Equal(rest, moved.transform.localRotation);
    }

    [Fact]
    public void A_tap_on_a_locked_room_card_shakes_it_says_not_here_and_names_the_room_to_tidy_first()
    {
        // The store has results for rooms 1 and 3 but none for 2, which is why the caption on room
        // 6's card names room 2.
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Map", Prefs = { ["LastLevel"] = 3, ["BestStars1"] = 3, ["BestTimeLeft1"] = 200, ["BestStars3"] = 2, ["BestTimeLeft3"] = 100 } });
        game.RunFrames(2);
        var card = game.Find("ButtonPlayRoom6")!;

        game.Tap(card);
        Assert.True(NotHereSounding);
        Assert.Equal("Tidy room 2 first", game.Find("ButtonPlayRoom6/LockedCaption/Text")!.GetComponent<Text>()!.text);
        Assert.True(WatchShake(game, card.transform, 0f) >= 2f, "the card shakes");
        // The card rests at a turn of zero and must be back there before the next tap.
        Assert.Equal(0f, card.transform.localRotation);
        Assert.Equal("Map", game.SceneName);

        game.Tap(game.Find("ButtonPlayRoom7")!); // one caption at a time
        Assert.Null(game.Find("ButtonPlayRoom6/LockedCaption"));
        Assert.NotNull(game.Find("ButtonPlayRoom7/LockedCaption"));
        // The caption goes away by itself within three seconds.
        game.RunSeconds(3f);
        Assert.Null(game.Find("ButtonPlayRoom7/LockedCaption"));

        game.Tap(game.Find("ButtonPlayRoom3")!); // an open card answers with its room, not with a shake
        Assert.Null(game.Find("ButtonPlayRoom3/LockedCaption"));
        Assert.Equal(0f, game.Find("ButtonPlayRoom3")!.transform.localRotation);
        game.RunSeconds(0.5f);
        Assert.Equal("Room", game.SceneName);
    }
}
