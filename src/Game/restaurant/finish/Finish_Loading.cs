using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The loading screen from the finish scene to the street: its bar fills, then the hub opens.</summary>
public sealed class Finish_Loading : Component
{
    public const string HubScene = SelectionScene.Name;

    public Image? Bar;
    public float Seconds = 1.5f;

    private bool _loading;

    protected override void OnEnable()
    {
        Time.TimeScale = 1f;
        _loading = false;
        if (Bar.Alive() is { } bar)
        {
            bar.FillAmount = 0f;
        }
    }

    protected override void Update()
    {
        if (_loading)
        {
            return;
        }

        if (Bar.Alive() is { } bar && bar.FillAmount < 1f)
        {
            bar.FillAmount = Math.Min(1f, bar.FillAmount + (Time.DeltaTime / Math.Max(0.01f, Seconds)));
            return;
        }

        // An unknown scene is logged by the loader; the screen does not ask again every frame.
        _loading = true;
        SceneManager.LoadSceneAsync(HubScene);
    }
}
