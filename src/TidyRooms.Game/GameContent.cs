using TidyRooms.Engine;

namespace TidyRooms.Game.Content;

/// <summary>The game's scenes and resources.</summary>
public static class GameContent
{
    public static void Install(World world)
    {
        world.Scenes.Register(SplashBuilder.Name, SplashBuilder.Build);
        world.Scenes.Register(HomeBuilder.Name, HomeBuilder.Build);
        world.Scenes.Register(MapBuilder.Name, MapBuilder.Build);
        world.Scenes.Register(Rooms.RoomBuilder.Name, Rooms.RoomBuilder.Build);
        Game.Rooms.RoomList.Check();
        // the ad network knows no view: its overlay watches it
        Ads.AdOverlay.Watch();
        Rooms.RoomTemplates.Register(world);
    }
}
