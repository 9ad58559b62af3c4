/*
 * Submits each section of a mesh under its object's transform, and caches the world bounds between
 * changes.
 */
namespace Veltrane.Engine.Rendering;

/// <summary>Draws a mesh where its object is: each section in the material of the same index, or in the last one.</summary>
public sealed class MeshRenderer() : Renderer
{
    /// <summary>
    /// What the cached box was worked out from. Replacing the mesh, changing it or moving the
    /// object makes one part differ, and the next read of Bounds measures again.
    /// </summary>
    private (Mesh? Mesh, int MeshVersion, int PoseVersion) _measured;

    public MeshRenderer(Mesh mesh, params Material[] materials)
        : this() => (Mesh, SharedMaterials) = (mesh, [.. materials]);

    [Setting]
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var now = (Mesh, Mesh?.Version ?? 0, Transform.Version);
            if (now != _measured)
                (field, _measured) = ((Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld), now);
            return field;
        }
    }

    protected internal override void Submit(DrawList list)
    {
        if (!Mesh.IsAlive() || SharedMaterials.Length == 0)
            return;
        // With three sections and two materials, sections 1 and 2 both get material 1.
        for (var section = 0; section < Mesh.SectionCount; section++)
            list.Add(
                Mesh,
                section,
                SharedMaterials[Math.Min(section, SharedMaterials.Length - 1)],
                OverridesIfAny,
                Transform.LocalToWorld
            );
    }
}
