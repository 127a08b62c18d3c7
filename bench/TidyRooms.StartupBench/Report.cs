/*
 * Turns the measured records into console text. Run prints one round, with bare and game figures
 * side by side; Summary condenses all rounds into medians, ratios and worst cases next to their
 * goals. A figure that was not measured travels as NaN through divisions and medians and comes out
 * as a dash where F or R formats it. Tour lines are printed only when there are room loads to
 * show.
 */
using System.Globalization;

namespace TidyRooms.StartupBench;

/// <summary>Prints each run and the summary with the ratios the goals are stated in.</summary>
public static class Report
{
    static string F(double v) => double.IsNaN(v) ? "-" : v.ToString("F0", CultureInfo.InvariantCulture);
    /// <summary>
    /// A ratio with two decimals: 1.3 becomes "1.30×".
    /// </summary>
    static string R(double v) => double.IsNaN(v) ? "-" : v.ToString("F2", CultureInfo.InvariantCulture) + "×";

    public static void Run(int n, BareRun bare, GameRun game)
    {
        Console.WriteLine(
            $"run {n}: load {bare.Load:F1}/{game.Load:F1} | first picture bare {F(bare.FirstMs)} ms, game {F(game.FirstMs)} ms ({R(game.FirstMs / bare.FirstMs)}); " +
            $"cpu before it {F(bare.CpuMs)}/{F(game.CpuMs)} ms, threads {bare.Threads}/{game.Threads} | " +
            $"resident bare {F(bare.ResidentMiB)} MiB, game home {F(game.HomeMiB)} MiB ({R(game.HomeMiB / bare.ResidentMiB)}), after tour {F(game.TouredMiB)} MiB ({R(game.TouredMiB / game.HomeMiB)} of home)");
        // The array is empty when the tour was not run, and then the tour's lines are left out.
        if (game.RoomLoadMs.Length > 0)
        {
            Console.WriteLine($"       room loads (last map frame to first room frame) {string.Join(" ", game.RoomLoadMs.Select(F))} ms; click to room less the button's wait {string.Join(" ", game.RoomClickMs.Select(F))} ms");
            Console.WriteLine($"       frames: bare median {bare.FrameMs:F1} ms; tour median {game.FrameMs:F1}, p99 {game.TourFrameP99Ms:F1}, worst {game.WorstTourFrameMs:F1} ms ({R(game.WorstTourFrameMs / bare.FrameMs)})");
            Console.WriteLine($"       tour frames over 25 ms: {game.SlowFrames}");
            if (game.PopUpOpenings is { Length: > 0 } openings)
            {
                Console.WriteLine($"       pop-up openings, longest frame in the {Runs.OpeningMs:F0} ms after the click: {string.Join(", ", openings.Select(o => $"{o.Name} {o.LongestFrameMs:F1}"))} ms");
            }
        }
    }

    public static void Summary(List<BareRun> bares, List<GameRun> games)
    {
        // Skips NaN, so a missing figure doesn't spoil the others. With an even count it averages
        // the middle two: 10, 20, 40, 50 gives 30. With nothing left it gives NaN.
        static double Median(IEnumerable<double> v)
        {
            var s = v.Where(x => !double.IsNaN(x)).Order().ToArray();
            return s.Length == 0 ? double.NaN : s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
        }
        // Divides one median by the other, which is not the same as the median of the per-run
        // ratios: medians of 600 ms and 500 ms give 1.20.
        var first = Median(games.Select(g => g.FirstMs)) / Median(bares.Select(b => b.FirstMs));
        // Pairs results by index, so each ratio compares two programs measured back to back under
        // similar machine load.
        var firstRatios = games.Zip(bares, (g, b) => g.FirstMs / b.FirstMs).ToArray();
        var memory = Median(games.Select(g => g.HomeMiB)) / Median(bares.Select(b => b.ResidentMiB));
        // Here each run is first compared with itself, since both figures come from the same
        // process; the median is taken over those ratios.
        var toured = Median(games.Select(g => g.TouredMiB / g.HomeMiB));
        var loads = games.SelectMany(g => g.RoomLoadMs).ToArray();
        var frame = Median(bares.Select(b => b.FrameMs));
        // Max on an empty sequence of doubles throws, hence the NaN default. Max ranks NaN below
        // any number, so it shows only when no run has a worst frame.
        var worst = games.Select(g => g.WorstTourFrameMs).DefaultIfEmpty(double.NaN).Max();
        Console.WriteLine();
        Console.WriteLine("summary (medians over the runs; goal in brackets)");
        Console.WriteLine($"  first picture: bare {F(Median(bares.Select(b => b.FirstMs)))} ms, game {F(Median(games.Select(g => g.FirstMs)))} ms: {R(first)} (≤ 1.30×); per run {string.Join(" ", firstRatios.Select(R))}");
        Console.WriteLine($"  resident memory: bare {F(Median(bares.Select(b => b.ResidentMiB)))} MiB, game at home {F(Median(games.Select(g => g.HomeMiB)))} MiB: {R(memory)} (≤ 1.40×); after the tour {R(toured)} of home (≤ 1.10×)");
        if (loads.Length > 0)
        {
            Console.WriteLine($"  room loads: worst {F(loads.Max())} ms, median {F(Median(loads))} ms (≤ 100 ms)");
            Console.WriteLine($"  tour frames: worst {worst:F1} ms against the bare window's {frame:F1} ms: {R(worst / frame)} (≤ 1.50×)");
            var openings = games.SelectMany(g => g.PopUpOpenings ?? []).ToArray();
            if (openings.Length > 0)
            {
                // Runs names the room openings "pause 1", "pause 2" and so on; the prefix alone
                // separates them from the home pop-ups. The NaN default again keeps Max from
                // throwing when one group is empty.
                var home = openings.Where(o => !o.Name.StartsWith("pause", StringComparison.Ordinal)).Select(o => o.LongestFrameMs).DefaultIfEmpty(double.NaN).ToArray();
                var pause = openings.Where(o => o.Name.StartsWith("pause", StringComparison.Ordinal)).Select(o => o.LongestFrameMs).DefaultIfEmpty(double.NaN).ToArray();
                Console.WriteLine($"  pop-up openings (longest frame while one opens): home pop-ups median {Median(home):F1}, worst {home.Max():F1} ms; room pause median {Median(pause):F1}, worst {pause.Max():F1} ms");
            }
        }
        // Pools the loads noted before both programs' starts, so the reader can judge how quiet
        // the machine was.
        Console.WriteLine($"  machine load (1 min average) during the runs: {Median(bares.Select(b => b.Load).Concat(games.Select(g => g.Load))):F1} on {Environment.ProcessorCount} cores");
    }
}
