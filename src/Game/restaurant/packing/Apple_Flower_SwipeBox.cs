using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// One door of the open box. The slightest swipe folds it: the door stops following the finger, its fold
/// animation plays and its hint hand goes. Once both doors are folded, the lid comes 0.7 s after a drag frame.
/// </summary>
public sealed class Apple_Flower_SwipeBox : Component
{
    // Below this squared distance the door has not moved this frame.
    private const float StillDistanceSquared = 1e-10f;
    private const float LidDelay = 0.7f;

    /// <summary>Only its depth is used: the pointer is converted at that depth (0, the camera's own plane).</summary>
    public Vector3 screenPoint;
    public Vector3 offset;
    public bool moving;
    public bool count_bool;
    public bool IsObjectMove;
    public Vector3 Cpos;
    public Animator? Parntobject;

    /// <summary>Which door: 0 or 1.</summary>
    public int BoxCount;
    public GameObject? top;
    public GameObject? hand;

    public event Action? ActionDownEvent;

    public event Action? ActionMoveEvent;

    public event Action? ActionUpEvent;

    protected override void Start()
    {
        Cpos = Transform.LocalPosition;
        count_bool = true;
        IsObjectMove = true;
    }

    protected override void OnPointerDown()
    {
        if (PackingPointer.World(screenPoint.Z) is { } point)
        {
            offset = Transform.Position - point;
        }

        ActionDownEvent?.Invoke();
    }

    protected override void OnPointerDrag()
    {
        if (IsObjectMove && PackingPointer.World(screenPoint.Z) is { } point)
        {
            Transform.Position = point + offset;
        }

        moving = false;
        var local = Transform.LocalPosition;
        if (Vector3.DistanceSquared(local, Cpos) >= StillDistanceSquared)
        {
            Cpos = local;
            moving = true;
        }
        else
        {
            ScheduleLidWhenClosed();
            ActionMoveEvent?.Invoke();
            return;
        }

        if (count_bool)
        {
            Fold();
        }

        ScheduleLidWhenClosed();
        ActionMoveEvent?.Invoke();
    }

    protected override void OnPointerUp() => ActionUpEvent?.Invoke();

    /// <summary>The lid goes on, and the next button comes. Called again after later drag frames: it only shows them again.</summary>
    public void ActiveTop()
    {
        var packing = Packing_Controller.instance.Alive();
        // A lid still due from late drag frames is void once the player has gone on past the folding.
        if (packing?.Folding_Object.Alive() is { ActiveSelf: false })
        {
            return;
        }

        packing?.NextbtnBoxDecorate.Alive()?.SetActive(true);
        if (top.Alive() is not { } lid || lid.ActiveSelf)
        {
            return;
        }

        // The lid drops on from above; the cheer plays once, however many drag frames asked for the lid.
        var rest = lid.Transform.LocalPosition;
        lid.Transform.LocalPosition = rest + new Vector3(0, 1.6f, 0);
        lid.SetActive(true);
        lid.Transform.TweenLocalMove(rest, 0.45f).SetEase(Ease.OutBounce);
        Sound_Effect.Find()?.DrinkEating_Sound();
        PackingPointer.PlayStars();
    }

    // First moving frame: the door is done with the finger and folds by itself.
    private void Fold()
    {
        count_bool = false;
        IsObjectMove = false;
        if (Parntobject.Alive() is { } fold)
        {
            fold.Enabled = true;
        }

        foreach (var area in GameObject.GetComponents<Collider2D>())
        {
            area.Enabled = false;
        }

        hand.Alive()?.SetActive(false);
        Sound_Effect.Find()?.Box_SoundPlay();
        if (Packing_Controller.instance.Alive() is { } packing)
        {
            if (BoxCount == 1)
            {
                packing.boxSideTrue1 = true;
            }
            else if (BoxCount == 0)
            {
                packing.boxSideTrue = true;
            }
        }
    }

    private void ScheduleLidWhenClosed()
    {
        if (Packing_Controller.instance.Alive() is { BothSidesFolded: true })
        {
            Invoke(nameof(ActiveTop), LidDelay);
        }
    }
}
