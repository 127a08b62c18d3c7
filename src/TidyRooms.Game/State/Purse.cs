using TidyRooms.Engine;

namespace TidyRooms.Game.State;

/// <summary>
/// The player's coins, kept under <see cref="Key"/>: the daily-reward calendar and the stars of every tidied room pay
/// into it, and a hint can be bought from it. Every change is saved at once, so a kill never takes coins back nor
/// gives them twice.
/// </summary>
public static class Purse
{
    /// <summary>Integer: the coins in the purse (absent: 0).</summary>
    public const string Key = "Coins";

    /// <summary>What one hint costs once the room's free hints are used.</summary>
    public const int HintPrice = 100;

    /// <summary>Coins for each star of a tidied room (the daily room's stars count double).</summary>
    public const int CoinsPerStar = 10;

    /// <summary>A stored value below 0 has been named in the log in this run.</summary>
    static bool _warned;

    /// <summary>The coins in the purse; a stored value below 0 reads as 0 (the log says so once).</summary>
    public static int Coins
    {
        get
        {
            var stored = PlayerPrefs.GetInt(Key, 0);
            if (stored >= 0)
            {
                return stored;
            }
            if (!_warned)
            {
                _warned = true;
                Debug.LogWarning($"Stored {Key} {stored} is below 0; the purse holds 0.");
            }
            return 0;
        }
    }

    /// <summary>What a room tidied with <paramref name="stars"/> stars pays.</summary>
    public static int ForStars(int stars, bool daily) => Math.Max(0, stars) * CoinsPerStar * (daily ? 2 : 1);

    /// <summary>
    /// Puts coins in (a purse that would overflow stays full) and saves, unless <paramref name="save"/> is false because
    /// the caller saves them together with what earned them.
    /// </summary>
    public static void Add(int amount, string why, bool save = true)
    {
        if (amount <= 0)
        {
            return;
        }
        var now = (int)Math.Min(int.MaxValue, (long)Coins + amount);
        Store(now, save);
        Debug.Log($"Purse: +{amount} coins for {why}; {now} now.");
    }

    /// <summary>Takes <paramref name="amount"/> coins out and saves; false, taking nothing, when the purse holds fewer.</summary>
    public static bool TrySpend(int amount, string why)
    {
        if (amount < 0 || Coins < amount)
        {
            return false;
        }
        Store(Coins - amount, save: true);
        Debug.Log($"Purse: -{amount} coins for {why}; {Coins} left.");
        return true;
    }

    static void Store(int coins, bool save)
    {
        PlayerPrefs.SetInt(Key, coins);
        if (save)
        {
            PlayerPrefs.Save();
        }
    }

    internal static void ResetForNewRun() => _warned = false;
}
