/*
 * Checks which texts WindowSizeSetting.Parse accepts as a size and which give 1280x720 instead.
 */
using TidyRooms.Desktop.Hosting;

namespace TidyRooms.Desktop.Tests;

public sealed class WindowSizeSettingTests
{
    /// <summary>
    /// Outer spaces and a capital X are accepted; 100x100 is well formed yet still falls back.
    /// </summary>
    [Theory]
    [InlineData(null, 1280, 720)]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData(" 800X600 ", 800, 600)]
    [InlineData("100x100", 1280, 720)]
    [InlineData("1920", 1280, 720)]
    [InlineData("-1920x1080", 1280, 720)]
    [InlineData("1920x1080x24", 1280, 720)]
    public void The_window_size_variable_reads_a_width_and_height_and_falls_back_otherwise(string? value, int width, int height)
    {
        Assert.Equal((width, height), WindowSizeSetting.Parse(value));
    }
}
