using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using SprinkleStreet.Engine;
using RlColor = Raylib_cs.Color;

namespace SprinkleStreet.Desktop;

/// <summary>
/// The game's window: it owns the raylib window, the renderer, the sound device and the input, and runs the
/// main loop that feeds the engine and draws it. The game updates 60 times a second of real time whatever the
/// monitor's refresh (a fixed step with an accumulator), or once per drawn frame with a fixed step given.
/// There is one window per process; it must be used from the thread that opened it.
/// </summary>
public sealed partial class DesktopWindow : IDisposable
{
    private const float GameStep = 1f / 60f;

    // Most updates run per drawn frame to catch up after a stall; beyond that the game slows rather than spirals.
    private const int MaxUpdatesPerFrame = 5;

    // Frames a new place must hold before it is written; also how long a full-screen change takes to settle.
    private const int SettleFrames = 30;

    private static readonly RlColor s_barColor = new(34, 30, 40, 255);
    private static bool s_open;

    private readonly LogBook _log;
    private readonly GameFont _font;
    private readonly SceneRenderer _renderer;
    private readonly DesktopInput _input;
    private readonly ScreenCapture _capture;
    private readonly IAudioDevice _audio;
    private readonly WindowStateFile? _record;

    // Refilled every frame: its lists keep their room, so gathering what to draw makes no garbage.
    private readonly SceneSnapshot _snapshot = new();
    private SceneWarmup? _warmup;
    private WindowState _place;
    private int _settleFrames;
    private bool _disposed;

    private DesktopWindow(LogBook log, GameFont font, IAudioDevice audio, WindowStateFile? record, WindowState place, ScreenCapture capture)
    {
        _capture = capture;
        _log = log;
        _font = font;
        _audio = audio;
        _record = record;
        _place = place;
        _renderer = new SceneRenderer(font);
        _input = new DesktopInput(log);
    }

    public IAudioDevice Audio => _audio;

    public IScreenCapture Capture => _capture;

    /// <summary>Frames drawn by <see cref="Run"/> so far.</summary>
    public int FramesDrawn { get; private set; }

    internal SceneRenderer Renderer => _renderer;

    internal DesktopInput Input => _input;

    /// <summary>Opens the window, loads the typeface and opens the sound device (or the silent one).</summary>
    public static DesktopWindow Open(WindowOptions options, LogBook log) => Begin(options, log).Open();

    /// <summary>
    /// Starts what the window needs besides the window itself (the typeface's glyphs, the sound device) on workers
    /// and returns at once; <see cref="WindowOpening.Open"/> opens the window. A launch makes the game meanwhile.
    /// </summary>
    public static WindowOpening Begin(WindowOptions options, LogBook log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        if (s_open)
        {
            throw new InvalidOperationException("a window is already open in this process");
        }

        ComposeTable.SkipForWindow();
        return new WindowOpening(options, log);
    }

    /// <summary>Opens the window of <paramref name="opening"/>; <paramref name="record"/> is asked for once the window stands.</summary>
    internal static DesktopWindow Open(WindowOpening opening, Func<WindowStateFile?>? record)
    {
        var options = opening.Options;
        var log = opening.Log;
        if (s_open)
        {
            throw new InvalidOperationException("a window is already open in this process");
        }

        var flags = (ConfigFlags)0;
        if (options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        // Hidden until it stands where it belongs, so it never flashes up somewhere else first.
        flags |= ConfigFlags.HiddenWindow;

        if (options.Msaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        var clock = Stopwatch.StartNew();
        var openedAt = SinceProcessStart();
        NativeMemory.ForPictures();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        // Opened at the usual size; the saved one is applied once it is checked against the monitors.
        Raylib.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        var windowMs = clock.Elapsed.TotalMilliseconds;
        if (!Raylib.IsWindowReady())
        {
            CloseSound(opening.Audio);
            throw new InvalidOperationException("the window could not be opened (is there a display?)");
        }

        s_open = true;
        try
        {
            var saved = record is not null ? record() : options.Record;
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            var place = Place(saved?.Saved, options with { Record = saved }, log);
            if (options.Visible)
            {
                Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            }

            Raylib.SetTargetFPS(Math.Max(0, options.TargetFps));
            var font = opening.Glyphs.GetAwaiter().GetResult().Upload();
            var fontMs = clock.Elapsed.TotalMilliseconds;
            var audio = opening.Audio.GetAwaiter().GetResult();
            var window = new DesktopWindow(log, font, audio, saved, place, opening.CaptureTarget);

            // A multisampled window would smooth edges a target of its own leaves as they are.
            window._renderer.StraightToWindow = !options.Msaa;
            log.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"window: open in {clock.Elapsed.TotalMilliseconds:0} ms from {openedAt.TotalMilliseconds:0} ms after start (window {windowMs:0} ms, typeface {fontMs - windowMs:0} ms, sound and input {clock.Elapsed.TotalMilliseconds - fontMs:0} ms)"));
            return window;
        }
        catch
        {
            CloseSound(opening.Audio);
            Raylib.CloseWindow();
            s_open = false;
            throw;
        }
    }

