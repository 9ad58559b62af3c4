namespace Veltrane.Content.Figures;

/// <summary>The bulk round one bone, as a capsule between two points of the figure's space.</summary>
/// <param name="Part">The tag that says what was hit.</param>
public sealed record Flesh(string Bone, Vector3 From, Vector3 To, float Radius, string Part = Flesh.Body)
{
    public const string Body = "Body";
    public const string Head = "Head";

    /// <summary>A collider for the bone's own space, along the axis that the bulk mostly lies on.</summary>
    internal CapsuleCollider ColliderOn(Bone bone)
    {
        var size = Vector3.Abs(To - From);
        return new()
        {
            Center = (From + To) / 2 - bone.Position,
            Radius = Radius,
            Height = size.Length() + 2 * Radius,
            Direction =
                size.Y >= MathF.Max(size.X, size.Z) ? 1
                : size.X > size.Z ? 0
                : 2,
        };
    }
}
