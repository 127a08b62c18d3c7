using System.Diagnostics;
using Raylib_cs;
using TidyRooms.Desktop.Audio;
using TidyRooms.Desktop.Platform;
using TidyRooms.Desktop.Rendering;
using TidyRooms.Desktop.Storage;
using TidyRooms.Engine;
using Debug = TidyRooms.Engine.Debug;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// The game's window and frame loop: input in, one world frame (drawn at its render step), the picture shown.
/// Ends through the quit moment when the window is closed (or destroyed by another program), the game asks to quit,
/// or SIGTERM, SIGINT or SIGHUP comes; when the display goes away the quit moment runs before the process ends.
/// </summary>
/// <param name="prefs">The preference store the world gets.</param>
/// <param name="processStart">When the process started (the first-frame time is measured from it).</param>
/// <param name="game">What to install in the world and the scene to start in; the game's own by default.</param>
/// <param name="dataFolder">The folder of the window's settings file (beside the preferences).</param>
/// <param name="instance">This copy's hold on the data folder; a second start's request to show the window comes through it.</param>
public sealed class DesktopHost(IPreferenceStore prefs, DateTime processStart, string dataFolder, GameEntry? game = null, SingleInstance? instance = null)
{
    const string Title = "Tidy Rooms";
    const float LongestFrame = 0.1f;
    const int TargetFps = 60;

    readonly GameEntry _game = game ?? GameEntry.TidyRooms;
    (int Width, int Height) _largest = (WindowPlacement.MaxSide, WindowPlacement.MaxSide);

    /// <summary>Opens the window and runs the game until it ends: start-up, one frame after the other, shut-down.</summary>
    public void Run()
    {
        using var running = StartUp();
        while (Frame(running))
        {
        }
        ShutDown(running);
    }

    /// <summary>Everything a run holds between start-up and shut-down; disposed in the reverse order it was made.</summary>
    sealed class Running : IDisposable
    {
        public required StartMarks Marks;
        public required Task Reader;
        public required QuitSignals Signals;
        public required SvgPictures Pictures;
        public required DesktopPlatform Platform;
        public required AudioOutput Audio;
        public required WindowKeeper Window;
        public required FramePacer Pacer;
        public required FramePresenter Presenter;
        public required FrameSchedule Schedule;
        public required World World;
        public required WorldRenderer Renderer;
        public InputFeed Input = null!;
        public FocusPause Pause = null!;
        public HostAutomation Automation = null!;
        public FrameRecorder? Recorder;
        public FrameStats Stats = null!;
        public Stopwatch Clock = null!;
        public double Last;
        public bool FirstFrame = true;
        public Task? WarmUp;
        public Task<SkiaSharp.SKBitmap[]>? Icons;
        public bool Quitting;
        public bool InGameSteps;

        /// <summary>The window was shown and had the focus at the last frame.</summary>
        public bool WasShown = true;

        public void Dispose()
        {
            Input?.Dispose();
            Renderer.Dispose();
            World.Dispose();
            Window.Dispose();
            Audio.Dispose();
            Pictures.Dispose();
            Signals.Dispose();
        }
    }

