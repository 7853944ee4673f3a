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

    /// <summary>The scene whose opening the gate holds right now, or null.</summary>
    public string? HeldScene { get; private set; }

    /// <summary>How many frames in a row the gate has held <see cref="HeldScene"/>.</summary>
    public int HeldFrames { get; private set; }

    /// <summary>Drops loads still waiting to be activated (a scene loaded at once supersedes them).</summary>
    internal void CancelPendingLoads()
    {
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

    /// <summary>Replaces the active scene with a fresh copy of the named one, now.</summary>
    internal void Activate(string name)
    {
        var def = Lookup(name) ?? throw new InvalidOperationException($"no scene {name}");
        var previous = Active;

        foreach (var root in previous.RootObjects.ToArray())
        {
            _runtime.DestroyNow(root);
        }

        previous.IsLoaded = false;
        var scene = new Scene(def.Name, def.BuildIndex);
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

        HierarchyChanged();
        Log.Info($"scene: {scene.Name}");
        ActiveSceneChanged?.Invoke(previous, scene);
    }

    internal IEnumerable<Scene> LoadedScenes()
    {
        yield return Active;
        yield return Persistent;
    }

    internal IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                foreach (var t in root.Transform.SelfAndDescendants())
                {
                    if (t.IsDestroyed)
                    {
                        continue;
                    }

                    if (includeInactive || t.GameObject.ActiveInHierarchy)
                    {
                        yield return t.GameObject;
                    }
                }
            }
        }
    }

    /// <summary>An object by name (or "Parent/Child" path) in the loaded scenes.</summary>
    public GameObject? Find(string name, bool includeInactive = false) => FindByName(name, includeInactive);

    internal GameObject? FindByName(string name, bool includeInactive)
    {
        if (name.Contains('/', StringComparison.Ordinal))
        {
            var slash = name.IndexOf('/', StringComparison.Ordinal);
            var rootName = name[..slash];
            foreach (var scene in LoadedScenes())
            {
                foreach (var root in scene.RootObjects)
                {
                    if (root.Name == rootName && !root.IsDestroyed)
                    {
                        var found = root.Transform.Find(name[(slash + 1)..]);
                        if (found is not null && (includeInactive || found.GameObject.ActiveInHierarchy))
                        {
                            return found.GameObject;
                        }
                    }
                }
            }

            return null;
        }

        // Walked in place, in the order AllObjects gives: robots and controllers look things up every frame.
        return FindIn(Active, name, includeInactive) ?? FindIn(Persistent, name, includeInactive);
    }

    private static GameObject? FindIn(Scene scene, string name, bool includeInactive)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FindBelow(roots[i].Transform, name, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindBelow(Transform t, string name, bool includeInactive)
    {
        if (!t.IsDestroyed && (includeInactive || t.GameObject.ActiveInHierarchy) && t.GameObject.Name == name)
        {
            return t.GameObject;
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            if (FindBelow(t.GetChild(i), name, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (var go in AllObjects(includeInactive: false))
        {
            if (go.CompareTag(tag))
            {
                return go;
            }
        }

        return null;
    }

    internal GameObject[] FindAllByTag(string tag) =>
        AllObjects(includeInactive: false).Where(go => go.CompareTag(tag)).ToArray();

    internal T? FindFirstComponent<T>(bool includeInactive)
        where T : Component
    {
        foreach (var go in AllObjects(includeInactive))
        {
            var c = go.GetComponent<T>();
            if (c is not null && (includeInactive || c.Enabled))
            {
                return c;
            }
        }

        return null;
    }

    internal List<T> FindComponents<T>(bool includeInactive)
        where T : Component
    {
        var list = new List<T>();
        foreach (var go in AllObjects(includeInactive))
        {
            foreach (var c in go.GetComponents<T>())
            {
                if (includeInactive || c.Enabled)
                {
                    list.Add(c);
                }
            }
        }

        return list;
    }
}
