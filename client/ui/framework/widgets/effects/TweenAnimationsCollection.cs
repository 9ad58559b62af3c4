namespace Veltrane.Client.UI;

/// <summary>The animations of objects that have no skeleton, by the name of their trigger.</summary>
public static class TweenAnimationsCollection
{
    private static readonly Dictionary<string, Action<SceneObject>> AnimationCollections = new()
    {
        ["TakeHitTree"] = ShakeAnimation,
        ["TakeHitRocks"] = ShakeAnimation,
    };

    public static void Call(string trigger, SceneObject target) =>
        AnimationCollections.GetValueOrDefault(trigger)?.Invoke(target);

    public static void ShakeAnimation(SceneObject target) =>
        target.Transform.Shake(seconds: 1, strength: 0.01f, vibrato: 10, randomness: 0);
}
