using System.Collections.Immutable;

namespace Veltrane.Content.Figures;

/// <summary>Makes clips from poses. A clip moves only the bones that its poses speak of.</summary>
public static class Clips
{
    private const float SamplesPerSecond = 30;
    private const int MostSamples = 32;

    extension(Skeleton skeleton)
    {
        /// <summary>Passes smoothly through poses at their times, and ends with the last.</summary>
        public AnimationClip Clip(string name, params (float Time, Pose Pose)[] keys) =>
            Bake(skeleton, name, keys[^1].Time, loops: false, Through(keys, loops: false));

        /// <summary>Goes round and round poses that are evenly spaced in time; a single pose is held.</summary>
        public AnimationClip Loop(string name, float seconds, params Pose[] poses) =>
            Bake(
                skeleton,
                name,
                seconds,
                loops: true,
                Through(
                    [.. poses.Append(poses[0]).Select((pose, i) => (seconds * i / poses.Length, pose))],
                    loops: true
                )
            );

        /// <summary>Goes round and round the poses that a function gives for phases from 0 to 1: a gait, a rotor.</summary>
        public AnimationClip Cycle(string name, float seconds, Func<float, Pose> poseAtPhase) =>
            Bake(skeleton, name, seconds, loops: true, time => poseAtPhase(time / seconds));
    }

    /// <summary>The same clip with events.</summary>
    public static AnimationClip With(this AnimationClip clip, params ClipEvent[] events) =>
        Copy(clip, clip.Loops, events);

    /// <summary>The same clip, played round and round; it has to end as it begins.</summary>
    public static AnimationClip Looped(this AnimationClip clip) => Copy(clip, loops: true, []);

    private static AnimationClip Copy(AnimationClip clip, bool loops, ClipEvent[] events) =>
        new()
        {
            Name = clip.Name,
            Length = clip.Length,
            Loops = loops,
            Tracks = clip.Tracks,
            Events = [.. clip.Events, .. events],
        };

    private static Func<float, Pose> Through((float Time, Pose Pose)[] keys, bool loops)
    {
        var curves = keys.SelectMany(key => key.Pose.Values.Keys)
            .Distinct()
            .ToDictionary(
                aspect => aspect,
                aspect => new Track(
                    aspect.Bone,
                    TrackChannel.Position,
                    [.. keys.Select(key => new TrackKey(key.Time, ValueIn(key.Pose, aspect)))]
                )
            );
        return time =>
            new(curves.ToImmutableDictionary(curve => curve.Key, curve => curve.Value.Evaluate(time, loops)));
    }

    private static Vector3 ValueIn(Pose pose, PoseAspect aspect) =>
        pose.Values.TryGetValue(aspect, out var value) ? value
        : aspect.Kind == PoseKind.Scale ? Vector3.One
        : aspect.Kind is PoseKind.Move or PoseKind.Turn ? Vector3.Zero
        : throw new ContentException(
            $"{aspect.Bone} must be placed in the same way in every pose of a clip, or in none."
        );

    // Limbs are solved at every sample, which is what keeps a foot planted between one pose and the next.
    private static AnimationClip Bake(
        Skeleton skeleton,
        string name,
        float length,
        bool loops,
        Func<float, Pose> poseAt
    )
    {
        var steps = Math.Clamp(Maths.CeilToInt(length * SamplesPerSecond), 1, loops ? MostSamples : int.MaxValue);
        var tracks = Enumerable
            .Range(0, steps + 1)
            .Select(step => length * step / steps)
            .SelectMany(time =>
                Channels(skeleton, poseAt(time))
                    .Select(part => (part.Bone, part.Channel, Key: new TrackKey(time, part.Value)))
            )
            .GroupBy(part => (Node: skeleton[part.Bone].Name, part.Channel), part => part.Key)
            .OrderBy(track => track.Key.Node, StringComparer.Ordinal)
            .ThenBy(track => track.Key.Channel)
            .Select(track => new Track(
                track.Key.Node,
                track.Key.Channel,
                Tidy(track.Key.Channel, [.. track]),
                Interpolation.Linear
            ));
        return new()
        {
            Name = name,
            Length = length,
            Loops = loops,
            Tracks = [.. tracks],
        };
    }

    private static IEnumerable<(string Bone, TrackChannel Channel, Vector3 Value)> Channels(
        Skeleton skeleton,
        Pose pose
    )
    {
        var bent = new PoseSolver(skeleton, pose).Bent;
        foreach (var (bone, turn) in bent)
            yield return (
                bone.Name,
                TrackChannel.AxisAngle,
                new Vector3(turn.X, turn.Y, turn.Z).Normalized
                    * MathF.CopySign(Quaternion.Angle(Quaternion.Identity, turn), turn.W)
            );
        foreach (var ((bone, kind, _), value) in pose.Values)
        {
            if (kind == PoseKind.Move)
                yield return (bone, TrackChannel.Position, value);
            else if (kind == PoseKind.Scale)
                yield return (bone, TrackChannel.Scale, value);
            else if (kind == PoseKind.Turn && !bent.ContainsKey(skeleton[bone]))
                yield return (bone, TrackChannel.Rotation, value);
        }
    }

    private static TrackKey[] Tidy(TrackChannel channel, TrackKey[] keys)
    {
        // Past half a turn the axis would flip, and the bone would spin back the long way.
        for (var i = 1; i < keys.Length && channel == TrackChannel.AxisAngle; i++)
        {
            var (previous, value) = (keys[i - 1].Value, keys[i].Value);
            var otherWay = value - value.Normalized * 360;
            if (Vector3.Distance(previous, otherWay) < Vector3.Distance(previous, value))
                keys[i] = keys[i] with { Value = otherWay };
        }

        return keys.All(key => key.Value == keys[0].Value) ? keys[..1] : keys;
    }
}
