using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Opens the loading scene (second in build order); bound in the first scene.</summary>
public sealed class LoadScene : Component
{
    public const int LoadingBuildIndex = 1;

    public void LoadMe() => SceneManager.LoadScene(LoadingBuildIndex);
}
