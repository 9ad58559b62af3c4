namespace Veltrane.Model.World;

/// <summary>A location's floors and walls by building cell, worked out from its objects when somebody asks.</summary>
public sealed class BuildingModel(Location location)
{
    public const int CellHalfWidthAtoms = 2000;
    public const int CellHalfHeightAtoms = 2000;
    public const int CellSizeAtoms = 2 * CellHalfWidthAtoms;
    public const string GardenBedKey = "gardenBed";

    /// <summary>Moves a wall that lies exactly on an edge into the cell whose left or upper edge that is.</summary>
    private static readonly MPoint WallNudge = new(100, -100);

    private readonly Dictionary<MPoint, BuildingCell> _cells = [];
    private bool _isInvalidated = true;

    /// <summary>The grid's extent in cells.</summary>
    public MPoint BuildingZoneSize => BuildingLib.GetBuildingLocationSize(location.Size);

    public static MPoint GetCellPositionByAtomPosition(int atomX, int atomY)
    {
        var origin = Globals.Configs.Constants.ExitLocationDistance;
        return new MPoint(atomX - origin, atomY - origin) / CellSizeAtoms;
    }

    public BuildingCell? GetCellOnPosition(int x, int y) => GetCellOnPosition(new MPoint(x, y));

    /// <summary>The cell in that column and row; none outside the grid.</summary>
    public BuildingCell? GetCellOnPosition(MPoint point)
    {
        Synchronize(forced: false);
        return _cells.GetValueOrDefault(point);
    }

    public void Invalidate()
    {
        _isInvalidated = true;
        NotificationCenter.AddNotification(location, new NotificationLocationBuildingModelInvalidated());
    }

    /// <summary>Only walls and floors invalidate the cells; a garden bed shows up with the next of those.</summary>
    public void InvalidateWith(ILocationObject item)
    {
        if (item.TemplateIdRef.ConstructionType is ConstructionTypes.Wall or ConstructionTypes.Floor)
            Invalidate();
    }

    public void Synchronize(bool forced)
    {
        if (!_isInvalidated && !forced)
            return;

        _isInvalidated = false;
        _cells.Clear();
        foreach (var position in new MRectangle(0, 0, BuildingZoneSize.X, BuildingZoneSize.Y).Points())
            _cells.Add(position, new BuildingCell(position));
        UpdateFullCells();
    }

    /// <summary>Enters every construction that lies inside the grid into its cell; of two in one place the later wins.</summary>
    public void UpdateFullCells()
    {
        foreach (var item in location.LocationObjects)
        {
            if (item.IsPlayer || item.TemplateIdRef.ConstructionType is not { Length: > 0 } type)
                continue;

            var isGardenBed = item.TemplateIdRef.Key == GardenBedKey;
            if (isGardenBed)
                CellAt(item.Position)?.Gardenbed = item;

            if (type == ConstructionTypes.Floor)
                CellAt(item.Position)?.Floor = item;
            else if (type == ConstructionTypes.Wall && !isGardenBed)
                EnterWall(item);
        }
    }

    private void EnterWall(ILocationObject wall)
    {
        var cell = CellAt(wall.Position + WallNudge);
        if (wall.Angle == 0)
            cell?.LeftWall = wall;
        else
            cell?.TopWall = wall;
    }

    private BuildingCell? CellAt(MPoint atoms) =>
        _cells.GetValueOrDefault(GetCellPositionByAtomPosition(atoms.X, atoms.Y));
}
