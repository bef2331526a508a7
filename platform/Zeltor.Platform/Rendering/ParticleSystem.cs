using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Emits and simulates small billboards: emission rate and bursts, lifetime, speed, size and colour over life, gravity. Particles live in a pool that grows to the largest count seen and is then reused.</summary>
public sealed class ParticleSystem : Renderer
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Particle[] pool = [];
    private int count;
    private float cycleTime;
    private float emitDebt;
    private int nextBurst;
    private bool playing;
    private bool emitting;
    private RandomSource? random;
    private readonly List<SceneObject> hitThisFrame = new();

    public bool Looping { get; set; } = true;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    public bool PlayOnAwake { get; set; } = true;

    public float StartLifetimeMin { get; set; } = 5f;

    public float StartLifetimeMax { get; set; } = 5f;

    public float StartSpeedMin { get; set; } = 5f;

    public float StartSpeedMax { get; set; } = 5f;

    public float StartSizeMin { get; set; } = 1f;

    public float StartSizeMax { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over each particle's life; null keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Size multiplier at the end of a particle's life (1 at its start, linear in between).</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Share of world gravity applied to the particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 1000;

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Spread of the cone in degrees from the forward axis.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles move with the emitter when false (local space); stay where they were emitted when true.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    /// <summary>Particles stop at colliders (physics ray casts along their path each frame).</summary>
    public bool CollidesWithColliders { get; set; }

    /// <summary>Layers particles collide with.</summary>
    public int CollisionLayerMask { get; set; } = LayerMask.AllLayers;

    /// <summary>A colliding particle dies at once; otherwise it stops there and lives out its lifetime.</summary>
    public bool KillOnCollision { get; set; } = true;

    /// <summary>Raised after each simulation step, once per object whose collider particles hit during it.</summary>
    public event Action<ParticleSystem, SceneObject>? ParticleCollided;

    public bool IsPlaying => playing;

    /// <summary>Playing and still making new particles (a stopped system lets its particles die out).</summary>
    public bool IsEmitting => emitting;

    /// <summary>True while playing or while particles remain.</summary>
    public bool IsAliveOrEmitting => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles (no copy).</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => cycleTime;

    public override Bounds Bounds
    {
        get
        {
            if (count == 0) return new Bounds(Transform.Position, new Vector3(ShapeRadius * 2f));
            var b = new Bounds(WorldPosition(0), default);
            float size = 0f;
            for (int i = 1; i < count; i++) b.Encapsulate(WorldPosition(i));
            for (int i = 0; i < count; i++) size = MathF.Max(size, pool[i].StartSize);
            return new Bounds(b.Center, b.Size + new Vector3(size * MathF.Max(1f, EndSizeMultiplier)));
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake && !playing && count == 0) Play();
    }

    public void Play()
    {
        if (!playing)
        {
            cycleTime = 0f;
            nextBurst = 0;
            emitDebt = 0f;
        }
        playing = true;
        emitting = true;
    }

    /// <summary>Stops emitting; existing particles live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles at once (also while stopped), up to the particle limit.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n && count < MaxParticles; i++) Spawn();
    }

    /// <summary>World position of live particle <paramref name="index"/>.</summary>
    public Vector3 WorldPosition(int index)
    {
        var p = pool[index].Position;
        return SimulateInWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>Size of live particle <paramref name="index"/> now.</summary>
    public float SizeOf(int index)
    {
        ref readonly var p = ref pool[index];
        return p.StartSize * MathX.LerpUnclamped(1f, EndSizeMultiplier, p.NormalizedAge);
    }

    /// <summary>Colour of live particle <paramref name="index"/> now.</summary>
    public Color ColorOf(int index)
    {
        ref readonly var p = ref pool[index];
        return ColorOverLifetime == null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(p.NormalizedAge);
    }

    /// <summary>Advances the particles by <paramref name="dt"/> seconds (the frame system calls this after late updates).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (!IsActiveAndEnabled) return;
        Age(dt);
        if (emitting) EmitOverTime(dt);
        RaiseCollisions();
    }

    private void Age(float dt)
    {
        var g = Gravity * (GravityModifier * dt);
        var physics = CollidesWithColliders ? Engine.Require().Physics : null;
        int i = 0;
        while (i < count)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove: order among particles carries no meaning.
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity += g;
            var step = p.Velocity * dt;
            if (physics != null && Collide(physics, ref p, step))
            {
                if (KillOnCollision)
                {
                    pool[i] = pool[--count];
                    continue;
                }
            }
            else
            {
                p.Position += step;
            }
            i++;
        }
    }

    private bool Collide(PhysicsWorld physics, ref Particle p, Vector3 step)
    {
        float length = step.Length();
        if (length <= 0f) return false;
        var from = SimulateInWorldSpace ? p.Position : Transform.TransformPoint(p.Position);
        var dir = SimulateInWorldSpace ? step : Transform.TransformVector(step);
        float worldLength = dir.Length();
        if (!physics.Raycast(from, dir, out var hit, worldLength, CollisionLayerMask, QueryTriggerInteraction.Ignore)) return false;
        if (hit.Collider?.OwnerOrNull is { } other && !hitThisFrame.Contains(other)) hitThisFrame.Add(other);
        p.Position += step * (hit.Distance / worldLength);
        p.Velocity = Vector3.Zero;
        return true;
    }

    private void RaiseCollisions()
    {
        for (int i = 0; i < hitThisFrame.Count; i++)
        {
            var other = hitThisFrame[i];
            try
            {
                ParticleCollided?.Invoke(this, other);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{this} particle collision");
            }
        }
        hitThisFrame.Clear();
    }

    private void EmitOverTime(float dt)
    {
        cycleTime += dt;
        // Bursts are in time order; each fires once per cycle, on the frame the cycle passes its time.
        var bursts = Bursts;
        while (nextBurst < bursts.Length && bursts[nextBurst].Time <= cycleTime) Emit(bursts[nextBurst++].Count);
        emitDebt += EmissionRate * dt;
        int n = (int)emitDebt;
        emitDebt -= n;
        Emit(n);
        if (cycleTime < Duration) return;
        if (Looping)
        {
            cycleTime -= Duration;
            nextBurst = 0;
        }
        else
        {
            emitting = false;
            playing = false;
        }
    }

    private void Spawn()
    {
        if (count == pool.Length) Array.Resize(ref pool, Math.Min(MaxParticles, Math.Max(16, pool.Length * 2)));
        random ??= new RandomSource(unchecked((int)Sequence * 7919 + Engine.Require().Random.Seed));
        var r = random;
        Vector3 localPos, localDir;
        switch (Shape)
        {
            case ParticleShape.Sphere:
                localDir = MathX.SafeNormalize(new Vector3(r.Range(-1f, 1f), r.Range(-1f, 1f), r.Range(-1f, 1f)));
                if (localDir == Vector3.Zero) localDir = Vector3.UnitY;
                localPos = localDir * (ShapeRadius * r.Value);
                break;
            case ParticleShape.Cone:
                float a = r.Range(0f, MathF.Tau);
                float d = MathF.Sqrt(r.Value);
                var rim = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                localPos = rim * (ShapeRadius * d);
                float spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * MathX.Deg2Rad) * d;
                localDir = Vector3.Normalize(new Vector3(rim.X * spread, rim.Y * spread, 1f));
                break;
            default:
                localPos = Vector3.Zero;
                localDir = MathX.SafeNormalize(new Vector3(r.Range(-1f, 1f), r.Range(-1f, 1f), r.Range(-1f, 1f)));
                break;
        }
        float speed = r.Range(StartSpeedMin, StartSpeedMax);
        ref var p = ref pool[count++];
        if (SimulateInWorldSpace)
        {
            p.Position = Transform.TransformPoint(localPos);
            p.Velocity = Transform.TransformDirection(localDir) * speed;
        }
        else
        {
            p.Position = localPos;
            p.Velocity = localDir * speed;
        }
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, r.Range(StartLifetimeMin, StartLifetimeMax));
        p.StartSize = r.Range(StartSizeMin, StartSizeMax);
        p.StartColor = StartColor;
    }
}
