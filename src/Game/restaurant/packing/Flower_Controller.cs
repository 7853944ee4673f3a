using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The ribbon flower waiting beside the closed box. The slightest swipe puts it on: it shrinks away while the
/// flower on the box grows in, the decoration grid leaves and the last next button comes.
/// </summary>
public sealed class Flower_Controller : PackingSwipePiece
{
    /// <summary>The flower as it sits on the box (grows from nothing).</summary>
    public GameObject? ScaleOutObject;
    public GameObject? nextbtn;

    protected override void OnPointerDrag(PointerEvent e)
    {
        var packing = Packing_Controller.instance.Alive();
        packing?.Flowerhand.Alive()?.SetActive(false);
        if (FollowFinger(e) && count_bool)
        {
            PutOn(packing);
        }

        RaiseMove();
    }

    private void PutOn(Packing_Controller? packing)
    {
        LetGo();
        ScaleOutObject.Alive()?.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
        // Its idle pulse stops, so that the shrink is the only thing moving it.
        Tweens.Kill(GameObject);
        Transform.TweenScale(Vector3.Zero, 0.7f).SetEase(Ease.InBack);
        nextbtn.Alive()?.SetActive(true);
        packing?.Flowerhand.Alive()?.SetActive(false);
        packing?.Flowebg.Alive()?.SetActive(false);
        Sound_Effect.Find()?.Box_SoundPlay();
        PackingPointer.PlayStars();
    }
}
