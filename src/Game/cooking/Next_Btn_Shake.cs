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

    private bool _started;

    /// <summary>Whether a press has started the load (later presses are ignored).</summary>
    public bool Started => _started;

    /// <summary>Loads the target once, however often the button is pressed before the scene goes.</summary>
    public void _Next_Btn()
    {
        if (Begin())
        {
            StartCoroutine(Next_Btn_Add_Coin());
        }
    }

    /// <summary>Home: the milkshake's own step fields start over.</summary>
    public void OnCheckHome1()
    {
        if (Begin())
        {
            StartCoroutine(Home_Btn());
        }
    }

    private bool Begin()
    {
        if (_started)
        {
            return false;
        }

        _started = true;
        return true;
    }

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
