using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Animation.Particles;

/// <summary>
/// Lets go of particles in bursts or at a steady rate and draws them as a drawing or a soft dot: steam,
/// confetti, sparkles, coins. Particles come from a fixed pool, so a frame allocates nothing.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawable
{
    private const int DefaultCapacity = 256;
    private const float FullTurn = 2f * MathF.PI;

    private readonly ParticleLook look = new();
    private Particle[] pool = new Particle[DefaultCapacity];
    private int count;
    private float owed;

    /// <summary>The most particles alive at once; more are not let go. Changing it clears the pool.</summary>
    public int Capacity
    {
        get => pool.Length;
        set
        {
            pool = new Particle[Math.Max(1, value)];
            count = 0;
        }
    }

    /// <summary>Whether the steady rate lets particles go; bursts work either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Particles let go on the first frame, as a burst.</summary>
    public int BurstOnStart { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = new(1f, 1f);

    /// <summary>World units a second at birth.</summary>
    public FloatRange Speed { get; set; } = new(1f, 1f);

    /// <summary>Direction at birth in degrees: 0 is right, 90 is up.</summary>
    public FloatRange Angle { get; set; } = new(90f, 90f);

    /// <summary>Half the width and height of the box in which particles are born, centred on the node.</summary>
    public Vector2 SpawnHalfExtents { get; set; }

    /// <summary>World units a second squared; negative y falls.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How much speed is lost, as a share a second.</summary>
    public float Drag { get; set; }

    /// <summary>Width in world units at birth.</summary>
    public FloatRange StartSize { get; set; } = new(0.2f, 0.2f);

    /// <summary>Width in world units at death.</summary>
    public FloatRange EndSize { get; set; } = new(0.2f, 0.2f);

    /// <summary>Share of the life over which a particle fades in.</summary>
    public float FadeIn { get; set; }

    /// <summary>Share of the life over which a particle fades out.</summary>
    public float FadeOut { get; set; } = 0.3f;

    /// <summary>Opacity of a particle in the middle of its life.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Rotation at birth, in degrees.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Turns a second of a paper-like flip about the particle's upright axis; 0 for none.</summary>
    public FloatRange Flutter { get; set; }

    /// <summary>The drawing of each particle, or null for a soft dot.</summary>
    public string? ArtId { get; set; }

    /// <summary>Colours that multiply the drawing; each particle takes one at random.</summary>
    public IReadOnlyList<SKColor> Tints
    {
        get => look.Tints;
        set => look.Tints = value;
    }

    public ParticleSpace Space { get; set; } = ParticleSpace.Local;

    /// <summary>Moves on real time, so that effects over a paused game still play.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    public int Count => count;

    /// <summary>Lets go of up to the given number of particles at once.</summary>
    public void Burst(int particles)
    {
        for (var i = 0; i < particles && count < pool.Length; i++)
        {
            Spawn();
        }
    }

    /// <summary>Kills every live particle.</summary>
    public void Clear()
    {
        count = 0;
        owed = 0f;
    }

    protected override void Start()
    {
        if (BurstOnStart > 0)
        {
            Burst(BurstOnStart);
        }
    }

    protected override void Update()
    {
        var step = UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (step <= 0f)
        {
            return;
        }

        Simulate(step);
        if (Emitting && Rate > 0f)
        {
            owed += Rate * step;
            while (owed >= 1f)
            {
                owed -= 1f;
                if (count < pool.Length)
                {
                    Spawn();
                }
            }
        }
    }

    protected override void OnDestroy() => look.Dispose();

    public void Draw(DrawContext context)
    {
        if (count == 0)
        {
            return;
        }

        var toLocal = Matrix3x2.Identity;
        if (Space == ParticleSpace.World)
        {
            Matrix3x2.Invert(Node.WorldMatrix, out toLocal);
        }

        look.Begin(context, ArtId, MaxSize());
        for (var i = 0; i < count; i++)
        {
            ref readonly var particle = ref pool[i];
            var alpha = context.Alpha * Opacity * Fade(particle.Life);
            if (alpha > 0f)
            {
                var flip = particle.FlutterRate == 0f
                    ? 1f
                    : MathF.Cos((particle.Phase + (particle.Age * particle.FlutterRate)) * FullTurn);
                look.Draw(context, Vector2.Transform(particle.Position, toLocal), particle, alpha, flip);
            }
        }
    }

    private void Simulate(float step)
    {
        var damping = Math.Max(0f, 1f - (Drag * step));
        for (var i = count - 1; i >= 0; i--)
        {
            ref var particle = ref pool[i];
            particle.Age += step;
            if (particle.Age >= particle.Lifetime)
            {
                // The last particle takes the dead one's place; it was already moved this frame.
                pool[i] = pool[--count];
                continue;
            }

            particle.Velocity = (particle.Velocity + (Gravity * step)) * damping;
            particle.Position += particle.Velocity * step;
            particle.Rotation += particle.Spin * step;
        }
    }

    private void Spawn()
    {
        var random = Runtime.Random;
        var local = new Vector2(
            SpawnHalfExtents.X * ((random.NextSingle() * 2f) - 1f),
            SpawnHalfExtents.Y * ((random.NextSingle() * 2f) - 1f));
        var angle = Angle.Pick(random) * MathF.PI / 180f;
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed.Pick(random);
        if (Space == ParticleSpace.World)
        {
            var world = Node.WorldMatrix;
            local = Vector2.Transform(local, world);
            velocity = Vector2.TransformNormal(velocity, world);
        }

        pool[count++] = new Particle
        {
            Position = local,
            Velocity = velocity,
            Lifetime = Math.Max(0.01f, Lifetime.Pick(random)),
            Rotation = StartRotation.Pick(random),
            Spin = Spin.Pick(random),
            StartSize = StartSize.Pick(random),
            EndSize = EndSize.Pick(random),
            FlutterRate = Flutter.Pick(random),
            Phase = random.NextSingle(),
            Tint = look.Tints.Count <= 1 ? 0 : random.Next(look.Tints.Count),
        };
    }

    /// <summary>Opacity over life: up over the fade-in, level, then down over the fade-out.</summary>
    private float Fade(float life)
    {
        var rise = FadeIn > 0f ? Math.Min(1f, life / FadeIn) : 1f;
        var fall = FadeOut > 0f ? Math.Min(1f, (1f - life) / FadeOut) : 1f;
        return Math.Max(0f, Math.Min(rise, fall));
    }

    private float MaxSize() => Math.Max(Math.Max(StartSize.Min, StartSize.Max), Math.Max(EndSize.Min, EndSize.Max));
}
