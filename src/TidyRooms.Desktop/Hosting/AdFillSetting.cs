using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.Rewards.AdNetwork;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// How often the simulated ad network has an ad, from TIDY_ROOMS_ADS: "fill" (always, the default), "none"
/// (never: play without ads) or a fill rate between 0 and 1. Anything else falls back to "fill" with a warning.
/// </summary>
public static class AdFillSetting
{
    public const string Variable = "TIDY_ROOMS_ADS";

    /// <summary>The fill rate a value stands for, or null when it is not one of the accepted forms.</summary>
    public static double? Parse(string? value)
    {
        var v = value?.Trim();
        if (string.IsNullOrEmpty(v) || v.Equals("fill", StringComparison.OrdinalIgnoreCase))
        {
            return SimulatedAdNetwork.DefaultFillRate;
        }
        if (v.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            return 0.0;
        }
        if (double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) && rate >= 0 && rate <= 1)
        {
            return rate;
        }
        return null;
    }

    /// <summary>Reads the variable, sets the network's fill rate and logs it.</summary>
    public static void Apply()
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        var rate = Parse(value);
        if (rate is null)
        {
            Debug.LogWarning($"{Variable}='{value}' is not 'fill', 'none' or a rate between 0 and 1; ads always fill.");
            rate = SimulatedAdNetwork.DefaultFillRate;
        }
        SimulatedAdNetwork.SetFillRate(rate.Value);
        Debug.Log($"Simulated ads: fill rate {rate.Value.ToString(CultureInfo.InvariantCulture)}" + (string.IsNullOrEmpty(value) ? "" : $" ({Variable}={value})"));
    }
}
