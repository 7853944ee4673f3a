using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Puts a run together the same way for the window, the headless command line, the tests and the benchmarks:
/// the data directory, the settings, the store and the remote settings. <see cref="Prepare"/> needs no window,
/// so the window program runs it while its window opens.
/// </summary>
public static class GameSetup
{
    /// <summary>What a run keeps on disk and reads at start: the settings, the store, the remote settings.</summary>
    public sealed record PreparedRun(GamePaths Paths, LogBook Log, AppSettings Settings, IKeyValueStore Store, WebRequests Web, RemoteSettingsService Remote, WindowStateFile Window);

    /// <summary>Reads what the run needs; <paramref name="window"/> is the window's record when the window already read it.</summary>
    public static PreparedRun Prepare(GamePaths paths, LogBook log, WindowStateFile? window = null) =>
        Prepare(paths, log, () => window ?? new WindowStateFile(paths.WindowFile, log));

    /// <summary>As <see cref="Prepare(GamePaths, LogBook, WindowStateFile?)"/>, with the window's record still being read: it is waited for last.</summary>
    public static PreparedRun Prepare(GamePaths paths, LogBook log, Task<WindowStateFile> window)
    {
        ArgumentNullException.ThrowIfNull(window);
        return Prepare(paths, log, () => window.GetAwaiter().GetResult());
    }

    private static PreparedRun Prepare(GamePaths paths, LogBook log, Func<WindowStateFile> window)
    {
        ArgumentNullException.ThrowIfNull(paths);
        ArgumentNullException.ThrowIfNull(log);
        Directory.CreateDirectory(paths.DataDirectory);

        // The store takes longest (SQLite checks the file); the settings are read meanwhile.
        // On a thread of its own: a launch paints its first pictures on the shared workers at the same time.
        var opening = Task.Factory.StartNew(() => SqliteKeyValueStore.Open(paths.StoreFile, log), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var settings = AppSettings.Load(SprinkleStreetGame.ReadBuiltInSettings(), paths.SettingsFile, log);
        var web = new WebRequests();
        var remoteUrl = settings.GetString("RemoteSettingsUrl", "");
        var remote = new RemoteSettingsService(string.IsNullOrWhiteSpace(remoteUrl) ? null : remoteUrl, paths.RemoteSettingsCache, web, log);
        var store = opening.GetAwaiter().GetResult();
        return new PreparedRun(paths, log, settings, store, web, remote, window());
    }

    public static EngineServices CreateServices(
        PreparedRun run,
        int? seed,
        IUrlOpener urlOpener,
        IAudioDevice? audio = null,
        IScreenCapture? capture = null,
        bool draws = false)
    {
        ArgumentNullException.ThrowIfNull(run);
        return new EngineServices
        {
            Log = run.Log,
            Store = run.Store,
            UrlOpener = urlOpener,
            Audio = audio,
            ScreenCapture = capture,
            Seed = seed,
            DataDirectory = run.Paths.DataDirectory,
            Settings = run.Settings,
            RemoteSettings = run.Remote,
            Web = run.Web,
            Draws = draws,
            WindowRecord = run.Window,
        };
    }

    public static EngineServices CreateServices(
        GamePaths paths,
        LogBook log,
        int? seed,
        IUrlOpener urlOpener,
        IAudioDevice? audio = null,
        IScreenCapture? capture = null) =>
        CreateServices(Prepare(paths, log), seed, urlOpener, audio, capture);
}
