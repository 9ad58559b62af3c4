namespace Veltrane.Content.Modelling;

/// <summary>
/// An immutable heap of coloured facets: made by <see cref="Solids"/>, bent and painted by its own fluent operations,
/// joined with <c>+</c> and finished with <see cref="ToMesh"/>.
/// </summary>
public sealed class Shape(IEnumerable<Facet> facets)
{
    public static readonly Shape Empty = new([]);

    /// <summary>Corners closer than a tenth of a millimetre are one corner.</summary>
    private const float CornerGrain = 10_000;

    public IReadOnlyList<Facet> Facets { get; } = [.. facets.Where(facet => facet.HasArea)];

    public IEnumerable<Vector3> Corners => Facets.SelectMany(facet => new[] { facet.A, facet.B, facet.C });

    /// <summary>The lowest corner of the box round the shape.</summary>
    public Vector3 Min => Corners.Aggregate(Vector3.Min);

    /// <summary>The highest corner of the box round the shape.</summary>
    public Vector3 Max => Corners.Aggregate(Vector3.Max);

    /// <summary>The space that a closed shape holds; negative when it is inside out.</summary>
    public float Volume => Facets.Sum(facet => Vector3.Dot(facet.A, Vector3.Cross(facet.B, facet.C))) / 6;

    public static Shape operator +(Shape left, Shape right) => new([.. left.Facets, .. right.Facets]);

    public static Shape Join(params IEnumerable<Shape> shapes) => new(shapes.SelectMany(shape => shape.Facets));

    /// <summary>Joins the shapes made for 0, 1 and so on up to <paramref name="count"/>.</summary>
    public static Shape Many(int count, Func<int, Shape> make) => Join(Enumerable.Range(0, count).Select(make));

    /// <summary>Replaces every facet by what <paramref name="change"/> makes of it.</summary>
    public Shape Map(Func<Facet, Facet> change) => new(Facets.Select(change));

    /// <summary>The pieces that the shape was joined from: facets that meet at a corner belong to one piece.</summary>
    public IEnumerable<Shape> Pieces()
    {
        var owners = new int[Facets.Count];
        for (var i = 0; i < owners.Length; i++)
            owners[i] = i;
        var firstAt = new Dictionary<Vector3, int>();
        for (var i = 0; i < Facets.Count; i++)
            foreach (var corner in (Vector3[])[Facets[i].A, Facets[i].B, Facets[i].C])
                if (firstAt.TryGetValue(Vector3.Round(corner * CornerGrain), out var other))
                    owners[Owner(other)] = Owner(i);
                else
                    firstAt[Vector3.Round(corner * CornerGrain)] = i;
        return Facets
            .Select((facet, i) => (facet, Owner(i)))
            .GroupBy(pair => pair.Item2, pair => pair.facet)
            .Select(group => new Shape(group));

        int Owner(int facet)
        {
            while (owners[facet] != facet)
                facet = owners[facet] = owners[owners[facet]];
            return facet;
        }
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh();
        AddTo(mesh);
        return mesh;
    }

    /// <summary>Adds the facets to a mesh's last section. Neighbours in one plane and colour share their corners.</summary>
    public void AddTo(Mesh mesh)
    {
        var known = new Dictionary<Vertex, int>();
        foreach (var facet in Facets)
        {
            var normal = Vector3.Round(facet.Normal * 1024) / 1024;
            mesh.AddTriangle(Index(facet.A), Index(facet.B), Index(facet.C));

            int Index(Vector3 corner)
            {
                var vertex = new Vertex(corner, normal, Vector2.Zero, facet.Color);
                return known.TryGetValue(vertex, out var index) ? index : known[vertex] = mesh.AddVertex(vertex);
            }
        }
    }
}
