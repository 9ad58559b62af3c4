namespace Veltrane.Content.Actors;

/// <summary>How a creature's feet go at one speed; a foot that is down keeps pace with the ground.</summary>
/// <param name="Speed">In metres a second.</param>
/// <param name="Seconds">For every foot to step once.</param>
/// <param name="Grounded">The share of that time for which a foot is down.</param>
/// <param name="Lift">How high a foot is raised.</param>
/// <param name="Footfalls">When each foot lands, from 0 to 1: right, then left, from the front pair back.</param>
public sealed record Stride(float Speed, float Seconds, float Grounded, float Lift, params float[] Footfalls)
{
    public static readonly float[] Alternate = [0, 0.5f];
    public static readonly float[] Trot = [0, 0.5f, 0.5f, 0];
    public static readonly float[] Gallop = [0, 0.1f, 0.58f, 0.48f];
    public static readonly float[] Hop = [0, 0.04f, 0.5f, 0.5f];

    /// <summary>The way of travel, in degrees to the right of where the creature faces.</summary>
    public float Heading { get; init; }

    public Vector3 Velocity => Quaternion.Euler(0, Heading, 0) * Vector3.Forward * Speed;

    /// <summary>The same steps, taken faster.</summary>
    public Stride At(float speed) => this with { Speed = speed, Seconds = Seconds * Speed / speed };

    /// <summary>How far a foot is from where it stands at rest.</summary>
    public Vector3 Offset(int foot, float phase)
    {
        var own = Maths.Repeat(phase - Footfalls[foot], 1);
        var flight = Maths.InverseLerp(Grounded, 1, own);
        var along = own < Grounded ? 0.5f - own / Grounded : Maths.SmoothStep(-0.5f, 0.5f, flight);
        return Velocity * (Seconds * Grounded * along) + Vector3.Up * (Lift * MathF.Sin(flight * MathF.PI));
    }
}
