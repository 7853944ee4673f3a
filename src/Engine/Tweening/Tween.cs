namespace SprinkleStreet.Engine;

/// <summary>
/// One running change of a value over time, made by the tween extensions (<c>transform.TweenMove(...)</c>) or
/// <see cref="Tweens.To(Func{float}, Action{float}, float, float)"/>, configured fluently right after. The start
/// value is read when the tween actually starts (its first frame after the delay), so a tween made while
/// another one still moves the object continues from where that one left it. A tween made during a frame first
/// advances in the next frame; it runs on game time unless <see cref="SetUpdate"/> says otherwise, and ends
/// silently when its target is destroyed.
/// </summary>
public abstract class Tween
{
    // Frame steps add up in floating point; a play that is this close to its end counts as finished.
    private const double Epsilon = 1e-5;

    private readonly TweenSystem _system;
    private readonly EngineObject? _driven;
    private double _delayElapsed;
    private double _elapsed;
    private double _totalElapsed;
    private bool _delayDone;
    private bool _captured;
    private bool _paused;
    private bool _killed;
    private bool _complete;
    private int _version;

    private protected Tween(TweenSystem system, EngineObject? driven, float duration)
    {
        _system = system;
        _driven = driven;
        Target = driven;
        TargetObject = ObjectOf(driven);
        Duration = SafeNonNegative(duration);
        HoldFrame = system.Runtime.Clock.FrameCount;
        system.Add(this);
    }

    /// <summary>The object kill, pause and resume by object match (the tweened component, or the owner given).</summary>
    public EngineObject? Target { get; private set; }

