namespace SprinkleStreet.Desktop;

/// <summary>One monitor's place on the desktop, in screen points.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>How much of the rectangle lies on this monitor, in square points.</summary>
    public long Overlap(int x, int y, int width, int height)
    {
        var w = Math.Min((long)X + Width, (long)x + width) - Math.Max(X, x);
        var h = Math.Min((long)Y + Height, (long)y + height) - Math.Max(Y, y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
