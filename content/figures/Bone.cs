namespace Veltrane.Content.Figures;

/// <summary>A joint of a figure at rest, where nothing is turned.</summary>
/// <param name="Position">In the figure's space.</param>
public sealed record Bone(string Name, Bone? Parent, Vector3 Position)
{
    /// <summary>Set on a hand or a foot that poses may place directly.</summary>
    public Limb? Limb { get; init; }

    public Vector3 Offset => Position - (Parent?.Position ?? Vector3.Zero);

    /// <summary>The names down to it from the root bone, whose own path is empty.</summary>
    public string Path => Parent is null ? "" : $"{Parent.Path}/{Name}".TrimStart('/');
}

/// <summary>The two bones above a hand or a foot, which bend to bring it where a pose wants it.</summary>
/// <param name="Bend">The way that the elbow or the knee points.</param>
/// <param name="CarriedBy">The bone that the places given for it move with; null for the figure itself.</param>
public sealed record Limb(Vector3 Bend, string? CarriedBy = null);
