namespace SprinkleStreet.Game;

/// <summary>Every <see cref="ControllerSlot{T}"/> made so far, so that a new run can empty them all at once.</summary>
public static class ControllerSlots
{
    private static readonly Lock s_gate = new();
    private static readonly List<Action> s_clears = [];

    internal static void Track(Action clear)
    {
        lock (s_gate)
        {
            s_clears.Add(clear);
        }
    }

    /// <summary>Empties every slot: a new run (or a new test host) starts with no controllers.</summary>
    internal static void ResetForNewRun()
    {
        Action[] clears;
        lock (s_gate)
        {
            clears = [.. s_clears];
        }

        foreach (var clear in clears)
        {
            clear();
        }
    }
}
