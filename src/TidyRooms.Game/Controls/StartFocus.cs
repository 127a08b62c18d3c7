using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Controls;

/// <summary>Gives a scene's main button the keys' focus when the scene starts (play on the home screen).</summary>
public sealed class StartFocus : Behaviour
{
    public Selectable? control;

    protected override void Start() => control?.Select();
}

/// <summary>Gives the map's focus to the room card the map marks as next to tidy (else the highest room open).</summary>
public sealed class MapStartFocus : Behaviour
{
    protected override void Start()
    {
        var room = RoomRecords.NextRoomToTidy() ?? Math.Clamp(GameData.LastLevel, 1, GameData.RoomCount);
        var card = GameObject.Find(MapScene.RoomButtonPrefix + room.ToString(CultureInfo.InvariantCulture))?.GetComponent<Button>();
        card?.Select();
    }
}
