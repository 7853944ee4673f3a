using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The butter of the dough table: dropped on the bowl it rests there, melts in, and the egg plate comes. A station
/// says whether the drop and the melting make their sounds and which prompt calls for the eggs.
/// </summary>
public abstract class DoughButter : Component
{
    public string _Game_Object = "";
    public string _Col_Game_Object = "";
    public GameObject? Hand;
    public GameObject? Anim_item;
    public GameObject? Active_Item;
    public GameObject? Next_item;
    public float x_pos;
    public float y_pos;

    /// <summary>The table the butter goes into.</summary>
    public DoughTable? Table;

    private bool _taken;

    /// <summary>Whether the drop sparkles and the melted butter clicks.</summary>
    protected virtual bool Sounds => true;

    /// <summary>The spoken call for the eggs once the plate is in, if the station has one.</summary>
    protected virtual AudioSource? EggPrompt => null;

    protected override void OnTriggerEnter(Collider other) => StartCoroutine(Take(other.GameObject));

    private IEnumerator Take(GameObject other)
    {
        yield return new WaitForSeconds(0.01f);
        if (_taken || other == null || GameObject.Name != _Game_Object || other.Name != _Col_Game_Object)
        {
            yield break;
        }

        _taken = true;
        if (Sounds)
        {
            SoundManager_Own.Instance.Alive()?.Celebration_s();
        }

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
        if (Sounds)
        {
            SoundManager_Own.Instance.Alive()?.Click_s();
        }

        yield return new WaitForSeconds(0.1f);
        Table.Alive()?.BringIn(Next_item, 1f);
        yield return new WaitForSeconds(1f);
        EggPrompt.Alive()?.Play();
        HintHands.Show(Hand, true);
    }
}
