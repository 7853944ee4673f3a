namespace SprinkleStreet.Engine;

/// <summary>How the game's window is shown; the desktop program follows what the game asks for here.</summary>
public static class Screen
{
    private static readonly RunSlot<bool> s_fullScreen = new(false);

    /// <summary>The window covers the whole screen (borderless); false is a window among others.</summary>
    public static bool FullScreen
    {
        get => s_fullScreen.Value;
        set => s_fullScreen.Value = value;
    }
}
