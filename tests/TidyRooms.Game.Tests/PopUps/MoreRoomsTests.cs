/*
 * Boots the game at the home, map or room scene, opens PopUpCrossPromotion by taps and checks what
 * its room cards show and do. Every test goes through Boot, which stores the player's progress as
 * preferences, then Open, which ends with the pop-up as the active menu, and only then looks up
 * cards with Card. The outcome is read from static game state and from the scene objects.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>The "More Rooms to Tidy" cards: an open room's card plays that room; a locked one shows its padlock and no stars.</summary>
public sealed class MoreRoomsTests
{
    /// <summary>
    /// lastLevel decides which cards are open: with 3 the cards of rooms 2 and 3 play, with 1 the
    /// card of room 2 is locked.
    /// </summary>
    static GameHarness Boot(string scene, int lastLevel)
    {
        var game = GameHarness.Boot(new HarnessOptions
        {
            StartScene = scene,
            Room = 1,
            Prefs = { ["LastLevel"] = lastLevel, ["TUTORIAL"] = 1, ["BestStars1"] = 2, ["BestTimeLeft1"] = 100 },
        });
        game.RunFrames(1);
        return game;
    }

    static void Open(GameHarness game, string scene)
    {
        // Inside a room the pop-up is reached through the options button, so two taps are needed,
        // with a wait for the first to take effect.
        if (scene == "Room")
        {
            game.RunSeconds(2.1f); // the room's start pause
            game.Tap(game.Find("btnMoreOptions")!);
            game.RunSeconds(0.5f);
            game.Tap(game.Find("btnMoreApps")!);
        }
        else
        {
            game.Tap(game.Find("ButtonMoreGames")!);
        }
        game.RunSeconds(0.6f);
        Assert.Equal("PopUpCrossPromotion", MenuManager.activeMenu);
    }

    static GameObject Card(GameHarness game, int room) => game.Find($"PopUpCrossPromotion/AnimationHolder/Body/ContentHolder/MoreGamesList/Content/Room{room}")!;

    [Theory]
    [InlineData("Home", 2)]
    [InlineData("Map", 3)]
    [InlineData("Room", 2)]
    public void An_open_rooms_card_plays_that_room(string scene, int room)
    {
        using var game = Boot(scene, lastLevel: 3);
        Open(game, scene);

        game.Tap(Card(game, room));
        // Started from the room scene, the scene name is already "Room", so the selected room and
        // its task count prove that the new room has loaded.
        Assert.True(game.RunUntil(() => game.SceneName == "Room" && RoomScene.selectedRoom == room && GameData.TotalTasks == ItemsData.RowsOf(room).Count, 2f));
        Assert.Equal(room, GameData.CurrentLevel);
        game.RunSeconds(2.5f);
        Assert.False(RoomScene.bPause); // the new room runs
        Assert.Equal("", MenuManager.activeMenu);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Map")]
    [InlineData("Room")]
    public void A_locked_rooms_card_shows_its_padlock_and_no_stars_and_a_tap_only_shakes_it(string scene)
    {
        using var game = Boot(scene, lastLevel: 1);
        Open(game, scene);
        var open = Card(game, 1);
        var locked = Card(game, 2);

        Assert.Null(game.Find(open.name + "/Lock"));
        // Boot stored BestStars1 = 2, so two of the three star images must use Star.svg.
        Assert.Equal(2, Enumerable.Range(1, 3).Count(i => game.Find($"{open.name}/Stars/Star{i}")!.GetComponent<Image>()!.sprite!.AssetPath.EndsWith("/Star.svg")));
        Assert.True(locked.transform.Find("Lock")!.gameObject.activeSelf);
        Assert.False(locked.transform.Find("Stars")!.gameObject.activeSelf);

        game.Tap(locked);
        Assert.True(SoundManager.Instance.error!.isPlaying);
        // Three frames catch the shake part-way; a second later the card must be upright again.
        game.RunFrames(3);
        Assert.NotEqual(0f, locked.transform.localRotation);
        game.RunSeconds(1f);
        Assert.Equal(0f, locked.transform.localRotation);
        Assert.Equal(scene, game.SceneName);
        Assert.Equal("PopUpCrossPromotion", MenuManager.activeMenu);
    }
}
