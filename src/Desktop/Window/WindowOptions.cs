using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop;

/// <summary>How the game window opens.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Sprinkle Street";

    public bool Resizable { get; init; } = true;

    /// <summary>False opens the window hidden (tests and benchmarks that only read pixels back).</summary>
    public bool Visible { get; init; } = true;

    /// <summary>Frames drawn per second at most; 0 draws as fast as the machine allows.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// Four-sample anti-aliasing of the window's own framebuffer. Off by default: the scene is drawn into a render
    /// target (smooth through its pictures' soft edges and mipmaps) and only copied to the window, so the window's
    /// samples add nothing to see, while a software GL driver takes a tenth of a second longer to open with them.
    /// </summary>
    public bool Msaa { get; init; }

    public bool VSync { get; init; }

    /// <summary>The window's record: where it opens (clamped to the monitors there are) and where its place is kept.</summary>
    public WindowStateFile? Record { get; init; }
}
