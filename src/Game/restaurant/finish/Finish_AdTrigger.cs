using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// An ad trigger of the finish scene: shown on leaving, it softly dims the screen, asks for an interstitial and
/// hides itself again, so it can fire on the next exit too.
/// </summary>
public sealed class Finish_AdTrigger : Component
{
    public List<string> Placement = ["LoadingAdCaller"];
    public Image? Veil;
    public float ShowSeconds = 0.8f;

    protected override void OnEnable()
    {
        Log.Info($"Order_Finish: ad trigger {GameObject.Name}");
        if (Veil.Alive() is { } veil)
        {
            veil.Color = veil.Color.WithAlpha(0f);
            veil.TweenFade(0.55f, 0.3f);
        }

        AdsManager.Instance.Alive()?.ShowInterstitial(Placement);
        StartCoroutine(Hide());
    }

    private IEnumerator Hide()
    {
        yield return new WaitForSeconds(ShowSeconds);
        GameObject.SetActive(false);
    }
}