    /// <summary>Puts the window where the record says, on a monitor that is there now, no larger than it.</summary>
    private static WindowState Place(WindowState? saved, WindowOptions options, LogBook log)
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        var place = WindowPlacement.Decide(saved, monitors, options.Width, options.Height);
        if (place.Width is int w && place.Height is int h && (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()))
        {
            Raylib.SetWindowSize(w, h);
        }

        if (place is { X: int x, Y: int y })
        {
            Raylib.SetWindowPosition(x, y);
        }

        if (saved is not null || options.Record is not null)
        {
            log.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"window: at {place.X},{place.Y} size {place.Width}x{place.Height} ({monitors.Count} monitor(s){(place.FullScreen ? ", full screen" : "")})"));
        }

        return place;
    }

    internal static void CloseSound(Task<IAudioDevice> sound)
    {
        try
        {
            (sound.GetAwaiter().GetResult() as IDisposable)?.Dispose();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Opening failed already; the sound device had nothing to close.
        }
    }

    /// <summary>Runs the game until the window closes, the game quits or the frame limit is reached; gives 0.</summary>
    public int Run(EngineRuntime runtime, RunOptions run)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(run);
        ObjectDisposedException.ThrowIf(_disposed, this);

        var clock = Stopwatch.StartNew();
        var openedAt = SinceProcessStart();
        var last = clock.Elapsed.TotalSeconds;
        var fixedStep = run.FixedDeltaTime is float f && f > 0 && float.IsFinite(f) ? f : (float?)null;

        _warmup = run.ScenePictures is { } pictures ? new SceneWarmup(pictures, _renderer.Textures) : null;
        if (_warmup is { } warmup)
        {
            runtime.Scenes.ActivationGate = warmup.CanOpen;
        }

        var updates = new UpdateClock(GameStep, MaxUpdatesPerFrame);
        var frames = 0;
        var shownFullScreen = false;
        var sinceToggle = 0;
        while (!Raylib.WindowShouldClose())
        {
            var now = clock.Elapsed.TotalSeconds;
            var real = now - last;
            last = now;

            ReportMinimised(runtime, Raylib.IsWindowMinimized());
            var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), runtime.ScreenSize);
            _input.Poll(runtime.Input, box, (float)Math.Clamp(real, 0, 0.25));
            // F11 and the game's own setting both go through the run's wish; the window follows it.
            runtime.MakeCurrent();
            if (_input.FullScreenToggled)
            {
                Screen.FullScreen = !Screen.FullScreen;
            }

            if (Screen.FullScreen != shownFullScreen)
            {
                Raylib.ToggleBorderlessWindowed();
                shownFullScreen = Screen.FullScreen;
                sinceToggle = 0;
            }

            if (!shownFullScreen && ++sinceToggle > SettleFrames)
            {
                RememberPlace();
            }

            var phaseStart = clock.Elapsed.TotalMilliseconds;
            if (fixedStep is float step)
            {
                Update(runtime, run, step);
            }
            else
            {
                for (var n = updates.Advance(real); n > 0 && !runtime.QuitRequested; n--)
                {
                    Update(runtime, run, GameStep);
                }
            }

            frames++;
            var lastFrame = runtime.QuitRequested || (run.MaxFrames is int max && frames >= max);
            var updated = clock.Elapsed.TotalMilliseconds;
            var shot = lastFrame ? run.ScreenshotPath
                : run.ScreenshotPath is { } every && run.ScreenshotEvery is int shotEvery && frames % shotEvery == 0 ? RunOptions.NumberedShot(every, frames) : null;
            var presentMs = DrawFrame(runtime, shot);
            var drawn = clock.Elapsed.TotalMilliseconds;
            FramesDrawn++;
            if (frames == 1)
            {
                // On screen now; what follows gets the next frames ready.
                var sinceStart = SinceProcessStart();
                _log.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"window: first frame drawn ({sinceStart.TotalMilliseconds:0} ms after start)"));
                run.OnFirstFrame?.Invoke();
                DriverCopies.Start();
            }

            while (runtime.Textures.TryTakeReleased(out var released))
            {
                _renderer.Textures.Forget(released);
            }

            _warmup?.AfterFrame(runtime);
            run.FrameTimed?.Invoke(new FramePhases(updated - phaseStart, drawn - updated - presentMs, presentMs, clock.Elapsed.TotalMilliseconds - drawn));
            run.AfterFrame?.Invoke(runtime);
            if (lastFrame)
            {
                break;
            }
        }

        _record?.Save();
        return 0;
    }

    /// <summary>
    /// Uploads the pictures made ready ahead (<see cref="TextureCache.PrepareAhead"/>) until <paramref name="task"/>
    /// is done: a launch does it while the game is still being made, so the first frame finds them on the GPU.
    /// </summary>
    internal void UploadWhile(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        while (!task.IsCompleted)
        {
            if (_renderer.Textures.UploadSome(1) == 0)
            {
                task.Wait(1);
            }
        }
    }

    /// <summary>Keeps where the player put the window; written once it has stood still a moment (a drag moves it every frame).</summary>
    private void RememberPlace()
    {
        if (_record is null || Raylib.IsWindowMinimized())
        {
            return;
        }

        var at = Raylib.GetWindowPosition();
        var now = new WindowState((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        if (now with { FullScreen = _place.FullScreen } != _place)
        {
            _place = now with { FullScreen = _place.FullScreen };
            _record.Remember(s => s with { X = now.X, Y = now.Y, Width = now.Width, Height = now.Height });
            _settleFrames = SettleFrames;
        }
        else if (_settleFrames > 0 && --_settleFrames == 0)
        {
            _record.Save();
        }
    }

    /// <summary>Tells the engine the window went to the background or came back, where the engine listens for it.</summary>
    static partial void ReportMinimised(EngineRuntime runtime, bool minimised);

    private static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    private static void Update(EngineRuntime runtime, RunOptions run, float step)
    {
        run.BeforeTick?.Invoke(runtime);
        runtime.Tick(step, step);
    }

    /// <summary>
    /// Draws the scene straight into the window when it fills it, or else into the letterboxed target and the
    /// target into the window; gives the swap's ms.
    /// </summary>
    internal double DrawFrame(EngineRuntime runtime, string? screenshotPath)
    {
        var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), runtime.ScreenSize);
        var straight = _renderer.StraightToWindow && box.X == 0 && box.Y == 0 && box.Width == Raylib.GetRenderWidth() && box.Height == Raylib.GetRenderHeight();
        _renderer.EnsureTarget(box.Width, box.Height, offscreen: !straight);
        _snapshot.Refill(runtime);
        var snapshot = _snapshot;

        Raylib.BeginDrawing();
        _renderer.Render(runtime, snapshot);
        if (straight)
        {
            // Read before the veil goes on, as a target's copy would be.
            _capture.Fulfil(PixelReadback.FromScreen, _log);
        }
        else
        {
            Raylib.ClearBackground(s_barColor);
            var target = _renderer.Target.Texture;
            Raylib.DrawTexturePro(
                target,
                new Rectangle(0, 0, target.Width, -target.Height),
                new Rectangle(box.X, box.Y, box.Width, box.Height),
                Vector2.Zero,
                0f,
                RlColor.White);
        }

        _warmup?.DrawVeil(runtime, new Rectangle(box.X, box.Y, box.Width, box.Height));

        if (!straight)
        {
            _capture.Fulfil(() => PixelReadback.FromRenderTexture(_renderer.Target), _log);
        }
        if (screenshotPath is not null)
        {
            try
            {
                PixelReadback.WritePng(PixelReadback.FromScreen(), screenshotPath);
                _log.Write(LogLevel.Info, $"screenshot: {screenshotPath}");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log.Write(LogLevel.Error, $"screenshot: could not write {screenshotPath}: {ex.Message}");
            }
        }

        var swap = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(swap).TotalMilliseconds;
    }

    /// <summary>Resizes the window (tests and tools; players drag its edges).</summary>
    internal static void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);

        // The new size is seen after the window system answers; a couple of polls let it arrive.
        for (var i = 0; i < 20 && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height); i++)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(10);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _record?.Save();
        _input.Dispose();
        _renderer.Dispose();
        _font.Dispose();
        (_audio as IDisposable)?.Dispose();
        Raylib.CloseWindow();
        s_open = false;
    }
}
