namespace SprinkleStreet.Game;

/// <summary>Counts of the run that badges read.</summary>
public static class GlobalConstant
{
    /// <summary>Reached but unclaimed achievements (the badges show while it is not 0).</summary>
    public static int notificationCount;

    internal static void ResetForNewRun() => notificationCount = 0;
}
