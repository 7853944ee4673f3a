using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The glazed donut's decoration table (<see cref="DonutToppingTable"/>), on the donut group itself: a glaze to
/// pour over the fried ring, then sprinkles and candies. The glaze is the order's decoration and the candies its
/// main item. A placement or a glaze brings the next button a second later; next sends the donut to packing.
/// </summary>
public sealed class Glaze_Donut_5_Main : DonutToppingTable
{
    private static readonly RunSlot<Glaze_Donut_5_Main?> s_inst = new();

    public static Glaze_Donut_5_Main? _inst { get => s_inst.Live; set => s_inst.Value = value; }

    public GameObject?[] Active_Cream = [];
    public GameObject?[] Sub_Grid = [];
    public GameObject?[] MaingridGlows = [];
    public GameObject?[] CreamGlows = [];
    public bool next_3;
    public GameObject? AddItemHand;

    /// <summary>The hint to pick a glaze, until the first is picked.</summary>
    public GameObject? GlazeHand;
    public GameObject? packing;

    private int _glaze;

    protected override GameObject? Group => GameObject;

    protected override GameObject? TapHint => AddItemHand;

    protected override Transform? CandyParent => Transform;

    protected override bool Decorated => next_1 || next_2 || next_3;

    protected override void Start()
    {
        base.Start();
        _inst = this;
        foreach (var glaze in Active_Cream)
        {
            DonutKitchen.Show(glaze, false);
        }
    }

    public void Grid_btn(int n)
    {
        StationFlow.PlayClick();
        HintHands.Show(AddItemHand, false);
        for (var i = 0; i < Sub_Grid.Length; i++)
        {
            DonutKitchen.Show(Sub_Grid[i], i == n - 1);
        }

        Highlight(MaingridGlows, n);
    }

    public void Particle_Select_F(int n)
    {
        StationFlow.PlayClick();
        SprinkleMode(n);
        Log.Info("Select");
    }

    public void Active_Candy_F(int n)
    {
        StationFlow.PlayClick();
        CandyMode(n);
        StartCoroutine(NextComeLater());
        ShowUndo();
    }

    /// <summary>The glaze: shown over the ring, checked against the order; neither mode places anything until chosen again.</summary>
    public void Active_Cream_F(int n)
    {
        StationFlow.PlayClick();
        HintHands.Show(GlazeHand, false);
        (Particle_Play, Active_Candy_b) = (false, false);
        Highlight(SprinkleGlow, 0);
        Highlight(CandiesGlow, 0);
        for (var i = 0; i < Active_Cream.Length; i++)
        {
            DonutKitchen.Show(Active_Cream[i], i == n - 1);
        }

        Highlight(CreamGlows, n);
        SoundManager_Own.Instance.Alive()?.Click_s();
        if (n >= 1 && n <= Active_Cream.Length && Active_Cream[n - 1].Alive() is { } glaze)
        {
            glaze.Transform.LocalScale = new Vector3(1f, 0.2f, 1f);
            glaze.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
        }

        _glaze = n;
        next_3 = true;
        OrderMatch.Deco(n, OrderMatch.FromOne, "Order Check :");
        StartCoroutine(NextComeLater());
    }

    protected override void PlacedSound() => SoundManager_Own.Instance.Alive()?.Celebration_s();

    protected override void AfterPlacing()
    {
        StartCoroutine(NextComeLater());
        ShowUndo();
    }

    protected override void NextArrives() => SoundManager_Own.Instance.Alive()?.New_P_Sprinkle();

    private IEnumerator NextComeLater()
    {
        yield return new WaitForSeconds(1f);
        Next_Come();
    }

    private void ShowUndo() => Dell_Btn.Alive()?.SetActive(true);

    /// <summary>The donut goes to packing; the candies are checked against the order's main item.</summary>
    public void OnClickNext()
    {
        SendToPacking(packing);
        Keep();
        if (IsOrder)
        {
            var order = GameManager.Instance;
            order.IsMainItemCheck = OrderMatch.Candies(CandyPictures(), order.MainItemName, order.IsMainItemCheck, "Order Check :");
        }
    }

    // What the table and the tasting show of this donut.
    private void Keep()
    {
        var serving = new GlazedServing { Glaze = _glaze, Sprinkles = Particle_List.Count > 0 ? Particle_Select : 0 };
        foreach (var candy in Candy_List)
        {
            if (candy.Alive() is { } c && OrderMatch.PictureOf(c) is { } picture)
            {
                var at = c.Transform.LocalPosition;
                serving.Candies.Add((picture, new Vector2(at.X, at.Y), c.Transform.LocalScale.X));
            }
        }

        GlazedServing.Last = serving;
    }
}
