namespace Veltrane.Content.Places;

/// <summary>A piece of scenery: how it looks, and where nobody can walk because of it. Its front faces +z.</summary>
public sealed class SetPiece(string name, Shape shape, params Footprint[] footprints)
{
    private readonly Lazy<Mesh> _mesh = new(shape.ToMesh);

    public string Name => name;
    public Shape Shape => shape;
    public IReadOnlyList<Footprint> Footprints => footprints;
    public Material Material { get; init; } = Surfaces.Solid;

    /// <summary>Metres beyond which it is too small to be worth drawing; 0 for no limit.</summary>
    public float DrawDistance { get; init; }

    /// <summary>Makes what moves or shines on it, such as smoke.</summary>
    public Func<SceneObject>? Effect { get; init; }

    /// <summary>Several of a kind, one for each seed.</summary>
    public static SetPiece[] Kinds(int count, Func<int, SetPiece> make) => [.. Enumerable.Range(0, count).Select(make)];

    public SceneObject ToObject()
    {
        var renderer = new MeshRenderer(_mesh.Value, Material) { DrawDistance = DrawDistance };
        return Effect is null ? new(name, renderer) : new(name, renderer, Effect());
    }
}
