/*
 * Awake publishes the component in a static slot through which callers can reach LoadingAd, which
 * shows the panel at once and leaves the timed rest to the Run coroutine.
 */
using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A loading panel that darkens the screen, asks for an interstitial after 1 s and goes away 2 s later.</summary>
public sealed class LoadingAdCaller : Component
{
    private static readonly RunSlot<LoadingAdCaller?> s_instance = new();

    public static LoadingAdCaller? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public GameObject? loadingFaded;
    public Image? blkImage;

    protected override void Awake() => instance = this;

    public void LoadingAd()
    {
        Log.Info("Before start loading panel");
        loadingFaded.Alive()?.SetActive(true);
        if (blkImage.Alive() is { } black)
        {
            // Resetting the colour first gives the fade the same start on each call, whatever the
            // last one left.
            black.Color = Color.Black;
            black.TweenFade(0.8f, 0.5f);
        }

        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        yield return new WaitForSeconds(1f);
        Log.Info("Btw  loading panel");
        // Without a live manager the request is skipped, but the wait and the hiding of the panel
        // still follow.
        AdsManager.Instance.Alive()?.ShowInterstitial(["LoadingAdCaller"]);
        yield return new WaitForSeconds(2f);
        loadingFaded.Alive()?.SetActive(false);
        Log.Info("After Off loading panel");
    }
}
