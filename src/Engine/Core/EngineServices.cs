using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>What a host hands the engine: the log, the store, the devices and the settings of this run.</summary>
public sealed class EngineServices
{
    public required LogBook Log { get; init; }

    public required IKeyValueStore Store { get; init; }

    public required IUrlOpener UrlOpener { get; init; }

    /// <summary>The audio device; null gives a silent one on the game clock.</summary>
    public IAudioDevice? Audio { get; init; }

    public IScreenCapture? ScreenCapture { get; init; }

    /// <summary>Seed of every random draw; null draws a seed from the clock.</summary>
    public int? Seed { get; init; }

    public string DataDirectory { get; init; } = Path.GetTempPath();

    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>Settings that are not player progress: the built-in resource overridden by settings.json.</summary>
    public AppSettings Settings { get; init; } = AppSettings.Load("{}", null, new LogBook());

    /// <summary>The remote key-value document (cached); none when the game has no address for it.</summary>
    public RemoteSettingsService? RemoteSettings { get; init; }

    /// <summary>Whether the device reaches the network; tests can set it to play offline.</summary>
    public Func<NetworkReachability> Reachability { get; set; } = DeviceInfo.GetReachability;

    /// <summary>Memory of the device in MB; tests can set it.</summary>
    public Func<int> SystemMemoryMB { get; set; } = () => DeviceInfo.SystemMemoryMB;

    /// <summary>
    /// Measures a TCP connection (host, port, limit): milliseconds, or null without one. Tests set a probe that
    /// answers at once with a chosen time.
    /// </summary>
    public Func<string, int, TimeSpan, CancellationToken, Task<int?>> Connect { get; set; } = ConnectProbe.MeasureAsync;

    /// <summary>Whether a window draws this run (false for headless runs and tests, which only step the game).</summary>
    public bool Draws { get; init; }

    /// <summary>The window's place and full screen, kept beside the store; none keeps nothing.</summary>
    public WindowStateFile? WindowRecord { get; init; }

    /// <summary>Web requests with time-outs and size caps.</summary>
    public WebRequests Web { get; init; } = SharedWeb.Value;

    private static readonly Lazy<WebRequests> SharedWeb = new(() => new WebRequests());
}
