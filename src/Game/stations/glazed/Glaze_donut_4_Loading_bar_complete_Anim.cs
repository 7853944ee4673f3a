using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On a frying bar: its end events. The end of a ring's bar replaces that ring if it burned; the drag events take
/// a burnt ring's hold away.
/// </summary>
public sealed class Glaze_donut_4_Loading_bar_complete_Anim : Component
{
    public int count;

    /// <summary>The fresh raw ring the last burn brought back.</summary>
    public GameObject? generated_donut;

    public void On_complete_Anim() => Ended(1);

    public void On_complete_Anim_2() => Ended(2);

    public void Destroy_Drag() => Glaze_Donut_Making_4_Main._inst?.StartCoroutine(Glaze_Donut_Making_4_Main._inst.Destroy_Drag(1));

    public void Destroy_Drag_2() => Glaze_Donut_Making_4_Main._inst?.StartCoroutine(Glaze_Donut_Making_4_Main._inst.Destroy_Drag(2));

    private static void Ended(int which)
    {
        Log.Info("complete");
        Glaze_Donut_Making_4_Main._inst?.BarEnded(which);
    }
}
