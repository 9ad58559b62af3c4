/*
 * Holds a mesh's vertices and indices in device buffers and draws many placements of one section
 * in a single call. Draw uploads again whenever the mesh's version has moved on, then points the
 * placement attributes at the batch's part of the shared buffer. Meshes with at most 65535
 * vertices are drawn through 16-bit indices, larger ones from a plain list of corners. Both ways
 * rely on the vertex array being bound first, since it records the attribute pointers and the
 * index buffer.
 */
namespace Veltrane.Desktop;

/// <summary>The graphics device's copy of a mesh.</summary>
/// <param name="isHull">Whether corners that meet share one normal, so that the mesh can swell without tearing.</param>
internal sealed unsafe class DeviceMesh(Mesh mesh, bool isHull) : IDisposable
{
    private const uint FirstPlacementAttribute = 6;
    private const int PlacementRows = 3;

    /// <summary>
    /// Scratch space shared by all meshes; it may be longer than needed and hold old indices at its
    /// end, so only a slice is written.
    /// </summary>
    private static ushort[] _shortIndices = [];

    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly DeviceBuffer _vertices = new();
    private readonly DeviceBuffer _indices = new(holdsIndices: true);
    /// <summary>
    /// Null until the first upload, so the first Draw always uploads.
    /// </summary>
    private int? _version;

    // The window library knows only 16-bit indices; a larger mesh is written out corner by corner.
    private bool IsIndexed => mesh.Vertices.Length <= ushort.MaxValue;

    /// <summary>Draws a batch's section once for each of its placements in the buffer.</summary>
    public void Draw(in DrawBatch batch, DeviceBuffer placements)
    {
        Rlgl.EnableVertexArray(_array);
        if (_version != mesh.Version)
            Upload();
        placements.Bind();
        // The offset picks the batch's first placement: with First at 2, row 1 starts at 2 * 64 +
        // 16 = 144 bytes. The stride skips the fourth row.
        for (var row = 0; row < PlacementRows; row++)
            Point(
                FirstPlacementAttribute + (uint)row,
                4,
                OpenGl.Float,
                sizeof(Matrix4x4),
                batch.First * sizeof(Matrix4x4) + row * sizeof(Vector4)
            );

        var (start, count) = mesh.Section(batch.Section);
        if (IsIndexed)
        {
            Rlgl.DrawVertexArrayElementsInstanced(start, count, null, batch.Count);
            return;
        }
        // Corners lie in index order, so a section's start is also its first corner; the pointers
        // move there and the draw counts from 0.
        PointAtVertices(start);
        Rlgl.DrawVertexArrayInstanced(0, count, batch.Count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        _vertices.Dispose();
        _indices.Dispose();
    }

    private void Upload()
    {
        _version = mesh.Version;
        var vertices = isHull ? WithSharedNormals(mesh.Vertices.ToArray()) : mesh.Vertices;
        var indices = mesh.Indices;
        if (IsIndexed)
        {
            if (_shortIndices.Length < indices.Length)
                _shortIndices = new ushort[indices.Length * 2];
            for (var i = 0; i < indices.Length; i++)
                _shortIndices[i] = (ushort)indices[i];
            _indices.Write<ushort>(_shortIndices.AsSpan(0, indices.Length));
            _vertices.Write(vertices);
        }
        else
        {
            var corners = new Vertex[indices.Length];
            for (var i = 0; i < indices.Length; i++)
                corners[i] = vertices[indices[i]];
            _vertices.Write<Vertex>(corners);
        }
        // Only after the writes, since a buffer that grows gets a new id and the old pointers
        // would miss it.
        PointAtVertices(0);
        for (var row = 0u; row < PlacementRows; row++)
            Rlgl.SetVertexAttributeDivisor(FirstPlacementAttribute + row, 1);
    }

    private void PointAtVertices(int first)
    {
        _vertices.Bind();
        // Within a vertex, position is at byte 0, normal at 12, uv at 24 and four bytes, read as 0
        // to 1, at 32.
        var position = first * Vertex.Size;
        var normal = position + sizeof(Vector3);
        var uv = normal + sizeof(Vector3);
        Point(0, 3, OpenGl.Float, Vertex.Size, position);
        Point(1, 2, OpenGl.Float, Vertex.Size, uv);
        Point(2, 3, OpenGl.Float, Vertex.Size, normal);
        Point(3, 4, OpenGl.UnsignedByte, Vertex.Size, uv + sizeof(Vector2));
    }

    private static void Point(uint attribute, int components, int type, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(attribute, components, type, type == OpenGl.UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    private static Vertex[] WithSharedNormals(Vertex[] vertices)
    {
        // Three cube faces meeting at a corner add up to (1, 1, 1), which becomes about 0.577 on
        // each axis. Normals that cancel out have no direction, so those vertices keep their own.
        var normals = vertices
            .AggregateBy(vertex => vertex.Position, Vector3.Zero, (sum, vertex) => sum + vertex.Normal)
            .ToDictionary();
        return Array.ConvertAll(
            vertices,
            vertex =>
                normals[vertex.Position] is var sum && sum != Vector3.Zero
                    ? vertex with
                    {
                        Normal = sum.Normalized,
                    }
                    : vertex
        );
    }
}
