using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Cooking;

/// <summary>
/// A bare kitchen for the shared cooking pieces: the standard camera and canvas, and whatever the test puts on it.
/// Items are world objects with a 1 x 1 box area and a sprite, as the stations build them.
/// </summary>
internal static class CookingBench
{
    public const string SceneName = "Cooking_Bench";

    public static GameHost Open(Action build, string scene = SceneName, int seed = 1, GameHost? restartOf = null)
    {
        var host = restartOf?.Restart(seed: seed) ?? GameHost.CreateTemporary(seed);
        // A bench that stands in for a scene of the game (its name matters to a component) replaces it.
        Action<Scene> bench = _ =>
        {
            SceneKit.Camera();
            SceneKit.Canvas();
            build();
        };
        if (host.Runtime.Scenes.Lookup(scene) is null)
        {
            host.Runtime.Scenes.Register(scene, bench);
        }
        else
        {
            host.Runtime.Scenes.Replace(scene, bench);
        }

        host.LoadScene(scene);
        host.Step(2);
        return host;
    }

    /// <summary>A pickable item with its drag (or other component) at a world point.</summary>
    public static GameObject Item<T>(string name, Vector3 at, float size = 1f, int order = 12)
        where T : Component, new()
    {
        var go = Area(name, at, size);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = GameSprites.Get("coin");
        sprite.SortingOrder = order;
        go.AddComponent<T>();
        return go;
    }

    /// <summary>An object with a 3D box trigger area (a target or a bar piece).</summary>
    public static GameObject Area(string name, Vector3 at, float size = 1f, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(size, size, 1);
        return go;
    }

    /// <summary>A target that reports contacts (it carries the body).</summary>
    public static GameObject Target(string name, Vector3 at, float size = 1f)
    {
        var go = Area(name, at, size);
        go.AddComponent<Rigidbody>();
        return go;
    }

    public static Vector3 Pos(this GameHost host, string name) => host.Get(name).Transform.Position;

    public static bool Shown(this GameHost host, string name) => host.Find(name) is { } go && go.ActiveInHierarchy;

    /// <summary>Press at a world point, drag to another over some frames, and let go.</summary>
    public static void Swipe(this GameHost host, Vector2 from, Vector2 to, int frames = 8)
    {
        host.PressAt(from.X, from.Y);
        host.DragTo(to.X, to.Y, frames);
        host.Release();
    }
}
