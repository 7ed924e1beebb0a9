using System.Numerics;

namespace Tavolen.Platform.Animation.Particles;

/// <summary>One live particle of an emitter's pool.</summary>
public struct Particle
{
    /// <summary>Where it is, in the emitter's simulation space, in world units.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; internal set; }

    /// <summary>Seconds since it was let go.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds it lives.</summary>
    public float Lifetime { get; internal set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; internal set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; internal set; }

    public float StartSize { get; internal set; }

    public float EndSize { get; internal set; }

    /// <summary>Turns a second of its flutter; 0 for none.</summary>
    public float FlutterRate { get; internal set; }

    /// <summary>Where its flutter starts, in turns.</summary>
    public float Phase { get; internal set; }

    /// <summary>Index into the emitter's tints.</summary>
    public int Tint { get; internal set; }

    /// <summary>From 0 when let go to 1 when it dies.</summary>
    public readonly float Life => Lifetime <= 0f ? 1f : Math.Min(1f, Age / Lifetime);

    /// <summary>Width in world units at its present age.</summary>
    public readonly float Size => float.Lerp(StartSize, EndSize, Life);
}
