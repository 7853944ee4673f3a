using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Called by a clip that plays once: its animator is switched off at the end so the pose stays put.</summary>
public sealed class stop_animations : Component
{
    public void stop_anim()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }
}
