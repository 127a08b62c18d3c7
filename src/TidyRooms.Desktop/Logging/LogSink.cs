using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Logging;

/// <summary>Writes every debug line as "[LEVEL] text" to standard error and, when it can, to a log file.</summary>
public sealed class LogSink : IDisposable
{
    public const string FileName = "tidy-rooms.log";

    readonly Lock _gate = new();
    StreamWriter? _file;

    LogSink(StreamWriter? file) => _file = file;

    /// <summary>Opens the log file in a folder (appending) and starts this run with a separator line.</summary>
    public static LogSink Open(string folder)
    {
        StreamWriter? file = null;
        string? problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            file = new StreamWriter(new FileStream(Path.Combine(folder, FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            file.WriteLine($"===== Tidy Rooms started {stamp} (pid {Environment.ProcessId}) =====");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        var sink = new LogSink(file);
        Debug.AddSink(sink.Write);
        if (problem is not null)
        {
            Debug.LogWarning($"No log file in {folder} ({problem}); logging to standard error only.");
        }
        return sink;
    }

    static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARNING",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    void Write(LogLine line)
    {
        var text = $"[{LevelName(line.Level)}] {line.Text}";
        lock (_gate)
        {
            Console.Error.WriteLine(text);
            try
            {
                _file?.WriteLine(text);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                _file = null; // the disk went away; standard error still gets the lines
            }
        }
    }

    public void Dispose()
    {
        Debug.RemoveSink(Write);
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
