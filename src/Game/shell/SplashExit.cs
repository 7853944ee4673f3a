using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Leaves the first scene once the logo has played and the privacy policy has been accepted, whichever comes
/// last: the gate may be answered during the logo or long after it.
/// </summary>
public sealed class SplashExit : Component
{
    /// <summary>Seconds the finished logo stays before the loading scene opens.</summary>
    public float LingerSeconds = 0.6f;

    public SplashAnimation? Animation;
    public LoadScene? Loader;

    /// <summary>A popup (the rate prompt) the scene waits for; the grown-ups' gate holds it too.</summary>
    public GameObject? HoldWhileShown;

    private float _playedFor;
    private bool _leaving;

    protected override void Update()
    {
        if (_leaving || Animation.Alive() is not { Played: true })
        {
            return;
        }

        _playedFor += Time.DeltaTime;
        if (_playedFor < LingerSeconds || Prefs.GetInt("PrivacyPolicy", 0) != 1
            || HoldWhileShown is { ActiveInHierarchy: true } || GrownUpGate.IsOpen)
        {
            return;
        }

        _leaving = true;
        if (Loader.Alive() is { } loader)
        {
            loader.LoadMe();
        }
        else
        {
            SceneManager.LoadScene(LoadScene.LoadingBuildIndex);
        }
    }
}
