using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The loading screen: the bar fills in five seconds while sparkles, the shine and a cheerful voice come in; when
/// it is full the run's economy scenario is chosen and the main page opens.
/// </summary>
public sealed class Loading : Component
{
    public const string MainPage = MainPageScene.Name;
    private const float FillPerSecond = 0.2f;
    private const float SwitchWaitSeconds = 0.7f;

    /// <summary>The animated decoration of the bar; its animator stops once the shine comes.</summary>
    public GameObject? FillImage;

    /// <summary>The bar; its fill amount is the progress.</summary>
    public Image? FillImageBar;

    public GameObject? Shine;
    public GameObject? Voice;
    public GameObject? Particle;

    /// <summary>True until the finish step has run.</summary>
    public bool is_Start;

    protected override void Start()
    {
        is_Start = true;

        // The desktop has a single pointer, so there is no second touch to switch off.
        StartCoroutine(Reveal());
    }

    protected override void Update()
    {
        if (FillImageBar is null)
        {
            return;
        }

        if (FillImageBar.FillAmount <= 1f)
        {
            FillImageBar.FillAmount += FillPerSecond * Time.DeltaTime;
        }

        if (FillImageBar.FillAmount == 1f && is_Start)
        {
            Finish();
        }
    }

    private IEnumerator Reveal()
    {
        yield return new WaitForSeconds(2f);
        Particle.Alive()?.SetActive(true);
        yield return new WaitForSeconds(2f);
        var animator = FillImage.Alive()?.GetComponent<Animator>();
        if (animator is not null)
        {
            animator.Enabled = false;
        }

        Shine.Alive()?.SetActive(true);
        Voice.Alive()?.SetActive(true);
    }

    private void Finish()
    {
        // Without the scenario component in the scene the run simply keeps scenario 0; the main page still opens.
        if (EconomyScenerio.instance.Alive() is { } scenario)
        {
            scenario.AbTestingFn();
        }
        else
        {
            Log.Warning("Loading: no economy scenario in this scene, the run keeps scenario 0");
        }

        GameManager.Instance.EconomyScenerio = 0;
        if (GameManager.Instance.EconomyScenerio == 2)
        {
            Prefs.SetInt("UnlockAll", 1);
        }

        // The main page is built while the full bar shows (the scenario is settled by now), so opening it only
        // switches to it.
        var load = SceneManager.LoadSceneAsync(MainPage);
        if (load is not null)
        {
            load.AllowSceneActivation = false;
            StartCoroutine(SwitchScene(load));
        }

        is_Start = false;
    }

    private static IEnumerator SwitchScene(SceneLoadOperation load)
    {
        yield return new WaitForSecondsRealtime(SwitchWaitSeconds);
        load.AllowSceneActivation = true;
    }
}
