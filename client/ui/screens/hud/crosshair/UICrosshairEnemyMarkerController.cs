namespace Veltrane.Client.UI;

/// <summary>One of the marks round the crosshair.</summary>
public sealed class UICrosshairEnemyMarker : Component;

/// <summary>Marks, on a circle round the crosshair, the attackers whom the player is not facing.</summary>
public sealed class UICrosshairEnemyMarkerController : Component
{
    [Setting]
    internal RectTransform _markersRoot = null!;

    [Setting]
    internal UICrosshairEnemyMarker _markerTemplate = null!;

    [Setting]
    internal float _radius = 200;

    private readonly ComponentObjectPool<UICrosshairEnemyMarker> _pool;

    public UICrosshairEnemyMarkerController() => _pool = new(() => _markerTemplate.Instantiate(_markersRoot));

    protected override void Update()
    {
        if (Services.ShootService.AvatarView.OrNull()?.Transform is not { } avatar)
            return;

        var hadMarkers = _pool.UsedCount > 0;
        _pool.ReleaseAll(deactivate: false);
        var enemies = Services.ShootService.Enemies;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (
                enemies[i].OrNull() is { Model: { } model } enemy
                && Services.BehaviourService.IsObjectAggressive(model, toPlayer: true)
            )
                Mark(-Vector2.SignedAngle(avatar.Forward.XZ, (enemy.Transform.Position - avatar.Position).XZ));
        }
        if (hadMarkers)
            _pool.DeactivateUnused();
    }

    /// <param name="bearing">In degrees, clockwise from straight ahead, which is the top of the circle.</param>
    private void Mark(float bearing)
    {
        if (Math.Abs(bearing) < ShootService.PlayerFovGrad)
            return;

        var (sin, cos) = MathF.SinCos(bearing * Maths.DegToRad);
        var marker = _pool.Get().Transform;
        (marker.LocalPosition, marker.LocalEulerAngles) = (new(_radius * sin, _radius * cos, 0), new(0, 0, -bearing));
    }
}
