using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The milk pack: dropped on the bowl it tips over and pours at once.</summary>
public sealed class mixing_working : CakeIngredient
{
    // Once the milk pours, holding it no longer shows the hand.
    protected override bool HandWhileHeld => Controller is { touch_cheak: false };

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || Controller is not { } c)
        {
            return;
        }

        c.cheak = true;
        ShowHand(false);
        Transform.TweenLocalMove(CakeMixingLayout.MilkPour, 0.2f);
        DropDrag();
        if (GetComponent<Spaceship>() is { } tilt)
        {
            tilt.Enabled = true;
        }

        c.touch_cheak = true;
        StartAnim();
    }

    /// <summary>Pours now: the placed pack does not wait for a tilt.</summary>
    public void StartAnim()
    {
        if (Controller is not { touch_cheak: true } c)
        {
            return;
        }

        c.cheak = false;
        c.StartCoroutine(c.Adding_item());
        TriggerAreas.Set(GameObject, false);
    }
}
