using System.Diagnostics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop;

/// <summary>
/// A window on its way: the typeface's glyphs are drawn and the sound device opens on workers from the moment it
/// is begun, so a launch can hand the sound device and the screen capture to the game it makes while the window
/// itself opens (the GL driver takes the longest). <see cref="Open"/> opens the window on the calling thread.
/// </summary>
public sealed class WindowOpening
{
    // The silent device's voices run on this clock: it runs before the window (and raylib's clock) exists.
    private static readonly Stopwatch s_clock = Stopwatch.StartNew();
    private readonly ScreenCapture _capture = new();
    private bool _opened;

    internal WindowOpening(WindowOptions options, LogBook log)
    {
        Options = options;
        Log = log;
        Glyphs = Task.Run(() => GameFont.Rasterize(GameFont.DefaultPath));
        Audio = Task.Run(() => RaylibAudioDevice.Open(log, () => s_clock.Elapsed.TotalSeconds));
    }

    public WindowOptions Options { get; }

    public LogBook Log { get; }

    /// <summary>The sound device (or the silent one), ready before the window is.</summary>
    public Task<IAudioDevice> Audio { get; }

    public IScreenCapture Capture => _capture;

    internal ScreenCapture CaptureTarget => _capture;

    internal Task<GameFont.Rasterized> Glyphs { get; }

    /// <summary>
    /// Opens the window; <paramref name="record"/>, when given, is asked for the window's record once the window
    /// stands (a launch reads it on a worker meanwhile) and takes the place of the options' own.
    /// </summary>
    public DesktopWindow Open(Func<WindowStateFile?>? record = null)
    {
        if (_opened)
        {
            throw new InvalidOperationException("this window was opened already");
        }

        _opened = true;
        return DesktopWindow.Open(this, record);
    }
}
