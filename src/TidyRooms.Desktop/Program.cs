using System.Diagnostics;
using TidyRooms.Desktop.Hosting;
using TidyRooms.Desktop.Logging;
using TidyRooms.Desktop.Storage;

namespace TidyRooms.Desktop;

/// <summary>Starts Tidy Rooms on the desktop: the log, a look at the display, the one copy per data folder, the preference file, then the window and its loop.</summary>
public static class Program
{
    public static int Main()
    {
        var processStart = Process.GetCurrentProcess().StartTime;
        var folder = DataFolder.Resolve();
        using var log = LogSink.Open(folder);
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Engine.Debug.LogError(noDisplay); // before anything is read or written: nothing is saved over
            return 1;
        }
        using var instance = SingleInstance.Claim(folder);
        if (instance is null)
        {
            return 0; // another copy plays on this folder and was asked to show itself
        }
        try
        {
            var prefs = new FilePreferenceStore(folder);
            new DesktopHost(prefs, processStart, folder, instance: instance).Run();
            return 0;
        }
        catch (Exception e)
        {
            Engine.Debug.LogError($"Tidy Rooms stopped: {e}");
            return 1;
        }
    }
}
