/*
 * Keeps living particles packed at the front of one array and moves them in world space, so those
 * already thrown don't follow the emitter. Play sizes the array and rewinds the timers; each frame
 * then emits first and simulates second, so a new particle already moves in the frame it appears.
 * Submit only reads that state, deriving size, colour and rotation from how much of each lifetime
 * is spent. Stopping ends emission alone unless a clear is asked for, and disabling clears.
 */
using System.Numerics;
using Mossgate.Engine.Cameras;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Particles;

/// <summary>
/// A pooled particle effect: bursts and a steady rate, lifetimes, speeds in a cone, gravity, drag,
/// size and colour over life, and a switchable noise that makes particles swirl. Decoration only:
/// it draws from the stage's decoration generator, so it never changes a run.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>
    /// Slots 0 to alive - 1 hold the living particles, in no fixed order; anything beyond is stale
    /// and gets overwritten by Spawn.
    /// </summary>
    private Particle[] particles = [];
    private int alive;
    /// <summary>
    /// Fraction of a particle owed by Rate, carried between frames so that low rates still emit.
    /// </summary>
    private float emitDebt;
    private float elapsed;
    private bool burstDone;

    public SpriteRegion? Sprite { get; set; }

    /// <summary>
    /// Read only when Play runs, so a change waits until then, and the resize drops the living
    /// particles.
    /// </summary>
    public int MaxParticles { get; set; } = 64;

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once when the effect starts.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds the emitter plays; it starts again when <see cref="Loop"/>.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    public float LifetimeMin { get; set; } = 0.5f;

    public float LifetimeMax { get; set; } = 1f;

    public float SpeedMin { get; set; } = 0.5f;

    public float SpeedMax { get; set; } = 1.5f;

    /// <summary>Centre of the emission cone, degrees counter-clockwise from +x.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the cone in degrees; 360 throws everywhere.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start anywhere inside this radius.</summary>
    public float SpawnRadius { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>Velocity lost per second, as a fraction.</summary>
    public float Drag { get; set; }

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>When on, particles are pushed by a smooth swirling field.</summary>
    public bool NoiseEnabled { get; set; }

    public float NoiseStrength { get; set; } = 1.5f;

    public float NoiseFrequency { get; set; } = 1.2f;

    /// <summary>
    /// Tells whether emission is running; particles may still be alive after it turns false.
    /// </summary>
    public bool IsPlaying { get; private set; }

    public int AliveCount => alive;

    /// <summary>
    /// Restarts the timers and arms the burst again, but keeps living particles unless the capacity
    /// changed.
    /// </summary>
    public void Play()
    {
        EnsureCapacity();
        IsPlaying = true;
        elapsed = 0f;
        emitDebt = 0f;
        burstDone = false;
    }

    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            alive = 0;
        }
    }

    public override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        Vector2 at = Transform.DrawPosition;
        // Adds the farthest travel at top speed, the spawn radius, the larger size and a gravity
        // term. With the defaults this is 1.5 × 1 + 0 + 0.2 + 0 = 1.7 units each way.
        float reach = (SpeedMax * LifetimeMax) + SpawnRadius + Math.Max(StartSize, EndSize) + (Gravity.Length() * LifetimeMax * LifetimeMax);
        min = at - new Vector2(reach);
        max = at + new Vector2(reach);
        return Sprite is not null;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Stop(clear: true);
    }

    protected internal override void OnFrame()
    {
        float dt = DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        Emit(dt);
        Simulate(dt);
    }

    protected internal override void Submit(DrawList list)
    {
        if (Sprite is null)
        {
            return;
        }

        for (int i = 0; i < alive; i++)
        {
            ref Particle p = ref particles[i];
            // Runs from 0 at birth towards 1 at death; Spawn keeps Lifetime above zero, so the
            // division holds.
            float life = 1f - (p.Remaining / p.Lifetime);
            float size = StartSize + ((EndSize - StartSize) * life);
            var item = new DrawItem
            {
                Position = p.Position,
                Size = new Vector2(size, size),
                Rotation = p.Spin * life,
                Color = Color.Lerp(StartColor, EndColor, life) * Color,
                Space = DrawSpace.World,
                Layer = SortingLayer,
                Order = SortingOrder,
                SortY = Transform.Position.Y,
            };
            Sprite.WriteSource(ref item);
            // Set after WriteSource so that the centre pivot stands whatever that call writes.
            item.Pivot = new Vector2(0.5f, 0.5f);
            list.Add(item);
        }
    }

    private void EnsureCapacity()
    {
        if (particles.Length != MaxParticles)
        {
            particles = new Particle[Math.Max(1, MaxParticles)];
            alive = 0;
        }
    }

    private void Emit(float dt)
    {
        if (!IsPlaying)
        {
            return;
        }

        if (!burstDone)
        {
            burstDone = true;
            for (int i = 0; i < Burst; i++)
            {
                Spawn();
            }
        }

        // At Rate 10 and a 0.016 s frame the debt grows by 0.16, so the seventh frame reaches
        // 1.12, spawns one and carries 0.12 on.
        emitDebt += Rate * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Spawn();
        }

        elapsed += dt;
        if (elapsed >= Duration)
        {
            if (Loop)
            {
                elapsed = 0f;
                // The next burst comes on the following frame, when Emit runs again.
                burstDone = false;
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    private void Spawn()
    {
        // A full pool drops the new particle, and the caller's debt is spent all the same.
        if (alive >= particles.Length)
        {
            return;
        }

        var random = Stage.Decor;
        // Direction 90 with Spread 60 gives angles from 60 to 120 degrees, turned into radians.
        float angle = (Direction + random.Range(-Spread * 0.5f, Spread * 0.5f)) * (MathF.PI / 180f);
        float speed = random.Range(SpeedMin, SpeedMax);
        // The square root spreads points evenly over the disc's area; without it they would crowd
        // the centre. A draw of 0.25 lands at half the radius, which encloses a quarter of the
        // area.
        float r = SpawnRadius * MathF.Sqrt(random.Value);
        float a = random.Range(0f, MathF.Tau);
        float lifetime = Math.Max(0.01f, random.Range(LifetimeMin, LifetimeMax));
        particles[alive++] = new Particle
        {
            Position = Transform.Position + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = lifetime,
            Remaining = lifetime,
            Spin = random.Range(-90f, 90f),
            Seed = random.Range(0, 1000),
        };
    }

    private void Simulate(float dt)
    {
        // Drag 2 over 0.1 s keeps 0.8 of the velocity; the clamp stops a large step from reversing
        // it.
        float keep = Math.Clamp(1f - (Drag * dt), 0f, 1f);
        float t = (float)Stage.Clock.Time * NoiseFrequency;
        for (int i = 0; i < alive; i++)
        {
            ref Particle p = ref particles[i];
            p.Remaining -= dt;
            if (p.Remaining <= 0f)
            {
                // The last living particle fills the gap, and stepping i back lets it be simulated
                // this frame too.
                particles[i] = particles[--alive];
                i--;
                continue;
            }

            Vector2 push = Gravity;
            if (NoiseEnabled)
            {
                // Each axis samples with its own seed and the other axis's position, so the push
                // varies across space as well as time.
                push += new Vector2(SmoothNoise.Sample(t + (p.Position.Y * 0.7f), p.Seed), SmoothNoise.Sample(t + (p.Position.X * 0.7f), p.Seed + 3)) * NoiseStrength;
            }

            p.Velocity = (p.Velocity + (push * dt)) * keep;
            p.Position += p.Velocity * dt;
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Lifetime;
        public float Remaining;
        public float Spin;
        public int Seed;
    }
}
