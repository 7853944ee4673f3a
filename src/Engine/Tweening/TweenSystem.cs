namespace SprinkleStreet.Engine;

/// <summary>Runs the tweens of a run, once per frame after the updates.</summary>
internal sealed class TweenSystem(EngineRuntime runtime)
{
    private readonly List<Tween> _tweens = [];

    public EngineRuntime Runtime { get; } = runtime;

    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
            {
                if (t.IsActive)
                {
                    n++;
                }
            }

            return n;
        }
    }

    // Tweens made while a scene is built ahead: they start when it opens, as if made then.
    private List<Tween>? _held;

    public void Add(Tween tween)
    {
        tween.InSystem = true;
        if (_held is not null)
        {
            _held.Add(tween);
            return;
        }

        _tweens.Add(tween);
    }

    /// <summary>From now on new tweens wait in a list of their own (a scene being built ahead).</summary>
    public void BeginHolding() => _held = [];

    /// <summary>Ends <see cref="BeginHolding"/>; gives the tweens made meanwhile.</summary>
    public List<Tween> EndHolding()
    {
        var held = _held ?? [];
        _held = null;
        return held;
    }

    /// <summary>Lets held tweens run from the next frame on, as if made in this one.</summary>
    public void Release(List<Tween> held)
    {
        foreach (var t in held)
        {
            t.HoldThisFrame();
            _tweens.Add(t);
        }
    }

    public void Step()
    {
        if (_tweens.Count == 0)
        {
            return;
        }

        var clock = Runtime.Clock;
        var frame = clock.FrameCount;
        var dt = clock.DeltaTime;
        var real = clock.UnscaledDeltaTime;

        // Tweens made during this pass (in a callback) join next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.HoldFrame == frame)
            {
                continue;
            }

            try
            {
                t.Step(dt, real);
            }
            catch (Exception ex)
            {
                // A getter or setter that throws ends its tween, not the frame.
                Runtime.ReportException(ex, $"tween on {t.TargetObject?.Name ?? "(no target)"}");
                t.Kill();
            }
        }

        Compact();
    }

    public int Pause(EngineObject target) => ForEachMatch(target, Op.Pause);

    public int Resume(EngineObject target) => ForEachMatch(target, Op.Resume);

    public int Kill(EngineObject target, bool complete) => ForEachMatch(target, complete ? Op.Complete : Op.Kill);

    public bool IsTweening(EngineObject target)
    {
        foreach (var t in _tweens)
        {
            if (t.IsActive && Matches(t, target))
            {
                return true;
            }
        }

        return false;
    }

    public int KillAll(bool complete)
    {
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive)
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    private int ForEachMatch(EngineObject target, Op op)
    {
        var n = 0;

        // Completion callbacks may start new tweens; those are not part of this call.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || !Matches(t, target))
            {
                continue;
            }

            n++;
            switch (op)
            {
                case Op.Pause:
                    t.Pause();
                    break;
                case Op.Resume:
                    t.Play();
                    break;
                case Op.Kill:
                    t.Kill();
                    break;
                case Op.Complete:
                    t.Kill(complete: true);
                    break;
            }
        }

        return n;
    }

    /// <summary>A tween matches an object when its target is that object or any component of it.</summary>
    private static bool Matches(Tween t, EngineObject target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        return go is not null ? ReferenceEquals(t.TargetObject, go) : ReferenceEquals(t.Target, target);
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsFinished)
            {
                t.InSystem = false;
                continue;
            }

            _tweens[write++] = t;
        }

        if (write < _tweens.Count)
        {
            _tweens.RemoveRange(write, _tweens.Count - write);
        }
    }

    private enum Op
    {
        Pause,
        Resume,
        Kill,
        Complete,
    }
}
