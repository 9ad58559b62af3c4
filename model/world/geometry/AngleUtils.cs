namespace Veltrane.Model.World;

/// <summary>Floating-point angles between vectors, for what is shown and never saved.</summary>
public static class AngleUtils
{
    private const float ShortestLength = 1e-15f;
    private const double DegreesPerRadian = 57.29578;

    /// <summary>The unsigned angle in degrees; 0 when either vector is zero.</summary>
    public static double Angle(MPoint from, MPoint to)
    {
        var lengths = Math.Sqrt(SqrMagnitude(from) * SqrMagnitude(to));
        return lengths < ShortestLength
            ? 0
            : (float)Math.Acos(MathHelper.Clamp(Dot(from, to) / lengths, -1, 1)) * DegreesPerRadian;
    }

    /// <summary>The angle in degrees, negative for a clockwise turn.</summary>
    public static double SignedAngle(MPoint from, MPoint to) =>
        Angle(from, to) * Sign((double)from.X * to.Y - (double)from.Y * to.X);

    public static double SqrMagnitude(MPoint vector) => Dot(vector, vector);

    public static double Dot(MPoint a, MPoint b) => (double)a.X * b.X + (double)a.Y * b.Y;

    /// <summary>1 or -1; zero counts as positive.</summary>
    public static double Sign(double value) => value >= 0 ? 1 : -1;
}
