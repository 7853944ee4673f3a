using System.Collections.Concurrent;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>
/// One real window for all the windowed tests. A GL context belongs to the thread that made it, and xunit may run
/// tests on any thread, so the window lives on a thread of its own and tests hand it work.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly BlockingCollection<Action> _work = [];
    private readonly Thread _thread;
    private DesktopWindow? _window;
    private Exception? _openError;

    public WindowFixture()
    {
        if (!HasDisplay)
        {
            _thread = new Thread(() => { });
            return;
        }

        var opened = new ManualResetEventSlim();
        _thread = new Thread(() =>
        {
            try
            {
                _window = DesktopWindow.Open(new WindowOptions { TargetFps = 0 }, Log);
            }
            catch (Exception ex)
            {
                _openError = ex;
            }

            opened.Set();
            foreach (var action in _work.GetConsumingEnumerable())
            {
                action();
            }

            _window?.Dispose();
        })
        { IsBackground = true, Name = "test window" };
        _thread.Start();
        opened.Wait();
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public LogBook Log { get; } = new();

    /// <summary>Runs work on the window's thread and waits for its answer.</summary>
    public T Invoke<T>(Func<DesktopWindow, T> work)
    {
        if (_openError is not null)
        {
            throw new InvalidOperationException("the test window did not open", _openError);
        }

        var done = new TaskCompletionSource<T>();
        _work.Add(() =>
        {
            try
            {
                done.SetResult(work(_window!));
            }
            catch (Exception ex)
            {
                done.SetException(ex);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    /// <summary>Runs a scene for some frames and gives the scene area of the last one.</summary>
    public RgbaImage Shoot(Action<Scene> build, int frames = 2, System.Numerics.Vector2? design = null, Action<EngineRuntime, int>? beforeTick = null) => Invoke(window =>
    {
        using var host = FixtureGame.Host(window, build, design);
        RgbaImage? shot = null;
        var frame = 0;
        window.Run(host.Runtime, new RunOptions
        {
            FixedDeltaTime = 1f / 60f,
            MaxFrames = frames,
            BeforeTick = rt =>
            {
                beforeTick?.Invoke(rt, frame + 1);
                if (++frame == frames)
                {
                    window.Capture.RequestCapture(img => shot = img);
                }
            },
        });
        return shot ?? throw new InvalidOperationException("no frame was captured");
    });

    public void Dispose()
    {
        _work.CompleteAdding();
        if (_thread.IsAlive)
        {
            _thread.Join(TimeSpan.FromSeconds(10));
        }

        _work.Dispose();
        Log.Dispose();
    }
}
