/*
 * Turns taps on the topping scene's buttons into a dressed glass by showing and hiding objects
 * that are already built. ToppingScene.Build fills the lists and binds the buttons, so button n,
 * its glow and its object must share index n - 1. Start shows the chosen fruit's shake; control
 * then runs through glass grid, straw button, straw grid, tab row and topping grids, each step
 * bringing up the next control. A topping handler sets its flag before starting Next_Btn_Comes,
 * which reveals the next button, and OnClickNextbtn hands over to the packing.
 */
using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Dressing the shake: a glass, then a straw, then any of the four kinds of topping (cream, decoration, ice-cream
/// scoop, sticker); the first topping brings the next button, which hands the glass to the packing. The last
/// decoration chosen is the order's decoration.
/// </summary>
public sealed class Shake_Topping : Component
{
    public List<GameObject> Glass_Active = [];
    /// <summary>
    /// One shake fill per fruit inside the first glass shape, in the order of FruitPictures.Fruits;
    /// the next two lists hold the same for the second and third shapes.
    /// </summary>
    public List<GameObject> Shake_Glass_1 = [];
    public List<GameObject> Shake_Glass_2 = [];
    public List<GameObject> Shake_Glass_3 = [];
    public List<GameObject> Straw_Active = [];
    public List<GameObject> Cream_Active = [];
    public List<GameObject> Decoration_Active = [];
    public List<GameObject> Ice_Cream_Scope_Active = [];
    public List<GameObject> Sticker_Active = [];
    public GameObject? Glass_Grid;
    public GameObject? Straw_Grid;
    /// <summary>
    /// The four option grids in tab order: cream, decoration, scoop, sticker. Main_Grid_Btn_F
    /// passes them to Choose as items, so opening one closes the others.
    /// </summary>
    public List<GameObject> Topping_Grid = [];
    public List<GameObject> GlassGlows = [];
    public List<GameObject> StrawGlows = [];
    public List<GameObject> CreamGlows = [];
    public List<GameObject> DecoGlows = [];
    public List<GameObject> IceCreamGlow = [];
    public List<GameObject> StickerGlows = [];
    public List<GameObject> MainGridGlows = [];
    /// <summary>
    /// Holds the whole row of four tabs, hidden until a straw is picked.
    /// </summary>
    public GameObject? Main_Btn;
    public GameObject? Straw_Btn;
    public GameObject? Next_Btn;
    /// <summary>
    /// Next_1 to Next_4 record that a cream, decoration, scoop or sticker was picked; one is enough
    /// for the next button, and nothing clears them after Start.
    /// </summary>
    public bool Next_1;
    public bool Next_2;
    public bool Next_3;
    public bool Next_4;
    public GameObject? vo_straw;
    public GameObject? vo_cream;
    public GameObject? vo_topping;
    public GameObject? vo_scope;
    public GameObject? vo_sticker;
    public GameObject? Packing;
    public GameObject? shakemakeparnt;
    public GameObject? ActiveGlass;
    public GameObject? GridHand;

    /// <summary>The next button hidden when packing starts: the same object as <see cref="Next_Btn"/>.</summary>
    public GameObject? nextbtn;

    private bool _packing;

    protected override void Start()
    {
        var fruit = GameManager.Instance._G_Fruits;
        // The fruit's shake is switched on in all three shapes, though just one shape is active,
        // so a later change of glass keeps the flavour without touching the fills.
        foreach (var fills in new[] { Shake_Glass_1, Shake_Glass_2, Shake_Glass_3 })
        {
            foreach (var f in fills)
            {
                f.Alive()?.SetActive(false);
            }

            StepFields.Chosen(fills, fruit, "shake").Alive()?.SetActive(true);
        }

        (Next_1, Next_2, Next_3, Next_4) = (false, false, false, false);
        Next_Btn.Alive()?.SetActive(false);
        HintHands.Show(GridHand, true);
    }

    // Every grid: only item n - 1 shown and its highlight on.
    private static void Choose(List<GameObject> items, List<GameObject> glows, int n)
    {
        // Clearing the list first leaves at most one item of this kind showing; other kinds sit in
        // other lists, so they stay on the glass.
        foreach (var item in items)
        {
            item.Alive()?.SetActive(false);
        }

        for (var i = 0; i < glows.Count; i++)
        {
            glows[i].Alive()?.SetActive(i == n - 1);
        }

        if (StepFields.Chosen(items, n, "topping") is { } chosen)
        {
            StationKit.Reveal(chosen);
        }
    }

    public void Glass_Grid_Btn(int n)
    {
        Choose(Glass_Active, GlassGlows, n);
        HintHands.Show(GridHand, false);
        if (Straw_Btn.Alive() is { } straw)
        {
            // The button is built inactive at StrawButtonOut, so it has to be switched on for the
            // slide to be seen.
            straw.SetActive(true);
            straw.Transform.TweenLocalMove(ToppingLayout.StrawButtonIn, 1.5f).SetEase(Ease.InOutBounce);
        }

        SoundManager_Own.Instance.Alive()?.Celebration_s();
    }

    public void Straw_Main_Btn()
    {
        Straw_Btn.Alive()?.Transform.TweenLocalMove(ToppingLayout.StrawButtonOut, 1.5f).SetEase(Ease.InOutBounce);
        Glass_Grid.Alive()?.SetActive(false);
        Straw_Grid.Alive()?.SetActive(true);
        StationStage.PlaySound(vo_straw);
        StartCoroutine(wait());
    }

    public void Straw_Grid_Btn(int n)
    {
        Choose(Straw_Active, StrawGlows, n);
        StationKit.Reveal(Main_Btn);
        StationFlow.PlayClick();
    }

    public void Main_Grid_Btn_F(int n)
    {
        Straw_Grid.Alive()?.SetActive(false);
        Choose(Topping_Grid, MainGridGlows, n);
        StationFlow.PlayClick();
        StartCoroutine(wait());
        StationStage.PlaySound(n switch
        {
            1 => vo_cream,
            2 => vo_topping,
            3 => vo_scope,
            _ => vo_sticker,
        });
        Log.Info("Sound");
    }

    public void Cream_Grid_Btn(int n)
    {
        Choose(Cream_Active, CreamGlows, n);
        Next_1 = true;
        StationFlow.PlayClick();
        StartCoroutine(Next_Btn_Comes());
    }

    public void Decoration_Grid_Btn(int n)
    {
        Choose(Decoration_Active, DecoGlows, n);
        Next_2 = true;
        StartCoroutine(Next_Btn_Comes());
        StationFlow.PlayClick();
        OrderMatch.Deco(n, OrderMatch.FromOne, "Order Making :");
    }

    public void Ice_Cream_Scope_Grid_Btn(int n)
    {
        Choose(Ice_Cream_Scope_Active, IceCreamGlow, n);
        StationFlow.PlayClick();
        Next_3 = true;
        StartCoroutine(Next_Btn_Comes());
    }

    public void Sticker_Grid_Btn(int n)
    {
        Choose(Sticker_Active, StickerGlows, n);
        Next_4 = true;
        StationFlow.PlayClick();
        StartCoroutine(Next_Btn_Comes());
    }

    private IEnumerator wait()
    {
        yield return new WaitForSeconds(1f);
        HintHands.Show(GridHand, true);
        yield return new WaitForSeconds(2f);
        HintHands.Show(GridHand, false);
    }

    private IEnumerator Next_Btn_Comes()
    {
        yield return new WaitForSeconds(0.1f);
        // A topping tapped less than 0.1 s before the next button would otherwise reveal that
        // button again after OnClickNextbtn hid it.
        if (!(Next_1 || Next_2 || Next_3 || Next_4) || _packing)
        {
            yield break;
        }

        // Later toppings find the button already showing, so it is not revealed again, while the
        // sound call below still runs for each of them.
        if (Next_Btn.Alive() is { ActiveSelf: false })
        {
            StationKit.Reveal(Next_Btn);
        }

        SoundManager_Own.Instance.Alive()?.P_Winning_Star();
    }

    /// <summary>The next button: the dressed glass goes to the packing, once.</summary>
    public void OnClickNextbtn()
    {
        if (_packing)
        {
            return;
        }

        _packing = true;
        AdsManager.Instance.Alive()?.ShowInterstitial(["Shaketopng"]);
        Packing.Alive()?.SetActive(true);
        // Takes the grids, tabs and hand away together; the glass stands outside this panel and
        // stays available to the packing.
        shakemakeparnt.Alive()?.SetActive(false);
        nextbtn.Alive()?.SetActive(false);
        HintHands.Show(GridHand, false);
    }
}
