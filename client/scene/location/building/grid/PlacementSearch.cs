namespace Veltrane.Client.Scene;

/// <summary>Chooses the slot of the grid for what is about to be built, and the cell that the building camera looks at.</summary>
public static class PlacementSearch
{
    /// <summary>A point this near to a cell's centre, in square metres, picks no side.</summary>
    private const float NoTouch = 1e-5f;

    /// <summary>The cell under the point, or the nearest in the zone.</summary>
    public static void UpdateCameraTargetCell(this BuildingController grid, Vector2 worldPosition) =>
        grid.CameraTargetCell =
            grid.GetCellOnPosition(worldPosition) is { } cell && grid.IsInZone(cell)
                ? cell
                : grid.Nearest(worldPosition, grid.IsInZone);

    /// <summary>Proposes the free slot nearest to a cell.</summary>
    public static CellSlot? GetCellSlotForPlacement(
        this BuildingController grid,
        FurnitureRecipeConfig config,
        Cell currentCell,
        SlotType containsType,
        Vector2 touchPoint
    ) =>
        containsType switch
        {
            // Furniture that asks something of its floor stands on one; the rest stands on bare ground.
            SlotType.Furniture when config.RequiredSkills.Count > 0 => grid.RingSearch(
                currentCell,
                cell => cell.Furniture.IsEmpty && !cell.Floor.IsEmpty
            )?.Furniture,
            SlotType.Furniture => grid.RingSearch(currentCell, cell => cell.IsBare)?.Furniture,
            SlotType.Floor => grid.RingSearch(currentCell, cell => cell.IsBare)?.Floor,
            SlotType.Wall => grid.GetSlotForWall(currentCell, touchPoint),
            _ => throw new ArgumentOutOfRangeException(nameof(containsType), containsType, null),
        };

    /// <summary>A free edge with a floor on one side: the touched one, or without a touch the nearest.</summary>
    public static CellSlot? GetSlotForWall(this BuildingController grid, Cell currentCell, Vector2 touchPoint)
    {
        if (!IsTouch(currentCell, touchPoint))
            return grid.Nearest(currentCell.LocationPosition2D, cell => cell.GetAnyFreeSlotForWall() is not null)
                ?.GetAnyFreeSlotForWall();

        return SidesUnder(currentCell, touchPoint)
            .FirstOrDefault(side =>
                side.Wall is { IsEmpty: true }
                && (!currentCell.Floor.IsEmpty || side.Across is { Floor.IsEmpty: false })
            )
            .Wall;
    }

    /// <summary>The slot that a click means, whether it is free or not.</summary>
    public static CellSlot? GetCellSlotForPlacementOnClick(
        this BuildingController grid,
        FurnitureRecipeConfig config,
        Cell currentCell,
        SlotType slotType,
        Vector2 touchPoint
    ) =>
        slotType switch
        {
            _ when !grid.IsInZone(currentCell) => null,
            SlotType.Furniture => currentCell.Furniture,
            SlotType.Wall => grid.GetWallOnClick(currentCell, touchPoint),
            SlotType.Floor when !grid.IsOuterCell(currentCell) => currentCell.Floor,
            _ => null,
        };

    public static CellSlot? GetWallOnClick(this BuildingController grid, Cell currentCell, Vector2 touchPoint) =>
        grid.IsOuterCell(currentCell) || !IsTouch(currentCell, touchPoint)
            ? null
            : SidesUnder(currentCell, touchPoint).FirstOrDefault().Wall;

    private static bool IsTouch(Cell cell, Vector2 point) =>
        Vector2.DistanceSquared(cell.LocationPosition2D, point) > NoTouch;

    private static Cell? Nearest(this BuildingController grid, Vector2 point, Func<Cell, bool> fits) =>
        grid.Cells.Values.Where(fits).MinBy(cell => Vector2.DistanceSquared(cell.LocationPosition2D, point));

    /// <summary>The start itself, or else the first in the grid's order within the smallest whole radius.</summary>
    private static Cell? RingSearch(this BuildingController grid, Cell start, Func<Cell, bool> fits) =>
        grid
            .Cells.Values.Where(cell => !grid.IsOuterCell(cell) && grid.IsInZone(cell) && fits(cell))
            .MinBy(cell => MathF.Ceiling(cell.Position.Distance(start.Position)));

    /// <summary>The diagonals cut a cell into four triangles, one to a side; a point on a diagonal is in two.</summary>
    private static IEnumerable<(CellSlot? Wall, Cell? Across)> SidesUnder(Cell cell, Vector2 point)
    {
        (Vector2 From, Vector2 To, CellSlot? Wall, Cell? Across)[] sides =
        [
            (cell.X1L, cell.X2L, cell.LeftWall, cell.LeftCell),
            (cell.X2L, cell.X3L, cell.TopWall, cell.TopCell),
            (cell.X3L, cell.X4L, cell.RightWall, cell.RightCell),
            (cell.X4L, cell.X1L, cell.DownWall, cell.DownCell),
        ];
        return sides
            .Where(side =>
                BuildingClientLib.IsTrianglesContainsPoint(cell.LocationPosition2D, side.From, side.To, point)
            )
            .Select(side => (side.Wall, side.Across));
    }
}
