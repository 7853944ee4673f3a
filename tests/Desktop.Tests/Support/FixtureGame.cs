/*
 * Turns a test's scene-building callback into a bootable game with a single scene and an
 * orthographic camera. The host takes audio and screen capture from the test window but keeps its
 * store in memory, so nothing saved carries over between hosts. The camera is set up before the
 * callback runs, so the callback can still change it.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>A game of one scene that a test builds, run in the test window.</summary>
internal sealed class FixtureGame(Action<Scene> build, Vector2? design = null) : IGameDefinition
{
    public string BuiltInSettingsJson => "{}";

    public void Register(EngineRuntime runtime) => runtime.Scenes.Register("Fixture", scene =>
    {
        if (design is { } d)
        {
            scene.DesignResolution = d;
        }

        // Orthographic size 3.6 at 1280 × 720: one world unit is 100 screen pixels.
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        // Half the design height at 100 pixels per unit: a design 1080 high gives 5.4.
        camera.OrthographicSize = (design?.Y ?? 720f) / 200f;
        camera.BackgroundColor = Engine.Color.White;
        build(scene);
    });

    public static EngineHost Host(DesktopWindow window, Action<Scene> build, Vector2? design = null)
    {
        // The caller owns the booted host and must dispose it.
        var host = new EngineHost(new FixtureGame(build, design), new EngineServices
        {
            Log = new LogBook(),
            Store = new MemoryKeyValueStore(),
            UrlOpener = new NullOpener(),
            Audio = window.Audio,
            ScreenCapture = window.Capture,
            Seed = 1,
        });
        host.Boot();
        return host;
    }

    internal sealed class NullOpener : IUrlOpener
    {
        public bool Open(string url) => false;

        public bool OpenFolder(string directory) => false;
    }
}
