using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Where the window opens, from the record the last run left and the monitors there are now: on the monitor that
/// held most of it, moved fully onto that monitor and never larger than it (shrunk keeping its shape); centred on
/// the first monitor when its own is gone or nothing was saved. Full screen is kept as it was.
/// </summary>
public static class WindowPlacement
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;

    public static WindowState Decide(WindowState? saved, IReadOnlyList<MonitorArea> monitors, int defaultWidth, int defaultHeight)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        var record = saved ?? default;
        var sized = record is { Width: > 0, Height: > 0 };
        var width = sized ? Math.Max(MinWidth, record.Width!.Value) : defaultWidth;
        var height = sized ? Math.Max(MinHeight, record.Height!.Value) : defaultHeight;
        var usable = monitors.Where(m => m.Width > 0 && m.Height > 0).ToList();
        if (usable.Count == 0)
        {
            // Nothing to measure against: the window system places it.
            return new WindowState(null, null, width, height, record.FullScreen);
        }

        var placed = sized && record is { X: not null, Y: not null };
        var monitor = usable[0];
        if (placed)
        {
            var best = usable.MaxBy(m => m.Overlap(record.X!.Value, record.Y!.Value, width, height));
            placed = best.Overlap(record.X!.Value, record.Y!.Value, width, height) > 0;
            monitor = placed ? best : monitor;
        }

        if (width > monitor.Width || height > monitor.Height)
        {
            var scale = Math.Min(monitor.Width / (double)width, monitor.Height / (double)height);
            width = Math.Clamp((int)(width * scale), Math.Min(MinWidth, monitor.Width), monitor.Width);
            height = Math.Clamp((int)(height * scale), Math.Min(MinHeight, monitor.Height), monitor.Height);
        }

        int x, y;
        if (placed)
        {
            x = (int)Math.Clamp((long)record.X!.Value, monitor.X, (long)monitor.X + monitor.Width - width);
            y = (int)Math.Clamp((long)record.Y!.Value, monitor.Y, (long)monitor.Y + monitor.Height - height);
        }
        else
        {
            x = monitor.X + ((monitor.Width - width) / 2);
            y = monitor.Y + ((monitor.Height - height) / 2);
        }

        return new WindowState(x, y, width, height, record.FullScreen);
    }
}
