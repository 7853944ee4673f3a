using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The sugar jar: dropped on the bowl it tips over and pours once; a tap while it pours changes nothing.</summary>
public sealed class suger_working : CakeIngredient
{
    protected override void OnPointerDown(PointerEvent e)
    {
        if (!Mine || Controller is not { } c)
        {
            return;
        }

        if (!c.touch_cheak)
        {
            ShowHand(true);
            Log.Info("sugarMouse1");
        }
        else
        {
            c.cheak = false;
            c.StartCoroutine(c.Adding_suger());
            Log.Info("sugarMouse2");
        }
    }

    // Once the sugar pours, letting go of it no longer hides the hand.
    protected override bool HandWhileHeld => Controller is { touch_cheak: false };

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || Controller is not { } c)
        {
            return;
        }

        ShowHand(false);
        Transform.TweenLocalMove(CakeMixingLayout.SugarPour, 0.2f);
        DropDrag();
        // The jar pours by itself, so there is no tilt to hint at.
        if (GetComponent<Spaceship>() is { } tilt)
        {
            tilt.Enabled = true;
        }

        c.cheak = true;
        c.StartCoroutine(c.Adding_suger());
    }
}
