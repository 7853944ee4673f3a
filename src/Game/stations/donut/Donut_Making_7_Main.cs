using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The decoration table, on the donut itself: in sprinkle mode a press on the donut scatters the chosen sprinkles;
/// in candy mode it puts the chosen candy under the finger, which stays only if it is let go on the donut. Undo
/// takes the last one of the mode off; next sends the donut to packing and checks the candies against the order.
/// </summary>
public sealed class Donut_Making_7_Main : Component, IDonutDecoration
{
    public const int MostSprinkles = 100;

    private static readonly RunSlot<Donut_Making_7_Main?> s_inst = new();

    public static Donut_Making_7_Main? _inst { get => s_inst.Live; set => s_inst.Value = value; }

    public GameObject?[] Active_Cream_On_Donut = [];
    public GameObject? Grid_Sprinkle;
    public GameObject? Grid_Candy;
    public GameObject?[] SprinkleGlow = [];
    public GameObject?[] CandiesGlow = [];
    public Func<Transform, int, GameObject>? Donut_Particle;
    public GameObject?[] Active_Candy = [];
    public List<GameObject> Particle_List = [];
    public List<GameObject> Candy_List = [];
    public int Particle_Select = 1;
    public int Candy_Select = 1;
    public bool Particle_Play;
    public bool Active_Candy_b;
    public bool next_1;
    public bool next_2;
    public int count = 20;
    public GameObject? DonutMain;
    public GameObject? DonutMakingMain;
    public GameObject? SprinkleObject;
    public GameObject? Dell_Btn;
    public GameObject? Next_Btn;
    public GameObject? packingpaaracel;
    public GameObject? MainIndie;
    public bool IsOrder;

    /// <summary>The candy in the finger.</summary>
    public CarriedTopping Carry { get; } = new();

    GameObject? IDonutDecoration.Donut_Main => DonutMain;

    GameObject? IDonutDecoration.Donut_Making_Main => DonutMakingMain;

    protected override void Start()
    {
        IsOrder = true;
        _inst = this;
        DonutDecoration.Controller.Value = this;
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
        Highlight(SprinkleGlow, n);
        Highlight(CandiesGlow, 0);
        (Particle_Play, Active_Candy_b, Particle_Select) = (true, false, n);
        HintHands.Show(MainIndie, true);
    }

    public void Active_Candy_F(int n)
    {
        StationFlow.PlayClick();
        Highlight(CandiesGlow, n);
        Highlight(SprinkleGlow, 0);
        (Particle_Play, Active_Candy_b, Candy_Select) = (false, true, n);
        HintHands.Show(MainIndie, true);
        Next_Come();
    }

    private static void Highlight(GameObject?[] glows, int n)
    {
        for (var i = 0; i < glows.Length; i++)
        {
            DonutKitchen.Show(glows[i], i == n - 1);
        }
    }

    /// <summary>A press on the donut.</summary>
    public void Pressed(PointerEvent e)
    {
        if (!Particle_Play && !Active_Candy_b)
        {
            return;
        }

        count++;
        HintHands.Show(MainIndie, false);
        if (Particle_Play && Donut_Particle is { } make && SprinkleObject.Alive() is { } parent)
        {
            next_2 = true;
            var burst = make(parent.Transform, Particle_Select - 1);
            burst.Transform.Position = e.WorldPosition with { Z = 0 };
            if (burst.GetComponent<ParticleSystem>() is { } ps)
            {
                ps.SortingOrder = count;
            }

            Particle_List.Add(burst);
            StationFlow.PlayClick();
            if (Particle_List.Count > MostSprinkles)
            {
                Destroy(Particle_List[0]);
                Particle_List.RemoveAt(0);
            }
        }
        else if (Active_Candy_b)
        {
            Candy_Instantiate(e.WorldPosition);
        }

        Next_Come();
        Dell_Btn.Alive()?.SetActive(true);
    }

    private void Candy_Instantiate(Vector3 at)
    {
        var template = Candy_Select - 1 < Active_Candy.Length ? Active_Candy[Candy_Select - 1] : null;
        if (TemplateCopy.Spawn(template, at with { Z = 0 }, DonutMakingMain.Alive()?.Transform) is not { } copy)
        {
            return;
        }

        count++;
        StationFlow.PlayClick();
        var s = GameRandom.Range(0.5f, 1f);
        copy.SetActive(true);
        copy.Transform.LocalScale = new Vector3(s, s, s) * 0.012f;
        if (copy.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.SortingOrder = count;
        }

        next_1 = true;
        Candy_List.Add(copy);
        Carry.Take(copy);
    }

    public void Dragged(PointerEvent e) => Carry.Follow(e.WorldPosition);

    public void Released() => Carry.Release(Candy_List);

    public void RemoveLastItem()
    {
        StationFlow.PlayClick();
        var list = Particle_Play ? Particle_List : Active_Candy_b ? Candy_List : null;
        if (list is not { Count: > 0 })
        {
            return;
        }

        Destroy(list[^1]);
        list.RemoveAt(list.Count - 1);
    }

    public void Next_Come()
    {
        if (next_1 || next_2)
        {
            if (Next_Btn.Alive() is { ActiveSelf: false })
            {
                StationKit.Reveal(Next_Btn);
                SoundManager_Own.Instance.Alive()?.New_P_star_Side();
            }
        }
    }

    /// <summary>The donut goes to packing; nothing more is put on it. The candies are checked against the order.</summary>
    public void OnClickNextbtn()
    {
        StationFlow.PlayClick();
        (Particle_Play, Active_Candy_b) = (false, false);
        TriggerAreas.Set(DonutMain, false);
        HintHands.Show(MainIndie, false);
        Next_Btn.Alive()?.SetActive(false);
        packingpaaracel.Alive()?.SetActive(true);
        if (IsOrder)
        {
            var order = GameManager.Instance;
            var pictures = Candy_List.Select(OrderMatch.PictureOf).ToList();
            order.IsDecoItemCheck = OrderMatch.Candies(pictures, order.ChilItem, order.IsDecoItemCheck, "Order Check :");
        }
    }
}
