using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The shaping board: the ring mold is dragged onto a marked spot of the rolled dough and tapped to cut a ring,
/// twice; the second spot takes the mold only after the first cut. A tap on the mold before it rests on a spot
/// does nothing.
/// </summary>
public sealed class Donut_Making_4 : Component
{
    public GameObject? Mold_Drag;
    public GameObject? Hand_Mold_Drag;
    public GameObject? Hand_Mold_Btn;
    public GameObject? Active_Dough_1;
    public GameObject? Active_Dough_2;
    public GameObject? Full_Dough;
    public GameObject? Next_Btn;
    public AudioSource? Donut_Click;
    public int count;

    /// <summary>Where the mold waits beside the dough.</summary>
    public Vector3 MoldHome;

    protected override void Start() => count = 0;

    /// <summary>The tap on the placed mold.</summary>
    public void On_Down()
    {
        if (Mold_Drag.Alive()?.GetComponent<WorldButton>() is not { Interactable: true } button || count >= 2)
        {
            return;
        }

        button.Interactable = false;
        count++;
        StartCoroutine(Cut(count));
    }

    private IEnumerator Cut(int cut)
    {
        var mold = Mold_Drag!.Transform;
        HintHands.Show(Hand_Mold_Btn, false);
        var rest = mold.Position;
        mold.TweenMove(rest + new Vector3(0, -0.3f, 0), 0.5f);
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        yield return new WaitForSeconds(0.6f);
        Donut_Click.Alive()?.Play();
        TriggerAreas.SetPicture(cut == 1 ? Active_Dough_1 : Active_Dough_2, true);
        yield return new WaitForSeconds(0.2f);
        mold.TweenMove(rest + new Vector3(0, 0.4f, 0), 0.2f);
        yield return new WaitForSeconds(0.2f);
        mold.TweenMove(MoldHome, 0.5f);
        yield return new WaitForSeconds(0.5f);
        if (cut == 1)
        {
            if (Mold_Drag.GetComponent<DragBase>() is null)
            {
                Mold_Drag.AddComponent<Drag_Item_Donut_Making_2>();
            }

            HintHands.Show(Hand_Mold_Drag, true);
            TriggerAreas.Set(Active_Dough_2, true);
            yield break;
        }

        DonutKitchen.Show(Full_Dough, false);
        StationKit.Reveal(Next_Btn);
        SoundManager_Own.Instance.Alive()?.New_P_shine_3_down();
    }
}
