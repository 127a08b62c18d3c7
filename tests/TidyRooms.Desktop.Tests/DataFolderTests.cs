namespace TidyRooms.Desktop.Tests;

/// <summary>
/// A test class whose every test gets a data folder of its own (the game's store, log and window settings go there),
/// deleted when the test is done.
/// </summary>
public abstract class DataFolderTests(string prefix) : IDisposable
{
    /// <summary>How long the real game may take to reach its first scene, or to quit.</summary>
    protected static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    protected string DataDir { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDir, true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
