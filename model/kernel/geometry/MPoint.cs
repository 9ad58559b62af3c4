namespace Veltrane.Model.Kernel;

/// <summary>A point or a step on the integer plane, usually in atoms.</summary>
public readonly record struct MPoint(int X, int Y) : IEncodable
{
    public MPoint(IDecoder decoder)
        : this(decoder.DecodeInt("X"), decoder.DecodeInt("Y")) { }

    public static MPoint Zero => default;

    public static MPoint operator +(MPoint a, MPoint b) => new(a.X + b.X, a.Y + b.Y);

    public static MPoint operator -(MPoint a, MPoint b) => new(a.X - b.X, a.Y - b.Y);

    public static MPoint operator *(MPoint a, int n) => new(a.X * n, a.Y * n);

    public static MPoint operator /(MPoint a, int n) => new(a.X.DivOrZero(n), a.Y.DivOrZero(n));

    public long SqLength() => (long)X * X + (long)Y * Y;

    /// <summary>The squared distance; the differences are taken in 32 bits, and only their squares in 64.</summary>
    public long SqDistance(MPoint other) => (this - other).SqLength();

    public bool IsZero() => this == Zero;

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("X", X);
        encoder.Encode("Y", Y);
    }

    public override int GetHashCode() => (X * 397) ^ Y;

    public override string ToString() => $"X: {X}, Y: {Y}";
}
