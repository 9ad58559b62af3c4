/*
 * Builds one sequence in which position, rotation and scale run side by side after the start
 * delay. The target is read once, at the call, so its later movement is not followed. With delays
 * of 1 and 0.5 and a duration of 2, onComplete comes at 3.5 seconds.
 */
namespace Veltrane.Client.Scene;

/// <summary>Moves, turns and sizes one object on to another.</summary>
public static class TransformTweener
{
    public static TweenSequence Tween(
        Transform source,
        Transform target,
        float duration,
        Ease ease,
        Action? onComplete = null,
        float startDelay = 0,
        float completionDelay = 0
    ) =>
        Tweens
            .Sequence()
            .AppendInterval(startDelay)
            .Insert(startDelay, source.TweenPosition(target.Position, duration).Eased(ease))
            .Insert(
                startDelay,
                Tweens.To(() => source.Rotation, turn => source.Rotation = turn, target.Rotation, duration).Eased(ease)
            )
            .Insert(startDelay, source.TweenScale(target.LocalScale, duration).Eased(ease))
            .AppendInterval(completionDelay)
            .AppendCallback(() => onComplete?.Invoke())
            .For(source);
}
