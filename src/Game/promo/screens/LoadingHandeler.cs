using System.Collections;
using System.Globalization;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The promotional loading screen: it prepares the next scene behind a progress bar while a medium rectangle
/// shows, then offers a big button to go on (and goes on by itself a little later). All its waits are in real
/// time, so a paused game speed does not hold it.
/// </summary>
public sealed class LoadingHandeler : Component
{
    public const float StepSeconds = 0.022f;
    public const float ReadyWait = 3f;
    public const float AutoContinue = 10f;

    public bool IsForCrossPromotion;
    public SceneUnlocking sceneUnloking = SceneUnlocking.FromSceneIndex;
    public int sceneIndex;
    public string sceneName = "";
    public Image? slider;
    public Text? sliderText;
    public GameObject? loadingGameObject;
    public GameObject? TapToContinueGameObject;
    public Button? loadingButton;
    public SceneLoadOperation? sceneToLoad;
    public float progress;

    private bool _finished;

    protected override void Start()
    {
        var ads = AdsManager.Instance.Alive();
        ads?.HideBanner();
        if (!IsForCrossPromotion)
        {
            if (slider != null)
            {
                slider.FillAmount = 0f;
            }

            progress = 0f;
            loadingButton ??= GetComponent<Button>();
            if (loadingButton != null)
            {
                loadingButton.Interactable = false;
            }
        }

        ads?.ShowMREC();
        StartCoroutine(Preload());
    }

    protected override void OnDisable() => AdsManager.Instance.Alive()?.HideMREC();

    private IEnumerator Preload()
    {
        if (IsForCrossPromotion)
        {
            yield break;
        }

        sceneToLoad = sceneUnloking == SceneUnlocking.FromSceneIndex
            ? SceneManager.LoadSceneAsync(sceneIndex)
            : SceneManager.LoadSceneAsync(sceneName);
        if (sceneToLoad is null)
        {
            Log.Warning($"promo loading: the next scene ({Target}) is not in this build; the screen stays");
            yield break;
        }

        sceneToLoad.AllowSceneActivation = false;
        while (slider != null && slider.FillAmount < 1f)
        {
            // The load holds at 0.9 until it may activate, so each step adds at most 0.01.
            progress = sceneToLoad.Progress / 90f;
            slider.FillAmount = Math.Clamp(slider.FillAmount + progress, 0f, 1f);
            if (sliderText != null)
            {
                sliderText.Content = ((int)(slider.FillAmount * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            }

            yield return new WaitForSecondsRealtime(StepSeconds);
        }

        yield return new WaitForSecondsRealtime(ReadyWait);
        if (loadingButton != null)
        {
            loadingButton.Interactable = true;
        }

        loadingGameObject?.SetActive(false);
        TapToContinueGameObject?.SetActive(true);
        yield return new WaitForSecondsRealtime(AutoContinue);
        CallToNextScene();
    }

    public void LoadNextScene() => CallToNextScene();

    /// <summary>Lets the prepared scene in; a second call (the button, then the timer) does nothing more.</summary>
    public void CallToNextScene()
    {
        if (_finished || sceneToLoad is null)
        {
            return;
        }

        _finished = true;
        MenuLinks.Click();
        sceneToLoad.AllowSceneActivation = true;
    }

    private string Target => sceneUnloking == SceneUnlocking.FromSceneIndex
        ? "index " + sceneIndex.ToString(CultureInfo.InvariantCulture)
        : LogText.Clip(sceneName, 60);
}
