using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The donut's decoration table (<see cref="DonutToppingTable"/>) on the chosen cream: every placement clicks and
/// brings the next button at once; next sends the donut to packing and checks the candies against the order's
/// decoration.
/// </summary>
public sealed class Donut_Making_7_Main : DonutToppingTable
{
    private static readonly RunSlot<Donut_Making_7_Main?> s_inst = new();

    public static Donut_Making_7_Main? _inst { get => s_inst.Live; set => s_inst.Value = value; }

    public GameObject?[] Active_Cream_On_Donut = [];
    public GameObject? Grid_Sprinkle;
    public GameObject? Grid_Candy;
    public GameObject? DonutMakingMain;
    public GameObject? packingpaaracel;
    public GameObject? MainIndie;

    protected override GameObject? Group => DonutMakingMain;

    protected override GameObject? TapHint => MainIndie;

    protected override void Start()
    {
        base.Start();
        _inst = this;
        var chosen = GameManager.Instance._G_Donut_Cream_Layer;
        for (var i = 0; i < Active_Cream_On_Donut.Length; i++)
        {
            DonutKitchen.Show(Active_Cream_On_Donut[i], i == Math.Clamp(chosen, 1, Active_Cream_On_Donut.Length) - 1);
        }
    }

    public void Grid_btn(int n)
    {
        StationFlow.PlayClick();
        DonutKitchen.Show(Grid_Sprinkle, n == 1);
        DonutKitchen.Show(Grid_Candy, n == 2);
    }

    public void Particle_Select_F(int n)
    {
        StationFlow.PlayClick();
        SprinkleMode(n);
    }

    public void Active_Candy_F(int n)
    {
        StationFlow.PlayClick();
        CandyMode(n);
        Next_Come();
    }

    protected override void PlacedSound() => StationFlow.PlayClick();

    protected override void AfterPlacing() => Next_Come();

    protected override void NextArrives() => SoundManager_Own.Instance.Alive()?.New_P_star_Side();

    /// <summary>The donut goes to packing; nothing more is put on it. The candies are checked against the order.</summary>
    public void OnClickNextbtn()
    {
        SendToPacking(packingpaaracel);
        if (IsOrder)
        {
            var order = GameManager.Instance;
            order.IsDecoItemCheck = OrderMatch.Candies(CandyPictures(), order.ChilItem, order.IsDecoItemCheck, "Order Check :");
        }
    }
}
