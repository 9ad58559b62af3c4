namespace Veltrane.Content.Modelling;

/// <summary>Finds the flat faces of solids and cuts them into triangles.</summary>
internal static class Polygon
{
    private const float Tolerance = 1e-10f;

    /// <summary>Fills an outline, keeping its winding, by snipping off one outward corner after another.</summary>
    public static IEnumerable<Facet> Fill(Vector3[] outline, Color color)
    {
        var left = outline.Distinct().ToList();
        var normal = Vector3.Zero;
        for (var i = 2; i < left.Count; i++)
            normal += Vector3.Cross(left[i - 1] - left[0], left[i] - left[0]);
        if (normal == Vector3.Zero)
            yield break;
        normal = Vector3.Normalize(normal);

        while (left.Count >= 3)
        {
            // An outline that crosses itself may have no proper corner left; then any will do.
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => CanBeSnipped(Corner(i)));
            yield return Corner(tip);
            left.RemoveAt(tip);
        }

        Facet Corner(int i) => new(left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count], color);

        bool CanBeSnipped(Facet corner) =>
            Turn(corner.A, corner.B, corner.C) > Tolerance
            && !left.Except([corner.A, corner.B, corner.C])
                .Any(point =>
                    Turn(corner.A, corner.B, point) > -Tolerance
                    && Turn(corner.B, corner.C, point) > -Tolerance
                    && Turn(corner.C, corner.A, point) > -Tolerance
                );

        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal);
    }

    /// <summary>The faces of the convex hull of some points: every plane through three with none of the rest outside.</summary>
    public static IEnumerable<Vector3[]> Wrap(Vector3[] points)
    {
        const float Flatness = 1e-5f;
        var faces =
            from i in Enumerable.Range(0, points.Length)
            from b in points[(i + 1)..]
            from c in points[(i + 1)..]
            let facet = new Facet(points[i], b, c, default)
            where facet.HasArea && points.All(point => Vector3.Dot(point - b, facet.Normal) < Flatness)
            select (
                facet.Normal,
                Corners: points.Where(point => Vector3.Dot(point - b, facet.Normal) > -Flatness).ToArray()
            );
        foreach (var (normal, corners) in faces.DistinctBy(face => string.Join(' ', face.Corners)))
        {
            var middle = corners.Aggregate(Vector3.Add) / corners.Length;
            yield return
            [
                .. corners.OrderBy(corner => Vector3.SignedAngle(corners[0] - middle, corner - middle, normal)),
            ];
        }
    }
}
