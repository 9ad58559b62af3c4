namespace Veltrane.Client.Scene;

/// <summary>A way across a plane.</summary>
public interface ITrajectory2DSolver
{
    /// <param name="progress">From 0 at the start to 1 at the end; not clamped.</param>
    Vector2 Solve(float progress);
}

/// <summary>A straight line.</summary>
public sealed class Trajectory2DLinear(Vector2 from, Vector2 to) : ITrajectory2DSolver
{
    public Vector2 Solve(float progress) => from + (to - from) * progress;
}

/// <summary>A cubic Bezier curve.</summary>
public sealed record Trajectory2DBezierCurve(Vector2 A1, Vector2 A2, Vector2 A3, Vector2 A4) : ITrajectory2DSolver
{
    public Vector2 Solve(float progress)
    {
        var (p, q) = (progress, 1 - progress);
        return q * q * q * A1 + 3 * q * q * p * A2 + 3 * q * p * p * A3 + p * p * p * A4;
    }
}

/// <summary>The direction of a cubic Bezier curve: a third of its derivative.</summary>
public sealed record Trajectory2DBezierCurveDerivative(Vector2 A1, Vector2 A2, Vector2 A3, Vector2 A4)
    : ITrajectory2DSolver
{
    public Vector2 Solve(float progress)
    {
        var (p, q) = (progress, 1 - progress);
        return q * q * (A2 - A1) + 2 * q * p * (A3 - A2) + p * p * (A4 - A3);
    }
}

/// <summary>The angle of another trajectory's value: x is the progress, y the angle in radians.</summary>
public sealed class Trajectory2DAtan2(ITrajectory2DSolver source) : ITrajectory2DSolver
{
    public Vector2 Solve(float progress)
    {
        var value = source.Solve(progress);
        return new(progress, MathF.Atan2(value.Y, value.X));
    }
}
