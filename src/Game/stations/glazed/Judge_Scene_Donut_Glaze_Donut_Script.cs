using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>On the customer at the table: one bite is the mouth opening wide and closing on a happy chew.</summary>
public sealed class Judge_Scene_Donut_Glaze_Donut_Script : Component
{
    public GameObject? Lips_Close;
    public GameObject? Lips_Open;

    public IEnumerator Bite()
    {
        DonutKitchen.Show(Lips_Close, false);
        DonutKitchen.Show(Lips_Open, true);
        yield return new WaitForSeconds(0.35f);
        DonutKitchen.Show(Lips_Open, false);
        DonutKitchen.Show(Lips_Close, true);
    }
}
