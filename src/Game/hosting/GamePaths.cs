using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Where a run keeps its files inside the data directory.</summary>
public sealed class GamePaths
{
    public GamePaths(string dataDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        DataDirectory = Path.GetFullPath(dataDirectory);
    }

    /// <summary>The platform's per-user data folder for the game (~/.local/share/SprinkleStreet on Linux).</summary>
    public static string DefaultDataDirectory
    {
        get
        {
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(root))
            {
                root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            }

            return Path.Combine(root, "SprinkleStreet");
        }
    }

    public string DataDirectory { get; }

    public string StoreFile => Path.Combine(DataDirectory, "store.db");

    /// <summary>The window's place and full screen, beside the store.</summary>
    public string WindowFile => Path.Combine(DataDirectory, WindowStateFile.FileName);

    public string SettingsFile => Path.Combine(DataDirectory, "settings.json");

    public string RemoteSettingsCache => Path.Combine(DataDirectory, "remote-settings.json");

    public string LogFile => Path.Combine(DataDirectory, "logs", "game.log");

    public string ScreenshotsDirectory => Path.Combine(DataDirectory, "screenshots");

    /// <summary>Painted pictures kept between launches.</summary>
    public string PicturesDirectory => Path.Combine(DataDirectory, "pictures");
}
