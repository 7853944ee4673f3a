using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Press to animate: the object's animator plays for 2 s, then it stops and the object takes its rest pose.</summary>
public sealed class Animation_play : Component
{
    public const float PlaySeconds = 2f;

    protected override void OnPointerDown(PointerEvent e)
    {
        var animator = GetComponent<Animator>();
        if (animator == null)
        {
            return;
        }

        animator.Enabled = true;
        CancelInvoke(nameof(StopAnimation));
        Invoke(nameof(StopAnimation), PlaySeconds);
    }

    public void StopAnimation()
    {
        var animator = GetComponent<Animator>();
        if (animator == null)
        {
            return;
        }

        animator.Rebind();
        animator.Enabled = false;
    }
}
