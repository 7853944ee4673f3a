using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// A particle effect simulated by the engine once per frame and drawn by the window from <see cref="Particles"/>.
/// Emission comes from bursts and a steady rate during each cycle of <see cref="Duration"/> seconds (repeated while
/// <see cref="Looping"/>); particles start inside a disc or box around the object, fly along <see cref="Direction"/>
/// within <see cref="SpreadAngle"/>, fall with <see cref="Gravity"/>, slow with <see cref="Drag"/>, and fade and
/// resize over their life. Draws come from the run's seeded random source, so a seeded run repeats exactly.
/// A system plays by itself when it starts (unless <see cref="PlayOnAwake"/> is off or it was told otherwise
/// first), again each time it is re-enabled, and is cleared when disabled.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] _particles = [];
    private State[] _state = [];
    private bool[] _burstFired = [];
    private int _count;
    private float _time;
    private float _emitDebt;
    private Vector3 _lastEmitterPosition;
    private bool _hasLastEmitterPosition;
    private bool _toldBeforeStart;
    private bool _started;
    private ParticleSimulationSpace _space;
    private int _maxParticles = 200;

    public ParticleSystem()
    {
        Style = ParticlePreset.Burst;
    }

    /// <summary>A system set up as <paramref name="preset"/>, ready to add to an object.</summary>
    public static ParticleSystem FromPreset(ParticlePreset preset) => new() { Style = preset };

    /// <summary>The preset last applied; setting one overwrites every setting (adjust single ones after).</summary>
    public ParticlePreset Style
    {
        get;
        set
        {
            field = value;
            ParticlePresets.Apply(this, value);
        }
    }

    // Timing.

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Steps on real time, so the effect keeps going while the game is paused or slowed.</summary>
    public bool UseUnscaledTime { get; set; }

    // Emission.

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    public List<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>The most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    /// <summary>Particles start at a random point of a disc of this radius (local units) around the object...</summary>
    public float ShapeRadius { get; set; }

    /// <summary>...or, when this has both sides above zero, of a box of this size (local units) centred on it.</summary>
    public Vector2 EmitBox { get; set; }

    /// <summary>Direction of flight in the object's space (turned with it).</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>Width in degrees of the cone around <see cref="Direction"/> (360: every way).</summary>
    public float SpreadAngle { get; set; } = 360f;

    // Start values.

    public ParticleRange StartLifetime { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public ParticleRange StartSpeed { get; set; } = 1f;

    /// <summary>World units (not scaled by the object).</summary>
    public ParticleRange StartSize { get; set; } = 0.2f;

    /// <summary>Degrees.</summary>
    public ParticleRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public ParticleRange AngularVelocity { get; set; } = 0f;

    /// <summary>Each particle takes one of these at random; none gives white.</summary>
    public List<Color> Colors { get; set; } = [];

    public ParticleShape Shape { get; set; }

    /// <summary>The picture of each particle when <see cref="Shape"/> is <see cref="ParticleShape.Sprite"/>.</summary>
    public Sprite? Sprite { get; set; }

    // Over the particle's life.

    /// <summary>Downward pull in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Speed lost per second, as a rate (1 loses about 63% in a second).</summary>
    public float Drag { get; set; }

    /// <summary>Whether a particle fades out towards the end of its life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Fraction of its life (0..1) at which the fade-out begins.</summary>
    public float FadeOutStart { get; set; } = 0.5f;

    public ParticleSizeCurve SizeOverLifetime { get; set; }

    /// <summary>
    /// Whether particles stay in the world or follow the object. Changing it clears the particles alive,
    /// since their positions were kept in the other space.
    /// </summary>
    public ParticleSimulationSpace SimulationSpace
    {
        get => _space;
        set
        {
            if (_space != value)
            {
                _space = value;
                _count = 0;
            }
        }
    }

    // State.

    /// <summary>The live particles, oldest first, as of the last step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public int ParticleCount => _count;

    /// <summary>Whether it is emitting (between Play and Stop, or the end of a cycle that does not loop).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether it is playing or has particles left.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => _time;

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already playing.</summary>
    public void Play()
    {
        _toldBeforeStart |= !_started;
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        _time = 0f;
        _emitDebt = 0f;
        _hasLastEmitterPosition = false;
        ResetBursts();
    }

    /// <summary>Stops emitting; the particles alive live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _toldBeforeStart |= !_started;
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every particle alive (emission carries on if playing).</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (up to the cap).</summary>
    public void Emit(int count)
    {
        if (count <= 0 || GameObject.IsDestroyed)
        {
            return;
        }

        var world = Transform.LocalToWorld;
        var position = world.Translation;
        for (var i = 0; i < count && EmitOne(world, position); i++)
        {
        }

        RefreshView(world);
    }

    protected internal override void OnEnable()
    {
        if (_started && PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void Start()
    {
        _started = true;

        // Waiting until Start lets code that adds the system set it up (or play it) in the same frame.
        if (PlayOnAwake && !_toldBeforeStart)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        _count = 0;
    }

    protected internal override void LateUpdate()
    {
        var dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Step(dt);
    }

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds: ages and moves particles, then emits.</summary>
    internal void Step(float dt)
    {
        var world = Transform.LocalToWorld;
        if (dt > 0f)
        {
            Simulate(dt, world);
            if (IsPlaying)
            {
                Emission(dt, world);
            }
        }

        RefreshView(world);
    }

    private void Simulate(float dt, in Matrix4x4 world)
    {
        var gravity = new Vector3(0, -Gravity * dt, 0);
        if (_space == ParticleSimulationSpace.Local)
        {
            // Gravity pulls down in the world whichever way the object is turned.
            Matrix4x4.Invert(world, out var toLocal);
            gravity = Vector3.TransformNormal(gravity, toLocal);
        }

        var keep = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var s = ref _state[i];
            s.Age += dt;
            if (s.Age >= s.Lifetime)
            {
                continue;
            }

            s.Velocity = (s.Velocity + gravity) * keep;
            s.Position += s.Velocity * dt;
            s.Rotation += s.AngularVelocity * dt;

            // Keep order (oldest first) so particles do not jump in front of one another as others die.
            if (kept != i)
            {
                _state[kept] = s;
            }

            kept++;
        }

        _count = kept;
    }

    private void Emission(float dt, in Matrix4x4 world)
    {
        var duration = MathF.Max(Duration, 1e-3f);
        var position = world.Translation;
        var from = _hasLastEmitterPosition ? _lastEmitterPosition : position;
        var remaining = dt;
        while (remaining > 0f && IsPlaying)
        {
            var step = MathF.Min(remaining, duration - _time);
            _time += step;
            remaining -= step;

            // Steady emission, spread along the path the object moved this frame so a moving stream stays even.
            _emitDebt += EmissionRate * step;
            var n = (int)_emitDebt;
            _emitDebt -= n;
            for (var k = 0; k < n; k++)
            {
                if (!EmitOne(world, Vector3.Lerp(from, position, (k + 1f) / n)))
                {
                    break;
                }
            }

            if (_burstFired.Length != Bursts.Count)
            {
                // Bursts added while playing join this cycle.
                Array.Resize(ref _burstFired, Bursts.Count);
            }

            for (var b = 0; b < Bursts.Count; b++)
            {
                if (!_burstFired[b] && Bursts[b].Time <= _time + 1e-5f)
                {
                    _burstFired[b] = true;
                    for (var k = 0; k < Bursts[b].Count && EmitOne(world, position); k++)
                    {
                    }
                }
            }

            if (_time >= duration - 1e-6f)
            {
                if (Looping)
                {
                    _time = 0f;
                    ResetBursts();
                }
                else
                {
                    IsPlaying = false;
                }
            }
        }

        _lastEmitterPosition = position;
        _hasLastEmitterPosition = true;
    }

    private bool EmitOne(in Matrix4x4 world, Vector3 emitterPosition)
    {
        if (_count >= _maxParticles)
        {
            return false;
        }

        EnsureCapacity(_count + 1);
        var random = Runtime.Random;

        var offset = EmitBox.X > 0f && EmitBox.Y > 0f
            ? new Vector2((random.NextSingle() - 0.5f) * EmitBox.X, (random.NextSingle() - 0.5f) * EmitBox.Y)
            : PointInDisc(random, ShapeRadius);
        var heading = Direction.LengthSquared() > 0f ? MathF.Atan2(Direction.Y, Direction.X) : MathF.PI / 2f;
        var angle = heading + ((random.NextSingle() - 0.5f) * Math.Clamp(SpreadAngle, 0f, 360f) * (MathF.PI / 180f));
        var velocity = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * StartSpeed.Pick(random);

        ref var s = ref _state[_count];
        if (_space == ParticleSimulationSpace.Local)
        {
            s.Position = new Vector3(offset, 0);
            s.Velocity = velocity;
        }
        else
        {
            var localOffset = Vector3.TransformNormal(new Vector3(offset, 0), world);
            s.Position = emitterPosition + localOffset;
            var turned = Vector3.TransformNormal(velocity, world);
            s.Velocity = turned.LengthSquared() > 0f ? Vector3.Normalize(turned) * velocity.Length() : velocity;
        }

        s.Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(random));
        s.Age = 0f;
        s.StartSize = MathF.Max(0f, StartSize.Pick(random));
        s.Rotation = StartRotation.Pick(random);
        s.AngularVelocity = AngularVelocity.Pick(random);
        s.StartColor = Colors.Count == 0 ? Color.White : Colors[random.Next(Colors.Count)];
        s.Shape = Shape;
        _count++;
        return true;
    }

    private static Vector2 PointInDisc(Random random, float radius)
    {
        if (radius <= 0f)
        {
            return Vector2.Zero;
        }

        var a = random.NextSingle() * MathF.Tau;
        var r = radius * MathF.Sqrt(random.NextSingle());
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }

    private void RefreshView(in Matrix4x4 world)
    {
        var local = _space == ParticleSimulationSpace.Local;
        var fadeStart = Math.Clamp(FadeOutStart, 0f, 0.999f);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var s = ref _state[i];
            var t = Math.Clamp(s.Age / s.Lifetime, 0f, 1f);
            var color = s.StartColor;
            if (FadeOut && t > fadeStart)
            {
                var f = (t - fadeStart) / (1f - fadeStart);
                color = color.WithAlpha(color.A * (1f - (f * f * (3f - (2f * f)))));
            }

            ref var p = ref _particles[i];
            p.Position = local ? Vector3.Transform(s.Position, world) : s.Position;
            p.Velocity = local ? Vector3.TransformNormal(s.Velocity, world) : s.Velocity;
            p.Size = s.StartSize * SizeFactor(SizeOverLifetime, t);
            p.Rotation = s.Rotation;
            p.Color = color;
            p.Age = s.Age;
            p.Lifetime = s.Lifetime;
            p.Shape = s.Shape;
        }
    }

    private static float SizeFactor(ParticleSizeCurve curve, float t) => curve switch
    {
        ParticleSizeCurve.Grow => MathF.Sqrt(t),
        ParticleSizeCurve.Shrink => 1f - (t * t),
        ParticleSizeCurve.GrowThenShrink => MathF.Sin(MathF.PI * t),
        _ => 1f,
    };

    private void ResetBursts()
    {
        if (_burstFired.Length != Bursts.Count)
        {
            _burstFired = new bool[Bursts.Count];
        }
        else
        {
            Array.Clear(_burstFired);
        }
    }

    private void EnsureCapacity(int needed)
    {
        if (_state.Length >= needed)
        {
            return;
        }

        var size = Math.Min(Math.Max(needed, Math.Max(16, _state.Length * 2)), Math.Max(needed, _maxParticles));
        Array.Resize(ref _state, size);
        Array.Resize(ref _particles, size);
    }

    /// <summary>What the simulation keeps per particle, in the simulation space.</summary>
    private struct State
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float StartSize;
        public float Rotation;
        public float AngularVelocity;
        public Color StartColor;
        public ParticleShape Shape;
    }
}
