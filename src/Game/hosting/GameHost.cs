using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The real game without a window, stepped on a fixed clock: what tests, the command line and the benchmarks
/// drive. A second host on the same data directory is a restart.
/// </summary>
public sealed class GameHost : EngineHost
{
    private GameHost(SprinkleStreetGame game, EngineServices services, float fixedDeltaTime)
        : base(game, services, fixedDeltaTime)
    {
        Paths = new GamePaths(services.DataDirectory);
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
        log ??= new LogBook();
        var services = GameSetup.CreateServices(paths, log, seed, new RecordingUrlOpener(log), capture: capture);
        return new GameHost(new SprinkleStreetGame(), services, fixedDeltaTime);
    }
}
