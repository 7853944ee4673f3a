using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop;

/// <summary>Hands the next drawn frame (the scene area, without the bars) to whoever asked, on the main thread.</summary>
internal sealed class ScreenCapture : IScreenCapture
{
    private readonly Lock _gate = new();
    private readonly List<Action<RgbaImage>> _pending = [];

    public bool HasPending
    {
        get
        {
            lock (_gate)
            {
                return _pending.Count > 0;
            }
        }
    }

    public void RequestCapture(Action<RgbaImage> onCaptured)
    {
        ArgumentNullException.ThrowIfNull(onCaptured);
        lock (_gate)
        {
            _pending.Add(onCaptured);
        }
    }

    /// <summary>Gives the frame to every waiting request; the image is read only when someone waits.</summary>
    public void Fulfil(Func<RgbaImage> read, LogBook log)
    {
        Action<RgbaImage>[] waiting;
        lock (_gate)
        {
            if (_pending.Count == 0)
            {
                return;
            }

            waiting = [.. _pending];
            _pending.Clear();
        }

        var image = read();
        foreach (var callback in waiting)
        {
            try
            {
                callback(image);
            }
            catch (Exception ex)
            {
                log.Write(LogLevel.Error, $"screen capture: a receiver failed: {ex.GetType().Name}: {ex.Message}");
            }
        }
    }
}
