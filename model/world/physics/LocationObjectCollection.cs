namespace Veltrane.Model.World;

/// <summary>The objects of a location in order of arrival, with the grid in which their colliders are filed.</summary>
public sealed class LocationObjectCollection(MPoint size, int physicsMapUnits) : Collection<ILocationObject>
{
    // An object may have been moved by the time its collider is taken out, so the cells are remembered.
    private readonly Dictionary<ICollider, MRectangle> _filedAt = new(ReferenceEqualityComparer.Instance);

    /// <summary>The side of a physics cell, in atoms.</summary>
    public int PhysicsMapUnits { get; } = physicsMapUnits;

    public ColliderMultipleCellMap PhysicsMap { get; } =
        new((size.X - 1).DivOrZero(physicsMapUnits) + 1, (size.Y - 1).DivOrZero(physicsMapUnits) + 1);

    public override void Add(ILocationObject? item)
    {
        base.Add(item);
        FileIfPusher(item);
    }

    public override void Replace(ILocationObject item, ILocationObject with)
    {
        item.Suspend(SuspendMode.None);
        Append(with);
        NotificationCenter.AddNotification(this, new NotificationCollectionReplace(item, with));
        Unfile(item.Collider);
        FileIfPusher(with);
    }

    public override void RemoveAt(ILocationObject item)
    {
        base.RemoveAt(item);
        Unfile(item.Collider);
    }

    /// <summary>Files a collider over the cells that it covers.</summary>
    public void AddCollider(ICollider collider)
    {
        var area = PhysicsLib.ColliderRectArea(collider, PhysicsMapUnits);
        _filedAt[collider] = area;
        PhysicsMap.AddItems(collider, area);
    }

    /// <summary>Files an object's collider where it now stands, whether or not it was filed before.</summary>
    public void Refile(ILocationObject item)
    {
        if (item.Collider is not { } collider)
            return;
        Unfile(collider);
        AddCollider(collider);
    }

    public void RefileIfFiled(ILocationObject item)
    {
        if (item.Collider is { } collider && Unfile(collider))
            AddCollider(collider);
    }

    private void FileIfPusher(ILocationObject? item)
    {
        if (item?.PhysicsContainer.Config is { IsPusher: true })
            Refile(item);
    }

    private bool Unfile(ICollider? collider)
    {
        if (collider is null || !_filedAt.Remove(collider, out var area))
            return false;
        PhysicsMap.RemoveItems(collider, area);
        return true;
    }
}
