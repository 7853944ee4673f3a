namespace SprinkleStreet.Engine;

/// <summary>The device the game runs on, for game code: network, memory, addresses, quitting, toasts, vibration.</summary>
public static class Device
{
    public static NetworkReachability InternetReachability => EngineRuntime.Require().Services.Reachability();

    public static int SystemMemoryMB => EngineRuntime.Require().Services.SystemMemoryMB();

    public static void Quit() => EngineRuntime.Require().Quit();

    /// <summary>Opens an absolute http or https address in the browser; anything else is refused and logged.</summary>
    public static bool OpenUrl(string url) => EngineRuntime.Require().Services.UrlOpener.Open(url);

    /// <summary>Shows an existing folder (given as a full path) in the file manager.</summary>
    public static bool OpenFolder(string directory) => EngineRuntime.Require().Services.UrlOpener.OpenFolder(directory);

    public static void ShowToast(string message) => EngineRuntime.Require().ShowToast(message);

    /// <summary>Vibrates for this many milliseconds (a short screen shake on the desktop).</summary>
    public static void Vibrate(int milliseconds) => EngineRuntime.Require().Vibrate(milliseconds);
}
