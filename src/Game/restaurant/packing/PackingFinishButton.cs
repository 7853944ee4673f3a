using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The packing screen's last next button: the parcel goes to the customer in the finish scene, loaded once.</summary>
public sealed class PackingFinishButton : Component
{
    public const string FinishScene = OrderFinishScene.Name;

    private bool _loading;

    public string SceneName = FinishScene;

    public void OnClickNext()
    {
        // A second tap while the finish scene loads must not start another load.
        if (_loading)
        {
            return;
        }

        _loading = true;
        Sound_Effect.Find()?.Click_SoundPlay();
        SceneManager.LoadSceneAsync(SceneName);
    }
}
