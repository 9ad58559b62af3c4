/*
 * Holds a circle's radius, delta radius and position as plain values that Init can overwrite, so
 * one instance can serve many tests. Encode and the decoder constructor form a pair and must use
 * the same field names.
 */
namespace Veltrane.Model.World;

/// <summary>A circle that carries its own position: a static collider of a location, or a scratch one.</summary>
public sealed class ColliderCircle(int radius, int deltaRadius, MPoint position) : IColliderCircle
{
    internal const string TypeName = "Circle";

    public ColliderCircle(IDecoder decoder)
        : this(
            decoder.DecodeInt("Radius"),
            decoder.DecodeInt("DeltaRadius"),
            new MPoint(decoder.DecodeObject("Position"))
        ) { }

    public int Radius { get; set; } = radius;
    public int DeltaRadius { get; set; } = deltaRadius;
    public MPoint Position { get; set; } = position;
    public long PhysicsProcessedStep { get; set; }
    public bool Sleeping { get; set; }

    public void Init(int radius, int deltaRadius, MPoint position)
    {
        Radius = radius;
        DeltaRadius = deltaRadius;
        Position = position;
    }

    public void Encode(IEncoder encoder)
    {
        // ColliderLib.DecodeCollider reads this value to choose the class, so it has to stay the
        // constant matched there.
        encoder.Encode("Type", TypeName);
        encoder.Encode("Radius", Radius);
        encoder.Encode("DeltaRadius", DeltaRadius);
        encoder.Encode("Position", Position);
    }
}
