namespace Veltrane.Engine.Rendering;

/// <summary>Draws a mesh of rigid parts: each section is modelled round the bone of the same index and follows it.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [Setting]
    public Mesh? Mesh { get; set; }

    /// <summary>A section whose bone is missing is not drawn.</summary>
    [Setting]
    public Transform?[] Bones { get; set; } = [];

    [Setting]
    public Transform? RootBone { get; set; }

    /// <summary>Only kept, like <see cref="UpdatesOffScreen"/>: the true bounds always follow the bones.</summary>
    [Setting]
    public Bounds LocalBounds { get; set; }

    [Setting]
    public bool UpdatesOffScreen { get; set; }

    public override Bounds Bounds
    {
        get
        {
            Bounds? whole = null;
            foreach (var bone in Bones)
            {
                if (!bone.IsAlive() || Mesh is null)
                    continue;
                var part = Mesh.Bounds.Transformed(bone.LocalToWorld);
                whole = whole?.Including(part) ?? part;
            }
            return whole ?? new(Transform.Position, Vector3.Zero);
        }
    }

    protected internal override void Submit(DrawList list)
    {
        if (!Mesh.IsAlive())
            return;
        for (var section = 0; section < Math.Min(Mesh.SectionCount, Bones.Length); section++)
        {
            if (Bones[section].OrNull() is { } bone)
                list.Add(Mesh, section, SharedMaterial, OverridesIfAny, bone.LocalToWorld);
        }
    }
}
