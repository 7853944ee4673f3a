using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// One egg of the plate: dropped on the bowl it lies there whole, waiting to be tapped; the tap (the controller's
/// <c>Egg_Btn</c>) cracks it once, however many taps come.
/// </summary>
public sealed class Collider_Script_Egg_Donut_Making_2 : Component
{
    public string _Game_Object = "";
    public string _Col_Game_Object = "";
    public GameObject? Hand;

    /// <summary>The egg lying whole on the rim, then the cracking egg.</summary>
    public GameObject? Anim_item;
    public GameObject? Cracked_item;
    public GameObject? HandCrack;

    /// <summary>On the bowl and not yet cracked.</summary>
    public bool WaitingForTap;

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
        StationStage.PlaySound(GameObject);
        TriggerAreas.Set(GameObject, false);
        Destroy(GetComponent<DragBase>());
        HintHands.Show(Hand, false);
        Transform.LocalScale = Vector3.Zero;
        DonutKitchen.Show(Anim_item, true);
        if (Donut_Making_2_Main._inst is { } main)
        {
            main.EggOnBowl = this;
        }

        WaitingForTap = true;
        yield return new WaitForSeconds(0.5f);
        HintHands.Show(HandCrack, true);
    }

    /// <summary>The egg breaks over the bowl.</summary>
    public void Crack()
    {
        StationStage.PlaySound(GameObject);
        HintHands.Show(HandCrack, false);
        DonutKitchen.Show(Anim_item, false);
        DonutKitchen.Show(Cracked_item, true);
        if (Cracked_item.Alive() is { } cracked)
        {
            cracked.Transform.TweenMove(cracked.Transform.Position + new Vector3(0, -0.3f, 0), 0.6f);
            cracked.GetComponent<SpriteRenderer>()?.TweenFade(0f, 0.9f);
        }
    }
}
