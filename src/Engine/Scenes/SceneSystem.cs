namespace SprinkleStreet.Engine;

/// <summary>
/// The scenes of a run: the registered definitions, the active scene, the objects kept across loads, and the
/// loads waiting to be activated.
/// </summary>
public sealed class SceneSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<SceneDefinition> _definitions = [];
    private readonly List<SceneLoadOperation> _pending = [];
    private Scene? _building;
    private BuiltAhead? _ahead;
    private List<GameObject>? _keptWhileAhead;

    // A held load's scene is built ahead once the scene playing has played this long (past its own opening
    // frames), so letting the load in only switches to it.
    private const int BuildAheadAfterFrames = 30;
    private int _openedFrame;

    internal SceneSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad", -1);
        Active = new Scene("(none)", -1);
    }

    public Scene Active { get; private set; }

    /// <summary>Objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<SceneDefinition> Definitions => _definitions;

    /// <summary>Bumped when objects are added, removed or re-parented (draw lists cache by it).</summary>
    public int HierarchyVersion { get; private set; }

    /// <summary>Raised after a new scene became active: (previous, current).</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    internal Scene ActiveOrBuilding => _building ?? Active;

    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (_definitions.Exists(d => d.Name == name))
        {
            throw new InvalidOperationException($"scene {name} is registered twice");
        }

        _definitions.Add(new SceneDefinition(name, _definitions.Count, build));
    }

    /// <summary>
    /// Puts another build in place of a registered scene (or adds it when there is none), keeping its build index:
    /// a test or tool that needs a small stand-in for a real scene of the game.
    /// </summary>
    public void Replace(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        var index = _definitions.FindIndex(d => d.Name == name);
        if (index < 0)
        {
            Register(name, build);
            return;
        }

        _definitions[index] = new SceneDefinition(name, index, build);
    }

    /// <summary>
    /// Takes a registered scene out (the scenes after it move up one build index): a test that plays a build
    /// without one part of the game. Returns whether there was such a scene.
    /// </summary>
    public bool Remove(string name)
    {
        var index = _definitions.FindIndex(d => d.Name == name);
        if (index < 0)
        {
            return false;
        }

        _definitions.RemoveAt(index);
        for (var i = index; i < _definitions.Count; i++)
        {
            _definitions[i] = _definitions[i] with { BuildIndex = i };
        }

        return true;
    }

    public SceneDefinition? Lookup(string name) => _definitions.Find(d => d.Name == name);

    public SceneDefinition? Lookup(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _definitions.Count ? _definitions[buildIndex] : null;

    internal void HierarchyChanged() => HierarchyVersion++;

    internal void Adopt(GameObject go)
    {
        ActiveOrBuilding.AddRoot(go);
        HierarchyChanged();
    }

    internal void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (_keptWhileAhead is not null && root.OwnScene == _building)
        {
            // Kept objects are drawn and found at once: one a scene built ahead keeps joins them when it opens.
            _keptWhileAhead.Add(root);
            return;
        }

        if (root.OwnScene == Persistent)
        {
            return;
        }

        root.OwnScene?.RemoveRoot(root);
        Persistent.AddRoot(root);
        HierarchyChanged();
    }

    /// <summary>Starts loading a scene by name; an unknown name is logged and the current scene keeps running.</summary>
    public SceneLoadOperation? LoadAsync(string name)
    {
        if (Lookup(name) is null)
        {
            Log.Error($"Scene '{name}' couldn't be loaded: no scene of that name is registered; staying in '{Active.Name}'.");
            return null;
        }

        var op = new SceneLoadOperation(name, _runtime.Clock.FrameCount);
        _pending.Add(op);
        return op;
    }

    public SceneLoadOperation? LoadAsync(int buildIndex)
    {
        var def = Lookup(buildIndex);
        if (def is null)
        {
            Log.Error($"Scene with build index {buildIndex} couldn't be loaded: no such scene; staying in '{Active.Name}'.");
            return null;
        }

        return LoadAsync(def.Name);
    }

    /// <summary>Loads at the end of this frame (as a plain load does).</summary>
    public void Load(string name) => LoadAsync(name);

    public bool IsLoading => _pending.Count > 0;

    /// <summary>
    /// Asked each frame before a ready load replaces the scene: false holds it (the current scene plays on) until
    /// what the new scene needs is ready. A window sets it so a scene never opens on a frozen frame; null opens at once.
    /// </summary>
    public Func<string, bool>? ActivationGate { get; set; }

    /// <summary>
    /// Asked before the scene of a load that waits to be let in (<see cref="SceneLoadOperation.AllowSceneActivation"/>
    /// false) is built ahead: false waits. A window sets it so building never paints on the spot; null builds.
    /// </summary>
    public Func<string, bool>? BuildAheadGate { get; set; }

    /// <summary>The scene built ahead and waiting to open, or null.</summary>
    public string? BuiltAheadScene => _ahead?.Scene.Name;

    /// <summary>The scene whose opening the gate holds right now, or null.</summary>
    public string? HeldScene { get; private set; }

    /// <summary>How many frames in a row the gate has held <see cref="HeldScene"/>.</summary>
    public int HeldFrames { get; private set; }

    /// <summary>Drops loads still waiting to be activated (a scene loaded at once supersedes them).</summary>
    internal void CancelPendingLoads()
    {
        if (_ahead is { } ahead)
        {
            _ahead = null;
            Discard(ahead.Scene, ahead.Kept);
        }

        _pending.Clear();
        HeldScene = null;
        HeldFrames = 0;
    }

    /// <summary>Moves pending loads on; called at the end of each frame.</summary>
    internal void ProcessPendingLoads()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var frame = _runtime.Clock.FrameCount;
        foreach (var op in _pending)
        {
            // Preparation takes at least one frame, as a real background load does.
            if (frame > op.RequestedFrame)
            {
                op.Progress = 0.9f;
            }
        }

        var ready = _pending.Find(op => op.Progress >= 0.9f && op.AllowSceneActivation);
        if (ready is null)
        {
            BuildAheadWhenDue(frame);
            return;
        }

        if (ActivationGate is { } gate && !gate(ready.SceneName))
        {
            HeldFrames = HeldScene == ready.SceneName ? HeldFrames + 1 : 1;
            HeldScene = ready.SceneName;
            return;
        }

        HeldScene = null;
        HeldFrames = 0;
        _pending.Remove(ready);
        Activate(ready.SceneName);
        ready.Complete();
    }

    /// <summary>
    /// Builds the scene of a load that waits to be let in, as a background load does: its objects are made now,
    /// asleep (no Awake, no OnEnable, their tweens waiting), and wake when the load is let in.
    /// </summary>
    private void BuildAheadWhenDue(int frame)
    {
        if (_ahead is not null)
        {
            return;
        }

        SceneLoadOperation? held = null;
        foreach (var op in _pending)
        {
            if (op.Progress >= 0.9f && !op.AllowSceneActivation && frame - _openedFrame >= BuildAheadAfterFrames)
            {
                held = op;
                break;
            }
        }

        if (held is null || (BuildAheadGate is { } gate && !gate(held.SceneName)) || Lookup(held.SceneName) is not { } def)
        {
            return;
        }

        var scene = new Scene(def.Name, def.BuildIndex);
        _building = scene;
        _keptWhileAhead = [];
        _runtime.Tweens.BeginHolding();
        var construction = _runtime.BeginConstruction();
        List<Component> wakes = [];
        var built = false;
        try
        {
            def.Build(scene);
            built = true;
        }
        catch (Exception ex)
        {
            _runtime.ReportException(ex, $"building scene {def.Name} ahead");
        }
        finally
        {
            _building = null;
            wakes = _runtime.Lifecycle.TakePendingWakes();
            construction.Dispose();
        }

        var tweens = _runtime.Tweens.EndHolding();
        var kept = _keptWhileAhead;
        _keptWhileAhead = null;
        if (built)
        {
            _ahead = new BuiltAhead(scene, wakes, tweens, kept);
        }
        else
        {
            // It is built again when it opens, as without building ahead.
            Discard(scene, kept);
        }
    }

    private void Discard(Scene scene, List<GameObject> kept)
    {
        foreach (var root in scene.RootObjects.ToArray().Concat(kept))
        {
            _runtime.DestroyNow(root);
        }

        scene.IsLoaded = false;
    }

    /// <summary>Replaces the active scene with a fresh copy of the named one (or the one built ahead for it), now.</summary>
    internal void Activate(string name)
    {
        var def = Lookup(name) ?? throw new InvalidOperationException($"no scene {name}");
        var previous = Active;

        foreach (var root in previous.RootObjects.ToArray())
        {
            _runtime.DestroyNow(root);
        }

        previous.IsLoaded = false;
        _openedFrame = _runtime.Clock.FrameCount;
        var ahead = _ahead;
        _ahead = null;
        Scene scene;
        if (ahead is not null && ahead.Scene.Name == name)
        {
            scene = ahead.Scene;
            Active = scene;
            foreach (var root in ahead.Kept)
            {
                KeepAcrossLoads(root);
            }

            _runtime.Tweens.Release(ahead.Tweens);
            using (_runtime.BeginConstruction())
            {
                _runtime.Lifecycle.QueueWakes(ahead.Wakes);
            }
        }
        else
        {
            if (ahead is not null)
            {
                Discard(ahead.Scene, ahead.Kept);
            }

            scene = new Scene(def.Name, def.BuildIndex);
            Active = scene;
            _building = scene;
            try
            {
                using (_runtime.BeginConstruction())
                {
                    def.Build(scene);
                    _building = null;
                }
            }
            catch (Exception ex)
            {
                _runtime.ReportException(ex, $"building scene {name}");
            }
            finally
            {
                _building = null;
            }
        }

        HierarchyChanged();
        Log.Info($"scene: {scene.Name}");
        ActiveSceneChanged?.Invoke(previous, scene);
    }

    /// <summary>A scene built ahead: its objects, those that wait to wake, their tweens and what it keeps across loads.</summary>
    private sealed record BuiltAhead(Scene Scene, List<Component> Wakes, List<Tween> Tweens, List<GameObject> Kept);

    internal IEnumerable<Scene> LoadedScenes()
    {
        yield return Active;
        yield return Persistent;
    }

    /// <summary>An object by name (or "Parent/Child" path) in the loaded scenes.</summary>
    public GameObject? Find(string name, bool includeInactive = false) => FindByName(name, includeInactive);

    internal GameObject? FindByName(string name, bool includeInactive)
    {
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            return FindPath(ActiveOrBuilding, name, slash, includeInactive) ?? FindPath(Persistent, name, slash, includeInactive);
        }

        var byName = new NameMatch(name);
        return Walk(ref byName, includeInactive) ? byName.Found : null;
    }

    private static GameObject? FindPath(Scene scene, string path, int slash, bool includeInactive)
    {
        var rootName = path.AsSpan(0, slash);
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.IsDestroyed && rootName.SequenceEqual(root.Name)
                && root.Transform.Find(path.AsSpan(slash + 1)) is { } found
                && (includeInactive || found.GameObject.ActiveInHierarchy))
            {
                return found.GameObject;
            }
        }

        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        var byTag = new TagMatch(tag, null);
        return Walk(ref byTag, includeInactive: false) ? byTag.Found : null;
    }

    internal GameObject[] FindAllByTag(string tag)
    {
        var all = new TagMatch(tag, []);
        Walk(ref all, includeInactive: false);
        return [.. all.All!];
    }

    internal T? FindFirstComponent<T>(bool includeInactive)
        where T : Component
    {
        var first = new ComponentMatch<T>(includeInactive, null);
        return Walk(ref first, includeInactive) ? first.Found : null;
    }

    internal List<T> FindComponents<T>(bool includeInactive)
        where T : Component
    {
        var all = new ComponentMatch<T>(includeInactive, []);
        Walk(ref all, includeInactive);
        return all.All!;
    }

    // The queries walk the scenes in place (active scene, then the kept objects; each root depth first, parents
    // before children, children in order) instead of through iterators and copied child lists: robots
    // and controllers look things up every frame, and a look-up that finds one thing allocates nothing.
    private bool Walk<TMatch>(ref TMatch match, bool includeInactive)
        where TMatch : struct, IObjectMatch =>
        WalkScene(ActiveOrBuilding, ref match, includeInactive) || WalkScene(Persistent, ref match, includeInactive);

    private static bool WalkScene<TMatch>(Scene scene, ref TMatch match, bool includeInactive)
        where TMatch : struct, IObjectMatch
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            if (WalkBelow(roots[i].Transform, ref match, includeInactive))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when the match asked to stop.</summary>
    private static bool WalkBelow<TMatch>(Transform t, ref TMatch match, bool includeInactive)
        where TMatch : struct, IObjectMatch
    {
        if (!t.IsDestroyed)
        {
            if (includeInactive || t.GameObject.ActiveInHierarchy)
            {
                if (match.Take(t.GameObject))
                {
                    return true;
                }
            }
            else
            {
                // Everything under an inactive object is inactive too.
                return false;
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            if (WalkBelow(t.GetChild(i), ref match, includeInactive))
            {
                return true;
            }
        }

        return false;
    }

    private interface IObjectMatch
    {
        /// <summary>Looks at one object; true to stop the walk.</summary>
        bool Take(GameObject go);
    }

    private struct NameMatch(string name) : IObjectMatch
    {
        public GameObject? Found;

        public bool Take(GameObject go)
        {
            if (go.Name != name)
            {
                return false;
            }

            Found = go;
            return true;
        }
    }

    /// <summary>The first object with the tag, or (given a list) all of them.</summary>
    private struct TagMatch(string tag, List<GameObject>? all) : IObjectMatch
    {
        public GameObject? Found;
        public readonly List<GameObject>? All => all;

        public bool Take(GameObject go)
        {
            if (!go.CompareTag(tag))
            {
                return false;
            }

            if (all is not null)
            {
                all.Add(go);
                return false;
            }

            Found = go;
            return true;
        }
    }

    /// <summary>The first component of the type (enabled, unless inactive ones count), or (given a list) all of them.</summary>
    private struct ComponentMatch<T>(bool includeInactive, List<T>? all) : IObjectMatch
        where T : Component
    {
        public T? Found;
        public readonly List<T>? All => all;

        public bool Take(GameObject go)
        {
            var components = go.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not T c || c.IsDestroyed)
                {
                    continue;
                }

                if (all is null)
                {
                    // Only an object's first component of the type is looked at, as GetComponent would.
                    if (includeInactive || c.Enabled)
                    {
                        Found = c;
                        return true;
                    }

                    return false;
                }

                if (includeInactive || c.Enabled)
                {
                    all.Add(c);
                }
            }

            return false;
        }
    }
}
