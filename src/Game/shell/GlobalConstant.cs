using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Counts of the run that badges read.</summary>
public static class GlobalConstant
{
    private static readonly RunSlot<int> s_notificationCount = new();

    /// <summary>Reached but unclaimed achievements (the badges show while it is not 0).</summary>
    public static int notificationCount
    {
        get => s_notificationCount.Value;
        set => s_notificationCount.Value = value;
    }
}
