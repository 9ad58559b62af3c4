/*
 * Holds a rectangle as half extents about its centre, all settable, so one instance can be moved
 * or reused: a composite re-places its pieces through Position and Angle, and Init overwrites the
 * whole shape. Encode and the decoding constructor share their keys, so a key renamed in one must
 * be renamed in the other.
 */
namespace Veltrane.Model.World;

/// <summary>A rectangle that carries its own position and heading: a static collider, a piece of a composite, or a scratch one.</summary>
public sealed class ColliderRectangle(int halfWidth, int halfHeight, int deltaRadius, MPoint position, int angle)
    : IColliderRectangle
{
    internal const string TypeName = "Rectangle";

    public ColliderRectangle(IDecoder decoder)
        : this(
            decoder.DecodeInt("HalfWidth"),
            decoder.DecodeInt("HalfHeight"),
            decoder.DecodeInt("DeltaRadius"),
            new MPoint(decoder.DecodeObject("Position")),
            decoder.DecodeInt("Angle")
        ) { }

    public int HalfWidth { get; set; } = halfWidth;
    public int HalfHeight { get; set; } = halfHeight;
    public int DeltaRadius { get; set; } = deltaRadius;
    public MPoint Position { get; set; } = position;
    public int Angle { get; set; } = angle;
    /// <summary>
    /// Neither this nor Sleeping is encoded, so a decoded rectangle starts at step 0 and awake.
    /// </summary>
    public long PhysicsProcessedStep { get; set; }
    public bool Sleeping { get; set; }

    /// <summary>
    /// Leaves PhysicsProcessedStep and Sleeping as they were, so a reused instance keeps its
    /// earlier physics state.
    /// </summary>
    public void Init(int halfWidth, int halfHeight, int deltaRadius, MPoint position, int angle)
    {
        HalfWidth = halfWidth;
        HalfHeight = halfHeight;
        DeltaRadius = deltaRadius;
        Position = position;
        Angle = angle;
    }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Type", TypeName);
        encoder.Encode("HalfWidth", HalfWidth);
        encoder.Encode("HalfHeight", HalfHeight);
        encoder.Encode("DeltaRadius", DeltaRadius);
        encoder.Encode("Position", Position);
        encoder.Encode("Angle", Angle);
    }

    public override string ToString() =>
        FormattableString.Invariant(
            $"HalfWidth: {HalfWidth}, HalfHeight: {HalfHeight}, Position: {Position}, Angle: {Angle}"
        );
}
