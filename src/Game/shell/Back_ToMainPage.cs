using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Home buttons: back to the scene named in the scene, with a click and an ad break, or quietly.</summary>
public sealed class Back_ToMainPage : Component
{
    public const string InterstitialPlacement = "Backtoamain";

    /// <summary>The scene to open.</summary>
    public string SceneString = "";

    public void OnClickBackToHome()
    {
        Sound_Effect.Find()?.Click_SoundPlay();
        load_wait();
    }

    public void load_wait()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadSceneAsync(SceneString);
        AdsManager.Instance?.ShowInterstitial([InterstitialPlacement]);
    }

    /// <summary>Changes scene without a click sound or an ad.</summary>
    public void Load() => SceneManager.LoadSceneAsync(SceneString);
}
