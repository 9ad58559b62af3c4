using System.Runtime.CompilerServices;

namespace Veltrane.Engine.Physics;

/// <summary>The triangles of a mesh in a tree of boxes, in the mesh's own space and shared by all its colliders.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;
    private const float Margin = 1e-3f;

    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Known = [];

    private readonly int _meshVersion;
    private readonly Triangle[] _triangles;

    // Depth first, so that a walk needs no stack: it goes on to the next node, or skips to the end of a branch.
    private readonly List<Node> _nodes = [];

    private TriangleTree(Mesh mesh)
    {
        var triangles = new List<Triangle>();
        var vertices = mesh.Vertices;
        for (var corners = mesh.Indices; corners is [var a, var b, var c, ..]; corners = corners[3..])
            triangles.Add(new(vertices[a].Position, vertices[b].Position, vertices[c].Position));
        (_meshVersion, _triangles) = (mesh.Version, [.. triangles.Where(triangle => triangle.HasArea)]);
        if (_triangles.Length > 0)
            Grow(0, _triangles.Length, new float[_triangles.Length]);
    }

    public static TriangleTree Of(Mesh mesh)
    {
        if (!Known.TryGetValue(mesh, out var tree) || tree._meshVersion != mesh.Version)
            Known.AddOrUpdate(mesh, tree = new(mesh));
        return tree;
    }

    /// <summary>The first triangle on a ray, if it is within a distance, which is then shortened to it.</summary>
    public Triangle? Raycast(Vector3 origin, Vector3 direction, ref float distance)
    {
        Triangle? nearest = null;
        var perUnit = Vector3.Clamp(Vector3.One / direction, new(-1e30f), new(1e30f));
        for (var i = 0; i < _nodes.Count; i++)
        {
            var node = _nodes[i];
            Vector3 toMin = (node.Min - origin) * perUnit,
                toMax = (node.Max - origin) * perUnit;
            Vector3 near = Vector3.MinNative(toMin, toMax),
                far = Vector3.MaxNative(toMin, toMax);
            var entry = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
            if (entry > float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, distance)))
            {
                i = node.Last;
                continue;
            }

            foreach (ref var triangle in _triangles.AsSpan(node.First, node.Count))
                if (triangle.IsHit(origin, direction, out var at) && at <= distance)
                    (nearest, distance) = (triangle, at);
        }

        return nearest;
    }

    /// <summary>Adds, transformed, the triangles that may reach into a box.</summary>
    public void Collect(Bounds box, in Matrix4x4 toWorld, List<Triangle> found)
    {
        var (min, max) = (box.Min, box.Max);
        for (var i = 0; i < _nodes.Count; i++)
        {
            var node = _nodes[i];
            if (Vector3.GreaterThanAny(node.Min, max) || Vector3.LessThanAny(node.Max, min))
            {
                i = node.Last;
                continue;
            }

            foreach (ref var triangle in _triangles.AsSpan(node.First, node.Count))
                found.Add(triangle.Transformed(toWorld));
        }
    }

    private void Grow(int first, int count, float[] keys)
    {
        var triangles = _triangles.AsSpan(first, count);
        var (min, max) = (triangles[0].Min, triangles[0].Max);
        foreach (ref var triangle in triangles)
            (min, max) = (Vector3.Min(min, triangle.Min), Vector3.Max(max, triangle.Max));

        var index = _nodes.Count;
        _nodes.Add(default);
        if (count > LeafSize)
        {
            var size = max - min;
            var axis =
                size.X >= size.Y && size.X >= size.Z ? 0
                : size.Y >= size.Z ? 1
                : 2;
            for (var i = 0; i < count; i++)
                keys[i] = (triangles[i].A + triangles[i].B + triangles[i].C)[axis];
            keys.AsSpan(0, count).Sort(triangles);
            Grow(first, count / 2, keys);
            Grow(first + count / 2, count - count / 2, keys);
        }

        _nodes[index] = new(
            min - new Vector3(Margin),
            max + new Vector3(Margin),
            first,
            count > LeafSize ? 0 : count,
            _nodes.Count - 1
        );
    }

    /// <summary>A box, the triangles that it holds itself, and the last node of its branch.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int First, int Count, int Last);
}
