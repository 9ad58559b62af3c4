namespace Veltrane.Engine.Animation;

/// <summary>How a place on a <see cref="CameraPath"/> is counted.</summary>
public enum PathUnits
{
    /// <summary>Each waypoint is a whole number.</summary>
    Path,

    /// <summary>Metres from the start, in the path's own space.</summary>
    Distance,

    /// <summary>From 0 at the start to 1 at the end.</summary>
    Normalised,
}

/// <summary>A smooth curve through waypoints, for a camera or a cart to run along.</summary>
public sealed class CameraPath : Component
{
    private const int SamplesPerSegment = 24;
    private const float TangentStep = 0.01f;

    private float[]? _distances;

    /// <summary>In the object's own space.</summary>
    [Setting]
    public Vector3[] Waypoints
    {
        get;
        set => (field, _distances) = (value, null);
    } = [];

    [Setting]
    public bool IsLooped
    {
        get;
        set => (field, _distances) = (value, null);
    }

    public float Length => Distances[^1];

    private int Segments => Waypoints.Length < 2 ? 0 : Waypoints.Length - (IsLooped ? 0 : 1);
    private float[] Distances => _distances ??= Measure();

    /// <summary>Brings a place onto the path: round again on a loop, or else to the nearer end.</summary>
    public float Standardise(float place, PathUnits units)
    {
        var end = units switch
        {
            PathUnits.Path => Segments,
            PathUnits.Distance => Length,
            _ => 1,
        };
        return IsLooped && end > 0 ? Maths.Repeat(place, end) : Math.Clamp(place, 0, end);
    }

    public Vector3 PositionAt(float place, PathUnits units) =>
        Transform.TransformPoint(LocalAt(ToPathUnits(place, units)));

    /// <summary>Looks along the path.</summary>
    public Quaternion OrientationAt(float place, PathUnits units)
    {
        var at = ToPathUnits(place, units);
        return Transform.Rotation * Quaternion.LookRotation(LocalAt(at + TangentStep) - LocalAt(at - TangentStep));
    }

    private float ToPathUnits(float place, PathUnits units)
    {
        place = Standardise(place, units);
        if (units == PathUnits.Path)
            return place;
        var distance = units == PathUnits.Distance ? place : place * Length;
        var found = Array.BinarySearch(Distances, distance);
        if (found >= 0)
            return (float)found / SamplesPerSegment;
        var after = Math.Min(~found, Distances.Length - 1);
        var before = Math.Max(after - 1, 0);
        return (before + Maths.InverseLerp(Distances[before], Distances[after], distance)) / SamplesPerSegment;
    }

    private Vector3 LocalAt(float place)
    {
        if (Segments == 0)
            return Waypoints.FirstOrDefault();
        place = Standardise(place, PathUnits.Path);
        var (index, t) = ((int)place, place % 1);
        Vector3 a = Point(index - 1),
            b = Point(index),
            c = Point(index + 1),
            d = Point(index + 2);
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector3 Point(int index) =>
        Waypoints[
            IsLooped ? (index + Waypoints.Length) % Waypoints.Length : Math.Clamp(index, 0, Waypoints.Length - 1)
        ];

    private float[] Measure()
    {
        var distances = new float[Segments * SamplesPerSegment + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] =
                distances[i - 1]
                + Vector3.Distance(LocalAt((i - 1f) / SamplesPerSegment), LocalAt((float)i / SamplesPerSegment));
        return distances;
    }
}
