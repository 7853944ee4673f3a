using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The next and home buttons of the donut family (donut and glazed donut): next says "hmm", clicks and loads at once;
/// home clicks, waits a breath, then goes as the station says.
/// </summary>
public abstract class DonutStationButton : StationButton
{
    public GameObject? loading;

    public override GameObject? Overlay
    {
        get => loading;
        set => loading = value;
    }

    public void _Next_Btn()
    {
        Log.Info("hmm");
        PlayClick();
        LoadTarget();
    }

    public void Home_Btn_Donut() => StartCoroutine(HomeSteps());

    /// <summary>What home does once its click has sounded and its breath is over.</summary>
    protected abstract void GoHome();

    private IEnumerator HomeSteps()
    {
        PlayClick();
        yield return new WaitForSeconds(0.1f);
        GoHome();
    }
}
