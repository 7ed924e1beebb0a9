namespace Tavolen.Platform.Animation.Particles;

/// <summary>Whether particles move with their emitter or stay where they were let go when it moves.</summary>
public enum ParticleSpace
{
    /// <summary>Particles live in the emitter's space and follow it.</summary>
    Local,

    /// <summary>Particles live in world space; steam stays behind a moving pot.</summary>
    World,
}
