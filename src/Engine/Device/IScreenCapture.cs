namespace SprinkleStreet.Engine;

/// <summary>Takes a picture of what the window shows; only a window backend has one.</summary>
public interface IScreenCapture
{
    /// <summary>Asks for the next drawn frame; the callback gets its pixels on the main thread.</summary>
    void RequestCapture(Action<RgbaImage> onCaptured);
}
