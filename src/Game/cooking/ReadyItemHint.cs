using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The waiting hint of a table where things become ready one after another: a hand taps the item that is ready
/// now (pulsing, with its area on and a drag on it) and goes away while the child holds something.
/// </summary>
public sealed class ReadyItemHint : Component
{
    public List<GameObject> items = [];

    /// <summary>The bobbing hand, a child of this object.</summary>
    public SpriteRenderer? hand;

    /// <summary>Where the fingertip rests, from the item's centre (world).</summary>
    public Vector2 tip = new(0.1f, 0.15f);

    protected override void LateUpdate()
    {
        if (hand.Alive() is not { } sr)
        {
            return;
        }

        var ready = Input.PointerHeld ? null : Ready();
        sr.Enabled = ready is not null;
        if (ready is not null)
        {
            Transform.Position = ready.Transform.Position + new Vector3(tip, 0);
        }
    }

    private GameObject? Ready()
    {
        foreach (var item in items)
        {
            if (item.Alive() is { ActiveInHierarchy: true } live && live.GetComponent<ScaleBtnEffect>() is { Enabled: true }
                && TriggerAreas.IsOn(live) && live.GetComponent<DragBase>() is not null)
            {
                return live;
            }
        }

        return null;
    }
}
