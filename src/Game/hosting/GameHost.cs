using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The real game without a window, stepped on a fixed clock: what tests, the command line and the benchmarks
/// drive. A second host on the same data directory is a restart. A temporary host
/// (<see cref="CreateTemporary"/>) owns a fresh data directory and deletes it when disposed.
/// </summary>
public sealed class GameHost : EngineHost
{
    private readonly int? _seed;
    private readonly LogBook? _givenLog;
    private bool _ownsDirectory;
    private bool _disposed;

    private GameHost(SprinkleStreetGame game, EngineServices services, float fixedDeltaTime, int? seed, LogBook? givenLog)
        : base(game, services, fixedDeltaTime)
    {
        Paths = new GamePaths(services.DataDirectory);
        _seed = seed;
        _givenLog = givenLog;
    }

    public GamePaths Paths { get; }

    /// <summary>Addresses the game asked to open (headless runs open nothing).</summary>
    public IReadOnlyList<string> OpenedAddresses => ((RecordingUrlOpener)Runtime.Services.UrlOpener).Opened;

    /// <summary>Folders the game asked to show.</summary>
    public IReadOnlyList<string> OpenedFolders => ((RecordingUrlOpener)Runtime.Services.UrlOpener).OpenedFolders;

    /// <summary>
    /// Replaces the current scene with an empty one holding only the standard camera and a canvas: a bench for trying one
    /// component on its own, with the game's run state, store and sound around it.
    /// </summary>
    public void LoadEmptyScene()
    {
        const string name = "Empty_Test_Bench";
        if (Runtime.Scenes.Lookup(name) is null)
        {
            Runtime.Scenes.Register(name, _ =>
            {
                SceneKit.Camera();
                SceneKit.Canvas();
            });
        }

        LoadScene(name);
    }

    public static GameHost CreateHeadless(string dataDir, int? seed = 1, float fixedDeltaTime = 1f / 60f, LogBook? log = null, IScreenCapture? capture = null)
    {
        var paths = new GamePaths(dataDir);
        var book = log ?? new LogBook();
        var services = GameSetup.CreateServices(paths, book, seed, new RecordingUrlOpener(book), capture: capture);
        return new GameHost(new SprinkleStreetGame(), services, fixedDeltaTime, seed, log);
    }

    /// <summary>
    /// A host on a fresh temporary data directory, deleted when the host (or the host it was handed on to by
    /// <see cref="Restart"/>) is disposed. <paramref name="prepare"/> may put files there before the game reads them
    /// (settings, a damaged store).
    /// </summary>
    public static GameHost CreateTemporary(int? seed = 1, float fixedDeltaTime = 1f / 60f, LogBook? log = null, Action<GamePaths>? prepare = null)
    {
        var dir = Directory.CreateTempSubdirectory("sprinkle-").FullName;
        try
        {
            prepare?.Invoke(new GamePaths(dir));
            var host = CreateHeadless(dir, seed, fixedDeltaTime, log);
            host._ownsDirectory = true;
            return host;
        }
        catch
        {
            DeleteQuietly(dir);
            throw;
        }
    }

    /// <summary>
    /// Quits this run and starts the game again on the same data directory, as a relaunch does (same seed and
    /// step; a new log unless one was given). The new host takes over the directory; this one is disposed.
    /// <paramref name="between"/> runs while no game is running (to damage or replace a stored file).
    /// </summary>
    public GameHost Restart(Action<GamePaths>? between = null, int? seed = null)
    {
        var owns = _ownsDirectory;
        _ownsDirectory = false;
        Dispose();
        between?.Invoke(Paths);
        var next = CreateHeadless(Paths.DataDirectory, seed ?? _seed, FixedDeltaTime, _givenLog);
        next._ownsDirectory = owns;
        return next;
    }

    protected override void Dispose(bool disposing)
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        base.Dispose(disposing);
        if (disposing && _ownsDirectory)
        {
            DeleteQuietly(Paths.DataDirectory);
        }
    }

    // A file still held open elsewhere (a virus scanner, a late writer) must not fail the run that is ending.
    private static void DeleteQuietly(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SprinkleStreet.Engine.Log.Warning($"host: the temporary data directory {dir} could not be removed ({ex.Message})");
        }
    }
}
