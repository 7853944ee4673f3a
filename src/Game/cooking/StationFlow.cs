using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Moving a station on: the click of the shared sound manager and the asynchronous load of the next scene by
/// name. Across a load a station keeps only <c>GameManager</c>'s fields (and objects kept on purpose).
/// <code>
/// public void Next() => StationFlow.Next(CakeBakingScene.Name);
/// </code>
/// </summary>
public static class StationFlow
{
    public static void PlayClick() => Sound_Effect.Find().Alive()?.Click_SoundPlay();

    /// <summary>Starts loading <paramref name="scene"/>; false (logged by the loader) for an unknown or empty name.</summary>
    public static bool Load(string? scene)
    {
        if (string.IsNullOrEmpty(scene))
        {
            Log.Warning("station button has no scene to load");
            return false;
        }

        return SceneManager.LoadSceneAsync(scene) is not null;
    }

    /// <summary>Click, then load.</summary>
    public static bool Next(string? scene)
    {
        PlayClick();
        return Load(scene);
    }
}
