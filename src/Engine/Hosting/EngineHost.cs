using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// Drives an engine without a window: fixed-step frames, time advanced by seconds, and input injected as a
/// player gives it (press, drag, release at world points or on named objects; keys; tilt). Tests, the command
/// line and the benchmarks use it; the window program feeds the same engine from real input.
/// </summary>
public class EngineHost : IDisposable
{
    private readonly IGameDefinition _game;
    private bool _disposed;

    public EngineHost(IGameDefinition game, EngineServices services, float fixedDeltaTime = 1f / 60f)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        FixedDeltaTime = fixedDeltaTime > 0 && float.IsFinite(fixedDeltaTime) ? fixedDeltaTime : 1f / 60f;
        Runtime = new EngineRuntime(services);
        game.Register(Runtime);
    }

    public EngineRuntime Runtime { get; }

    public float FixedDeltaTime { get; }

    public IKeyValueStore Store => Runtime.Store;

    /// <summary>The log lines written so far.</summary>
    public LogBook Log => Runtime.LogBook;

    public string ActiveScene => Runtime.Scenes.Active.Name;

    public int Frame => Runtime.Clock.FrameCount;

    public IGameDefinition Game => _game;

    /// <summary>Starts at the first scene, as a launch does.</summary>
    public void Boot()
    {
        var first = Runtime.Scenes.Lookup(0) ?? throw new InvalidOperationException("the game registers no scene");
        Runtime.LoadSceneNow(first.Name);
    }

    /// <summary>Replaces the current scene now; false (and a log line) for an unknown name.</summary>
    public bool LoadScene(string name) => Runtime.LoadSceneNow(name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(FixedDeltaTime, FixedDeltaTime);
            if (Runtime.QuitRequested)
            {
                return;
            }
        }
    }

    /// <summary>Runs frames until at least this many game-step seconds have passed.</summary>
    public void Advance(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FixedDeltaTime) - 1e-4f);
        Step(Math.Max(0, frames));
    }

    /// <summary>Steps until the condition holds or the time runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var frames = (int)MathF.Ceiling(maxSeconds / FixedDeltaTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>An object by name (or path) in the loaded scenes, active or not; null when absent.</summary>
    public GameObject? Find(string name)
    {
        Runtime.MakeCurrent();
        return Runtime.Scenes.FindByName(name, includeInactive: true);
    }

    public GameObject Get(string name) => Find(name) ?? throw new InvalidOperationException($"no object named {name} in scene {ActiveScene}");

    // Pointer, in world coordinates.
    public void PressAt(float x, float y) => PressScreen(WorldToScreen(new Vector3(x, y, 0)));

    public void MoveTo(float x, float y) => MoveScreen(WorldToScreen(new Vector3(x, y, 0)));

    public void ReleaseAt(float x, float y)
    {
        MoveTo(x, y);
        Release();
    }

    /// <summary>Presses on the object's centre and holds (one frame passes).</summary>
    public void Press(string name) => PressScreen(ScreenPointOf(Get(name)));

    /// <summary>Moves the held pointer to the object's centre over several frames.</summary>
    public void DragTo(string name, int frames = 8) => DragToScreen(ScreenPointOf(Get(name)), frames);

    /// <summary>Moves the held pointer to a world point over several frames.</summary>
    public void DragTo(float x, float y, int frames = 8) => DragToScreen(WorldToScreen(new Vector3(x, y, 0)), frames);

    /// <summary>Releases where the pointer is (one frame passes).</summary>
    public void Release()
    {
        Runtime.Input.PostPointer(PointerEventKind.Up, Runtime.Input.PointerPosition);
        Step();
    }

    /// <summary>Press and release on the object's centre within one frame, as a quick tap.</summary>
    public void Tap(string name)
    {
        var p = ScreenPointOf(Get(name));
        Runtime.Input.PostPointer(PointerEventKind.Down, p);
        Runtime.Input.PostPointer(PointerEventKind.Up, p);
        Step();
    }

    public void TapAt(float x, float y)
    {
        var p = WorldToScreen(new Vector3(x, y, 0));
        Runtime.Input.PostPointer(PointerEventKind.Down, p);
        Runtime.Input.PostPointer(PointerEventKind.Up, p);
        Step();
    }

    public void PressScreen(Vector2 screen)
    {
        Runtime.Input.PostPointer(PointerEventKind.Down, screen);
        Step();
    }

    public void MoveScreen(Vector2 screen)
    {
        Runtime.Input.PostPointer(PointerEventKind.Move, screen);
        Step();
    }

    public void DragToScreen(Vector2 target, int frames = 8)
    {
        var start = Runtime.Input.PointerPosition;
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            Runtime.Input.PostPointer(PointerEventKind.Move, Vector2.Lerp(start, target, i / (float)frames));
            Step();
        }
    }

    /// <summary>
    /// Presses and releases a key within one frame, then lets one more frame run: a game may answer a key on the
    /// frame after it (once everything that wants the key has said so), as a player would see it.
    /// </summary>
    public void Key(GameKey key)
    {
        Runtime.Input.PostKey(key, down: true);
        Runtime.Input.PostKey(key, down: false);
        Step(2);
    }

    public void KeyDown(GameKey key) => Runtime.Input.PostKey(key, down: true);

    public void KeyUp(GameKey key) => Runtime.Input.PostKey(key, down: false);

    public void Tilt(float x) => Runtime.Input.SetTilt(x);

    /// <summary>Where the object is on screen: the centre of its interface rectangle, area or picture.</summary>
    public Vector2 ScreenPointOf(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        Runtime.MakeCurrent();
        var world = WorldCenterOf(go);
        return WorldToScreen(world);
    }

    public static Vector3 WorldCenterOf(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (go.GetComponent<Graphic>() is { } g)
        {
            return g.WorldCenter;
        }

        if (go.GetComponent<BoxCollider2D>() is { } b)
        {
            return go.Transform.TransformPoint(new Vector3(b.Offset, 0));
        }

        if (go.GetComponent<CircleCollider2D>() is { } c)
        {
            return go.Transform.TransformPoint(new Vector3(c.Offset, 0));
        }

        if (go.GetComponent<PolygonCollider2D>() is { } p && p.Points.Length > 0)
        {
            var sum = Vector2.Zero;
            foreach (var pt in p.Points)
            {
                sum += pt;
            }

            return go.Transform.TransformPoint(new Vector3((sum / p.Points.Length) + p.Offset, 0));
        }

        if (go.GetComponent<BoxCollider>() is { } box)
        {
            return go.Transform.TransformPoint(box.Center);
        }

        if (go.GetComponent<SpriteRenderer>() is { } sr)
        {
            var (min, size) = sr.LocalRect;
            return go.Transform.TransformPoint(new Vector3(min + (size * 0.5f), 0));
        }

        return go.Transform.Position;
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        Runtime.MakeCurrent();
        var cam = Runtime.MainCamera ?? throw new InvalidOperationException($"scene {ActiveScene} has no camera");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (disposing)
        {
            Runtime.Dispose();
            (Runtime.Store as IDisposable)?.Dispose();
        }
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }
}
