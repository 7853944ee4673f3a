namespace SprinkleStreet.Game;

/// <summary>How a loading screen names the scene it opens.</summary>
public enum SceneUnlocking
{
    FromSceneString = 0,
    FromSceneIndex = 1,
}
