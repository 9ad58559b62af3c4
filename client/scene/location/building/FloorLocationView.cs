/*
 * Gives a floor its heading from the parity of its cell, ignoring the model's angle, and sets it
 * again only when the cell changes.
 */
namespace Veltrane.Client.Scene;

/// <summary>A floor, turned against its neighbours like a chequerboard.</summary>
public sealed class FloorLocationView : BaseLocationView
{
    private MPoint? _lastPosition;

    public override void SynchronizeViewRotation(bool instant)
    {
        if (Model is null || Services.Game.CurrentLocation is null)
            return;

        var cell = BuildingCells.PositionOf(Model.Position);
        if (cell == _lastPosition)
            return;
        _lastPosition = cell;
        // Cell (2, 3) gives 5 % 2 * 90 = 90 degrees, cell (2, 4) gives 0.
        Transform.LocalEulerAngles = new(0, (cell.X + cell.Y) % 2 * 90, 0);
    }
}
