using Veltrane.Content.Figures;
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Actors;

/// <summary>A pair of legs, given by the joints of the right one. It bends the way that its knee stands out.</summary>
public sealed record Leg(string Name, Vector3 Hip, Vector3 Knee, Vector3 Ankle)
{
    public string Thigh => Name + "Thigh";
    public string Shin => Name + "Shin";
    public string Foot => Name + "Foot";

    /// <summary>A tapering limb with a radius at each joint, and a foot that is modelled standing on the origin.</summary>
    public (string Bone, Shape Shape)[] Parts(
        Color upper,
        Color lower,
        (float Hip, float Knee, float Ankle) radius,
        Shape foot
    ) =>
        [
            (Thigh, Ball(radius.Hip * 1.1f, upper).At(Hip) + Bar(upper, Hip, radius.Hip, Knee, radius.Knee * 1.15f)),
            (Shin, Gem(radius.Knee * 1.4f, lower).At(Knee) + Bar(lower, Knee, radius.Knee, Ankle, radius.Ankle)),
            (Foot, foot.At(Ankle with { Y = 0 })),
        ];

    /// <summary>What can be hit of both legs.</summary>
    public IEnumerable<Flesh> Bulk(float radius) =>
        new[]
        {
            (Name: Skeleton.Right, Flip: Vector3.One),
            (Name: Skeleton.Left, Flip: new Vector3(-1, 1, 1)),
        }.SelectMany(side =>
            new Flesh[]
            {
                new(side.Name + Thigh, Hip * side.Flip, Knee * side.Flip, radius),
                new(side.Name + Shin, Knee * side.Flip, Ankle * side.Flip, radius),
            }
        );

    // The feet go with the root, so that one turn of it lays the whole body on its side.
    internal void AddTo(Skeleton skeleton, string parent) =>
        skeleton
            .Pair(Thigh, parent, Hip.X, Hip.Y, Hip.Z)
            .Pair(Shin, Thigh, Knee.X, Knee.Y, Knee.Z)
            .Pair(Foot, Shin, Ankle.X, Ankle.Y, Ankle.Z, new(Knee - (Hip + Ankle) / 2, CarriedBy: Carriage.Root));

    private static Shape Bar(Color color, Vector3 from, float start, Vector3 to, float end) =>
        Tube(5, color, (from.X, from.Y, from.Z, start), (to.X, to.Y, to.Z, end));
}
