/*
 * Carries the randomised clothing of an actor over to its remains: CreateFrom reads the views from
 * the actor's randomiser, or gives null without one, and ApplyTo hands them to the remains'
 * randomiser, if any.
 */
namespace Veltrane.Client.Scene;

/// <summary>The clothes that chance gave an actor, kept for its remains.</summary>
public sealed class ItemViewInheritance
{
    private readonly Dictionary<string, SceneObject>? _currentPrefabs;

    private ItemViewInheritance(Dictionary<string, SceneObject>? currentPrefabs) => _currentPrefabs = currentPrefabs;

    public static ItemViewInheritance? CreateFrom(SceneObject actor) =>
        actor.Get<ItemViewsRandomiser>() is { } randomiser ? new(randomiser.GetCurrentViews()) : null;

    public void ApplyTo(SceneObject remains) => remains.Get<ItemViewsRandomiser>()?.SetCurrentViews(_currentPrefabs);
}
