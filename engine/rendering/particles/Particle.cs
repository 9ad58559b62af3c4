namespace Veltrane.Engine.Rendering;

/// <summary>One live speck of a <see cref="ParticleSystem"/>, in the world or in the system's own space.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float Angle, float Spin, float Lifetime)
{
    public float Age { get; set; }

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Progress => Age / Lifetime;
}
