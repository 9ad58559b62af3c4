namespace Veltrane.Journeys;

/// <summary>Where the drawn faces of a mesh lie, for a camera that must keep out of them and see past them.</summary>
internal static class Surface
{
    /// <summary>Metres from a point to the nearest drawn face of a part; infinity for a part that is not drawn.</summary>
    public static float Nearest(MeshRenderer part, Vector3 point)
    {
        var nearest = float.PositiveInfinity;
        if (!IsDrawn(part) || Vector3.Distance(part.Bounds.ClosestPoint(point), point) > 1)
            return nearest;
        foreach (var (a, b, c) in Triangles(part))
            nearest = MathF.Min(nearest, Vector3.Distance(point, Closest(point, a, b, c)));
        return nearest;
    }

    /// <summary>Whether a part, drawn whole and not faded, has a face on the straight line between two points.</summary>
    public static bool Cuts(MeshRenderer part, Vector3 from, Vector3 to)
    {
        if (!IsDrawn(part) || part.Get<DitherTransparency>()?.GetTransparency16() < DitherTransparency.MAX)
            return false;
        foreach (var (a, b, c) in Triangles(part))
            if (ControlJourneys.Pierces(from, to, a, b, c))
                return true;
        return false;
    }

    private static bool IsDrawn(MeshRenderer part) =>
        part.IsAlive() && part.Enabled && part.SceneObject.ActiveInHierarchy && part.Mesh is not null;

    private static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(MeshRenderer part)
    {
        var (mesh, placing) = (part.Mesh!, part.Transform.LocalToWorld);
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var triangles = new List<(Vector3, Vector3, Vector3)>(indices.Length / 3);
        for (var i = 0; i + 2 < indices.Length; i += 3)
            triangles.Add(
                (
                    Vector3.Transform(vertices[indices[i]].Position, placing),
                    Vector3.Transform(vertices[indices[i + 1]].Position, placing),
                    Vector3.Transform(vertices[indices[i + 2]].Position, placing)
                )
            );
        return triangles;
    }

    /// <summary>The point of a triangle nearest to a point, found by the region of the triangle's plane that it lies over.</summary>
    private static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, ap) = (b - a, c - a, p - a);
        float d1 = Vector3.Dot(ab, ap),
            d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0)
            return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp),
            d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
            return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + d1 / (d1 - d3) * ab;
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp),
            d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + d2 / (d2 - d6) * ac;
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (d4 - d3) / (d4 - d3 + (d5 - d6)) * (c - b);
        var scale = 1 / (va + vb + vc);
        return a + ab * (vb * scale) + ac * (vc * scale);
    }
}
