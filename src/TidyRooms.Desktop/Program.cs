using System.Diagnostics;
using TidyRooms.Desktop.Hosting;
using TidyRooms.Desktop.Logging;
using TidyRooms.Desktop.Storage;

namespace TidyRooms.Desktop;

/// <summary>Starts Tidy Rooms on the desktop: the log, the preference file, then the window and its loop.</summary>
public static class Program
{
    public static int Main()
    {
        var processStart = Process.GetCurrentProcess().StartTime;
        var folder = DataFolder.Resolve();
        using var log = LogSink.Open(folder);
        try
        {
            var prefs = new FilePreferenceStore(folder);
            new DesktopHost(prefs, processStart, folder).Run();
            return 0;
        }
        catch (Exception e)
        {
            Engine.Debug.LogError($"Tidy Rooms stopped: {e}");
            return 1;
        }
    }
}
