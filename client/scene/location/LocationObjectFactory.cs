namespace Veltrane.Client.Scene;

/// <summary>Turns a location object into a copy of its template, bound to it.</summary>
public sealed class LocationObjectFactory : IViewFactory<ILocationObject>
{
    public AvatarLocationView? PlayerView { get; private set; }

    public void Instantiate(SceneObject root, ILocationObject model, ILocationObject? previousModel)
    {
        if (model.TemplateIdRef.ResourceId is not { } resourceId)
            return;

        ResourcesManager.GetLoadingResource(
            resourceId,
            template =>
            {
                // The bundle may take longer to load than the scene lasts.
                if (template is null || !root.IsAlive())
                    return;

                var view = template.Instantiate(root);
                if (model.IsPlayer)
                    PlayerView = view.Get<AvatarLocationView>();
                foreach (var part in view.GetAll<IModelInitializable>())
                    part.InitWithModel(model, Services.Game.CurrentLocation, previousModel);
                ReadAhead(model.TemplateIdRef.NextIdRef);
            }
        );
    }

    /// <summary>
    /// Reads the template of what the object will turn into, such as a creature's remains, if its bundle is in memory.
    /// </summary>
    /// <remarks>
    /// Reading a template for the first time takes up to a megabyte, which is better spent while the object is being
    /// shown, most often as the location is entered, than in the frame in which it dies.
    /// </remarks>
    private static void ReadAhead(LocationObjectConfig? next)
    {
        if (next?.ResourceIdRef is { } resource)
            ResourcesManager.GetLoadingResourceFromCurrent(resource);
    }
}
