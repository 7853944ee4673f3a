using SprinkleStreet.Engine;

namespace SprinkleStreet.Bench;

/// <summary>A game of one scene, for benchmarks that measure the engine on a scene of their own.</summary>
public sealed class SingleSceneGame(string name, Action<Scene> build) : IGameDefinition
{
    public string BuiltInSettingsJson => "{}";

    public void Register(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(name, build);
    }
}
