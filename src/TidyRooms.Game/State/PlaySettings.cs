using TidyRooms.Engine;

namespace TidyRooms.Game.State;

/// <summary>How the player likes to play: "press to pick up" and relaxed rooms. Read from the store each time, so a change shows at once.</summary>
public static class PlaySettings
{
    public const int PickUpOff = 0;
    public const int PickUpAlways = 1;
    public const int PickUpGamepad = 2;

    /// <summary>Press to pick up: <see cref="PickUpOff"/>, <see cref="PickUpAlways"/> (keys and gamepad) or <see cref="PickUpGamepad"/> (the default).</summary>
    public static int PressToPickUpMode
    {
        get
        {
            if (!PlayerPrefs.HasKey(PrefKeys.PressToPickUp))
            {
                return PickUpGamepad;
            }
            var stored = PlayerPrefs.GetInt(PrefKeys.PressToPickUp);
            if (stored is PickUpOff or PickUpAlways or PickUpGamepad)
            {
                return stored;
            }
            WarnOnce(PrefKeys.PressToPickUp, stored, "the gamepad-only default");
            return PickUpGamepad;
        }
        set
        {
            PlayerPrefs.SetInt(PrefKeys.PressToPickUp, value is PickUpOff or PickUpAlways ? value : PickUpGamepad);
            PlayerPrefs.Save();
        }
    }

    /// <summary>Whether one press picks up and the next drops, for input from a gamepad or from the keys.</summary>
    public static bool PressToPickUp(bool gamepad) => PressToPickUpMode switch
    {
        PickUpAlways => true,
        PickUpGamepad => gamepad,
        _ => false,
    };

    /// <summary>Relaxed rooms: no clock, no time-out, no star or time record.</summary>
    public static bool Relaxed
    {
        get
        {
            var stored = PlayerPrefs.GetInt(PrefKeys.Relaxed, 0);
            if (stored is not (0 or 1))
            {
                WarnOnce(PrefKeys.Relaxed, stored, "off");
                return false;
            }
            return stored == 1;
        }
        set
        {
            PlayerPrefs.SetInt(PrefKeys.Relaxed, value ? 1 : 0);
            PlayerPrefs.Save();
            if (value && Daily.DailyRoom.Current is null)
            {
                RoomIsRelaxed = true;
            }
        }
    }

    /// <summary>
    /// The room's clock is off: relaxed rooms are on, and this is not the daily room (the day's room is the day's
    /// challenge: it always runs against its clock, and its stars go on the calendar).
    /// </summary>
    public static bool ClockOff => Relaxed && Daily.DailyRoom.Current is null;

    /// <summary>
    /// The room being played has been relaxed at some moment (the setting was on when it started or was switched on
    /// while it ran): it keeps no star or time record. Set by the room at its start.
    /// </summary>
    public static bool RoomIsRelaxed;

    static readonly HashSet<string> Warned = [];

    static void WarnOnce(string key, int stored, string meaning)
    {
        if (Warned.Add(key))
        {
            Debug.LogWarning($"Stored {key} {stored} is not a known value; reading it as {meaning}.");
        }
    }

    internal static void ResetForNewRun()
    {
        RoomIsRelaxed = false;
        Warned.Clear();
    }
}
