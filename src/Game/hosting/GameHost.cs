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

    public static GameHost CreateHeadless(string dataDir, int? seed = 1, float fixedDeltaTime = 1f / 60f, LogBook? log = null)
    {
        var paths = new GamePaths(dataDir);
        log ??= new LogBook();
        var services = GameSetup.CreateServices(paths, log, seed, new RecordingUrlOpener(log));
        return new GameHost(new SprinkleStreetGame(), services, fixedDeltaTime);
    }
}
