using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// One running copy of the game per data folder, so that two copies never write their snapshots over each other's
/// progress. The first copy holds a lock on "tidy-rooms.lock" (flock: the system lets go of it when the process ends
/// however it ends, so a killed copy never keeps the next start out) and listens on a socket beside it; a second
/// start finds the lock held, asks the first copy over the socket to show its window, and ends. Only the same user
/// may ask: the socket file is the user's alone (0600), and each side checks the other's user id.
/// </summary>
public sealed partial class SingleInstance : IDisposable
{
    public const string LockFileName = "tidy-rooms.lock";
    public const string SocketFileName = "tidy-rooms.sock";
    const string ShowRequest = "show\n";
    const string ShowAnswer = "shown\n";

    readonly int _lockFd;
    readonly string? _socketPath;
    readonly Socket? _listener;
    int _showRequested;

    SingleInstance(int lockFd, string? socketPath, Socket? listener)
    {
        _lockFd = lockFd;
        _socketPath = socketPath;
        _listener = listener;
    }

    /// <summary>
    /// Takes the data folder for this copy; null when another copy holds it (that copy has then been asked to show
    /// itself, and the log says so). Where there is no lock to take (not Linux, a folder that can't hold the file) the
    /// game runs as it always did, with a log line.
    /// </summary>
    public static SingleInstance? Claim(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new SingleInstance(-1, null, null);
        }
        var lockPath = Path.Combine(folder, LockFileName);
        int fd;
        try
        {
            Directory.CreateDirectory(folder);
            fd = Open(lockPath, OpenReadWrite | OpenCreate | OpenCloseOnExec, OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fd = -1;
        }
        if (fd < 0)
        {
            Debug.LogWarning($"The lock {lockPath} couldn't be opened; another copy of the game on this folder would not be noticed.");
            return new SingleInstance(-1, null, null);
        }
        if (Flock(fd, LockExclusive | LockNoWait) != 0)
        {
            var holder = ReadPid(fd);
            _ = Close(fd);
            AskToShow(folder, holder);
            return null;
        }
        WritePid(fd);
        var socketPath = SocketPath(folder);
        return new SingleInstance(fd, socketPath, Listen(socketPath));
    }

    /// <summary>True once since another start asked this copy to show its window.</summary>
    public bool TakeShowRequest() => Interlocked.Exchange(ref _showRequested, 0) != 0;

