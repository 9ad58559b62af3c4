namespace Veltrane.Engine.Scenes;

/// <summary>A half-line whose direction has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets the plane through a point, ahead of its origin.</summary>
    public bool HitsPlane(Vector3 normal, Vector3 point, out float distance)
    {
        var approach = Vector3.Dot(Direction, normal);
        distance = approach == 0 ? 0 : Vector3.Dot(point - Origin, normal) / approach;
        return distance > 0;
    }

    /// <summary>Whether the ray meets a box; the distance is 0 from inside it.</summary>
    public bool Hits(Bounds box, out float distance)
    {
        distance = 0;
        var exit = float.PositiveInfinity;
        Vector3 toMin = box.Min - Origin,
            toMax = box.Max - Origin;
        for (var axis = 0; axis < 3; axis++)
        {
            if (Direction[axis] == 0)
            {
                if (toMin[axis] > 0 || toMax[axis] < 0)
                    return false;
                continue;
            }
            float a = toMin[axis] / Direction[axis],
                b = toMax[axis] / Direction[axis];
            distance = MathF.Max(distance, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
        }
        return distance <= exit;
    }
}
