using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The milkshake station's next and home buttons: a click, a breath, then the load.</summary>
public sealed class Next_Btn_Shake : StationButton
{
    public GameObject? Loading;

    public override GameObject? Overlay
    {
        get => Loading;
        set => Loading = value;
    }

    public void _Next_Btn() => StartCoroutine(Next_Btn_Add_Coin());

    /// <summary>Home: the milkshake's own step fields start over.</summary>
    public void OnCheckHome1() => StartCoroutine(Home_Btn());

    public void loadingload() => ShowOverlay();

    // Coins are paid at the hand-over, not here.
    private IEnumerator Next_Btn_Add_Coin()
    {
        PlayClick();
        yield return new WaitForSeconds(0.1f);
        LoadTarget();
    }

    private IEnumerator Home_Btn()
    {
        yield return new WaitForSeconds(0.1f);
        StepFields.ResetMilkshake();
        LoadTarget();
        PlayClick();
    }
}
