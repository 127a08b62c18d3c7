using TidyRooms.Engine;
using TidyRooms.Game.Daily;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>
/// The room in its daily form (<see cref="DailyRoom.Current"/>): the day's rows instead of the catalogue's (the room
/// sets <see cref="ItemsData.ActiveRoom"/> to them), its time, no tutorial, no hint on a day without peeking, and at
/// its end the day's sticker and record instead of the room's own record.
/// </summary>
public partial class RoomScene
{
    /// <summary>The daily room being played here, or null when the room is played in its own form.</summary>
    public static DailyRoom? Daily => DailyRoom.Current is { } daily && daily.Room == selectedRoom ? daily : null;

    /// <summary>The day's time and hints, after the room's own were set.</summary>
    void StartDaily()
    {
        if (Daily is not { } daily)
        {
            return;
        }
        GameData.TimeLeft = daily.TimeLimit;
        bNoHints = daily.NoHints;
        Debug.Log($"Daily room of {daily.Date:yyyy-MM-dd}: room {daily.Room}, {daily.Twist.Name}, {daily.Rows.Count} tasks.");
        if (bNoHints)
        {
            GameData.HintsLeft = 0;
            GameData.VideoHints = 0;
            SpendHintButton();
            if (imgHintsLeft is not null)
            {
                imgHintsLeft.enabled = false;
            }
            if (txtHintsLeft is not null)
            {
                txtHintsLeft.enabled = false;
            }
        }
    }

    /// <summary>The daily room is tidied: its sticker and the day's best are kept, and its stars pay double.</summary>
    static void RecordDaily(DailyRoom daily)
    {
        var stars = daily.StarsFor(GameData.TimeLeft);
        var result = DailyRecords.Record(daily.Date, daily.Room, stars, GameData.TimeLeft);
        var coins = Purse.ForStars(stars, daily: true);
        Purse.Add(coins, $"{stars} stars in the daily room of {daily.Date:yyyy-MM-dd}", save: false); // saved with the room's end
        RoomRecords.Last = result with { Coins = coins };
    }
}
