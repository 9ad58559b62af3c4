namespace Veltrane.Client.Scene;

/// <summary>The client's grid over a base: which floor, walls and furniture stand in each cell.</summary>
public sealed class BuildingController : Component, INotificationListener
{
    /// <summary>How near to a cell's centre a model point must be to count as in it, in atoms.</summary>
    private const int CellCoreReach = 1500;

    /// <summary>The grid's geometry takes a metre for a thousand atoms.</summary>
    private const int AtomsPerMetre = 1000;

    private static readonly ILog Log = LogManager.GetLogger<BuildingController>();

    [Setting]
    internal SceneObject _cross = null!;

    [Setting]
    internal SceneObject _line = null!;

    private readonly OrderedDictionary<CellPosition, Cell> _cells = [];
    private Transform? _borderElementsParent;
    private Location? _currentLocation;

    /// <summary>Lays the grid over every location, and not only over those that ask for it.</summary>
    public static bool ForceBuildingEnabled { get; set; }

    /// <summary>None in a scene without a grid.</summary>
    public static BuildingController? Instance
    {
        get => field.OrNull();
        private set;
    }

    public LocationComponentBuildingZoneConfig? BuildingZoneConfig { get; private set; }

    /// <summary>The columns and the rows.</summary>
    public MPoint BuildingZoneSize { get; private set; }

    /// <summary>Row by row from row 0, which is the order of <see cref="Cells"/> too.</summary>
    public MPoint[] BuildingCellGridPositions { get; private set; } = [];

    public IReadOnlyDictionary<CellPosition, Cell> Cells => _cells;

    public Cell? CameraTargetCell { get; set; }

    public VisualState VisualState { get; set; }

    /// <param name="point">The scene's x and z.</param>
    public Cell? GetCellOnPosition(Vector2 point)
    {
        var place = (point - BuildService.CellGridWorldZero) / BuildService.CellSize;
        return
            GetCellOnPosition(new CellPosition((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y))) is { } cell
            && cell.ContainsPoint(point)
            ? cell
            : null;
    }

    public Cell? GetCellOnPosition(CellPosition position) => _cells.GetValueOrDefault(position);

    public Cell? GetCellOnPosition(MPoint gridPosition) =>
        GetCellOnPosition(new CellPosition(gridPosition.X, gridPosition.Y));

    /// <summary>The cell whose middle a model point is in; the band along the edges belongs to none.</summary>
    public Cell? GetCellByPosition(MPoint atoms) =>
        CellAt(atoms) is { } cell
        && cell.CellCenterModelPosition - atoms
            is { X: > -CellCoreReach and < CellCoreReach, Y: > -CellCoreReach and < CellCoreReach }
            ? cell
            : null;

    public CellSlot? GetSlotByLocationObject(ILocationObject model, bool throwExceptionIfNotFound = false) =>
        _cells.Values.Select(cell => cell.GetSlotWithModel(model)).FirstOrDefault(slot => slot is not null)
        ?? (
            throwExceptionIfNotFound
                ? throw new InvalidOperationException($"Slot for model {model.TemplateIdRef.Key} not found")
                : null
        );

    public void ClearModelFromSlots(ILocationObject model)
    {
        foreach (var cell in _cells.Values)
            cell.ClearModelFromSlots(model);
    }

    /// <summary>Whether the cell is on the grid's rim, where nothing is built.</summary>
    public bool IsOuterCell(Cell cell) =>
        cell.Position is var (x, y) && (x == 0 || y == 0 || x + 1 == BuildingZoneSize.X || y + 1 == BuildingZoneSize.Y);

    /// <summary>A location that names no zone may be built on all over.</summary>
    public bool IsInZone(Cell cell) =>
        BuildingZoneConfig is null
        || BuildingLib.IsPointInBuildingZone(BuildingZoneConfig, cell.CellCenterModelPosition);

    public void EnableBorder(bool enable) => _borderElementsParent.OrNull()?.SceneObject.Active = enable;

    public void SetVisualState(VisualState state)
    {
        VisualState = state;
        var solid = state == VisualState.Walls ? ConstructionTypes.Wall : ConstructionTypes.Furniture;
        foreach (var view in Stage.FindAll<BaseLocationView>())
        {
            if (view.Model?.TemplateIdRef.ConstructionType is { Length: > 0 } type)
                view.EnableVisual(state == VisualState.Default || type == solid);
        }
    }

    /// <summary>Puts a construction into the slot at its position.</summary>
    public void UpdateCell(ILocationObject built)
    {
        if (built.TemplateIdRef.ConstructionType is not { Length: > 0 } type || CellAt(built.Position) is not { } cell)
            return;

        if (type.Contains(ConstructionTypes.Floor, StringComparison.Ordinal))
        {
            cell.Floor.LocationObject = built;
        }
        else if (type.Contains(ConstructionTypes.Wall, StringComparison.Ordinal))
        {
            var owner = CellAt(built.Position + BuildingCells.EdgeNudge);
            (built.Angle == 0 ? owner?.LeftWall : owner?.TopWall)?.LocationObject = built;
        }
        else if (type.Contains(ConstructionTypes.Furniture, StringComparison.Ordinal))
        {
            if (cell.Furniture.IsEmpty)
                cell.Furniture.LocationObject = built;
            else
                Log.Error($"Slot not empty on ({cell.Position.X},{cell.Position.Y})");
        }
    }

