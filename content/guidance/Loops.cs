namespace Veltrane.Content.Guidance;

/// <summary>The small endless motions that draw the eye to a hint.</summary>
internal static class Loops
{
    /// <summary>Moves a node from its place by an offset, and back.</summary>
    public static AnimationClip Sway(string node, float seconds, Vector3 offset) =>
        new()
        {
            Length = seconds,
            Loops = true,
            Tracks =
            [
                new(
                    node,
                    TrackChannel.Position,
                    [new(0, Vector3.Zero), new(seconds / 2, offset), new(seconds, Vector3.Zero)]
                ),
            ],
        };
}
