/*
 * Turns the measurements of the bare window and the game into console text. Run prints one
 * bare/game pair as soon as both have been measured; Summary is called once after the last pair,
 * with both full lists, the shading counts and the folder sizes. Nothing is kept between calls, so
 * Summary works everything out again from the lists. NaN stands for a figure that could not be
 * measured: it passes through the divisions, is left out of medians and is printed as a dash by
 * the small formatting helpers. Summary pairs the lists by index, so entry i of each must come
 * from the same run.
 */
using System.Globalization;

namespace TidyRooms.StartupBench;

/// <summary>Prints each run and the summary with the ratios the goals are stated in.</summary>
public static class Report
{
    /// <summary>Fragments per pixel: the game's whole frame and its play left alone in room 8, and the bare window.</summary>
    public sealed record Shading(Fragments.Count Whole, Fragments.Count Playing, Fragments.Count Bare);

    /// <summary>
    /// The digit in a helper's name is its number of decimals. The invariant culture keeps a point
    /// as the decimal separator on any machine.
    /// </summary>
    static string F(double v) => double.IsNaN(v) ? "-" : v.ToString("F0", CultureInfo.InvariantCulture);
    static string F1(double v) => double.IsNaN(v) ? "-" : v.ToString("F1", CultureInfo.InvariantCulture);
    static string F2(double v) => double.IsNaN(v) ? "-" : v.ToString("F2", CultureInfo.InvariantCulture);
    static string F3(double v) => double.IsNaN(v) ? "-" : v.ToString("F3", CultureInfo.InvariantCulture);
    /// <summary>
    /// A ratio with a missing side is NaN, since dividing by or into NaN gives NaN, so callers can
    /// divide without checking first. For example, 650 ms against 500 ms prints as 1.30×.
    /// </summary>
    static string R(double v) => double.IsNaN(v) ? "-" : v.ToString("F2", CultureInfo.InvariantCulture) + "×";

