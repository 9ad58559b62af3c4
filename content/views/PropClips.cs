/*
 * Builds animation clips from keyed tracks: turns, moves and sizes each scale one fixed vector by
 * their keys' amounts, and the clip that bundles them, played once or looped, takes its length
 * from their last keys.
 */
namespace Veltrane.Content.Views;

/// <summary>The short clips that move props: a turn, a swelling, a spin.</summary>
internal static class PropClips
{
    public static Track Turn(string node, Vector3 axis, params (float Time, float Degrees)[] keys) =>
        Keyed(node, TrackChannel.Rotation, axis, keys);

    public static Track Move(string node, Vector3 direction, params (float Time, float Metres)[] keys) =>
        Keyed(node, TrackChannel.Position, direction, keys);

    public static Track Size(string node, params (float Time, float Factor)[] keys) =>
        Keyed(node, TrackChannel.Scale, Vector3.One, keys);

    public static AnimationClip Once(params Track[] tracks) => new() { Length = LengthOf(tracks), Tracks = tracks };

    public static AnimationClip Loop(params Track[] tracks) =>
        new()
        {
            Length = LengthOf(tracks),
            Tracks = tracks,
            Loops = true,
        };

    /// <summary>
    /// The wholeTurn must end in the pose it began in, or the loop jumps; 360 degrees over 9
    /// seconds runs at an even 40 a second.
    /// </summary>
    public static AnimationClip Spin(string node, Vector3 wholeTurn, float seconds) =>
        Loop(
            new Track(
                node,
                TrackChannel.Rotation,
                [new(0, Vector3.Zero), new(seconds, wholeTurn)],
                Interpolation.Linear
            )
        );

    /// <summary>
    /// Reads only each track's last key, so keys must be in time order: tracks ending at 1.7 and
    /// 3.2 give 3.2. No tracks, or a track without keys, throws.
    /// </summary>
    private static float LengthOf(Track[] tracks) => tracks.Max(track => track.Keys[^1].Time);

    /// <summary>
    /// The unit is not normalised, so its length scales each amount; UnitX with 84 gives (84, 0,
    /// 0).
    /// </summary>
    private static Track Keyed(string node, TrackChannel channel, Vector3 unit, (float Time, float Amount)[] keys) =>
        new(node, channel, [.. keys.Select(key => new TrackKey(key.Time, unit * key.Amount))]);
}
