namespace Veltrane.Content.Modelling;

/// <summary>A trodden path that winds past some points of the ground; with one point, a round patch of bare earth.</summary>
public sealed class Trail
{
    private const int RoundingPasses = 2;

    private readonly float _width;
    private readonly Vector2[] _points;

    public Trail(float width, params (float X, float Z)[] points)
    {
        _width = width;
        _points = [.. points.Select(point => new Vector2(point.X, point.Z))];
        for (var pass = 0; pass < RoundingPasses; pass++)
            _points = [_points[0], .. _points.Zip(_points.Skip(1)).SelectMany(Quarters), _points[^1]];

        static Vector2[] Quarters((Vector2 From, Vector2 To) leg) =>
            [Vector2.Lerp(leg.From, leg.To, 0.25f), Vector2.Lerp(leg.From, leg.To, 0.75f)];
    }

    /// <summary>Metres from a point to the trail's edge; negative on the trail.</summary>
    public float DistanceTo(Vector2 point)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < _points.Length; i++)
        {
            Vector2 leg = _points[i] - _points[i - 1],
                offset = point - _points[i - 1];
            var share = Math.Clamp(Vector2.Dot(offset, leg) / Math.Max(leg.LengthSquared(), 1e-6f), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(offset, leg * share));
        }
        return nearest - _width / 2;
    }
}
