using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The dough under a rolling pin: its squash animation and its wave both run while the pin rolls on it and stop
/// together when the pin leaves or the rolling is done.
/// <code>
/// DoughWave.Set(dough, true);   // the pin touches the dough
/// </code>
/// </summary>
public static class DoughWave
{
    public static void Set(GameObject? dough, bool rolling)
    {
        if (dough.Alive() is not { } d)
        {
            return;
        }

        if (d.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = rolling;
        }

        if (d.GetComponent<WaveEffect>() is { } wave)
        {
            wave.Enabled = rolling;
        }
    }

    /// <summary>Adds the wave (off) and a gentle squash clip (off) to a dough picture.</summary>
    public static void Prepare(GameObject dough)
    {
        ArgumentNullException.ThrowIfNull(dough);
        var wave = dough.AddComponent<WaveEffect>();
        wave.Amplitude = 0.03f;
        wave.Speed = 2f;
        wave.Enabled = false;
        var rest = dough.Transform.LocalScale;
        var squash = new AnimationClip("roll", 0.6f, loop: true)
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, rest.Y), new Keyframe(0.3f, rest.Y * 0.94f), new Keyframe(0.6f, rest.Y));
        var animator = dough.AddComponent<Animator>();
        var controller = new AnimatorController("dough");
        controller.AddState("Roll", squash);
        animator.Controller = controller;
        animator.Enabled = false;
    }
}
