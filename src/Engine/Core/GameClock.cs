namespace SprinkleStreet.Engine;

/// <summary>
/// The clocks of a run. Game time advances by the frame step times the game speed; real (unscaled) time by
/// the frame's real duration, which in headless runs is the fixed step.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Game speed: 0 pauses game time, 1 is normal.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void Advance(float frameSeconds, float realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = frameSeconds * _timeScale;
        Time += DeltaTime;
        UnscaledTime += realSeconds;
    }
}
