/*
 * Turns one pick from the cream grid into the whole table setup. Cream_Grid_F takes a number
 * counted from 1, bounces the bowl and scraper into place, shows the matching cream and passes the
 * number to GameManager and OrderMatch. A later pick runs the same path and swaps the pieces
 * shown.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cream table: a cream picked from the grid appears in its bowl with its scraper, and rubbed over the donut
/// with the scraper it covers it (<see cref="Donut_MaskDetect"/>). The pick is the order's main item.
/// </summary>
public sealed class Donut_Making_6 : Component
{
    private static readonly RunSlot<Donut_Making_6?> s_inst = new();

    public static Donut_Making_6? _inst { get => s_inst.Live; set => s_inst.Value = value; }

    public GameObject?[] Active_Cream_On_Donut = [];
    public GameObject?[] Active_Cream_in_Bowl = [];
    public Sprite?[] Active_Scrapper = [];
    public GameObject?[] DonutGlows = [];
    public GameObject? Cream_Bowl;
    public GameObject? Main_Scapper;
    public GameObject? Hand_Tool;
    public GameObject? Cream_Grid;
    public GameObject? GridHand;

    public Vector3 BowlAt;
    public Vector3 ScraperAt;

    protected override void Start()
    {
        _inst = this;
        HintHands.HideAfter(this, GridHand, 2f);
    }

    public void Cream_Grid_F(int n)
    {
        StationFlow.PlayClick();
        HintHands.Show(GridHand, false);
        Cream_Bowl.Alive()?.Transform.TweenMove(BowlAt, 1.5f).SetEase(Ease.OutBounce);
        if (Main_Scapper.Alive() is { } scraper)
        {
            scraper.SetActive(true);
            scraper.Transform.TweenMove(ScraperAt, 1.5f).SetEase(Ease.OutBounce);
            // Pick 3 reads index 2; a pick beyond the array leaves the scraper's picture as it
            // was.
            if (n - 1 < Active_Scrapper.Length && scraper.GetComponent<SpriteRenderer>() is { } sr)
            {
                sr.Sprite = Active_Scrapper[n - 1];
            }
        }

        // Each pass shows or hides, so pick 2 turns on index 1 and turns off what an earlier pick
        // left on; where the bowl or glow array is shorter, null is passed instead.
        for (var i = 0; i < Active_Cream_On_Donut.Length; i++)
        {
            DonutKitchen.Show(Active_Cream_On_Donut[i], i == n - 1);
            DonutKitchen.Show(i < Active_Cream_in_Bowl.Length ? Active_Cream_in_Bowl[i] : null, i == n - 1);
            DonutKitchen.Show(i < DonutGlows.Length ? DonutGlows[i] : null, i == n - 1);
        }

        // Donut_Making_7_Main reads this in its Start to show the same cream on the decoration
        // table.
        GameManager.Instance._G_Donut_Cream_Layer = n;
        HintHands.ShowFor(this, Hand_Tool, after: 1.5f, showFor: 60f);
        OrderMatch.Main(n, OrderMatch.FromOne, "Order Make :");
    }
}
