/*
 * Does component-wise integer arithmetic in 32 bits and widens to 64 only for squared lengths,
 * with conversions to and from the floating-point Vector3.
 */
using System.Numerics;

namespace Veltrane.Model.Kernel;

/// <summary>An integer vector in space.</summary>
public readonly record struct MVector3(int X, int Y, int Z) : IEncodable
{
    public MVector3(IDecoder decoder)
        : this(decoder.DecodeInt("X"), decoder.DecodeInt("Y"), decoder.DecodeInt("Z")) { }

    public static MVector3 Zero => default;

    public static MVector3 operator +(MVector3 a, MVector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static MVector3 operator -(MVector3 a, MVector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static MVector3 operator *(MVector3 a, int n) => new(a.X * n, a.Y * n, a.Z * n);

    /// <summary>
    /// Each component truncates toward zero, so (7, -7, 5) / 2 is (3, -3, 2); dividing by zero
    /// gives the zero vector.
    /// </summary>
    public static MVector3 operator /(MVector3 a, int n) => new(a.X.DivOrZero(n), a.Y.DivOrZero(n), a.Z.DivOrZero(n));

    /// <summary>
    /// The casts drop the fraction rather than round: 1.9 becomes 1 and -1.9 becomes -1.
    /// </summary>
    public static explicit operator MVector3(Vector3 vector) => new((int)vector.X, (int)vector.Y, (int)vector.Z);

    public static explicit operator Vector3(MVector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>
    /// Widening before multiplying matters: 50000 squared is 2,500,000,000, which does not fit an
    /// int.
    /// </summary>
    public long SqLength() => (long)X * X + (long)Y * Y + (long)Z * Z;

    public long SqDistance(MVector3 other) => (this - other).SqLength();

    public bool IsZero() => this == Zero;

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("X", X);
        encoder.Encode("Y", Y);
        encoder.Encode("Z", Z);
    }

    /// <summary>
    /// The shift drops the low two bits of Z, so (1, 2, 0) and (1, 2, 3) both hash to 9 and
    /// equality must tell them apart.
    /// </summary>
    public override int GetHashCode() => X ^ (Y << 2) ^ (Z >> 2);

    public override string ToString() => $"X: {X}, Y: {Y} Z: {Z}";
}
