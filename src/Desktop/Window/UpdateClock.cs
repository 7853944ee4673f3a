namespace SprinkleStreet.Desktop;

/// <summary>
/// How many fixed game updates a drawn frame runs: real time builds up and is spent in whole steps, so the game
/// updates at the same rate on a 30, 60 or 144 Hz screen. After a stall it catches up a few steps and then lets
/// the rest go rather than spiral.
/// </summary>
internal sealed class UpdateClock(float step, int maxUpdatesPerFrame = 5)
{
    // The first frame runs one update, so the picture on screen is never a scene that has not started.
    private double _owed = step;

    public float Step => step;

    /// <summary>Adds a frame's real time and gives how many updates to run now.</summary>
    public int Advance(double realSeconds)
    {
        _owed += Math.Clamp(realSeconds, 0, 0.25);

        // A hair under a step counts as one, so a frame that is exactly one step long never waits for the next.
        var n = (int)Math.Floor((_owed / step) + 1e-6);
        if (n > maxUpdatesPerFrame)
        {
            n = maxUpdatesPerFrame;
            _owed = 0;
        }
        else
        {
            _owed = Math.Max(0, _owed - (n * (double)step));
        }

        return n;
    }
}
