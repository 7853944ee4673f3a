using SprinkleStreet.Engine;
using SprinkleStreet.Game;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Desktop;

/// <summary>Starts the game from its command line: in the window, or headless for tests and tools.</summary>
public static class Launcher
{
    public static int Run(string[] args) => Run(args, null);

    /// <summary>Runs as <see cref="Run(string[])"/> with the hooks benchmarks use to watch every frame.</summary>
    public static int Run(string[] args, LaunchHooks? hooks)
    {
        if (!CommandLineParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"SprinkleStreet: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLineParser.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }

        var dataDir = options.DataDirectory ?? GamePaths.DefaultDataDirectory;
        GamePaths paths;
        using var log = new LogBook { EchoToConsole = true };
        try
        {
            paths = new GamePaths(dataDir);
            Directory.CreateDirectory(paths.DataDirectory);
            log.AttachFile(paths.LogFile);
        }
        catch (Exception ex) when (IsPathProblem(ex))
        {
            Console.Error.WriteLine($"SprinkleStreet: cannot use the data directory {dataDir}: {ex.Message}");
            return 2;
        }

        if (options.LogPath is not null)
        {
            try
            {
                // A second log beside the data directory's own.
                log.AttachFile(options.LogPath);
            }
            catch (Exception ex) when (IsPathProblem(ex))
            {
                Console.Error.WriteLine($"SprinkleStreet: cannot write the log file {options.LogPath}: {ex.Message}");
                return 2;
            }
        }

        if (!options.Headless && !DisplayProbe.IsAvailable())
        {
            Console.Error.WriteLine("SprinkleStreet: no display found; use --headless or a virtual display");
            return 2;
        }

        hooks ??= new LaunchHooks();
        try
        {
            return options.Headless ? RunHeadless(options, paths, log, hooks) : RunWindow(options, paths, log, hooks);
        }
        finally
        {
            // What was painted this run is on disk for the next one.
            ArtLibrary.WaitForDiskWrites();
        }
    }

    private static int RunHeadless(LaunchOptions options, GamePaths paths, LogBook log, LaunchHooks hooks)
    {
        // Painted pictures are kept with the data, so a relaunch reads what an earlier one painted.
        ArtLibrary.UseDiskCache(paths.PicturesDirectory);

        // Nothing is drawn: pictures are painted for their sizes only, and nothing is painted ahead.
        ArtLibrary.KeepPixels = false;
        var services = GameSetup.CreateServices(paths, log, options.Seed, new RecordingUrlOpener(log));
        using var host = new EngineHost(new SprinkleStreetGame(), services, options.FixedDeltaTime ?? (1f / 60f));
        if (!Start(host, options))
        {
            return 2;
        }

        var robot = MakeRobot(options, hooks);
        var frames = options.Frames;
        while (!host.Runtime.QuitRequested && (frames is null || host.Frame < frames))
        {
            if (robot is not null && Drive(robot, host.Runtime))
            {
                break;
            }

            host.Step();
            hooks.AfterFrame?.Invoke(host.Runtime);
        }

        return ExitCode(host.Runtime, robot);
    }

    private static int RunWindow(LaunchOptions options, GamePaths paths, LogBook log, LaunchHooks hooks)
    {
        // Opening the window takes longest (the GL driver loads and starts up), so it opens first, on this thread,
        // while the game is made on workers: the window's record, the settings and the store (SQLite's start is
        // the longest of it, so it goes first), the first scene's pictures and the first scene itself. The first
        // frame waits for whichever is ready last.
        ComposeTable.SkipForWindow();
        var record = Task.Run(() => new WindowStateFile(paths.WindowFile, log));
        var prepared = OnOwnThread(() => GameSetup.Prepare(paths, log, record));
        var opening = DesktopWindow.Begin(new WindowOptions { TargetFps = hooks.TargetFps ?? 60 }, log);

        // What comes after the first scene is painted (and its code compiled) once the first frame is up.
        var firstFrame = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            return RunGameInWindow(options, paths, log, hooks, opening, record, prepared, firstFrame);
        }
        finally
        {
            firstFrame.TrySetResult();
        }
    }

