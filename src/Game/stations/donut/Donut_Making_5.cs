using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The fryer: each ring's bar fills while it fries; at a bar's end that ring may be lifted out (its area and drag
/// come on) and the hand shows it the way to the tray.
/// </summary>
public sealed class Donut_Making_5 : Component
{
    private static readonly RunSlot<Donut_Making_5?> s_inst = new();

    public static Donut_Making_5? _inst { get => s_inst.Live; set => s_inst.Value = value; }

    public TimeFilledBar? loading_first;
    public TimeFilledBar? loading_second;
    public GameObject? Donut_1_in_Stove;
    public GameObject? Donut_2_in_Stove;
    public GameObject? Hand_Fry_Donut;
    public GameObject? Next_Btn;

    protected override void Start()
    {
        _inst = this;
        Donut_Fry_Collider_5.count = 0;
        if (loading_first.Alive() is { } first)
        {
            first.Filled += Deactive_First_Loading;
        }

        if (loading_second.Alive() is { } second)
        {
            second.Filled += Deactive_Second_Loading;
        }
    }

    /// <summary>The bar of ring 1 or ring 2.</summary>
    public TimeFilledBar? Bar(int which) => which == 2 ? loading_second : loading_first;

    public void Deactive_First_Loading() => Fried(Donut_1_in_Stove);

    public void Deactive_Second_Loading() => Fried(Donut_2_in_Stove);

    private void Fried(GameObject? ring)
    {
        if (ring.Alive() is not { } r)
        {
            return;
        }

        TriggerAreas.Set(r, true);
        r.AddComponent<Drag_Item_Donut_Making_2>();
        if (r.GetComponent<Donut_Fry_Collider_5>() is { } toTray)
        {
            toTray.Enabled = true;
        }

        HintHands.PointAt(Hand_Fry_Donut, r.Transform.Position);
        HintHands.Show(Hand_Fry_Donut, true);
    }
}
