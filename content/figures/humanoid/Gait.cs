using static Veltrane.Content.Figures.Humanoid;

namespace Veltrane.Content.Figures;

/// <summary>A way of going on two legs, in which the foot on the ground keeps pace with the ground.</summary>
/// <param name="Speed">In metres a second.</param>
/// <param name="Seconds">For two steps.</param>
/// <param name="Grounded">The share of that time for which each foot is down.</param>
/// <param name="Lift">How high a foot is raised.</param>
/// <param name="Crouch">How far the hips are lowered.</param>
/// <param name="Lean">How far the chest leans forward, in degrees.</param>
/// <param name="Vigour">From 0, arms hanging, to 1, arms bent and pumping.</param>
public sealed record Gait(
    string Name,
    float Speed,
    float Seconds,
    float Grounded,
    float Lift,
    float Crouch,
    float Lean,
    float Vigour
)
{
    public static Gait Walk { get; } = new("Walk", 1.5f, 0.82f, 0.55f, 0.11f, 0.045f, 3, 0);
    public static Gait Run { get; } = new("Run", 4.2f, 0.62f, 0.3f, 0.32f, 0.07f, 14, 1);
    public static Gait Sneak { get; } = new("Sneak", 1.6f, 0.86f, 0.58f, 0.13f, 0.3f, 38, 0.3f);

    /// <summary>The same steps, taken faster.</summary>
    public Gait At(float speed) => this with { Speed = speed, Seconds = Seconds * Speed / speed };

    /// <param name="heading">The way of travel, in degrees to the right of where the figure faces.</param>
    public AnimationClip Towards(float heading) =>
        Humanoid.Skeleton.Cycle(
            Name,
            Seconds,
            phase => Body(phase, heading) + RightSide(phase, heading) + RightSide((phase + 0.5f) % 1, -heading).Mirrored
        );

    private Pose Body(float phase, float heading)
    {
        var (sideways, forward) = MathF.SinCos(heading * Maths.DegToRad);
        var swing = MathF.Cos(phase * MathF.Tau) * forward;

        // A walker is highest over the standing leg; a runner sinks onto it, and is highest in the air.
        var bob = MathF.Cos((phase - Grounded / 2) * 2 * MathF.Tau) * (Grounded < 0.5f ? -0.035f : 0.025f);
        var lean = Lean * (0.6f + 0.4f * forward);
        var twist = swing * (6 + 8 * Vigour);
        return Pose
            .Rest.Move(Hips, 0, bob - Crouch, -Crouch / 3)
            .Turn(Chest, lean, twist, -sideways * Vigour * 6)
            .Turn(Head, -lean * 0.75f, -twist * 0.8f);
    }

    private Pose RightSide(float phase, float heading)
    {
        var (sideways, forward) = MathF.SinCos(heading * Maths.DegToRad);
        var stride = Speed * Seconds * Grounded;
        var flight = Maths.InverseLerp(Grounded, 1, phase);

        // In the air the foot first trails on and at last reaches out, so that it leaves and lands at the ground's pace.
        var along =
            stride
            * (
                phase < Grounded
                    ? 0.5f - phase / Grounded
                    : Maths.SmoothStep(-0.5f, 0.5f, flight) - MathF.Sin(flight * MathF.Tau) * (0.06f + 0.2f * Vigour)
            );
        var heel =
            phase < Grounded ? Maths.InverseLerp(0.6f * Grounded, Grounded, phase) : MathF.Max(0, 1 - flight * 1.3f);
        var height = Ankle + Lift * MathF.Sin(MathF.Pow(flight, 0.8f) * MathF.PI) + heel * 0.09f * MathF.Abs(forward);
        var pitch = (heel * 32 + MathF.Sin(flight * MathF.PI) * 35 * Vigour) * MathF.Abs(forward);

        var arm = -MathF.Cos(phase * MathF.Tau) * (0.25f + 0.75f * forward);
        var reach = Lean * 0.008f + arm * (0.17f + 0.08f * Vigour);

        // Going sideways, the trailing foot passes in front of the leading one.
        return Pose
            .Rest.Reach(
                RightFoot,
                0.11f + along * sideways,
                height,
                (along - 0.07f * Vigour) * forward - 0.12f * sideways,
                pitch,
                5 + 25 * sideways
            )
            .Reach(
                RightHand,
                0.29f - 0.04f * Vigour * (1 + arm),
                0.87f + Vigour * (0.22f + 0.09f * arm),
                0.04f + reach,
                75 - Vigour * (35 + 25 * arm) - 12 * arm
            );
    }
}
