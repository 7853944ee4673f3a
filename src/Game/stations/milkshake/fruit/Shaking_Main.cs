using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The fruit scene: the child picks a fruit from the grid, which slides away; that fruit's set-up comes onto the
/// board to be peeled and cut. The pick is the order's main choice (button n matches the board's main n - 1).
/// </summary>
public sealed class Shaking_Main : StationController<Shaking_Main>
{
    public List<GameObject> Active_Fruits = [];
    public List<GameObject> BtnGlow = [];
    public GameObject? Fruit_Grid;
    public GameObject? Next_Btn;
    public GameObject? filling_s;
    public GameObject? swipe_out_the_cover;
    public GameObject? FuiteHand;

    /// <summary>The knife's blade and what each fruit looks like before, between and after the cuts, one entry per fruit.</summary>
    public Knife_Coll_1? Knife;
    public List<(GameObject Whole, GameObject Halves, GameObject Pieces)> CutStages = [];

    protected override void SceneStarted()
    {
        var gm = GameManager.Instance;
        gm.loading_task = 1;
        gm.loading_count = 0;
        Next_Btn.Alive()?.SetActive(false);
        StartCoroutine(WaitHand());
    }

    private IEnumerator WaitHand()
    {
        yield return new WaitForSeconds(2f);
        while (Fruit_Grid.Alive() is { ActiveSelf: true } && GameManager.Instance._G_Fruits == 0 && Active_Fruits.TrueForAll(f => !f.ActiveSelf))
        {
            yield return null;
        }

        HintHands.Show(FuiteHand, false);
    }

    /// <summary>Bound to the fruit buttons, numbered from 1.</summary>
    public void Active_Fruit(int n)
    {
        foreach (var fruit in Active_Fruits)
        {
            fruit.Alive()?.SetActive(false);
        }

        for (var i = 0; i < BtnGlow.Count; i++)
        {
            BtnGlow[i].Alive()?.SetActive(i == n - 1);
        }

        StationFlow.PlayClick();
        StepFields.Chosen(Active_Fruits, n, "fruit").Alive()?.SetActive(true);
        if (Knife.Alive() is { } knife && StepFields.Chosen(CutStages, n, "fruit") is var (whole, halves, pieces) && whole is not null)
        {
            (knife.Current_Item, knife.Next_Item, knife.Final_Item) = (whole, halves, pieces);
        }

        OrderMatch.Main(n, OrderMatch.FromOne, "Order Making :");
        GameManager.Instance._G_Fruits = n;
        HintHands.Show(FuiteHand, false);
        if (Fruit_Grid.Alive() is { } grid)
        {
            grid.Transform.TweenLocalMove(FruitCuttingLayout.GridAway, 0.5f).SetEase(Ease.InBack).OnComplete(() => grid.Alive()?.SetActive(false));
        }
    }
}