    public void UpdateRoofMap()
    {
        // The corner is on the rim, so it is always under the open sky.
        if (GetCellOnPosition(new CellPosition(0, 0)) is { } corner)
            Services.Roofer.SetShouldUpdateRoofMap(corner);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            switch (notification)
            {
                case NotificationBuildObject:
                    UpdateRoofMap();
                    break;
                case LocationObjectSuspendNotification(var gone):
                    ClearModelFromSlots(gone);
                    break;
                case NotificationCollectionReplace(ILocationObject old, ILocationObject successor):
                    // The news of the old one's end may come after this, and the successor cannot be filed in a slot
                    // that still holds it: an upgraded chest would be left out of the grid.
                    ClearModelFromSlots(old);
                    UpdateCell(successor);
                    break;
            }
        }
    }

    protected override void OnCreate()
    {
        if (
            Services.Game.CurrentLocation is not { } location
            || !(location.Config.IsBuildingControllerEnabled || ForceBuildingEnabled)
        )
            return;

        Instance = this;
        _currentLocation = location;
        BuildingZoneConfig = location.Config.Components.First<LocationComponentBuildingZoneConfig>();
        BuildingZoneSize = BuildingLib.GetBuildingLocationSize(location.Size);
        BuildingCellGridPositions =
        [
            .. from y in Enumerable.Range(0, Math.Max(0, BuildingZoneSize.Y))
            from x in Enumerable.Range(0, Math.Max(0, BuildingZoneSize.X))
            select new MPoint(x, y),
        ];
        foreach (var (x, y) in BuildingCellGridPositions)
            _cells.Add(new(x, y), new(BuildService.CellSize, new(x, y), _cells));
        // A suspended object is on its way out of the place: filed, it would hold the slot of what replaced it.
        foreach (
            var built in location
                .LocationObjects.Where(item => item is { IsPlayer: false, IsSuspended: false })
                .ToArray()
        )
            UpdateCell(built);

        var (origin, marks) = CreateBorder();
        Services.Roofer.Init(BuildingZoneSize.X, BuildingZoneSize.Y, BuildService.CellSize, BuildService.CellSize);
        _borderElementsParent = marks.Create();
        _borderElementsParent.Position = origin;
        UpdateRoofMap();
        EnableBorder(false);

        NotificationCenter.AddListener(Services.Game, this);
        BaseLocationView.OnDestroyView += OnDestroyView;
        // The decor is found by its colliders, so this cannot wait for the first floor.
        Services.DecorService.EnsureBuildingCellDecorMap();
        Services.DecorService.FireDisableColliders();
    }

    protected override void OnEnable()
    {
        NotificationCenter.AddListener(_currentLocation, this);
        NotificationCenter.AddListener(_currentLocation?.LocationObjects, this);
    }

    protected override void OnDisable()
    {
        NotificationCenter.RemoveListener(_currentLocation, this);
        NotificationCenter.RemoveListener(_currentLocation?.LocationObjects, this);
    }

    protected override void OnDestroy()
    {
        if (_currentLocation is null)
            return;

        BaseLocationView.OnDestroyView -= OnDestroyView;
        NotificationCenter.RemoveListener(Services.Game, this);
        Services.DecorService.ClearDecorMap();
        Services.Roofer.Release();
    }

    private Cell? CellAt(MPoint atoms) => GetCellOnPosition(BuildingCells.PositionOf(atoms));

    /// <summary>
    /// The marks start one cell in from the grid's corner, shifted by the zone's start, and leave out two rows and two
    /// columns of the zone's extent: without a zone, the rim.
    /// </summary>
    private (Vector3 Origin, BuildingBorderCellsFactory Marks) CreateBorder()
    {
        var corner = Globals.Configs.Constants.ExitLocationDistance / AtomsPerMetre + (int)BuildService.CellSize;
        var (x, z, extent) = BuildingZoneConfig is { } zone
            ? (
                corner + (zone.StartPosition?.X ?? 0) / AtomsPerMetre,
                corner + (zone.StartPosition?.Y ?? 0) / AtomsPerMetre,
                new MPoint(zone.Width / BuildingModel.CellSizeAtoms, zone.Height / BuildingModel.CellSizeAtoms)
            )
            : (corner, corner, BuildingZoneSize);
        var marks = new BuildingBorderCellsFactory(
            extent.X - 2,
            extent.Y - 2,
            BuildService.CellSize,
            BuildService.CellSize,
            _cross,
            _line
        );
        return (new(x, 0, z), marks);
    }

    private void OnDestroyView(ILocationObject model, BaseLocationView view)
    {
        // Only a request: the roofs are worked out in the next frame, when the wall has left its slot.
        if (model.TemplateIdRef.ConstructionType == ConstructionTypes.Wall)
            UpdateRoofMap();
    }
}
