namespace Veltrane.Model.World;

/// <summary>A scratch circle and rectangle, refilled for every test so that none allocates.</summary>
public sealed class CacheCollider
{
    private readonly ColliderCircle _colliderCircle = new(0, 0, MPoint.Zero);
    private readonly ColliderRectangle _colliderRectangle = new(0, 0, 0, MPoint.Zero, 0);

    /// <summary>The configured shape at a place, valid until the next call; none for a record that is no collider.</summary>
    public ICollider? GetCollider(IConfig? colliderConfig, bool isVertical, MPoint position, int angle) =>
        ColliderLib.FillCollider(colliderConfig, isVertical, position, _colliderRectangle, _colliderCircle, angle);
}
