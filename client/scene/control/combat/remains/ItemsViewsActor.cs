/*
 * Hands the clothing stored in the previous model's metadata to this object: InitWithModel must
 * fetch it before OnStart applies it, and OnApplyComplete is raised even when there was nothing to
 * apply.
 */
namespace Veltrane.Client.Scene;

/// <summary>Dresses the remains in what the actor wore.</summary>
public sealed class ItemsViewsActor : Component, IModelInitializable
{
    private ItemViewInheritance? _inheritance;

    public event Action? OnApplyComplete;

    public void InitWithModel(ILocationObject model, Location? location, ILocationObject? previousModel) =>
        _inheritance = Services.LocationViewService.GetMeta<ItemViewInheritance>(
            previousModel,
            LocationViewService.ItemViewsKey
        );

    protected override void OnStart()
    {
        _inheritance?.ApplyTo(SceneObject);
        OnApplyComplete?.Invoke();
    }
}
