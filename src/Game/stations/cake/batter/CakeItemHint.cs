using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The waiting hint of the mixing table: a hand taps the ingredient that is ready now (pulsing, with its area on
/// and its drag), and goes away while the child holds something.
/// </summary>
public sealed class CakeItemHint : Component
{
    public List<GameObject> items = [];

    /// <summary>The bobbing hand, a child of this object.</summary>
    public SpriteRenderer? hand;

    /// <summary>Where the fingertip rests, from the item's centre, in stage units.</summary>
    public Vector2 tip = new(10, -10);

    protected override void LateUpdate()
    {
        if (hand.Alive() is not { } sr)
        {
            return;
        }

        var ready = cake_Controler.Instance.Alive() is { TableReady: true } && !Input.PointerHeld ? Ready() : null;
        sr.Enabled = ready is not null;
        if (ready is not null)
        {
            Transform.Position = ready.Transform.Position + new Vector3(tip * StationStage.Unit, 0);
        }
    }

    private GameObject? Ready()
    {
        foreach (var item in items)
        {
            if (item.Alive() is { ActiveInHierarchy: true } live && live.GetComponent<ScaleBtnEffect>() is { Enabled: true }
                && TriggerAreas.IsOn(live) && live.GetComponent<cake_Drag>() is not null
                && live.GetComponentInParent<ingirident_animation>() is null)
            {
                return live;
            }
        }

        return null;
    }
}
