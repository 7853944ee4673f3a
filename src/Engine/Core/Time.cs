/*
 * Forwards each read to the clock of the engine that EngineRuntime.Require returns, so no time is
 * stored here and TimeScale is the one value callers can set.
 */
namespace SprinkleStreet.Engine;

/// <summary>The running engine's clocks, for game code.</summary>
public static class Time
{
    public static float DeltaTime => EngineRuntime.Require().Clock.DeltaTime;

    public static float UnscaledDeltaTime => EngineRuntime.Require().Clock.UnscaledDeltaTime;

    /// <summary>Game seconds since the run began.</summary>
    public static float Now => (float)EngineRuntime.Require().Clock.Time;

    public static float UnscaledNow => (float)EngineRuntime.Require().Clock.UnscaledTime;

    /// <summary>
    /// Reads the same clock value as UnscaledNow, so the two agree.
    /// </summary>
    public static float RealtimeSinceStartup => (float)EngineRuntime.Require().Clock.UnscaledTime;

    public static int FrameCount => EngineRuntime.Require().Clock.FrameCount;

    public static float TimeScale
    {
        get => EngineRuntime.Require().Clock.TimeScale;
        set => EngineRuntime.Require().Clock.TimeScale = value;
    }
}
