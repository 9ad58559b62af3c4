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
            }
        );
    }
}
