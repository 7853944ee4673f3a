/*
 * Slides "next" to a fixed spot over one second, keeping its depth, and starts the sounds at once
 * without waiting for it. The flag adds the particles straight away and the arrow when the slide
 * completes.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>What the end of a scene does with the objects named "next", "subpar1", "subpar2", "task5" and "task4".</summary>
internal static class SceneFinishSteps
{
    public static void Run(bool withParticlesAndArrow)
    {
        var next = GameObject.Find("next");
        if (next is not null)
        {
            var z = next.Transform.Position.Z;
            next.Transform.TweenMove(new Vector3(8.91f, -1.14f, z), 1f).SetEase(Ease.OutBounce).OnComplete(() =>
            {
                // The callback runs a second later, so the object is tested again here: the null
                // check above held only when the slide began.
                if (withParticlesAndArrow && next)
                {
                    next.AddComponent<LeftArrowEffect>();
                }
            });
        }

        if (withParticlesAndArrow)
        {
            GameObject.Find("subpar1")?.GetComponent<ParticleSystem>()?.Play();
            GameObject.Find("subpar2")?.GetComponent<ParticleSystem>()?.Play();
        }

        GameObject.Find("task5")?.GetComponent<AudioSource>()?.Play();
        GameObject.Find("task4")?.GetComponent<AudioSource>()?.Play();
    }
}
