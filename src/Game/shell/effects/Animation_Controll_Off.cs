using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Plays its object's animation once from the start each time it shows, then holds the last pose.</summary>
public sealed class Animation_Controll_Off : Component
{
    public float animation_Time;

    protected override void OnEnable()
    {
        var animator = GetComponent<Animator>();
        if (animator is null)
        {
            return;
        }

        animator.Rebind();
        animator.Enabled = true;
        StartCoroutine(StopAfter(animator));
    }

    private IEnumerator StopAfter(Animator animator)
    {
        yield return new WaitForSeconds(animation_Time);
        if (animator)
        {
            animator.Enabled = false;
        }
    }
}
