using System.Diagnostics;

namespace TidyRooms.StartupBench;

/// <summary>
/// One presented frame as seen from outside: when the X server got it, whether it is one flat colour, how much of the
/// screen it changed, and a hash of the watched rectangle's pixels (see <see cref="ScreenWatcher.WatchRect"/>).
/// </summary>
public readonly record struct Frame(double Ms, bool Flat, double Changed, ulong Watched = 0, double SinceReference = 0);

/// <summary>
/// Watches a display from its own thread: every top-level window that maps gets a damage watch, and every drawing
/// reported into one is a presented frame, timed on receipt (the server reports it once the pixels are in the
/// framebuffer) and read from the framebuffer. Reports a few microseconds apart belong to one frame.
/// </summary>
public sealed unsafe class ScreenWatcher : IDisposable
{
    const double SameFrameMs = 2.0;

    readonly nint _display;
    readonly Framebuffer _screen;
    readonly Thread _thread;
    readonly List<Frame> _frames = [];
    readonly uint[] _last = new uint[Framebuffer.GridX * Framebuffer.GridY];
    readonly uint[] _now = new uint[Framebuffer.GridX * Framebuffer.GridY];
    readonly long _zero = Stopwatch.GetTimestamp();
    int _damageEvent;
    volatile bool _stop;

    public ScreenWatcher(string display, Framebuffer screen)
    {
        _screen = screen;
        _display = X11.XOpenDisplay(display);
        if (_display == 0)
        {
            throw new InvalidOperationException($"Cannot open display {display}.");
        }
        X11.XSetErrorHandler(&X11.IgnoreErrors);
        int eventBase, errorBase;
        if (X11.XDamageQueryExtension(_display, &eventBase, &errorBase) == 0)
        {
            throw new InvalidOperationException("The display has no DAMAGE extension.");
        }
        _damageEvent = eventBase; // XDamageNotify is the extension's first event
        X11.XSelectInput(_display, X11.XDefaultRootWindow(_display), (nint)X11.SubstructureNotifyMask);
        X11.XFlush(_display);
        _thread = new Thread(Loop) { IsBackground = true, Name = "screen watcher", Priority = ThreadPriority.Highest };
        _thread.Start();
    }

    /// <summary>Milliseconds since the watcher started (the clock every time here is on).</summary>
    public double Now => Stopwatch.GetElapsedTime(_zero).TotalMilliseconds;

    /// <summary>The frames seen from index <paramref name="from"/> on.</summary>
    public Frame[] FramesFrom(int from)
    {
        lock (_frames)
        {
            return _frames.Skip(from).ToArray();
        }
    }

    public int Count
    {
        get
        {
            lock (_frames)
            {
                return _frames.Count;
            }
        }
    }

    /// <summary>Waits for the first frame from index <paramref name="from"/> on that meets a test; its index, or -1.</summary>
    public int WaitFor(int from, Func<Frame, bool> test, double timeoutMs)
    {
        var end = Now + timeoutMs;
        while (Now < end)
        {
            lock (_frames)
            {
                for (var i = from; i < _frames.Count; i++)
                {
                    if (test(_frames[i]))
                    {
                        return i;
                    }
                }
                from = Math.Max(from, _frames.Count);
            }
            Thread.Sleep(1);
        }
        return -1;
    }

    public Frame this[int i]
    {
        get
        {
            lock (_frames)
            {
                return _frames[i];
            }
        }
    }

    void Loop()
    {
        var fd = new X11.PollFd { Fd = X11.XConnectionNumber(_display), Events = 1 };
        X11.Event e;
        while (!_stop)
        {
            if (X11.XPending(_display) == 0)
            {
                X11.poll(&fd, 1, 50);
                continue;
            }
            X11.XNextEvent(_display, &e);
            if (e.Type == X11.MapNotify)
            {
                X11.XDamageCreate(_display, e.Window, X11.DamageReportNonEmpty);
                X11.XFlush(_display);
            }
            else if (e.Type == _damageEvent)
            {
                var at = Now;
                // Let the rest of the same frame's drawing arrive, then read what it shows.
                var quietUntil = at + SameFrameMs;
                Rearm(e.Window);
                while (Now < quietUntil)
                {
                    if (X11.XPending(_display) > 0)
                    {
                        X11.XNextEvent(_display, &e);
                        if (e.Type == _damageEvent)
                        {
                            Rearm(e.Window);
                            quietUntil = Now + SameFrameMs;
                        }
                        else if (e.Type == X11.MapNotify)
                        {
                            X11.XDamageCreate(_display, e.Window, X11.DamageReportNonEmpty);
                        }
                    }
                    else
                    {
                        X11.poll(&fd, 1, 1);
                    }
                }
                Record(at);
            }
        }
    }

    /// <summary>Empties a damage (the event's damage handle sits where a structure event has its window) so the next drawing reports again.</summary>
    void Rearm(nuint damage)
    {
        X11.XDamageSubtract(_display, damage, 0, 0);
        X11.XFlush(_display);
    }

    (int X, int Y, int W, int H) _watched;
    readonly uint[] _reference = new uint[Framebuffer.GridX * Framebuffer.GridY];

    /// <summary>
    /// Keeps the screen as it is now: every frame from now on also says how much of the screen differs from it (a
    /// scene change that crossfades changes a little each frame, and much since before its click).
    /// </summary>
    public void KeepReference()
    {
        lock (_reference)
        {
            _screen.Sample(_reference);
        }
    }

    /// <summary>The rectangle whose pixels every frame from now on hashes (a button about to be pressed).</summary>
    public void WatchRect(int x, int y, int width, int height) => _watched = (x, y, width, height);

    /// <summary>The watched rectangle's hash as the screen shows it now.</summary>
    public ulong WatchedNow()
    {
        var (x, y, w, h) = _watched;
        return _screen.HashOf(x, y, w, h);
    }

    void Record(double at)
    {
        _screen.Sample(_now);
        var (x, y, w, h) = _watched;
        double since;
        lock (_reference)
        {
            since = Framebuffer.Changed(_reference, _now);
        }
        var frame = new Frame(at, Framebuffer.IsFlat(_now), Framebuffer.Changed(_last, _now), w > 0 ? _screen.HashOf(x, y, w, h) : 0, since);
        Array.Copy(_now, _last, _now.Length);
        lock (_frames)
        {
            _frames.Add(frame);
        }
    }

    public void Dispose()
    {
        _stop = true;
        _thread.Join(1000);
        X11.XCloseDisplay(_display);
    }
}
