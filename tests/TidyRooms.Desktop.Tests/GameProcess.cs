using System.Diagnostics;
using System.Text;

namespace TidyRooms.Desktop.Tests;

/// <summary>Runs the real game executable on a display with its own data folder and collects what it printed.</summary>
sealed class GameProcess
{
    public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, "TidyRooms.dll");

    /// <summary>
    /// How a test starts the game: as a desktop's menu starts it, with every signal at its default handling. A test
    /// run started as a script's background job or under nohup ignores SIGINT or SIGHUP, and a child inherits that;
    /// <c>env --default-signal</c> puts them back before the game starts (it keeps the process id).
    /// </summary>
    public static ProcessStartInfo NewStartInfo()
    {
        var psi = new ProcessStartInfo("env") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "--default-signal", "dotnet", ExecutablePath })
        {
            psi.ArgumentList.Add(a);
        }
        return psi;
    }

    /// <summary>Starts the game and waits for it to end by itself (it quits after <paramref name="quitAfterSeconds"/>).</summary>
    public static (int ExitCode, string Output) Run(string dataDir, float quitAfterSeconds, string? screenshot, TimeSpan timeout)
    {
        var psi = NewStartInfo();
        psi.Environment["DISPLAY"] = Xvfb.Display();
        psi.Environment["TIDY_ROOMS_DATA_DIR"] = dataDir;
        psi.Environment["TIDY_ROOMS_QUIT_AFTER"] = quitAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (screenshot is not null)
        {
            psi.Environment["TIDY_ROOMS_SCREENSHOT"] = screenshot;
        }
        var output = new StringBuilder();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => { lock (output) { output.AppendLine(e.Data); } };
        p.ErrorDataReceived += (_, e) => { lock (output) { output.AppendLine(e.Data); } };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not quit within {timeout}.\n{output}");
        }
        p.WaitForExit();
        lock (output)
        {
            return (p.ExitCode, output.ToString());
        }
    }
}
