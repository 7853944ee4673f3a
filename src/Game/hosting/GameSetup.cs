using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Puts a run together the same way for the window, the headless command line, the tests and the benchmarks:
/// the data directory, the log file, the settings, the store and the remote settings.
/// </summary>
public static class GameSetup
{
    public static EngineServices CreateServices(
        GamePaths paths,
        LogBook log,
        int? seed,
        IUrlOpener urlOpener,
        IAudioDevice? audio = null,
        IScreenCapture? capture = null)
    {
        ArgumentNullException.ThrowIfNull(paths);
        ArgumentNullException.ThrowIfNull(log);
        Directory.CreateDirectory(paths.DataDirectory);
        var settings = AppSettings.Load(SprinkleStreetGame.ReadBuiltInSettings(), paths.SettingsFile, log);
        var store = SqliteKeyValueStore.Open(paths.StoreFile, log);
        var web = new WebRequests();
        var remoteUrl = settings.GetString("RemoteSettingsUrl", "");
        var remote = new RemoteSettingsService(string.IsNullOrWhiteSpace(remoteUrl) ? null : remoteUrl, paths.RemoteSettingsCache, web, log);
        return new EngineServices
        {
            Log = log,
            Store = store,
            UrlOpener = urlOpener,
            Audio = audio,
            ScreenCapture = capture,
            Seed = seed,
            DataDirectory = paths.DataDirectory,
            Settings = settings,
            RemoteSettings = remote,
            Web = web,
        };
    }
}
