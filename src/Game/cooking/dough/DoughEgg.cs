using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// One egg of the dough table's plate: dropped on the bowl it lies there whole, waiting to be tapped; the tap (the
/// table's <c>Egg_Btn</c>) cracks it once, however many taps come. The egg's own sound is its crack.
/// </summary>
public abstract class DoughEgg : Component
{
    public string _Game_Object = "";
    public string _Col_Game_Object = "";
    public GameObject? Hand;

    /// <summary>The egg lying whole on the rim, then the cracking egg.</summary>
    public GameObject? Anim_item;
    public GameObject? Cracked_item;

    /// <summary>The table the egg goes into.</summary>
    public DoughTable? Table;

    /// <summary>On the bowl and not yet cracked.</summary>
    public bool WaitingForTap;

    private bool _taken;

    /// <summary>The hint to tap this egg once it lies on the bowl.</summary>
    protected abstract GameObject? TapHint { get; }

    protected override void OnTriggerEnter(Collider other) => StartCoroutine(Take(other.GameObject));

    private IEnumerator Take(GameObject other)
    {
        yield return new WaitForSeconds(0.01f);
        if (_taken || other == null || GameObject.Name != _Game_Object || other.Name != _Col_Game_Object)
        {
            yield break;
        }

        _taken = true;
        StationStage.PlaySound(GameObject);
        TriggerAreas.Set(GameObject, false);
        Destroy(GetComponent<DragBase>());
        HintHands.Show(Hand, false);
        Transform.LocalScale = Vector3.Zero;
        DonutKitchen.Show(Anim_item, true);
        if (Table.Alive() is { } table)
        {
            table.EggOnBowl = this;
        }

        WaitingForTap = true;
        yield return new WaitForSeconds(0.5f);
        HintHands.Show(TapHint, true);
    }

    /// <summary>The egg breaks over the bowl.</summary>
    public void Crack()
    {
        StationStage.PlaySound(GameObject);
        HintHands.Show(TapHint, false);
        DonutKitchen.Show(Anim_item, false);
        DonutKitchen.Show(Cracked_item, true);
        if (Cracked_item.Alive() is { } cracked)
        {
            cracked.Transform.TweenMove(cracked.Transform.Position + new Vector3(0, -0.3f, 0), 0.6f);
            cracked.GetComponent<SpriteRenderer>()?.TweenFade(0f, 0.9f);
        }
    }
}
