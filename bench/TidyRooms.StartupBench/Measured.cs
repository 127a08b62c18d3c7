using System.Diagnostics;
using System.Globalization;

namespace TidyRooms.StartupBench;

/// <summary>A program started for one measured run: its process, its log of standard output and error, and its /proc figures.</summary>
public sealed class Measured : IDisposable
{
    readonly Process _process;
    readonly System.Text.StringBuilder _output = new();

    Measured(Process process)
    {
        _process = process;
        // Handlers are attached before reading begins, so no early line is lost.
        _process.OutputDataReceived += (_, e) => Add(e.Data);
        _process.ErrorDataReceived += (_, e) => Add(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static Measured Start(string path, IEnumerable<string> args, IDictionary<string, string> env)
    {
        var info = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        // Added to the inherited environment; a variable of the same name is replaced.
        foreach (var (k, v) in env)
        {
            info.Environment[k] = v;
        }
        return new Measured(Process.Start(info) ?? throw new InvalidOperationException($"{path} did not start."));
    }

    void Add(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null)
        {
            return;
        }
        // The events of the two streams can arrive on different threads at once, and StringBuilder
        // is not thread-safe.
        lock (_output)
        {
            _output.AppendLine(line);
        }
    }

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    public bool Exited => _process.HasExited;

    /// <summary>Waits until the program has printed a line containing <paramref name="text"/>.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < end && !_process.HasExited)
        {
            if (Output.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
            Thread.Sleep(5);
        }
        // A last look, for a line that arrived after the loop's final check or just as the program
        // exited.
        return Output.Contains(text, StringComparison.Ordinal);
    }

    /// <summary>Resident memory in MiB (VmRSS).</summary>
    public double ResidentMiB() => StatusField("VmRSS:") / 1024.0;

    /// <summary>The most resident memory the process has had, in MiB (VmHWM).</summary>
    public double PeakMiB() => StatusField("VmHWM:") / 1024.0;

    /// <summary>Processor cores the process used on average over the next <paramref name="seconds"/> (user and system).</summary>
    public double CoresOver(double seconds)
    {
        var before = CpuMs();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (CpuMs() - before) / (seconds * 1000);
    }

    /// <summary>Samples the resident memory every few milliseconds from its own thread until disposed.</summary>
    public MemorySampler SampleMemory(Func<double> clock) => new(this, clock);

    /// <summary>The process's memory maps with their resident sizes (/proc/PID/smaps), or nothing once it has gone.</summary>
    public string MemoryMaps()
    {
        try
        {
            return File.ReadAllText($"/proc/{_process.Id}/smaps");
        }
        catch (IOException)
        {
            return "";
        }
    }

    public int Threads() => (int)StatusField("Threads:");

    /// <summary>Processor time the process has used so far (user and system), in milliseconds.</summary>
    public double CpuMs()
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{_process.Id}/stat");
            // The program's name stands in parentheses and may itself hold spaces or parentheses,
            // so splitting starts after the last one. Field 0 is then the process state, and 11
            // and 12 are user and system time in ticks: 30 + 7 ticks make 370 ms.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
            return ticks * 1000.0 / 100; // USER_HZ is 100 on Linux
        }
        catch (IOException)
        {
            // Report prints NaN as a dash and leaves it out of its medians.
            return double.NaN;
        }
    }

    internal long StatusField(string name)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
            {
                if (line.StartsWith(name, StringComparison.Ordinal))
                {
                    return long.Parse(line[name.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
        }
        return -1;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            // Takes child processes along, so that none lingers on the display during the next
            // run.
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }
        _process.Dispose();
    }
}

/// <summary>Resident memory samples, a few milliseconds apart, with the benchmark's clock.</summary>
public sealed class MemorySampler : IDisposable
{
    readonly List<(double Ms, double MiB)> _samples = [];
    readonly Thread _thread;
    volatile bool _stop;

    internal MemorySampler(Measured process, Func<double> clock)
    {
        _thread = new Thread(() =>
        {
            while (!_stop && !process.Exited)
            {
                var mib = process.StatusField("VmRSS:") / 1024.0;
                lock (_samples)
                {
                    _samples.Add((clock(), mib));
                }
                Thread.Sleep(3);
            }
        }) { IsBackground = true, Name = "memory sampler" };
        _thread.Start();
    }

    /// <summary>The most resident memory seen from <paramref name="fromMs"/> to <paramref name="toMs"/>.</summary>
    public double PeakBetween(double fromMs, double toMs)
    {
        lock (_samples)
        {
            return _samples.Where(s => s.Ms >= fromMs && s.Ms <= toMs).Select(s => s.MiB).DefaultIfEmpty(double.NaN).Max();
        }
    }

    public void Dispose()
    {
        _stop = true;
        _thread.Join(1000);
    }
}
