/*
 * Turns a grid of heights into a mesh, with a vertex for each height and two triangles for each
 * square between them. GenerateTerrainMesh fills the arrays of a MeshData, and CrteateMesh then
 * builds the mesh from them.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Makes ground out of a map of heights.</summary>
public static class MeshGenerator
{
    public static MeshData GenerateTerrainMesh(float[,] heightMap)
    {
        var (width, height) = (heightMap.GetLength(0), heightMap.GetLength(1));
        var data = new MeshData(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Vertices lie row by row: with width 4, x = 1 and y = 2 give 9, and the next row's
            // neighbour is 13.
            var corner = y * width + x;
            data.Vertices[corner] = new(x + (width - 1) * 0.5f, heightMap[x, y], (height - 1) * 0.5f - y);
            data.Uvs[corner] = new((float)x / width, (float)y / height);
            // The last column and row start no square, as they have no neighbour beyond them.
            if (x == width - 1 || y == height - 1)
                continue;

            // Both triangles share the diagonal and wind the same way, so they face the same side.
            data.AddTriangle(corner, corner + width + 1, corner + width);
            data.AddTriangle(corner + width + 1, corner, corner + 1);
        }
        return data;
    }
}

/// <summary>The arrays of a grid-shaped mesh that is being filled.</summary>
public sealed class MeshData(int width, int height)
{
    private int _triangleIndex;

    public Vector3[] Vertices { get; } = new Vector3[width * height];
    public Vector2[] Uvs { get; } = new Vector2[width * height];
    /// <summary>
    /// Six indices for each square: a 3 by 3 grid has 4 squares and so 24 indices. One more
    /// AddTriangle would run past the end.
    /// </summary>
    public int[] Triangles { get; } = new int[6 * (width - 1) * (height - 1)];

    public void AddTriangle(int a, int b, int c) =>
        (Triangles[_triangleIndex++], Triangles[_triangleIndex++], Triangles[_triangleIndex++]) = (a, b, c);

    public Mesh CrteateMesh()
    {
        var mesh = new Mesh(Vertices, Triangles, Uvs);
        mesh.RecalculateNormals();
        return mesh;
    }
}
