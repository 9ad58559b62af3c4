namespace Veltrane.Client.DevTools;

/// <summary>Makes the meshes of slatted walls.</summary>
public static class MeshUtils
{
    private const float SlatPitch = 0.3f;

    /// <summary>One slat, a metre long: an upright strip crossed by a level one.</summary>
    public static Mesh CreateMeshLine(Vector3 pos, int index, int lenght)
    {
        var (right, top, depth, overhang) = (Vector3.Right, Vector3.Up / 40, Vector3.Forward / 60, Vector3.Right / 60);
        var (start, end) = (top / 2 - overhang, top / 2 + right + overhang);
        var mesh = new Mesh();
        AddStrip(Vector3.Zero, right, right + top, top);
        AddStrip(start + depth, end + depth, end - depth, start - depth);
        return mesh;

        void AddStrip(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
            mesh.AddQuad(At(a, 1, index), At(b, 0, index + 1), At(c, 1, index + 1), At(d, 0, index));

        Vertex At(Vector3 offset, float u, float row) =>
            new(pos + offset, Vector3.Cross(Vector3.Up, right), new(u, row / lenght), Color.White);
    }

    /// <summary>A wall with a slat for each bit that is set.</summary>
    public static Mesh GenerateWallVariant(int indices, int capacity)
    {
        var wall = new Mesh();
        for (var index = 0; index < capacity; index++)
        {
            if ((indices >> index & 1) != 0)
                wall.Append(CreateMeshLine(new(0, SlatPitch * index, 0), index, capacity));
        }
        return wall;
    }
}
