namespace SprinkleStreet.Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform with parent and children, and components.
/// A new object joins the scene being built or, outside a scene build, the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public GameObject(string name, Transform? parent = null)
    {
        Name = name;
        Runtime = EngineRuntime.Require();
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Runtime.Scenes.Adopt(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    internal EngineRuntime Runtime { get; }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    /// <summary>While set, pointer-over passes through this object to whatever lies under it (a held tool over the food).</summary>
    public bool LetsPointerOverThrough { get; set; }

    /// <summary>The scene this object belongs to (that of its root).</summary>
    public Scene Scene => Transform.Root.GameObject.OwnScene!;

    internal Scene? OwnScene { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed)
            {
                return false;
            }

            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    internal IReadOnlyList<Component> ComponentList => _components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            Runtime.Lifecycle.HierarchyActiveChanged(this, isActive);
        }
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>Adds an already made component (used where a component needs constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot add a component to destroyed object {Name}");
        }

        if (component is Transform)
        {
            throw new InvalidOperationException("an object has exactly one transform");
        }

        component.Attach(this);
        _components.Add(component);
        Runtime.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (!c.IsDestroyed && c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (!c.IsDestroyed && c is T t)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>Whether any live component of the type is enabled (asked every frame, so it makes no list).</summary>
    public bool AnyEnabled<T>()
        where T : Component
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T { IsDestroyed: false, Enabled: true })
            {
                return true;
            }
        }

        return false;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        // Indexed: a foreach over the read-only child list would box an enumerator at every level.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Whether a live component of the type on this object or under it (in active objects unless inactive ones
    /// are asked for) passes <paramref name="test"/>. With a lambda that captures nothing this allocates nothing.
    /// </summary>
    public bool AnyInChildren<T>(Func<T, bool> test, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(test);
        if (!includeInactive && !ActiveInHierarchy)
        {
            return false;
        }

        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed && test(t))
            {
                return true;
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject.AnyInChildren(test, includeInactive))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls <paramref name="action"/> on every live component of the type on this object and under it, as <see cref="AnyInChildren{T}"/> walks.</summary>
    public void ForEachInChildren<T>(Action<T> action, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
            {
                action(t);
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.ForEachInChildren(action, includeInactive);
        }
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) as the other form returns: a list kept by the caller allocates nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (!c.IsDestroyed && c is T t)
            {
                list.Add(t);
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object with this name, or with this path ("Panel/Button") from a root.</summary>
    public static GameObject? Find(string name) => EngineRuntime.Require().Scenes.FindByName(name, includeInactive: false);

    public static GameObject? FindWithTag(string tag) => EngineRuntime.Require().Scenes.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineRuntime.Require().Scenes.FindAllByTag(tag);
}
