using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The waiting hint of a table where things come one at a time: a hand rests on the item that can be picked up
/// now (on the screen, with its drag and its area on) and goes away while the child holds something.
/// <code>
/// var hint = new GameObject("Pick_Hint").AddComponent&lt;WaitingItemHint&gt;();
/// hint.hand = HintHands.InWorld(hint.Transform, "Pick_Hand", Vector3.Zero);
/// hint.items = [flour, milk, water];
/// </code>
/// </summary>
public sealed class WaitingItemHint : Component
{
    public List<GameObject> items = [];

    /// <summary>The bobbing hand, a child of this object.</summary>
    public SpriteRenderer? hand;

    /// <summary>Where the fingertip rests, from the item's centre, in world units.</summary>
    public Vector2 tip = new(0.1f, 0.1f);

    /// <summary>Half the width of the screen in world units: an item further out is still on its way.</summary>
    public float onScreen = 6f;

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

    /// <summary>The item a child can pick up now, or null.</summary>
    public GameObject? Ready()
    {
        foreach (var item in items)
        {
            if (item.Alive() is { ActiveInHierarchy: true } live && MathF.Abs(live.Transform.Position.X) < onScreen
                && live.GetComponent<DragBase>() is { Enabled: true } && TriggerAreas.IsOn(live))
            {
                return live;
            }
        }

        return null;
    }
}
