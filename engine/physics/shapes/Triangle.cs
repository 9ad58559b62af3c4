/*
 * Collides one flat, one-sided mesh triangle in two ways. TriangleTree tests rays with IsHit,
 * while Sweeps moves spheres by asking NearestInCore for the closest point again and again.
 * SupportMap and GetCenter answer the collision library's overlap queries. Normal and
 * NearestInCore divide by lengths that are zero in a triangle without area, so TriangleTree drops
 * those through HasArea when it is built.
 */
using Jitter2.LinearMath;

namespace Veltrane.Engine.Physics;

/// <summary>Three corners, clockwise as seen from the front.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : IConvex
{
    // A ray through the very edge of two neighbours must not slip between them.
    private const float EdgeSlack = 1e-5f;

    public float Radius => 0;
    public Vector3 Min => Vector3.Min(A, Vector3.Min(B, C));
    public Vector3 Max => Vector3.Max(A, Vector3.Max(B, C));
    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));
    public bool HasArea => Vector3.Cross(B - A, C - A).LengthSquared() > 0;

    public Triangle Transformed(in Matrix4x4 matrix)
    {
        var (a, b, c) = (Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));
        // A mirroring matrix reverses the winding, so two corners are swapped to keep the front
        // facing outwards.
        return matrix.GetDeterminant() < 0 ? new(a, c, b) : new(a, b, c);
    }

    /// <summary>Whether a ray meets the front, and after how many lengths of its direction.</summary>
    public bool IsHit(Vector3 origin, Vector3 direction, out float distance)
    {
        Vector3 ab = B - A,
            ac = C - A,
            fromA = origin - A;
        Vector3 p = Vector3.Cross(direction, ac),
            q = Vector3.Cross(fromA, ab);
        var facing = Vector3.Dot(ab, p);
        // Weights of B and C at the hit. A ray parallel to the plane divides by zero here, and the
        // test of facing below rejects it.
        float u = Vector3.Dot(fromA, p) / facing,
            v = Vector3.Dot(direction, q) / facing;
        distance = Vector3.Dot(ac, q) / facing;
        return facing > 0 && distance >= 0 && u >= -EdgeSlack && v >= -EdgeSlack && u + v <= 1 + EdgeSlack;
    }

    /// <summary>Whether a point lies straight in front of the triangle or straight behind it.</summary>
    public bool Faces(Vector3 point)
    {
        var normal = Vector3.Cross(B - A, C - A);
        return IsWithin(A, B) && IsWithin(B, C) && IsWithin(C, A);

        bool IsWithin(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0;
    }

    public Vector3 NearestInCore(Vector3 point)
    {
        // Over the face, the offset along the normal is removed; elsewhere the closest of three
        // edge points wins.
        return Faces(point)
            ? point - (point - A).ProjectOn(Normal)
            : Nearer(OnEdge(A, B), Nearer(OnEdge(B, C), OnEdge(C, A)));

        // For an edge from (0,0,0) to (4,0,0) and a point (1,3,0), the fraction is 4/16 = 0.25.
        Vector3 OnEdge(Vector3 from, Vector3 to) =>
            Maths.Lerp(from, to, Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to));

        Vector3 Nearer(Vector3 one, Vector3 other) =>
            Vector3.DistanceSquared(point, one) < Vector3.DistanceSquared(point, other) ? one : other;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        float a = Vector3.Dot(A, direction),
            b = Vector3.Dot(B, direction),
            c = Vector3.Dot(C, direction);
        // On a tie the earlier corner wins.
        result =
            a >= b && a >= c ? A
            : b >= c ? B
            : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3;
}
