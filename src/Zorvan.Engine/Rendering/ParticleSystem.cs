using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// Sparks, dust and glitter, simulated in game time (they freeze with the game) from a fixed pool, so a running
/// effect allocates nothing. Particles leave from the object's position in a cone around its up axis and live in
/// world space. The program draws them as camera-facing squares.
/// </summary>
public sealed class ParticleSystem : RenderComponent
{
    private Particle[] pool = [];
    private int alive;
    private float emitDebt;
    // Made with the system and seeded as it wakes, so that its first play allocates nothing; a copy makes its own.
    private GameRandom? random = new(0);
    private RenderWorld? shownIn;

    /// <summary>The most particles alive at once; extra emissions are dropped.</summary>
    /// <summary>Size of the pool, which is made anew at once (not as the system wakes or plays).</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = value;
            EnsurePool();
        }
    }

    private int maxParticles = 64;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles emitted at once each time the system starts playing.</summary>
    public int Burst { get; set; }

    public bool PlayOnStart { get; set; } = true;

    /// <summary>Keeps emitting at <see cref="EmissionRate"/> until stopped; otherwise stops after <see cref="Duration"/>.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of emission of a system that does not loop.</summary>
    public float Duration { get; set; } = 1f;

    public float MinLifetime { get; set; } = 0.5f;
    public float MaxLifetime { get; set; } = 1f;

    /// <summary>Start speed range in world units per second.</summary>
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 3f;

    /// <summary>Half-angle in degrees of the cone around the object's up axis; 180 sends particles every way.</summary>
    public float ConeAngle { get; set; } = 30f;

    /// <summary>Acceleration in world units per second squared (gravity is (0, -9.81, 0)).</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Size in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Seconds of its motion a particle is drawn long, as a streak along its velocity (speed lines); 0 draws a dot.</summary>
    public float StretchSeconds { get; set; }

    /// <summary>Additive particles glow (sparks); others cover what is behind them (dust).</summary>
    public bool Additive { get; set; }

    public bool IsPlaying { get; private set; }
    public float PlayTime { get; private set; }

    /// <summary>Particles alive now.</summary>
    public int AliveCount => alive;

    /// <summary>Whether anything is left to show or to emit.</summary>
    public bool IsAlive => alive > 0 || IsPlaying;

    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, alive);

    protected internal override void Awake()
    {
        // A copy made by Instantiate has a pool of its own (arrays are copied) and makes its random source here.
        EnsurePool();
        alive = 0;
        random ??= new GameRandom(0);
        random.Reseed(RenderWorld.Of(Scene).NextParticleSeed());
    }

    private protected override void OnCloned() => random = null;

    protected internal override void Start()
    {
        if (PlayOnStart)
            Play();
    }

    public void Play()
    {
        IsPlaying = true;
        PlayTime = 0f;
        emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => alive = 0;

    public void Emit(int count)
    {
        EnsurePool();
        random ??= new GameRandom(RenderWorld.Of(Scene).NextParticleSeed());
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count && alive < pool.Length; i++)
        {
            ref var p = ref pool[alive++];
            p.Position = origin;
            p.Velocity = Vector3.Transform(RandomDirection(), rotation) * random.Range(MinSpeed, MaxSpeed);
            p.Age = 0f;
            p.Lifetime = random.Range(MinLifetime, MaxLifetime);
            p.Size = StartSize;
            p.Color = StartColor;
        }
    }

    protected internal override void Update()
    {
        // Nothing but the drawing reads the particles: undrawn, only the effect's own clock runs.
        if (shownIn is { Drawn: false })
            RunClock(Time.DeltaTime, emits: false);
        else
            Simulate(Time.DeltaTime);
    }

    /// <summary>Advances the effect by <paramref name="seconds"/> of game time.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
            return;
        var gravity = Gravity;
        for (var i = 0; i < alive;)
        {
            ref var p = ref pool[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                // Keep live particles packed at the front: the last one takes this place.
                pool[i] = pool[--alive];
                continue;
            }
            p.Velocity += gravity * seconds;
            p.Position += p.Velocity * seconds;
            var life = p.Life;
            p.Size = StartSize + (EndSize - StartSize) * life;
            p.Color = Color.Lerp(StartColor, EndColor, life);
            i++;
        }
        RunClock(seconds, emits: true);
    }

    private void RunClock(float seconds, bool emits)
    {
        if (!IsPlaying || seconds <= 0f)
            return;
        PlayTime += seconds;
        if (emits)
        {
            emitDebt += EmissionRate * seconds;
            var due = (int)emitDebt;
            if (due > 0)
            {
                emitDebt -= due;
                Emit(due);
            }
        }
        if (!Looping && PlayTime >= Duration)
            IsPlaying = false;
    }

    private void EnsurePool()
    {
        if (pool.Length != MaxParticles)
        {
            var resized = new Particle[Math.Max(0, MaxParticles)];
            alive = Math.Min(alive, resized.Length);
            pool.AsSpan(0, alive).CopyTo(resized);
            pool = resized;
        }
    }

    private Vector3 RandomDirection()
    {
        // Uniform over the spherical cap of the cone around +y.
        var cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * VectorMath.DegToRad);
        var y = random!.Range(cosMax, 1f);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        var angle = random.Range(0f, 2f * MathF.PI);
        return new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
    }

    private protected override void Join(RenderWorld world)
    {
        shownIn = world;
        world.ParticleSystems.Add(this);
    }

    private protected override void Leave(RenderWorld world) => world.ParticleSystems.Remove(this);
}
