namespace TidyRooms.Game.Daily;

/// <summary>
/// Random numbers drawn from a calendar date alone (a 64-bit mix of the date and what they are for), the same on
/// every machine and in every run: every player meets the same daily room on the same day. The game's own random
/// numbers (<c>Engine.Random</c>) are seeded per run and must not be used for it.
/// </summary>
public sealed class DailyDice
{
    ulong _state;

    /// <param name="date">The day the numbers belong to.</param>
    /// <param name="purpose">Keeps the numbers of one use apart from another's on the same day.</param>
    public DailyDice(DateOnly date, int purpose)
    {
        _state = (ulong)date.DayNumber * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)purpose * 0xD1B54A32D192ED03UL;
        Next64();
    }

    /// <summary>SplitMix64: small, fast and well spread, enough for a day's mess.</summary>
    ulong Next64()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number in 0 … <paramref name="count"/> − 1 (0 for a count below 1).</summary>
    public int Below(int count) => count <= 1 ? 0 : (int)(Next64() % (ulong)count);

    /// <summary>A whole number in <paramref name="min"/> … <paramref name="max"/>, both included.</summary>
    public int Between(int min, int max) => max <= min ? min : min + Below(max - min + 1);

    /// <summary>True one time in two.</summary>
    public bool Coin() => (Next64() & 1) == 1;

    /// <summary>The items in an order drawn from the dice.</summary>
    public List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var list = items.ToList();
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Below(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
