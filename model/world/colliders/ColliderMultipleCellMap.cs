namespace Veltrane.Model.World;

/// <summary>The grid in which the physics looks for colliders; a composite is filed as its pieces.</summary>
public sealed class ColliderMultipleCellMap(int width, int height) : MultipleCellMap<ICollider>(width, height)
{
    public override void AddItem(ICollider item, int x, int y)
    {
        if (item is CompositeColliderRectangleLocationObj composite)
            foreach (var piece in composite.Pieces)
                base.AddItem(piece, x, y);
        else
            base.AddItem(item, x, y);
    }

    public override void RemoveItem(ICollider item, int x, int y)
    {
        if (item is CompositeColliderRectangleLocationObj composite)
            foreach (var piece in composite.Pieces)
                base.RemoveItem(piece, x, y);
        else
            base.RemoveItem(item, x, y);
    }
}