    /// <summary>The size of the folder a program is published in, MiB.</summary>
    public static double FolderMiB(string program) =>
        new DirectoryInfo(Path.GetDirectoryName(program)!).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length) / 1048576.0;

    /// <summary>
    /// Where two figures are joined by a slash, the bare window's comes first. The number n counts
    /// from 1 and is only printed.
    /// </summary>
    public static void Run(int n, BareRun bare, GameRun game)
    {
        Console.WriteLine(
            $"run {n}: load {bare.Load:F1}/{game.Load:F1} | first picture bare {F(bare.FirstMs)} ms, game {F(game.FirstMs)} ms ({R(game.FirstMs / bare.FirstMs)}); " +
            $"cpu before it {F(bare.CpuMs)}/{F(game.CpuMs)} ms, threads {bare.Threads}/{game.Threads} | " +
            $"resident bare {F(bare.ResidentMiB)} MiB, game home {F(game.HomeMiB)} MiB ({R(game.HomeMiB / bare.ResidentMiB)}), after tour {F(game.TouredMiB)} MiB ({R(game.TouredMiB / game.HomeMiB)} of home), " +
            $"peak at a scene change {F(game.SceneChangePeakMiB)} MiB, highest {F(game.PeakMiB)} MiB");
        // Idle is null when a run has no idle figures, and the line is then left out.
        if (game.Idle is { } idle)
        {
            Console.WriteLine($"       idle cores: bare {F3(bare.IdleCores)}; game home {F3(idle.Home)} ({R(idle.Home / bare.IdleCores)}), map {F3(idle.Map)} ({R(idle.Map / bare.IdleCores)}), room {F3(idle.Room)} ({R(idle.Room / bare.IdleCores)})");
        }
        // The room load times decide for the whole tour: with none, the frame and pop-up lines
        // below are left out as well.
        if (game.RoomLoadMs.Length > 0)
        {
            Console.WriteLine($"       room loads (last map frame to first room frame) {string.Join(" ", game.RoomLoadMs.Select(F))} ms; click to room less the button's wait {string.Join(" ", game.RoomClickMs.Select(F))} ms");
            // The ratio sets the tour's single worst frame against the bare window's median frame,
            // so 25.0 ms against 16.7 ms gives 1.50×.
            Console.WriteLine($"       frames (gaps under {Runs.RestMs:F0} ms; longer ones are rests): bare median {bare.FrameMs:F1} ms; tour median {game.FrameMs:F1}, p99 {game.TourFrameP99Ms:F1}, worst {game.WorstTourFrameMs:F1} ms ({R(game.WorstTourFrameMs / bare.FrameMs)})");
            Console.WriteLine($"       tour frames over 25 ms: {game.SlowFrames}; the game's own longest frame (its log, scene loads included) {F1(game.OwnLongestFrameMs)} ms");
            // The pattern fails for null as well as for an empty array.
            if (game.PopUpOpenings is { Length: > 0 } openings)
            {
                Console.WriteLine($"       pop-up openings, longest frame in the {Runs.OpeningMs:F0} ms of the opening: {string.Join(", ", openings.Select(o => $"{o.Name} {o.LongestFrameMs:F1}"))} ms");
                Console.WriteLine($"       press to the first frame showing it: {string.Join(", ", openings.Select(o => $"{o.Name} {F1(o.ClickToFrameMs)}"))} ms");
            }
        }
    }

    public static void Summary(List<BareRun> bares, List<GameRun> games, Shading shading, double gameFolderMiB, double bareFolderMiB)
    {
        // Dropping NaN first matters because it would otherwise sort to the front and shift the
        // middle. With 3, NaN, 1, 2 and 10, the four values left are 1, 2, 3 and 10, and the
        // result is (2 + 3) / 2 = 2.5.
        static double Median(IEnumerable<double> v)
        {
            var s = v.Where(x => !double.IsNaN(x)).Order().ToArray();
            return s.Length == 0 ? double.NaN : s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
        }
        // This is a ratio of two medians, which can differ from the median of the ratios per run.
        // With bare times 100, 200, 300 and game times 150, 200, 600 it gives 200 / 200 = 1.00×,
        // while the runs give 1.50×, 1.00× and 2.00×.
        var first = Median(games.Select(g => g.FirstMs)) / Median(bares.Select(b => b.FirstMs));
        var firstRatios = games.Zip(bares, (g, b) => g.FirstMs / b.FirstMs).ToArray();
        var memory = Median(games.Select(g => g.HomeMiB)) / Median(bares.Select(b => b.ResidentMiB));
        // Here each game process is compared with itself, so the ratio is taken within a run
        // before the median.
        var toured = Median(games.Select(g => g.TouredMiB / g.HomeMiB));
        var loads = games.SelectMany(g => g.RoomLoadMs).ToArray();
        var frame = Median(bares.Select(b => b.FrameMs));
        // The worst frame of all runs together, not a median. Max throws on an empty sequence of
        // doubles, hence the NaN default.
        var worst = games.Select(g => g.WorstTourFrameMs).DefaultIfEmpty(double.NaN).Max();
        Console.WriteLine();
        // The goals in brackets are plain text in the lines below; no code compares a result with
        // them.
        Console.WriteLine("summary (medians over the runs; goal in brackets)");
        Console.WriteLine($"  first picture: bare {F(Median(bares.Select(b => b.FirstMs)))} ms, game {F(Median(games.Select(g => g.FirstMs)))} ms: {R(first)} (≤ 1.30×); per run {string.Join(" ", firstRatios.Select(R))}");
        Console.WriteLine($"  resident memory: bare {F(Median(bares.Select(b => b.ResidentMiB)))} MiB, game at home {F(Median(games.Select(g => g.HomeMiB)))} MiB: {R(memory)} (≤ 1.30×); after the tour {R(toured)} of home (≤ 1.10×)");
        Console.WriteLine($"  memory peak at a scene change: median {F(Median(games.Select(g => g.SceneChangePeakMiB)))} MiB, highest {F(games.Select(g => g.SceneChangePeakMiB).DefaultIfEmpty(double.NaN).Max())} MiB; the process's highest (VmHWM) median {F(Median(games.Select(g => g.PeakMiB)))} MiB");
        // OfType drops the null entries, so the medians cover only runs that measured idle use.
        var idles = games.Select(g => g.Idle).OfType<Idle>().ToArray();
        if (idles.Length > 0)
        {
            var bare = Median(bares.Select(b => b.IdleCores));
            // Goes over all the games rather than the filtered idles, so that each stays paired
            // with its own bare run; a run without idle figures keeps its place as a dash.
            string Ratios(Func<Idle, double> of) => string.Join(" ", games.Zip(bares, (g, b) => g.Idle is { } i ? R(of(i) / b.IdleCores) : "-"));
            Console.WriteLine($"  idle processor use, each screen left alone: bare {F3(bare)} cores; game home {F3(Median(idles.Select(i => i.Home)))} ({R(Median(idles.Select(i => i.Home)) / bare)}), map {F3(Median(idles.Select(i => i.Map)))} ({R(Median(idles.Select(i => i.Map)) / bare)}), room {F3(Median(idles.Select(i => i.Room)))} ({R(Median(idles.Select(i => i.Room)) / bare)}) (≤ 1.00×, aim 0.25×)");
            Console.WriteLine($"    per run, home {Ratios(i => i.Home)}; map {Ratios(i => i.Map)}; room {Ratios(i => i.Room)}");
        }
        // Loads from all runs are pooled, and this check also keeps Max below from meeting an
        // empty array.
        if (loads.Length > 0)
        {
            Console.WriteLine($"  room loads: worst {F(loads.Max())} ms, median {F(Median(loads))} ms (≤ 100 ms)");
            Console.WriteLine($"  tour frames (gaps under {Runs.RestMs:F0} ms): worst {worst:F1} ms against the bare window's {frame:F1} ms: {R(worst / frame)} (≤ 1.50×); the game's own longest (its log, loads included) median {F1(Median(games.Select(g => g.OwnLongestFrameMs)))} ms");
            var openings = games.SelectMany(g => g.PopUpOpenings ?? []).ToArray();
            if (openings.Length > 0)
            {
                // Pop-ups are sorted by name: those starting with "pause" belong to the room, all
                // others to home. An empty group becomes a single NaN so that Max still has a
                // value to return.
                var home = openings.Where(o => !o.Name.StartsWith("pause", StringComparison.Ordinal)).Select(o => o.LongestFrameMs).DefaultIfEmpty(double.NaN).ToArray();
                var pause = openings.Where(o => o.Name.StartsWith("pause", StringComparison.Ordinal)).Select(o => o.LongestFrameMs).DefaultIfEmpty(double.NaN).ToArray();
                // Counts runs, not openings: a run with three openings over 25 ms adds one.
                var over = games.Count(g => (g.PopUpOpenings ?? []).Any(o => o.LongestFrameMs > 25));
                Console.WriteLine($"  pop-up openings (longest frame while one opens): home pop-ups median {Median(home):F1}, worst {home.Max():F1} ms; room pause median {Median(pause):F1}, worst {pause.Max():F1} ms; runs with one over 25 ms: {over} of {games.Count} (none)");
                var clicks = openings.Select(o => o.ClickToFrameMs).ToArray();
                var homeClicks = openings.Where(o => !o.Name.StartsWith("pause", StringComparison.Ordinal)).Select(o => o.ClickToFrameMs).ToArray();
                var roomClicks = openings.Where(o => o.Name.StartsWith("pause", StringComparison.Ordinal)).Select(o => o.ClickToFrameMs).ToArray();
                Console.WriteLine($"  press to the first frame showing it: median {F1(Median(clicks))} ms, worst {F1(clicks.Where(c => !double.IsNaN(c)).DefaultIfEmpty(double.NaN).Max())} ms (home buttons median {F1(Median(homeClicks))}, room's pause median {F1(Median(roomClicks))}) (within a frame)");
            }
        }
        // Each shading count comes from one separate launch after the runs, so these are single
        // readings, not medians.
        Console.WriteLine($"  fragments shaded per pixel in room 8 (driver's count): a whole frame {F2(shading.Whole.PerFrame)} (≤ 1.70), the bare window's frame {F2(shading.Bare.PerFrame)}; " +
            $"per pixel and second left alone: game {F2(shading.Playing.PerSecond)}, bare {F2(shading.Bare.PerSecond)}");
        Console.WriteLine($"  published folder: game {F1(gameFolderMiB)} MiB, bare window {F1(bareFolderMiB)} MiB ({R(gameFolderMiB / bareFolderMiB)})");
        // Bare and game loads are pooled into one median, two readings per run.
        Console.WriteLine($"  machine load (1 min average) during the runs: {Median(bares.Select(b => b.Load).Concat(games.Select(g => g.Load))):F1} on {Environment.ProcessorCount} cores");
    }
}
