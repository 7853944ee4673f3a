namespace SprinkleStreet.Engine;

/// <summary>Scene loading for game code: the running engine's <see cref="SceneSystem"/>.</summary>
public static class SceneManager
{
    public static Scene GetActiveScene() => EngineRuntime.Require().Scenes.Active;

    public static void LoadScene(string name) => EngineRuntime.Require().Scenes.Load(name);

    public static void LoadScene(int buildIndex) => EngineRuntime.Require().Scenes.LoadAsync(buildIndex);

    public static SceneLoadOperation? LoadSceneAsync(string name) => EngineRuntime.Require().Scenes.LoadAsync(name);

    public static SceneLoadOperation? LoadSceneAsync(int buildIndex) => EngineRuntime.Require().Scenes.LoadAsync(buildIndex);

    public static int SceneCountInBuildSettings => EngineRuntime.Require().Scenes.Definitions.Count;

    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => EngineRuntime.Require().Scenes.ActiveSceneChanged += value;
        remove => EngineRuntime.Require().Scenes.ActiveSceneChanged -= value;
    }
}
