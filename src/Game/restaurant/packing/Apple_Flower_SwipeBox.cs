using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// One door of the open box. The slightest swipe folds it: the door stops following the finger, its fold
/// animation plays and its hint hand goes. Once both doors are folded, the lid comes 0.7 s after a drag frame.
/// </summary>
public sealed class Apple_Flower_SwipeBox : PackingSwipePiece
{
    private const float LidDelay = 0.7f;

    public Animator? Parntobject;

    /// <summary>Which door: 0 or 1.</summary>
    public int BoxCount;
    public GameObject? top;
    public GameObject? hand;

    protected override void OnPointerDrag(PointerEvent e)
    {
        if (FollowFinger(e) && count_bool)
        {
            Fold();
        }

        ScheduleLidWhenClosed();
        RaiseMove();
    }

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
        LetGo();
        if (Parntobject.Alive() is { } fold)
        {
            fold.Enabled = true;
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
