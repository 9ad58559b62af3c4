namespace Veltrane.Client.Scene;

/// <summary>Fires tracers from a muzzle to the points that its bearer's shots hit.</summary>
public sealed class ProjectileEventHandler : Component
{
    /// <summary>How far above the ground another actor's shot strikes, in metres.</summary>
    public const float PlayerHeightCorrection = 1.2f;

    private readonly ComponentObjectPool<Projectile> _projectilePool;
    private NotificationListener? _notificationListener;
    private SceneObject? _holder;
    private double _previousCreationTs = double.NegativeInfinity;

    [Setting]
    internal Projectile _prefab = null!;

    [Setting]
    internal Transform _pivot = null!;

    /// <summary>Half the least time between two volleys, in seconds.</summary>
    [Setting]
    internal float _delay = 1;

    public ProjectileEventHandler() => _projectilePool = new(() => _prefab.Instantiate(_holder));

    // Asked at each shot: a muzzle that is part of a figure is enabled before the figure has its model.
    private ILocationObject? Owner => GetInParents<BaseLocationView>()?.Model;

    protected override void OnEnable()
    {
        if (Game.Instance.CurrentLocation is not { } location)
            return;
        _holder = SceneObject.Spawn("Projectile_" + SceneObject.Name, null);
        Services.ShootService.OnHitTargets += OnPlayerHit;
        NotificationListener.Resubscribe(ref _notificationListener, location, OnLocationNotification);
    }

    protected override void OnDisable()
    {
        if (_holder is null)
            return;
        Services.ShootService.OnHitTargets -= OnPlayerHit;
        _notificationListener?.StopListen();
        _projectilePool.DestroyAll();
        _holder.OrNull()?.Destroy();
        _holder = null;
    }

    private void OnPlayerHit(IReadOnlyList<Vector3> points)
    {
        if (Owner is { IsPlayer: true })
            TryCreateProjectile(points);
    }

    private void OnLocationNotification(INotificationContainer container)
    {
        if (
            container.Find<NotificationAttackMade>() is { Attacker.IsPlayer: false } attack
            && attack.Attacker.Identity.Id == Owner?.Identity.Id
        )
            TryCreateProjectile([
                LocationController.ModelToViewPos(attack.TargetPoint) + Vector3.Up * PlayerHeightCorrection,
            ]);
    }

    private void TryCreateProjectile(IReadOnlyList<Vector3> points)
    {
        if (Time.RealSeconds < _previousCreationTs + _delay)
            return;
        _previousCreationTs = Time.RealSeconds + _delay;
        foreach (var point in points)
            _projectilePool.Get().SetContent(_pivot.Position, point, _projectilePool.Release);
    }
}
