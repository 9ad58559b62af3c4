namespace Veltrane.Client.Scene;

/// <summary>Warns of an enemy's aimed attack: a marker where it will land, and in the hand what is about to be thrown.</summary>
public sealed class AttackIndicationHandler : Component, INotificationListener, IModelInitializable
{
    private const float AtomsPerMeter = 1000;

    private ILocationObject? _model;
    private AttackIndicationMarkerHandler? _marker;
    private SceneObject? _projectile;

    /// <summary>Counts the attacks, so that a thing which loads after its own is over can be told apart.</summary>
    private int _attack;

    /// <summary>A marker one metre across.</summary>
    [Setting]
    internal AttackIndicationMarkerHandler _indicator = null!;

    [Setting]
    internal Transform _projectileContainer = null!;

    /// <summary>Whether the thing stays unseen until it is let go, like a shell in its barrel.</summary>
    [Setting]
    internal bool _createProjectileOnDetach;

    public void InitWithModel(ILocationObject model, Location? location, ILocationObject? previousModel)
    {
        _model = model ?? throw new ArgumentNullException(nameof(model), "Cant indicate attack of null");
        NotificationCenter.AddListener(model, this);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            switch (notification)
            {
                case NotificationLockTarget aim when IsOwn(aim.LocationObject):
                    if (_marker.IsAlive())
                        return;
                    Lock(aim);
                    break;
                case NotificationUnlockTargetPosition unlock when IsOwn(unlock.LocationObject):
                    DestroyMarker();
                    TakeProjectile()?.Destroy();
                    break;
                case NotificationSpawnProjectile spawn when IsOwn(spawn.SourceLocationObject):
                    Release(spawn);
                    break;
            }
        }
    }

    protected override void OnDestroy()
    {
        NotificationCenter.RemoveAllListeners(this);
        DestroyMarker();
        TakeProjectile();
    }

    private bool IsOwn(ILocationObject actor) => actor.Identity.Id == _model?.Identity.Id;

    private void Lock(NotificationLockTarget aim)
    {
        TakeProjectile()?.Destroy();
        if (aim.IndicatorConfig is not { } indicator)
            return;
        if (!string.IsNullOrEmpty(indicator.ProjectileResourceId))
            LoadProjectile(indicator.ProjectileResourceId, _attack);
        if (string.IsNullOrEmpty(indicator.Type) || aim.TargetPoint is not { } point)
            return;

        var diameter = indicator.IndicatorRadius * 2 / AtomsPerMeter;
        _marker = _indicator.Instantiate(LocationController.ModelToViewPos(point), Quaternion.Identity);
        _marker.Transform.LocalScale = new(diameter, 1, diameter);
        _marker.LocationObject = _model;
    }

    private void LoadProjectile(string resourceId, int attack) =>
        ResourcesManager.GetLoadingResource(
            resourceId,
            template =>
            {
                if (template is null || attack != _attack)
                    return;
                _projectile = template.Instantiate(_projectileContainer);
                _projectile.Active = !_createProjectileOnDetach;
                // Until it is let go it is no object of the place, and may go with its thrower or a throw called off.
                BaseLocationView.MarkPreview(_projectile, isPreview: true);
            }
        );

    private void Release(NotificationSpawnProjectile spawn)
    {
        var flying = spawn.ProjectileLocationObject;
        if (TakeProjectile() is { } thrown)
        {
            thrown.Active = true;
            thrown.Transform.SetParent(null, keepWorldPose: true);
            BaseLocationView.MarkPreview(thrown, isPreview: false);
            foreach (var part in thrown.GetAll<IProjectileInitializable>())
                part.InitProjectile(spawn);
            foreach (var part in thrown.GetAll<IModelInitializable>())
                part.InitWithModel(flying, flying.CurrentLocation, null);
        }
        _marker.OrNull()?.LocationObject = flying;
        _marker = null;
    }

    /// <summary>Empties the hand, and drops the wait for a thing that is still loading.</summary>
    private SceneObject? TakeProjectile()
    {
        var waiting = _projectile.OrNull();
        _projectile = null;
        _attack++;
        return waiting;
    }

    private void DestroyMarker()
    {
        _marker.OrNull()?.SceneObject.Destroy();
        _marker = null;
    }
}
