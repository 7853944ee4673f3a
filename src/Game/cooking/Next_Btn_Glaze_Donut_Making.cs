using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The glazed-donut station's next and home buttons; home goes through next, so it clicks twice.</summary>
public sealed class Next_Btn_Glaze_Donut_Making : StationButton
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

    public void LoadingLoad()
    {
        PlayClick();
        ShowOverlay();
    }

    private IEnumerator HomeSteps()
    {
        PlayClick();
        yield return new WaitForSeconds(0.1f);
        Log.Info("Hmm");
        _Next_Btn();
    }
}
