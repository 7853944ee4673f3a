using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop;

/// <summary>How one run of the main loop goes: its clock, when it ends, and the hooks tools use.</summary>
public sealed record RunOptions
{
    /// <summary>Game seconds per frame: one game update per drawn frame. Null runs 60 updates a second of real time.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>Stop after this many drawn frames.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Write a PNG of the window after the last drawn frame.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Also write one every this many drawn frames, named as <see cref="ScreenshotPath"/> with the frame number.</summary>
    public int? ScreenshotEvery { get; init; }

    /// <summary>The numbered screenshot for <paramref name="frame"/> (shots.png, frame 600: shots-000600.png).</summary>
    public static string NumberedShot(string path, int frame)
    {
        ArgumentNullException.ThrowIfNull(path);
        var extension = Path.GetExtension(path);
        var stem = path[..^extension.Length];
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{stem}-{frame:000000}{extension}");
    }

    /// <summary>Called before every game update, after the window's input was posted (the autoplay robot posts its own).</summary>
    public Action<EngineRuntime>? BeforeTick { get; init; }

    /// <summary>Called after every drawn frame is on screen.</summary>
    public Action<EngineRuntime>? AfterFrame { get; init; }

    /// <summary>The game's scenes and their pictures, so the next scenes get ready while one plays; null uploads each picture as it is first drawn.</summary>
    public IScenePictures? ScenePictures { get; init; }

    /// <summary>Called after every drawn frame, before <see cref="AfterFrame"/>, with where its time went.</summary>
    public Action<FramePhases>? FrameTimed { get; init; }

    /// <summary>Called once, right after the first frame is on screen.</summary>
    public Action? OnFirstFrame { get; init; }
}

/// <summary>
/// Where one frame's time went (ms): the game's updates, handing the scene to GL, the buffer swap (where the software
/// driver does most of its drawing), and getting the next scenes' pictures up.
/// </summary>
public readonly record struct FramePhases(double Update, double Draw, double Present, double Uploads);
