namespace Veltrane.Client.Scene;

/// <summary>The range of tilts and sizes that keeps the trees of one template from looking alike.</summary>
public sealed class LocationViewRandomAngle : Component
{
    [Setting]
    public Vector3 RotationA { get; init; }

    [Setting]
    public Vector3 RotationB { get; init; }

    [Setting]
    public float ScaleA { get; init; } = 1;

    [Setting]
    public float ScaleB { get; init; } = 1;

    /// <summary>The same id draws the same in every run, which the runtime's own string hash would not.</summary>
    public (Vector3 Rotation, float Scale) Draw(string id)
    {
        var random = new Random(Animator.Hash(id));
        var shares = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
        return (RotationA + (RotationB - RotationA) * shares, Maths.Lerp(ScaleA, ScaleB, random.NextSingle()));
    }
}
