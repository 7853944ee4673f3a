using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The shaping board of the donut family: the ring mold is dragged onto a marked spot of the rolled dough and
/// tapped to cut, twice; the second spot takes the mold only after the first cut. A tap on the mold before it
/// rests on a spot does nothing. What follows the second cut is the station's own.
/// </summary>
public abstract class RingMoldCutter : Component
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

    protected override void Start()
    {
        count = 0;
        SceneStarted();
    }

    /// <summary>The station's own start.</summary>
    protected virtual void SceneStarted()
    {
    }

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
        if (cut == 2)
        {
            SecondCutDone();
            yield break;
        }

        mold.TweenMove(MoldHome, 0.5f);
        yield return new WaitForSeconds(0.5f);
        if (Mold_Drag.GetComponent<DragBase>() is null)
        {
            Mold_Drag.AddComponent<Drag_Item_Donut_Making_2>();
        }

        HintHands.Show(Hand_Mold_Drag, true);
        TriggerAreas.Set(Active_Dough_2, true);
    }

    /// <summary>Both pieces are cut; the mold has just lifted off the second.</summary>
    protected abstract void SecondCutDone();
}
