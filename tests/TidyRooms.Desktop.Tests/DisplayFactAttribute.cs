namespace TidyRooms.Desktop.Tests;

/// <summary>
/// A test that needs an X display: it runs when DISPLAY is set or Xvfb can be started, is skipped with
/// the reason otherwise, and under CI (CI=true) a missing Xvfb fails instead of skipping.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (Xvfb.DisplayAvailable || Xvfb.Installed || IsCi)
        {
            return;
        }
        Skip = "No X display and no Xvfb on this machine (install the xvfb package to run the window tests).";
    }

    static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
