/*
 * Poses the bones under _root as they were at death: InitWithModel takes the recorded pose from
 * the previous model's metadata, which must happen before OnStart applies it; without a record,
 * the pose stays.
 */
namespace Veltrane.Client.Scene;

/// <summary>Gives the remains the pose in which the actor died.</summary>
public sealed class StructureActor : Component, IModelInitializable
{
    private DeadPartsInheritance? _inheritance;

    [Setting]
    internal Transform _root = null!;

    public void InitWithModel(ILocationObject model, Location? location, ILocationObject? previousModel) =>
        _inheritance = Services.LocationViewService.GetMeta<DeadPartsInheritance>(
            previousModel,
            LocationViewService.DeadPartsKey
        );

    protected override void OnStart() => _inheritance?.ApplyToRoot(_root);
}
