namespace SprinkleStreet.Engine;

/// <summary>How the game's window is shown; the desktop program follows what the game asks for here.</summary>
public static class Screen
{
    // A run starts as the window's record left it (windowed when there is none).
    private static readonly RunSlot<bool> s_fullScreen = new(() => Record?.Current.FullScreen ?? false);

    /// <summary>The window covers the whole screen (borderless); false is a window among others. Kept in the window's record.</summary>
    public static bool FullScreen
    {
        get => s_fullScreen.Value;
        set
        {
            s_fullScreen.Value = value;
            if (Record is { } record)
            {
                record.Remember(s => s with { FullScreen = value });
                record.Save();
            }
        }
    }

    private static WindowStateFile? Record => EngineRuntime.Current?.Services.WindowRecord;
}
