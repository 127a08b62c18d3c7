using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>A value picked uniformly between two bounds (both equal for a constant).</summary>
public readonly record struct FloatRange(float min, float max)
{
    public FloatRange(float value) : this(value, value)
    {
    }

    public static implicit operator FloatRange(float value) => new(value);
}

/// <summary>A value that goes linearly from <see cref="start"/> at a particle's birth to <see cref="end"/> at its death.</summary>
public readonly record struct OverLifetime<T>(T start, T end);

/// <summary>The directions particles leave in.</summary>
public enum ParticleShape
{
    /// <summary>Around the emitter's up direction, within ± <see cref="ParticleSystem.shapeAngle"/> degrees.</summary>
    Cone,

    /// <summary>In every direction.</summary>
    Circle,
}

/// <summary>Where live particles are kept.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles stay where they were emitted when the emitter moves.</summary>
    World,

    /// <summary>Particles move along with the emitter's position.</summary>
    Local,
}

/// <summary>One live particle, as the host draws it: world position, size in world units, colour and rotation.</summary>
public struct Particle
{
    /// <summary>World position (z is the emitter's depth).</summary>
    public Vector3 position;

    /// <summary>World units per second.</summary>
    public Vector2 velocity;

    /// <summary>Current size in world units (start size × the size over lifetime).</summary>
    public float size;

    public float startSize;

    /// <summary>Current colour (start colour × the colour over lifetime).</summary>
    public Color color;

    /// <summary>Degrees about the screen normal.</summary>
    public float rotation;

    /// <summary>Degrees per second.</summary>
    public float angularVelocity;

    /// <summary>Seconds since the particle was emitted.</summary>
    public float age;

    /// <summary>Seconds the particle lives.</summary>
    public float lifetime;

    /// <summary>Offset from the emitter, for local simulation.</summary>
    internal Vector2 offset;
}

/// <summary>How many particles an emitter makes while it plays.</summary>
public sealed class EmissionSettings
{
    public bool enabled = true;

    /// <summary>Particles per second.</summary>
    public float rateOverTime = 10f;

    /// <summary>Particles per world unit the emitter moves (trails behind a moving tool).</summary>
    public float rateOverDistance;
}

