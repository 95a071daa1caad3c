using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Animation.Particles;

/// <summary>
/// An emitter and its particles. Switched on it plays from its start (so a pooled effect replays each time it is
/// handed out); it emits in bursts and at a rate over time or over the distance it moves, for one cycle or looping;
/// its particles fly with gravity and drag and change size and colour over their life. It runs on game time, so a
/// paused fight freezes it. Every buffer is sized when the effect is built: playing allocates nothing.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    // each system of an engine its own random stream, the same ones each run
    sealed class Seeds { public uint Last; }

    static readonly Scoped<Seeds> seeds = new(static () => new Seeds());

    Particle[] particles = new Particle[32];
    ParticleBurst[] bursts = Array.Empty<ParticleBurst>();
    int[] burstsFired = Array.Empty<int>();
    ParticleRandom random = new(++seeds.Get().Last * 0x9E3779B9u);
    int count;
    float cycleTime, delayLeft, rateDebt, distanceDebt;
    bool playing, emitting, hasOrigin;
    Vector3 lastOrigin;

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Seconds between playing and the first emission.</summary>
    public float StartDelay { get; set; }

    /// <summary>How many particles may live at once; more are not born.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            var resized = new Particle[Math.Max(1, value)];
            count = Math.Min(count, resized.Length);
            Array.Copy(particles, resized, count);
            particles = resized;
        }
    }

    public MinMax StartLifetime { get; set; } = 1f;
    public MinMax StartSpeed { get; set; } = 1f;
    public MinMax StartSize { get; set; } = 0.3f;
    /// <summary>Degrees about the line of sight.</summary>
    public MinMax StartRotation { get; set; }
    /// <summary>Degrees per second.</summary>
    public MinMax RotationSpeed { get; set; }
    public ColorRange StartColor { get; set; } = Color.White;
    /// <summary>Downward pull in units per second squared (negative lifts).</summary>
    public float Gravity { get; set; }
    /// <summary>Share of its speed a particle loses per second.</summary>
    public float Drag { get; set; }
    public SimulationSpace Space { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; }
    /// <summary>Particles per unit the system moves while emitting (trails, dust): nothing while it stands.</summary>
    public float RateOverDistance { get; set; }
    /// <summary>A move longer than this in one frame is a placement, not a path: it leaves no trail.</summary>
    public float TeleportDistance { get; set; } = float.PositiveInfinity;

    public ParticleBurst[] Bursts
    {
        get => bursts;
        set
        {
            bursts = value ?? Array.Empty<ParticleBurst>();
            burstsFired = new int[bursts.Length];
        }
    }

    public EmitShape Shape { get; set; }
    public float Radius { get; set; }
    /// <summary>A cone's opening from its axis, degrees.</summary>
    public float Angle { get; set; } = 25f;
    public Vector3 BoxSize { get; set; } = Vector3.One;
    public float EdgeLength { get; set; } = 1f;
    /// <summary>The heading of the cone, box and edge, in the system's space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;
    /// <summary>Born on the sphere's surface or the cone's rim rather than inside.</summary>
    public bool FromSurface { get; set; }

    /// <summary>A factor on the start size over life; none keeps it.</summary>
    public LifeCurve? SizeOverLife { get; set; }
    /// <summary>A colour multiplying the start colour over life; none keeps it.</summary>
    public LifeGradient? ColorOverLife { get; set; }

    public ParticleTexture Texture { get; set; } = ParticleTexture.Glow;
    /// <summary>0 covers what lies behind as its alpha says, 1 only adds light; between mixes the two.</summary>
    public float Additive { get; set; } = 1f;
    /// <summary>Seconds of flight drawn as a streak behind a moving particle; 0 draws it square.</summary>
    public float Stretch { get; set; }
    /// <summary>Drawn over the world whatever stands in front (a tint over the field).</summary>
    public bool Overlay { get; set; }

    public bool IsPlaying => playing;
    public bool IsEmitting => emitting;
    public int ParticleCount => count;

    /// <summary>Starts over: no particles, the cycle and its bursts from their start.</summary>
    public void Play()
    {
        count = 0;
        playing = emitting = true;
        hasOrigin = false;
        cycleTime = rateDebt = distanceDebt = 0f;
        delayLeft = StartDelay;
        Array.Clear(burstsFired);
    }

    /// <summary>Ends emission; the particles alive live out their time unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) count = 0;
        if (count == 0) playing = false;
    }

    /// <summary>Removes every particle; emission goes on if it was on.</summary>
    public void Clear() => count = 0;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances the system by <paramref name="seconds"/> of its time.</summary>
    public void Simulate(float seconds)
    {
        if (!playing || seconds <= 0f) return;
        var world = Transform.WorldMatrix;
        if (emitting) Emit(seconds, world);
        Advance(seconds);
        if (emitting || count > 0) return;
        playing = false;
    }

    void Emit(float dt, in Matrix4x4 world)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        cycleTime += dt;
        FireBursts(world);
        if (cycleTime >= Duration)
        {
            if (Looping && Duration > 0f)
            {
                cycleTime %= Duration;
                Array.Clear(burstsFired);
                FireBursts(world);
            }
            else emitting = false;
        }

        rateDebt += RateOverTime * dt;
        int due = (int)rateDebt;
        rateDebt -= due;
        for (int i = 0; i < due; i++) Spawn(world, Vector3.Zero);

        if (RateOverDistance > 0f) EmitAlongPath(world);
    }

    void FireBursts(in Matrix4x4 world)
    {
        for (int b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            while (burstsFired[b] < burst.Cycles && burst.Time + burstsFired[b] * burst.Interval <= cycleTime)
            {
                burstsFired[b]++;
                for (int i = 0; i < burst.Count; i++) Spawn(world, Vector3.Zero);
            }
        }
    }

    // births spread along the way the system moved this frame, so a fast trail stays unbroken
    void EmitAlongPath(in Matrix4x4 world)
    {
        var origin = world.Translation;
        if (!hasOrigin)
        {
            hasOrigin = true;
            lastOrigin = origin;
            return;
        }
        var moved = origin - lastOrigin;
        lastOrigin = origin;
        float length = moved.Length();
        if (length > TeleportDistance) return;
        distanceDebt += length * RateOverDistance;
        int due = (int)distanceDebt;
        distanceDebt -= due;
        for (int i = 0; i < due; i++) Spawn(world, -moved * (1f - (i + 1f) / due));
    }

    /// <param name="worldOffset">Where along its path this frame the system stood at the birth, from where it stands now.</param>
    void Spawn(in Matrix4x4 world, Vector3 worldOffset)
    {
        if (count >= particles.Length) return;
        ShapeSampler.Sample(this, ref random, out var position, out var direction);
        var velocity = direction * StartSpeed.Pick(ref random);
        if (Space == SimulationSpace.World)
        {
            position = Vector3.Transform(position, world) + worldOffset;
            velocity = WorldDirection(velocity, world);
        }
        ref var p = ref particles[count++];
        p.Position = position;
        p.Velocity = velocity;
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(ref random));
        p.Size = StartSize.Pick(ref random);
        p.Rotation = StartRotation.Pick(ref random) * MathUtil.Deg2Rad;
        p.Spin = RotationSpeed.Pick(ref random) * MathUtil.Deg2Rad;
        p.Color = StartColor.Pick(ref random);
    }

    // turned like the object, not stretched by its scale
    static Vector3 WorldDirection(Vector3 v, in Matrix4x4 world)
    {
        float speed = v.Length();
        if (speed < 1e-6f) return Vector3.Zero;
        var turned = Vector3.TransformNormal(v, world);
        float length = turned.Length();
        return length < 1e-6f ? Vector3.Zero : turned * (speed / length);
    }

    void Advance(float dt)
    {
        var pull = new Vector3(0f, -Gravity * dt, 0f);
        if (Space == SimulationSpace.Local && Gravity != 0f) pull = Vector3.Transform(pull, Quaternion.Inverse(Transform.Rotation));
        float keep = Drag > 0f ? 1f / (1f + Drag * dt) : 1f;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    /// <summary>Adds the world's quads of a system that stands in the 3D world; a canvas draws its own through its view.</summary>
    internal void DrawInto(ParticleBatch batch, in Matrix4x4 world)
    {
        if (count == 0 || !Enabled || Transform is RectTransform) return;
        var toWorld = Space == SimulationSpace.Local ? world : Matrix4x4.Identity;
        for (int i = 0; i < count; i++)
            if (Quad(i, toWorld, 1f, Color.White, out var q)) batch.AddWorld(q, Overlay);
    }

    /// <summary>Adds the quads of a system on a canvas, mapped to screen pixels.</summary>
    internal void DrawOnScreen(ParticleBatch batch, in Matrix4x4 localToScreen, float pixelsPerUnit, Color tint)
    {
        if (count == 0) return;
        var toScreen = localToScreen;
        if (Space == SimulationSpace.World && Matrix4x4.Invert(Transform.WorldMatrix, out var worldToLocal)) toScreen = worldToLocal * localToScreen;
        for (int i = 0; i < count; i++)
            if (Quad(i, toScreen, pixelsPerUnit, tint, out var q)) batch.AddScreen(q);
    }

    bool Quad(int i, in Matrix4x4 to, float sizeScale, Color tint, out ParticleQuad q)
    {
        ref var p = ref particles[i];
        float life = p.Age / p.Lifetime;
        var c = p.Color * tint;
        if (ColorOverLife != null) c *= ColorOverLife.Evaluate(life);
        float size = p.Size * sizeScale * (SizeOverLife?.Evaluate(life) ?? 1f);
        q = default;
        if (c.A <= 0.002f || size <= 0f) return false;
        float a = Math.Clamp(c.A, 0f, 1f);
        q.Position = Vector3.Transform(p.Position, to);
        q.Size = size;
        q.Rotation = p.Rotation;
        q.Color = new Color(c.R * a, c.G * a, c.B * a, a * (1f - Math.Clamp(Additive, 0f, 1f)));
        q.Texture = Texture;
        if (Stretch > 0f)
        {
            var v = Vector3.TransformNormal(p.Velocity, to);
            float speed = v.Length();
            if (speed > 1e-4f) q.Axis = v * ((size + speed * Stretch) * 0.5f / speed);
        }
        return true;
    }
}
