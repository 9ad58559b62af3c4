namespace Veltrane.Client.Scene;

/// <summary>The clothes that chance gave an actor, kept for its remains.</summary>
public sealed class ItemViewInheritance
{
    public const string MetaKey = "item_view_inheritance";

    private readonly CHOICES _currentPrefabs;

    private ItemViewInheritance(CHOICES currentPrefabs) => _currentPrefabs = currentPrefabs;

    public static ItemViewInheritance? CreateFrom(SceneObject actor) => actor.Get<ItemViewsRandomiser>() is { } randomiser ? new(randomiser.CurrentPrefabs) : null;

    public void ApplyTo(SceneObject remains)
    {
        if (remains.Get<ItemViewsRandomiser>() is not { } randomiser)
            return;
        randomiser.CurrentPrefabs = _currentPrefabs;
        randomiser.InitItemsViews();
    }
}
