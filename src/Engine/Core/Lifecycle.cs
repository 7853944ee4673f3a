namespace SprinkleStreet.Engine;

/// <summary>
/// Calls the lifecycle operations of components in the right order: Awake on first activation, OnEnable and
/// OnDisable as a component or its object changes state, Start once before the first Update, then Update and
/// LateUpdate each frame. While a scene or template is being built the wake-up calls wait until it is complete,
/// so components see the fields the scene set.
/// </summary>
internal sealed class Lifecycle(EngineRuntime runtime)
{
    private readonly List<Component> _pendingWake = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private int _constructionDepth;
    private bool _needsCompaction;

    public bool Constructing => _constructionDepth > 0;

    /// <summary>Live components that want pointer-over calls; while there are none the pointer skips that work.</summary>
    public int HoverListeners { get; private set; }

    public IDisposable BeginConstruction()
    {
        _constructionDepth++;
        return new ConstructionScope(this);
    }

    private void EndConstruction()
    {
        _constructionDepth--;
        if (_constructionDepth > 0)
        {
            return;
        }

        // Wake in creation order; a component woken here may add more, which join the list.
        for (var i = 0; i < _pendingWake.Count; i++)
        {
            var c = _pendingWake[i];
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy)
            {
                Wake(c);
            }
        }

        _pendingWake.Clear();
    }

    /// <summary>
    /// Takes the components a build made that wait to wake (a scene built ahead keeps them asleep until it opens);
    /// call inside the build's construction, before it ends.
    /// </summary>
    public List<Component> TakePendingWakes()
    {
        var taken = new List<Component>(_pendingWake);
        _pendingWake.Clear();
        return taken;
    }

    /// <summary>Puts components back to wake when the current construction ends, as if it had made them.</summary>
    public void QueueWakes(List<Component> components)
    {
        if (!Constructing)
        {
            throw new InvalidOperationException("components are queued to wake only inside a construction");
        }

        _pendingWake.AddRange(components);
    }

    public void ComponentAdded(Component c)
    {
        if (Constructing)
        {
            _pendingWake.Add(c);
            return;
        }

        if (c.GameObject.ActiveInHierarchy)
        {
            Wake(c);
        }
    }

    private void Wake(Component c)
    {
        var flags = ComponentCallbackTable.For(c.GetType());
        if (!c.Awoken)
        {
            c.Awoken = true;
            if ((flags & ComponentCallbacks.PointerOver) != 0)
            {
                HoverListeners++;
            }

            if ((flags & ComponentCallbacks.Awake) != 0)
            {
                Call(c, c.Awake, "Awake");
            }
        }

        if (!c.IsDestroyed && c.Enabled && !c.EnabledCalled && c.GameObject.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            if ((flags & ComponentCallbacks.OnEnable) != 0)
            {
                Call(c, c.OnEnable, "OnEnable");
            }

            QueueStart(c);
        }
    }

    private void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued || c.IsDestroyed)
        {
            return;
        }

        c.StartQueued = true;
        _pendingStart.Add(c);
    }

    public void HierarchyActiveChanged(GameObject go, bool active)
    {
        if (Constructing && active)
        {
            // Components of a scene being built wake when the build completes.
            return;
        }

        if (active)
        {
            Activate(go);
        }
        else
        {
            Deactivate(go);
        }
    }

    private void Activate(GameObject go)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return;
        }

        foreach (var c in go.ComponentList.ToArray())
        {
            if (!c.IsDestroyed && go.ActiveInHierarchy)
            {
                Wake(c);
            }
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            Activate(child.GameObject);
        }
    }

    private void Deactivate(GameObject go, bool isRoot = true)
    {
        // The object switched off itself has its own flag cleared already; below it, skip those already off.
        if (!isRoot && !go.ActiveSelf)
        {
            return;
        }

        foreach (var c in go.ComponentList.ToArray())
        {
            Disable(c);
        }

        runtime.Coroutines.StopAllOn(go);
        runtime.ObjectDeactivated(go);
        foreach (var child in go.Transform.Children.ToArray())
        {
            Deactivate(child.GameObject, isRoot: false);
        }
    }

    public void ComponentEnabledChanged(Component c)
    {
        if (c.Enabled)
        {
            if (c.Awoken && c.GameObject.ActiveInHierarchy && !c.EnabledCalled)
            {
                c.EnabledCalled = true;
                if ((ComponentCallbackTable.For(c.GetType()) & ComponentCallbacks.OnEnable) != 0)
                {
                    Call(c, c.OnEnable, "OnEnable");
                }

                QueueStart(c);
            }
        }
        else
        {
            Disable(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled || c.IsDestroyed)
        {
            return;
        }

        c.EnabledCalled = false;
        if ((ComponentCallbackTable.For(c.GetType()) & ComponentCallbacks.OnDisable) != 0)
        {
            Call(c, c.OnDisable, "OnDisable");
        }
    }

    public void RunPendingStarts()
    {
        // Start may add components whose Start must also come before their first Update.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }

            c.Started = true;
            var flags = ComponentCallbackTable.For(c.GetType());
            if ((flags & ComponentCallbacks.Update) != 0)
            {
                _updaters.Add(c);
            }

            if ((flags & ComponentCallbacks.LateUpdate) != 0)
            {
                _lateUpdaters.Add(c);
            }

            if ((flags & ComponentCallbacks.Start) != 0)
            {
                Call(c, c.Start, "Start");
            }
        }

        _pendingStart.Clear();
    }

    public void RunUpdate() => RunList(_updaters, late: false);

    public void RunLateUpdate() => RunList(_lateUpdaters, late: true);

    private void RunList(List<Component> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed)
            {
                _needsCompaction = true;
                continue;
            }

            if (!c.EnabledCalled)
            {
                continue;
            }

            // Called directly, not through Call: a method-group delegate per component per frame was most of
            // what a steady frame allocated.
            try
            {
                if (late)
                {
                    c.LateUpdate();
                }
                else
                {
                    c.Update();
                }
            }
            catch (Exception ex)
            {
                runtime.ReportException(ex, $"{c.GetType().Name}.{(late ? "LateUpdate" : "Update")} on {c.GameObject.Name}");
            }
        }
    }

    /// <summary>Disable and destroy calls for a component that is going away.</summary>
    public void Retire(Component c)
    {
        if (c.Awoken && !c.IsDestroyed && (ComponentCallbackTable.For(c.GetType()) & ComponentCallbacks.PointerOver) != 0)
        {
            HoverListeners--;
        }

        Disable(c);
        if (c.Awoken && (ComponentCallbackTable.For(c.GetType()) & ComponentCallbacks.OnDestroy) != 0)
        {
            Call(c, c.OnDestroy, "OnDestroy");
        }

        c.IsDestroyed = true;
        _needsCompaction = true;
    }

    public void Compact()
    {
        if (!_needsCompaction)
        {
            return;
        }

        _updaters.RemoveAll(c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(c => c.IsDestroyed);
        _needsCompaction = false;
    }

    public void Call(Component c, Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, $"{c.GetType().Name}.{what} on {c.GameObject.Name}");
        }
    }

    private sealed class ConstructionScope(Lifecycle owner) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done)
            {
                return;
            }

            _done = true;
            owner.EndConstruction();
        }
    }
}
