using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Completion events: an operation of a component on the animated object, called when a clip has played to its
/// end (the dough is rolled, the frying bar has run out). The operation is public and parameterless (or takes
/// one string, int or float), and is found by name on every component of the animator's object.
/// <code>
/// var clip = new AnimationClip("roll", 2f).SetCurve(...);
/// CompletionEvents.AtEnd(clip, nameof(Dough_Making_Complete_Anim_Donut.Stop_Rolling));
/// dough.AddComponent&lt;Animator&gt;().Controller = CompletionEvents.Single("Roll", clip);
/// </code>
/// </summary>
public static class CompletionEvents
{
    /// <summary>Adds the call at the clip's last moment; returns the clip.</summary>
    public static AnimationClip AtEnd(AnimationClip clip, string operation)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(operation);
        return clip.AddEvent(clip.Length, operation);
    }

    /// <summary>A controller with one state that plays <paramref name="clip"/> from the start.</summary>
    public static AnimatorController Single(string state, AnimationClip clip)
    {
        var controller = new AnimatorController(state);
        controller.AddState(state, clip);
        return controller;
    }
}
