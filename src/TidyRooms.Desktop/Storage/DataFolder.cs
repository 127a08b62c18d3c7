namespace TidyRooms.Desktop.Storage;

/// <summary>Where the game keeps its files: $TIDY_ROOMS_DATA_DIR, else $XDG_DATA_HOME/tidy-rooms, else ~/.local/share/tidy-rooms.</summary>
public static class DataFolder
{
    public static string Resolve() => Resolve("TIDY_ROOMS_DATA_DIR", "XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>
    /// A folder of the game's, the freedesktop way: the game's own variable when it is set, else tidy-rooms under the
    /// base directory variable when that is an absolute path, else tidy-rooms under <paramref name="inHome"/> in the
    /// home folder.
    /// </summary>
    public static string Resolve(string ownVariable, string baseVariable, string inHome)
    {
        var own = Environment.GetEnvironmentVariable(ownVariable);
        if (!string.IsNullOrWhiteSpace(own))
        {
            return Path.GetFullPath(own);
        }
        var xdg = Environment.GetEnvironmentVariable(baseVariable);
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "tidy-rooms");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, inHome, "tidy-rooms");
    }
}
