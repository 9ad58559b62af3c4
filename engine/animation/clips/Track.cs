namespace Veltrane.Engine.Animation;

/// <summary>What a track moves. All but the last count from the pose that the node had before it was first animated.</summary>
public enum TrackChannel
{
    /// <summary>Added to the local position.</summary>
    Position,

    /// <summary>Pitch, yaw and roll in degrees; 0 to 360 is a whole turn.</summary>
    Rotation,

    /// <summary>The rotation as an axis whose length is the degrees, which has no pose where it locks up.</summary>
    AxisAngle,

    /// <summary>Multiplies the local scale.</summary>
    Scale,

    /// <summary>The node is switched on while X is above one half.</summary>
    Active,
}

/// <summary>How a track gets from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>Along a curve that eases where it turns back and never overshoots a key.</summary>
    Smooth,
    Linear,
    Step,
}

public readonly record struct TrackKey(float Time, Vector3 Value);

/// <summary>The keys of one channel of one node, in the order of their times.</summary>
/// <param name="Node">A name at any depth, a path such as "Arm/Hand", or "" for the animated object itself.</param>
public sealed record Track(
    string Node,
    TrackChannel Channel,
    TrackKey[] Keys,
    Interpolation Interpolation = Interpolation.Smooth
)
{
    /// <summary>The value at a time. In a loop the curve runs on through the ends without slowing.</summary>
    public Vector3 Evaluate(float time, bool loops = false)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0 || next == Keys.Length || Interpolation == Interpolation.Step)
            return Keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var straight = Vector3.Lerp(from.Value, to.Value, t);
        if (Interpolation == Interpolation.Linear)
            return straight;

        var change = to.Value - from.Value;
        var (leaving, arriving) = (SlopeAt(next - 1, loops) * span - change, SlopeAt(next, loops) * span - change);
        return straight + t * (1 - t) * (leaving * (1 - t) - arriving * t);
    }

    // The harmonic mean of the slopes on both sides, which is what keeps the curve between its keys.
    private Vector3 SlopeAt(int key, bool loops)
    {
        var last = Keys.Length - 1;
        if (!loops && (key == 0 || key == last))
            return Vector3.Zero;
        var (before, after) = (SlopeFrom(key == 0 ? last - 1 : key - 1), SlopeFrom(key == last ? 0 : key));
        return Vector3.ConditionalSelect(
            Vector3.GreaterThan(before * after, Vector3.Zero),
            2 * before * after / (before + after),
            Vector3.Zero
        );
    }

    private Vector3 SlopeFrom(int key) =>
        (Keys[key + 1].Value - Keys[key].Value) / MathF.Max(Keys[key + 1].Time - Keys[key].Time, Maths.Tiny);
}