    /// <summary>The kept art, the window's place, the sound output; the first scene made on a worker while the window opens.</summary>
    Running StartUp()
    {
        var marks = new StartMarks(processStart);
        var kept = ParsedArtCache.ForBuild(_game.Assets);
        // The SVG reader's one-time set-up is only worth starting early when this build has not kept its art yet.
        var reader = kept.IsWarm ? Task.CompletedTask : SvgPictures.WarmUpReader();
        Platform.SystemMemory.Configure(arenas: 4);
        var signals = new QuitSignals();
        var pictures = new SvgPictures(_game.Assets, kept);
        var platform = new DesktopPlatform();
        var settings = new WindowSettingsFile(dataFolder);
        var remembered = settings.Load();
        // fitted already here: a window far larger than the screen fails inside the window system, before any monitor is known
        var opening = WindowPlacement.FitBeforeOpening(remembered ?? WindowPlacement.Default, DisplayCheck.ScreenSize);
        var openingArea = Letterbox.For(opening.Width, opening.Height);
        platform.SetScreenSize(openingArea.Width, openingArea.Height, opening.Width, opening.Height);
        var audio = new AudioOutput();

        // The first scene is built, and its art parsed and rasterized, on a worker while the window opens: neither
        // needs the GPU, and opening the window keeps the main thread waiting on the display for a while anyway.
        var firstScene = Task.Run(() =>
        {
            var w = new World(platform, prefs) { Audio = audio };
            var r = new WorldRenderer(w, pictures);
            r.SetArea(openingArea, opening.Width, opening.Height);
            AdFillSetting.Apply();
            _game.Install(w);
            w.Scenes.LoadNow(_game.FirstScene);
            // The scene's first frame without a picture (no time passes): its Start moments, first Update and routines
            // run here, so the first drawn frame only draws.
            w.Tick(0f);
            r.PrepareLoadedScene(w);
            return (World: w, Renderer: r);
        });

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Logging.LibraryLines.KeepToTheLog();
        // hidden until the keeper has put it where the player left it; opened at the remembered size already, so
        // that the first scene made meanwhile fits it
        // Always run: left to itself the windowing library stops the loop inside its event wait while the window is
        // minimised, and under a window manager that iconifies without taking the focus (twm) the loop then never sees
        // the window minimised nor shown again, so the game stayed paused. Minimised, the loop rests as whenever nothing is due.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(opening.Width, opening.Height, Title);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        marks.Mark("window");
        var window = new WindowKeeper(settings, platform);
        window.Open(remembered);
        _largest = window.LargestSize;
        Raylib.SetWindowMaxSize(_largest.Width, _largest.Height); // a hint to the window manager; the keeper holds it too
        marks.Mark("placed");
        var pacer = new FramePacer(TargetFps);
        var presenter = FramePresenter.Open();
        var schedule = new FrameSchedule();

        var (world, renderer) = firstScene.GetAwaiter().GetResult();
        marks.Mark("first scene ready");
        var run = new Running
        {
            Marks = marks, Reader = reader, Signals = signals, Pictures = pictures, Platform = platform, Audio = audio,
            Window = window, Pacer = pacer, Presenter = presenter, Schedule = schedule, World = world, Renderer = renderer,
        };
        world.MakeCurrent();
        // Drawing is the frame's step after every game step, and the one that talks to the display (the first drawing
        // call of a frame asks the X server for the window's size), so a display lost there still gets the quit moment.
        world.Renderer = w =>
        {
            run.InGameSteps = false;
            renderer.Draw(w);
            run.InGameSteps = true;
        };
        run.Input = new InputFeed(world);
        run.Pause = new FocusPause(world);
        run.Automation = new HostAutomation();
        run.Recorder = FrameRecorder.FromEnvironment();
        run.Stats = new FrameStats();
        DisplayLoss.Watch(() =>
        {
            if (run.Quitting)
            {
                return; // the quit moment has run already
            }
            if (run.InGameSteps)
            {
                prefs.Save(); // the display went in the middle of the game's steps of a frame: no quit moment inside them
            }
            else
            {
                world.SendApplicationQuit();
            }
        });
        WindowLoss.Watch(window.X11Id);
        UpdateArea(platform, renderer);
        instance?.StartListening();

        renderer.AlwaysWhole = run.Automation.DrawEveryFrameWhole;
        run.Clock = Stopwatch.StartNew();
        run.Last = run.Clock.Elapsed.TotalSeconds;
        return run;
    }

