namespace SprinkleStreet.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null and converts to false,
/// so a field or list entry that points at a destroyed object reads as empty, and an "instance" slot holding a
/// destroyed controller counts as free. Use <c>== null</c>, a bool test or <see cref="EngineObjectExtensions.Alive{T}"/>;
/// the <c>is null</c> pattern and <c>?.</c> see only the C# reference.
/// </summary>
#pragma warning disable CS0660, CS0661 // equality stays by reference; only the null comparison changes
public abstract class EngineObject
#pragma warning restore CS0660, CS0661
{
    private string _name = "";

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed (at the end of the frame, or at once).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from a <see cref="Destroy"/> without delay until the end of the frame that carries it out.</summary>
    internal bool DestroyQueued { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aEmpty = a is null || a.IsDestroyed;
        var bEmpty = b is null || b.IsDestroyed;
        if (aEmpty || bEmpty)
        {
            return aEmpty && bEmpty;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Destroys the object at the end of this frame (or after <paramref name="delay"/> game seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        EngineRuntime.Require().ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys the object now: its components get their disable and destroy calls before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        EngineRuntime.Require().DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its children) alive when another scene is loaded.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        EngineRuntime.Require().Scenes.KeepAcrossLoads(target);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : Component => EngineRuntime.Require().Scenes.FindFirstComponent<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : Component => EngineRuntime.Require().Scenes.FindComponents<T>(includeInactive);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
