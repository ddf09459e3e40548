using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A simple emitter of round particles. While playing it emits <see cref="EmissionRate"/> particles
/// a second (and <see cref="Burst"/> at once when it starts) from the object's position, in a cone
/// around <see cref="Direction"/>. Particles live in world space for <see cref="Lifetime"/> game
/// seconds, fall with <see cref="Gravity"/>, and blend size and colour from start to end over their life.
/// Timed <see cref="Bursts"/> go off at their times in each run of <see cref="Duration"/> (every run of a looping system).
/// A system that does not loop stops emitting after <see cref="Duration"/> and stops playing when its
/// last particle dies. With <see cref="PlayOnAwake"/> it starts before its first update.
/// </summary>
public sealed class ParticleSystem : Renderer, IColorTarget
{
    [NonSerialized] private List<Particle> _particles = new();
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _emitting;
    [NonSerialized] private bool _toldToPlayOrStop;
    [NonSerialized] private float _elapsed;
    [NonSerialized] private float _emitDebt;
    [NonSerialized] private float _cycle;

    /// <summary>Tint multiplied with the colour over life.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the system starts playing by itself before its first update.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Whether emission goes on past <see cref="Duration"/>.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds of emission of a system that does not loop.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles emitted per game second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once each time the system starts playing.</summary>
    public int Burst { get; set; }

    /// <summary>Bursts at times within each run of the duration.</summary>
    public List<ParticleBurst> Bursts { get; set; } = new();

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Starting speed in world units a second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Random part of the speed, 0 to 1: speeds fall between Speed × (1 − v) and Speed.</summary>
    public float SpeedVariation { get; set; }

    /// <summary>The middle of the cone particles are emitted in.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>Width of the emission cone in degrees (360 emits in every direction).</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Diameter of a particle when born.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Diameter of a particle when it dies.</summary>
    public float EndSize { get; set; } = 0.2f;

    /// <summary>Colour of a particle when born.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour of a particle when it dies.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration of every particle in world units a second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The most particles alive at once; emission waits while the system is full.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>Whether the system is playing (emitting, or a finished run's particles still alive).</summary>
    public bool IsPlaying => _playing;

    /// <summary>Whether new particles are being emitted.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _particles.Count;

    /// <summary>Starts (or restarts) emission; the burst is emitted now. Child systems play too unless told otherwise.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Systems(withChildren))
        {
            system._toldToPlayOrStop = true;
            system._playing = true;
            system._emitting = true;
            system._elapsed = 0f;
            system._emitDebt = 0f;
            system._cycle = 0f;
            if (system.Burst > 0) system.Emit(system.Burst);
            system.FireBursts(-1f, 0f);
        }
    }

    /// <summary>Stops emission; live particles finish their life unless <paramref name="clear"/> is set. Child systems stop too unless told otherwise.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Systems(withChildren))
        {
            system._toldToPlayOrStop = true;
            system._playing = false;
            system._emitting = false;
            if (clear) system._particles.Clear();
        }
    }

    /// <summary>Removes every live particle (of the child systems too unless told otherwise).</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Systems(withChildren)) system._particles.Clear();
    }

    /// <summary>Emits a number of particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var origin = transform.Position;
        var random = gameObject.World.Random;
        var direction = Direction.LengthSquared() > 1e-8f ? Vector2.Normalize(Direction) : Vector2.UnitY;
        float baseAngle = MathF.Atan2(direction.Y, direction.X);
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            float spread = Math.Clamp(SpreadAngle, 0f, 360f) * MathF.PI / 180f;
            float angle = baseAngle + (random.Value - 0.5f) * spread;
            float speed = Speed * (1f - Math.Clamp(SpeedVariation, 0f, 1f) * random.Value);
            _particles.Add(new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Math.Max(Lifetime, 1e-3f),
            });
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (PlayOnAwake && !_toldToPlayOrStop) Play(withChildren: false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Age(dt);
        if (_emitting)
        {
            _elapsed += dt;
            _emitDebt += EmissionRate * dt;
            int due = (int)_emitDebt;
            _emitDebt -= due;
            if (due > 0) Emit(due);
            StepBursts(dt);
            if (!Loop && _elapsed >= Duration) _emitting = false;
        }
        if (_playing && !_emitting && _particles.Count == 0) _playing = false;
    }

    private void StepBursts(float dt)
    {
        float before = _cycle;
        _cycle += dt;
        float length = MathF.Max(Duration, 1e-3f);
        FireBursts(before, MathF.Min(_cycle, length));
        // A looping system starts its next run, with its bursts, where the last one ended.
        while (Loop && _cycle >= length)
        {
            _cycle -= length;
            FireBursts(-1f, _cycle);
        }
    }

    // Emits the bursts due after one time of the run and up to another (a time below 0 takes in time 0).
    private void FireBursts(float after, float upTo)
    {
        foreach (var burst in Bursts)
        {
            for (int k = 0; k < Math.Max(burst.Cycles, 1); k++)
            {
                float at = burst.Time + k * MathF.Max(burst.Interval, 0f);
                if (at > after && at <= upTo && burst.Count > 0) Emit(burst.Count);
            }
        }
    }

    private void Age(float dt)
    {
        var gravity = Gravity;
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
    }

    /// <inheritdoc />
    protected override void Submit(DrawPass pass)
    {
        foreach (var p in _particles)
        {
            float t = p.Age / p.Lifetime;
            float size = StartSize + (EndSize - StartSize) * t;
            if (size <= 0f) continue;
            var color = Color.Lerp(StartColor, EndColor, t) * Color;
            Add(pass, DrawCommand.Circle(Matrix3x2.CreateTranslation(p.Position), size / 2f, color));
        }
    }

    private IEnumerable<ParticleSystem> Systems(bool withChildren) =>
        withChildren ? GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];
}
