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
}
