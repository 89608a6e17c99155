using System.Numerics;

namespace Burrow.Engine.Rendering.Particles;

/// <summary>
/// Emits coloured quads or small cubes from its object's position: <see cref="Bursts"/> at set times and
/// <see cref="EmissionRate"/> per second for <see cref="Duration"/> seconds (over again when looping). Each particle
/// flies out within <see cref="SpreadAngle"/> of the object's up axis at a speed in the start range, falls with
/// <see cref="GravityModifier"/> × 9.81, and lives a lifetime in its range while its size and colour go from the start
/// values to the end values. Particles live in world space, so moving the emitter leaves them where they are.
/// Runs on scaled time. The particles are a fixed pool of <see cref="MaxParticles"/>: once full, new ones are skipped,
/// and nothing is allocated while playing. <see cref="Detach"/> lets an effect outlive the object it was on.
/// </summary>
public sealed class ParticleSystem : Objects.Behaviour, IRegistryMember
{
    public const float Gravity = 9.81f;

    private Particle[] _particles = new Particle[64];
    private ParticleBurst[] _bursts = Array.Empty<ParticleBurst>();
    private int _count;
    private float _time;
    private float _emitDebt;
    private int _nextBurst;
    private bool _emitting;
    private uint _random = 0x9E3779B9u;

    public ParticleShape Shape { get; set; } = ParticleShape.Quad;

    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            if (value < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a particle system holds at least one particle");
            }

            if (value != _particles.Length)
            {
                Array.Resize(ref _particles, value);
                _count = Math.Min(_count, value);
            }
        }
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public float EmissionRate { get; set; }

    /// <summary>Bursts of each cycle; the list is copied, sorted by time.</summary>
    public IReadOnlyList<ParticleBurst> Bursts
    {
        get => _bursts;
        set
        {
            var copy = new ParticleBurst[value.Count];
            for (var i = 0; i < copy.Length; i++)
            {
                copy[i] = value[i];
            }

            Array.Sort(copy, static (a, b) => a.Time.CompareTo(b.Time));
            _bursts = copy;
        }
    }

    public Vector2 StartSpeed { get; set; } = new(2f, 4f);

    public Vector2 Lifetime { get; set; } = new(0.6f, 1f);

    public float StartSize { get; set; } = 0.15f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float GravityModifier { get; set; } = 1f;

    /// <summary>Half-angle in degrees of the cone around the object's up axis (180: every direction).</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Particles start inside a sphere of this radius around the object.</summary>
    public float EmitRadius { get; set; }

    public ParticleStopAction StopAction { get; set; }

    /// <summary>Playing: emitting, or particles of the last emission still alive.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Size of a particle at a point of its life.</summary>
    public float SizeAt(float lifeFraction) => MathUtil.Lerp(StartSize, EndSize, lifeFraction);

    public Color ColorAt(float lifeFraction) => Color.Lerp(StartColor, EndColor, lifeFraction);

    /// <summary>Starts a new cycle from time 0 (live particles stay).</summary>
    public void Play()
    {
        _time = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        _emitting = true;
        IsPlaying = true;
        EmitBurstsUpTo(0f);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            _count = 0;
        }
    }

    public void Clear() => _count = 0;

    /// <summary>
    /// Moves the system to the scene root at its world pose, so it keeps playing when its former parent is destroyed,
    /// and makes it destroy itself once finished.
    /// </summary>
    public void Detach()
    {
        Transform.SetParent(null, true);
        StopAction = ParticleStopAction.Destroy;
    }

    /// <summary>Advances emission and particles by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (!IsPlaying || dt <= 0f)
        {
            return;
        }

        if (_emitting)
        {
            Emit(dt);
        }

        var fall = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }

        if (!_emitting && _count == 0)
        {
            Finish();
        }
    }

    protected internal override void Awake() => _random = (uint)Runtime.Random.Range(1, int.MaxValue);

    /// <summary>Place in <see cref="RenderRegistry.ParticleSystems"/>, −1 while not in it.</summary>
    int IRegistryMember.RegistryIndex { get; set; } = -1;

    protected internal override void OnEnable()
    {
        Runtime.RenderRegistry.Add(this);
        if (PlayOnAwake && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Runtime.RenderRegistry.Remove(this);

    protected internal override void Update() => Simulate(Runtime.Clock.DeltaTime);

    private void Emit(float dt)
    {
        var start = _time;
        _time += dt;
        _emitDebt += EmissionRate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Spawn();
        }

        if (_time >= Duration)
        {
            EmitBurstsUpTo(Duration);
            if (Looping && Duration > 0f)
            {
                _time -= Duration * MathF.Floor(_time / Duration);
                _nextBurst = 0;
                EmitBurstsUpTo(_time);
            }
            else
            {
                _emitting = false;
            }
        }
        else if (start < _time)
        {
            EmitBurstsUpTo(_time);
        }
    }

    private void EmitBurstsUpTo(float time)
    {
        while (_nextBurst < _bursts.Length && _bursts[_nextBurst].Time <= time)
        {
            for (var k = 0; k < _bursts[_nextBurst].Count; k++)
            {
                Spawn();
            }

            _nextBurst++;
        }
    }

    private void Spawn()
    {
        if (_count == _particles.Length)
        {
            return;
        }

        var up = Transform.Up;
        var direction = RandomInCone(up);
        ref var p = ref _particles[_count++];
        p.Position = Transform.Position + (EmitRadius > 0f ? RandomInSphere() * EmitRadius : Vector3.Zero);
        p.Velocity = direction * MathUtil.Lerp(StartSpeed.X, StartSpeed.Y, NextFloat());
        p.Age = 0f;
        p.Lifetime = Math.Max(0.01f, MathUtil.Lerp(Lifetime.X, Lifetime.Y, NextFloat()));
    }

    private void Finish()
    {
        IsPlaying = false;
        switch (StopAction)
        {
            case ParticleStopAction.Destroy:
                Destroy(GameObject);
                break;
            case ParticleStopAction.Disable:
                GameObject.SetActive(false);
                break;
        }
    }

    private Vector3 RandomInCone(Vector3 axis)
    {
        var cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathUtil.Deg2Rad);
        var cos = MathUtil.Lerp(cosMax, 1f, NextFloat());
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        var phi = NextFloat() * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, helper));
        var v = Vector3.Cross(axis, u);
        return (axis * cos) + (u * (sin * MathF.Cos(phi))) + (v * (sin * MathF.Sin(phi)));
    }

    private Vector3 RandomInSphere()
    {
        var d = RandomInCone(Vector3.UnitY);
        return d * MathF.Cbrt(NextFloat());
    }

    private float NextFloat()
    {
        // xorshift32: cheap and owned by the system, so effects do not shift the game's random sequence per frame.
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / 16777216f);
    }
}
