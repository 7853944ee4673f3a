using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests;

/// <summary>A game made of the scenes a test builds, for driving the engine through its host.</summary>
internal sealed class FixtureGame(params (string Name, Action<Scene> Build)[] scenes) : IGameDefinition
{
    public string BuiltInSettingsJson => "{}";

    public void Register(EngineRuntime runtime)
    {
        foreach (var (name, build) in scenes)
        {
            runtime.Scenes.Register(name, build);
        }
    }

    /// <summary>A host on a fresh in-memory store, booted into the first scene.</summary>
    public static EngineHost Boot(params (string Name, Action<Scene> Build)[] scenes)
    {
        var host = new EngineHost(new FixtureGame(scenes), new EngineServices
        {
            Log = new LogBook(),
            Store = new MemoryKeyValueStore(),
            UrlOpener = new NullOpener(),
            Seed = 1,
        });
        host.Boot();
        return host;
    }

    /// <summary>A host with one scene holding a main camera (orthographic size 5, at z = -10) and what <paramref name="build"/> adds.</summary>
    public static EngineHost WithCamera(Action<Scene> build) => Boot(("Fixture", scene =>
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = 5f;
        build(scene);
    }));

    private sealed class NullOpener : IUrlOpener
    {
        public bool Open(string url) => false;

        public bool OpenFolder(string directory) => false;
    }
}