/// <summary>
/// An emitter of particles by time and by distance moved, with lifetime, speed, gravity, size and colour over life, in a pooled
/// buffer of <see cref="maxParticles"/>. It adds a <see cref="ParticleRenderer"/> (the sorting place) beside it; the host draws <see cref="Live"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    Particle[] _pool = [];
    int _count;
    int _maxParticles = 100;
    bool _playing;
    float _timeCarry;
    float _distanceCarry;
    Vector3 _lastEmitterPosition;
    System.Random? _random;
    ParticleRenderer? _renderer;

    /// <summary>Starts playing when the object is activated.</summary>
    public bool playOnAwake = true;

    public readonly EmissionSettings emission = new();

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange startLifetime = 1f;

    /// <summary>World units per second.</summary>
    public FloatRange startSpeed = 1f;

    /// <summary>World units.</summary>
    public FloatRange startSize = 0.2f;

    /// <summary>Degrees.</summary>
    public FloatRange startRotation = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange angularVelocity = 0f;

    public Color startColor = Color.white;

    /// <summary>Acceleration in world units per second squared (for example (0, -9.8)).</summary>
    public Vector2 gravity;

    /// <summary>Multiplier of the start size from birth to death.</summary>
    public OverLifetime<float> sizeOverLifetime = new(1f, 1f);

    /// <summary>Multiplier of the start colour (with alpha) from birth to death.</summary>
    public OverLifetime<Color> colorOverLifetime = new(Color.white, Color.white);

    public ParticleShape shape = ParticleShape.Cone;

    /// <summary>Half the cone's opening, in degrees.</summary>
    public float shapeAngle = 25f;

    /// <summary>Particles start at random points within this distance of the emitter (world units).</summary>
    public float shapeRadius;

    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.World;

    /// <summary>Advances by real time (for overlays that keep running while the game is suspended).</summary>
    public bool useUnscaledTime;

    /// <summary>Seed of the system's own random numbers; 0 derives one from the object (so runs repeat).</summary>
    public int randomSeed;

    /// <summary>The most particles alive at once; the buffer has exactly this size.</summary>
    public int maxParticles
    {
        get => _maxParticles;
        set
        {
            value = Math.Max(0, value);
            if (value == _maxParticles)
            {
                return;
            }
            _maxParticles = value;
            if (_pool.Length > 0)
            {
                var pool = new Particle[value];
                _count = Math.Min(_count, value);
                Array.Copy(_pool, pool, _count);
                _pool = pool;
            }
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>: the system is emitting.</summary>
    public bool isPlaying => _playing;

    public int particleCount => _count;

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive() => _playing || _count > 0;

    /// <summary>The live particles, oldest first; valid until the system next changes.</summary>
    public ReadOnlySpan<Particle> Live => new(_pool, 0, _count);

    /// <summary>Copies the live particles into a buffer; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        var n = Math.Min(buffer.Length, _count);
        Array.Copy(_pool, buffer, n);
        return n;
    }

    /// <summary>The renderer that gives the particles their sprite and sorting place.</summary>
    public ParticleRenderer renderer => _renderer ??= gameObject.GetComponent<ParticleRenderer>() ?? gameObject.AddComponent<ParticleRenderer>();

    /// <summary>The particles' picture (see <see cref="ParticleRenderer.sprite"/>).</summary>
    public Sprite? sprite
    {
        get => renderer.sprite;
        set => renderer.sprite = value;
    }

    public string sortingLayerName
    {
        get => renderer.sortingLayerName;
        set => renderer.sortingLayerName = value;
    }

    public int sortingOrder
    {
        get => renderer.sortingOrder;
        set => renderer.sortingOrder = value;
    }

    internal override void OnAttached() => renderer.System = this;

    /// <summary>Starts emitting (particles already alive carry on).</summary>
    public void Play()
    {
        if (_playing)
        {
            return;
        }
        _playing = true;
        _timeCarry = 0f;
        _distanceCarry = 0f;
        _lastEmitterPosition = transform.position;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _playing = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles at once at the emitter, playing or not.</summary>
    public void Emit(int count)
    {
        var at = transform.position;
        for (var i = 0; i < count && Spawn(at); i++)
        {
        }
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        _playing = false;
        Clear();
    }

    protected internal override void Update() => Simulate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    void Simulate(float dt)
    {
        var emitter = transform.position;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                continue;
            }
            p.velocity += gravity * dt;
            p.offset += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            var life = p.lifetime > 0 ? p.age / p.lifetime : 1f;
            p.size = p.startSize * (sizeOverLifetime.start + (sizeOverLifetime.end - sizeOverLifetime.start) * life);
            p.color = startColor * Color.Lerp(colorOverLifetime.start, colorOverLifetime.end, life);
            p.position = simulationSpace == ParticleSimulationSpace.Local
                ? new Vector3(emitter.X + p.offset.X, emitter.Y + p.offset.Y, emitter.Z)
                : new Vector3(p.offset, emitter.Z);
            if (kept != i)
            {
                _pool[kept] = p;
            }
            kept++;
        }
        _count = kept;

        if (_playing && emission.enabled)
        {
            _timeCarry += dt * Math.Max(0f, emission.rateOverTime);
            var byTime = (int)_timeCarry;
            _timeCarry -= byTime;
            for (var i = 0; i < byTime && Spawn(emitter); i++)
            {
            }

            var moved = emitter - _lastEmitterPosition;
            var distance = new Vector2(moved.X, moved.Y).Length();
            _distanceCarry += distance * Math.Max(0f, emission.rateOverDistance);
            var byDistance = (int)_distanceCarry;
            _distanceCarry -= byDistance;
            for (var i = 1; i <= byDistance; i++)
            {
                // spread along the way the emitter went this frame, so a fast tool leaves an even trail
                if (!Spawn(_lastEmitterPosition + moved * (i / (float)byDistance)))
                {
                    break;
                }
            }
        }
        _lastEmitterPosition = emitter;
    }

    bool Spawn(Vector3 at)
    {
        if (_pool.Length != _maxParticles)
        {
            var pool = new Particle[_maxParticles];
            _count = Math.Min(_count, _maxParticles);
            Array.Copy(_pool, pool, _count);
            _pool = pool;
        }
        if (_count >= _maxParticles)
        {
            return false;
        }
        _random ??= new System.Random(randomSeed != 0 ? randomSeed : unchecked((int)gameObject.Serial * 7919 + 17));

        var degrees = shape == ParticleShape.Circle
            ? Pick(new FloatRange(0f, 360f))
            : transform.rotation + 90f + Pick(new FloatRange(-shapeAngle, shapeAngle));
        var rad = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var start = new Vector2(at.X, at.Y);
        if (shapeRadius > 0f)
        {
            var a = Pick(new FloatRange(0f, MathF.Tau));
            start += new Vector2(MathF.Cos(a), MathF.Sin(a)) * (shapeRadius * MathF.Sqrt(Pick(new FloatRange(0f, 1f))));
        }
        var emitter = transform.position;
        var size = Pick(startSize);

        ref var p = ref _pool[_count++];
        p = new Particle
        {
            velocity = direction * Pick(startSpeed),
            startSize = size,
            size = size * sizeOverLifetime.start,
            color = startColor * colorOverLifetime.start,
            rotation = Pick(startRotation),
            angularVelocity = Pick(angularVelocity),
            lifetime = Math.Max(0f, Pick(startLifetime)),
            offset = simulationSpace == ParticleSimulationSpace.Local ? start - new Vector2(emitter.X, emitter.Y) : start,
            position = new Vector3(start, at.Z),
        };
        return true;
    }

    float Pick(FloatRange r) => r.min == r.max ? r.min : r.min + (float)_random!.NextDouble() * (r.max - r.min);
}

/// <summary>
/// Sorting place and picture of a system's particles: each is drawn centred on its position in a square of its size (world units),
/// rotated and tinted; the sprite fits the square keeping its aspect, and without one a soft round dot is drawn.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    public Sprite? sprite;

    /// <summary>The system on the same object whose particles this draws.</summary>
    public ParticleSystem? System { get; internal set; }
}
