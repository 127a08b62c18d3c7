/*
 * Compares the art listed for a room with what the game assembly embeds and what the running room
 * shows. The first test works per room and needs both directions: a listed path must exist as a
 * resource, and a shown sprite must be in the list. The second taps a map card and listens for the
 * event that announces the art.
 */
using TidyRooms.Engine;
using TidyRooms.Game;
using TidyRooms.Game.Content.Rooms;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>The art a room shows is named while its map button waits, so a host can read it before the room loads.</summary>
public sealed class ExpectedArtTests
{
    public static TheoryData<int> Rooms => RoomNumbers.All;

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_named_asset_of_a_room_is_art_the_game_carries_and_the_room_uses(int room)
    {
        var art = RoomTemplates.ArtOf(room);
        var carried = typeof(GameSetup).Assembly.GetManifestResourceNames().ToHashSet();
        Assert.All(art, path => Assert.Contains(path, carried));

        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Room", Room = room, Prefs = { ["TUTORIAL"] = 1 } });
        game.RunFrames(2);
        // Collects the asset paths of sprites on renderers and images; OfType drops the nulls from
        // other components and empty sprites, and interface art is left out since it belongs to no
        // room.
        var shown = game.World.AllObjects()
            .SelectMany(g => g.Components)
            .Select(c => c switch { SpriteRenderer r => r.sprite?.AssetPath, Image i => i.sprite?.AssetPath, _ => null })
            .OfType<string>()
            .Where(p => !p.StartsWith("Assets/UI/", StringComparison.Ordinal))
            .ToHashSet();
        Assert.Empty(shown.Except(art)); // nothing the room shows is left to read when it loads
    }

    [Fact]
    public void Pressing_a_room_on_the_map_names_its_art_before_the_room_loads()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Map", Prefs = { ["LastLevel"] = RoomNumbers.Last, ["TUTORIAL"] = 1 } });
        game.RunSeconds(1);
        IReadOnlyList<string>? named = null;
        var sceneWhenNamed = "";
        // The handler is added before the tap and records the scene at that moment, since the
        // scene changes soon afterwards.
        game.World.Scenes.ArtExpected += paths =>
        {
            named = paths;
            sceneWhenNamed = game.SceneName;
        };

        game.Tap(game.Find("ButtonPlayRoom3")!);

        Assert.Equal("Map", sceneWhenNamed);
        Assert.Contains("Assets/Rooms/Room3.svg", named!);
        Assert.True(game.RunUntil(() => game.SceneName == "Room", 2));
    }
}
