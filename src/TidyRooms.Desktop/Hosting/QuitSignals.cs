using System.Runtime.InteropServices;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a logout, <c>kill</c>, Ctrl+C, a closed terminal) ask the frame loop to end the way the
/// window's close button does, so the quit moment runs and everything is saved. Only the first is held back: a
/// second one while the game is ending takes its usual course.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> _registrations = [];
    volatile string? _received;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                Debug.LogWarning($"{signal} can't be caught here ({e.Message}); it ends the game without saving.");
            }
        }
    }

    /// <summary>The signal that asked to quit, or null.</summary>
    public string? Received => _received;

    void OnSignal(PosixSignalContext context)
    {
        if (_received is not null)
        {
            return;
        }
        _received = context.Signal.ToString();
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations)
        {
            r.Dispose();
        }
        _registrations.Clear();
    }
}
