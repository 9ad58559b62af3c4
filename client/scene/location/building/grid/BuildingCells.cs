namespace Veltrane.Client.Scene;

/// <summary>Looks up the model's own building cells in the current location.</summary>
internal static class BuildingCells
{
    /// <summary>Moves a point on an edge into the cell whose left or top edge that is.</summary>
    public static readonly MPoint EdgeNudge = new(100, -100);

    public static MPoint PositionOf(MPoint atoms) => BuildingModel.GetCellPositionByAtomPosition(atoms.X, atoms.Y);

    public static BuildingCell? Get(MPoint gridPosition) =>
        Services.Game.CurrentLocation?.BuildingModel.GetCellOnPosition(gridPosition);

    public static BuildingCell? At(MPoint atoms) => Get(PositionOf(atoms));

    public static BuildingCell? OwningEdgeAt(MPoint atoms) => At(atoms + EdgeNudge);
}
