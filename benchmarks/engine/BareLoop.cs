/*
 * Draws a fixed set of props with one library call each, as a measure for the engine's own
 * drawing. The constructor uploads the meshes and works out the placements, so a window must be
 * open by then, and a prop moved later is still drawn at its old place. Draw sets the render
 * state, binds the lit shader and walks the props; Dispose unloads the meshes.
 */
using Raylib_cs;
using Veltrane.Desktop;
using Veltrane.Engine.Rendering;
using Mesh = Veltrane.Engine.Rendering.Mesh;
using Shader = Veltrane.Engine.Rendering.Shader;

namespace Veltrane.Benchmarks;

/// <summary>The yardstick for drawing: the window library's own call for each prop, with the game's lit shader.</summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private const int FirstPlacementAttribute = 6;
    private const int LocationCount = 32;

    private readonly Dictionary<Mesh, Raylib_cs.Mesh> _meshes;
    private readonly (Raylib_cs.Mesh Mesh, Matrix4x4 Placement)[] _props;
    private readonly ShaderVariants _shaders = new();
    private readonly Pass _pass = new();
    private readonly Surface _surface = new(new());
    private readonly Raylib_cs.Material _material = Raylib.LoadMaterialDefault();

    public BareLoop(List<MeshRenderer> props)
    {
        // Props that share a mesh share one upload. Every prop needs a mesh, since the lookup that
        // follows fails on null.
        _meshes = props.Select(prop => prop.Mesh).OfType<Mesh>().Distinct().ToDictionary(mesh => mesh, Upload);
        _props = [.. props.Select(prop => (_meshes[prop.Mesh!], Matrix4x4.Transpose(prop.Transform.LocalToWorld)))];
    }

    public void Draw(Camera camera)
    {
        Rlgl.EnableDepthTest();
        // Clearing obeys the depth mask, so depth writing must be on before ClearScreenBuffers, or
        // the depths of the last frame would stay.
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.ClearScreenBuffers();
        _pass.Begin(new(camera), isFlipped: false);
        var program = _shaders.Use(Shader.Find(Shader.Diffuse)!, _surface, _pass);

        // The shader has none of the values that the library would set; it takes its placement as attributes.
        var locations = stackalloc int[LocationCount];
        // Location 0 is a valid one, so slots left at 0 would let the library overwrite a value of
        // the shader; -1 means none. The array lives on the stack, so the material that points to
        // it must not outlive this call.
        new Span<int>(locations, LocationCount).Fill(-1);
        var material = _material with
        {
            Shader = new() { Id = program.Id, Locs = locations },
        };
        foreach (var (mesh, placement) in _props)
        {
            for (var row = 0; row < 3; row++)
            {
                var values = placement[row];
                // An attribute that no vertex array feeds has its default value for the whole
                // draw, so setting attributes 6, 7 and 8 places all vertices of the next mesh
                // alike.
                Rlgl.SetVertexAttributeDefault(
                    FirstPlacementAttribute + row,
                    &values,
                    (int)ShaderAttributeDataType.Vec4,
                    4
                );
            }
            Raylib.DrawMesh(mesh, material, placement);
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            Raylib.UnloadMesh(mesh);
    }

    private static Raylib_cs.Mesh Upload(Mesh source)
    {
        var mesh = new Raylib_cs.Mesh(source.Vertices.Length, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        for (var i = 0; i < source.Vertices.Length; i++)
            (mesh.VerticesAs<Vector3>()[i], mesh.NormalsAs<Vector3>()[i], _, mesh.ColorsAs<PackedColor>()[i]) =
                source.Vertices[i];
        // Indices are narrowed to 16 bits, so a source mesh must keep within 65,536 vertices.
        for (var i = 0; i < source.Indices.Length; i++)
            mesh.IndicesAs<ushort>()[i] = (ushort)source.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
