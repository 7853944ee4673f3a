namespace SprinkleStreet.Desktop;

/// <summary>How the program was asked to run, from its command line.</summary>
public sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public float? FixedDeltaTime { get; init; }

    public string? Scene { get; init; }

    public int? Seed { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>With a screenshot: also one every this many frames, numbered.</summary>
    public int? ScreenshotEvery { get; init; }

    public string? AutoplayItem { get; init; }

    public int? Orders { get; init; }

    public string? Wrong { get; init; }

    /// <summary>With the robot: easy moves on, things carried by a tap on them and a tap where they go.</summary>
    public bool EasyMoves { get; init; }

    public string? LogPath { get; init; }

    public bool ShowHelp { get; init; }
}
