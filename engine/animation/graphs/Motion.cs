namespace Veltrane.Engine.Animation;

/// <summary>What a state plays: a clip, which converts to one, or a blend of motions kept in step with each other.</summary>
public abstract record Motion
{
    private protected Motion() { }

    internal abstract IEnumerable<string> Parameters { get; }

    public static implicit operator Motion(AnimationClip clip) => new Single(clip);

    /// <summary>Blends the two motions whose places, given in rising order, lie either side of a parameter.</summary>
    public static Motion Blend(string parameter, params (float At, Motion Motion)[] motions) =>
        new Line(parameter, [.. motions.Select(motion => new Place(new(motion.At, 0), motion.Motion))]);

    /// <summary>Blends motions by how near they lie to the point that two parameters give.</summary>
    public static Motion Blend(string x, string y, params (float X, float Y, Motion Motion)[] motions) =>
        new Field(x, y, [.. motions.Select(motion => new Place(new(motion.X, motion.Y), motion.Motion))]);

    /// <summary>Adds the clips that have a share in it now.</summary>
    internal abstract void Collect(Animator animator, float weight, List<WeightedClip> clips);

    private sealed record Place(Vector2 At, Motion Motion);

    private sealed record Single(AnimationClip Clip) : Motion
    {
        internal override IEnumerable<string> Parameters => [];

        internal override void Collect(Animator animator, float weight, List<WeightedClip> clips)
        {
            if (weight > Maths.Tiny)
                clips.Add(new(Clip, weight));
        }
    }

    private sealed record Line(string Parameter, Place[] Places) : Motion
    {
        internal override IEnumerable<string> Parameters =>
            Places.SelectMany(place => place.Motion.Parameters).Append(Parameter);

        internal override void Collect(Animator animator, float weight, List<WeightedClip> clips)
        {
            var (value, upper) = (animator.GetFloat(Parameter), 0);
            while (upper < Places.Length - 1 && Places[upper].At.X < value)
                upper++;
            var (low, high) = (Places[Math.Max(upper - 1, 0)], Places[upper]);
            var share = Maths.InverseLerp(low.At.X, high.At.X, value);
            if (share < 1)
                low.Motion.Collect(animator, weight * (1 - share), clips);
            if (share > 0)
                high.Motion.Collect(animator, weight * share, clips);
        }
    }

    private sealed record Field(string X, string Y, Place[] Places) : Motion
    {
        internal override IEnumerable<string> Parameters =>
            Places.SelectMany(place => place.Motion.Parameters).Concat([X, Y]);

        // A motion's share falls from 1 at its own place to 0 on the way to any other.
        internal override void Collect(Animator animator, float weight, List<WeightedClip> clips)
        {
            var point = new Vector2(animator.GetFloat(X), animator.GetFloat(Y));
            Span<float> shares = stackalloc float[Places.Length];
            var total = 0f;
            for (var i = 0; i < Places.Length; i++)
            {
                shares[i] = 1;
                foreach (var other in Places)
                    if (other.At - Places[i].At is var way && way != Vector2.Zero)
                        shares[i] = MathF.Min(
                            shares[i],
                            Maths.Clamp01(1 - Vector2.Dot(point - Places[i].At, way) / way.LengthSquared())
                        );
                total += shares[i];
            }

            for (var i = 0; i < Places.Length; i++)
                if (shares[i] > 0)
                    Places[i].Motion.Collect(animator, weight * shares[i] / total, clips);
        }
    }
}

internal readonly record struct WeightedClip(AnimationClip Clip, float Weight);
