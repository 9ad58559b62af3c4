namespace Veltrane.Model.Kernel;

/// <summary>A point on the plane with room for intermediate results.</summary>
public readonly record struct MPoint64(long X, long Y)
{
    public long SqrLength => X * X + Y * Y;

    public override string ToString() => $"X: {X}, Y: {Y}, SqrLength: {SqrLength}";
}

/// <summary>A point in space with room for intermediate results.</summary>
public readonly record struct MPoint3(long X, long Y, long Z);
