using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop;

/// <summary>What a benchmark can watch or change in a launch from the command line.</summary>
public sealed record LaunchHooks
{
    /// <summary>Frames drawn per second at most in the window; 0 draws as fast as the machine allows (default 60).</summary>
    public int? TargetFps { get; init; }

    /// <summary>Called after every frame: drawn in the window, or stepped headless.</summary>
    public Action<EngineRuntime>? AfterFrame { get; init; }

    /// <summary>Called after every frame drawn in the window, before <see cref="AfterFrame"/>, with where its time went.</summary>
    public Action<FramePhases>? FrameTimed { get; init; }

    /// <summary>Called with every order line the robot prints.</summary>
    public Action<string>? OrderFinished { get; init; }
}
