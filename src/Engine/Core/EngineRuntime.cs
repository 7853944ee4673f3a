using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// One running game: scenes, clocks, input, sequences, tweens, animators, contacts, sound and devices. A host
/// (the window or the headless host) makes one, feeds it input and calls <see cref="Tick"/> once per frame.
/// Game code reaches it through the static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="SceneManager"/> ...).
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    // The engine of this thread and async flow: two hosts on two test threads each see their own.
    private static readonly AsyncLocal<EngineRuntime?> s_current = new();
    private readonly List<(EngineObject Target, double At)> _delayedDestroys = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<Toast> _toasts = [];
    private bool _disposed;

    public EngineRuntime(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
        LogBook = services.Log;
        Store = services.Store;
        Clock = new GameClock();
        Random = services.Seed is int seed ? new Random(seed) : new Random();
        Audio = services.Audio ?? new SilentAudioDevice(() => Clock.UnscaledTime);
        Input = new InputState();
        MainThread = new MainThreadInbox();
        Scenes = new SceneSystem(this);
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new DelayedCalls(this);
        Pointer = new PointerRouter(this);
        Tweens = new TweenSystem(this);
        Animation = new AnimationSystem(this);
        Triggers = new TriggerSystem(this);
        Textures = new TextureService();
        ScreenSize = services.ScreenSize;
        if (services.RemoteSettings is { } remote)
        {
            // Answers arrive on a worker thread; game code hears of them on the main thread.
            remote.Updated += () => MainThread.Post(() => RemoteSettingsUpdated?.Invoke());
        }

        MakeCurrent();
    }

    /// <summary>The engine game code runs in: the one last made current on this thread or in this async flow.</summary>
    public static EngineRuntime? Current => s_current.Value;

    /// <summary>The values of this run's <see cref="RunSlot{T}"/>s; a new engine starts with none.</summary>
    internal RunValues RunValues { get; } = new();

    public EngineServices Services { get; }

    public LogBook LogBook { get; }

    public IKeyValueStore Store { get; }

    public GameClock Clock { get; }

    public Random Random { get; private set; }

    public IAudioDevice Audio { get; }

    public InputState Input { get; }

    public MainThreadInbox MainThread { get; }

    public SceneSystem Scenes { get; }

    internal Lifecycle Lifecycle { get; }

    internal CoroutineScheduler Coroutines { get; }

    internal DelayedCalls Invokes { get; }

    internal PointerRouter Pointer { get; }

    internal TweenSystem Tweens { get; }

    internal AnimationSystem Animation { get; }

    internal TriggerSystem Triggers { get; }

    /// <summary>The pictures this run made while it played, counted until released.</summary>
    public TextureService Textures { get; }

    /// <summary>Screen size in pixels of the design resolution of the active scene.</summary>
    public Vector2 ScreenSize { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>True while the window is minimised (the phone's app in the background).</summary>
    public bool IsApplicationPaused { get; private set; }

    /// <summary>Raised when the game goes to the background (true) or comes back (false).</summary>
    public event Action<bool>? ApplicationPauseChanged;

    /// <summary>The host reports the window being minimised or restored.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsApplicationPaused == paused)
        {
            return;
        }

        IsApplicationPaused = paused;
        MakeCurrent();
        try
        {
            ApplicationPauseChanged?.Invoke(paused);
        }
        catch (Exception ex)
        {
            ReportException(ex, "application pause listener");
        }
    }

    /// <summary>Raised on the main thread after the remote settings document was fetched anew.</summary>
    public event Action? RemoteSettingsUpdated;

    public AppSettings Settings => Services.Settings;

    public RemoteSettingsService? RemoteSettings => Services.RemoteSettings;

    /// <summary>Screen shake left (the desktop's stand-in for the phone's vibration), in real seconds.</summary>
    public float ShakeRemaining { get; private set; }

    public IReadOnlyList<Toast> Toasts => _toasts;

    /// <summary>Errors (exceptions caught in game code) so far; a clean run has none.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var cam in Cameras)
            {
                if (cam.IsDestroyed || !cam.IsActiveAndEnabled)
                {
                    continue;
                }

                if (cam.CompareTag("MainCamera"))
                {
                    return cam;
                }

                first ??= cam;
            }

            return first;
        }
    }

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    internal List<Camera> Cameras { get; } = [];

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    internal List<Canvas> Canvases { get; } = [];

    public static EngineRuntime Require() =>
        s_current.Value ?? throw new InvalidOperationException("no engine is running: create an EngineRuntime (or a host) first");

    /// <summary>Makes this engine the one game code talks to.</summary>
    public void MakeCurrent()
    {
        s_current.Value = this;
        Log.Book = LogBook;
    }

    public IDisposable BeginConstruction() => Lifecycle.BeginConstruction();

    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>Loads a scene now (boot, tests): the current scene is replaced before this returns.</summary>
    public bool LoadSceneNow(string name)
    {
        MakeCurrent();
        if (Scenes.Lookup(name) is null)
        {
            Log.Error($"Scene '{name}' couldn't be loaded: no scene of that name is registered; staying in '{Scenes.Active.Name}'.");
            return false;
        }

        // A scene loaded at once supersedes loads the old scene had started and not yet activated.
        Scenes.CancelPendingLoads();
        Scenes.Activate(name);
        ApplySceneScreen();
        return true;
    }

    /// <summary>Runs one frame: <paramref name="frameSeconds"/> of game time (before the game speed) and <paramref name="realSeconds"/> of real time.</summary>
    public void Tick(float frameSeconds, float realSeconds)
    {
        MakeCurrent();
        Clock.Advance(frameSeconds, realSeconds);

        foreach (var action in MainThread.TakeIfAny(Clock.UnscaledTime))
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                ReportException(ex, "main-thread callback");
            }
        }

        Lifecycle.RunPendingStarts();
        Input.BeginFrame();
        PlaceCanvases();
        Pointer.Process();
        Lifecycle.RunUpdate();
        Coroutines.Resume(endOfFrame: false);
        Invokes.RunDue();
        Tweens.Step();
        Animation.Step();
        Lifecycle.RunLateUpdate();
        PlaceCanvases();
        Triggers.Step();
        Coroutines.Resume(endOfFrame: true);
        RunDestroys();
        Lifecycle.Compact();
        var before = Scenes.Active;
        Scenes.ProcessPendingLoads();
        if (!ReferenceEquals(before, Scenes.Active))
        {
            ApplySceneScreen();
        }

        Audio.Update();
        ShakeRemaining = Math.Max(0f, ShakeRemaining - realSeconds);
        if (_toasts.Count > 0)
        {
            var now = Clock.UnscaledTime;
            _toasts.RemoveAll(t => now > t.ShownAt + t.Duration);
        }
        Input.EndFrame();
    }

    private void ApplySceneScreen() => ScreenSize = Scenes.Active.DesignResolution;

    private void PlaceCanvases()
    {
        if (Canvases.Count == 0)
        {
            return;
        }

        var camera = MainCamera;
        foreach (var canvas in Canvases)
        {
            if (!canvas.IsDestroyed && canvas.IsActiveAndEnabled)
            {
                canvas.Place(camera, ScreenSize);
            }
        }
    }

    // Destruction.
    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            _delayedDestroys.Add((obj, Clock.Time + delay));
        }
        else
        {
            obj.DestroyQueued = true;
            _destroyQueue.Add(obj);
        }
    }

    private void RunDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            var now = Clock.Time + 1e-6;
            for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (_delayedDestroys[i].At <= now)
                {
                    _destroyQueue.Add(_delayedDestroys[i].Target);
                    _delayedDestroys.RemoveAt(i);
                }
            }
        }

        // Destroy calls may destroy more; those go too, in this same frame.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                DestroyObject(t.GameObject);
                break;
            case Component c:
                Lifecycle.Retire(c);
                c.GameObject.RemoveComponentEntry(c);
                Coroutines.StopAll(c);
                Invokes.Cancel(c, null);
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        var all = go.Transform.SelfAndDescendants().Select(t => t.GameObject).ToList();
        Pointer.ObjectDeactivated(go);

        // Everything is disabled first, then destroyed, as a whole tree.
        foreach (var g in all)
        {
            foreach (var c in g.ComponentList.ToArray())
            {
                Lifecycle.Retire(c);
                Coroutines.StopAll(c);
                Invokes.Cancel(c, null);
            }

            g.IsDestroyed = true;
        }

        if (go.Transform.Parent is null)
        {
            go.OwnScene?.RemoveRoot(go);
        }
        else
        {
            go.Transform.DetachFromParentForDestroy();
        }

        Scenes.HierarchyChanged();
    }

    internal void ObjectDeactivated(GameObject go) => Pointer.ObjectDeactivated(go);

    // Device services.
    public void Quit() => QuitRequested = true;

    public void ShowToast(string message, float seconds = 2.5f)
    {
        _toasts.Add(new Toast(message, Clock.UnscaledTime, seconds));
        Log.Info($"toast: {message}");
    }

    /// <summary>A short screen shake stands in for the vibrator.</summary>
    public void Vibrate(int milliseconds) => ShakeRemaining = Math.Max(ShakeRemaining, Math.Clamp(milliseconds, 0, 2000) / 1000f);

    internal void ReportException(Exception ex, string where)
    {
        ErrorCount++;
        Log.Error($"exception in {where}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;

        // Quitting ends every object, so class-wide slots that point at them read as empty in the next run.
        MakeCurrent();
        foreach (var scene in Scenes.LoadedScenes().ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                DestroyNow(root);
            }
        }

        RunValues.Clear();
        if (ReferenceEquals(s_current.Value, this))
        {
            s_current.Value = null;
            Log.Book = null;
        }
    }
}
