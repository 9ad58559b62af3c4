namespace Veltrane.Content.Modelling;

/// <summary>One flat triangle of one colour, with its corners running clockwise as seen from outside.</summary>
public readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C, Color Color)
{
    public Vector3 Centre => (A + B + C) / 3;

    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    /// <summary>The same triangle facing the other way.</summary>
    public Facet Flipped => this with { B = C, C = B };

    internal bool HasArea => Vector3.Cross(B - A, C - A).LengthSquared() > 1e-16f;
}
