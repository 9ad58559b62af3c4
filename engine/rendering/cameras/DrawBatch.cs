namespace Veltrane.Engine.Rendering;

/// <summary>One section of a mesh in one surface, drawn at a run of the <see cref="DrawList.Placements"/>.</summary>
/// <param name="IsMirrored">Whether the placements turn the mesh inside out, so that its winding is reversed.</param>
public readonly record struct DrawBatch(Mesh Mesh, int Section, Surface Surface, Shader Shader, bool IsMirrored)
{
    public int First { get; init; }
    public int Count { get; init; }

    internal bool LooksLike(in DrawBatch other) =>
        Mesh == other.Mesh && Section == other.Section && Surface == other.Surface && IsMirrored == other.IsMirrored;
}
