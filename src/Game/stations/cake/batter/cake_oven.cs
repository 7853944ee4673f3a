using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The baking scene "cake_baking": the oven slides in, and its closed door asks to be opened.</summary>
public sealed class cake_oven : Component
{
    public const string CreamingScene = CreamingCakeScene.Name;

    /// <summary>The oven, which slides in.</summary>
    public GameObject? cake;
    public GameObject? open_door;
    public GameObject? close_door;
    public GameObject? hand1;
    public GameObject? next;

    protected override void Start()
    {
        AdsManager.Instance.Alive()?.ShowBanner();
        AdsManager.Instance.Alive()?.ShowInterstitial(["ovenMN"]);
        StartCoroutine(Arrive());
    }

    private IEnumerator Arrive()
    {
        cake.Alive()?.Transform.TweenLocalMove(CakeBakingLayout.Oven, 1f).SetEase(Ease.InOutBack);
        yield return new WaitForSeconds(1f);
        TriggerAreas.Set(close_door, true);
        hand1.Alive()?.SetActive(true);
    }

    /// <summary>Bound to the next button.</summary>
    public void Next()
    {
        SceneManager.LoadSceneAsync(CreamingScene);
        Sound_Effect.Find()?.Click_SoundPlay();
    }
}
