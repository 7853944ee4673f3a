namespace SprinkleStreet.Engine;

/// <summary>
/// A template object: a recipe that builds a fresh object tree each time it is instantiated. Components built by
/// the recipe are woken (Awake, OnEnable) after the whole tree and its fields are set, as for a loaded scene.
/// </summary>
public sealed class Prefab
{
    private readonly Func<Transform?, GameObject> _build;

    public Prefab(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null)
    {
        var runtime = EngineRuntime.Require();
        using (runtime.BeginConstruction())
        {
            return _build(parent);
        }
    }

    public GameObject Instantiate(System.Numerics.Vector3 position, Transform? parent = null)
    {
        var runtime = EngineRuntime.Require();
        GameObject go;
        using (runtime.BeginConstruction())
        {
            go = _build(parent);
            go.Transform.Position = position;
        }

        return go;
    }

    public override string ToString() => Name;
}
