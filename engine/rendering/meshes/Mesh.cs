using System.Runtime.InteropServices;

namespace Veltrane.Engine.Rendering;

/// <summary>
/// Triangles, clockwise as seen from the front, in one or more sections. A mesh may be cleared and filled again every
/// frame without allocating.
/// </summary>
public sealed class Mesh : Asset, IMediaAsset
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<int> _sectionStarts = [0];
    private Vector3 _min,
        _max;

    public Mesh() { }

    /// <summary>A white mesh with smooth normals.</summary>
    public Mesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles, ReadOnlySpan<Vector2> uvs = default)
    {
        for (var i = 0; i < positions.Length; i++)
            AddVertex(new(positions[i], uvs.IsEmpty ? default : uvs[i], Color.White));
        for (var i = 0; i < triangles.Length; i += 3)
            AddTriangle(triangles[i], triangles[i + 1], triangles[i + 2]);
        RecalculateNormals();
    }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three vertex indices for each triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public int SectionCount => _sectionStarts.Count;

    public Bounds Bounds => new((_min + _max) / 2, _max - _min);

    /// <summary>Goes up with every change.</summary>
    public int Version { get; private set; }

    string IMediaAsset.MediaExtension => ".ply";

    /// <summary>Where a section lies among the <see cref="Indices"/>.</summary>
    public (int Start, int Count) Section(int index) =>
        (
            _sectionStarts[index],
            (index + 1 < SectionCount ? _sectionStarts[index + 1] : _indices.Count) - _sectionStarts[index]
        );

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _sectionStarts.RemoveRange(1, SectionCount - 1);
        _min = _max = Vector3.Zero;
        Version++;
    }

    /// <returns>The index of the vertex.</returns>
    public int AddVertex(in Vertex vertex)
    {
        _min = _vertices.Count == 0 ? vertex.Position : Vector3.Min(_min, vertex.Position);
        _max = _vertices.Count == 0 ? vertex.Position : Vector3.Max(_max, vertex.Position);
        _vertices.Add(vertex);
        Version++;
        return _vertices.Count - 1;
    }

    /// <summary>Joins three vertices that were added before.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(
            Math.Max((uint)a, Math.Max((uint)b, (uint)c)),
            (uint)_vertices.Count,
            "index"
        );
        _indices.AddRange(a, b, c);
        Version++;
    }

    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var first = AddVertex(a);
        AddTriangle(first, AddVertex(b), AddVertex(c));
        AddTriangle(first, first + 2, AddVertex(d));
    }

    /// <summary>Ends the current section; later triangles belong to a new one.</summary>
    public void StartSection()
    {
        _sectionStarts.Add(_indices.Count);
        Version++;
    }

    /// <summary>Adds all triangles of another mesh, as they are placed there, to the current section.</summary>
    public void Append(Mesh other)
    {
        var first = _vertices.Count;
        var indices = other.Indices;
        foreach (var vertex in other.Vertices)
            AddVertex(vertex);
        for (var i = 0; i < indices.Length; i += 3)
            AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
    }

    /// <summary>Gives each vertex the mean normal of the triangles that use it, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[_vertices.Count];
        for (var i = 0; i < _indices.Count; i += 3)
        {
            var corners = Indices.Slice(i, 3);
            var origin = _vertices[corners[0]].Position;
            var normal = Vector3.Cross(
                _vertices[corners[1]].Position - origin,
                _vertices[corners[2]].Position - origin
            );
            foreach (var corner in corners)
                sums[corner] += normal;
        }
        for (var i = 0; i < sums.Length; i++)
            _vertices[i] = _vertices[i] with
            {
                Normal = sums[i] == Vector3.Zero ? Vector3.Up : Vector3.Normalize(sums[i]),
            };
        Version++;
    }

    void IMediaAsset.WriteMedia(Stream stream) => Ply.Write(this, stream);

    void IMediaAsset.ReadMedia(Stream stream)
    {
        var file = new byte[stream.Length - stream.Position];
        stream.ReadExactly(file);
        Ply.Read(file, into: this);
    }
}