    /// <summary>Seconds one play lasts (for a speed-based tween, known once it has started).</summary>
    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Plays in total; -1 plays forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; } = LoopType.Restart;

    public bool IsSpeedBased { get; private set; }

    public bool IsRelative { get; private set; }

    public bool UsesUnscaledTime { get; private set; }

    /// <summary>Plays finished so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Seconds played since the start value was taken, over all plays (the delay not counted).</summary>
    public float Elapsed => (float)_totalElapsed;

    /// <summary>Whether the delay is over and the start value has been taken.</summary>
    public bool IsStarted => _captured;

    /// <summary>Still to run or running: not killed, not finished, its target not destroyed.</summary>
    public bool IsActive => !_killed && !_complete && !TargetGone;

    public bool IsPlaying => IsActive && !_paused;

    public bool IsComplete => _complete;

    internal GameObject? TargetObject { get; private set; }

    /// <summary>Frame in which the tween was made or restarted: it does not advance in that frame.</summary>
    internal int HoldFrame { get; private set; }

    /// <summary>Does not advance in the current frame (a tween that starts now).</summary>
    internal void HoldThisFrame() => HoldFrame = _system.Runtime.Clock.FrameCount;

    internal bool InSystem { get; set; }

    internal bool IsFinished => _killed || _complete || TargetGone;

    private protected EngineRuntime Runtime => _system.Runtime;

    private bool TargetGone => (_driven is not null && _driven.IsDestroyed) || (Target is not null && Target.IsDestroyed);

    private Action? CompleteCallback { get; set; }

    private Action? StepCompleteCallback { get; set; }

    private Action? UpdateCallback { get; set; }

    // Configuration.
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = SafeNonNegative(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times in total (-1: forever), restarting or going back and forth.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Reads the duration as a speed: units per second for moves and scales, degrees per second for rotations.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (!_captured)
        {
            IsSpeedBased = speedBased;
        }

        return this;
    }

    /// <summary>Reads the target as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (!_captured)
        {
            IsRelative = relative;
        }

        return this;
    }

    /// <summary>Runs on real time, unaffected by the game speed (for menus shown while the game is paused).</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        UsesUnscaledTime = unscaledTime;
        return this;
    }

    /// <summary>Ties the tween to an owner: kill and pause by object match it, and its destruction ends the tween.</summary>
    public Tween SetTarget(EngineObject? owner)
    {
        Target = owner ?? _driven;
        TargetObject = ObjectOf(Target);
        return this;
    }

    /// <summary>Called once, after the final value has been applied.</summary>
    public Tween OnComplete(Action? callback)
    {
        CompleteCallback = callback;
        return this;
    }

    /// <summary>Called at the end of every play, the last one included (before <see cref="OnComplete"/>).</summary>
    public Tween OnStepComplete(Action? callback)
    {
        StepCompleteCallback = callback;
        return this;
    }

    /// <summary>Called every frame the tween applies a value.</summary>
    public Tween OnUpdate(Action? callback)
    {
        UpdateCallback = callback;
        return this;
    }

    // Control.
    public Tween Pause()
    {
        _paused = true;
        return this;
    }

    public Tween Play()
    {
        _paused = false;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> its final value is applied and completion is called first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        _version++;
        if (!complete)
        {
            _killed = true;
            return;
        }

        EnsureCaptured();
        var lastForward = Loops < 0 || LoopType == LoopType.Restart || Loops % 2 == 1;
        ApplyDirect(lastForward ? 1f : 0f);
        if (Loops > 0)
        {
            CompletedLoops = Loops;
        }

        _complete = true;
        Invoke(CompleteCallback, "OnComplete");
    }

    /// <summary>Rewinds to the start value and plays again from the beginning, delay included (also after it finished).</summary>
    public Tween Restart()
    {
        if (_killed || TargetGone)
        {
            return this;
        }

        _version++;
        if (_captured)
        {
            ApplyDirect(0f);
        }

        _delayElapsed = 0;
        _delayDone = false;
        _elapsed = 0;
        _totalElapsed = 0;
        CompletedLoops = 0;
        _complete = false;
        _paused = false;
        HoldFrame = _system.Runtime.Clock.FrameCount;
        if (!InSystem)
        {
            _system.Add(this);
        }

        return this;
    }

    // What each kind of tween does.

    /// <summary>Reads the start value and works out the end value (relative targets are offsets from the start).</summary>
    private protected abstract void Capture();

    /// <summary>How far the tween travels, in its own units, for speed-based durations.</summary>
    private protected abstract float Distance { get; }

    /// <summary>Applies the value at shaped progress <paramref name="eased"/> (exact start at 0, exact end at 1); <paramref name="raw"/> is the unshaped progress.</summary>
    private protected abstract void Apply(float eased, float raw);

    private protected static float Lerp(float a, float b, float t) => t == 1f ? b : (a * (1f - t)) + (b * t);

    private protected static System.Numerics.Vector3 Lerp(System.Numerics.Vector3 a, System.Numerics.Vector3 b, float t) =>
        t == 1f ? b : (a * (1f - t)) + (b * t);

    internal void Step(float gameDelta, float realDelta)
    {
        if (_paused || IsFinished)
        {
            return;
        }

        double dt = UsesUnscaledTime ? realDelta : gameDelta;
        if (!_delayDone)
        {
            _delayElapsed += dt;
            if (_delayElapsed + Epsilon < Delay)
            {
                return;
            }

            _delayDone = true;
            dt = Math.Max(0, _delayElapsed - Delay);
            var version = _version;
            EnsureCaptured();
            if (version != _version || IsFinished)
            {
                return;
            }
        }

        _elapsed += dt;
        _totalElapsed += dt;
        var startVersion = _version;
        while (_elapsed + Epsilon >= Duration)
        {
            // The end of a play is applied exactly before anyone hears about it.
            ApplyPlay(1f);
            CompletedLoops++;
            if (Loops > 0 && CompletedLoops >= Loops)
            {
                _complete = true;
                _totalElapsed = Math.Min(_totalElapsed, Duration * (double)Loops);
                Invoke(UpdateCallback, "OnUpdate");
                Invoke(StepCompleteCallback, "OnStepComplete");
                if (_version == startVersion && _complete)
                {
                    Invoke(CompleteCallback, "OnComplete");
                }

                return;
            }

            Invoke(StepCompleteCallback, "OnStepComplete");
            if (_version != startVersion || IsFinished)
            {
                return;
            }

            if (Duration <= 0f)
            {
                // A zero-length endless loop finishes one play per frame instead of spinning forever.
                _elapsed = 0;
                Invoke(UpdateCallback, "OnUpdate");
                return;
            }

            _elapsed -= Duration;
        }

        ApplyPlay((float)(_elapsed / Duration));
        Invoke(UpdateCallback, "OnUpdate");
    }

    private bool PlayIsForward(int play) => LoopType == LoopType.Restart || play % 2 == 0;

    /// <summary>Applies <paramref name="progress"/> of the current play (a back-and-forth play runs from the end value back).</summary>
    private void ApplyPlay(float progress) => ApplyDirect(PlayIsForward(CompletedLoops) ? progress : 1f - progress);

    private void ApplyDirect(float raw) => Apply(Easing.Evaluate(Ease, raw), raw);

    private void EnsureCaptured()
    {
        if (_captured)
        {
            return;
        }

        _captured = true;
        Capture();
        if (IsSpeedBased)
        {
            // Until now the duration held the speed.
            var speed = Duration;
            Duration = speed > 0f ? Distance / speed : 0f;
        }
    }

    private void Invoke(Action? callback, string what)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception ex)
        {
            _system.Runtime.ReportException(ex, $"tween {what} on {TargetObject?.Name ?? "(no target)"}");
        }
    }

    private static GameObject? ObjectOf(EngineObject? obj) => obj switch
    {
        GameObject go => go,
        Component c => c.GameObject,
        _ => null,
    };

    private static float SafeNonNegative(float v) => float.IsFinite(v) ? Math.Max(0f, v) : 0f;
}
