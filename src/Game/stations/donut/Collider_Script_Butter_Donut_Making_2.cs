using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The butter: dropped on the bowl it rests there, melts in, and the egg plate comes.</summary>
public sealed class Collider_Script_Butter_Donut_Making_2 : Component
{
    public string _Game_Object = "";
    public string _Col_Game_Object = "";
    public GameObject? Hand;
    public GameObject? Anim_item;
    public GameObject? Active_Item;
    public GameObject? Next_item;
    public float x_pos;
    public float y_pos;

    private bool _taken;

    protected override void OnTriggerEnter(Collider other) => StartCoroutine(Take(other.GameObject));

    private IEnumerator Take(GameObject other)
    {
        yield return new WaitForSeconds(0.01f);
        if (_taken || other == null || GameObject.Name != _Game_Object || other.Name != _Col_Game_Object)
        {
            yield break;
        }

        _taken = true;
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        TriggerAreas.Set(GameObject, false);
        Destroy(GetComponent<DragBase>());
        HintHands.Show(Hand, false);
        Transform.TweenMove(new Vector3(x_pos, y_pos, 0), 0.3f);
        yield return new WaitForSeconds(0.3f);
        Transform.LocalScale = Vector3.Zero;
        DonutKitchen.Show(Anim_item, true);
        yield return new WaitForSeconds(2.1f);
        DonutKitchen.Show(Active_Item, true);
        DonutKitchen.Show(Anim_item, false);
        SoundManager_Own.Instance.Alive()?.Click_s();
        yield return new WaitForSeconds(0.1f);
        Donut_Making_2_Main._inst?.BringIn(Next_item);
        yield return new WaitForSeconds(1f);
        HintHands.Show(Hand, true);
    }
}
