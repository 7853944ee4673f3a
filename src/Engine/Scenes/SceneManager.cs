namespace SprinkleStreet.Engine;

/// <summary>Scene loading for game code: the running engine's <see cref="SceneSystem"/>.</summary>
public static class SceneManager
{
    public static Scene GetActiveScene() => EngineRuntime.Require().Scenes.Active;

    public static void LoadScene(string name) => EngineRuntime.Require().Scenes.Load(name);

    public static void LoadScene(int buildIndex) => EngineRuntime.Require().Scenes.LoadAsync(buildIndex);

    public static SceneLoadOperation? LoadSceneAsync(string name) => EngineRuntime.Require().Scenes.LoadAsync(name);

    public static SceneLoadOperation? LoadSceneAsync(int buildIndex) => EngineRuntime.Require().Scenes.LoadAsync(buildIndex);

    /// <summary>True when a scene of this name is registered with the running engine.</summary>
    public static bool IsRegistered(string name) => EngineRuntime.Current?.Scenes.Lookup(name) is not null;

    public static int SceneCountInBuildSettings => EngineRuntime.Require().Scenes.Definitions.Count;

    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => EngineRuntime.Require().Scenes.ActiveSceneChanged += value;
        remove => EngineRuntime.Require().Scenes.ActiveSceneChanged -= value;
    }
}
