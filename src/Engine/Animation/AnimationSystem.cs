/*
 * Holds the run's animators and gives each enabled one its frame step. Register and Unregister,
 * called as animators are enabled, disabled or destroyed, only set flags and append; Step
 * evaluates by index and drops the leftovers afterwards, so the list does not shrink while it is
 * being walked. Registered says that an animator takes part, Listed that it is still in the list.
 */
namespace SprinkleStreet.Engine;

/// <summary>Evaluates the animators of a run, once per frame after the updates.</summary>
internal sealed class AnimationSystem(EngineRuntime runtime)
{
    private readonly List<Animator> _animators = [];
    private bool _needsCompaction;

    public EngineRuntime Runtime { get; } = runtime;

    /// <summary>Animators currently taking part.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var a in _animators)
            {
                if (a.Registered)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public void Register(Animator animator)
    {
        animator.Registered = true;
        // An animator switched off and on again before the next clean-up is still in the list;
        // adding it twice would advance it twice a frame.
        if (!animator.Listed)
        {
            animator.Listed = true;
            _animators.Add(animator);
        }
    }

    public void Unregister(Animator animator)
    {
        animator.Registered = false;
        _needsCompaction = true;
    }

    public void Step()
    {
        if (_animators.Count > 0)
        {
            var clock = Runtime.Clock;

            // Animators enabled during this pass (by an event) join next frame.
            var count = _animators.Count;
            for (var i = 0; i < count; i++)
            {
                var a = _animators[i];
                if (!a.Registered || a.IsDestroyed)
                {
                    continue;
                }

                try
                {
                    a.Evaluate(a.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
                }
                catch (Exception ex)
                {
                    // One animator's failure is reported here and the rest still get their step.
                    Runtime.ReportException(ex, $"animator on {a.GameObject.Name}");
                }
            }
        }

        if (_needsCompaction)
        {
            _needsCompaction = false;
            _animators.RemoveAll(static a =>
            {
                if (a.Registered && !a.IsDestroyed)
                {
                    return false;
                }

                a.Listed = false;
                return true;
            });
        }
    }
}
