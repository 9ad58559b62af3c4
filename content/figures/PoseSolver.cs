namespace Veltrane.Content.Figures;

/// <summary>Works out the turn of every bone in a pose, bending limbs so that hands and feet are where it says.</summary>
internal sealed class PoseSolver
{
    private readonly Skeleton _skeleton;
    private readonly Pose _pose;
    private readonly Dictionary<Bone, Quaternion> _bent = [];

    public PoseSolver(Skeleton skeleton, Pose pose)
    {
        (_skeleton, _pose) = (skeleton, pose);

        // A hand that grasps another has to know where that one went.
        foreach (
            var aspect in pose
                .Values.Keys.Where(aspect => aspect.Kind == PoseKind.Reach)
                .OrderBy(aspect => aspect.Held is not null)
        )
            Bend(aspect);
    }

    /// <summary>The bones of the limbs that were bent, each with its turn against its parent.</summary>
    public IReadOnlyDictionary<Bone, Quaternion> Bent => _bent;

    /// <summary>Where a bone is, and how it is turned, against its parent.</summary>
    public (Vector3 Position, Quaternion Rotation) OnParent(Bone bone) =>
        (
            bone.Offset + Value(bone, PoseKind.Move),
            _bent.TryGetValue(bone, out var bent) ? bent : Quaternion.Euler(Value(bone, PoseKind.Turn))
        );

    private static Quaternion Aim(Vector3 restDirection, Vector3 restHinge, Vector3 direction, Vector3 hinge) =>
        Quaternion.LookRotation(direction, hinge) * Quaternion.LookRotation(restDirection, restHinge).Inverted;

    private Vector3 Value(Bone bone, PoseKind kind) => _pose.Values.GetValueOrDefault(new(bone.Name, kind));

    private (Vector3 Position, Quaternion Rotation) Placed(Bone? bone)
    {
        if (bone is null)
            return (Vector3.Zero, Quaternion.Identity);
        var (position, rotation) = Placed(bone.Parent);
        var (offset, turn) = OnParent(bone);
        return (position + rotation * offset, rotation * turn);
    }

    private void Bend(PoseAspect reach)
    {
        var end = _skeleton[reach.Bone];
        if (end is not { Limb: { } limb, Parent: { Parent: { } upper } lower })
            throw new ContentException($"{end.Name} is not the end of a limb.");

        var carrier = (reach.Held ?? limb.CarriedBy) is { } name ? _skeleton[name] : null;
        var (origin, frame) = Placed(carrier);
        var target =
            origin + frame * (_pose.Values[reach] - (reach.Held is null ? carrier?.Position ?? default : default));
        var facing = frame * Quaternion.Euler(_pose.Values[reach with { Kind = PoseKind.Face }]);

        // The law of cosines gives how far along the line to the target the middle joint lies, and how far off it.
        var (start, above) = (Placed(upper).Position, Placed(upper.Parent).Rotation);
        var (first, second) = (lower.Offset.Length(), end.Offset.Length());
        var direction = (target - start).Normalized;
        var distance = Math.Clamp(Vector3.Distance(start, target), MathF.Abs(first - second) + 0.001f, first + second);
        var along = (first * first - second * second + distance * distance) / (2 * distance);

        // The hinge swings along with the limb, so that an elbow which points back on a hanging arm points down on a raised one.
        var restLine = end.Position - upper.Position;
        var restHinge = Vector3.Cross(restLine, limb.Bend).Normalized;
        var hinge = (above * restHinge).ProjectOnPlane(direction).Normalized;
        var middle =
            direction * along
            + Vector3.Cross(hinge, direction) * MathF.Sqrt(MathF.Max(0, first * first - along * along));

        var upperTurn = Aim(lower.Offset, restHinge, middle, hinge);
        var lowerTurn = Aim(end.Offset, restHinge, direction * distance - middle, hinge);
        (_bent[upper], _bent[lower], _bent[end]) = (
            above.Inverted * upperTurn,
            upperTurn.Inverted * lowerTurn,
            lowerTurn.Inverted * facing
        );
    }
}
