/*
 * Waits for news that its bound model is suspended, then puts the remains template, if there is
 * one, in its place and destroys the scene object. InitView binds and subscribes, OnNotification
 * leads to Die, and OnDestroy unsubscribes. Die is public and works without a model, in which case
 * _indestructible decides.
 */
namespace Veltrane.Client.Scene;

/// <summary>Removes a template that has no view of its own when its object is suspended.</summary>
public sealed class SuspendListener : Component, IModelInitializable, INotificationListener, IDoorOpener
{
    [Setting]
    internal bool _indestructible;

    [Setting]
    internal SceneObject? _destroyTemplate;

    [Setting]
    internal RandomAudioPlayer? _destroyPlayer;

    public ILocationObject? Model { get; private set; }

    /// <inheritdoc cref="BaseLocationView.IsPreview"/>
    public bool IsPreview { get; set; }

    public void InitWithModel(ILocationObject model, Location? location, ILocationObject? previousModel) =>
        InitView(model, previousModel);

    public void InitView(ILocationObject model, ILocationObject? previousModel)
    {
        Model = model;
        NotificationCenter.AddListener(model, this);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationObjectSuspended>())
            Die();
    }

    /// <summary>
    /// The model's configuration comes first, and a false there overrules a true _indestructible.
    /// </summary>
    public bool IsIndestructible() => Model?.IsViewIndestructible() ?? _indestructible;

    public void Die()
    {
        if (IsIndestructible())
            return;

        if (Services.Game.CurrentLocation is not null)
            _destroyPlayer?.Play(volume: 1);
        // Made before Destroy, while Transform still gives the place, parent and scale to copy.
        _destroyTemplate?.InstantiateInPlaceOf(Transform);
        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        if (Model is null && !IsPreview)
            BaseLocationView.Log.Warn("Destroy view without model");
        NotificationCenter.RemoveListener(Model, this);
    }
}
