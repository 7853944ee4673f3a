/*
 * Fixes the mold to a dough cut: the trigger checks both names and that the spot's area is on,
 * then the Take coroutine ends the drag, slides the mold into place and half a second later makes
 * it tappable.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A cut spot of the dough: the mold dropped on it rests over it and can then be tapped.</summary>
public class Donut_Collider_Shape_Making : Component
{
    public string _Game_Object = "";
    public string _Col_Game_Object = "";
    public float Pose_X;
    public float Pose_y;
    public GameObject? Hand;
    public GameObject? Hand_Mold_Btn;

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameObject.Name != _Game_Object || other.GameObject.Name != _Col_Game_Object || !TriggerAreas.IsOn(GameObject))
        {
            return;
        }

        StartCoroutine(Take(other.GameObject));
    }

    private IEnumerator Take(GameObject mold)
    {
        Log.Info("Done");
        Destroy(mold.GetComponent<DragBase>());
        // With the area off, the IsOn test in OnTriggerEnter turns away a later entry, so the spot
        // takes no second mold until the area is turned on again.
        TriggerAreas.Set(GameObject, false);
        mold.Transform.TweenMove(new Vector3(Pose_X, Pose_y, 0), 0.5f);
        HintHands.Show(Hand, false);
        yield return new WaitForSeconds(0.5f);
        if (mold.GetComponent<WorldButton>() is { } button)
        {
            button.Interactable = true;
        }

        HintHands.PointAt(Hand_Mold_Btn, new Vector3(Pose_X, Pose_y, 0));
        HintHands.Show(Hand_Mold_Btn, true);
    }
}
