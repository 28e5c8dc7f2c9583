using System.Numerics;

namespace Stage;

/// <summary>
/// Emits small pictures that fly, fall, grow or shrink and fade, drawn as camera-facing squares. Particles leave the
/// object's position within a cone about its up axis at the start speed, at a steady rate and in bursts, over cycles
/// of <see cref="Duration"/> seconds (one, or repeating when looping); each lives <see cref="StartLifetime"/> seconds.
/// The random choices come from <see cref="RandomSeed"/>, so a run plays the same every time.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Particle[] _particles = [];
    private int _count;
    private RandomSource _random = new(1);
    private double _emitDebt;
    private float _time;
    private bool _emitting;

    /// <summary>The length of one cycle in seconds.</summary>
    public float Duration = 5f;

    /// <summary>Whether cycles repeat; otherwise emission stops after one.</summary>
    public bool Looping = true;

    /// <summary>Whether the system plays when it first becomes active.</summary>
    public bool PlayOnStart = true;

    /// <summary>How many particles a second are emitted while playing.</summary>
    public float EmissionRate = 10f;

    /// <summary>Particles emitted at once at set times of each cycle.</summary>
    public List<ParticleBurst> Bursts = new();

    /// <summary>How long each particle lives, in seconds.</summary>
    public float StartLifetime = 2f;

    /// <summary>How fast particles leave, in units a second.</summary>
    public float StartSpeed = 2f;

    /// <summary>The size of a new particle, in world units.</summary>
    public float StartSize = 0.2f;

    /// <summary>The colour of a new particle.</summary>
    public Color StartColor = Color.White;

    /// <summary>The half angle in degrees of the cone about the object's up axis that particles leave in (0: straight up).</summary>
    public float ConeAngle = 25f;

    /// <summary>The size over a particle's life (time 0 to 1) as a factor of its start size; none keeps it.</summary>
    public AnimationCurve? SizeOverLifetime;

    /// <summary>The colour factor at the start of a particle's life, blended to <see cref="EndColor"/> at its end.</summary>
    public Color BeginColor = Color.White;

    /// <summary>The colour factor at the end of a particle's life.</summary>
    public Color EndColor = Color.White;

    /// <summary>How strongly the world's gravity (9.81 down) pulls particles: 0 not at all, 1 fully.</summary>
    public float GravityModifier;

    /// <summary>Whether particles move with the object or stay in the world.</summary>
    public ParticleSimulationSpace SimulationSpace = ParticleSimulationSpace.Local;

    /// <summary>The most particles alive at once; more are not emitted.</summary>
    public int MaxParticles = 1000;

    /// <summary>The seed of the random choices, taken again at each fresh <see cref="Play"/>.</summary>
    public int RandomSeed = 1;

    /// <summary>The picture of each particle; a plain square without one.</summary>
    public Texture2D? Texture;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>The number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>Whether the system emits or has live particles, and is not paused.</summary>
    public bool IsPlaying => (_emitting || _count > 0) && !IsPaused;

    /// <summary>Whether the system is emitting.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Whether the system is held where it is.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The time into the current cycle, in seconds.</summary>
    public float Time => _time;

    /// <summary>Starts emitting from the start of a cycle, or carries on after a pause.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }
        if (_emitting)
            return;
        _random = new RandomSource(RandomSeed);
        _time = 0f;
        _emitDebt = 0d;
        _emitting = true;
        EmitBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; the live particles play out their lives, or go at once when <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        IsPaused = false;
        if (clear)
            Clear();
    }

    /// <summary>Holds the particles and the emission where they are until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (IsPlaying)
            IsPaused = true;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _count < MaxParticles; i++)
            Spawn();
    }

    /// <summary>Moves the system on by <paramref name="delta"/> seconds (restoring a saved system runs it to its time).</summary>
    public void Simulate(float delta)
    {
        if (IsPaused || !(delta > 0f))
            return;
        Age(delta);
        if (_emitting)
            EmitOver(delta);
    }

    private void Age(float delta)
    {
        Vector3 gravity = new Vector3(0f, -9.81f, 0f) * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local)
            gravity = Transform.InverseTransformDirection(gravity);
        int i = 0;
        while (i < _count)
        {
            ref Particle p = ref _particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * delta;
            p.Position += p.Velocity * delta;
            Look(ref p);
            i++;
        }
    }

    private void EmitOver(float delta)
    {
        float from = _time;
        _time += delta;
        _emitDebt += Math.Max(0f, EmissionRate) * delta;
        int due = (int)Math.Floor(_emitDebt + 1e-6);
        _emitDebt = Math.Max(0d, _emitDebt - due);
        Emit(due);
        float cycle = MathF.Max(Duration, 1e-4f);
        EmitBursts(from, MathF.Min(_time, cycle));
        if (_time < cycle)
            return;
        if (!Looping)
        {
            _emitting = false;
            return;
        }
        _time -= cycle;
        EmitBursts(-1f, _time);
    }

    // Bursts whose time lies in (from, to].
    private void EmitBursts(float from, float to)
    {
        foreach (ParticleBurst burst in Bursts)
            if (burst is not null && burst.Time > from && burst.Time <= to)
                Emit(burst.Count);
    }

    private void Spawn()
    {
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(Math.Max(16, _particles.Length * 2), Math.Max(1, MaxParticles)));
        float angle = ConeAngle * MathX.Deg2Rad * MathF.Sqrt(_random.Value);
        float around = _random.Value * MathF.Tau;
        var direction = new Vector3(MathF.Sin(angle) * MathF.Cos(around), MathF.Cos(angle), MathF.Sin(angle) * MathF.Sin(around));
        ref Particle p = ref _particles[_count++];
        p = new Particle { Lifetime = MathF.Max(StartLifetime, 1e-4f), Velocity = direction * StartSpeed };
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            p.Position = Transform.Position;
            p.Velocity = Transform.TransformDirection(p.Velocity);
        }
        Look(ref p);
    }

    private void Look(ref Particle p)
    {
        float t = p.NormalizedAge;
        p.Size = StartSize * (SizeOverLifetime?.Evaluate(t) ?? 1f);
        p.Color = StartColor * Color.Lerp(BeginColor, EndColor, t);
    }

    internal override void EngineActivate()
    {
        StageApp.Current.GetSystem<ParticleWorld>().Register(this);
        if (PlayOnStart)
            Play();
    }

    internal override void EngineDeactivate() => StageApp.Current.FindSystem<ParticleWorld>()?.Unregister(this);
}
