namespace Veltrane.Content.Things;

/// <summary>A model whose parts move or come and go: a still body, and named parts, each modelled round its pivot.</summary>
public sealed record Prop(Shape Body, params IReadOnlyList<PropPart> Parts)
{
    /// <summary>Everything in one piece, with the parts at rest.</summary>
    public Shape Whole => Body + Shape.Join(Parts.Select(part => part.InPlace));

    public PropPart this[string name] => Parts.Single(part => part.Name == name);

    public static implicit operator Prop(Shape body) => new(body);

    public Prop Scale(float factor) =>
        new(
            Body.Scale(factor),
            [
                .. Parts.Select(part => new PropPart(
                    part.Name,
                    part.Shape.Scale(factor),
                    part.X * factor,
                    part.Y * factor,
                    part.Z * factor
                )),
            ]
        );

    /// <summary>An object that shows the body, with a child for each part.</summary>
    public SceneObject ToObject(string name, Material? material = null)
    {
        var root = Body.ToObject(name, material);
        foreach (var part in Parts)
            root.AddChild(part.ToObject(material));
        return root;
    }
}

/// <summary>A part of a <see cref="Prop"/>. One without facets only marks a place: a seat, a muzzle, a chimney's mouth.</summary>
public sealed record PropPart(string Name, Shape Shape, float X = 0, float Y = 0, float Z = 0)
{
    /// <summary>Opens by a negative turn about x.</summary>
    public const string Lid = "Lid";

    /// <summary>A door, which turns about y.</summary>
    public const string Leaf = "Leaf";

    /// <summary>What shows only while a bench works: embers, running water, a lit screen.</summary>
    public const string Working = "Working";

    /// <summary>What a bench turns about x while it works.</summary>
    public const string Spinner = "Spinner";

    /// <summary>The saw's blade, which turns about z.</summary>
    public const string Blade = "Blade";

    /// <summary>The smelter's crucible, which tips about x to pour.</summary>
    public const string Crucible = "Crucible";

    public const string Smoke = "Smoke";
    public const string Seat = "Seat";
    public const string Muzzle = "Muzzle";

    public Vector3 Pivot => new(X, Y, Z);

    public Shape InPlace => Shape.At(Pivot);

    public static PropPart Mark(string name, float x, float y, float z) => new(name, Shape.Empty, x, y, z);

    public SceneObject ToObject(Material? material = null) =>
        (Shape.Facets.Count > 0 ? Shape.ToObject(Name, material) : new(Name)).At(Pivot);
}
