namespace Veltrane.Model.World;

/// <summary>The integer arithmetic of headings and vectors that the whole model shares.</summary>
public static class MathHelper
{
    /// <summary>Brings a value within bounds; the lower bound wins when they cross.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : IComparable<T> =>
        value.CompareTo(min) < 0 ? min
        : value.CompareTo(max) > 0 ? max
        : value;

    /// <summary>The square of a value, in 64 bits.</summary>
    public static long Square(long value) => value * value;

    /// <summary>The heading from one point to another; 0 when they are the same.</summary>
    public static (int Angle, float Exact) GetLookAtAngle(MPoint observer, MPoint target) =>
        observer == target ? (0, 0f) : GetLookAngle(target - observer);

    /// <summary>The heading of a non-zero vector, from 0 to 360 inclusive: just left of +Y rounds up to 360.</summary>
    public static (int Angle, float Exact) GetLookAngle(MPoint direction)
    {
        var radians = Math.Acos(direction.Y / Math.Sqrt(direction.SqLength()));
        if (direction.X < 0)
            radians = 2 * Math.PI - radians;
        var exact = (float)(radians / Math.PI * 180);
        return ((int)MathF.Round(exact), exact);
    }

    /// <summary>Adds to a heading; a negative sum stays negative.</summary>
    public static int RotateAngle(int angle, int difference)
    {
        var sum = angle + difference;
        return sum >= 360 ? sum % 360 : sum;
    }

    /// <summary>Shortens a vector to a maximum length, or a little less: both steps truncate.</summary>
    public static (MPoint Vector, bool Limited) LimitVector(MPoint vector, int maxLength)
    {
        var sqLength = vector.SqLength();
        if (sqLength <= maxLength * maxLength)
            return (vector, false);
        var factor = (maxLength * Trigonometry.Scale).DivOrZero((int)Math.Sqrt(sqLength));
        return (new MPoint(factor * vector.X / Trigonometry.Scale, factor * vector.Y / Trigonometry.Scale), true);
    }
}
