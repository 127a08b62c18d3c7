/*
 * Checks how the ads setting is parsed: null counts as 1, " None " passes despite its spaces and
 * capital, and 1.5 gives null instead of being clamped.
 */
using TidyRooms.Desktop.Hosting;

namespace TidyRooms.Desktop.Tests;

public sealed class AdFillSettingTests
{
    [Theory]
    [InlineData(null, 1.0)]
    [InlineData("fill", 1.0)]
    [InlineData(" None ", 0.0)]
    [InlineData("0.25", 0.25)]
    [InlineData("1", 1.0)]
    [InlineData("often", null)]
    [InlineData("1.5", null)]
    [InlineData("-0.1", null)]
    [InlineData("NaN", null)]
    public void The_ads_variable_reads_fill_none_or_a_rate_and_nothing_else(string? value, double? expected)
    {
        Assert.Equal(expected, AdFillSetting.Parse(value));
    }
}
