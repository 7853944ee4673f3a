namespace SprinkleStreet.Engine;

/// <summary>
/// Tweens of any number, and control of tweens by object. "By object" means every tween whose target is that
/// object or any component of it: passing a component counts as passing its object.
/// </summary>
public static class Tweens
{
    /// <summary>Tweens that have not finished or been killed (paused and waiting ones included).</summary>
    public static int ActiveCount => System.ActiveCount;

    private static TweenSystem System => EngineRuntime.Require().Tweens;

    /// <summary>Tweens a number read by <paramref name="getter"/> and written by <paramref name="setter"/>; tie it to an owner with <see cref="Tween.SetTarget"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float target, float duration) => To(null, getter, setter, target, duration);

    /// <summary>Tweens a number on behalf of <paramref name="owner"/>: kill and pause by object reach it, and it ends when the owner is destroyed.</summary>
    public static Tween To(EngineObject? owner, Func<float> getter, Action<float> setter, float target, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new FloatTween(System, owner, getter, setter, target, duration);
    }

    /// <summary>Pauses the object's tweens; returns how many.</summary>
    public static int Pause(EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return System.Pause(target);
    }

    /// <summary>Lets the object's paused tweens continue from where they stopped; returns how many.</summary>
    public static int Resume(EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return System.Resume(target);
    }

    /// <summary>Kills the object's tweens (with <paramref name="complete"/>: jumping to their final values and completing them); returns how many.</summary>
    public static int Kill(EngineObject target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return System.Kill(target, complete);
    }

    /// <summary>Whether the object has a tween that is still active (a paused one counts).</summary>
    public static bool IsTweening(EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return System.IsTweening(target);
    }

    public static int KillAll(bool complete = false) => System.KillAll(complete);
}