    private static int RunGameInWindow(
        LaunchOptions options,
        GamePaths paths,
        LogBook log,
        LaunchHooks hooks,
        WindowOpening opening,
        Task<WindowStateFile> record,
        Task<GameSetup.PreparedRun> prepared,
        TaskCompletionSource firstFrame)
    {
        var pictures = Task.Run(() =>
        {
            // Painted pictures are kept with the data, so a relaunch reads what an earlier one painted. (The
            // library's first use registers every picture: it happens here, off the window's thread.)
            ArtLibrary.HoldPaintingAhead(firstFrame.Task);
            ArtLibrary.UseDiskCache(paths.PicturesDirectory);
            if (options.Scene is null)
            {
                SceneCatalog.PrepareFirstScene();
            }
        });
        var game = OnOwnThread(() => MakeGame(options, log, prepared, pictures, opening));

        DesktopWindow window;
        try
        {
            window = opening.Open(() => record.GetAwaiter().GetResult());
        }
        catch
        {
            // The game made meanwhile lets go of its store before the error goes on.
            DisposeWhenMade(game);
            throw;
        }

        using (window)
        {
            window.Renderer.Textures.NeedsLevels = GameScenePictures.NeedsLevels;
            if (options.Scene is null)
            {
                // The logo's pictures, painting since the start, are made ready for the GPU on workers and uploaded
                // while the game boots.
                pictures.GetAwaiter().GetResult();
                window.Renderer.Textures.PrepareAhead(LogoScene.Pictures.Select(GameSprites.Texture));
            }

            window.UploadWhile(game);

            using var host = game.GetAwaiter().GetResult();
            if (host is null)
            {
                return 2;
            }

            // Made on a worker: from here on the game runs on this thread.
            host.Runtime.MakeCurrent();
            var robot = MakeRobot(options, hooks);
            var code = window.Run(host.Runtime, new RunOptions
            {
                FixedDeltaTime = options.FixedDeltaTime,
                MaxFrames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                ScreenshotEvery = options.ScreenshotEvery,
                BeforeTick = robot is null ? null : runtime => Drive(robot, runtime),
                AfterFrame = hooks.AfterFrame,
                FrameTimed = hooks.FrameTimed,
                ScenePictures = new GameScenePictures(),

                // The next scenes' pictures are painted and the scenes' code is compiled on workers once the first
                // frame is up (before, they would compete with it).
                OnFirstFrame = () =>
                {
                    firstFrame.TrySetResult();
                    JitWarmup.Start();
                },
            });
            return code != 0 ? code : ExitCode(host.Runtime, robot);
        }
    }

    /// <summary>The game of a window launch, booted into its first scene; null (and a message) when that scene does not exist.</summary>
    private static EngineHost? MakeGame(LaunchOptions options, LogBook log, Task<GameSetup.PreparedRun> run, Task pictures, WindowOpening window)
    {
        var prepared = run.GetAwaiter().GetResult();
        pictures.GetAwaiter().GetResult();
        var services = GameSetup.CreateServices(prepared, options.Seed, new SystemUrlOpener(log), window.Audio.GetAwaiter().GetResult(), window.Capture, draws: true);
        var host = new EngineHost(new SprinkleStreetGame(), services, options.FixedDeltaTime ?? (1f / 60f));
        if (Start(host, options))
        {
            return host;
        }

        host.Dispose();
        return null;
    }

    /// <summary>
    /// Runs one link of the chain the first frame waits for on a thread of its own: on the shared workers it would
    /// queue behind the pictures painting at the same time.
    /// </summary>
    private static Task<T> OnOwnThread<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static void DisposeWhenMade(Task<EngineHost?> game)
    {
        try
        {
            game.GetAwaiter().GetResult()?.Dispose();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The window's error is the one to report; the game's own failure adds nothing to it.
        }
    }

    /// <summary>The robot asked for on the command line; its order lines go to standard output (the log goes to standard error).</summary>
    private static AutoplayRobot? MakeRobot(LaunchOptions options, LaunchHooks hooks)
    {
        if (options.AutoplayItem is null)
        {
            return null;
        }

        var robot = new AutoplayRobot(new AutoplayOptions(options.AutoplayItem, options.Orders ?? 1, options.Wrong, options.EasyMoves));
        robot.OrderFinished += Console.WriteLine;
        if (hooks.OrderFinished is { } watch)
        {
            robot.OrderFinished += watch;
        }

        return robot;
    }

    /// <summary>Lets the robot act before a frame; true (and a quit request) once it is done.</summary>
    private static bool Drive(AutoplayRobot robot, EngineRuntime runtime)
    {
        robot.BeforeFrame(runtime);
        if (!robot.Finished)
        {
            return false;
        }

        runtime.Quit();
        return true;
    }

    private static bool IsPathProblem(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static int ExitCode(EngineRuntime runtime, AutoplayRobot? robot)
    {
        if (robot is { Finished: true, ExitCode: not 0 })
        {
            return robot.ExitCode;
        }

        return runtime.ErrorCount > 0 ? 1 : 0;
    }

    private static bool Start(EngineHost host, LaunchOptions options)
    {
        if (options.Scene is null)
        {
            host.Boot();
            return true;
        }

        if (host.LoadScene(options.Scene))
        {
            return true;
        }

        Console.Error.WriteLine($"SprinkleStreet: there is no scene named '{options.Scene}'.");
        return false;
    }
}
