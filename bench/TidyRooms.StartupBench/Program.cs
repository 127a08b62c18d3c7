using System.Globalization;
using TidyRooms.StartupBench;

// Runs the published game and the bare window on one private Xvfb screen, interleaved, timed from outside.
// Usage: TidyRooms.StartupBench --game PATH --bare PATH [--runs 5] [--display :157] [--size 1920x1080] [--no-tour]
//        [--idle SECONDS] (how long each screen is left alone to measure idle processor use; 0 skips it)
//        [--keep FOLDER] (leaves there each run's memory maps at the moments measured, and the game's log)
var options = Options.Parse(args);
Console.WriteLine($"Start-up benchmark: {options.Runs} interleaved runs at {options.Width}×{options.Height} on {options.Display}, {Environment.ProcessorCount} cores");
Console.WriteLine($"  game: {options.Game}");
Console.WriteLine($"  bare: {options.Bare}");
var plan = options.Tour ? TourPlan.For(options.Width, options.Height) : null;
using var display = new Display(options.Display, options.Width, options.Height);
using var watcher = new ScreenWatcher(options.Display, display.Screen);
var runs = new Runs(display, watcher, plan, options.Width, options.Height, options.IdleSeconds, options.Keep);
var bares = new List<BareRun>();
var games = new List<GameRun>();
for (var r = 0; r < options.Runs; r++)
{
    // Alternate which program goes first so that neither always gets the quieter moment.
    if (r % 2 == 0)
    {
        bares.Add(runs.Bare(options.Bare));
        games.Add(runs.Game(options.Game));
    }
    else
    {
        games.Add(runs.Game(options.Game));
        bares.Add(runs.Bare(options.Bare));
    }
    Report.Run(r + 1, bares[^1], games[^1]);
}
var fragments = new Report.Shading(
    Fragments.Game(options.Game, display, options.Width, options.Height, whole: true),
    Fragments.Game(options.Game, display, options.Width, options.Height, whole: false),
    Fragments.Bare(options.Bare, display, options.Width, options.Height));
Report.Summary(bares, games, fragments, Report.FolderMiB(options.Game), Report.FolderMiB(options.Bare));

sealed record Options(string Game, string Bare, int Runs, string Display, int Width, int Height, bool Tour, double IdleSeconds, string? Keep)
{
    public static Options Parse(string[] args)
    {
        string? game = null, bare = null;
        int runs = 5, width = 1920, height = 1080;
        var display = ":157";
        var tour = true;
        var idle = 30.0;
        string? keep = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--game": game = Path.GetFullPath(args[++i]); break;
                case "--bare": bare = Path.GetFullPath(args[++i]); break;
                case "--runs": runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--display": display = args[++i]; break;
                case "--size":
                    var parts = args[++i].Split('x');
                    width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                    height = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                case "--no-tour": tour = false; break;
                case "--idle": idle = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--keep": keep = Path.GetFullPath(args[++i]); break;
                default: throw new ArgumentException($"Unknown option {args[i]}");
            }
        }
        if (game is null || bare is null)
        {
            throw new ArgumentException("Usage: --game PATH --bare PATH [--runs N] [--display :N] [--size WxH] [--no-tour] [--idle S] [--keep FOLDER]");
        }
        return new Options(game, bare, runs, display, width, height, tour, idle, keep);
    }
}
