namespace TidyRooms.Desktop.Tests;

/// <summary>
/// A test that needs an X display: it runs when DISPLAY is set or Xvfb can be started, is skipped with
/// the reason otherwise, and under CI (CI=true) a missing Xvfb fails instead of skipping.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = DisplayNeeds.SkipReason(ownServer: false);
}

/// <summary>A table of cases that need an X display, run or skipped as <see cref="DisplayFactAttribute"/> is.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayNeeds.SkipReason(ownServer: false);
}

/// <summary>A test that starts (and stops) an X server of its own: it needs Xvfb even where DISPLAY is set.</summary>
public sealed class OwnDisplayFactAttribute : FactAttribute
{
    public OwnDisplayFactAttribute() => Skip = DisplayNeeds.SkipReason(ownServer: true);
}

static class DisplayNeeds
{
    public static string? SkipReason(bool ownServer)
    {
        if (Xvfb.Installed || IsCi || (!ownServer && Xvfb.DisplayAvailable))
        {
            return null;
        }
        return ownServer
            ? "No Xvfb on this machine, and this test stops an X server of its own (install the xvfb package)."
            : "No X display and no Xvfb on this machine (install the xvfb package to run the window tests).";
    }

    static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
