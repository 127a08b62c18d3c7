namespace TidyRooms.Desktop.Storage;

/// <summary>Where the game keeps its files: $TIDY_ROOMS_DATA_DIR, else $XDG_DATA_HOME/tidy-rooms, else ~/.local/share/tidy-rooms.</summary>
public static class DataFolder
{
    public static string Resolve()
    {
        var own = Environment.GetEnvironmentVariable("TIDY_ROOMS_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(own))
        {
            return Path.GetFullPath(own);
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "tidy-rooms");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tidy-rooms");
    }
}
