using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// An unlock animation that takes over from the pulses of <see cref="animatedobject"/>: while it plays they
/// rest, and they pulse again once it is stopped.
/// </summary>
public sealed class unlock_Animate : Component
{
    public List<GameObject> animatedobject = [];

    protected override void OnEnable()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Rebind();
            animator.Enabled = true;
        }
    }

    protected override void OnDisable()
    {
        StopAnimator();
        SetPulses(false);
    }

    public void OnCheclDisabeAnimte()
    {
        StopAnimator();
        SetPulses(true);
    }

    private void StopAnimator()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }

    private void SetPulses(bool on)
    {
        foreach (var item in animatedobject)
        {
            if (item.Alive()?.GetComponent<ScaleTweenEffect>() is { } pulse)
            {
                pulse.Enabled = on;
            }
        }
    }
}
