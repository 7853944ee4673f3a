using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Watches for memory held past a scene: weak references to the objects every scene was built with, and how many
/// of the scenes already left are still alive after a full collection. Used by the long-play bench and tests.
/// </summary>
public sealed class LeftSceneCensus
{
    private readonly SceneSystem _scenes;
    private readonly List<(Scene Scene, WeakReference<GameObject> Object)> _built = [];

    public LeftSceneCensus(SceneSystem scenes)
    {
        _scenes = scenes;
        scenes.ActiveSceneChanged += (_, next) => Track(next);
    }

    /// <summary>Objects of scenes no longer shown that a full collection leaves alive.</summary>
    public int Alive()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        _built.RemoveAll(e => !e.Object.TryGetTarget(out _));
        return _built.Count(e => !ReferenceEquals(e.Scene, _scenes.Active));
    }

    private void Track(Scene scene)
    {
        // Entries of objects already gone are dropped as it goes, so the census itself does not grow with play.
        _built.RemoveAll(e => !e.Object.TryGetTarget(out _));
        foreach (var root in scene.RootObjects)
        {
            Add(scene, root);
        }
    }

    private void Add(Scene scene, GameObject go)
    {
        _built.Add((scene, new WeakReference<GameObject>(go)));
        foreach (var child in go.Transform.Children)
        {
            Add(scene, child.GameObject);
        }
    }
}
