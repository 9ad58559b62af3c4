namespace Veltrane.Client.Scene;

/// <summary>The place in a cell for one floor, one wall or one piece of furniture.</summary>
public sealed class CellSlot(Cell cell, MPoint slotObjectPosition, int angle = 0, Cell? adjacentWallCell = null)
{
    /// <summary>Raised after every change of any slot.</summary>
    public static event Action<CellSlot>? OnChangeSlot;

    public Cell Cell => cell;

    public MPoint SlotObjectPosition => slotObjectPosition;

    public int DefaultEleurs => angle;

    /// <summary>The heading, in degrees, of a floor or a wall that stands here.</summary>
    public int CellObjectAngle => DefaultEleurs;

    /// <summary>For a wall's slot, the cell on its other side.</summary>
    public Cell? AdjacentWallCell => adjacentWallCell;

    public bool IsEmpty => LocationObject is null;

    /// <summary>Setting it snaps the object into place, in the model itself.</summary>
    public ILocationObject? LocationObject
    {
        get;
        set
        {
            if (value is not null)
                Snap(value);
            field = value;
            OnChangeSlot?.Invoke(this);
        }
    }

    private void Snap(ILocationObject built)
    {
        var isFurniture = BuildingLib.IsFurniture(built);
        built.Angle = isFurniture ? built.Angle : CellObjectAngle;
        built.SetTeleportPosition(
            isFurniture ? BuildingLib.GetFurniturePositionOnBuild(built, SlotObjectPosition) : SlotObjectPosition
        );
    }
}
