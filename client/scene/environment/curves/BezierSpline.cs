namespace Veltrane.Client.Scene;

/// <summary>How the two handles at a joint of a spline are tied to each other.</summary>
public enum BezierControlPointMode
{
    Free,
    Aligned,
    Mirrored,
}

/// <summary>A chain of cubic segments in its object's space, which answers in the world's.</summary>
public sealed class BezierSpline : Component
{
    /// <summary>One point, and three more for each segment.</summary>
    [Setting]
    internal Vector3[] _points = [];

    [Setting]
    internal BezierControlPointMode[] _modes = [];

    [Setting]
    internal bool _loop;

    [Setting]
    public BezierSplineDisplaySettings Settings { get; set; } = BezierSplineDisplaySettings.CreateDefault();

    public Vector3 GetPoint(float t) => Transform.TransformPoint(Evaluate(BezierCubic.GetPoint, t));

    public Vector3 GetVelocity(float t) =>
        Transform.TransformPoint(Evaluate(BezierCubic.GetFirstDerivative, t)) - Transform.Position;

    public Vector3 GetDirection(float t) => GetVelocity(t).Normalized;

    private Vector3 Evaluate(Func<Vector3, Vector3, Vector3, Vector3, float, Vector3> formula, float t)
    {
        var along = Maths.Clamp01(t) * ((_points.Length - 1) / 3);
        var (first, local) = t >= 1 ? (_points.Length - 4, 1) : ((int)along * 3, along % 1);
        return formula(_points[first], _points[first + 1], _points[first + 2], _points[first + 3], local);
    }
}

/// <summary>How a tool that edits a spline draws it.</summary>
public sealed record BezierSplineDisplaySettings(
    Color HandlesColor,
    Color SplineColor,
    Color VelocityColor,
    float Width,
    float VelocityLength,
    bool IsDrawVelocity,
    int VelocityStep
)
{
    public static BezierSplineDisplaySettings CreateDefault() =>
        new(
            Color.White,
            Color.Magenta,
            Color.Green,
            Width: 2,
            VelocityLength: 0.5f,
            IsDrawVelocity: false,
            VelocityStep: 10
        );
}