    /// <summary>One turn of the loop: false once the run is to end (the window closed, a signal, the game's quit, the asked time).</summary>
    bool Frame(Running run)
    {
        var (platform, world, renderer, input, clock, recorder) = (run.Platform, run.World, run.Renderer, run.Input, run.Clock, run.Recorder);
        run.Pacer.Wait();
        WindowLoss.Keep();
        var rested = Rest(run.Presenter, run.Schedule, world, renderer, input, clock, recording: recorder is not null);
        if (Raylib.WindowShouldClose())
        {
            Debug.Log("Window closed.");
            return false;
        }
        if (WindowLoss.Lost)
        {
            Debug.Log($"The window was destroyed by another program (X request {WindowLoss.FailedRequest} found it gone): quitting as the window's close button does.");
            return false;
        }
        if (run.Signals.Received is { } signal)
        {
            Debug.Log($"{signal} received: quitting as the window's close button does.");
            return false;
        }
        if (platform.QuitRequested)
        {
            Debug.Log("The game asked to quit.");
            return false;
        }
        if (run.Automation.ShouldQuit(clock.Elapsed.TotalSeconds))
        {
            Debug.Log($"Quitting after {run.Automation.QuitAfter} s as asked (TIDY_ROOMS_QUIT_AFTER).");
            return false;
        }

        if (run.Icons is { IsCompleted: true })
        {
            WindowIcon.Apply(run.Icons.Result); // drawn on a worker, handed to the window here
            run.Icons = null;
        }
        if (instance?.TakeShowRequest() == true)
        {
            run.Window.ShowAndRaise();
        }
        run.Window.Update(clock.Elapsed.TotalSeconds, input.KeysPressed);
        var area = UpdateArea(platform, renderer);
        var now = clock.Elapsed.TotalSeconds;
        // a long frame counts as at most LongestFrame, but a rest counts whole: the world's clock keeps pace with it
        var dt = recorder is null ? (float)(Math.Min(LongestFrame, Math.Max(0, now - run.Last - rested)) + rested) : FrameRecorder.Step;
        run.Last = now;
        var focused = (bool)Raylib.IsWindowFocused();
        run.Pause.Update(focused, run.Window.Minimised, dt, input.Pressed);
        var shown = focused && !run.Window.Minimised;
        if (shown && !run.WasShown)
        {
            // back from a minimise or from under another window: what the window showed there may be gone, and the
            // display's word that it was uncovered went to the window library with the other events
            renderer.DrawWholeNext();
        }
        run.WasShown = shown;
        if (!run.Pause.Paused)
        {
            input.Feed(area);
        }

        run.Stats.BeginFrame();
        Raylib.BeginDrawing();
        run.InGameSteps = true;
        world.Tick(dt);
        run.InGameSteps = false;
        if (run.Automation.WantsScreenshot(world.Scenes.ActiveScene.Name, now))
        {
            SaveScreenshot(run.Automation.ScreenshotPath);
            run.Automation.ScreenshotDone();
        }
        recorder?.AfterDraw();
        if (renderer.Drew)
        {
            if (run.Presenter.Present(renderer.Region, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            {
                renderer.DrawWholeNext();
            }
            run.Stats.EndFrame(now, world.Scenes.ActiveScene.Name);
            renderer.AfterShown();
        }
        run.Schedule.Ran(now, renderer.Drew, input.Active);
        run.Audio.Update();

        if (run.FirstFrame)
        {
            run.FirstFrame = false;
            run.Marks.Mark("first frame");
            Debug.Log($"First frame drawn after {(DateTime.Now - processStart).TotalMilliseconds:F0} ms ({run.Marks})");
            // Only now does work start that the first picture does not need, on at most half the cores.
            run.Audio.OpenInBackground();
            run.Icons = Task.Factory.StartNew(WindowIcon.Make, CancellationToken.None, TaskCreationOptions.None, BackgroundWork.Scheduler);
            _game.Prepare?.Invoke(BackgroundWork.Scheduler);
            run.WarmUp = run.Pictures.WarmUp("Assets/UI/", BackgroundWork.Scheduler);
        }
        return true;
    }

    /// <summary>The quit moment (everything is saved), the window's place kept, the workers given a moment, the window closed.</summary>
    static void ShutDown(Running run)
    {
        run.Quitting = true;
        run.World.SendApplicationQuit();
        run.Window.Save();
        Debug.Log("Goodbye.");
        run.World.Renderer = null;
        run.WarmUp?.Wait(TimeSpan.FromSeconds(5));
        run.Reader.Wait(TimeSpan.FromSeconds(5));
        run.Renderer.Dispose();
        run.Audio.Dispose();
        Raylib.CloseWindow();
    }

    Letterbox UpdateArea(DesktopPlatform platform, WorldRenderer renderer)
    {
        // a window made larger than the keeper allows draws within that until its size comes back down
        var (maxW, maxH) = _largest;
        var (windowW, windowH) = (Math.Min(Raylib.GetScreenWidth(), maxW), Math.Min(Raylib.GetScreenHeight(), maxH));
        var area = Letterbox.For(windowW, windowH);
        platform.SetScreenSize(area.Width, area.Height, windowW, windowH);
        renderer.SetArea(area, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return area;
    }

    /// <summary>
    /// Takes in the window's events and, while nothing is due (see <see cref="FrameSchedule"/>), waits for the player
    /// or the next thing due without spinning. Returns the seconds it rested.
    /// </summary>
    static double Rest(FramePresenter presenter, FrameSchedule schedule, World world, WorldRenderer renderer, InputFeed input, Stopwatch clock, bool recording)
    {
        var rested = 0.0;
        bool focused = Raylib.IsWindowFocused();
        bool minimised = Raylib.IsWindowMinimized();
        while (true)
        {
            // looked for before the window library reads the display's events, which would take the uncovering away
            var exposed = presenter.TakeExposed();
            Raylib.PollInputEvents();
            input.Read();
            if (exposed || presenter.TakeExposed())
            {
                renderer.DrawWholeNext(); // the window was uncovered: what it showed there is gone
                return rested;
            }
            if (input.Active || Raylib.IsWindowResized() || Raylib.WindowShouldClose()
                || (bool)Raylib.IsWindowFocused() != focused || (bool)Raylib.IsWindowMinimized() != minimised)
            {
                return rested;
            }
            var rest = schedule.RestBefore(clock.Elapsed.TotalSeconds, world.SecondsUntilDue(), recording || renderer.Busy || input.WantsFrames);
            if (rest <= 0)
            {
                return rested;
            }
            rested += presenter.Wait(rest);
        }
    }

    /// <summary>Writes what is drawn so far this frame as a PNG (the batch is flushed first).</summary>
    static void SaveScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (ok)
            {
                Debug.Log($"Screenshot saved to {path}");
            }
            else
            {
                Debug.LogWarning($"Screenshot couldn't be written to {path}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Screenshot couldn't be written to {path} ({e.Message})");
        }
    }
}
