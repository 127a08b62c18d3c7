using System.Globalization;
using System.Text;
using TidyRooms.Desktop.Storage;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Logging;

/// <summary>
/// Writes every debug line as "[LEVEL] text" to standard error and, when it can, to a log file. The file keeps the
/// last runs, not all of them: once it reaches <see cref="RotateAtBytes"/> it becomes the one older file
/// ("tidy-rooms.log.1", replacing the one before) and a new file starts.
/// </summary>
public sealed class LogSink : IDisposable
{
    public const string FileName = "tidy-rooms.log";
    public const string OlderFileName = FileName + ".1";
    public const long RotateAtBytes = 1024 * 1024;

    readonly Lock _gate = new();
    readonly string _path;
    StreamWriter? _file;
    long _bytes;

    LogSink(string path, StreamWriter? file, long bytes)
    {
        _path = path;
        _file = file;
        _bytes = bytes;
    }

    /// <summary>Opens the log file in a folder (appending) and starts this run with a separator line.</summary>
    public static LogSink Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        StreamWriter? file = null;
        long bytes = 0;
        string? problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            if (FileKinds.Of(path) == FileKind.Other)
            {
                throw new IOException($"{FileName} is not a regular file"); // a FIFO would hold the start until someone reads it
            }
            if (File.Exists(path) && new FileInfo(path).Length >= RotateAtBytes)
            {
                File.Move(path, Path.Combine(folder, OlderFileName), overwrite: true);
            }
            (file, bytes) = OpenFile(path);
            var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            bytes += WriteLine(file, $"===== Tidy Rooms started {stamp} (pid {Environment.ProcessId}) =====");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            file = null;
            problem = e.Message;
        }
        var sink = new LogSink(path, file, bytes);
        Debug.AddSink(sink.Write);
        if (problem is not null)
        {
            Debug.LogWarning($"No log file in {folder} ({problem}); logging to standard error only.");
        }
        return sink;
    }

    static (StreamWriter File, long Bytes) OpenFile(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return (new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, stream.Length);
    }

    static long WriteLine(StreamWriter file, string text)
    {
        file.WriteLine(text);
        return Encoding.UTF8.GetByteCount(text) + 1;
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
            if (_file is null)
            {
                return;
            }
            try
            {
                if (_bytes >= RotateAtBytes)
                {
                    Rotate();
                }
                _bytes += WriteLine(_file, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                _file?.Dispose();
                _file = null; // the disk went away; standard error still gets the lines
            }
        }
    }

    /// <summary>The full file becomes the older one; this run goes on in a new file.</summary>
    void Rotate()
    {
        _file!.Dispose();
        _file = null;
        File.Move(_path, Path.Combine(Path.GetDirectoryName(_path)!, OlderFileName), overwrite: true);
        (_file, _bytes) = OpenFile(_path);
        _bytes += WriteLine(_file, $"===== Tidy Rooms log continued (pid {Environment.ProcessId}) =====");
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
