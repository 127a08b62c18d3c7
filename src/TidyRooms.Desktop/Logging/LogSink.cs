using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using System.Text;
using TidyRooms.Desktop.Storage;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Logging;

/// <summary>
/// Writes every debug line as "[LEVEL] text" to standard error and, when it can, to a log file. The file keeps the
/// last runs, not all of them: once it reaches <see cref="RotateAtBytes"/> it becomes the one older file
/// ("tidy-rooms.log.1", replacing the one before) and a new file starts. Whatever the file cannot do (a full disk, no
/// rights, a folder in its place) never stops the game: the log goes on on standard error alone, with one line that
/// says why.
/// </summary>
public sealed class LogSink : IDisposable
{
    public const string FileName = "tidy-rooms.log";
    public const string OlderFileName = FileName + ".1";
    public const long RotateAtBytes = 1024 * 1024;

    static readonly Lock OpenGate = new();
    static readonly List<LogSink> OpenSinks = [];

    readonly Lock _gate = new();
    readonly string _path;
    readonly Func<string, Stream> _openFile;
    StreamWriter? _file;
    long _bytes;

    LogSink(string path, Func<string, Stream> openFile)
    {
        _path = path;
        _openFile = openFile;
    }

    /// <summary>Opens the log file in a folder (appending) and starts this run with a separator line.</summary>
    public static LogSink Open(string folder) => Open(folder, OpenForAppending);

    /// <summary>As <see cref="Open(string)"/>, with the file's stream opened by <paramref name="openFile"/> (given the path).</summary>
    public static LogSink Open(string folder, Func<string, Stream> openFile)
    {
        var sink = new LogSink(Path.Combine(folder, FileName), openFile);
        string? problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            if (FileKinds.Of(sink._path) == FileKind.Other)
            {
                throw new IOException($"{FileName} is not a regular file"); // a FIFO would hold the start until someone reads it
            }
            if (File.Exists(sink._path) && new FileInfo(sink._path).Length >= RotateAtBytes)
            {
                File.Move(sink._path, Path.Combine(folder, OlderFileName), overwrite: true);
            }
            sink.StartFile();
            var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            sink.WriteToFile($"===== Tidy Rooms started {stamp} (pid {Environment.ProcessId}) =====");
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            sink.DropFile();
            problem = e.Message;
        }
        Debug.AddSink(sink.Write);
        lock (OpenGate)
        {
            OpenSinks.Add(sink);
        }
        if (problem is not null)
        {
            Debug.LogWarning($"No log file in {folder} ({problem}); logging to standard error only.");
        }
        return sink;
    }

    /// <summary>
    /// On Linux opened for appending by the system (O_APPEND), so that every line lands at the file's end even when
    /// another process writes to it too (a second start on the same folder, which logs why it ends); .NET's own
    /// append mode writes at the position it keeps and would write over the other's lines.
    /// </summary>
    static Stream OpenForAppending(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }
        const int ReadableByAll = 0x1A4; // 0644
        var fd = LibC.Open(path, LibC.WriteOnly | LibC.Create | LibC.Append | LibC.CloseOnExec, ReadableByAll);
        if (fd < 0)
        {
            throw new IOException($"{Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())} : '{path}'");
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write, bufferSize: 0);
    }

    static bool IsFileProblem(Exception e) => e is IOException or UnauthorizedAccessException or ObjectDisposedException;

    void StartFile()
    {
        var stream = _openFile(_path);
        _bytes = stream.CanSeek ? stream.Length : 0;
        _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    void WriteToFile(string text)
    {
        // another copy may have written to the file since (a second start says there that it ends): where the system
        // does not append for us (see OpenForAppending), each line first goes to the file's end as it is now
        if (!OperatingSystem.IsLinux() && _file!.BaseStream.CanSeek)
        {
            _file.BaseStream.Seek(0, SeekOrigin.End);
        }
        _file!.WriteLine(text);
        _bytes += Encoding.UTF8.GetByteCount(text) + 1;
    }

    /// <summary>
    /// Lets go of the file without writing to it again: a writer whose last write failed still holds that line, and
    /// disposing it as usual would try (and fail) once more.
    /// </summary>
    void DropFile()
    {
        var file = _file;
        _file = null;
        if (file is null)
        {
            return;
        }
        try
        {
            file.BaseStream.Dispose();
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            // the stream's own last flush failed too: nothing more can be done for it
        }
    }

    static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARNING",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    /// <summary>
    /// Writes a line to the log files only, not to standard error: what only the log's reader wants (the frame times,
    /// the libraries' own lines), which a game started from the desktop's menu must not pour into the system journal.
    /// </summary>
    public static void WriteToFileOnly(LogLevel level, string text)
    {
        LogSink[] sinks;
        lock (OpenGate)
        {
            sinks = [.. OpenSinks];
        }
        foreach (var sink in sinks)
        {
            sink.Write(new LogLine(level, text), toStandardError: false);
        }
    }

    void Write(LogLine line) => Write(line, toStandardError: true);

    void Write(LogLine line, bool toStandardError)
    {
        var text = $"[{LevelName(line.Level)}] {line.Text}";
        lock (_gate)
        {
            if (toStandardError)
            {
                Console.Error.WriteLine(text);
            }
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
                WriteToFile(text);
            }
            catch (Exception e) when (IsFileProblem(e))
            {
                DropFile();
                Console.Error.WriteLine($"[WARNING] The log file {_path} can't be written any more ({e.Message}); logging to standard error only.");
            }
        }
    }

    /// <summary>The full file becomes the older one; this run goes on in a new file.</summary>
    void Rotate()
    {
        DropFile();
        File.Move(_path, Path.Combine(Path.GetDirectoryName(_path)!, OlderFileName), overwrite: true);
        StartFile();
        WriteToFile($"===== Tidy Rooms log continued (pid {Environment.ProcessId}) =====");
    }

    public void Dispose()
    {
        Debug.RemoveSink(Write);
        lock (OpenGate)
        {
            OpenSinks.Remove(this);
        }
        lock (_gate)
        {
            if (_file is null)
            {
                return;
            }
            try
            {
                _file.Dispose();
            }
            catch (Exception e) when (IsFileProblem(e))
            {
                Console.Error.WriteLine($"[WARNING] The log file {_path} couldn't be closed ({e.Message}); its last lines may be missing.");
            }
            finally
            {
                DropFile();
            }
        }
    }
}