    /// <summary>The socket beside the lock; in the user's runtime folder when that path is too long for a socket's name.</summary>
    static string? SocketPath(string folder)
    {
        const int LongestName = 107;
        var beside = Path.Combine(folder, SocketFileName);
        if (Encoding.UTF8.GetByteCount(beside) <= LongestName)
        {
            return beside;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime) || !Path.IsPathRooted(runtime))
        {
            return null;
        }
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(folder))))[..16].ToLowerInvariant();
        var inRuntime = Path.Combine(runtime, $"tidy-rooms-{hash}.sock");
        return Encoding.UTF8.GetByteCount(inRuntime) <= LongestName ? inRuntime : null;
    }

    static Socket? Listen(string? path)
    {
        if (path is null)
        {
            Debug.LogWarning("No place for the game's socket: a second start on this folder ends without showing this window.");
            return null;
        }
        try
        {
            // this copy holds the lock, so a socket file here is one a killed copy left; anything else is not ours to remove
            var kind = Storage.FileKinds.Of(path);
            if (kind == Storage.FileKind.Regular || Directory.Exists(path))
            {
                Debug.LogWarning($"{path} is not the game's socket; a second start on this folder ends without showing this window.");
                return null;
            }
            if (kind == Storage.FileKind.Other)
            {
                File.Delete(path);
            }
            var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            var previous = Umask(0x7F); // umask 0177: made 0600, the user's alone, with no moment in which it is not
            try
            {
                listener.Bind(new UnixDomainSocketEndPoint(path));
            }
            finally
            {
                _ = Umask(previous);
            }
            listener.Listen(4);
            return listener;
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogWarning($"The game's socket {path} couldn't be opened ({e.Message}); a second start on this folder ends without showing this window.");
            return null;
        }
    }

    /// <summary>Starts answering second starts (once the window is open: the frame loop carries the request out).</summary>
    public void StartListening()
    {
        if (_listener is not null)
        {
            _ = Task.Run(AcceptLoop);
        }
    }

    async Task AcceptLoop()
    {
        while (true)
        {
            Socket peer;
            try
            {
                peer = await _listener!.AcceptAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return; // closed at quit
            }
            using (peer)
            {
                await Answer(peer).ConfigureAwait(false);
            }
        }
    }

    async Task Answer(Socket peer)
    {
        try
        {
            if (PeerUser(peer) is not { } uid || uid != GetEuid())
            {
                Debug.LogWarning("A request to show the window came from another user; ignored.");
                return;
            }
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            var buffer = new byte[16];
            var n = await peer.ReceiveAsync(buffer, SocketFlags.None, timeout.Token).ConfigureAwait(false);
            if (Encoding.ASCII.GetString(buffer, 0, n) != ShowRequest)
            {
                return;
            }
            Debug.Log("Another start on this data folder asked this copy to show its window.");
            Interlocked.Exchange(ref _showRequested, 1);
            await peer.SendAsync(Encoding.ASCII.GetBytes(ShowAnswer), SocketFlags.None, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // a second start that gave up waiting
        }
    }

    /// <summary>The second start's side: ask the copy holding the folder to show itself, for up to three seconds (it may still be opening).</summary>
    static void AskToShow(string folder, int? holder)
    {
        var who = holder is { } pid ? $" (pid {pid})" : "";
        var path = SocketPath(folder);
        string? problem = path is null ? "no socket" : null;
        var deadline = DateTime.UtcNow.AddSeconds(3);
        while (path is not null)
        {
            problem = TryAsk(path);
            if (problem is null)
            {
                Debug.Log($"Tidy Rooms is already running on this data folder{who}: it was asked to show its window, and this start ends.");
                return;
            }
            if (DateTime.UtcNow >= deadline)
            {
                break;
            }
            Thread.Sleep(100);
        }
        Debug.Log($"Tidy Rooms is already running on this data folder{who}; it couldn't be asked to show its window ({problem}), and this start ends.");
    }

    static string? TryAsk(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            if (PeerUser(socket) is not { } uid || uid != GetEuid())
            {
                return "the socket belongs to another user";
            }
            socket.ReceiveTimeout = 2000;
            socket.Send(Encoding.ASCII.GetBytes(ShowRequest));
            var buffer = new byte[16];
            var n = socket.Receive(buffer);
            return Encoding.ASCII.GetString(buffer, 0, n) == ShowAnswer ? null : "no answer";
        }
        catch (SocketException e)
        {
            return e.Message;
        }
    }

    /// <summary>The user id of the process at the other end of a connected socket (SO_PEERCRED).</summary>
    static unsafe uint? PeerUser(Socket socket)
    {
        var cred = stackalloc uint[3]; // pid, uid, gid
        var length = 12;
        var fd = (int)socket.SafeHandle.DangerousGetHandle();
        return GetSockOpt(fd, SolSocket, SoPeerCred, cred, ref length) == 0 && length == 12 ? cred[1] : null;
    }

    static unsafe void WritePid(int fd)
    {
        var text = Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
        _ = FTruncate(fd, 0);
        fixed (byte* p = text)
        {
            _ = PWrite(fd, p, text.Length, 0);
        }
    }

    static unsafe int? ReadPid(int fd)
    {
        var buffer = stackalloc byte[32];
        var n = PRead(fd, buffer, 32, 0);
        return n > 0 && int.TryParse(Encoding.ASCII.GetString(buffer, (int)n).Trim(), out var pid) ? pid : null;
    }

    public void Dispose()
    {
        if (_listener is not null)
        {
            _listener.Dispose();
            try
            {
                File.Delete(_socketPath!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // the next first copy removes it
            }
        }
        if (_lockFd >= 0)
        {
            _ = Close(_lockFd); // lets go of the lock; the file stays, unlocked
        }
    }

    const int OpenReadWrite = 0x2;
    const int OpenCreate = 0x40;
    const int OpenCloseOnExec = 0x80000; // a browser the game opens must not inherit the lock
    const int OwnerOnly = 0x180; // 0600
    const int LockExclusive = 2;
    const int LockNoWait = 4;
    const int SolSocket = 1;
    const int SoPeerCred = 17;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "flock")]
    private static partial int Flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "ftruncate")]
    private static partial int FTruncate(int fd, long length);

    [LibraryImport("libc", EntryPoint = "pwrite")]
    private static unsafe partial nint PWrite(int fd, byte* buffer, nint count, long offset);

    [LibraryImport("libc", EntryPoint = "pread")]
    private static unsafe partial nint PRead(int fd, byte* buffer, nint count, long offset);

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial int Umask(int mask);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEuid();

    [LibraryImport("libc", EntryPoint = "getsockopt")]
    private static unsafe partial int GetSockOpt(int fd, int level, int name, void* value, ref int length);
}
