namespace Veltrane.Content.Figures;

/// <summary>The named bones of a kind of figure, and the way to make objects and meshes on them.</summary>
/// <remarks>Everything is given in the figure's space: standing on the origin, facing +z, its right side on +x.</remarks>
public sealed class Skeleton(string root, float rootHeight = 0)
{
    public const string Left = "Left";
    public const string Right = "Right";

    private readonly List<Bone> _bones = [new(root, null, new(0, rootHeight, 0))];

    /// <summary>Parents before their children.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    public Bone this[string name] => Find(name) ?? throw new ContentException($"The skeleton has no bone {name}.");

    public Skeleton Bone(string name, string parent, float x, float y, float z, Limb? limb = null)
    {
        if (Find(name) is not null)
            throw new ContentException($"The skeleton has two bones named {name}.");
        _bones.Add(new(name, this[parent], new(x, y, z)) { Limb = limb });
        return this;
    }

    /// <summary>Adds "Right…" as given and "Left…" as its mirror image, under one parent or under each of a pair.</summary>
    public Skeleton Pair(string name, string parent, float x, float y, float z, Limb? limb = null)
    {
        var mirrored = limb is null ? null : limb with { Bend = limb.Bend with { X = -limb.Bend.X } };
        return Bone(Right + name, Find(Right + parent)?.Name ?? parent, x, y, z, limb)
            .Bone(Left + name, Find(Left + parent)?.Name ?? parent, -x, y, z, mirrored);
    }

    /// <summary>A figure: an object with the bones below it, and one child, "Body", that draws its parts.</summary>
    public SceneObject Build(string name, params IEnumerable<(string Bone, Shape Shape)> parts)
    {
        var figure = Bare(name);
        var (skin, bones) = Skin(parts);
        skin.RootBone = figure.Node(_bones[0].Name).Transform;
        skin.Bones = [.. bones.Select(bone => figure.Node(bone.Name).Transform)];
        figure.AddChild("Body", skin);
        return figure;
    }

    /// <summary>An object with the bones below it and nothing on them.</summary>
    public SceneObject Bare(string name)
    {
        var figure = new SceneObject(name);
        foreach (var bone in _bones)
            (bone.Parent is null ? figure : figure.Node(bone.Parent.Name)).AddChild(bone.Name).At(bone.Offset);
        return figure;
    }

    /// <summary>A renderer that is not yet bound, as clothes are, and the bone of each of its sections.</summary>
    /// <param name="parts">A part named after a pair, such as "Arm", is modelled on the right and put on both sides.</param>
    public (SkinnedMeshRenderer Renderer, Bone[] Bones) Skin(params IEnumerable<(string Bone, Shape Shape)> parts)
    {
        var mesh = new Mesh();
        var sections = Sections(parts);
        for (var i = 0; i < sections.Length; i++)
        {
            if (i > 0)
                mesh.StartSection();
            sections[i].Shape.AddTo(mesh);
        }

        return (
            new() { Mesh = mesh, SharedMaterials = [Surfaces.Outlined] },
            [.. sections.Select(section => section.Bone)]
        );
    }

    /// <summary>What is drawn on each bone, in the bone's own space.</summary>
    /// <param name="parts">A part named after a pair, such as "Arm", is modelled on the right and put on both sides.</param>
    public (Bone Bone, Shape Shape)[] Sections(IEnumerable<(string Bone, Shape Shape)> parts) =>
        [
            .. parts
                .SelectMany(Sides)
                .GroupBy(part => this[part.Bone], part => part.Shape)
                .Select(section => (section.Key, Shape.Join(section).At(-section.Key.Position))),
        ];

    private (string Bone, Shape Shape)[] Sides((string Bone, Shape Shape) part) =>
        Find(part.Bone) is null && Find(Right + part.Bone) is not null
            ? [(Right + part.Bone, part.Shape), (Left + part.Bone, part.Shape.Scale(-1, 1, 1))]
            : [part];

    private Bone? Find(string name) => _bones.Find(bone => bone.Name == name);
}
