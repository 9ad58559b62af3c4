namespace Veltrane.Model.World;

/// <summary>The physics settings of one location object.</summary>
public sealed class PhysicsContainer(bool ignorePhysics, PhysicsConfig? config) : IEncodable
{
    public PhysicsContainer(IDecoder decoder, PhysicsConfig? config)
        : this(decoder.DecodeBoolOrDefault("IgnorePhysics", false), config) { }

    /// <summary>While true nothing pushes the object, so it passes through walls.</summary>
    public bool IgnorePhysics { get; set; } = ignorePhysics;

    public PhysicsConfig? Config { get; } = config;

    public void Encode(IEncoder encoder) => encoder.Encode("IgnorePhysics", IgnorePhysics);
}
